namespace Thistlecrown.Server;

public sealed partial class Account
{
    /// <summary>Grants a reward set; one without rows grants nothing. Its rows that arrive by mail are posted instead.</summary>
    /// <param name="reward">The set.</param>
    /// <param name="into">Collects several grants in one list.</param>
    public Granted Grant(RewardId reward, Granted? into = null)
    {
        if (!Rewards.IsMailed(reward)) return Grant(Rewards.Draw(reward, World.Random), into);

        Post(Rewards.MailKindOf(reward), Rewards.Draw(reward, World.Random, DATA_REWARD_SENDMAILENUM._enSendMail.Reward_Mail), "",
            Rewards.MailTitleOf(reward), Rewards.MailSenderOf(reward));
        return Grant(Rewards.Draw(reward, World.Random, DATA_REWARD_SENDMAILENUM._enSendMail.Reward_Instant), into);
    }

    /// <summary>Grants any item of the item table: a currency, experience, a creature, equipment, a material or a box's contents.</summary>
    public Granted Grant(ItemId item, int count = 1, Granted? into = null) => Grant(Rewards.Open(item, count, World.Random), into);

    /// <summary>Grants prizes that were drawn earlier, such as the drops announced at a battle's start.</summary>
    public Granted Grant(IEnumerable<Prize> prizes, Granted? into = null)
    {
        var granted = into ?? new Granted();
        foreach (var prize in prizes) Grant(prize, granted);
        return granted;
    }

    private void Grant(Prize prize, Granted granted)
    {
        granted.Prizes.Add(prize);
        switch (prize.Type)
        {
            case ItemType.ITEMTYPE_MONEY:
                Earn(prize.Wealth, prize.Count);
                break;
            case ItemType.ITEMTYPE_USER_EXP:
                AddExperience(prize.Count);
                break;
            case ItemType.ITEMTYPE_CREATURE_EXP:
                // Only the caller knows which creatures earned it.
                break;
            case ItemType.ITEMTYPE_CREATUREITEM:
                for (var i = 0; i < prize.Count; i++) granted.Creatures.Add(GrantCreature(prize.Row.en_Creature_ID));
                break;
            case ItemType.ITEMTYPE_EQUIPITEM:
                for (var i = 0; i < prize.Count; i++) granted.Items.Add(new ItemGained(GrantEquipment(prize.Item), 1));
                break;
            default:
                granted.Items.Add(new ItemGained(GrantMaterial(prize.Item, prize.Count), prize.Count));
                break;
        }
    }
}

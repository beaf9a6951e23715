namespace Thistlecrown.Server;

/// <summary>What a new player starts with: one hero, a small purse, and what the tutorial needs.</summary>
internal static class NewcomerStart
{
    private const int StarterGrade = 3;
    private const int StarterPosition = 2;
    private const int DefaultCapacity = 100;

    /// <summary>The creatures that the tutorial has the player place and reinforce with.</summary>
    private static readonly CreatureId[] TutorialCreatures = [CreatureId.Nami4, CreatureId.Toir2, CreatureId.Brigit6];

    private static readonly StageId[] TutorialStages = [StageId.STAGE_100, StageId.STAGE_101, StageId.STAGE_102];

    private static readonly (_enWealthType Wealth, int Amount)[] Purse =
        [(Wealth.Gold, 20_000), (Wealth.Diamond, 300), (Wealth.Heart, 50), (Wealth.UnequipTicket, 5)];

    /// <summary>The creatures that a player can own: those of the collection book.</summary>
    public static List<DATA_CREATURE_NEWVER> Heroes()
    {
        var listed = CDATA_CREATURE_NEWVER.Rows.Where(row => CDATA_BOOK_MAIN.Get(row.m_enIndex) != null).ToList();
        if (listed.Count > 0) return listed;

        // Without a book, the creatures that an item can give.
        var given = CDATA_ITEM_NEW.Rows.Select(item => item.en_Creature_ID).ToHashSet();
        return [.. CDATA_CREATURE_NEWVER.Rows.Where(row => given.Contains(row.m_enIndex))];
    }

    public static void Give(Account account)
    {
        GiveBasics(account);
        if (Starter() is not { } row) return;

        var starter = account.GrantCreature(row.m_enIndex);
        account.LeaderKey = starter.Key;
        account.Join(TeamId.TEAM1, starter, StarterPosition);
        account.Join(TeamId.TEAMPVP, starter, StarterPosition);

        var needed = TutorialCreatures.Except(TutorialRewards()).Where(id => CDATA_CREATURE_NEWVER.Get(id) != null);
        foreach (var id in needed) account.GrantCreature(id);
    }

    /// <summary>Room and purse. Keys and tickets start full, because they have never been recharged.</summary>
    public static void GiveBasics(Account account)
    {
        account.CreatureCapacity = Constant.Storage_Creature_Default.Whole(DefaultCapacity);
        account.ItemCapacity = Constant.Storage_Item_Default.Whole(DefaultCapacity);
        foreach (var (wealth, amount) in Purse) account.Earn(wealth, amount);
    }

    /// <summary>The table's first warrior of the starting grade, from a family that the tutorial does not bring.</summary>
    private static DATA_CREATURE_NEWVER? Starter()
    {
        var brought = TutorialCreatures.Select(CDATA_CREATURE_NEWVER.Get).OfType<DATA_CREATURE_NEWVER>().Select(Creature.FamilyOf).ToList();
        return Heroes()
            .Where(row => !brought.Contains(Creature.FamilyOf(row)))
            .MinBy(row => (row.m_enCreatureArmy != Army.WARRIOR, Math.Abs(row.m_iGrade - StarterGrade)));
    }

    private static IEnumerable<CreatureId> TutorialRewards() =>
        from stage in TutorialStages.Select(CDATA_MAP_STAGE.Get).OfType<DATA_MAP_STAGE>()
        from reward in CDATA_REWARD_NEW.Get(stage.m_enFirstReward)?.Values ?? []
        select CDATA_ITEM_NEW.Get(reward.RewardValue)?.en_Creature_ID ?? CreatureId.CREATURE_NONE;
}

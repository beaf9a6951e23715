namespace Thistlecrown.Server;

/// <summary>What a battle yields, and how the client is told of it.</summary>
public static class Spoils
{
    /// <summary>Draws the stage's drop set a number of times within the stage's bounds; once when it names none.</summary>
    public static List<Prize> RollDrops(DATA_MAP_STAGE stage, Random random)
    {
        var draws = stage.m_iMaxRandReward > 0 ? random.Next(stage.m_iMinRandReward, stage.m_iMaxRandReward + 1) : 1;
        var drops = new List<Prize>();
        for (var draw = 0; draw < draws; draw++) drops.AddRange(Rewards.Draw(stage.m_enDropReward, random));
        return drops;
    }

    /// <summary>The drops as the monsters will carry them. Nothing is owned yet, so nothing has a key.</summary>
    public static _stBattleDrop Announce(List<Prize> drops)
    {
        var announced = new _stBattleDrop();
        foreach (var drop in drops)
        {
            if (drop.Wealth == Wealth.Gold) announced.vGolds.Add((ulong)drop.Count);
            else if (drop.Wealth == Wealth.EventAsset) announced.vEventAssets.Add((ulong)drop.Count);
            else if (IsCreature(drop)) announced.vCreatureItems.Add(new() { m_ItemID = drop.Item, m_ItemLot = 1 });
            else if (drop.Item != ItemId.ITEM_NONE) announced.vItems.Add(new() { m_ItemID = drop.Item, m_ItemLot = (ushort)drop.Count });
        }

        return announced;
    }

    /// <summary>Gives the team its experience and describes all that was granted, with the account as it now stands.</summary>
    public static _stBattleResultAck Settle(Account account, TeamId team, Granted granted) => new()
    {
        vBattleCreature = [.. account.MembersOf(team).Select(member => Train(member, granted.CreatureExperience))],
        kCharExp = (ulong)account.Experience,
        kCharLevel = (ushort)account.Level,
        stCurrency = new() { kInc = Currencies(wealth => (ulong)granted.AmountOf(wealth)), kApply = Currencies(account.Balance) },
        stReward = new() { vItems = [.. ItemsOf(granted)], vCreatureItems = [.. CreaturesOf(account, granted)] },
    };

    private static bool IsCreature(Prize prize) => prize.Type == ItemType.ITEMTYPE_CREATUREITEM;

    private static _stBattleCreature Train(Creature creature, long experience)
    {
        var (level, before) = (creature.Level, creature.Experience);
        creature.AddExperience(experience);
        return new()
        {
            kCreatureKey = creature.Key,
            kIncLevel = (byte)(creature.Level - level),
            kApplyLevel = (byte)creature.Level,
            kIncExp = (ulong)Math.Max(creature.Experience - before, 0),
            kApplyExp = (ulong)creature.Experience,
        };
    }

    private static _stCurrency Currencies(Func<_enWealthType, ulong> amount) => new()
    {
        kGold = amount(Wealth.Gold),
        kDia = amount(Wealth.Diamond),
        kEventAsset = amount(Wealth.EventAsset),
        kHeroCoin = amount(Wealth.HeroCoin),
        kHeart = amount(Wealth.Heart),
        kAbyss = amount(Wealth.AbyssStone),
        kKey = amount(Wealth.Key),
        kShard = amount(Wealth.Shard),
    };

    /// <summary>One entry for each piece or stack, which replaces the client's item of that key.</summary>
    private static IEnumerable<_stRewardItem> ItemsOf(Granted granted)
    {
        foreach (var gains in granted.Items.GroupBy(gain => gain.Item, gain => gain.Count))
        {
            var item = gains.Key.ToWire<_stRewardItem>();
            item.kIncLot = (ushort)gains.Sum();
            yield return item;
        }
    }

    private static IEnumerable<_stRewardCreatureItem> CreaturesOf(Account account, Granted granted) => granted.Prizes
        .Where(IsCreature)
        .SelectMany(prize => Enumerable.Repeat(prize.Item, prize.Count))
        .Zip(granted.Creatures, (item, creature) => new _stRewardCreatureItem
        {
            m_ItemID = item,
            m_ItemLot = 1,
            kIncLot = 1,
            kCreatureInfo = account.ToWire(creature),
        });
}

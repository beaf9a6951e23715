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

    // The two lists below are made by loops of their own: the framework's grouping, repeating and pairing over the items' enumeration
    // would be compiled within the first answer of a fresh server that reports a won battle.

    /// <summary>One entry for each piece or stack, in the order first granted, which replaces the client's item of that key.</summary>
    private static List<_stRewardItem> ItemsOf(Granted granted)
    {
        var (pieces, added) = (new List<Item>(), new List<int>());
        foreach (var gain in granted.Items)
        {
            var at = pieces.IndexOf(gain.Item);
            if (at < 0)
            {
                at = pieces.Count;
                pieces.Add(gain.Item);
                added.Add(0);
            }

            added[at] += gain.Count;
        }

        var items = new List<_stRewardItem>(pieces.Count);
        for (var index = 0; index < pieces.Count; index++)
        {
            var item = pieces[index].ToWire<_stRewardItem>();
            item.kIncLot = (ushort)added[index];
            items.Add(item);
        }

        return items;
    }

    /// <summary>Each creature granted, with the item of the prize that gave it: a prize of several gives as many, one each.</summary>
    private static List<_stRewardCreatureItem> CreaturesOf(Account account, Granted granted)
    {
        var (creatures, next) = (new List<_stRewardCreatureItem>(), 0);
        foreach (var prize in granted.Prizes.Where(IsCreature))
        {
            for (var one = 0; one < prize.Count && next < granted.Creatures.Count; one++, next++)
            {
                creatures.Add(new()
                {
                    m_ItemID = prize.Item,
                    m_ItemLot = 1,
                    kIncLot = 1,
                    kCreatureInfo = account.ToWire(granted.Creatures[next]),
                });
            }
        }

        return creatures;
    }
}

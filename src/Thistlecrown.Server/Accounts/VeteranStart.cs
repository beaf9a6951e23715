using static Thistlecrown.Tables.DATA_CONTENTS_TYPE._enContentsType;

namespace Thistlecrown.Server;

/// <summary>A start for players who want to look round: the tutorial behind them, a wide roster and a full purse.</summary>
internal static class VeteranStart
{
    private const StageId LastCleared = StageId.STAGE_709;
    private const int Level = 40;
    private const int ChampionForce = 5;
    private const int SpareGrade = 3;
    private const int MaterialCount = 200;
    private const int SparePiecesPerGrade = 2;
    private const int FreeRoom = 60;

    /// <summary>The formation slots in the order of the armies: the two fighters in front, the others behind.</summary>
    private static readonly int[] Positions = [1, 3, 5, 7, 9];

    private static readonly (_enWealthType Wealth, int Amount)[] Purse =
    [
        (Wealth.Gold, 5_000_000), (Wealth.Diamond, 50_000), (Wealth.Heart, 5_000), (Wealth.Key, 500), (Wealth.Medal, 5_000),
        (Wealth.Shard, 50_000), (Wealth.UnequipTicket, 100), (Wealth.AbyssStone, 5_000), (Wealth.HeroCoin, 50_000),
        (Wealth.GuildToken, 5_000), (Wealth.EventAsset, 1_000),
    ];

    public static void Give(Account account)
    {
        NewcomerStart.GiveBasics(account);
        foreach (var (wealth, amount) in Purse) account.SetBalance(wealth, amount);
        GiveProgress(account);
        FormTeams(account, GiveRoster(account));
        GiveItems(account);

        account.CreatureCapacity = Math.Max(account.CreatureCapacity, account.Creatures.Count + FreeRoom);
        account.ItemCapacity = Math.Max(account.ItemCapacity, account.Items.Count + FreeRoom);
    }

    private static void GiveProgress(Account account)
    {
        account.Tutorials.UnionWith(Enum.GetValues<TutorialLevel>().Where(level => level is > 0 and <= TutorialLevel.Tutorial_END));
        if (CDATA_USERLEVEL_EXP.Rows.Where(row => row.iIndex <= Level).MaxBy(row => row.iIndex) is { } level)
        {
            account.Level = level.iIndex;
            account.Experience = level.m_iAccrueExp - level.m_iEXP;
        }

        var last = CDATA_MAP_STAGE.Get(LastCleared)?.m_iIndex ?? int.MaxValue;
        var stages = CDATA_MAP_STAGE.Rows.Where(row => row.enContents == AdventureStage && row.m_iIndex <= last);
        foreach (var stage in stages.OrderBy(row => row.m_iIndex))
        {
            if (stage.m_enMapStage is StageId.STAGE_NULL or StageId.TEST_STAGE) continue;

            account.WinStage(stage.m_enMapStage, Rules.MaxStars);
            account.LastStage = stage.m_enMapStage;
        }
    }

    /// <summary>Of each family a grown champion of the top grade, which it returns, and a young one to grow or to use up.</summary>
    private static List<Creature> GiveRoster(Account account)
    {
        var champions = new List<Creature>();
        foreach (var family in NewcomerStart.Heroes().GroupBy(Creature.FamilyOf))
        {
            var champion = account.GrantCreature(family.MaxBy(row => row.m_iGrade)!.m_enIndex);
            champion.SetLevel(champion.LevelLimit);
            champion.Force = ChampionForce;
            champions.Add(champion);
            account.GrantCreature(family.MinBy(row => Math.Abs(row.m_iGrade - SpareGrade))!.m_enIndex);
        }

        return champions;
    }

    /// <summary>Fills the first three teams with one champion of each army, strongest first; the arena team copies the first.</summary>
    private static void FormTeams(Account account, List<Creature> champions)
    {
        foreach (var army in champions.GroupBy(champion => champion.Row.m_enCreatureArmy).Where(army => army.Key < Army.NONE))
        {
            var ranked = army.OrderByDescending(champion => champion.BarePower).ToList();
            var position = Positions[(int)army.Key];
            account.Join(TeamId.TEAMPVP, ranked[0], position);
            foreach (var (champion, team) in ranked.Zip([TeamId.TEAM1, TeamId.TEAM2, TeamId.TEAM3])) account.Join(team, champion, position);
        }

        account.LeaderKey = account.MembersOf(TeamId.TEAM1).FirstOrDefault()?.Key ?? 0;
    }

    /// <summary>Every material, the best equipment on the first team, and a few spare pieces of each slot and grade.</summary>
    private static void GiveItems(Account account)
    {
        var byType = CDATA_ITEM_NEW.Rows.ToLookup(row => row.m_enItemType);
        foreach (var material in byType[ItemType.ITEMTYPE_GENERALITEM].Where(row => row.m_enIndex != ItemId.ITEM_NONE))
        {
            account.GrantMaterial(material.m_enIndex, MaterialCount);
        }

        foreach (var slot in byType[ItemType.ITEMTYPE_EQUIPITEM].GroupBy(row => row.m_enItemSubType))
        {
            var best = slot.MaxBy(row => row.m_iGrade)!.m_enIndex;
            foreach (var member in account.MembersOf(TeamId.TEAM1)) account.Equip(member, account.GrantEquipment(best));
            foreach (var spare in slot.GroupBy(row => row.m_iGrade).SelectMany(grade => grade.Take(SparePiecesPerGrade)))
            {
                account.GrantEquipment(spare.m_enIndex);
            }
        }
    }
}

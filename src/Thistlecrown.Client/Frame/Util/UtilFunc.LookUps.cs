using Category = Thistlecrown.Tables.DATA_ACV_CATEGORY_ENUM._enCategory;

namespace Thistlecrown.Client;

// Small questions to the tables and to the account.
public static partial class UtilFunc
{
    /// <summary>More than any quest id, so that the groups of the sorted quest list never mix.</summary>
    private const int QuestGroupGap = 10000;

    /// <summary>Whether the main menu takes back its sprites' raised sorting order when it is hidden.</summary>
    public static bool IsCharacterSorting { get; set; } = true;

    private static MyCreatureTeam Teams => UserInfo.Instance.CreatureTeam;

    private static IEnumerable<int> TeamSlots => Enumerable.Range(0, GameRule.MaxMember);

    public static DATA_CREATURE_NEWVER? GetCreatureDataByTID(int iCreatureTID)
    {
        CDATA_CREATURE_NEWVER.LoadIfEmpty();
        return CDATA_CREATURE_NEWVER.Rows.FirstOrDefault(row => row.m_iCreatureTID == iCreatureTID);
    }

    public static DATA_ITEM_NEW? GetItemDataByTID(int iTID)
    {
        CDATA_ITEM_NEW.LoadIfEmpty();
        return CDATA_ITEM_NEW.Rows.FirstOrDefault(row => row.m_iItemTID == iTID);
    }

    public static int GetItemEnum2TID(DATA_ITEM_NEW.enIndex m_enIndex)
    {
        CDATA_ITEM_NEW.LoadIfEmpty();
        return m_enIndex != 0 && CDATA_ITEM_NEW.Get(m_enIndex) is { } row ? row.m_iItemTID : Global.InvaildValue;
    }

    public static DATA_ARMY_ICON_RESOURCE? GetArmyIconResourceTable(_enCreatureArmyType enType)
    {
        CDATA_ARMY_ICON_RESOURCE.LoadIfEmpty();
        return CDATA_ARMY_ICON_RESOURCE.Get(enType);
    }

    /// <summary>The kind of an owned creature: table ids that differ only in their last digit are of one kind.</summary>
    public static int CalcCreatureType(ulong uCreatrueUniqueIdx) =>
        uCreatrueUniqueIdx != 0 && UserInfo.Instance.InventoryInfo.GetMyCreature(uCreatrueUniqueIdx) is { Index: >= 0 } creature
            ? creature.Index / 10
            : Global.InvaildValue;

    /// <summary>The name of the stat that an item option raises.</summary>
    public static string GetItemStatTag(DATA_ITEM_OPTION._enItemOption ItemOptionID) =>
        TextOrEmpty(CDATA_REINFORCE_STATUS_OPTION_VALUE.Get(ItemOptionID)?.enOptionStatus switch
        {
            "HP" => GeneralText.Health,
            "ATK" => GeneralText.AttackStat,
            "DEF" => GeneralText.Defence,
            "ACC" => GeneralText.Accuracy,
            "EVD" => GeneralText.Evasion,
            "CRI" => GeneralText.CriticalStat,
            "ATKSPD" => GeneralText.Speed,
            "MORETURN" => GeneralText.ExtraTurnStat,
            "COUNTER" => GeneralText.CounterStat,
            "CRIDMG" => GeneralText.CriticalDamage,
            _ => null,
        });

    /// <summary>The amount of an item option, as a percentage where the stat is one.</summary>
    public static string GetItemOptionInfo(DATA_ITEM_OPTION._enItemOption ItemOptionID) =>
        CDATA_REINFORCE_STATUS_OPTION_VALUE.Get(ItemOptionID) switch
        {
            null => "",
            { enOptionStatus: "ATK" or "DEF" or "HP" or "ATKSPD" } flat => $"{flat.iOptionValue}",
            var share => $"{share.iOptionValue}%",
        };

    /// <summary>The name of the first stat that an item has.</summary>
    public static string GetMainItemStatTag(DATA_ITEM_NEW Itemdata) => TextOrEmpty(Itemdata switch
    {
        { m_iItemStatusATK: >= 1 } => GeneralText.AttackStat,
        { m_iItemStatusDEF: >= 1 } => GeneralText.Defence,
        { m_iItemStatusHP: >= 1 } => GeneralText.Health,
        { m_iItemStatusACC: >= 1 } => GeneralText.Accuracy,
        { m_iItemStatusEVD: >= 1 } => GeneralText.Evasion,
        { m_iItemStatusCRI: >= 1 } => GeneralText.CriticalStat,
        { m_iItemStatusEFF: >= 1 } => GeneralText.Effect,
        { m_iItemStatusMOV: >= 1 } => GeneralText.MoveStat,
        { m_iItemStatusSPD: >= 1 } => GeneralText.Speed,
        { m_iItemStatusGAT: >= 1 } => GeneralText.ExtraTurnStat,
        { m_iCridmg: >= 1 } => GeneralText.CriticalDamage,
        { m_iCounterAttackRate: >= 1 } => GeneralText.CounterStat,
        _ => null,
    });

    public static string GetFriendRaidDifficultyName(int grade) => TextOrEmpty(grade switch
    {
        1 => GeneralText.RaidEasy,
        2 => GeneralText.RaidNormal,
        3 => GeneralText.RaidHard,
        4 => GeneralText.RaidNightmare,
        _ => null,
    });

    public static Category GetACVCategory(enQuestType enQuest) => enQuest switch
    {
        enQuestType.Daily => Category.Acv_Category_daily,
        enQuestType.Weekely => Category.Acv_Category_Weekly,
        enQuestType.Monthly => Category.Acv_Category_Monthly,
        enQuestType.Event => Category.Acv_Category_Event,
        _ => Category.Acv_Category_NONE,
    };

    /// <summary>How far <paramref name="nextUserExp"/> fills the level of <paramref name="userExp"/>; 0 at the top level.</summary>
    public static float GetUserExpPercent(ulong userExp, ulong nextUserExp)
    {
        CDATA_USERLEVEL_EXP.LoadIfEmpty();
        if (CDATA_USERLEVEL_EXP.Rows.FirstOrDefault(row => (ulong)row.m_iAccrueExp > userExp) is not { } level) return 0;

        return (float)(nextUserExp - (ulong)(level.m_iAccrueExp - level.m_iEXP)) / level.m_iEXP;
    }

    public static TeamId ChangeTeamIdx2Enum(int iTeamIndex) => IsTeamIndex(iTeamIndex) ? (TeamId)iTeamIndex : TeamId.TEAM1;

    /// <summary>Whether the team being edited has no member.</summary>
    public static bool EmptyCurrentTeamMember() => TeamSlots.All(slot => Teams.TempTeamEntry[Teams.MyTempTeamIndex, slot].OrderIndex == 0);

    public static bool CheckActiveTeamChange() => !Teams.EqualTeam() && Teams.GetTempMySlotCount(Teams.MyTeamIndex) > 0;

    public static bool CheckTeamMemberChange(int iTeamIdx) => IsEdited(iTeamIdx, slot => slot.CreatureUniqueID);

    public static bool CheckAttorderChange(int iTeamIdx) => IsEdited(iTeamIdx, slot => slot.OrderIndex);

    public static bool CheckTeamMemberPos(int iTeamIdx) => IsEdited(iTeamIdx, slot => slot.PositionIndex);

    public static bool IsDispatching(ulong kCreatureKey) =>
        UserInfo.Instance.DispatchInfoAck?.vDispatch.Any(dispatch => dispatch.vCreatureKey.Contains(kCreatureKey)) == true;

    /// <summary>Puts claimable quests first and completed ones last, each group by id.</summary>
    public static void SortQuestList() => UserInfo.Instance.RecvQuestList?.Sort((a, b) => QuestRank(a).CompareTo(QuestRank(b)));

    private static int QuestRank(CQuest quest) => (int)quest.kQuestID + quest.kQuestState switch
    {
        _enQuestState.QUEST_REWARD => -QuestGroupGap,
        _enQuestState.QUEST_COMPLETE => QuestGroupGap,
        _ => 0,
    };

    private static bool IsTeamIndex(int team) => team >= 0 && team < GameRule.MaxTeam;

    private static bool IsEdited<T>(int team, Func<CreatureSlotInfo, T> part) where T : struct =>
        IsTeamIndex(team) && TeamSlots.Any(slot => !part(Teams.TeamEntry[team, slot]).Equals(part(Teams.TempTeamEntry[team, slot])));
}

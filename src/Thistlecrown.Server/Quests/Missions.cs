using static Thistlecrown.Tables.DATA_ACV_MIDDLECLASS_ENUM._enAcv_MiddleClass;
using MissionId = Thistlecrown.Tables.DATA_ACV_MAIN._enAchievementID;

namespace Thistlecrown.Server;

/// <summary>A daily quest's reward was taken.</summary>
public sealed record DailyQuestDone : Deed;

/// <summary>What counts towards which mission, and the shared rules of quests and achievements.</summary>
public static class Missions
{
    public static DATA_ACV_MAIN Row(MissionId id) => CDATA_ACV_MAIN.Get(id) ?? throw new InvalidDataException($"There is no mission {id}.");

    public static bool IsDone(DATA_ACV_MAIN row, MissionProgress progress) => progress.Count >= row.iMissionCount;

    /// <summary>Moves a mission on by a deed; true when that finished it.</summary>
    public static bool Count(DATA_ACV_MAIN row, MissionProgress progress, Account account, Deed deed)
    {
        if (progress.IsClaimed || IsDone(row, progress)) return false;

        var before = progress.Count;
        var counted = row.iAcv_MiddleClass == ePlayer_LvelUp ? account.Level : before + Amount(row, deed);
        if (counted == before) return false;

        // A deed that moves no mission leaves the book to be neither written nor compared at the commit.
        account.Part<MissionBook>();
        progress.Count = counted;
        return IsDone(row, progress);
    }

    /// <summary>How much a deed adds to a mission of that class.</summary>
    public static int Amount(DATA_ACV_MAIN row, Deed deed) => (row.iAcv_MiddleClass, deed) switch
    {
        (eClear_Stage_Count, StageWon) => 1,
        (eClear_GradeStage_Count, StageWon won) => won.Stars >= row.iAcv_SmallClass ? 1 : 0,
        (eEnchant_Creature_Count, CreatureGrown { Growth: Growth.Reinforcement }) => 1,
        (eEvolution_Creature_Count, CreatureGrown { Growth: Growth.Evolution }) => 1,
        (eMix_Creature_Count, CreatureGrown { Growth: Growth.Synthesis }) => 1,
        (eGet_Creature_Count, CreatureGained) => 1,
        (eGet_Item_Count, ItemGained { Item.IsEquipment: true } gained) => gained.Count,
        (eUse_Key_Count, WealthSpent { Wealth: _enWealthType.eWEALTHTYPE_KEY } spent) => (int)Math.Min(spent.Amount, int.MaxValue),
        (eClear_QuestDaily_Count, DailyQuestDone) => 1,
        (eFriend_Count, FriendMade) => 1,
        (eSend_FriendPoint_Count or eSend_FriendPoint_Count_Weekly or eSend_FriendPoint_Count_First, HeartsSent sent) => sent.Count,
        (eGive_Tribute_Count, TributePaid) => 1,
        _ => 0,
    };

    /// <summary>A reward that was claimed goes to the mail box.</summary>
    public static void Deliver(Account account, _enMailCreateType kind, RewardId reward) => account.Mail(kind, reward);
}

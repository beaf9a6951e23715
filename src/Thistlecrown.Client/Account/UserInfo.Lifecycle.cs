/*
 * Takes the account through its life: Init prepares empty state, SetUserData fills it from the
 * character record and AllClear wipes it. Init must come before SetUserData, which writes to the
 * CreatureTeam that AllClear sets to null. For a restart, SessionClose closes the connection and
 * calls UserAllClearStartPatchScene, which clears tables, sound, scenes and resources along with
 * the account and then loads the patch scene.
 */
namespace Thistlecrown.Client;

// Preparing the mirror, filling it at log-on and wiping it again.
public partial class UserInfo
{
    private const byte PvPRewardWaiting = 0;
    private const byte PvPRewardNone = 1;

    /// <summary>Prepares the mirror for a log-on; runs each time the login scene starts.</summary>
    public void Init()
    {
        UserEventManager.intance.Init();
        CreatureTeam = new MyCreatureTeam();
        CreatureTeam.Init();
        UserGameStageInfo.Init();
        UserInfiniteTowerStageInfo.Init();
        BookInfo.Init();
        FriendInfo = new _stFriendListAck();
    }

    public void SetUserData(CChar kChar)
    {
        // Must be set before TakeBalances, which compares the tickets with it; at 0, any amount,
        // even none, would count as full.
        _pvpTicketMax = (ulong)FixedConstants.Of(_enConstant.PvP_Ticket_Max);
        CreatureTeam.MyTeamIndex = FileManager.instance.GetEditTeamIndex(0);
        // The cast would turn -1 into 4294967295, so one test sends both negative and too large
        // team numbers to team 0.
        if ((uint)kChar.m_CharCreatureTeam > GameRule.MaxTeam) CreatureTeam.MyTeamIndex = 0;

        CharMaxInvExpandLevel = kChar.m_CreatureInvExpandID;
        ItemMaxInvExpandLevel = kChar.m_ItemInvExpandID;
        MaxCreatureInvenSize = kChar.m_CharCreInvenSize;
        MaxItemInvenSize = kChar.m_CharInvenSize;

        Level = (short)kChar.m_CharLevel;
        TimeManager.Instance.SetNormalDungeonKey(Level);
        NickName = kChar.m_CharName;
        CharNo = kChar.m_CharNo;
        Exp = kChar.m_CharExp;
        TakeBalances(kChar);

        TeamAttackPoint = kChar.m_FightPower;
        RealTimePvPPoint = kChar.m_RealTimePvPRatingPoint;
        PvPTeamAttackPoint = kChar.m_PVPFightPower;
        // A flag other than 0 or 1 leaves the mark as it was.
        if (kChar.m_PvPRewardFlag is PvPRewardWaiting or PvPRewardNone)
            rewardNew.isPvpRewardNew = kChar.m_PvPRewardFlag == PvPRewardWaiting;

        LeaderInfo = kChar.m_kLeader;
        ShowWorldOf(kChar.m_LastBattleStage);
        GameSceneManager.Instance.TutorialManager.SetUserTutorialStatus(kChar.m_vTutorialLevel);
        TakeGuildState(kChar);
        Ceiling = kChar.m_Ceiling;
    }

    /// <summary>
    /// A stage of 0, one without a table row and one outside the adventure all give world index 0;
    /// adventure world 5 gives index 4.
    /// </summary>
    private void ShowWorldOf(_enMapStage lastStage)
    {
        var row = lastStage == 0 ? null : CDATA_MAP_STAGE.Get(lastStage);
        CurrentWorldIdx = row is { enContents: _enContentsType.AdventureStage } ? (int)row.m_eWorldNumber - 1 : 0;

        // An index that passes both limits must meet the Hard test first, or it would stop at
        // Normal. Below both, the difficulty keeps its value, which ClearProgress sets to Easy.
        if (CurrentWorldIdx >= GameRule.NormalStageEndIdx) EnDiffiCultyWorldMap = StageType.Hard;
        else if (CurrentWorldIdx >= GameRule.EasyStageEndIdx) EnDiffiCultyWorldMap = StageType.Normal;
    }

    /// <summary>Wipes the account, and with it the server clock.</summary>
    public void AllClear()
    {
        UserEventManager.intance.AllClear();
        ClearCharacter();
        ClearBelongings();
        ClearProgress();
        ClearFriends();
        ClearGuild();
        // ClearBelongings and ClearGuild empty their values without updating the marks, so the
        // marks are reset here.
        rewardNew.Init();
        otherNew.Init();
        ClearBuffs();
        TimeManager.DestroyInstance();
    }

    public void UserAllClearStartPatchScene()
    {
        GlobalTableManager.Instance.AllClear();
        SoundManager.Instance.Allclear();
        GameSceneManager.Instance.AllClear();
        ResourceBundle.intance.Clear();
        AllClear();
        // Runs after the wipe has dropped its references, so that those objects can be collected
        // before the next scene loads.
        GC.Collect();
        Scenes.Load(nameof(EnumGameScene.PatchScene));
    }

    /// <summary>Closes the connection and starts over at the patch scene. Fits a message box's callback.</summary>
    public void SessionClose(enSystemMessageFlag flag)
    {
        // The flag is not read: whatever the message box answers, the session ends.
        CNetManager.Instance.m_enAgentAllocateState = _enAgentAllocateResult.enAgentAllocateResult_None;
        CNetManager.Instance.OnNetClose();
        UserAllClearStartPatchScene();
    }

    private void ClearCharacter()
    {
        CharNo = Exp = 0;
        Level = 1;
        NickName = "";
        // SetUserData keeps the record's own leader object, so these writes change that object
        // too.
        LeaderInfo.m_kCreatureID = DATA_CREATURE_NEWVER._enIndex._enIndex_Max;
        LeaderInfo.m_kCreatureKey = 0;
        IsResetAnimation = false;
        EnShopOpenCategory = DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_Special;
    }

    private void ClearBelongings()
    {
        CreatureTeam = null!;
        TeamAttackPoint = UITeamRecordAttackPoint = PvPTeamAttackPoint = 0;
        RealTimePvPPoint = 0;
        balances.Clear();
        BookInfo.AllClear();
        InventoryInfo.AllClear();
        MaxCreatureInvenSize = MaxItemInvenSize = DefaultInvenSize;
        CharMaxInvExpandLevel = _enCreatureExpand.CreatureInvEx_NONE;
        ItemMaxInvExpandLevel = _enItemExpand.ItemInvEx_NONE;
    }

    private void ClearProgress()
    {
        UserGameStageInfo.AllClear();
        UserInfiniteTowerStageInfo.AllClear();
        CurrentWorldIdx = LastWorldIndex = 0;
        EnDiffiCultyWorldMapEnable = EnDiffiCultyWorldMap = StageType.Easy;
        AchiveCount = DefaultAchiveCount;
        AchiveAll = DefaultAchiveAll;
        RecvAcvList.vAchievement.Clear();
        AchievementNoticeInfo = null;
        RecvQuestList.Clear();
        QuestCategory = DATA_ACV_CATEGORY_ENUM._enCategory.Acv_Category_NONE;
        DispatchInfoAck = null;
    }

    private void ClearFriends()
    {
        FriendInfo = new _stFriendListAck();
        AddFriendInfo.vSendFriends.Clear();
        RecvFriendInfo.vRecvFriends.Clear();
        FriendRaidInfo.Clear();
        FriendRaidEnterCount = 0;
        enFriendRaidState = _enFriendRaidState.FRIENDRAID_NONE;
        FriendRaidBattleInfo.AllClear();
    }
}

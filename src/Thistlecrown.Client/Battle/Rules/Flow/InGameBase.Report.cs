/*
 * Sends the decided battle's outcome through the request that its content type calls for.
 * GameEndProcess enters by SendGameWinResult or SendGameLoseResult, which pick a sender; the
 * sender hooks up the answer callbacks first and then sends the packet. An accepted report comes
 * back to BattleResultEvent, which stages the ending, while an error code goes to
 * OpenBattleResultErrorPopup, whose popup leads out of the battle by way of GameExit. Tutorial
 * battles take paths of their own.
 */
using static Thistlecrown.Tables.DATA_CONTENTS_TYPE._enContentsType;

namespace Thistlecrown.Client;

// Reporting the outcome to the server, and what to do when it refuses.
public partial class InGameBase
{
    private const int BonusArmyMinUnits = 4;

    private static CNetManager Net => CNetManager.Instance;

    /// <summary>
    /// Only an adventure win is graded by its missions; PvP, daily and tower wins send GRADE1. Both
    /// raids use the same sender for a win and a loss, since they report a score and no outcome.
    /// </summary>
    public void SendGameWinResult()
    {
        switch (ContentType)
        {
            case AdventureStage: SendBattleResult(pMissionManger.GetMissionGrade()); break;
            case PvPStage or DailyStage or InfinityTowerStage: SendBattleResult(MISSIONGRADE.GRADE1); break;
            case RaidStage: SendFriendRaidResult(); break;
            case AbyssRing: SendAbyssResult(_enAbyssStageResult.enAbyssStageResult_Win, GetBonusCreatureClass()); break;
            case GuildRaidStage: SendGuildRaidResult(); break;

            // The scripted battle is meant to be lost, but a player who wins it must not be stranded.
            case TutorialStage: EndTutorialBattle(); break;
        }
    }

    public void SendGameLoseResult()
    {
        switch (ContentType)
        {
            case AdventureStage or PvPStage or InfinityTowerStage: SendBattleLoss(); break;
            case DailyStage: SendDailyLoss(); break;
            // Losing the first tutorial stage is staged at once, without a request to the server.
            // A loss in another tutorial stage matches no case, so nothing happens here.
            case TutorialStage when InGameData.StageEnum == _enMapStage.TUTORIAL_STAGE_01: BattleResultEvent(); break;
            case RaidStage: SendFriendRaidResult(); break;
            // A lost abyss battle reports no bonus army without counting the team.
            case AbyssRing: SendAbyssResult(_enAbyssStageResult.enAbyssStageResult_Lose, false); break;
            case GuildRaidStage: SendGuildRaidResult(); break;
        }
    }

    /// <summary>Whether enough of the team, fallen units included, belong to the day's bonus army.</summary>
    public bool GetBonusCreatureClass()
    {
        var army = TimeManager.Instance.dungeonBonusCreature;
        // The range test relies on the declared order of the enum: PRIEST and whatever lies above
        // MAGE count as no valid bonus army, which is logged and answered with false.
        if (army is _enCreatureArmyType.PRIEST or > _enCreatureArmyType.MAGE)
        {
            Log.Info("dungeonBonusCreature 값이 쓰레기 값임");
            return false;
        }
        // Three matching units give false, four or more give true.
        return spawnManager.OurTeamAllCreature.Count(unit => unit.enCreatureArmy == army) >= BonusArmyMinUnits;
    }

    public void BattleResultErrorEvent(_stBattleError error) => OpenBattleResultErrorPopup((int)error.enError);

    public void BattleResultErrorEvent(_stAbyssError error) => OpenBattleResultErrorPopup((int)error.enError);

    public void BattleResultErrorEvent(_stDailyDungeonError error) => OpenBattleResultErrorPopup((int)error.enError);

    public void BattleResultErrorEvent(_stFriendRaidErr error) => OpenBattleResultErrorPopup((int)error.enError);

    /// <summary>
    /// Code 0 means no error and shows nothing. Otherwise repeating stops before the popup opens,
    /// and BattleResultErrorPopup runs as the popup's callback.
    /// </summary>
    public void OpenBattleResultErrorPopup(int code)
    {
        if (code == 0) return;

        GameSceneManager.Instance.IsRepeatBattle = false;
        Receiving.ShowError(GeneralText.AlertTitle, Receiving.TextOr(code), BattleResultErrorPopup);
        // The world map and the loading screen are touched only while the interface manager
        // exists; the popup above doesn't depend on it.
        if (UIControlManager.instance == null) return;

        if (MenuWindows.WorldMap is { IsOpen: true } map) map.ErrorBattleStart();
        GameSceneManager.Instance.ShowLoading(false);
    }

    /// <summary>
    /// Leaves the battle under a screen cover, whichever flag the popup answers with.
    /// </summary>
    public void BattleResultErrorPopup(enSystemMessageFlag flag)
    {
        GameSceneManager.Instance.IsRepeatBattle = false;
        var camera = Scenes.FindFirst<InterfaceCamera>();
        // The cover hangs on the camera's "Anchor" child, or on the camera's own object when that
        // child is missing, or on nothing when there is no interface camera.
        var anchor = camera == null ? null : camera.Owner.Child("Anchor");
        if (anchor == null && camera != null) anchor = camera.Owner;

        var cover = ScreenCover.GetScreenCover();
        cover.SetParent(anchor);
        // The cover is told to outlive the scene before it starts, because the GameExit handed to
        // it leaves this one.
        cover.KeepAcrossScenes();
        cover.StartToEndCover(GameExit, anchor, ScreenCover.DefaultStep);
    }

    /// <summary>
    /// Picks the callback now and runs it after StagingDelay: the closing dialogue if one remains,
    /// otherwise the report.
    /// </summary>
    private void EndTutorialBattle() =>
        GameResultEvent(_IsRemainHasDialogue ? OnDelegateGameShowEndDialogue : ReportTutorialBattle, StagingDelay);

    private _stBattle BattleReport(byte grade) => new() { kStage = InGameData.StageEnum, kWinGrade = grade };

    /// <summary>
    /// Must run before the packet goes out, so that the answer finds its handlers. Assigning
    /// replaces whatever handler was set before, so repeated reports don't stack up calls.
    /// </summary>
    private void AwaitBattleAnswer()
    {
        Net.BattleStub.OnRecvBattleResultEvent = BattleResultEvent;
        Net.BattleStub.OnRecvBattleResultErrorEvent = BattleResultErrorEvent;
    }

    private void SendBattleResult(MISSIONGRADE grade)
    {
        AwaitBattleAnswer();
        var request = new _stBattleResultReq { stBattle = BattleReport((byte)grade), bBonusCreatureClass = GetBonusCreatureClass() };
        Net.SendPacket(Net.BattleProxy.BattleResult, request, typeof(_stBattleResultAck));
    }

    private void SendBattleLoss()
    {
        AwaitBattleAnswer();
        // A loss goes out with grade 0, as the daily loss below does.
        Net.SendPacket(Net.BattleProxy.BattleLoses, new _stBattleLosesReq { stBattle = BattleReport(0) }, typeof(_stBattleLosesAck));
    }

    private void SendDailyLoss()
    {
        Net.m_DailyDungeonStub.OnRecvBattleResultEvent = BattleResultEvent;
        Net.m_DailyDungeonStub.OnRecvBattleResultErrorEvent = BattleResultErrorEvent;
        var request = new _stDailyDungeonLoseReq { stBattle = BattleReport(0) };
        Net.SendPacket(Net.DailyDungeonProxy.DailyDungeonLoses, request, typeof(_stDailyDungeonLoseAck));
    }

    private void SendAbyssResult(_enAbyssStageResult result, bool hasBonusArmy)
    {
        // The stage id, serial key and opponent number come from the answer that started the
        // stage; without it there is nothing to identify the battle by, and no request is sent.
        if (InGameData.RecvAbyssStartData is not { } start) return;

        Net.AbyssRingStage.OnRecvBattleResultEvent = BattleResultEvent;
        Net.AbyssRingStage.OnRecvBattleResultErrorEvent = BattleResultErrorEvent;
        var request = new _stAbyssStageEndReq
        {
            kAbyssStageID = start.kAbyssStageID,
            kBattleSerialKey = start.kBattleSerialKey,
            kDestCharNo = start.kAbyssRingStage.kCharNo,
            kStageResult = result,
            bBonusCreatureClass = hasBonusArmy,
        };
        Net.SendPacket(Net.AbyssRingStageProxy.AbyssStageEnd, request, typeof(_stAbyssStageEndAck));
    }

    private void SendFriendRaidResult()
    {
        Net.FriendRaidStub.OnRecvBattleResultEvent = BattleResultEvent;
        Net.FriendRaidStub.OnRecvBattleResultErrorEvent = BattleResultErrorEvent;
        // Read while the raid's data is still there: RecvFriendRaidResult clears it once the
        // result window has its score.
        var raid = UserInfo.Instance.FriendRaidBattleInfo;
        var request = new _stFriendRaid_RaidResultReq
        {
            kFriendRaidEndTime = raid.FriendRaidEndTime,
            kFriendRaidID = raid.FriendRaidID,
            kFriendRaidKey = raid.FriendRaidKey,
            kOpenCharNo = raid.OpenCharNo,
            kScore = (uint)raid.hpScore,
            kBattleSerialKey = raid.BattleSerialKey,
        };
        Net.SendPacket(Net.FriendRaidProxy.FriendRaid_Result, request, typeof(_stFriendRaid_RaidResultAck));
    }

    private void SendGuildRaidResult()
    {
        var raid = UserInfo.Instance.guildRaidInfo;
        // The table has to be loaded before the lookup. A raid type without a row ends the method
        // before a handler is set or a packet sent.
        CDATA_GUILDRAID.LoadIfEmpty();
        if (CDATA_GUILDRAID.Get(raid.guildRaidType) is not { } row) return;

        Net.GuildRaidStub.OnGuildRaidBattleResult = BattleResultEvent;
        var request = new _stGuildRaidBattleResultReq
        {
            kStageID = row.MapStage,
            kStageLevel = row.GuildRaidID,
            kScore = raid.hpScore,
            bBonusCreatureClass = GetBonusCreatureClass(),
        };
        Net.SendPacket(Net.GuildRaidProxy.GuildRaidBattleResult, request, typeof(_stGuildRaidBattleResultAck));
    }
}

/*
 * Handles a press on each dungeon door. Most handlers first ask Admits, which plays the sound and
 * lets the door refuse, and then send a request to the server. The abyss ring may first have to
 * report a stronger team, in which case OnTeamPowerRefresh carries on to the ring when the answer
 * comes.
 */
namespace Thistlecrown.Client;

// Each door sends the request whose answer opens its content.
public sealed partial class DungeonEnterance
{
    private static CNetManager Net => CNetManager.Instance;

    public void OnEnterPvpEvent(SceneObject? source)
    {
        if (!Admits(source, m_PvpButton, GeneralText.PvpClosed)) return;

        var request = new _stGetRankInfoListReq { kRankType = _enRankType.eRANKTYPE_TOP, kPageIndex = 1 };
        Net.SendPacket(Net.PVPRankProxy.GetRankInfoList, request, typeof(_stGetRankInfoListAck));
    }

    public void OnEnterDailyEvent(SceneObject? source)
    {
        if (!Admits(source, m_DailyButton, GeneralText.DailyClosed)) return;

        Net.SendPacket(Net.DailyDungeonProxy.DailyDungeonEnter, new _stDailyDungeonEnterReq(), typeof(_stDailyDungeonEnterAck));
    }

    /// <summary>The ring matches its opponents to the account's record power, so a stronger team is reported first.</summary>
    public void OnAbyssRingEvent(SceneObject? source)
    {
        if (!Admits(source, m_AbyssRingButton, IsAbyssSwitchedOff ? GeneralText.Unavailable : GeneralText.AbyssClosed)) return;

        var (team, power) = Account.CreatureTeam.AbyssStageBestOfTeamAttackPoint;
        // With a record of 6200 and a best team of 6200 the ring opens at once; with a record of
        // 5000 the 6200 is sent first.
        if (Account.TeamAttackPoint >= power)
        {
            UIControlManager.instance.SendAbyssRingEnterStage(false);
            return;
        }

        // Set before the packet goes out, so that the handler is in place when the answer arrives.
        Net.AbyssRingStage.OnTeamPowerRefresh = OnTeamPowerRefresh;
        var request = new _stAbyssStagePowerRefrashReq { kTeamIndex = UtilFunc.ChangeTeamIdx2Enum(team), kRefrashPower = (uint)power };
        Net.SendPacket(Net.AbyssRingStageProxy.AbyssStagePowerRefrash, request, typeof(_stAbyssStagePowerRefrashAck));
    }

    public void OnTeamPowerRefresh(_stAbyssStagePowerRefrashAck recvdata)
    {
        // Only result 0 changes the record. The ring is entered either way, so a failed report
        // means entering with the old record.
        if (recvdata.kResult == 0) Account.TeamAttackPoint = recvdata.kRefrashPower;
        UIControlManager.instance.SendAbyssRingEnterStage(false);
    }

    public void OnEnterInfiniteTowerEvent(SceneObject? source)
    {
        if (!Admits(source, m_InfiniteTowerButton, GeneralText.DailyClosed)) return;

        Net.SendPacket(Net.BattleProxy.InfiniteTowerGetInfo, typeof(_stTowerGetInfoAck));
    }

    public void OnEnterRealTimePvpEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        MenuButton.ShowLocked(GeneralText.Unavailable);
    }

    /// <summary>
    /// The sound plays for a refused press too, and the closed text goes to the door, which decides
    /// whether it refuses.
    /// </summary>
    private static bool Admits(SceneObject? source, MenuButton door, int closedText)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        return !door.Refuses(closedText);
    }
}

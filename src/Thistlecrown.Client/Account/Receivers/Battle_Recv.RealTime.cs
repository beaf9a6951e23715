/*
 * Passes the arena's server messages to whoever has filled the matching delegate slot. HandOn
 * takes a slot by value, so it cannot empty it: a subscriber stays until the field itself is set
 * again, and must take itself off when it no longer wants the messages. The answers for the team,
 * a move and the finished loading end the pending request first. A win goes to HandToBattle and
 * needs no slot.
 */
using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

// The real-time arena. Its slots stay filled, since most of these messages come many times.
public partial class Battle_Recv
{
    public DelegateServerRecv<_stPvPMatchingStartAck>? OnMatchStart;
    public DelegateServerRecv<_stPvPMatchingCancelAck>? OnRecvPvPMatchingCancelEvent;
    public DelegateServerRecv<_stPvPBattleTeamGetAck>? OnGetRealTeamPvPTeam;
    public DelegateServerRecv<_stPvPBattleTeamUpdateAck>? OnGetRealTeamUpdate;
    public DelegateServerRecv<_stPvPBattleSelectCreatureAck>? OnRecvTeamMemberCreature;
    public DelegateServerRecv<_stPvPBattleStartAck>? OnRealTimePvPBattleStartEvent;
    public DelegateOnceEventDone? OnBattleResourceLoadCompleteEvent;
    public DelegateServerRecv<_stPvPBattleMoveAck>? OnRecvRealTimeMoveEvent;
    public DelegateServerRecv<_stPvPBattleSkillAck>? OnRecvRealTimeSkillMoveEnvet;
    public DelegateServerRecv<_stPvPBattleTurnEndAck>? OnRecvRealTimeEndTurnEvent;

    public override bool Rmi_PvPMatchingStart(_stPvPMatchingStartAck stAck) => HandOn(OnMatchStart, stAck);

    public override bool Rmi_PvPMatchingCancel(_stPvPMatchingCancelAck stAck) => HandOn(OnRecvPvPMatchingCancelEvent, stAck);

    public override bool Rmi_PvPBattleSelectCreature(_stPvPBattleSelectCreatureAck stAck) => HandOn(OnRecvTeamMemberCreature, stAck);

    public override bool Rmi_PvPBattleTeamUpdate(_stPvPBattleTeamUpdateAck stAck) => HandOn(OnGetRealTeamUpdate, stAck);

    public override bool Rmi_PvPBattleStart(_stPvPBattleStartAck stAck) => HandOn(OnRealTimePvPBattleStartEvent, stAck);

    public override bool Rmi_PvPBattleTurnEnd(_stPvPBattleTurnEndAck stAck) => HandOn(OnRecvRealTimeEndTurnEvent, stAck);

    public override bool Rmi_PvPBattleTeamGet(_stPvPBattleTeamGetAck stAck)
    {
        // The request ends before the subscriber runs. In the other order, a subscriber that sends
        // its next request at once would have that new one ended here.
        EndRequest();
        return HandOn(OnGetRealTeamPvPTeam, stAck);
    }

    public override bool Rmi_PvPBattleMove(_stPvPBattleMoveAck stAck)
    {
        EndRequest();
        return HandOn(OnRecvRealTimeMoveEvent, stAck);
    }

    public override bool Rmi_PvPBattleLoadingComplete(_stPvPBattleLoadingCompleteAck stAck)
    {
        EndRequest();
        // The slot takes no arguments, so the subscriber learns only that loading is complete.
        // With nobody subscribed the call is skipped and the message is still accepted.
        OnBattleResourceLoadCompleteEvent?.Invoke();
        return true;
    }

    public override bool Rmi_PvPBattleWin(_stPvPBattleWinAck stAck)
    {
        HandToBattle(stAck);
        return true;
    }

    public override bool Rmi_PvPBattleSkill(_stPvPBattleSkillAck stAck) => true;

    public override bool Rmi_PvPBattleLose(_stPvPBattleLoseAck stAck) => true;
}

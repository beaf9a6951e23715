using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>The guild module's answers and notices. So far only another player's profile is shown; the guild itself is to come.</summary>
public class Guild_Recv : Guild_AG2CL.Stub
{
    public override bool Rmi_GuildUserTeamInfo(_stGuildUserTeamInfoAck stAck)
    {
        EndRequest();
        MenuWindows.Open(enUIType.OTHERUSERINFO, stAck);
        return true;
    }

    public override bool Rmi_ErrorGuild(_stGuildError stAck)
    {
        EndRequest();
        ShowError(GeneralText.NoticeTitle, TextOr(stAck.enError));
        MenuWindows.HideLoading();
        return true;
    }

    // TODO(guild): set the member state, guild key and name, the attendance mark, then ask for GuildRaidUpdateData.
    public override bool Rmi_GuildInitMyState(_stGuildInitSettingAck stAck) => true;

    // TODO(guild): set the guild key and attendance mark, then show the my-guild or the guild window.
    public override bool Rmi_GuildRecommendList(_stGuildRecommendListAck stAck) => true;

    // TODO(guild): set gold and attendance time, tell the new guild's name, and replace the guild window by the my-guild window.
    public override bool Rmi_GuildCreate(_stGuildCreateAck stAck) => true;

    // TODO(guild): hand the detail to the guild list panel, or drop the guild from it and tell the refusal.
    public override bool Rmi_GuildDetailInfo(_stGuildDetailInfoAck stAck) => true;

    // TODO(guild): set the guild key, name, state and attendance time, and tell the guild window.
    public override bool Rmi_GuildJoinRequest(_stGuildJoinRequestAck stAck) => true;

    // TODO(guild): tell the my-guild window.
    public override bool Rmi_GuildJoinRequestAnswer(_stGuildJoinRequestAnswerAck stAck) => true;

    // TODO(guild): tell the guild list panel of the guild window.
    public override bool Rmi_GuildJoinRequestCancel(_stGuildJoinRequestCancelAck stAck) => true;

    // TODO(guild): clear the guild, tell the my-guild window, and show the main menu.
    public override bool Rmi_GuildLeave(_stGuildLeaveAck stAck) => true;

    // TODO(guild): set the diamonds and tell the my-guild window.
    public override bool Rmi_GuildChangeMark(_stGuildChangeMarkAck stAck) => true;

    // TODO(guild): tell the my-guild window.
    public override bool Rmi_GuildChangeDesc(_stGuildChangeDescAck stAck) => true;

    // TODO(guild): tell the my-guild window.
    public override bool Rmi_GuildOrderLeave(_stGuildOrderLeaveAck stAck) => true;

    // TODO(guild): tell the my-guild window.
    public override bool Rmi_GuildOrderSubCaptain(_stGuildOrderSubCaptainAck stAck) => true;

    // TODO(guild): set gold and the member state, tell the hand-over, and tell the my-guild window.
    public override bool Rmi_GuildOrderCaptain(_stGuildOrderCaptainAck stAck) => true;

    // TODO(guild): clear the guild, tell the deletion, and tell the my-guild window.
    public override bool Rmi_GuildDelete(_stGuildDeleteAck stAck) => true;

    // TODO(guild): tell whether the name is free, and hand the answer to the guild window.
    public override bool Rmi_GuildNameCheck(_stGuildNameCheckAck stAck) => true;

    // TODO(guild): tell the my-guild window.
    public override bool Rmi_GuildMyMemberStateChange(_stGuildMemberStateChangeAck stAck) => true;

    // TODO(guild): show the guild found in the guild list panel, or tell that there is none.
    public override bool Rmi_GuildSearch(_stGuildSearchAck stAck) => true;

    // TODO(guild): apply the tribute's balances, buff and marks, and tell the my-guild window.
    public override bool Rmi_GuildAttendance(_stGuildAttendanceAck stAck) => true;

    // TODO(guild): set the guild mark.
    public override bool Rmi_GuildAlram(_stGuildAlramAck stAck) => true;

    // TODO(guild): set the keys and the attendance mark, tell the keys gained, and tell the my-guild window.
    public override bool Rmi_GuildAttendanceRecvKey(_stGuildAttendanceRecvKeyAck stAck) => true;
}

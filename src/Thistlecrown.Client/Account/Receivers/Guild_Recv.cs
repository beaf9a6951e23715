using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>
/// The guild module's answers and notices. Each sets the account mirror first, then tells the guild window that is open: the
/// entrance while the account has no guild, the my-guild window while it has one.
/// </summary>
public class Guild_Recv : Guild_AG2CL.Stub
{
    private static CNetManager Net => CNetManager.Instance;

    private static UIControlManager? Manager => UIControlManager.instance;

    private static GuildMain? Entrance => MenuWindows.Find<GuildMain>(enUIType.GUILDMAIN);

    private static MyGuildMain? OwnGuild => MenuWindows.Find<MyGuildMain>(enUIType.MYGUILDMAIN);

    /// <summary>The guild list of whichever guild window the account's state calls for.</summary>
    private static GuildList? ListPanel
    {
        get
        {
            if (Account.GuildKey != 0)
            {
                var own = OwnGuild;
                return own != null ? own.guildList : null;
            }

            var entrance = Entrance;
            return entrance != null ? entrance.guildList : null;
        }
    }

    private static void WithOwnGuild(Action<MyGuildMain> act)
    {
        var own = OwnGuild;
        if (own != null) act(own);
    }

    private static void WithEntrance(Action<GuildMain> act)
    {
        var entrance = Entrance;
        if (entrance != null) act(entrance);
    }

    public override bool Rmi_GuildInitMyState(_stGuildInitSettingAck stAck)
    {
        (Account.CharGuildState, Account.GuildKey, Account.GuildName) = (stAck.kGuildMemberState, stAck.kGuildKey, stAck.kGuildName);
        Account.rewardNew.isGuildAttendanceRewardNew = stAck.kRecvGuildAttendanceKey != 0;
        // Among the log-on notices the session is not in the game yet: the request would wait unsent, and the main menu's first
        // request would take its place before it ever left. It goes out once the log-on is through.
        _RaidUpdateAfterLogon = NetWorkGameObjectBase.Instance is { IsGameConnect: false };
        if (!_RaidUpdateAfterLogon) RequestRaidUpdate();
        return true;
    }

    /// <summary>A guild-raid update asked for during the log-on, still to be sent.</summary>
    private bool _RaidUpdateAfterLogon;

    /// <summary>The log-on is through: sends the guild-raid update that its notices asked for.</summary>
    public void SendOwedRaidUpdate()
    {
        if (!_RaidUpdateAfterLogon) return;

        _RaidUpdateAfterLogon = false;
        RequestRaidUpdate();
    }

    private static void RequestRaidUpdate() => Net.SendPacket(Net.GuildRaidProxy.GuildRaidUpdateData, typeof(_stGuildRaidUpdateDataAck));

    /// <summary>The door to the guild: with a guild key the my-guild window, without one the entrance.</summary>
    public override bool Rmi_GuildRecommendList(_stGuildRecommendListAck stAck)
    {
        EndRequest();
        Account.GuildKey = stAck.kGuildKey;
        Account.rewardNew.isGuildAttendanceRewardNew = stAck.kRecvGuildAttendanceKey != 0;
        if (Manager == null) return true;

        if (stAck.kGuildKey == 0)
        {
            Manager.ShowWindow(enUIType.GUILDMAIN, stAck);
            return true;
        }

        Manager.ShowWindow(enUIType.MYGUILDMAIN, stAck.kGuildDetailInfo);
        WithOwnGuild(own =>
        {
            own.SetGuildSearch(stAck);
            own.SetAttendenceReward(stAck.kRecvGuildAttendanceKey);
        });
        return true;
    }

    public override bool Rmi_GuildCreate(_stGuildCreateAck stAck)
    {
        EndRequest();
        Account.SetWealth(_enWealthType.eWEALTHTYPE_GOLD, stAck.kCharGold);
        Account.GuildAttendanceTime = stAck.kGuildAttendanceTime.GetDateTime();
        GuildLook.Tell(string.Format(TextOf(GeneralText.GuildFounded), stAck.kGuildDetailInfo.kGuildName));
        if (Manager == null || Entrance == null) return true;

        Manager.RemoveWindow(enUIType.GUILDMAIN);
        Manager.ShowWindow(enUIType.MYGUILDMAIN, stAck.kGuildDetailInfo);
        return true;
    }

    public override bool Rmi_GuildDetailInfo(_stGuildDetailInfoAck stAck)
    {
        EndRequest();
        var panel = ListPanel;
        if (panel == null) return true;

        if (stAck.kResult == _enGuildErr.enGuildERR_Success)
        {
            panel.GuildDetailInfo(stAck);
            return true;
        }

        panel.GuildDetailInfoDelete(stAck.kGuildKey);
        return ShowMessage(GeneralText.NoticeTitle, TextOf(stAck.kResult));
    }

    public override bool Rmi_GuildJoinRequest(_stGuildJoinRequestAck stAck)
    {
        EndRequest();
        (Account.GuildKey, Account.GuildName, Account.CharGuildState) = (stAck.kMyGuildKey, stAck.kMyGuildName, stAck.kMyGuildState);
        Account.GuildAttendanceTime = stAck.kMyAttendanceTime.GetDateTime();
        WithEntrance(entrance => entrance.GuildJoinRequest(stAck));
        return true;
    }

    public override bool Rmi_GuildJoinRequestAnswer(_stGuildJoinRequestAnswerAck stAck)
    {
        EndRequest();
        WithOwnGuild(own => own.GuildJoinRequestAnswer(stAck));
        return true;
    }

    public override bool Rmi_GuildJoinRequestCancel(_stGuildJoinRequestCancelAck stAck)
    {
        EndRequest();
        var entrance = Entrance;
        var panel = entrance != null ? entrance.guildList : null;
        if (panel == null) return true;

        if (stAck.kResult == _enGuildErr.enGuildERR_Success)
        {
            panel.GuildJoinRequestCancel(stAck);
            return true;
        }

        panel.GuildDetailInfoDelete(stAck.kGuildKey);
        return ShowMessage(GeneralText.NoticeTitle, TextOf(stAck.kResult));
    }

    public override bool Rmi_GuildLeave(_stGuildLeaveAck stAck)
    {
        EndRequest();
        ClearGuild();
        WithOwnGuild(own => own.GuildLeaveAck(stAck));
        if (Manager == null) return true;

        Manager.RemoveWindow(enUIType.MYGUILDMAIN);
        Manager.ShowWindow(enUIType.MAINMENU, stAck);
        return true;
    }

    public override bool Rmi_GuildChangeMark(_stGuildChangeMarkAck stAck)
    {
        EndRequest();
        Account.SetWealth(_enWealthType.eWEALTHTYPE_DIA, stAck.kResultDia);
        WithOwnGuild(own => own.GuildChangeMark(stAck));
        return true;
    }

    public override bool Rmi_GuildChangeDesc(_stGuildChangeDescAck stAck)
    {
        EndRequest();
        WithOwnGuild(own => own.GuildChangeDescAndJoinMethod(stAck));
        return true;
    }

    public override bool Rmi_GuildOrderLeave(_stGuildOrderLeaveAck stAck)
    {
        EndRequest();
        WithOwnGuild(own => own.GuildOrderLeave(stAck));
        return true;
    }

    public override bool Rmi_GuildOrderSubCaptain(_stGuildOrderSubCaptainAck stAck)
    {
        EndRequest();
        WithOwnGuild(own => own.GuildOrderSubCaptain(stAck));
        return true;
    }

    public override bool Rmi_GuildOrderCaptain(_stGuildOrderCaptainAck stAck)
    {
        EndRequest();
        Account.SetWealth(_enWealthType.eWEALTHTYPE_GOLD, stAck.kResultGold);
        Account.CharGuildState = stAck.kUserMemberState;
        GuildLook.Tell(TextOf(GeneralText.HandedOver));
        WithOwnGuild(own => own.GuildOrderCaptain(stAck));
        return true;
    }

    public override bool Rmi_GuildDelete(_stGuildDeleteAck stAck)
    {
        EndRequest();
        ClearGuild();
        GuildLook.Tell(TextOf(GeneralText.GuildDeleted));
        WithOwnGuild(own => own.GuildDeleteAck(stAck));
        return true;
    }

    public override bool Rmi_GuildUserTeamInfo(_stGuildUserTeamInfoAck stAck)
    {
        EndRequest();
        MenuWindows.Open(enUIType.OTHERUSERINFO, stAck);
        return true;
    }

    public override bool Rmi_GuildNameCheck(_stGuildNameCheckAck stAck)
    {
        EndRequest();
        GuildLook.Alert(TextOf(stAck.kAbleName ? GeneralText.GuildNameFree : GeneralText.GuildNameTaken));
        WithEntrance(entrance => entrance.SetDuplicateCheck(stAck));
        return true;
    }

    /// <summary>
    /// The account takes the new state too, not only the my-guild window: the server has stored the candidacy, and a mirror left
    /// at the old state would show the old mark again the next time the guild is opened.
    /// </summary>
    public override bool Rmi_GuildMyMemberStateChange(_stGuildMemberStateChangeAck stAck)
    {
        EndRequest();
        Account.CharGuildState = stAck.kNextState;
        WithOwnGuild(own => own.GuildMyMemberStateChange(stAck));
        return true;
    }

    public override bool Rmi_GuildSearch(_stGuildSearchAck stAck)
    {
        EndRequest();
        if (stAck.kGuildInfo.kGuildKey == 0) return ShowMessage(GeneralText.NoticeTitle, TextOf(GeneralText.NoGuildOfThatName));

        var panel = ListPanel;
        if (panel != null) panel.GuildSearch(stAck);
        else MenuWindows.HideLoading();
        return true;
    }

    public override bool Rmi_GuildAttendance(_stGuildAttendanceAck stAck)
    {
        EndRequest();
        Account.SetWealth(_enWealthType.eWEALTHTYPE_GOLD, stAck.kResultGold);
        Account.SetWealth(_enWealthType.eWEALTHTYPE_DIA, stAck.kResultDia);
        Account.GuildAttendanceTime = stAck.kGuildAttendanceTime.GetDateTime();
        Account.GuildBuffEndTime = stAck.kGuildBuffEndTime.GetDateTime();
        Account.otherNew.IsGuildAttendance = false;
        Account.GuildBuffKind = (DATA_GUILD_TRIBUTE._enTributeEnum)stAck.kGuildTributeKind;
        Account.GuildExp = stAck.kResultGuildTributeExp;
        Account.rewardNew.isGuildAttendanceRewardNew = stAck.kRecvGuildAttendanceKey != 0;
        WithOwnGuild(own => own.RecvGuildAttendance(stAck));
        return true;
    }

    public override bool Rmi_GuildAlram(_stGuildAlramAck stAck)
    {
        Account.otherNew.GuildAlram = stAck.kGuildAlram;
        return true;
    }

    public override bool Rmi_GuildAttendanceRecvKey(_stGuildAttendanceRecvKeyAck stAck)
    {
        EndRequest();
        var before = Account.KeyCount;
        Account.rewardNew.isGuildAttendanceRewardNew = stAck.kRecvGuildAttendanceKey != 0;
        Account.SetWealth(_enWealthType.eWEALTHTYPE_KEY, stAck.kResultKey);
        if (SystemPopupWindow.Instance != null)
        {
            SystemPopupWindow.Instance.SetSystemPopup(enSystemPopupType.Ok, TextOf(GeneralText.KeysCollectedTitle),
                string.Format(TextOf(GeneralText.KeysCollected), unchecked(stAck.kResultKey - before)));
        }

        WithOwnGuild(own => own.SetAttendenceReward(stAck.kRecvGuildAttendanceKey));
        return true;
    }

    public override bool Rmi_ErrorGuild(_stGuildError stAck)
    {
        EndRequest();
        ShowError(GeneralText.NoticeTitle, TextOr(stAck.enError));
        MenuWindows.HideLoading();
        return true;
    }

    /// <summary>
    /// Back to no guild. The raid tickets, the raid's end, the guild experience, the buff and the day of the last tribute stay as
    /// they are: the account keeps them, and another guild joined on the same day takes no second tribute.
    /// </summary>
    public static void ClearGuild()
    {
        (Account.GuildKey, Account.GuildName, Account.CharGuildState) = (0, "", _enGuildMemberState.eGuildMemberState_None);
        Account.GuildRaidRewardState = _enGuildRaidRewardState.enGuildRaidRewardState_None;
        Account.guildRaidInfo.AllClear();
        Account.rewardNew.isGuildRaidRewardNew = false;
        Account.otherNew.isGuildRaidTicketFull = false;
        Account.otherNew.GuildAlram = _enGuildAlram.eGuildNewMark_None;
        Account.otherNew.IsGuildAttendance = false;
    }
}

/*
 * Keeps the player's guild values, which TakeGuildState copies from the character record at log-on
 * and ClearGuild empties at the wipe. Setting the buff end time, the raid tickets or the raid
 * reward state has a side effect: the first hands a calculation to TimeManager, the others update
 * marks in otherNew and rewardNew. Writing the backing fields bypasses these effects.
 */
namespace Thistlecrown.Client;

// The player's standing in a guild.
public partial class UserInfo
{
    private DateTime _GuildBuffEndTime;
    private ulong _GuildRaidTicket;
    private _enGuildRaidRewardState _GuildRaidRewardState;

    public _enGuildMemberState CharGuildState { get; set; }

    /// <summary>0 while the player has no guild.</summary>
    public ulong GuildKey { get; set; }

    public string GuildName { get; set; } = "";
    public int GuildExp { get; set; }
    public _enTributeEnum GuildBuffKind { get; set; }
    public DateTime GuildAttendanceTime { get; set; }
    public DateTime GuildRaidTicketLastDate { get; set; }
    public DateTime GuildRaidEndDate { get; set; }
    public GuildRaidInfo guildRaidInfo { get; set; } = new();

    /// <summary>Setting it works the buff out anew on the next frame at which the server time is known.</summary>
    public DateTime GuildBuffEndTime
    {
        get => _GuildBuffEndTime;
        set
        {
            _GuildBuffEndTime = value;
            TimeManager.Instance.OnGuildBuffCalcurate = CalcurateGuildBuff;
        }
    }

    public ulong GuildRaidTicket
    {
        get => _GuildRaidTicket;
        set
        {
            // The limit is rounded up before the test, so 2.5 would count as 3: two tickets clear
            // the mark, three or more set it.
            otherNew.isGuildRaidTicketFull = value >= (ulong)MathF.Ceiling(FixedConstants.Of(_enConstant.GuildRaid_DailyEnterMax));
            _GuildRaidTicket = value;
        }
    }

    public _enGuildRaidRewardState GuildRaidRewardState
    {
        get => _GuildRaidRewardState;
        set
        {
            rewardNew.isGuildRaidRewardNew = value == _enGuildRaidRewardState.enGuildRaidRewardState_Recv;
            _GuildRaidRewardState = value;
        }
    }

    private void TakeGuildState(CChar kChar)
    {
        _GuildRaidRewardState = kChar.m_GuildRaidRewardState;
        GuildExp = kChar.m_GuildExp;
        GuildBuffKind = kChar.m_GuildBuffKind;
        // Goes through the property, so that TimeManager is also given the buff calculation to
        // run.
        GuildBuffEndTime = kChar.m_GuildBuffEndTime.GetDateTime();
        GuildAttendanceTime = kChar.m_GuildAttendanceTime.GetDateTime();
        GuildRaidTicket = kChar.m_GuildRaidTicket;
    }

    private void ClearGuild()
    {
        guildRaidInfo.AllClear();
        CharGuildState = _enGuildMemberState.eGuildMemberState_None;
        GuildKey = 0;
        GuildName = "";
        GuildExp = 0;
        GuildBuffKind = _enTributeEnum.None;
        // Writes the buff end field, since the property would hand TimeManager a new calculation
        // in the middle of the wipe.
        _GuildBuffEndTime = GuildAttendanceTime = GuildRaidTicketLastDate = GuildRaidEndDate = DateTime.MinValue;
        _GuildRaidTicket = 0;
        _GuildRaidRewardState = _enGuildRaidRewardState.enGuildRaidRewardState_None;
    }
}

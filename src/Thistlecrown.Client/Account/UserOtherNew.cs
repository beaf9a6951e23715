/*
 * Each mark stores what it was given but returns it only while the player's option is on, so a
 * mark set while the option is off appears once it is switched on. The setters pass through a
 * helper that asks for a redraw of the main buttons when a visible mark is raised; clearing one
 * asks for none. Accepted friends are kept as a mark plus a list of character numbers, which
 * change together.
 */
namespace Thistlecrown.Client;

/// <summary>Reminder marks about other players and full resources. While the player has switched them off they all read as unset.</summary>
public class UserOtherNew
{
    private readonly List<ulong> _friendAcceptList = [];

    public bool isFriendRequest { get => IsShown && field; set => field = Announced(value); }
    public bool isFriendAccept { get => IsShown && field; set => field = Announced(value); }
    public bool IsDailyKeyFull { get => IsShown && field; set => field = Announced(value); }
    public bool isPvpKeyFull { get => IsShown && field; set => field = Announced(value); }
    public bool IsGuildAttendance { get => IsShown && field; set => field = Announced(value); }
    public bool IsAbyssRingResetFree { get => IsShown && field; set => field = Announced(value); }
    public bool isGuildRaidTicketFull { get => IsShown && field; set => field = Announced(value); }

    public _enGuildAlram GuildAlram
    {
        get => IsShown ? field : _enGuildAlram.eGuildNewMark_None;
        set
        {
            MainButtonRefesh(value != _enGuildAlram.eGuildNewMark_None);
            field = value;
        }
    }

    private static bool IsShown => GameOption.intance.isOtherNew;

    public void Init()
    {
        isFriendRequest = IsDailyKeyFull = isPvpKeyFull = IsGuildAttendance = IsAbyssRingResetFree = isGuildRaidTicketFull = false;
        GuildAlram = _enGuildAlram.eGuildNewMark_None;
        // The chain above leaves out isFriendAccept, because its list must be emptied with it.
        ClearFriendAccept();
    }

    public void MainButtonRefesh(bool value)
    {
        if (value && IsShown) MenuWindows.RefreshMainButtons();
    }

    public void AddFriendAccept(ulong friendCharNo)
    {
        isFriendAccept = true;
        _friendAcceptList.Add(friendCharNo);
    }

    public void ClearFriendAccept()
    {
        isFriendAccept = false;
        _friendAcceptList.Clear();
    }

    /// <summary>
    /// Does not look at the player's option, so it can return true while isFriendAccept reads
    /// false.
    /// </summary>
    public bool IsFriendAccept(ulong friendCharNo) => _friendAcceptList.Contains(friendCharNo);

    private bool Announced(bool value)
    {
        MainButtonRefesh(value);
        return value;
    }
}

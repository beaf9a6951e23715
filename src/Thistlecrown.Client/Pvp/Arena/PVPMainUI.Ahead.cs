namespace Thistlecrown.Client;

// While the player looks at the rankings, the pop-up of a ranked player's team is read from its bundle with its pictures and the
// templates of the icons that it makes, and is then made, closed, so that a row's detail button only asks for the team and fills it;
// the ready window that the start button opens is read beside it, and the heads and letters that it shows are sent and drawn.
public sealed partial class PVPMainUI
{
    /// <summary>Whether the detail pop-up has been made while the rankings waited for the player.</summary>
    public bool HasDetailAhead => _pvpDetailInfo != null;

    private void MakeDetailAhead()
    {
        var manager = UIControlManager.instance;
        if (manager == null) return;

        // A list that still moves after a flick or a turn of the wheel has a player who is reading it.
        var isIdle = !Input.PointerHeld && !Input.PointerReleased && Input.Wheel == 0
            && _pvpRankInfiniteScrollView.uiScrollView.Momentum == Vector3.Zero;
        manager.ReadAheadWhileIdle(isIdle, PvpDetailInfo.Panel, CreatureIcon.Panel, ItemBaseIcon.Panel);
        manager.ReadAheadWhileIdle(isIdle, enUIType.DUNGEON_PVPREADY);
        manager.SendAheadWhileIdle(isIdle, enUIType.DUNGEON_PVPREADY, PvpReady.PicturesShownFirst, PvpReady.LettersShownFirst);
        if (_pvpDetailInfo != null || !isIdle || !manager.HasReadAhead(PvpDetailInfo.Panel)) return;

        var made = DetailInfo();
        if (made != null) made.CloseUI();
    }

    /// <summary>The detail pop-up, made once under this window at the negative of its position, so that it sits on the parent's origin.
    /// </summary>
    private PvpDetailInfo? DetailInfo()
    {
        if (_pvpDetailInfo != null) return _pvpDetailInfo;

        _pvpDetailInfo = PvpDetailInfo.Panel.Make(Owner);
        if (_pvpDetailInfo != null) _pvpDetailInfo.Owner.LocalPosition = -Owner.LocalPosition;
        return _pvpDetailInfo;
    }
}

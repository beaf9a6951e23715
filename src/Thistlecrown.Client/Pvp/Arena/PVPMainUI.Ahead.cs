namespace Thistlecrown.Client;

// Once the read-ahead has read the pop-up of a ranked player's team from its bundle with its pictures and the templates of the icons
// that it makes, it is made, closed, while the rankings stand still, so that a row's detail button only asks for the team and fills it.
public sealed partial class PVPMainUI
{
    /// <summary>Whether the detail pop-up has been made while the rankings waited for the player.</summary>
    public bool HasDetailAhead => _pvpDetailInfo != null;

    private void MakeDetailAhead()
    {
        var manager = UIControlManager.instance;
        if (manager == null) return;

        var isIdle = !Input.PointerHeld && !Input.PointerReleased && Input.Wheel == 0 && !IsListMoving;
        if (_pvpDetailInfo != null || !isIdle || !manager.ReadAhead.HasReadAhead(PvpDetailInfo.Panel)) return;

        var made = DetailInfo();
        if (made != null) made.CloseUI();
    }

    private bool IsListMoving => _pvpRankInfiniteScrollView.uiScrollView.Momentum != Vector3.Zero;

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

/*
 * Holds the reset panel of the pop-up and the set-up that both panels share. Init fills the texts
 * and keeps the price, the callback and whether an advert pays. The confirm button then either
 * requests the reset at once or plays a reward advert first and requests it only when that
 * finishes. The server's answer goes to the caller's callback, after which the pop-up closes.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>A pop-up with two panels: this one confirms a reset of the abyss ring, the other extends an inventory.</summary>
public sealed partial class AbyssResetConfirmPopup : UIWindowPopup
{
    public static readonly PanelDeclaration<AbyssResetConfirmPopup> Panel =
        new(BUNDLELIST.PREFABS_UI_ABYSSRING, nameof(AbyssResetConfirmPopup));

    public SceneObject _abyssResetConfirm;
    public TextLabel _title;
    public TextLabel _content;
    public TextLabel _rednotice;
    public SceneObject _cancelbutton;
    public TextLabel _cancelbuttonlbl;

    /// <summary>On shows a price; None is the face of a reset without one.</summary>
    public CustomButtonUI _confirmbutton;

    public TextLabel _confirmbuttonlbl;
    public TextLabel _confirmbuttonlbl2;
    public TextLabel _jewerlcountlbl;

    /// <summary>
    /// Used for display only: the request carries the advert flag and no price.
    /// </summary>
    private ulong ResetDiacount;
    private bool _isAds;
    /// <summary>
    /// Handed the server's answer before the pop-up closes; null when the caller needs no notice.
    /// </summary>
    private DelegateServerRecv<_stAbyssStageResetAck>? OnEventCompleted;

    private static CNetManager Net => CNetManager.Instance;

    /// <summary>Sets up the reset panel.</summary>
    public void Init(ulong diaCount, DelegateServerRecv<_stAbyssStageResetAck>? oneventdone, bool isAds)
    {
        (_abyssResetConfirm.Active, _invenExtend.Active) = (true, false);
        _title.Text = _confirmbuttonlbl.Text = _confirmbuttonlbl2.Text = GetData(GeneralText.Reset);
        _content.Text = GetData(GeneralText.ResetQuestion);
        _rednotice.Text = GetData(GeneralText.ResetWarning);
        _cancelbuttonlbl.Text = GetData(GeneralText.Cancel);

        (ResetDiacount, OnEventCompleted, _isAds) = (diaCount, oneventdone, isAds);
        // A price of 0 selects the face without a price, and the count label is then left
        // untouched.
        _confirmbutton.state = ResetDiacount > 0 ? ButtonState.On : ButtonState.None;
        if (ResetDiacount > 0) _jewerlcountlbl.Text = $"{ResetDiacount}";
    }

    /// <summary>Asks for a reset that no advert has paid for.</summary>
    public void OnShowEvent() => RequestReset(afterAdvert: false);

    protected override void OnCreated()
    {
        // Both panels live in one pop-up, so their cancel buttons share the handler that closes
        // it.
        PointerEvents.Of(_cancelbutton).Click = PointerEvents.Of(_invenExtendCancleButton).Click = OnClickBack;
        PointerEvents.Of(_confirmbutton).Click = OnRequestButtonEvent;
    }

    private void OnRequestButtonEvent(SceneObject? source)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        // Without an advert the request goes out straight away, and the return keeps the advert
        // below from starting.
        if (!_isAds)
        {
            OnShowEvent();
            return;
        }

        UIControlManager.instance.ShowLoading(true);
        TimeManager.Instance.adsManager.ShowReward(OnAdvertEnded);
    }

    private void OnAdvertEnded(ResultType result)
    {
        // Loading was shown before the advert began, so it is hidden first, whatever the result.
        // Only Finished leads to a reset; on the others the pop-up stays open for another try.
        MenuWindows.HideLoading();
        if (result == ResultType.Failed) Receiving.ShowMessage(GeneralText.NoticeTitle, GetData(GeneralText.AdvertFailed));
        else if (result == ResultType.Finished) RequestButtonEventAds();
    }

    private void RequestButtonEventAds()
    {
        OutsideServices.Attribution.Send("RV_finish", (AdvertisementManager.AD_REWARD_UNIT_ID, "AbyssReset"));
        // The flag is true on this path, since adverts are played only when _isAds is set, and it
        // tells the server how this reset was earned.
        RequestReset(_isAds);
    }

    /// <summary>Sent past the pending request, so that a reconnect never repeats it.</summary>
    private void RequestReset(bool afterAdvert)
    {
        UIControlManager.instance.ShowLoading(true);
        // The handler is set before the request is sent, so that it is in place when the answer
        // arrives.
        Net.AbyssRingStage.OnResetEvent = OnRecvBattleReset;
        Net.AbyssRingStageProxy.AbyssStageReset(new _stAbyssStageResetReq { bAdvertisingFlag = afterAdvert });
    }

    private void OnRecvBattleReset(_stAbyssStageResetAck answer)
    {
        OnEventCompleted?.Invoke(answer);
        CloseUI();
    }
}

/*
 * Handles the clicks on the result window: another match, the opponent's team, the medal's tip,
 * and the exits to other menus. RetryPvp sends a match request at once while tickets remain, and
 * otherwise goes through the diamond pop-up. The exits all end in ScreenCoverNextScene, which lets
 * only the first choice through and changes the scene from the cover's callback.
 */
using static Thistlecrown.Client.StringTableManager;
using ShopCategory = Thistlecrown.Tables.DATA_SHOP_NEW_CATEGORY._enCategory;

namespace Thistlecrown.Client;

// Where the arena's result leads.
public sealed partial class PVP_Result_Win
{
    private const float CoverStep = 0.04f;

    public void RetryPvp(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        var net = CNetManager.Instance;
        if (Account.DualTicketCount != 0)
        {
            net.SendPacket(net.MatchProxy.Match, new _stMatchReq { kUseDia = false }, typeof(_stMatchAck));
            return;
        }

        // The price is 0 when the constant is missing. With a price of 50, a balance of 49 gets
        // the notice and 50 reaches the pop-up.
        var price = (ulong)(CDATA_FIXED_CONSTANTS.Get(_enConstant.PvP_QuickEnterance)?.Value ?? 0);
        if (Account.iDiaCount < price)
        {
            SystemPopupWindow.Instance.OpenSystemPopUp(
                enSystemPopupType.Ok, GetData(GeneralText.NoticeTitle), GetData(GeneralText.NotEnoughDiamonds));
            return;
        }

        // The pop-up is made at the first need and kept for later clicks, so Init has to set its
        // price each time.
        if (_PvpEnterancePopup == null) _PvpEnterancePopup = PvpEnterancePopup.Create(Owner);
        if (_PvpEnterancePopup == null) return;

        _PvpEnterancePopup.Init(PvpEnterancePopup.EnterPopupType.pvpEnter, price);
        _PvpEnterancePopup.OpenUI();
    }

    public void PrevPvp(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        ScreenCoverNextScene(SceneUIOpenType.Pvp);
    }

    public void OnMainMenu(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        ScreenCoverNextScene(SceneUIOpenType.MainMenu);
    }

    public void GoCashShop(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // The category is left on the account because the scene change carries only which window
        // to open.
        Account.EnShopOpenCategory = ShopCategory.Shop_Category_PvP;
        ScreenCoverNextScene(SceneUIOpenType.CashShop);
    }

    public void OnOpponentDetail(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (_pvpDetailInfo == null)
        {
            _pvpDetailInfo = PvpDetailInfo.Panel.Make(Owner);
            if (_pvpDetailInfo == null) return;
        }

        // Init comes before SetData because it sets the selected creature back to 0. Otherwise the
        // same team's first creature would count as already chosen, and OnClickIcon would return
        // before marking its new icon.
        _pvpDetailInfo.Init();
        if (GameSceneManager.Instance.PVPOpponentData is { } opponent) _pvpDetailInfo.SetData(opponent);
        _pvpDetailInfo.OpenUI();
    }

    public void OnMedalPressed(SceneObject source, bool isPressed)
    {
        // The tip lives as long as the press: release destroys it and clears the field, which
        // allows the next press to make a new one.
        if (!isPressed)
        {
            if (_simpleEtcTip != null) _simpleEtcTip.Owner.Destroy();
            _simpleEtcTip = null;
            return;
        }

        if (_simpleEtcTip != null || CDATA_ITEM_NEW.Get(DATA_ITEM_NEW.enIndex.ITEM_MEDAL) is not { } medal) return;

        _simpleEtcTip = SimpleEtcTip.Panel.Make(source);
        if (_simpleEtcTip != null) _simpleEtcTip.OpenUI(medal, source, TipDepth);
    }

    /// <summary>Fades out over the scene load, and leaves for the menu scene with the window that it is to open.</summary>
    private void ScreenCoverNextScene(SceneUIOpenType next)
    {
        // Later clicks still sound, but they start no second cover and cannot change the
        // destination.
        if (_nextScene != SceneUIOpenType.None) return;

        _nextScene = next;
        SoundManager.Instance.StopBGM();
        var cover = ScreenCover.GetScreenCover();
        cover.StartToEndCover(() => GameSceneManager.Instance.SetSceneChange(EnumGameScene.MainMenuScene, _nextScene), Owner.Parent,
            CoverStep);
        // The cover has to outlive this scene to go on hiding the change to the next one.
        cover.KeepAcrossScenes();
    }
}

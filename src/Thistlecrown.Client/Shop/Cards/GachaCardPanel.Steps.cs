namespace Thistlecrown.Client;

// The presentation's steps: the box opens, the cards become active, a rare card's 3D result, and the ways out.
public sealed partial class GachaCardPanel
{
    private const float OpenDelay = 0.5f;
    private const float SoundDelay = 0.1f;
    private const float TapDelay = 0.5f;
    private const float ResultDelay = 1;
    private const float ExitDelay = 1;

    public void OnSkip(SceneObject? go)
    {
        Stop(_OpenPanel);
        Stop(_PlayFX);
        Stop(_ActivePanel);
        _ActivePanel = Run(IeActiveCardPanel(0));
        SoundManager.Instance.StopUISound();
        if (_GachaCardBox == null) return;

        if (_GachaCardBox.OpenEffect != null) _GachaCardBox.OpenEffect.Active = false;
        if (_GachaCardBox.EndEffect != null) _GachaCardBox.EndEffect.Active = true;
        EndAt(_GachaCardCamera != null ? _GachaCardCamera.Anim : null, GachaCardCamera.TakeClip);
        EndAt(_GachaCardBox.Anim, GachaBox.OpenClip);
    }

    public void AllCardOpen(SceneObject? go)
    {
        _AllCardOpenButton.Active = _TapHintLabel.Owner.Active = false;
        if (_CardResult3D != null) _CardResult3D.OnAllCardOpen();
        if (_GachaCardBox != null) _GachaCardBox.AllCardOpen();
    }

    public void OnExit(SceneObject? go)
    {
        Manager.ActiveWindow();
        ReturnCamera();
        Manager.RemoveWindow(enUIType.CARDDIRECTINGPANEL);
        Manager.Set3DProduction(true);
        if (_CardResult3D != null) _CardResult3D.Owner.Destroy();
        if (_CardOpenType == CardOpenType.Shop) Receiving.ShowMessage(DoneTitle, StringTableManager.GetData(DoneText));
        RestoreMusic();
        if (_CardOpenType == CardOpenType.Shop) GameSceneManager.Instance.TutorialManager.ExcuteUITutorial(_enTutorialLevel.Tutorial_13);
    }

    /// <summary>Buys the same goods once more at its continue price, after the shop's checks and a question.</summary>
    public void OnReGacha(SceneObject? go)
    {
        if (go != null) SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        var shop = Manager.GetWindow<CashShopWindow>(enUIType.SHOP);
        if (shop == null || !shop.PaymentBuy(_enGachaDiscountType.enGachaDiscountType_Continue)) return;

        if (_PvpEnterancePopup == null) _PvpEnterancePopup = PvpEnterancePopup.Create(Owner);
        if (_PvpEnterancePopup == null) return;

        _PvpEnterancePopup.Init(PvpEnterancePopup.EnterPopupType.ReGacha, (ulong)_reGachaPriceValue);
        _PvpEnterancePopup.OpenUI();
    }

    /// <summary>A new draw replaces this panel: the windows stay closed and the bar hidden for the next one.</summary>
    public void ClearReGacha()
    {
        ReturnCamera();
        Manager.RemoveWindow(enUIType.CARDDIRECTINGPANEL);
        if (_CardResult3D != null) _CardResult3D.Owner.Destroy();
        if (GameOption.intance.IsSoundBgm) SoundManager.Instance.LoadSoundBGMPlay(_PreBGM);
    }

    private IEnumerator<Wait> IeOpenPanel(float time, float ActivePanelTime)
    {
        yield return Wait.Seconds(time);
        Stop(_PlayFX);
        _PlayFX = Run(IePlayFX(SoundDelay));
        if (_GachaCardCamera != null) _GachaCardCamera.Anim.Play(GachaCardCamera.TakeClip);
        if (_GachaCardBox != null)
        {
            _GachaCardBox.Anim.Play(GachaBox.OpenClip);
            if (_GachaCardBox.OpenEffect != null) _GachaCardBox.OpenEffect.Active = true;
        }
        _SkipButton.Active = true;
        Stop(_ActivePanel);
        _ActivePanel = Run(IeActiveCardPanel(ActivePanelTime));
    }

    /// <summary>
    /// The cards' faces, then the rare creatures' models, are made one a frame while the box opens, none on the frame of the answer;
    /// what is left when the cards become active is made then.
    /// </summary>
    private IEnumerator<Wait> PrepareCards()
    {
        do yield return Wait.Frame;
        while ((_GachaCardBox != null && _GachaCardBox.PrepareNextFace()) || (_CardResult3D != null && _CardResult3D.PrepareNext()));
    }

    private IEnumerator<Wait> IePlayFX(float time)
    {
        yield return Wait.Seconds(time);
        SoundManager.Instance.PlayFX(_GachaBoxType == enGachaBoxType.Creature ? enSoundFXUI.UI_OPENBOX_CREATURE
            : enSoundFXUI.UI_OPENBOX_ITEM);
    }

    private IEnumerator<Wait> IeActiveCardPanel(float time)
    {
        yield return time > 0 ? Wait.Seconds(time) : Wait.Frame;

        // A card that can't be made never holds the exit back.
        if (_GachaCardBox != null) _CardTotalCount = Math.Min(_CardTotalCount, _GachaCardBox.Dealt.Count());
        _SkipButton.Active = false;
        ActiveCardPanel(true);
        if (_GachaCardBox != null) _GachaCardBox.ActiveCardAction();
        SoundManager.Instance.LoadSoundBGMPlay(enSoundBGM.CARDLOOP, GameOption.intance.IsSoundBgm);
        if (_CardTotalCount <= 1) _AllCardOpenButton.Active = false;

        // A draw that dealt nothing has nothing to wait for.
        if (_CardTotalCount < 1) OnCardOpenEvent();
    }

    private IEnumerator<Wait> IeCardClick(bool isClick)
    {
        yield return Wait.Seconds(TapDelay);
        if (_GachaCardBox != null) _GachaCardBox.IsClick = true;
    }

    /// <summary>A rare card whose model is missing counts as turned, and gives the taps back.</summary>
    private IEnumerator<Wait> IECardOpen3DEvent(int kCreatureID)
    {
        var model = _CardResult3D!.Get3DModel(kCreatureID);
        if (model == null)
        {
            Log.Warning("mainMenuCreatureContainer is null!");
            yield return Wait.Frame;
            OnCardOpenEvent();
            if (_CardTotalCount >= 1) SetAllCardOpenButton();
            if (_GachaCardBox != null) _GachaCardBox.IsClick = true;
            yield break;
        }

        yield return Wait.Seconds(ResultDelay);
        if (_CardResult3D != null) _CardResult3D.StartCardResult(model);
    }

    private IEnumerator<Wait> IeOnExitPanel()
    {
        yield return Wait.Seconds(ExitDelay);
        _AllCardOpenButton.Active = false;
        var isContinue = _gachaType == enGachaType.Continue;
        _reGachaButton.Active = _exitButton.Active = isContinue;
        _ExitLabel.Owner.Active = _ExitPanel.Active = !isContinue;
    }

    private void ReturnCamera()
    {
        if (_3DCamera == null) return;

        UtilTransform.AttachTransForm(_3DGUITransform, _3DCamera.Owner, SetTransformType.IgnoreValue);
        (_3DCamera.Owner.LocalPosition, _3DCamera.Owner.LocalRotation) = (_3DCameraOriginPos, _3DCameraOriginRotion);
    }

    private void RestoreMusic() => SoundManager.Instance.LoadSoundBGMPlay(_PreBGM, GameOption.intance.IsSoundBgm);

    private static void EndAt(ClipPlayer? player, string clip)
    {
        if (player == null) return;

        var state = player[clip] ?? player.Play(clip);
        if (state != null) state.Time = state.Length;
    }
}

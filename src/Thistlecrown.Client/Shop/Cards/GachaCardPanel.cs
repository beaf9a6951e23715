/*
 * Stages the reveal of drawn cards, from a shop or mail answer to the way out. Fill passes the
 * answer to InitCard, which notes where it came from and calls CreateCard; that makes the camera
 * rig, the box and the 3D result panel and starts the timed routines. From then on the cards and
 * the result panel drive it through callbacks: OnCardOpenEvent lowers _CardTotalCount, and at zero
 * the exit routine starts. One 3D camera is shared by the box view and the result view, so Init
 * must save its pose before CreateCard moves it, and the exits put it back.
 */
using static Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;

namespace Thistlecrown.Client;

/// <summary>
/// The card draw as a 3D presentation: the box opens, the cards wait with backs that tell their grade, the player turns them one
/// by one or all at once, and a rare creature stands full size on its own. Each draw gets a panel of its own.
/// </summary>
public sealed partial class GachaCardPanel : UIWindow
{
    /// <summary>
    /// Fill leans on what Init, called from SetUp, has stored: without the camera and the GUI
    /// transform CreateCard has nothing to attach the rig or the view to.
    /// </summary>
    public static readonly WindowDeclaration Window = new WindowDeclaration<GachaCardPanel>(
        enUIType.CARDDIRECTINGPANEL, BUNDLELIST.PREFABS_UI_CASHSHOP, "GachaCardPanel")
    {
        NewEachTime = true,
        Parts =
        [
            GachaCardCamera.Panel.Part, GachaBox.CreatureBox.Part, GachaBox.ItemBox.Part, CardResult3DElement.Panel.Part,
            GachaCard.Normal.Part, GachaCard.Royal.Part, GachaCard.SuperRoyal.Part,
            (BUNDLELIST.PREFABS_EFFECT_COMMON, GachaCardItem.FlipEffect),
        ],
        SetUp = (w, _) => w.Init(),
        Fill = (w, at) =>
        {
            // An answer of neither type, null included, matches neither test, and no card is made.
            if (at.Answer is _stShopBuyAck bought) w.InitCard(bought);
            if (at.Answer is _stMailReadAck mail) w.InitCard(mail);
        },
    };

    public enum enGachaBoxType { Creature, Item }

    public enum enGachaType { One, Continue }

    private const int TitleText = GeneralText.YourCards;
    private const int AllText = GeneralText.OpenAll;
    private const int ExitText = GeneralText.BookClickToContinue;
    private const int TapHintText = GeneralText.TapACard;
    private const int SkipText = GeneralText.Skip;
    private const int ExitButtonText = GeneralText.OK;
    private const int AgainText = GeneralText.DrawAgain;
    private const int DoneTitle = GeneralText.AlertTitle;
    private const int DoneText = GeneralText.PurchaseComplete;

    private static readonly Vector3 _3DCameraGachaBoxPos = Vector3.Zero;
    /// <summary>
    /// A half turn about the vertical axis, relative to the card camera rig that the 3D camera is
    /// attached to.
    /// </summary>
    private static readonly Quaternion _3DCameraGachaBoxRotion = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
    private static readonly Vector3 _3DResultCameraPos = new(0, 0, -10.8f);
    private static readonly Quaternion _3DResultCameraRotion = Quaternion.Identity;
    /// <summary>
    /// Set3DResultCamera lifts the box here while a creature stands alone, which leaves the box
    /// active; Set3DGachaCamera sets it back to zero.
    /// </summary>
    private static readonly Vector3 OutOfSight = new(0, 10000, 0);

    public SceneObject _AllCardOpenButton;
    public TextLabel _AllButtonLabel;
    public TextLabel _TitleLabel;
    public TextLabel _ExitLabel;

    /// <summary>Says, while cards lie face down, that a tap turns one: a single card has no other button to say it.</summary>
    public TextLabel _TapHintLabel;
    public SceneObject _ExitPanel;
    public SceneObject _SkipButton;
    public TextLabel _SkipButtonLabel;
    public SceneObject _reGachaButton;
    public TextLabel _reGachaButtonLabel;
    public TextLabel _reGachaButtonCountLabel;
    public SceneObject _exitButton;
    public TextLabel _exitButtonLabel;

    private SceneCamera? _3DCamera;
    private CardResult3DElement? _CardResult3D;
    private PvpEnterancePopup? _PvpEnterancePopup;
    private GachaCardCamera? _GachaCardCamera;
    private GachaBox? _GachaCardBox;
    /// <summary>
    /// InitCard must set this before CreateCard, which reads it to count the cards; OnExit shows
    /// the purchase message and runs the tutorial step for Shop only.
    /// </summary>
    private CardOpenType _CardOpenType = CardOpenType.Max;
    private enGachaBoxType _GachaBoxType;
    private enSoundBGM _PreBGM = enSoundBGM.NONE;
    private enGachaType _gachaType;
    private SceneObject? _3DGUITransform;
    /// <summary>
    /// Local values, so they hold only under the right parent: ReturnCamera attaches the camera to
    /// _3DGUITransform before it assigns them.
    /// </summary>
    private Vector3 _3DCameraOriginPos;
    private Quaternion _3DCameraOriginRotion;
    /// <summary>
    /// Starts at the number of cards in the answer and is cut to the number dealt when the cards
    /// become active: 10 bought and 9 dealt gives Min(10, 9) = 9, so the exit comes after the ninth
    /// card.
    /// </summary>
    private int _CardTotalCount;
    private int _reGachaPriceValue;
    /// <summary>
    /// Handles are kept so that a step can be stopped before it is started again, and so that
    /// OnSkip can cancel the opening and its sound.
    /// </summary>
    private Routine? _OpenPanel, _ActivePanel, _CardClick, _PlayFX, _ExitPanelRoutine, _PrepareCards;

    private static UIControlManager Manager => UIControlManager.instance;

    /// <summary>The cards that are still to be counted as turned.</summary>
    public int CardTotalCount => _CardTotalCount;

    public GachaBox? Box => _GachaCardBox;

    public CardResult3DElement? Result3D => _CardResult3D;

    public override void Init()
    {
        // Noted before the music stops, since the exits go back to this track.
        _PreBGM = SoundManager.Instance.currentBGMPlay;
        SoundManager.Instance.StopBGM();
        _TitleLabel.Text = StringTableManager.GetData(TitleText);
        _AllButtonLabel.Text = StringTableManager.GetData(AllText);
        _ExitLabel.Text = StringTableManager.GetData(ExitText);
        _TapHintLabel.Text = StringTableManager.GetData(TapHintText);
        _SkipButtonLabel.Text = StringTableManager.GetData(SkipText);
        _exitButtonLabel.Text = StringTableManager.GetData(ExitButtonText);
        _reGachaButtonLabel.Text = StringTableManager.GetData(AgainText);
        _ExitLabel.Owner.Active = _ExitPanel.Active = _SkipButton.Active = false;

        _3DCamera = Manager.Camera3D;
        (_3DCameraOriginPos, _3DCameraOriginRotion) = (_3DCamera.Owner.LocalPosition, _3DCamera.Owner.LocalRotation);
        _3DGUITransform = Manager.GUI3DObj;
        // Holds until OnExit calls ActiveWindow and Set3DProduction(true); ClearReGacha leaves
        // both as they are for the next panel.
        Manager.InActiveWindow(enUIType.CARDDIRECTINGPANEL);
        Manager.Set3DProduction(false);
        Manager.ShowLoading(false);
    }

    public void InitCard(_stShopBuyAck recvData)
    {
        _CardOpenType = CardOpenType.Shop;
        CreateCard(recvData);
    }

    /// <summary>
    /// Shows one card: the first creature, or the first item when there is no creature. With both
    /// lists empty CreateCard isn't called.
    /// </summary>
    public void InitCard(_stMailReadAck stMailReadAck)
    {
        _CardOpenType = CardOpenType.Mail;
        if (stMailReadAck.vItemBoxAddCreateCreature is [var creature, ..]) CreateCard(FromMail(creature: creature));
        else if (stMailReadAck.vItemBoxAddCreateItem is [var item, ..]) CreateCard(FromMail(item: item));
        Manager.SetMainMenu_3DObject(false);
    }

    /// <summary>A mail's box becomes a purchase of one card that no goods of the shop stands behind.</summary>
    public static _stShopBuyAck FromMail(CCreatureDetail? creature = null, CItem? item = null) => new()
    {
        cShopBuyGood = new() { kPayType = ITEMTYPE_MI_DIA },
        vAddCreatures = creature == null ? [] : [creature],
        vAddItems = item == null ? [] : [item],
    };

    /// <summary>
    /// Order matters here: the rig and the box must exist before Set3DGachaCamera, and the box and
    /// the result panel before PrepareCards and IeOpenPanel work on them.
    /// </summary>
    public void CreateCard(_stShopBuyAck recvData)
    {
        var row = CDATA_SHOP_NEW.Get(recvData.cShopBuyGood.kCategoryType, recvData.cShopBuyGood.kGoodsID);
        // A second price other than 0 offers another draw at that price. A missing row fails the
        // pattern too, so it gives One and a price of 0.
        _gachaType = row is { iPriceValue2: not 0 } ? enGachaType.Continue : enGachaType.One;
        _reGachaPriceValue = row?.iPriceValue2 ?? 0;
        if (_gachaType == enGachaType.Continue) _reGachaButtonCountLabel.Text = $"{_reGachaPriceValue}";

        ActiveCardPanel(false);
        _ExitPanel.Active = _ExitLabel.Owner.Active = _reGachaButton.Active = _exitButton.Active = false;

        if (_GachaCardCamera == null)
            _GachaCardCamera = GachaCardCamera.Panel.Make(_3DGUITransform);
        if (_GachaCardCamera != null) _GachaCardCamera.Init();

        // Creatures win when the answer holds both kinds. The choice settles the box's model and,
        // in IePlayFX, the opening sound.
        _GachaBoxType = recvData.vAddCreatures.Count > 0 ? enGachaBoxType.Creature : enGachaBoxType.Item;
        var hasCards = recvData.vAddCreatures.Count > 0 || recvData.vAddItems.Count > 0;
        if (_GachaCardBox == null && hasCards)
        {
            var box = _GachaBoxType == enGachaBoxType.Creature ? GachaBox.CreatureBox : GachaBox.ItemBox;
            _GachaCardBox = box.Make(Manager.MainMenuBaseObj);
            if (_GachaCardBox != null) _GachaCardBox.Init(recvData);
        }

        if (_GachaCardBox != null)
        {
            // The box gets two callbacks: OnCardOpenEvent counts a card as turned at once, while
            // OnCardOpen3DEvent shows a creature's model first and leaves the counting for later.
            _GachaCardBox.CreateCard(recvData, OnCardOpenEvent, OnCardOpen3DEvent);
            _GachaCardBox.Owner.Active = true;
            // The box rests with its clip stopped and its effects off until IeOpenPanel plays them
            // after its delay.
            _GachaCardBox.Anim.Stop();
            if (_GachaCardBox.OpenEffect != null) _GachaCardBox.OpenEffect.Active = false;
            if (_GachaCardBox.EndEffect != null) _GachaCardBox.EndEffect.Active = false;
        }

        // Only the cards that the box could deal are waited for, once it has made them while it opens.
        _CardTotalCount = _CardOpenType == CardOpenType.Mail ? 1 : GachaBox.CountOf(recvData);

        // Needs the rig made above, for it returns at once without one. It also starts the routine
        // that lets the cards take taps.
        Set3DGachaCamera();
        if (_CardResult3D == null)
        {
            // Made beside this panel and not under it, so it doesn't go when this panel goes:
            // OnExit and ClearReGacha destroy it themselves.
            _CardResult3D = CardResult3DElement.Panel.Make(Owner.Parent);
            if (_CardResult3D != null) _CardResult3D.Init(this, OnCardOpenEvent, SetAllCardOpenButton, Set3DResultCamera, Set3DGachaCamera);
        }

        if (_CardResult3D != null)
        {
            _CardResult3D.CardClear();
            // The creatures are only handed over here; PrepareCards has their models made later, a
            // frame apart.
            _CardResult3D.SetCardResultLater(recvData.vAddCreatures);
            _CardResult3D.CloseUI();
        }
        Stop(_PrepareCards);
        _PrepareCards = Run(PrepareCards());

        Stop(_OpenPanel);
        // The box opens after half a second, and the cards become active once its clip has run.
        // Without a box the length is 0, which IeActiveCardPanel turns into a wait of one frame.
        _OpenPanel = Run(IeOpenPanel(0.5f, _GachaCardBox != null ? _GachaCardBox.AnimLength : 0));
    }

    /// <summary>
    /// Off while the box opens, on when IeActiveCardPanel hands the cards to the player.
    /// </summary>
    public void ActiveCardPanel(bool IsActive) =>
        _TitleLabel.Owner.Active = _AllCardOpenButton.Active = _AllButtonLabel.Owner.Active = _TapHintLabel.Owner.Active = IsActive;

    public void Set3DGachaCamera()
    {
        if (_3DCamera == null || _GachaCardCamera == null) return;

        // Attach first, then set the pose: the local values are meant relative to the new parent.
        UtilTransform.AttachTransForm(_GachaCardCamera.Owner, _3DCamera.Owner, SetTransformType.IgnoreValue);
        (_3DCamera.Owner.LocalPosition, _3DCamera.Owner.LocalRotation) = (_3DCameraGachaBoxPos, _3DCameraGachaBoxRotion);
        if (_GachaCardBox != null) _GachaCardBox.Owner.LocalPosition = Vector3.Zero;
        Stop(_CardClick);
        // Taps return only after TapDelay; an earlier wait is stopped first so that it can't end
        // too soon.
        _CardClick = Run(IeCardClick(true));
    }

    public void Set3DResultCamera()
    {
        if (_3DCamera == null) return;

        UtilTransform.AttachTransForm(_3DGUITransform, _3DCamera.Owner, SetTransformType.IgnoreValue);
        (_3DCamera.Owner.LocalPosition, _3DCamera.Owner.LocalRotation) = (_3DResultCameraPos, _3DResultCameraRotion);
        if (_GachaCardBox == null) return;

        _GachaCardBox.Owner.LocalPosition = OutOfSight;
        // With the box out of sight its cards must not take taps; Set3DGachaCamera gives them
        // back.
        _GachaCardBox.IsClick = false;
    }

    public void OnCardOpenEvent()
    {
        // With three cards the count goes 3, 2, 1 and returns each time it is still 1 or more; the
        // third call reaches 0 and starts the exit. A draw that dealt nothing calls this at 0, and
        // the -1 is set back to 0 below.
        _CardTotalCount--;
        if (_CardTotalCount >= 1) return;

        _CardTotalCount = 0;
        _AllCardOpenButton.Active = _TapHintLabel.Owner.Active = false;
        Stop(_ExitPanelRoutine);
        _ExitPanelRoutine = Run(IeOnExitPanel());
    }

    /// <summary>
    /// Doesn't lower the count: the result panel holds OnCardOpenEvent for that, and
    /// IECardOpen3DEvent calls it itself when the model is missing. Taps and the button go off so
    /// that no other card turns meanwhile.
    /// </summary>
    public void OnCardOpen3DEvent(int kCreatureID)
    {
        // IECardOpen3DEvent uses _CardResult3D without a check of its own before its first wait,
        // and relies on this one.
        if (_CardResult3D == null) return;

        _AllCardOpenButton.Active = false;
        if (_GachaCardBox != null) _GachaCardBox.IsClick = false;
        Run(IECardOpen3DEvent(kCreatureID));
    }

    /// <summary>
    /// Brings the button back after a 3D result while cards are left. With none left it hides the
    /// button again and restarts the exit routine, so the exit delay counts from here.
    /// </summary>
    public void SetAllCardOpenButton()
    {
        _AllCardOpenButton.Active = true;
        if (_CardTotalCount >= 1) return;

        _CardTotalCount = 0;
        _AllCardOpenButton.Active = _TapHintLabel.Owner.Active = false;
        Stop(_ExitPanelRoutine);
        _ExitPanelRoutine = Run(IeOnExitPanel());
    }

    public override bool OnClickBack()
    {
        // The base's own result is dropped: the caller gets false whatever it was.
        base.OnClickBack();
        return false;
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(_AllCardOpenButton).Click = AllCardOpen;
        PointerEvents.Of(_SkipButton).Click = OnSkip;
        // Both lead to OnExit, but IeOnExitPanel shows only one of them: the exit panel for One,
        // the OK button beside the draw-again button for Continue.
        PointerEvents.Of(_ExitPanel).Click = OnExit;
        PointerEvents.Of(_exitButton).Click = OnExit;
        PointerEvents.Of(_reGachaButton).Click = OnReGacha;
    }

    protected override void OnDestroyed()
    {
        // The rig and the box were made under other parents than this panel, so they have to be
        // destroyed by hand.
        if (_GachaCardCamera != null) _GachaCardCamera.Owner.Destroy();
        if (_GachaCardBox != null) _GachaCardBox.Owner.Destroy();
        if (_PvpEnterancePopup != null && _PvpEnterancePopup.IsOpen) _PvpEnterancePopup.CloseUI();
        StopRoutines();
    }
}

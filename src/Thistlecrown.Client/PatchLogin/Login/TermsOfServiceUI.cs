/*
 * Holds the player at two check boxes until both are on, then opens the name window and destroys
 * itself; refusing quits the game. Init runs from OnCreated, switches both boxes off and connects
 * the clicks. A click on a box flips its state and calls SetButton, so the accept button follows
 * HasConsent. The first box also brings up a dated notice, which OnFrame hides again.
 * InitTermsText keeps no state of its own, so SimpleTermsOfServiceUI uses it too.
 */
namespace Thistlecrown.Client;

/// <summary>Asks for consent to the terms and the privacy policy before a nickname is chosen.</summary>
public sealed class TermsOfServiceUI : UIWindow
{
    public static readonly PanelDeclaration<TermsOfServiceUI> Panel =
        new(BUNDLELIST.PREFABS_UI_COMMON, nameof(TermsOfServiceUI)) { Mode = SetTransformType.Default };

    private const float NoticeSeconds = 3f;
    /// <summary>
    /// Both lifts are added to the depth of this window's own panel. At a depth of 5 the texts get
    /// 15 and the notice 25, which keeps the order of window, texts and notice.
    /// </summary>
    private const int TextLift = 10;
    private const int NoticeLift = 20;

    public TextLabel _titlelabel;
    public TextLabel _buttonNolabel;
    public SpriteOnOff _uiButtonOK;
    public SceneObject _uiButtonNO;
    public SpriteOnOff _agreementsCheck;
    public SpriteOnOff _privatePolicyCheck;
    public TextList _agreementsTextList;
    public TextList _privatePolicyTextList;
    public SceneObject _agreeTextPopup;
    public TextLabel _agreeText;

    /// <summary>
    /// Seconds that the notice has been up; OnAgreementsCheck sets it back to zero, so a new click
    /// gives the notice its full time.
    /// </summary>
    private float _time;

    /// <summary>
    /// Read from the boxes at each use, so there is no second copy of the consent to keep in step.
    /// </summary>
    private bool HasConsent => _agreementsCheck.state == ButtonState.On && _privatePolicyCheck.state == ButtonState.On;

    public static void InitTermsText(TextList agreements, TextList privatePolicy)
    {
        // Cleared first because Add appends: without this a second call would show the text twice.
        agreements.Clear();
        agreements.Add(StringTableManager.instance.agreements);
        privatePolicy.Clear();
        privatePolicy.Add(StringTableManager.instance.privatePolicy);
    }

    public override void Init()
    {
        _agreeTextPopup.Active = false;
        _titlelabel.Text = LoginTexts.TermsTitle;
        _buttonNolabel.Text = StringTableManager.GetData(GeneralText.Refuse);
        _uiButtonOK.SetLabel(StringTableManager.GetData(GeneralText.Accept));
        _agreementsCheck.SetLabel(StringTableManager.GetData(GeneralText.IAgree));
        _privatePolicyCheck.SetLabel(StringTableManager.GetData(GeneralText.IAgree));
        _agreementsCheck.state = _privatePolicyCheck.state = ButtonState.Off;
        // Must follow the line that switches the boxes off, so that the accept button starts Off
        // as well.
        SetButton();
        RaisePanels();
        InitTermsText(_agreementsTextList, _privatePolicyTextList);

        PointerEvents.Of(_uiButtonOK).Click = OnYES;
        PointerEvents.Of(_uiButtonNO).Click = OnNO;
        PointerEvents.Of(_agreementsCheck).Click = OnAgreementsCheck;
        PointerEvents.Of(_privatePolicyCheck).Click = OnPrivatePolicyCheck;
    }

    public override void CloseUI()
    {
        base.CloseUI();
        Owner.DestroyNow();
    }

    protected override void OnCreated() => Init();

    protected override void OnFrame()
    {
        // Time is added only while the notice is up. With frames of half a second it goes at the
        // sixth, when the sum reaches 3.
        if (_agreeTextPopup.Active && (_time += Clock.RealDelta) >= NoticeSeconds) _agreeTextPopup.Active = false;
    }

    private static void OnNO(SceneObject button) => App.Quit();

    private void RaisePanels()
    {
        // Without a panel on this window there is no depth to build on, and the others keep
        // theirs.
        if (!Owner.TryGet<WidgetPanel>(out var panel)) return;
        UtilFunc.SetPanelDepth(_agreementsTextList.Owner.GetBelow<WidgetPanel>(), panel.Depth + TextLift);
        UtilFunc.SetPanelDepth(_privatePolicyTextList.Owner.GetBelow<WidgetPanel>(), panel.Depth + TextLift);
        UtilFunc.SetPanelDepth(_agreeTextPopup.Get<WidgetPanel>(), panel.Depth + NoticeLift);
    }

    private void SetButton()
    {
        _uiButtonOK.state = HasConsent ? ButtonState.On : ButtonState.Off;
        _uiButtonNO.Active = true;
    }

    private void OnAgreementsCheck(SceneObject box)
    {
        (_agreeTextPopup.Active, _time) = (true, 0f);
        // Passes the opposite of the present state, so one click both flips the box and picks the
        // matching notice.
        SubscribeCompleteDayTime(_agreementsCheck.state != ButtonState.On);
        SetButton();
    }

    /// <summary>
    /// Sets the first box and writes the notice; despite its name it subscribes to nothing. The
    /// text pattern takes the local date as its one argument.
    /// </summary>
    private void SubscribeCompleteDayTime(bool agrees)
    {
        _agreementsCheck.state = agrees ? ButtonState.On : ButtonState.Off;
        var pattern = StringTableManager.GetData(agrees ? GeneralText.DayAgreed : GeneralText.DayDeclined);
        _agreeText.Text = string.Format(pattern, $"{Clock.LocalNow:yyyy-MM-dd}");
    }

    private void OnPrivatePolicyCheck(SceneObject box)
    {
        _privatePolicyCheck.state = _privatePolicyCheck.state == ButtonState.On ? ButtonState.Off : ButtonState.On;
        SetButton();
    }

    private void OnYES(SceneObject button)
    {
        // Tested again here, so that a click on the accept button does nothing while a box is off.
        if (!HasConsent) return;
        GameSceneManager.Instance.logoWindow!.OpenNickNameUI();
        CloseUI();
    }
}

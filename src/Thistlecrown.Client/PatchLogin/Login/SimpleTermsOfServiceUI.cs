namespace Thistlecrown.Client;

/// <summary>The terms and the privacy policy, to read from the options window.</summary>
public sealed class SimpleTermsOfServiceUI : UIWindowPopup
{
    public static readonly PanelDeclaration<SimpleTermsOfServiceUI> Panel =
        new(BUNDLELIST.PREFABS_UI_COMMON, nameof(SimpleTermsOfServiceUI)) { Mode = SetTransformType.Default };

    public TextList _agreementsTextList;
    public TextList _privatePolicyTextList;
    public SceneObject _buttonTermsClose;
    public TextLabel _title;

    /// <summary>
    /// Draws the characters that the pop-up writes as it opens, its title and both texts, before it is made: on a copy of it made for
    /// this alone, hidden, which goes at the end. Each step gives how many characters it drew.
    /// </summary>
    public static IEnumerator<int> LettersShownFirst(SceneObject windows) => LettersAhead.Drawn(windows, copies =>
    {
        var copy = Panel.Make(copies);
        if (copy == null) return [];

        copy.Write();
        return LettersAhead.OfShown(copy.Owner);
    });

    public override void OpenUI()
    {
        base.OpenUI();
        Write();
    }

    private void Write()
    {
        _title.Text = LoginTexts.TermsTitle;
        TermsOfServiceUI.InitTermsText(_agreementsTextList, _privatePolicyTextList);
    }

    public override void CloseUI()
    {
        base.CloseUI();
        UIControlManager.instance.ShowLoading(false);
        Owner.DestroyNow();
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(_buttonTermsClose).Click = OnCloseTermUI;
        base.OnCreated();
    }

    private void OnCloseTermUI(SceneObject button) => CloseUI();
}

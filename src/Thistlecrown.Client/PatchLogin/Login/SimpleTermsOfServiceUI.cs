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

    public override void OpenUI()
    {
        base.OpenUI();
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

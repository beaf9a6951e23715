namespace Thistlecrown.Client;

/// <summary>A window that stacks above the others while it is open, so that the back key reaches the newest first.</summary>
public class UIWindowPopup : UIWindow
{
    /// <summary>Set while an animated sequence runs; back requests are ignored meanwhile.</summary>
    protected bool m_bAction;

    /// <summary>Whether closing destroys the pop-up instead of hiding it.</summary>
    public bool isDestroy { get; protected set; }

    public override void OpenUI()
    {
        if (!IsOpen && UIControlManager.instance != null) UIControlManager.instance.AddPopupWIndow(this);
        base.OpenUI();
    }

    public override void CloseUI()
    {
        if (IsOpen && UIControlManager.instance != null) UIControlManager.instance.RemovePopupWindow(this);
        else base.CloseUI();
    }

    /// <summary>Hides the pop-up without touching the stack.</summary>
    public void CloseUI(SceneObject? source) => Hide();

    public override void OnClickBack(SceneObject? source)
    {
        if (m_bAction) return;

        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        CloseUI();
    }

    protected static void ShowHiddenHero(byte heroFlag, SceneObject? _HiddenHeroObj)
    {
        if (_HiddenHeroObj == null)
        {
            Log.Warning("HiddenHeroObj is null!!");
            return;
        }

        _HiddenHeroObj.Active = heroFlag == 1;
        if (heroFlag != 1) return;

        var label = _HiddenHeroObj.GetBelow<TextLabel>(true);
        if (label != null) label.Text = StringTableManager.GetData(GeneralText.HiddenHero);
    }
}

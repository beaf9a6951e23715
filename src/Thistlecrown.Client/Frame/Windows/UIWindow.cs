namespace Thistlecrown.Client;

/// <summary>The base of every full-screen window and panel.</summary>
public abstract class UIWindow : Component
{
    public bool IsOpen { get; private set; }

    /// <summary>The window's key in the registry.</summary>
    public enUIType WindowType { get; set; }

    /// <summary>The camera that draws the models behind the window.</summary>
    public SceneCamera? Camera3D { get; set; }

    /// <summary>Told each time the window is left by a back request.</summary>
    public DelegateOnceEventDone? OnCompletedEvent { get; set; }

    public virtual void Init() { }

    /// <summary>Releases what <see cref="Init"/> built.</summary>
    public virtual void Clear() { }

    public virtual void OpenUI()
    {
        if (IsOpen) return;

        IsOpen = true;
        Owner.Active = true;
    }

    public virtual void CloseUI() => Hide();

    /// <summary>Asked by the window manager whether the window may be left.</summary>
    public virtual bool OnClickBack()
    {
        OnCompletedEvent?.Invoke();
        return true;
    }

    /// <summary>The back request itself, from the clicked object or from nothing.</summary>
    public virtual void OnClickBack(SceneObject? source)
    {
        if (source != null) SoundManager.Instance.PlayFX(enSoundFXUI.UI_OPEN);
        if (UIControlManager.instance != null) UIControlManager.instance.OnClickBack(this);
    }

    /// <summary>The server has changed the members of a team.</summary>
    public virtual void CreatureTeamUpdateRecv(int iRecvTeamIndex) { }

    /// <summary>A purchase, a mail reward or a claimed package has changed the shop's state.</summary>
    public virtual void PurchaseShopRefresh() { }

    public void Set3DCamera(SceneObject? aObj) => Camera3D = aObj != null ? aObj.Get<SceneCamera>() : null;

    private protected void Hide()
    {
        IsOpen = false;
        Owner.Active = false;
    }
}

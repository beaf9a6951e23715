namespace Thistlecrown.Client;

/// <summary>The base of icons, rows and other small pieces that are shown and hidden but never see the back key.</summary>
public abstract class UIElement : Component
{
    public bool IsOpen { get; private set; }

    public virtual void Init() { }

    /// <summary>Releases what <see cref="Init"/> built.</summary>
    public virtual void Clear() { }

    public virtual void OpenUI()
    {
        if (IsOpen) return;

        IsOpen = true;
        Owner.Active = true;
    }

    public virtual void CloseUI()
    {
        IsOpen = false;
        Owner.Active = false;
    }
}

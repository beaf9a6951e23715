namespace Thistlecrown.Widgets;

/// <summary>Sends a named message, with a payload, when the pointer does something to its object.</summary>
public class UIButtonMessageWithData : Component, IPointerHandler
{
    /// <summary>The pointer event that sends the message.</summary>
    public enum Trigger { OnClick, OnMouseOver, OnMouseOut, OnPress, OnRelease, OnDoubleClick }

    public SceneObject? target;
    public string functionName = "";
    public Trigger trigger;

    /// <summary>Also tells the target's active descendants. All of them are then given this object rather than the payload.</summary>
    public bool includeChildren;

    [RunTime] public object? objData;

    private bool mStarted;
    private bool mHighlighted;

    public void OnHover(bool isOver)
    {
        SendOn(isOver ? Trigger.OnMouseOver : Trigger.OnMouseOut);
        mHighlighted = isOver;
    }

    public void OnPress(bool isDown) => SendOn(isDown ? Trigger.OnPress : Trigger.OnRelease);

    public void OnClick() => SendOn(Trigger.OnClick);

    public void OnDoubleClick() => SendOn(Trigger.OnDoubleClick);

    protected override void OnFirstFrame() => mStarted = true;

    protected override void OnActivated()
    {
        if (mStarted && mHighlighted) OnHover(PointerInput.Hovered == Owner);
    }

    private void SendOn(Trigger happened)
    {
        if (!Enabled || happened != trigger || string.IsNullOrEmpty(functionName)) return;
        if (target == null) target = Owner;

        foreach (var receiver in includeChildren ? target.Subtree() : [target])
        {
            receiver.Send(functionName, includeChildren ? Owner : objData ?? Owner);
        }
    }
}

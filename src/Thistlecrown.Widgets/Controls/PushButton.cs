namespace Thistlecrown.Widgets;

/// <summary>Makes the widgets on and below its object sink while it is pressed and turn grey while it is off.</summary>
public sealed class PushButton : Component, IPointerHandler
{
    private const float SunkScale = 0.96f;
    private const float SunkDistance = 2;
    private const float SunkBrightness = 0.88f;
    private const float OffBrightness = 0.8f;

    /// <summary>A button that is off still covers what lies beneath it, but hears no press and no click.</summary>
    public bool IsEnabled = true;

    public Action? Clicked;

    public bool IsSunk => Enabled && !PointerInput.IsDragging && PointerInput.Pressed == Owner;

    void IPointerHandler.OnClick() => Clicked?.Invoke();

    /// <summary>Only the drawing changes, so tweens and the hit box are left alone.</summary>
    internal void Dress(DrawList list)
    {
        if (IsEnabled && !IsSunk) return;

        var brightness = IsEnabled ? SunkBrightness : OffBrightness;
        list.Tint *= new Color(brightness, brightness, brightness);
        if (IsEnabled) list.Matrix *= SinkingMatrix();
        else list.Shade(Shading.Grey);
    }

    protected override void OnCreated() => Surroundings.Invalidate();

    protected override void OnDestroyed() => Surroundings.Invalidate();

    private Matrix4x4 SinkingMatrix()
    {
        var middle = Owner.ToWorld(Owner.TryGet<HitBox>(out var box) ? box.Center : Vector3.Zero);
        return Matrix4x4.CreateScale(SunkScale, middle) * Matrix4x4.CreateTranslation(Owner.WorldMatrix.Y.AsVector3() * -SunkDistance);
    }
}

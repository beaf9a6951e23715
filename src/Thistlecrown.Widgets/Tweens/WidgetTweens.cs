namespace Thistlecrown.Widgets;

/// <summary>Fades the panel or widget of its object with everything below, or else its sprite view.</summary>
public sealed class AlphaTween() : NumberTween(1)
{
    public override float Value
    {
        get
        {
            if (Owner.TryGet<WidgetPanel>(out var panel)) return panel.Alpha;
            if (Owner.TryGet<SpriteView>(out var view)) return view.Color.A;
            return Owner.TryGet<Widget>(out var widget) ? widget.Alpha : 1;
        }
        set
        {
            if (Owner.TryGet<WidgetPanel>(out var panel)) panel.Alpha = value;
            else if (Owner.TryGet<SpriteView>(out var view)) view.Color = view.Color.WithAlpha(value);
            else Owner.GetOrAdd<Widget>().Alpha = value;
        }
    }
}

/// <summary>Changes the colour of its object's widget or sprite view.</summary>
public sealed class ColorTween() : ValueTween<Color>(Color.White)
{
    public override Color Value
    {
        get => Owner.TryGet<SpriteView>(out var view) ? view.Color : Owner.GetOrAdd<Widget>().Color;
        set
        {
            if (Owner.TryGet<SpriteView>(out var view)) view.Color = value;
            else Owner.GetOrAdd<Widget>().Color = value;
        }
    }

    protected override Color Blend(float factor) => Color.Lerp(From, To, factor);
}

/// <summary>Changes the width of its object's widget.</summary>
public sealed class WidthTween() : NumberTween(Widget.DefaultSide)
{
    public override float Value { get => Owner.GetOrAdd<Widget>().Width; set => Owner.GetOrAdd<Widget>().Width = (int)MathF.Round(value); }
}

/// <summary>Changes the height of its object's widget.</summary>
public sealed class HeightTween() : NumberTween(Widget.DefaultSide)
{
    public override float Value
    {
        get => Owner.GetOrAdd<Widget>().Height;
        set => Owner.GetOrAdd<Widget>().Height = (int)MathF.Round(value);
    }
}

/// <summary>Changes how much of its object's filled sprite shows.</summary>
public sealed class FillTween() : NumberTween(1)
{
    public override float Value
    {
        get => Owner.TryGet<SpriteWidget>(out var sprite) ? sprite.Fill : 1;
        set
        {
            if (Owner.TryGet<SpriteWidget>(out var sprite)) sprite.Fill = value;
        }
    }
}

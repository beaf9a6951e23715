namespace Thistlecrown.Widgets;

/// <summary>Opens its object's panel above the open pop-ups that were given the same depth, with room for their lists and icons.</summary>
public sealed class PopupLayer : Component
{
    private const int Step = 50;

    private static List<PopupLayer> open = [];

    private int ownDepth;

    private WidgetPanel Panel => Owner.GetOrAdd<WidgetPanel>();

    protected override void OnCreated() => ownDepth = Panel.Depth;

    protected override void OnActivated()
    {
        Panel.Depth = open.Where(other => other.ownDepth == ownDepth).Select(other => other.Panel.Depth + Step).DefaultIfEmpty(ownDepth)
            .Max();
        open.Add(this);
    }

    protected override void OnDeactivated() => open.Remove(this);
}

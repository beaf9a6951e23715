namespace Thistlecrown.Widgets;

/// <summary>The nearest widget, panel, button and window above a widget or a panel, remembered until the tree changes.</summary>
internal struct Surroundings
{
    private static int treeVersion = 1;

    public Widget? Widget;
    public WidgetPanel? Panel;
    public PushButton? Button;
    public SeeThrough? SeeThrough;

    private int version;

    public readonly float WidgetAlpha => Widget != null ? Widget.ChainAlpha : 1;

    public readonly float PanelAlpha => Panel != null ? Panel.ChainAlpha : 1;

    /// <summary>Changes whenever a widget or a panel is made or moved to another parent.</summary>
    public static int TreeVersion => treeVersion;

    public static void Invalidate() => treeVersion++;

    public static ref Surroundings Refreshed(ref Surroundings known, Component of)
    {
        // What is not running may have missed the hooks that tell of a change.
        if (known.version == treeVersion && of.IsRunning) return ref known;

        var (owner, parent) = (of.Owner, of.Owner.Parent);
        var isPanel = of is WidgetPanel;
        known.version = treeVersion;
        known.Widget = isPanel ? owner.GetAbove<Widget>() : parent != null ? parent.GetAbove<Widget>() : null;
        known.Panel = !isPanel ? owner.GetAbove<WidgetPanel>() : parent != null ? parent.GetAbove<WidgetPanel>() : null;
        known.Button = owner.GetAbove<PushButton>();
        known.SeeThrough = owner.GetAbove<SeeThrough>();
        return ref known;
    }
}

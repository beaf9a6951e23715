namespace Thistlecrown.Widgets;

/// <summary>A pooled header between rows. It reacts to vertical movement only.</summary>
public class InfiniteSectionBehavior : RecyclingCell
{
    public TextLabel label;

    protected override Widget Extent => label;

    private protected override bool ListMoves => List!.uiScrollView.Momentum.Y != 0;

    internal override void SwitchOff() => ((Component)this).Enabled = false;
}

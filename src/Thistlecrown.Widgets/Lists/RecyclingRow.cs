namespace Thistlecrown.Widgets;

/// <summary>A pooled row that shows one record.</summary>
public class RecyclingRow : RecyclingCell, IPointerHandler
{
    /// <summary>As large as the row; it need not draw anything.</summary>
    public Widget backgroundSprite;

    protected override Widget Extent => backgroundSprite;

    private protected override bool ListMoves => List!.MomentumAlongAxis != 0;

    void IPointerHandler.OnPress(bool isDown)
    {
        if (List != null) List.itemIsPressed(itemDataIndex, isDown);
    }

    internal override void SwitchOff() => Enabled = false;
}

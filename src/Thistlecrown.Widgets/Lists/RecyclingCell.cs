namespace Thistlecrown.Widgets;

/// <summary>A pooled object of a <see cref="RecyclingList"/>. While the list moves, it watches for the moment it leaves the view.</summary>
public abstract class RecyclingCell : Component
{
    [RunTime] public WidgetPanel? panel;

    /// <summary>The slot in the pool.</summary>
    [RunTime] public int itemNumber;

    /// <summary>The row index shown.</summary>
    [RunTime] public int itemDataIndex;

    private bool _IsVisible = true;

    public RecyclingList? List { get; internal set; }

    public WidgetPanel? Panel { get => panel; set => panel = value; }

    public int ItemNumber { get => itemNumber; set => itemNumber = value; }

    public int ItemDataIndex { get => itemDataIndex; set => itemDataIndex = value; }

    /// <summary>Whether the cell's hit box is on, which follows its visibility. This is not the component's own switch.</summary>
    public new bool Enabled { get => Collider.Enabled; set => Collider.Enabled = value; }

    protected virtual HitBox Collider => Owner.GetOrAdd<HitBox>();

    /// <summary>The widget that stands for the cell in the visibility test.</summary>
    protected abstract Widget Extent { get; }

    private protected abstract bool ListMoves { get; }

    public bool verifyVisibility() => panel == null || panel.IsVisible(Extent);

    public void CheckVisibilty()
    {
        var isVisible = verifyVisibility();
        if (isVisible == _IsVisible) return;

        Enabled = _IsVisible = isVisible;

        // The list runs the pass, since the pass may exchange this very object.
        if (!isVisible && List != null) List.Run(List.ItemIsInvisible(itemNumber));
    }

    /// <summary>
    /// Makes a row that a rebuilt list keeps in its pool what a row new from its template is, hidden until it is filled: in view, its
    /// hit box on, at its full size, named by its slot and showing no row index yet.
    /// </summary>
    internal void Renew()
    {
        Owner.Active = false;
        Enabled = _IsVisible = true;
        Owner.LocalScale = Vector3.One;
        (itemDataIndex, Owner.Name) = (0, $"item{itemNumber}");
    }

    /// <summary>What happens to a cell that lies before the start of a rebuilt list.</summary>
    internal abstract void SwitchOff();

    protected override void OnFirstFrame() => Owner.LocalScale = Vector3.One;

    protected override void OnFrame()
    {
        if (List != null && ListMoves) CheckVisibilty();
    }
}

namespace Thistlecrown.Client;

/// <summary>Gives its object's label a fixed text of the general table, for captions that no window sets.</summary>
public sealed class TableText : Component
{
    public int Id;

    protected override void OnActivated() => Owner.GetOrAdd<TextLabel>().Text = StringTableManager.GetData(Id);
}

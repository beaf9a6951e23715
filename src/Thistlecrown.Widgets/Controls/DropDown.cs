/*
 * Builds a temporary list of clickable rows beneath a label when clicked. Open hangs a
 * click-catching area, a sheet and one row per item under a single root object, so destroying that
 * root removes them all. A click on a row closes the list and then sets Value, which updates the
 * label and calls Changed; a click outside only closes it.
 */
namespace Thistlecrown.Widgets;

/// <summary>A button that opens a list of texts to choose from, beneath its label.</summary>
public sealed class DropDown : Component, IPointerHandler
{
    private const int ListLift = 500;
    private const int RowHeight = 44;
    private const int Margin = 8;

    /// <summary>
    /// Read when the list opens, so changes made while it is open show at the next opening.
    /// </summary>
    public List<string> Items = [];

    /// <summary>Shows the choice, and lends the list its width and style.</summary>
    public TextLabel Label;

    /// <summary>The sprite whose look the open list takes; without it the list is a dark block.</summary>
    public AtlasSprite? Backing;

    public Action? Changed;

    /// <summary>
    /// Closing destroys the object without clearing this field, so IsOpen relies on a destroyed
    /// object comparing equal to null.
    /// </summary>
    private SceneObject? list;

    [field: Stored]
    public string Value
    {
        get;
        set
        {
            // Choosing the current text again doesn't raise Changed; a new value set by code does.
            if (field == value) return;

            Label.Text = field = value;
            Changed?.Invoke();
        }
    } = "";

    public bool IsOpen => list != null;

    public void Open()
    {
        if (IsOpen) return;

        list = Label.Owner.AddChild("Choices");
        list.Add<WidgetPanel>().Lift = ListLift;
        AddBlocker(list);

        var size = new Vector2(Label.Width + 2 * Margin, Items.Count * RowHeight + 2 * Margin);
        var sheet = AddSheet(list.AddChild("Sheet"));
        (sheet.Pivot, sheet.Size) = (Pivot.Top, size);
        sheet.Owner.LocalPosition = new(Label.LocalRect.Center.X, Label.LocalRect.Y - Margin, 0);
        // Rows hang down from the sheet's top edge: the first two have their middles at -30 and
        // -74.
        for (var i = 0; i < Items.Count; i++) AddRow(sheet.Owner, Items[i], -Margin - (i + 0.5f) * RowHeight);
    }

    public void Close()
    {
        if (list != null) list.DestroyNow();
    }

    void IPointerHandler.OnClick() => Open();

    protected override void OnDeactivated()
    {
        if (list != null) list.Destroy();
    }

    private void AddBlocker(SceneObject parent)
    {
        var blocker = parent.AddChild("Outside");
        blocker.Add<HitBox>().Size = new(2 * Display.DesignWidth, 2 * Display.DesignHeight, 0);
        PointerEvents.Of(blocker).Click = _ => Close();
    }

    private Widget AddSheet(SceneObject item)
    {
        if (Backing == null)
        {
            var block = item.Add<ColorBlock>();
            block.Color = Label.OutlineColor;
            return block;
        }

        var sprite = item.Add<AtlasSprite>();
        (sprite.Atlas, sprite.SpriteName, sprite.Mode, sprite.Color) = (Backing.Atlas, Backing.SpriteName, Backing.Mode, Backing.Color);
        return sprite;
    }

    private void AddRow(SceneObject sheet, string text, float y)
    {
        var row = sheet.AddChild(text).Add<TextLabel>();
        row.CopyStyle(Label);
        (row.Text, row.Size, row.Owner.LocalPosition) = (text, new(Label.Width, RowHeight), new(0, y, 0));
        row.AddHitBox();
        row.Owner.Add<PushButton>().Clicked = () =>
        {
            // Closing comes first, so that a Changed handler runs after the list is gone.
            Close();
            Value = text;
        };
    }
}

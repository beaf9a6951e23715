namespace Thistlecrown.Widgets;

/// <summary>Paragraphs in one label, scrolled line by line with the wheel, a drag on its object's hit box, or a scroll bar.</summary>
public sealed class TextList : Component, IPointerHandler
{
    private const int LinesPerNotch = 3;

    public TextLabel Label;

    /// <summary>Shows only while there are more lines than fit.</summary>
    public ScrollBar? Bar;

    /// <summary>Keeps the newest line in view, as a chat does, unless the player has scrolled back.</summary>
    public bool FollowsEnd;

    /// <summary>Older paragraphs are dropped; 0 keeps all.</summary>
    public int MaxParagraphs = 100;

    private readonly List<string> paragraphs = [];
    private float firstLine;

    /// <summary>From 0 at the first line to 1 at the last.</summary>
    public float ScrollFraction
    {
        get => HiddenLines == 0 ? 0 : firstLine / HiddenLines;
        set => ScrollTo(value * HiddenLines);
    }

    private int HiddenLines => Math.Max(0, Label.LineCount - Label.LineCapacity);

    public void Add(string paragraph)
    {
        var staysAtEnd = FollowsEnd && Label.FirstLine >= HiddenLines;
        paragraphs.Add(paragraph);
        if (MaxParagraphs > 0 && paragraphs.Count > MaxParagraphs) paragraphs.RemoveAt(0);
        Refill();
        ScrollTo(staysAtEnd ? HiddenLines : firstLine);
    }

    public void Clear()
    {
        paragraphs.Clear();
        Refill();
        ScrollTo(0);
    }

    void IPointerHandler.OnDrag(Vector2 delta) => ScrollTo(firstLine + delta.Y / Label.LineHeight);

    void IPointerHandler.OnWheel(float notches) => ScrollTo(firstLine - notches * LinesPerNotch);

    protected override void OnCreated()
    {
        if (Bar != null) Bar.Moved = value => ScrollFraction = value;
        Refill();
        ScrollTo(firstLine);
    }

    private void Refill()
    {
        (Label.Overflow, Label.VerticalAlign, Label.Scrolls) = (TextOverflow.Clamp, VerticalAlign.Top, true);
        Label.Text = string.Join('\n', paragraphs.Select(Markup.Closed));
    }

    private void ScrollTo(float line)
    {
        firstLine = Math.Clamp(line, 0, HiddenLines);
        Label.FirstLine = (int)MathF.Round(firstLine);
        if (Bar != null) Bar.Show(ScrollFraction, (float)Label.LineCapacity / Label.LineCount);
    }
}

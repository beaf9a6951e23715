using System.Globalization;

namespace Thistlecrown.Widgets;

/// <summary>
/// A stream of short texts, such as damage numbers, that pop up, stay a moment, and then rise and fade on the game clock.
/// </summary>
public sealed class FloatingText : Component
{
    private const float PopSeconds = 0.12f;
    private const float PopScale = 1.5f;
    private const float FadeSeconds = 0.5f;

    public int FontSize = 32;
    public Color OutlineColor = Color.Hex(0x251A38);
    public float OutlineWidth = 3;

    /// <summary>How far a text rises while it fades.</summary>
    public float Rise = 48;

    /// <summary>
    /// The least time between two texts' starts. Texts that come faster wait their turn, so that many at once (the conditions that a
    /// battle's start lays on a unit) follow each other rather than stand in a pile; 0 shows each at once, as a hit's numbers must.
    /// </summary>
    public float Spacing;

    private readonly List<Entry> entries = [];
    private readonly Stack<TextLabel> spare = [];
    private readonly Queue<(string Text, Color Color, float Stay)> waiting = [];
    private float lastStart = float.NegativeInfinity;

    /// <summary>A text that is on its way up.</summary>
    private readonly record struct Entry(TextLabel Label, float Start, float Stay);

    public void Add(float number, Color color, float staySeconds) =>
        Add(MathF.Round(number).ToString("0", CultureInfo.InvariantCulture), color, staySeconds);

    public void Add(string text, Color color, float staySeconds)
    {
        if (!Owner.ActiveInTree) return;
        if (Spacing > 0 && (waiting.Count > 0 || Clock.Now < lastStart + Spacing))
        {
            waiting.Enqueue((text, color, staySeconds));
            WakeForFrames();
            return;
        }

        Show(text, color, staySeconds);
    }

    private void Show(string text, Color color, float staySeconds)
    {
        lastStart = Clock.Now;
        var label = spare.Count > 0 ? spare.Pop() : Owner.AddChild("Entry").Add<TextLabel>();
        label.Overflow = TextOverflow.Grow;
        (label.FontSize, label.OutlineColor, label.OutlineWidth) = (FontSize, OutlineColor, OutlineWidth);
        (label.Text, label.Color, label.Enabled) = (text, color, true);
        entries.Add(new(label, Clock.Now, staySeconds));
        WakeForFrames();
        Animate();
    }

    public void Clear()
    {
        waiting.Clear();
        while (entries.Count > 0) Retire(0);
    }

    protected override void OnFrame()
    {
        if (waiting.Count > 0 && Clock.Now >= lastStart + Spacing)
        {
            var (text, color, stay) = waiting.Dequeue();
            Show(text, color, stay);
        }
        Animate();

        // A unit's stream is empty most of the time.
        if (entries.Count == 0 && waiting.Count == 0) RestFromFrames();
    }

    protected override void OnDeactivated() => Clear();

    private void Animate()
    {
        // From the newest, since each text pushes the older ones up.
        var lowestFree = 0f;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var (label, start, stay) = entries[i];
            var age = Clock.Now - start;
            var fade = Maths.ClampToUnit((age - stay) / FadeSeconds);
            var y = Math.Max(lowestFree, Rise * fade);
            label.Alpha = 1 - fade * fade;
            label.Owner.LocalPosition = new(0, y, 0);
            label.Magnification = float.Lerp(PopScale, 1, Maths.ClampToUnit(age / PopSeconds));
            label.Owner.LocalScale = new(label.Magnification);
            lowestFree = y + FontSize;
            if (fade >= 1) Retire(i);
        }
    }

    private void Retire(int index)
    {
        entries[index].Label.Enabled = false;
        spare.Push(entries[index].Label);
        entries.RemoveAt(index);
    }
}

namespace Thistlecrown.Widgets;

/// <summary>Where lines sit between a label's sides. <see cref="Auto"/> follows the pivot.</summary>
public enum TextAlign { Auto, Left, Center, Right }

/// <summary>Where the text sits between a label's top and bottom. <see cref="Auto"/> follows the pivot.</summary>
public enum VerticalAlign { Auto, Top, Middle, Bottom }

/// <summary>What a label does with a text that is too much for it.</summary>
public enum TextOverflow
{
    /// <summary>Wraps, and makes the letters smaller until all fit.</summary>
    Shrink,

    /// <summary>Wraps, and leaves out the lines that don't fit.</summary>
    Clamp,

    /// <summary>Takes its width and height from the text.</summary>
    Grow,

    /// <summary>Wraps, and takes its height from the text.</summary>
    GrowInHeight,
}

/// <summary>Shows a text, with the colours and line breaks of <see cref="Markup"/>. It can be measured on any thread.</summary>
public sealed partial class TextLabel : Widget
{
    /// <summary>Text that had to shrink below this size is hard to read.</summary>
    public const int SmallestLegibleSize = 14;

    private const int SmallestSize = 6;
    private const float RoundingSlack = 0.01f;

    private TextLayout? layout;
    private bool isMeasured;
    private string? plainText;

    [field: Stored]
    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    [field: Stored]
    public int FontSize { get; set => Change(ref field, Math.Max(1, value)); } = 20;

    [field: Stored]
    public TextAlign Align { get; set => Change(ref field, value); }

    [field: Stored]
    public VerticalAlign VerticalAlign { get; set => Change(ref field, value); }

    [field: Stored]
    public TextOverflow Overflow { get; set => Change(ref field, value); }

    /// <summary>0 for no limit.</summary>
    [field: Stored]
    public int MaxLines { get; set => Change(ref field, value); }

    [field: Stored]
    public bool UsesMarkup { get; set => Change(ref field, value); } = true;

    [field: Stored]
    public Color OutlineColor { get; set => Change(ref field, value); } = Color.Black;

    /// <summary>How far the outline reaches beyond the letters; 0 for none.</summary>
    [field: Stored]
    public float OutlineWidth { get; set => Change(ref field, value); }

    /// <summary>When set, letters without a colour of their own run from the label's colour at their top to this at their foot.</summary>
    [field: Stored]
    public Color? GradientBottom { get; set => Change(ref field, value); }

    /// <summary>
    /// How much larger than its letters the label shows for a moment, as while it pops up. Its letters stay those of the size without
    /// it, stretched, so that a pop needs no new ones.
    /// </summary>
    public float Magnification { get; set; } = 1;

    /// <summary>What the label reads, without colour codes.</summary>
    public string PlainText => plainText ??= Text == "" ? Markup.Strip(Hint) : UsesMarkup ? Markup.Strip(Text) : Text;

    /// <summary>The size of the letters after shrinking.</summary>
    public int FittedFontSize => (int)Layout.FontSize;

    public int LineCount => Layout.Lines.Count;

    /// <summary>The size of the text that shows, which may be less than the label's.</summary>
    public Vector2 TextSize => new(Math.Min(Layout.Width, Width), ShownLines * LineHeight);

    /// <summary>Where the text lies in the object's space.</summary>
    public Rect TextRect => new(LeftOf(TextSize.X), Top - TextSize.Y, TextSize.X, TextSize.Y);

    /// <summary>Some of the text is left out, and no scrolling brings it into view.</summary>
    public bool Overflows => !Scrolls && Layout.Letters.Count > 0 && !Fits(Layout);

    /// <summary>The text fits only at a size that is hard to read.</summary>
    public bool IsTooSmall => FittedFontSize < Math.Min(FontSize, SmallestLegibleSize);

    /// <summary>From the top of one line to the top of the next.</summary>
    public float LineHeight => Layout.FontSize * TextLayout.LineHeight;

    /// <summary>The lines that the label has room for.</summary>
    public int LineCapacity => CapacityAt(Layout.FontSize);

    internal static HashSet<TextLabel> Running { get; private set; } = [];

    /// <summary>Shown faintly while the text is empty.</summary>
    internal string Hint { get; set => Change(ref field, value); } = "";

    /// <summary>A text input or a text list moves through the text.</summary>
    internal bool Scrolls { get; set => Change(ref field, value); }

    private bool IsOneEndlessLine => Scrolls && MaxLines == 1;

    private int ShownLines => Math.Clamp(LineCount - FirstLine, 0, LineCapacity);

    private TextLayout Layout
    {
        get
        {
            Measure();
            return layout!;
        }
    }

    private float Top => LocalRect.Max.Y - (Height - ShownLines * LineHeight) *
        (VerticalAlign == VerticalAlign.Auto ? 1 - Pivot.Fraction().Y : (VerticalAlign - VerticalAlign.Top) / 2f);

    /// <summary>Takes the letters, colours and outline of another label.</summary>
    public void CopyStyle(TextLabel other)
    {
        (FontSize, Color, GradientBottom) = (other.FontSize, other.Color, other.GradientBottom);
        (OutlineColor, OutlineWidth) = (other.OutlineColor, other.OutlineWidth);
    }

    protected override void Changed()
    {
        isMeasured = isBuilt = false;
        plainText = null;
        if (Text == "") FirstLine = 0;
        base.Changed();
    }

    protected override void Measure()
    {
        if (isMeasured) return;

        isMeasured = true;
        layout ??= new();
        Markup.Parse(Text == "" ? Hint : Text, UsesMarkup || Text == "", layout.Letters);
        var room = Overflow == TextOverflow.Grow || IsOneEndlessLine ? float.PositiveInfinity : GivenSize.X;
        layout.Break(FontSize, room);

        var height = MathF.Ceiling(Math.Min(layout.Lines.Count, LineLimit) * FontSize * TextLayout.LineHeight);
        if (Overflow == TextOverflow.Grow) GivenSize = new(MathF.Ceiling(layout.Width - RoundingSlack), height);
        else if (Overflow == TextOverflow.GrowInHeight) GivenSize = new(GivenSize.X, height);
        else if (Overflow == TextOverflow.Shrink && layout.Letters.Count > 0) Shrink(layout);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        Running.Add(this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Running.Remove(this);
    }

    private int LineLimit => MaxLines > 0 ? MaxLines : int.MaxValue;

    private float LeftOf(float lineWidth) =>
        LocalRect.X + (Width - lineWidth) * (Align == TextAlign.Auto ? Pivot.Fraction().X : (Align - TextAlign.Left) / 2f);

    // The space above the first line and below the last need not fit.
    private int CapacityAt(float size) => Math.Clamp(1 + (int)((GivenSize.Y - size) / (size * TextLayout.LineHeight)), 1, LineLimit);

    private bool Fits(TextLayout text) => text.Lines.Count <= CapacityAt(text.FontSize);

    private void Shrink(TextLayout text)
    {
        // Smaller letters are better than a word cut in two, as long as they can be read.
        for (var size = FontSize - 1; size >= SmallestSize; size--)
        {
            if (Fits(text) && text.FontSize <= GivenSize.Y && (!text.SplitsAWord || size < SmallestLegibleSize)) return;

            text.Break(size, GivenSize.X);
        }
    }
}

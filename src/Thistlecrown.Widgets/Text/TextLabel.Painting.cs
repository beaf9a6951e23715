using System.Runtime.InteropServices;

namespace Thistlecrown.Widgets;

public sealed partial class TextLabel
{
    private const float HintAlpha = 0.5f;
    private const float CaretWidth = 2;
    private const float CapitalHeight = 0.72f;

    private List<LetterQuad>? quads;
    private bool isBuilt;
    private (float Scale, Color Color, int Generation) builtFor;
    private Look lastLook;

    /// <summary>Where a glyph is drawn, from which page and in which colours.</summary>
    private readonly record struct LetterQuad(Texture Page, Vector2 Min, Vector2 Max, UvRect Uv, Color Top, Color Bottom);

    /// <summary>
    /// All that a label's shapes are made from besides its text and style, whose changes make it build its letters again: the view
    /// that it is measured on the screen by, to fit its letters to the pixels, and its caret.
    /// </summary>
    private readonly record struct Look(
        SceneCamera Camera, int CameraPlacement, bool Flat, float HalfHeight, float FieldOfView, Vector2 Screen,
        float Magnification, Color Color, int Generation, bool ShowsCaret);

    /// <summary>The line at the top of the label.</summary>
    internal int FirstLine { get; set => Repaint(ref field, value); }

    /// <summary>The letter before which a caret stands, or -1. A single line slides to keep it in view.</summary>
    internal int Caret { get; set => Repaint(ref field, value); } = -1;

    internal bool ShowsCaret { get; set; }

    private int CaretLetter => Text == "" ? 0 : Math.Clamp(Caret, 0, Layout.Letters.Count);

    /// <summary>The line on which the caret stands.</summary>
    internal int CaretLine
    {
        get
        {
            var line = LineCount - 1;
            while (line > 0 && Layout.Lines[line].Start > CaretLetter) line--;
            return line;
        }
    }

    /// <summary>The caret position nearest to a point of the object's space.</summary>
    internal int CaretAt(Vector2 point)
    {
        var line = Layout.Lines[Math.Clamp(FirstLine + (int)((Top - point.Y) / LineHeight), 0, LineCount - 1)];
        var (index, pen) = (line.Start, StartOf(line));
        for (; index < line.End && pen + AdvanceOf(index) / 2 < point.X; index++) pen += AdvanceOf(index);
        return index;
    }

    protected override void Paint(DrawList list)
    {
        GlyphCache.Tidy();
        var wanted = (FitToPixels(list), Color.WithAlpha(1), GlyphCache.Generation);
        if (!isBuilt || builtFor != wanted)
        {
            (isBuilt, builtFor) = (true, wanted);
            Build();
        }

        foreach (ref readonly var quad in CollectionsMarshal.AsSpan(quads))
        {
            list.Texture = quad.Page;
            list.AddQuad(quad.Min, quad.Max, quad.Uv, quad.Top, quad.Bottom);
        }

        if (Caret >= 0 && ShowsCaret) PaintCaret(list);
    }

    private protected override bool PaintsAsBefore(DrawList list)
    {
        GlyphCache.Tidy();
        var camera = list.Camera;
        var look = new Look(camera, camera.Owner.PlacementVersion, camera.IsOrthographic, camera.HalfViewHeight, camera.FieldOfView,
            Display.Size, Magnification, Color, GlyphCache.Generation, ShowsCaret);
        if (isBuilt && look == lastLook) return true;

        lastLook = look;
        return false;
    }

    /// <summary>How many characters the labels have had drawn since the game started.</summary>
    public static int CharactersDrawn => GlyphCache.Drawn;

    /// <summary>
    /// The side of the pages on which the letters are drawn from now on; 0, as the game plays, lets the screen's size choose it. A test
    /// sets it to see that where the letters lie changes nothing drawn: every label draws its letters again on fresh pages.
    /// </summary>
    public static int LetterPageSide
    {
        get => GlyphCache.ChosenSide;
        set => GlyphCache.ChosenSide = value;
    }

    /// <summary>
    /// Makes the letters that the label shows before it is first drawn, as the topmost camera that sees its layer will draw them where
    /// it stands, so that a window made hidden ahead of its opening brings no new characters to the frame that shows it. Gives how many
    /// characters had to be drawn for it: none when no camera sees it or its letters are made already.
    /// </summary>
    public int PrepareLetters()
    {
        var camera = SceneCamera.ForLayer(Owner.Layer);
        if (camera == null) return 0;

        GlyphCache.Tidy();
        var drawnBefore = GlyphCache.Drawn;
        var wanted = (LetterScale(Fit(camera, Owner.WorldMatrix).HalfOctaves), Color.WithAlpha(1), GlyphCache.Generation);
        if (isBuilt && builtFor == wanted) return 0;

        (isBuilt, builtFor) = (true, wanted);
        Build();
        return GlyphCache.Drawn - drawnBefore;
    }

    /// <summary>Puts the origin on a whole pixel, and gives the screen pixels to a design pixel for which to draw the letters.</summary>
    private float FitToPixels(DrawList list)
    {
        var matrix = list.Matrix;
        var (halfOctaves, origin, scale) = Fit(list.Camera, matrix);
        if (halfOctaves == 0 && list.Camera.IsOrthographic)
        {
            matrix.Translation = Vector3.Transform(new Vector3((Vector2.Round(origin) - origin) / scale, 0), matrix);
            list.Matrix = matrix;
        }

        return LetterScale(halfOctaves);
    }

    /// <summary>Where the label's origin falls on the screen, and how large it is drawn there, in screen pixels to its own and in
    /// half octaves of the window's scale.</summary>
    private (float HalfOctaves, Vector2 Origin, float Scale) Fit(SceneCamera camera, in Matrix4x4 matrix)
    {
        var origin = camera.WorldToScreen(matrix.Translation).AsVector2();
        var scale = Vector2.Distance(origin, camera.WorldToScreen(matrix.Translation + matrix.Y.AsVector3() * Width).AsVector2())
            / Math.Max(1, Width);

        // Half octaves, so that a label which grows or recedes doesn't need new letters every frame.
        var letterScale = scale / Math.Max(Magnification, 0.01f);
        var halfOctaves = Math.Clamp(MathF.Ceiling(2 * MathF.Log2(Math.Max(letterScale / WindowScale, 0.01f)) - 0.05f), -2, 4);
        return (halfOctaves, origin, scale);
    }

    private float LetterScale(float halfOctaves) =>
        Math.Min(WindowScale * MathF.Pow(2, halfOctaves / 2), GlyphCache.LargestSize / Layout.FontSize);

    private static float WindowScale => (float)Display.Height / Display.DesignHeight;

    private void Build()
    {
        (quads ??= []).Clear();
        if (OutlineWidth > 0) BuildLetters(asOutline: true);
        BuildLetters(asOutline: false);
    }

    private void BuildLetters(bool asOutline)
    {
        var rect = LocalRect;
        for (var row = 0; row < ShownLines; row++)
        {
            var line = Layout.Lines[FirstLine + row];
            var pen = new Vector2(StartOf(line), BaselineOf(row));
            for (var i = line.Start; i < line.End; pen.X += AdvanceOf(i++))
            {
                if (IsOneEndlessLine && (pen.X < rect.X - 1 || pen.X + AdvanceOf(i) > rect.Max.X + 1)) continue;

                BuildLetter(Layout.Letters[i], pen, asOutline);
            }
        }
    }

    private void BuildLetter(Letter letter, Vector2 pen, bool asOutline)
    {
        var (scale, size) = (builtFor.Scale, Layout.FontSize * builtFor.Scale);
        var phases = MathF.Round(pen.X * scale * GlyphCache.Phases);
        var pixel = new Vector2(MathF.Floor(phases / GlyphCache.Phases), MathF.Round(pen.Y * scale));
        var phase = (int)(phases - pixel.X * GlyphCache.Phases);
        if (GlyphCache.ImageOf(letter.CodePoint, size, asOutline ? OutlineWidth * scale : 0, phase) is not { } image) return;

        quads!.Add(new(image.Page, (pixel + image.Rect.Min) / scale, (pixel + image.Rect.Max) / scale, image.Uv,
            ColorAt(image.Rect.Max.Y), ColorAt(image.Rect.Y)));

        Color ColorAt(float height)
        {
            var color = asOutline ? OutlineColor : letter.Tint ?? Color.Lerp(
                GradientBottom ?? builtFor.Color, builtFor.Color, Maths.ClampToUnit(height / (size * CapitalHeight)));
            return Text == "" ? color.WithAlpha(color.A * HintAlpha) : color;
        }
    }

    private void PaintCaret(DrawList list)
    {
        var line = Layout.Lines[CaretLine];
        var top = Top - (CaretLine - FirstLine) * LineHeight;
        var x = StartOf(line) + WidthBeforeCaret(line);
        list.Texture = null;
        list.AddQuad(new(x - CaretWidth / 2, top - LineHeight), new(x + CaretWidth / 2, top), UvRect.Whole, Color.WithAlpha(1));
    }

    private float AdvanceOf(int letter) => Layout.Letters[letter].Advance * Layout.FontSize;

    private float BaselineOf(int row) => Top - row * LineHeight - TextLayout.Baseline * Layout.FontSize;

    private float StartOf(TextLine line)
    {
        var width = line.Width * Layout.FontSize;
        return IsOneEndlessLine && width > Width ? LocalRect.X - Math.Max(0, WidthBeforeCaret(line) - Width) : LeftOf(width);
    }

    private float WidthBeforeCaret(TextLine line)
    {
        var width = 0f;
        for (var i = line.Start; i < CaretLetter; i++) width += AdvanceOf(i);
        return width;
    }

    private void Repaint(ref int stored, int value)
    {
        isBuilt &= stored == value;
        stored = value;
    }
}

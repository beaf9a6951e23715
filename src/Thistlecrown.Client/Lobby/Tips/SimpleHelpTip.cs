/*
 * Shows a help text near a button and shifts it where it would leave the screen. Hold makes the
 * tip on the first press and afterwards only opens and closes it. Each Init overload ends in the
 * one that writes the text and then calls Reposition, which needs the label's new size.
 */
namespace Thistlecrown.Client;

/// <summary>One help text, kept inside the screen. It hangs to the right of and below its parent.</summary>
public sealed class SimpleHelpTip : UIWindow
{
    public static readonly PanelDeclaration<SimpleHelpTip> Panel = new(BUNDLELIST.PREFABS_UI_MAINMENU, nameof(SimpleHelpTip));

    public TextLabel _ContentsLabel;
    public AtlasSprite _ContentsBackSprite;

    private ScreenRoot? _UIRoot;

    /// <summary>Shows a help text at a button while it is held. The tip is made on the first press, and kept.</summary>
    public static void Hold(ref SimpleHelpTip? tip, SceneObject button, [TextId(TextKind.Help)] int contentIndex, bool isPressed)
    {
        if (isPressed && tip == null)
        {
            tip = SimpleHelpTip.Panel.Make(button);
            // The text is set only when the tip is made, so each ref variable should serve a
            // single help text.
            if (tip != null) tip.Init(contentIndex);
        }

        if (tip == null) return;

        if (isPressed) tip.OpenUI();
        else tip.CloseUI();
    }

    /// <summary>
    /// Three numbers borrow another entry's text, so 37 reads help 27; the rest pass through
    /// unchanged.
    /// </summary>
    public void Init(int contentIndex) =>
        Init(StringTableManager.GetHelp(contentIndex switch { 37 => 27, 38 => 28, 39 => 29, _ => contentIndex }));

    public void Init(SceneObject parent, string ContentsString)
    {
        // The parent comes first, because Reposition measures from the positions of the objects
        // above the tip.
        Owner.AttachTo(parent);
        Init(ContentsString);
    }

    public void Init(string text)
    {
        if (_UIRoot == null) _UIRoot = Owner.GetAbove<ScreenRoot>();
        _ContentsLabel.Text = text;
        Reposition();
    }

    private void Reposition()
    {
        var margins = _ContentsBackSprite.Owner.TryGet<WidgetAnchor>(out var anchor) ? Math.Abs(anchor.Left) + Math.Abs(anchor.Right) : 0;
        var screen = _UIRoot != null ? _UIRoot.VirtualSize : Vector2.Zero;
        // Moves the origin from the screen's centre to its lower left corner. On a 1280 by 720
        // screen, a parent at (500, -300) becomes (1140, 60).
        var fromCorner = screen / 2 + GetParentLocalPos().AsVector2();
        var overflow = fromCorner.X + _ContentsLabel.Width + margins - screen.X;
        // Continuing that example, a label 300 wide with margins of 40 overflows by 200 and moves
        // left by 200. If it is 90 high, the 60 below the parent are too few, so it moves up by
        // 90.
        Owner.LocalPosition = new(-Math.Max(0, overflow), fromCorner.Y < _ContentsLabel.Height ? _ContentsLabel.Height : 0, 0);
    }

    /// <summary>
    /// Adds up the local positions of all ancestors. The tip's own position is left out, since
    /// Reposition is about to replace it.
    /// </summary>
    private Vector3 GetParentLocalPos()
    {
        var sum = Vector3.Zero;
        for (var above = Owner.Parent; above != null; above = above.Parent) sum += above.LocalPosition;
        return sum;
    }
}

/*
 * Places the children in a row once, on the first frame; releasing the A key then starts a
 * coroutine that rolls them left until the scroll view has horizontal momentum. Each step moves
 * the object and its clip by opposite amounts, so the visible window stays put while the children
 * pass through it.
 */
namespace Thistlecrown.Widgets;

/// <summary>A horizontal strip that can roll on by itself without end: its last two children are copies of the first two.</summary>
public class ListFullScroll : Component
{
    private const float Pitch = 400;
    private const float FirstX = -200;
    private const float WrapOffset = 2000;
    private const int CopiedItems = 2;

    private WidgetPanel uipanel = null!;
    private ScrollView uiScrollView = null!;
    private SceneObject[]? trans;

    public void ResetPosition()
    {
        if (trans != null) return;

        trans = [.. Owner.Children];
        // With seven children this is 5, so indices 5 and 6 become Item1 and Item2 again.
        var firstCopy = Math.Max(0, trans.Length - CopiedItems);
        for (var i = 0; i < trans.Length; i++)
        {
            trans[i].Name = $"Item{(i < firstCopy ? i : i - firstCopy) + 1}";
            trans[i].LocalPosition = new(FirstX + Pitch * i, 0, 0);
        }
    }

    protected override void OnFirstFrame()
    {
        uipanel = Owner.GetOrAdd<WidgetPanel>();
        uiScrollView = Owner.GetOrAdd<ScrollView>();
        ResetPosition();
    }

    protected override void OnFrame()
    {
        if (uiScrollView.Momentum.X != 0) Stop(nameof(movescroll));
        if (Input.WasReleased(Key.A)) Run(movescroll());
    }

    private IEnumerator<Wait> movescroll()
    {
        var scrollpos = new Vector3(-0.5f, 0, 0);
        var scrollpos2 = new Vector2(0.5f, 0);
        while (true)
        {
            Owner.LocalPosition += scrollpos;
            uipanel.ClipShift += scrollpos2;
            // 2000 is five pitches: with seven children, index 5 now stands where index 0 began,
            // so the jump back shows the same items.
            if (uipanel.ClipShift.X >= WrapOffset) (Owner.LocalPosition, uipanel.ClipShift) = (Vector3.Zero, Vector2.Zero);

            foreach (var item in trans!)
            {
                item.Active = Vector2.Distance(uipanel.ClipShift, item.LocalPosition.AsVector2()) <= uipanel.ViewSize.X;
            }

            yield return Wait.Frame;
        }
    }
}

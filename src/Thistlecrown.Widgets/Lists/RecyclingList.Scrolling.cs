namespace Thistlecrown.Widgets;

public abstract partial class RecyclingList
{
    private const float IndicatorAlpha = 0.25f;
    private const float IndicatorStaySeconds = 1;
    private const float IndicatorFadeSeconds = 0.25f;
    private const float CreepSeconds = 0.1f;

    /// <summary>A mark that shows the place in the list while it moves.</summary>
    public SceneObject? _ScrollIndicator;
    public bool m_isEnableScrollBar;

    private int scrollCursor;
    private bool isUpdatingList;

    /// <summary>The recycling pass, which a row or header starts when it has left the view.</summary>
    public IEnumerator<Wait> ItemIsInvisible(int itemNumber)
    {
        if (isUpdatingList) yield return Wait.Frame;
        if (dataList.Count <= poolSize) yield break;

        MakeRestOfPool(poolSize);
        isUpdatingList = true;
        try
        {
            var index = CellIn(itemNumber).itemDataIndex;
            RecycleBeyond(index, towardsView: 1);
            RecycleBeyond(index, towardsView: -1);
        }
        finally
        {
            isUpdatingList = false;
        }
    }

    /// <summary>Creeps sideways without end.</summary>
    public IEnumerator<Wait> IEMoveScroll()
    {
        while (true)
        {
            _uiScrollView.MoveBy(new(-0.1f, 0, 0));
            yield return Wait.Seconds(CreepSeconds);
        }
    }

    protected override void OnFrame()
    {
        // The rows of the pool beyond the view come a few at a time, and all at once when the list starts to move.
        if (filledSlots < poolSize && Clock.Frame != builtInFrame)
            MakeRestOfPool(MomentumAlongAxis != 0 ? poolSize : RowsMadeEachFrame);

        if (originalData.Count == 0 || !m_isEnableScrollBar || _ScrollIndicator == null) return;

        var fade = _ScrollIndicator.GetOrAdd<AlphaTween>();
        if (MomentumAlongAxis != 0 && fade.From > 0) Restart(fade, 0, IndicatorAlpha, delay: 0, duration: 0);
        else if (MomentumAlongAxis == 0 && fade.To > 0) Restart(fade, IndicatorAlpha, 0, IndicatorStaySeconds, IndicatorFadeSeconds);

        if (MomentumAlongAxis != 0) scrollCursor = (int)MathF.Round(ShareScrolled() * dataList.Count);
        var along = -(float)scrollCursor / dataList.Count * ViewLength;
        var position = _ScrollIndicator.LocalPosition;
        _ScrollIndicator.LocalPosition = IsVertical ? position with { Y = along } : position with { X = along };
    }

    private static void Restart(AlphaTween fade, float from, float to, float delay, float duration)
    {
        (fade.From, fade.To, fade.delay) = (from, to, delay);
        UITweener.Begin<AlphaTween>(fade.Owner, duration);
    }

    /// <summary>From 0 at the start of the whole list to 1 at its end. The scroll view knows only the rows of the pool.</summary>
    private float ShareScrolled()
    {
        if (dataTracker.Count == 0) return 0;

        var (before, after) = _uiScrollView.HiddenLengths();
        before += dataTracker.Keys.Min() * CellLength;
        after += (dataList.Count - 1 - dataTracker.Keys.Max()) * CellLength;
        return before + after > 0 ? Maths.ClampToUnit(before / (before + after)) : 0;
    }

    /// <summary>
    /// When the row is the first out of sight on its side, moves those more than half a buffer further out to the other end.
    /// </summary>
    private void RecycleBeyond(int index, int towardsView)
    {
        if (!dataTracker.TryGetValue(index + towardsView, out var neighbour) || !CellIn(neighbour).verifyVisibility()) return;

        var nearest = index - towardsView * (extraBuffer / 2);
        for (var row = nearest; dataTracker.TryGetValue(row, out var slot); row -= towardsView)
        {
            var target = row + towardsView * poolSize;
            if (target >= 0 && target < dataList.Count && !CellIn(slot).verifyVisibility()) Move(slot, row, target);
        }
    }

    private void Move(int slot, int from, int to)
    {
        itemsPool[slot].LocalPosition += (IsVertical ? -Vector3.UnitY : Vector3.UnitX) * CellLength * (to - from);
        dataTracker.Remove(from);
        Show(slot, to);
    }
}

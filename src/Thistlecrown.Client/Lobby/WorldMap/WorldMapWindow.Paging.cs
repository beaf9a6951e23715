namespace Thistlecrown.Client;

// Moving from world to world: by swipe, arrow or roll-up button, each of which slides the strip of pages.
public sealed partial class WorldMapWindow
{
    private const float SwipeLength = 200;

    public SceneObject m_WorldParentObj;
    public PositionTween m_WorldParentTweenPos;
    public SceneObject m_ButtonLeftObj;
    public SceneObject m_ButtonRightObj;

    private bool m_isEnableWorldMove = true;

    /// <summary>Whether the slide crosses into another difficulty.</summary>
    private bool m_isResetWorldMove;

    /// <summary>Null for a touch that began elsewhere, such as the one that opened the map: its end is no swipe.</summary>
    private Vector2? m_TouchStartPos;

    /// <summary>The slots at which the running slide began and at which it ends; null while the strip stands.</summary>
    private (int From, int To)? m_Slide;

    public void DragMoveWorldMap(float fGapPosx)
    {
        if (fGapPosx < -SwipeLength) OnWorldRightButtonEvent(null);
        else if (fGapPosx > SwipeLength) OnWorldLeftButtonEvent(null);
    }

    public void OnWorldLeftButtonEvent(SceneObject? source) => FollowArrow(m_ButtonLeftObj, isLeft: true);

    public void OnWorldRightButtonEvent(SceneObject? source) => FollowArrow(m_ButtonRightObj, isLeft: false);

    public void OnNextStage(bool IsLeft)
    {
        DisableWorldMove();
        if (IsLeft ? Account.CurrentWorldIdx > 0 : Account.CurrentWorldIdx < GameRule.LastStageIdx) StepWorld(IsLeft ? -1 : 1);
        Slide();
    }

    public void WorldChangeItemClick(SceneObject source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        var slot = int.Parse(source.Name[RollUpItemName.Length..]);
        if (slot == m_iClickWorldIndex) return;

        SetWorldItem(Account.EnDiffiCultyWorldMap, slot);
        MoveWorld(slot);
    }

    public void MoveWorld(int iMoveWorldIndex)
    {
        var pagesBack = CurrentSlot - iMoveWorldIndex;
        Account.CurrentWorldIdx -= pagesBack;
        m_WorldParentTweenPos.To = m_WorldParentObj.LocalPosition + Pages(pagesBack);
        Slide();
        DisableWorldMove();
    }

    public void DisableWorldMove()
    {
        m_isEnableWorldMove = m_ButtonLeftObj.Active = m_ButtonRightObj.Active = false;
        foreach (var item in m_WorldRollUpItemList) PointerEvents.Of(item).Click = null;
    }

    /// <summary>Ends a slide. Showing the world brings the arrows back.</summary>
    public void EnableWorldMove()
    {
        (m_isEnableWorldMove, m_Slide) = (true, null);
        foreach (var item in m_WorldRollUpItemList) PointerEvents.Of(item).Click = WorldChangeItemClick;
        if (m_isResetWorldMove) ResetAllWorld();
        else GetCurrentWorld();
    }

    private static Vector3 Pages(int count) => new(GameRule.ScreenWidth * count, 0, 0);

    private void WatchSwipe()
    {
        if (Panel.Owner.Active || Game.TutorialManager.IsOpen() || Input.TouchCount == 0) m_TouchStartPos = null;
        else if (Input.PointerPressed) m_TouchStartPos = Input.Pointer;
        else if (Input.PointerReleased && m_TouchStartPos is { } start) DragMoveWorldMap(Input.Pointer.X - start.X);
    }

    private void FollowArrow(SceneObject arrow, bool isLeft)
    {
        if (!arrow.Active) return;

        SoundManager.Instance.PlayFX(enSoundFXUI.UI_OPEN);
        OnNextStage(isLeft);
    }

    /// <summary>Into another difficulty the strip runs all the way to its other end, and the world is shown only on arrival.</summary>
    private void StepWorld(int step)
    {
        var from = Account.CurrentWorldIdx;
        SetDifficulty(Account.CurrentWorldIdx += step);
        m_isResetWorldMove = DifficultyOf(from) != DifficultyOf(from + step);
        m_WorldParentTweenPos.To = m_isResetWorldMove ? Pages(-CurrentSlot) : m_WorldParentObj.LocalPosition - Pages(step);
        if (!m_isResetWorldMove) GetCurrentWorld();
    }

    private void Slide()
    {
        m_WorldParentTweenPos.From = m_WorldParentObj.LocalPosition;
        m_Slide = (SlotAt(m_WorldParentTweenPos.From.X), SlotAt(m_WorldParentTweenPos.To.X));
        m_WorldParentTweenPos.ResetToBeginning();
        m_WorldParentTweenPos.PlayForward();
    }

    /// <summary>The slot of the page at the middle of the screen, in part between two while the strip slides.</summary>
    private static float ShownSlot(float stripX) => -stripX / GameRule.ScreenWidth;

    private static int SlotAt(float stripX) => (int)MathF.Round(ShownSlot(stripX));

    /// <summary>
    /// A slide across several worlds passes pages that the player only glimpses: once one has left the screen behind the slide, the
    /// device may let its picture go, as it holds little beside the page where the slide began and those where it ends. The pages
    /// beside the last stay, since its arrows lead there next.
    /// </summary>
    private void LetGoOfPassedPages()
    {
        if (m_Slide is not var (from, to) || from == to) return;

        var (step, shown) = (Math.Sign(to - from), ShownSlot(m_WorldParentObj.LocalPosition.X));
        for (var slot = from + step; (to - slot) * step > 1 && (shown - slot) * step > 0 && slot < _BgSprites.Count; slot += step)
        {
            var page = _BgSprites[slot].Get<PictureSprite>();
            if (page != null && page.Sprite?.Texture is { } picture && ScreenQuery.VisibleRect(page) == null) Display.LetGo(picture);
        }
    }
}

/*
 * Builds the map's pages, world buttons and stage buttons, and redraws them for the chosen world
 * and difficulty. LoadAllWorld creates the objects and ends in ResetAllWorld, which jumps to the
 * current slot and calls GetCurrentWorld. That method works out the world from difficulty and
 * slot, stores it in Account.CurrentWorldIdx, and fills in the page, locks, names and stars. A tap
 * on another difficulty goes through ResetAllWorld too and keeps the slot.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// The shown world and difficulty. A world's slot is its page: its place among the six of its difficulty.
public sealed partial class WorldMapWindow
{
    public const int WorldsPerDifficulty = GameRule.EasyStageEndIdx;

    private const string RollUpItemName = "WorldRollUpItem";

    public ScrollView m_WorldRollUpScrollView;
    public GridLayout m_WorldRollUpGrid;
    public WorldRollUpItemElement m_WorldRollUpBaseItemObj;
    public SceneObject m_DifficultyNormalLockObj;
    public SceneObject m_DifficultyHardLockObj;
    public SceneObject? m_DifficultyHellLockObj;
    public MenuButton m_CurrEasyObj;
    public MenuButton m_CurrNormalObj;
    public MenuButton m_CurrHardObj;
    public TextLabel m_CurrDifficulty;
    public List<SceneObject> _BgSprites = [];

    /// <summary>Where the pages' pictures go, under the mood and the stages.</summary>
    public SceneObject m_WorldPagesObj;
    public List<WorldElement> _WorldList = [];

    /// <summary>Lies over the pages and under the stages, and gives each difficulty its hour: day, dusk or night.</summary>
    public AtlasSprite m_WorldMood;

    private readonly List<WorldRollUpItemElement> m_WorldRollUpItemList = [];

    /// <summary>The one set of stage buttons, which moves to whichever page is shown.</summary>
    private List<StageItemElement> _StageList = [];

    /// <summary>
    /// Max means that no difficulty has been set yet. StageDifficultyClick compares with this to
    /// ignore a tap on the difficulty already shown.
    /// </summary>
    private StageType m_enCurrentStage = StageType.Max;

    /// <summary>The slot of the shown world.</summary>
    private int m_iClickWorldIndex = -1;

    /// <summary>
    /// World indices run on through the difficulties, so with six worlds in each, world 13 gives
    /// slot 1, as worlds 1 and 7 do.
    /// </summary>
    private static int CurrentSlot => Account.CurrentWorldIdx % WorldsPerDifficulty;

    /// <summary>By <see cref="StageType"/>.</summary>
    private MenuButton[] DifficultyButtons => [m_CurrEasyObj, m_CurrNormalObj, m_CurrHardObj];

    /// <summary>By <see cref="StageType"/>: the same lands at dusk on Normal and by night on Hard.</summary>
    private static readonly Color[] Moods =
        [Color.Hex(0xFFFFFF, 0f), Color.Hex(0xE8693F, 0.32f), Color.Hex(0x120C3A, 0.5f)];

    /// <summary>
    /// The pictures count from 1, so slot 0 gives sselect_btnStage01. The fixed zero fits because a
    /// slot has one digit.
    /// </summary>
    public static string WorldSprite(int slot) => $"sselect_btnStage0{slot + 1}";

    /// <summary>The number that the player sees on a difficulty's first world, or -1.</summary>
    public static int GetStageEndIdx(StageType type) => type switch
    {
        StageType.Easy => GameRule.EasyStageEndIdx - GameRule.MaxStageEmeny,
        StageType.Normal => GameRule.NormalStageEndIdx - GameRule.MaxStageEmeny,
        StageType.Hard => GameRule.HardStageEndIdx - GameRule.MaxStageEmeny,
        _ => -1,
    };

    /// <summary>The picture of the page on which the map opens, which the lobby sends ahead with the map's templates.</summary>
    public static IEnumerable<Texture> PageShownFirst() => PagePictures().Skip(CurrentSlot).Take(1);

    /// <summary>The pictures of the other pages, the nearest to the one shown first.</summary>
    private static IEnumerable<Texture> PagesBesideTheShown() =>
        PagePictures().Index().Where(page => page.Index != CurrentSlot).OrderBy(page => Math.Abs(page.Index - CurrentSlot))
            .Select(page => page.Item);

    /// <summary>
    /// Reads the template rather than the created pages, so it also works before the map exists.
    /// Callers take the position in this sequence as the slot, and a child without a picture is
    /// dropped, so the template's children must stand in slot order and each have a picture.
    /// </summary>
    private static IEnumerable<Texture> PagePictures()
    {
        var pages = ResourceBundle.intance.ResourceObject<SceneObject>(BUNDLELIST.PREFABS_UI_WORLDMAP, WorldPages);
        if (pages == null) return [];

        return pages.Children.Select(page => page.Get<PictureSprite>()).Select(picture => picture != null ? picture.Sprite?.Texture : null)
            .OfType<Texture>();
    }

    /// <summary>
    /// Selects the furthest open world and records its difficulty, but draws nothing; LoadAllWorld
    /// or ResetAllWorld does that.
    /// </summary>
    public void InitWolrdIndex()
    {
        Account.CurrentWorldIdx = Account.LastWorldIndex;
        SetDifficulty(Account.CurrentWorldIdx);
    }

    public void LoadAllWorld()
    {
        // This item is only the pattern for the copies, so it stays hidden and AddRollUpItem shows
        // each copy.
        m_WorldRollUpBaseItemObj.SetShown(false);
        var buttons = UIResourceMgr.CreatePrefab(BUNDLELIST.PREFABS_UI_WORLDMAP, m_WorldParentObj, WorldButtons, SetTransformType.Default)!;
        foreach (var stale in _StageList) stale.Owner.Destroy();
        _StageList = [.. buttons.AllBelow<StageItemElement>(inactiveToo: true)];
        // A button's place in the list is its stage's position in the world. ShowPage, ShowStages
        // and the tutorial's registration all count on that order.
        _StageList.Sort((a, b) => UtilFunc.SortByNumber(a.Owner, b.Owner));
        if (_BgSprites.Count == 0)
        {
            var pages = UIResourceMgr.CreatePrefab(BUNDLELIST.PREFABS_UI_WORLDMAP, m_WorldPagesObj, WorldPages, SetTransformType.Default);
            _BgSprites = pages != null ? [.. pages.Children] : [];
        }

        for (var slot = 0; slot < WorldsPerDifficulty; slot++)
        {
            // The picture and the page of a slot get the same offset, so they line up and pass by
            // together. Both lists need an entry for each slot, in slot order.
            buttons.LocalPosition = _BgSprites[slot].LocalPosition = _WorldList[slot].Owner.LocalPosition = Pages(slot);
            AddRollUpItem(slot);
        }

        m_WorldRollUpGrid.Reposition();
        m_WorldRollUpScrollView.ResetPosition();
        // Comes last because it writes locks, numbers and marks to the items that the loop has
        // just added.
        ResetAllWorld();
    }

    /// <summary>Jumps to the shown world's slot, without a slide.</summary>
    public void ResetAllWorld()
    {
        DifficultyActive();
        (m_WorldParentObj.LocalPosition, m_Slide) = (Pages(-CurrentSlot), null);
        GetCurrentWorld();
    }

    /// <summary>Shows the world that has the current slot in the current difficulty.</summary>
    public void GetCurrentWorld()
    {
        var difficulty = Account.EnDiffiCultyWorldMap;
        // The slot is taken from the old world index before that index is overwritten below. Going
        // from world 2 to Normal, whose first world is 6, therefore gives world 6 + 2 = 8.
        var slot = difficulty <= StageType.Hard ? CurrentSlot : 0;
        var first = FirstWorldOf(difficulty);
        var world = Account.CurrentWorldIdx = first + slot;
        var info = CDATA_WORLDMAP_INFO.Get(world);

        ShowPage(slot, info);
        m_WorldMood.Color = Moods[difficulty <= StageType.Hard ? (int)difficulty : 0];
        // With world 8 as the last open one and Normal shown from world 6, items 0 to 2 are open
        // and items 3 to 5 are locked.
        foreach (var (index, item) in m_WorldRollUpItemList.Index()) item.LockActive(first + index > Account.LastWorldIndex);
        // The arrows test the index across all difficulties, so they do not stop at the edge of
        // one difficulty. While moving is disabled they keep their state.
        if (m_isEnableWorldMove) (m_ButtonLeftObj.Active, m_ButtonRightObj.Active) = (world > 0, world < GameRule.LastStageIdx);
        // Without data for the world, ShowPage has already hidden the pages, and the names and
        // stars stay as they were.
        if (info == null) return;

        m_WorldNameLbl.Text = _CloseButtonLabel.Text = GetData(info.iWorldName);
        SetDifficulty(difficulty);
        SetWorldItem(difficulty, slot);
        SetDataStageNBottom(difficulty);
        m_iClickWorldIndex = slot;
    }

    /// <summary>
    /// Redraws the stage buttons and the star gauge, and marks every world and difficulty that has a star reward waiting.
    /// </summary>
    public void SetDataStageNBottom(StageType difficulty)
    {
        // ShowStars only ever sets these marks. They are cleared once before the loop, because
        // clearing them per world would let a later world wipe out the mark of an earlier one.
        foreach (var button in DifficultyButtons) button.SetNew(false);
        // Runs through the worlds of all three difficulties, since a difficulty's button has to
        // show a waiting reward even while another difficulty is on screen.
        for (var world = 0; world < GameRule.HardStageEndIdx; world++)
        {
            // Worlds without data or stages are skipped, so ShowStars can take stageCount - 1 as a
            // valid last position.
            if (CDATA_WORLDMAP_INFO.Get(world) is not { m_iStageCnt: > 0 and var count }) continue;

            if (world == Account.CurrentWorldIdx) ShowStages(count);
            ShowStars(world, count, difficulty);
        }
    }

    /// <summary>
    /// Only records the difficulty, in the account and in the window. The overload that takes a
    /// StageType does the drawing.
    /// </summary>
    public void SetDifficulty(int worldIndex) => Account.EnDiffiCultyWorldMap = m_enCurrentStage = DifficultyOf(worldIndex);

    /// <summary>The name of a difficulty on the map's switch.</summary>
    public static int DifficultyText(StageType type) => type switch
    {
        StageType.Easy => GeneralText.MapEasy,
        StageType.Normal => GeneralText.MapNormal,
        _ => GeneralText.MapHard,
    };

    public void SetDifficulty(StageType type)
    {
        // Beyond Hard there is neither a label nor a button to switch on.
        if (type > StageType.Hard) return;

        m_CurrDifficulty.Text = GetData(DifficultyText(type));
        foreach (var (index, button) in DifficultyButtons.Index()) button.state = index == (int)type ? ButtonState.On : ButtonState.Off;
    }

    public void DifficultyActive()
    {
        var unlocked = Account.EnDiffiCultyWorldMapEnable;
        // Hard being open implies Normal, so either value takes this lock away.
        m_DifficultyNormalLockObj.Active = unlocked is not (StageType.Normal or StageType.Hard);
        m_DifficultyHardLockObj.Active = unlocked != StageType.Hard;
        m_DifficultyHellLockObj.SetShown(true);
    }

    public void SetWorldItem(StageType type, int slot)
    {
        foreach (var (index, item) in m_WorldRollUpItemList.Index())
        {
            // Numbers run on from the difficulty's first world: if that is 7, slot 2 shows 9 and
            // keeps 8 as its world index.
            var number = GetStageEndIdx(type) + index;
            item.stageNum = Math.Max(number - 1, 0);
            item.SetLabel($"{number}");
            item.SetState(index == slot ? ButtonState.On : ButtonState.Off);
        }
    }

    public void StageDifficultyEasyClick(SceneObject? source) => StageDifficultyClick(source, StageType.Easy);

    public void StageDifficultyNormalClick(SceneObject? source) => StageDifficultyClick(source, StageType.Normal);

    public void StageDifficultyHardClick(SceneObject? source) => StageDifficultyClick(source, StageType.Hard);

    /// <summary>
    /// The upper bounds are exclusive: with six worlds on Easy, world 5 is still Easy and world 6
    /// is Normal.
    /// </summary>
    private static StageType DifficultyOf(int world) => world switch
    {
        < GameRule.EasyStageEndIdx => StageType.Easy,
        < GameRule.NormalStageEndIdx => StageType.Normal,
        _ => StageType.Hard,
    };

    /// <summary>
    /// GetStageEndIdx counts from 1 and world indices from 0, so a first number of 7 gives world 6.
    /// A type without a number gives -1 there, which ends up as 0 here.
    /// </summary>
    private static int FirstWorldOf(StageType difficulty) => Math.Max(GetStageEndIdx(difficulty) - 1, 0);

    /// <summary>A locked difficulty never gets here: its lock takes the tap.</summary>
    private void StageDifficultyClick(SceneObject? source, StageType type)
    {
        if (type == m_enCurrentStage) return;

        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // ResetAllWorld reads the difficulty from the account, so it has to be stored first.
        Account.EnDiffiCultyWorldMap = m_enCurrentStage = type;
        ResetAllWorld();
    }

    private void AddRollUpItem(int slot)
    {
        var item = UIResourceMgr.InstantiateGameObject(
            m_WorldRollUpBaseItemObj, m_WorldRollUpGrid.Owner, SetTransformType.Default, $"{RollUpItemName}{slot}")!;
        item.Init();
        item.SetSprite(WorldSprite(slot));
        item.SetShown(true);
        // The position in this list is the slot, which the locks, numbers and star marks use to
        // find their item.
        m_WorldRollUpItemList.Add(item);
        PointerEvents.Of(item).Click = WorldChangeItemClick;
    }

    private void ShowPage(int slot, DATA_WORLDMAP_INFO? info)
    {
        foreach (var (index, page) in _WorldList.Index()) page.SetShown(index == slot && info != null);
        // Pairs each button with a place on the page and stops at the shortest of buttons, places
        // and stage count, so a world with 8 stages moves 8 buttons.
        foreach (var (button, place) in _StageList.Zip(_WorldList[slot].Stage).Take(info?.m_iStageCnt ?? 0))
        {
            UtilTransform.AttachTransForm(place, button.Owner, SetTransformType.Default);
            PointerEvents.Of(button.m_OnObj).Click = OnStageItemEvent;
        }
    }

    private void ShowStages(int count)
    {
        foreach (var (position, button) in _StageList.Take(count).Index())
        {
            button.Init();
            button.SetStage(position);
        }
    }

    private void ShowStars(int world, int stageCount, StageType shownDifficulty)
    {
        // The world's type is read from its last stage: with 10 stages, the one at position 9. A
        // missing row gives the Max type, and a type without rewards ends the method.
        var type = new MapStage(world, stageCount - 1).Row?.m_eWorldNumber ?? _enStageWorldType._enStageWorldType_Max;
        if (CDATA_STAGE_WORLD_TYPE.Get(type) is not { } rewards) return;

        var total = Enumerable.Range(0, stageCount).Sum(position => new MapStage(world, position).Stars);
        var isWaiting = Game.InGameData.GetStageClearStarData(type).IsAble(total, rewards);
        if (isWaiting) DifficultyButtons[(int)DifficultyOf(world)].SetNew(true);

        // Only worlds of the shown difficulty have an item. With Normal starting at number 7,
        // world 8 gives position 2, while world 3 gives -3, for which ElementAtOrDefault returns
        // null.
        var item = m_WorldRollUpItemList.ElementAtOrDefault(world - (GetStageEndIdx(shownDifficulty) - 1));
        // Each item stands for one world, so unlike the difficulty's mark it can be set either way
        // here.
        if (item != null) item.SetNew(isWaiting);
        if (world == Account.CurrentWorldIdx) _StarGage.SetTotalMapStarCount(total, type);
    }
}

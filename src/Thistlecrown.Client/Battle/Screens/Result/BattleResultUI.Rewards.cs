/*
 * Shows what a battle or sweep has earned: the star mark on the world-map button, the first-clear
 * panel and the scrolling list of reward icons. ShowVictory calls CountWorldStars first, hands the
 * stage record it finds to ShowFirstClearReward, and passes that method's reward to
 * FillRewardList, which leaves it out of the list. The icons are made closed and kept in uiList
 * until the event of the bottom bar's tween calls OnShowIconEvent, which opens them and lays out
 * the grid. Before a sweep shows its result, DestroyRewardIcons empties the list left by the one
 * before.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// The world's stars, the first-clear reward and the list of rewards.
public sealed partial class BattleResultUI
{
    private const int FullGrade = 3;
    private const float NoRewardDelay = 3.5f;
    /// <summary>
    /// Depth and render queue for the icon panels of a sweep; in a battle AddIcon leaves the panels
    /// as they are.
    /// </summary>
    private const int SweepIconDepth = 350;
    private const int SweepIconQueue = 3500;

    public SceneObject _WorldMapButtonNew;
    public SceneObject _FirstRewardObj;
    public PictureSprite _FirstRewardIconSprite;
    public TextLabel _FirstRewardTitleLabel;
    public TextLabel _FirstRewardLabel;
    public SceneObject[] _FirstRewardStates = [];
    public ScrollView _ScrollView;
    public GridLayout _Grid;

    /// <summary>
    /// The icons now in the grid, in the order they were added. Its count names the next icon, and
    /// DestroyRewardIcons relies on it to find them.
    /// </summary>
    private readonly List<UIElement> uiList = [];

    /// <summary>The marks of <see cref="_FirstRewardStates"/>.</summary>
    public enum enFirstRewardState { Success, Fail, Received }

    private SceneObject TipParent => _ScrollView.Owner.Parent!;

    /// <summary>Marks the world-map button when a star reward is due. Returns the stage's record, if the current world has it.</summary>
    private CMyStageAreaInfo? CountWorldStars(_stBattleResultAck result)
    {
        CDATA_WORLDMAP_INFO.LoadIfEmpty();
        var stageCount = CDATA_WORLDMAP_INFO.Get(User.CurrentWorldIdx)?.m_iStageCnt ?? 0;
        // The stage lookup takes worlds from 1, hence the added one, while positions within a
        // world start at 0. Stages without a record drop out.
        var records = Enumerable.Range(0, stageCount)
            .Select(position => User.UserGameStageInfo.GetStage(User.CurrentWorldIdx + 1, position, _enContentsType.AdventureStage))
            .OfType<CMyStageAreaInfo>().ToList();
        var played = records.Find(record => record.m_enStage == result.stBattle.kStage);
        // The stage just played counts with the grade of this battle in place of its stored one.
        // With stored grades of 3, 2 and 0 and the last stage now won with 3, the sum is 8.
        var stars = records.Sum(record => record == played ? result.stBattle.kWinGrade : record.m_iClearGrade);
        if (CDATA_MAP_STAGE.Get(result.stBattle.kStage) is { } stage) SetWorldMapButtonNew(stars, stage.m_eWorldNumber);
        return played;
    }

    private void SetWorldMapButtonNew(int ClearTotalCount, _enStageWorldType StageWorldType)
    {
        CDATA_STAGE_WORLD_TYPE.LoadIfEmpty();
        // Needs both a table row for the world type and a star reward that this total can claim;
        // without the row the mark goes off.
        _WorldMapButtonNew.Active = CDATA_STAGE_WORLD_TYPE.Get(StageWorldType) is { } world
            && Game.InGameData.GetStageClearStarData(StageWorldType).IsAble(ClearTotalCount, world);
    }

    /// <summary>Fills the panel, and returns the reward if this battle has earned it.</summary>
    private DATA_REWARD_NEW? ShowFirstClearReward(CMyStageAreaInfo? record, int grade)
    {
        if (record == null || CDATA_MAP_STAGE.Get(record.m_enStage) is not { } stage) return null;

        // Compares the stored grade with the new one, so the record must still hold the grade from
        // before this battle. Stored 3 gives Received, stored 2 with a new 3 gives Success, and
        // stored 2 with a new 2 gives Fail.
        var state = record.m_iClearGrade >= FullGrade ? enFirstRewardState.Received
            : grade >= FullGrade ? enFirstRewardState.Success
            : enFirstRewardState.Fail;
        _FirstRewardIconSprite.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_ITEMICON, stage.FirstClearIcon);
        _FirstRewardTitleLabel.Text = GetData(GeneralText.FirstClear);
        _FirstRewardLabel.Text = GetData(stage.FirstClearText);
        foreach (var (index, mark) in _FirstRewardStates.Index()) mark.Active = index == (int)state;

        CDATA_REWARD_NEW.LoadIfEmpty();
        // Just a success returns a reward, so FillRewardList filters nothing in the other two
        // states. Of several rows for the reward, the last one is taken.
        return state == enFirstRewardState.Success ? CDATA_REWARD_NEW.Get(stage.m_enFirstReward)?.Values.LastOrDefault() : null;
    }

    /// <summary>One icon for each reward, except the first-clear reward, which has its own panel.</summary>
    private void FillRewardList(_stBattleResultAck result, DATA_REWARD_NEW? firstClear)
    {
        // A gain is left out when both item and amount equal the first-clear reward. If that is 50
        // of an item, a gain of exactly 50 is hidden, while a gain of 80 is listed as 80.
        bool IsListed(ItemId item, ulong count) =>
            firstClear == null || item != firstClear.RewardValue || count != (ulong)firstClear.RewardCount;

        var (gained, items, creatures) = (result.stCurrency.kInc, result.stReward.vItems, result.stReward.vCreatureItems);
        if (gained.kGold != 0 && IsListed(ItemId.ITEM_GOLD, gained.kGold))
        {
            var hasBonus = HasHotTime(_enTempEventType.Stage_Gold, _enTempEventType.GuildAttendence, _enTempEventType.PayGoldEvent);
            AddWealthIcon(ItemId.ITEM_GOLD, gained.kGold, hasBonus);
        }

        foreach (var item in items.Where(item => IsListed(item.m_ItemID, item.kIncLot))) AddItemIcon(item, isNemesis: false);
        foreach (var creature in creatures.Where(creature => IsListed(creature.m_ItemID, creature.kIncLot)))
            AddIcon<CreatureResultRewardIcon>(EnumBattleUI.CreatureResultRewardIcon).Init(creature.kCreatureInfo, TipParent);
        if (gained.kEventAsset != 0) AddWealthIcon(ItemId.ITEM_EVENTASSET, gained.kEventAsset);
        if (gained.kDia != 0 && IsListed(ItemId.ITEM_DIA, gained.kDia)) AddWealthIcon(ItemId.ITEM_DIA, gained.kDia);

        var hasNemesisItem = result.stNemesisItem.m_ItemID != 0;
        if (hasNemesisItem) AddItemIcon(result.stNemesisItem, isNemesis: true);
        // Tests the raw gains and not the icons, so a battle whose sole gain is the first-clear
        // reward shows neither an icon nor the message.
        if (gained is { kGold: 0, kDia: 0, kEventAsset: 0 } && items.Count + creatures.Count == 0 && !hasNemesisItem)
            After(NoRewardDelay, InvokeNoItemShow);
    }

    private void AddWealthIcon(ItemId currency, ulong amount, bool hasBonus = false)
    {
        // An item without a table row gets no icon.
        if (CDATA_ITEM_NEW.Get(currency) is not { } row) return;

        var icon = AddIcon<WealthIcon>(EnumBattleUI.WealthIcon);
        // Capped by hand: the framework's saturating conversion would be compiled within the frame of a fresh game's first result.
        icon.SetIltemLot((int)Math.Min(amount, int.MaxValue));
        icon.Init(row, TipParent);
        icon.ActiveGoldBuffIcon(hasBonus);
    }

    private void AddItemIcon(_stRewardItem item, bool isNemesis)
    {
        if (CDATA_ITEM_NEW.Get(item.m_ItemID) is { } row)
            AddIcon<ItemBaseIcon>(EnumBattleUI.ItemBaseIcon).Init(row, item, TipParent, isNemesis);
    }

    private T AddIcon<T>(EnumBattleUI kind) where T : UIElement
    {
        var icon = UIBattleWindowManager.instance.CreateUIWithoutRigister<T>(kind, _Grid.Owner)!;
        // Named 0, 1, 2 and so on in the order of adding, which gives the numeric sort in
        // OnShowIconEvent its order.
        icon.Owner.Name = $"{uiList.Count}";
        icon.Owner.GetOrAdd<ScrollHandle>();
        if (IsSweep() && icon.Owner.TryGet<WidgetPanel>(out var panel)) (panel.Depth, panel.StartQueue) = (SweepIconDepth, SweepIconQueue);
        uiList.Add(icon);
        return icon;
    }

    private void DestroyRewardIcons()
    {
        // Destroyed at once, because the next sweep fills the same grid straight away and its
        // icons are named from 0 again.
        foreach (var icon in uiList) icon.Owner.DestroyNow();
        uiList.Clear();
    }

    private void OnShowIconEvent()
    {
        foreach (var icon in uiList) icon.OpenUI();

        // The grid lays out only what is shown.
        _Grid.CustomSort = UtilFunc.SortByNumber;
        _Grid.Reposition();
        // The scroll position is reset last, once the grid has its final layout.
        _ScrollView.ResetPosition();
    }

    private void InvokeNoItemShow() => m_WinNoItemLabel.Owner.Active = true;

    private void PlayGetRewardBoxSound()
    {
        // Without an answer from the server there is nothing to sound for.
        if (m_BattleResultData is not { stReward: var reward, stCurrency.kInc: var gained }) return;

        // Items, creatures and ITEM_DIA gains make the sound; gold or event assets alone do not.
        if (reward.vItems.Count + reward.vCreatureItems.Count > 0 || gained.kDia != 0)
            SoundManager.Instance.PlayFX(enSoundFXUI.UI_BATTLE_GET_BOX);
    }
}

/*
 * Shows the rewards of a won tower floor as icons and later writes them to the account, both from
 * one stored battle answer. SetResult starts everything: it stores the answer, builds the icons,
 * sets the win flag and texts, and opens the window. ShowRewards has to read the answer before
 * SetRecvData, which clears it so that the rewards go in once. In the battle scene the buttons run
 * through Leave and a screen cover to ChangeScene; in the sweep layout a single button closes the
 * window and calls back the ready window.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>
/// The outcome of a tower floor. In the battle scene it follows a battle, and its rewards reach the account as the player leaves;
/// inside the ready window it follows a sweep, whose rewards reach the account at once.
/// </summary>
public sealed class TowerOfInfiniteResult : UIWindow
{
    private const float CoverStep = 0.04f;
    private const int IconQueue = 600;

    /// <summary>The currencies of a result, in the order shown, with the icon's item and the balance that is set.</summary>
    private static readonly (Func<_stCurrency, ulong> Amount, ItemId Item, _enItemStatusSubType Balance)[] Currencies =
    [
        (c => c.kGold, ItemId.ITEM_GOLD, _enItemStatusSubType.ITEMTYPE_MI_GOLD),
        (c => c.kDia, ItemId.ITEM_DIA, _enItemStatusSubType.ITEMTYPE_MI_DIA),
        (c => c.kHeroCoin, ItemId.ITEM_HEROCOIN, _enItemStatusSubType.ITEMTYPE_MI_HEROCOIN),
        (c => c.kHeart, ItemId.ITEM_HEART, _enItemStatusSubType.ITEMTYPE_MI_HEART),
        (c => c.kAbyss, ItemId.ITEM_ABYSS_STONE, _enItemStatusSubType.ITEMTYPE_MI_ABYSS_STONE),
        (c => c.kKey, ItemId.ITEM_KEY, _enItemStatusSubType.ITEMTYPE_MI_KEY),
        (c => c.kShard, ItemId.ITEM_SHARD, _enItemStatusSubType.ITEMTYPE_MI_SHARD),
    ];

    public TextLabel m_TitleLbl;
    public SceneObject _LoseObj;
    public TextLabel _NoRewardUpLabel;
    public TextLabel _NoRewardDownLabel;
    public TextLabel? m_GotoTowerLbl;
    public TextLabel? m_GotoTowerSweepLbl;
    public TextLabel? m_GotoMainLbl;
    public SceneObject? m_GotoTowerOfInfiniteObj;
    public SceneObject? m_GotoTowerOfInfiniteObj_Sweep;
    public SceneObject? m_GotoMainObj;
    public ScrollView m_RewardScrollView;
    public GridLayout m_RewardGrid;
    public AlphaTween m_StarTweenAlpha;
    public SceneObject? _GoEditWindowButton;
    public TextLabel? _GoEditWindowButtonLabel;
    public SceneObject? _GoShopWindowButton;
    public TextLabel? _GoShopWindowButtonLabel;
    public SceneObject _WinEffect;

    /// <summary>
    /// The window's own list of the icons it made. DestroyIcons works from it, and its count gives
    /// the next icon its number.
    /// </summary>
    private readonly List<UIElement> uiList = [];
    private bool m_isWin;
    /// <summary>
    /// Holds the answer from SetResult until SetRecvData has applied it; null means that nothing is
    /// left to show or apply. After a defeat m_isWin keeps whatever it holds out of the account.
    /// </summary>
    private _stBattleResultAck? m_stBattleResultAck;
    private int m_RewardCount;
    /// <summary>
    /// The destination of the first button clicked. Any value but None also means that the window
    /// is already being left.
    /// </summary>
    private SceneUIOpenType NextScene = SceneUIOpenType.None;

    private static UserInfo Account => UserInfo.Instance;
    /// <summary>
    /// The layout tells the two uses apart: the window is a sweep's when the sweep button is
    /// assigned. That is why the code behind this test may use the button without a null check.
    /// </summary>
    private bool IsSweep => m_GotoTowerOfInfiniteObj_Sweep != null;
    private SceneObject TipParent => m_RewardScrollView.Owner.Parent!;

    public void SetResult(object resultData, bool IsWin)
    {
        if (IsWin)
        {
            // Icons of an earlier result go first, so that the numbering starts at 1 again and old
            // rewards do not stand among the new ones.
            DestroyIcons();
            if (resultData is _stBattleResultAck answer) m_stBattleResultAck = answer;
            Account.UserInfiniteTowerStageInfo.UpdateStageInfoWin();
            if (IsSweep)
            {
                // SendPacket keeps this as the pending request and shows the loading indicator
                // while it is pending, so it takes the place of any request still waiting.
                var net = CNetManager.Instance;
                net.SendPacket(net.BattleProxy.InfiniteTowerGetInfo, typeof(_stTowerGetInfoAck));
            }

            m_StarTweenAlpha.SetOnFinished(() => SoundManager.Instance.PlayFX(enSoundFXUI.UI_FIREWORK));
            ShowRewards();
        }

        // Has to come before SetRecvData, which reads the m_isWin that is set in here and would
        // otherwise go by the previous value.
        SetTowerOfInfiniteData(IsWin);

        // A sweep's result stands open in the menu, where the shop can change the balances that it carries: they go in at once.
        if (IsSweep) SetRecvData();
        OpenUI();
    }

    /// <summary>The back key leaves this window where it is.</summary>
    public override bool OnClickBack()
    {
        base.OnClickBack();
        return false;
    }

    /// <summary>Puts the won creatures, items and balances into the account; nothing after a defeat.</summary>
    public void SetRecvData()
    {
        // Makes repeated calls harmless: the first one that applies the rewards clears the answer,
        // so the sweep button's later call finds null and returns.
        if (!m_isWin || m_stBattleResultAck is not { } result) return;

        foreach (var creature in result.stReward.vCreatureItems.Select(reward => reward.kCreatureInfo))
        {
            // The inventory slot needs the row's m_iCreatureTID, so a creature without a table row
            // is not added.
            if (CDATA_CREATURE_NEWVER.Get(creature.kCreatureID) is not { } row) continue;

            Account.InventoryInfo.AddCreature(creature.kCreatureKey,
                new(creature.kCreatureKey, row.m_iCreatureTID, 1) { IsNewItem = true });
        }

        foreach (var item in result.stReward.vItems) Account.InventoryInfo.AddItem(item.m_ItemKey, new ItemSlot(item));
        // Balances are set to the totals in kApply, not raised by the gains in kInc. With 12,000
        // gold before and 500 won, kInc holds 500 for the icon and kApply 12,500 for the account.
        // Adding kInc here as well would count the gain twice.
        foreach (var (amount, _, balance) in Currencies) Account.SetWealth(balance, amount(result.stCurrency.kApply));
        m_stBattleResultAck = null;
    }

    public void OnTowerOfInfiniteMenu(SceneObject? source) => Leave(source, SceneUIOpenType.TowerOfInfinite);

    public void OnMainMenu(SceneObject? source) => Leave(source, SceneUIOpenType.MainMenu);

    public void OnGoEditWindow(SceneObject? source) => Leave(source, SceneUIOpenType.Edit);

    public void OnGoShopWindow(SceneObject? source)
    {
        Leave(source, SceneUIOpenType.CashShop);
    }

    /// <summary>
    /// No scene changes here, so this does not go through Leave. SetResult has already applied the
    /// rewards, and the ready window may be missing, in which case closing is all that happens.
    /// </summary>
    public void OnTowerOfInfiniteMenu_Sweep(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        SetRecvData();
        CloseUI();
        var ready = MenuWindows.Find<TowerOfInfiniteReady>(enUIType.DUNGEON_INFINITE_READY);
        if (ready != null) ready.OnSweepBack();
    }

    protected override void OnCreated()
    {
        // The sweep layout wires its one button and stops; the battle layout wires whichever of
        // its four buttons are assigned.
        if (IsSweep)
        {
            PointerEvents.Of(m_GotoTowerOfInfiniteObj_Sweep!).Click = OnTowerOfInfiniteMenu_Sweep;
            return;
        }

        (SceneObject? Button, Action<SceneObject> Click)[] buttons =
            [(m_GotoTowerOfInfiniteObj, OnTowerOfInfiniteMenu), (m_GotoMainObj, OnMainMenu), (_GoEditWindowButton, OnGoEditWindow),
                (_GoShopWindowButton, OnGoShopWindow)];
        foreach (var (button, click) in buttons)
        {
            if (button != null) PointerEvents.Of(button).Click = click;
        }
    }

    protected override void OnDestroyed() => DestroyIcons();

    /// <summary>
    /// Adds icons in a fixed order, currencies, then creatures, then items, and opens them once all
    /// exist. It reads the answer without clearing it, since SetRecvData still needs it.
    /// </summary>
    private void ShowRewards()
    {
        if (m_stBattleResultAck is not { } result) return;

        m_RewardCount = result.stReward.vItems.Count;
        foreach (var (amount, item, _) in Currencies)
        {
            var gained = amount(result.stCurrency.kInc);
            // A currency that gained nothing gets no icon, though SetRecvData still sets its
            // balance.
            if (gained == 0 || CDATA_ITEM_NEW.Get(item) is not { } row) continue;

            var icon = AddIcon<WealthIcon>(EnumBattleUI.WealthIcon);
            // The gain is a ulong and the icon takes an int, so larger gains stop at the int's
            // maximum: 3,000,000,000 is shown as 2,147,483,647 instead of wrapping to a negative
            // number.
            icon.SetIltemLot(int.CreateSaturating(gained));
            icon.Init(row, TipParent);
        }

        foreach (var creature in result.stReward.vCreatureItems)
            AddIcon<CreatureResultRewardIcon>(EnumBattleUI.CreatureResultRewardIcon).Init(creature.kCreatureInfo, TipParent);
        foreach (var item in result.stReward.vItems)
        {
            // An item without a table row gets no icon, but SetRecvData still adds it to the
            // inventory.
            if (CDATA_ITEM_NEW.Get(item.m_ItemID) is not { } row) continue;

            var icon = AddIcon<ItemBaseIcon>(EnumBattleUI.ItemBaseIcon);
            icon.Init(row, item, TipParent, false);
            if (icon.Owner.TryGet<WidgetPanel>(out var panel)) panel.StartQueue = IconQueue;
        }

        foreach (var icon in uiList) icon.OpenUI();
        m_RewardScrollView.ResetPosition();
        // The sort must be in place before Reposition lays out the grid, which then follows the
        // numbers that AddIcon gave as names.
        m_RewardGrid.CustomSort = UtilFunc.SortByNumber;
        m_RewardGrid.Reposition();
    }

    private T AddIcon<T>(EnumBattleUI kind) where T : UIElement
    {
        var icon = UIBattleWindowManager.instance.CreateUIWithoutRigister<T>(kind, m_RewardGrid.Owner)!;
        // The count is read before the icon joins the list, so the first icon is named 1 and the
        // eleventh 11. Adding it first would start the names at 2.
        icon.Owner.Name = $"{uiList.Count + 1}";
        icon.Owner.GetOrAdd<ScrollHandle>();
        uiList.Add(icon);
        return icon;
    }

    private void DestroyIcons()
    {
        // Entries that are already null are passed over; clearing the list afterwards keeps a
        // later call from destroying an icon twice.
        foreach (var icon in uiList.Where(icon => icon != null)) icon.Owner.DestroyNow();
        uiList.Clear();
    }

    /// <summary>
    /// Records the outcome for SetRecvData and switches the labels and buttons to it. The optional
    /// buttons and labels are checked for null because the two layouts do not share them all.
    /// </summary>
    private void SetTowerOfInfiniteData(bool isWin)
    {
        m_isWin = isWin;
        _LoseObj.Active = !isWin;
        _WinEffect.Active = isWin;
        if (isWin)
        {
            m_TitleLbl.Text = GetData(GeneralText.DailyVictory);
            if (IsSweep)
            {
                m_GotoTowerOfInfiniteObj_Sweep!.Active = true;
                if (m_GotoTowerSweepLbl != null) m_GotoTowerSweepLbl.Text = GetData(GeneralText.TowerName);
                SetShown(m_GotoTowerOfInfiniteObj, false);
                SetShown(m_GotoMainObj, false);
            }
            else
            {
                SetShown(m_GotoTowerOfInfiniteObj, true);
                SetShown(m_GotoMainObj, true);
            }
        }
        else
        {
            m_TitleLbl.Text = GetData(GeneralText.DailyDefeat);
            _NoRewardUpLabel.SetShown(true);
            _NoRewardDownLabel.SetShown(true);
            (_NoRewardUpLabel.Text, _NoRewardDownLabel.Text) =
                (GetData(GeneralText.ComeBackStronger), GetData(GeneralText.DefeatMoreAdvice));
            SetShown(_GoEditWindowButton, true);
            SetShown(_GoShopWindowButton, true);
            if (_GoEditWindowButtonLabel != null) _GoEditWindowButtonLabel.Text = GetData(GeneralText.EditTeam);
            if (_GoShopWindowButtonLabel != null) _GoShopWindowButtonLabel.Text = GetData(GeneralText.Shop);
        }

        if (m_GotoTowerLbl != null) m_GotoTowerLbl.Text = GetData(GeneralText.TowerName);
        if (m_GotoMainLbl != null) m_GotoMainLbl.Text = GetData(GeneralText.Lobby);
    }

    private static void SetShown(SceneObject? button, bool shown)
    {
        if (button != null) button.Active = shown;
    }

    /// <summary>
    /// The first click wins: with the shop clicked and then the lobby, NextScene stays CashShop and
    /// the second click returns at once. NextScene is set before the cover starts because
    /// ChangeScene, the cover's callback, reads it.
    /// </summary>
    private void Leave(SceneObject? source, SceneUIOpenType next)
    {
        if (NextScene != SceneUIOpenType.None) return;

        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        SoundManager.Instance.StopBGM();
        NextScene = next;
        var cover = ScreenCover.GetScreenCover();
        cover.StartToEndCover(ChangeScene, Owner.Parent, CoverStep);
        cover.KeepAcrossScenes();
    }

    private void ChangeScene()
    {
        // The rewards go in before the scene change is asked for, so the main menu scene starts
        // from the new balances and inventory.
        SetRecvData();
        GameSceneManager.Instance.SetSceneChange(EnumGameScene.MainMenuScene, NextScene);
    }
}

/*
 * Shows how a daily-dungeon battle ended and leads the player to the next scene. SetResult starts
 * it: a win with an answer gets its reward cells from SetResultView, then SetDailyData switches
 * the window between victory and defeat, and the window opens. The four buttons all go through
 * Leave, which accepts one press and hands SetRecvData to the screen cover. m_stBattleResultAck
 * ties both ends together, as the items shown from it at the start are added to the inventory by
 * SetRecvData.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The end of a daily-dungeon battle: its rewards and gold after a win, the ways to grow after a defeat.</summary>
public sealed class DailyDungeonResult : UIWindow
{
    private const float CoverStep = 0.04f;

    public TextLabel m_TitleLbl;
    public SceneObject _LoseObj;
    public TextLabel _NoRewardUpLabel;
    public TextLabel _NoRewardDownLabel;
    public TextLabel m_GotoDailyLbl;
    public TextLabel m_GotoMainLbl;
    public SceneObject m_GotoDailyObj;
    public SceneObject m_GotoMainObj;
    public SceneObject m_RewardBaseObj;
    public ScrollView m_RewardScrollView;
    public GridLayout m_RewardGrid;
    public AlphaTween m_StarTweenAlpha;
    public SceneObject _GoEditWindowButton;
    public TextLabel _GoEditWindowButtonLabel;
    public SceneObject _GoShopWindowButton;
    public TextLabel _GoShopWindowButtonLabel;
    public SceneObject _WinEffect;

    /// <summary>
    /// One element for each cell made, in grid order: the items first, then the gold.
    /// </summary>
    private readonly List<DailyBattleRewardItemElement> m_DailyBattleRewardItemElementList = [];
    private bool m_isWin;
    /// <summary>
    /// Kept until the player leaves, when SetRecvData takes the items from it; a defeat through
    /// SetResult leaves it unset.
    /// </summary>
    private _stBattleResultAck? m_stBattleResultAck;
    private int m_RewardCount;
    /// <summary>
    /// None until a button is pressed. Leave uses it as its lock and SetRecvData as the target of
    /// the scene change.
    /// </summary>
    private SceneUIOpenType _NextScene = SceneUIOpenType.None;

    private static UserInfo Account => UserInfo.Instance;

    private (SceneObject Button, Action<SceneObject> Click)[] Buttons =>
        [(m_GotoDailyObj, OnDailyMenu), (m_GotoMainObj, OnMainMenu), (_GoEditWindowButton, OnGoEditWindow),
            (_GoShopWindowButton, OnGoShopWindow)];

    public void SetResult(object ResultData, bool IsWin)
    {
        // A defeat, or a win whose data is of another type, skips the rewards but still gets its
        // title and opens.
        if (IsWin && ResultData is _stBattleResultAck answer)
        {
            m_stBattleResultAck = answer;
            // Once fewer entries are left than a day gives, the mark for full entries goes off;
            // DailyDungeonReady reads that flag every frame.
            if (answer.stDailyDungeon.kRemainingCount < (byte)(int)FixedConstants.Of(_enConstant.DailyStage_Entercount))
                Account.otherNew.IsDailyKeyFull = false;
            m_StarTweenAlpha.SetOnFinished(() => SoundManager.Instance.PlayFX(enSoundFXUI.UI_FIREWORK));
            SetResultView(answer);
        }

        SetDailyData(IsWin);
        OpenUI();
    }

    /// <summary>
    /// Fills the reward cells only; it neither sets victory or defeat nor opens the window.
    /// </summary>
    public void SetBaseData(_stBattleResultAck answer)
    {
        m_stBattleResultAck = answer;
        SetResultView(answer);
    }

    /// <summary>The back key leaves this window where it is.</summary>
    public override bool OnClickBack()
    {
        base.OnClickBack();
        return false;
    }

    public void OnDailyMenu(SceneObject? source) => Leave(source, SceneUIOpenType.DailyDungeon);

    public void OnMainMenu(SceneObject? source) => Leave(source, SceneUIOpenType.MainMenu);

    public void OnGoEditWindow(SceneObject? source) => Leave(source, SceneUIOpenType.Edit);

    public void OnGoShopWindow(SceneObject? source)
    {
        Leave(source, SceneUIOpenType.CashShop);
    }

    protected override void OnCreated()
    {
        foreach (var (button, click) in Buttons) PointerEvents.Of(button).Click = click;
        // This cell is only the pattern for the copies that SetResultView makes, so it stays
        // hidden itself.
        m_RewardBaseObj.Active = false;
    }

    protected override void OnDestroyed()
    {
        foreach (var (button, _) in Buttons) PointerEvents.Of(button).Click = null;
    }

    private void SetResultView(_stBattleResultAck answer)
    {
        var items = answer.stReward.vItems;
        var gold = answer.stCurrency.kInc.kGold;
        // Gold takes a cell of its own: 2 items with gold make 3 cells. With neither, one cell is
        // still made and nothing fills it.
        m_RewardCount = Math.Max(items.Count + (gold != 0 ? 1 : 0), 1);
        for (var row = 0; row < m_RewardCount; row++)
        {
            var copy =
                UIResourceMgr.InstantiateGameObject(m_RewardBaseObj, m_RewardGrid.Owner, SetTransformType.Default, $"RewardItem{row}");
            // A copy that can't be made leaves the list shorter than m_RewardCount, which is why
            // SetRewardData and ShowGold check their index.
            if (copy == null) continue;

            copy.Active = true;
            m_DailyBattleRewardItemElementList.Add(copy.GetOrAdd<DailyBattleRewardItemElement>());
        }

        foreach (var (index, item) in items.Index()) SetRewardData(index, item);
        // items.Count is the index just after the last item, which is the cell counted for gold
        // above.
        if (gold != 0) ShowGold(items.Count, answer.stCurrency);

        m_RewardScrollView.ResetPosition();
        m_RewardGrid.Reposition();
    }

    private void SetRewardData(int index, _stRewardItem item)
    {
        // An item missing from the table leaves its cell as it was copied.
        if (index >= m_DailyBattleRewardItemElementList.Count || CDATA_ITEM_NEW.Get(item.m_ItemID) is not { } row) return;

        // 5 pieces of a grade 3 item give "x 5" and the frame "inventory_slot03".
        m_DailyBattleRewardItemElementList[index].SetItem(row.m_szIconName, string.Format("{0}{1}", "x ", item.kIncLot),
            GetData(row.iItemName), string.Format("{0}{1}", "inventory_slot0", row.m_iGrade));
    }

    private void ShowGold(int index, _stRewardCurrency currency)
    {
        // Set before the check below, so the balance is updated even when no cell can show the
        // gold. kApply is the new balance, kInc the gain that the cell shows.
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_GOLD, currency.kApply.kGold);
        if (index >= m_DailyBattleRewardItemElementList.Count
            || CDATA_ITEM_NEW.Get(DATA_ITEM_NEW.enIndex.ITEM_GOLD) is not { } gold) return;

        // Name and amount share the count label; the empty name and frame clear the name label and
        // hide the frame.
        m_DailyBattleRewardItemElementList[index].SetItem(gold.m_szIconName,
            string.Format("{0} {1}", GetData(gold.iItemName), UtilFunc.CurrencyFormat(currency.kInc.kGold)), "", "");
    }

    private void SetDailyData(bool isWin)
    {
        m_isWin = isWin;
        _LoseObj.Active = !isWin;
        _WinEffect.Active = isWin;

        // The stars crown a victory; a defeat earns none, so it shows none.
        m_StarTweenAlpha.Owner.Active = isWin;
        if (isWin) m_TitleLbl.Text = GetData(GeneralText.DailyVictory);
        else
        {
            _NoRewardUpLabel.SetShown(true);
            _NoRewardDownLabel.SetShown(true);
            (_NoRewardUpLabel.Text, _NoRewardDownLabel.Text) =
                (GetData(GeneralText.ComeBackStronger), GetData(GeneralText.DefeatMoreAdvice));
            _GoEditWindowButton.Active = _GoShopWindowButton.Active = true;
            m_TitleLbl.Text = GetData(GeneralText.DailyDefeat);
            _GoEditWindowButtonLabel.Text = GetData(GeneralText.EditTeam);
            _GoShopWindowButtonLabel.Text = GetData(GeneralText.Shop);
        }

        m_GotoDailyLbl.Text = GetData(GeneralText.DailyDungeon);
        m_GotoMainLbl.Text = GetData(GeneralText.Lobby);
    }

    private void Leave(SceneObject? source, SceneUIOpenType next)
    {
        // Only the first press counts. A second one during the cover would run SetRecvData again
        // and add the items twice.
        if (_NextScene != SceneUIOpenType.None) return;

        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        SoundManager.Instance.StopBGM();
        // Set before the cover starts, because SetRecvData reads it for the scene change.
        _NextScene = next;
        var cover = ScreenCover.GetScreenCover();
        cover.StartToEndCover(SetRecvData, Owner.Parent, CoverStep);
        // The scene changes while the cover is up, so the cover has to outlive the scene it was
        // started in.
        cover.KeepAcrossScenes();
    }

    /// <summary>The won items reach the inventory only as the player leaves.</summary>
    private void SetRecvData()
    {
        // After a defeat, or without an answer, only the scene changes. Gold is not added here, as
        // ShowGold has already set the balance.
        if (m_isWin && m_stBattleResultAck != null)
        {
            foreach (var item in m_stBattleResultAck.stReward.vItems) Account.InventoryInfo.AddItem(item.m_ItemKey, new ItemSlot(item));
        }

        GameSceneManager.Instance.SetSceneChange(EnumGameScene.MainMenuScene, _NextScene);
    }
}

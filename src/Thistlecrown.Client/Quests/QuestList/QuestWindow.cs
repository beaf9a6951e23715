/*
 * Shows the account's received quests filtered by category, and sends the claim for a finished
 * one. SetData runs at each opening: it builds the tabs, then selects the account's category,
 * which sets the tab states and marks and clones one row per listed quest from a hidden template.
 * Rows and quests sit in two lists with the same order, and a row's name is its index in both,
 * which is how a press on a receive button finds its quest. A claim's answer arrives through a
 * callback slot on the network manager, and the handler stores the current category in the account
 * before asking for the list again.
 */
using System.Globalization;
using Category = Thistlecrown.Tables.DATA_ACV_CATEGORY_ENUM._enCategory;

namespace Thistlecrown.Client;

/// <summary>
/// The account's quests of one category at a time, under category tabs that are marked while they hold a claimable quest. A claim is
/// followed by a fresh list, which opens the window again on the same tab.
/// </summary>
public sealed class QuestWindow : UIWindow
{
    public static readonly WindowDeclaration Window = new WindowDeclaration<QuestWindow>(
        enUIType.QUEST, BUNDLELIST.PREFABS_UI_ACHIEVEMENT, nameof(QuestWindow))
    {
        SetUp = (w, at) => w.Init(at.Type, at.Camera),
        Opened = (w, _) => w.SetData(),
        MenuModels = false,
    };

    /// <summary>
    /// Tab i stands at the first tab's x plus i times this. Four tabs from -205 end at 365 and
    /// three from -110 end at 270, so both rows have their middle at 80; a change to one of the
    /// three values needs the others adjusted.
    /// </summary>
    public const float TabPitch = 190;
    public const float FirstTabX = -205;
    public const float FirstTabXWithoutEvent = -110;

    /// <summary>The tabs' captions, by <see cref="enQuestType"/>.</summary>
    private static readonly int[] TabTexts = [GeneralText.DailyTab, GeneralText.WeeklyTab, GeneralText.MonthlyTab, GeneralText.EventTab];

    public TextLabel _TitleLabel;
    public SceneObject _TabParent;
    public ScrollView _QuestScrollView;
    public GridLayout _QuestGrid;
    public SceneObject _CloseButton;
    public SceneObject _HelpButton;

    /// <summary>
    /// Index into m_QuestDataList of the row last pressed, parsed from the row's name; -1 after
    /// each SetData, until a row is pressed.
    /// </summary>
    [RunTime] public int m_CurrClickIdx = -1;
    [RunTime] public DATA_ACV_MAIN._enAchievementID RewardQuestID;

    private readonly List<QuestCategoryTab> _questCategoryTabList = [];
    private readonly List<AchieveItemElement> m_AchieveItemElementList = [];
    private readonly List<CQuest> m_QuestDataList = [];
    private Category _currentCategory;
    /// <summary>
    /// The inactive template that rows are cloned from. It is made on the first SetData and kept
    /// for later ones; while it is null the list stays empty.
    /// </summary>
    private AchieveItemElement? m_BaseQuestItemObj;
    private Action<bool>? m_QuestRewardDelegateRecvOK;
    private SimpleHelpTip? _SimpleHelpTip;

    private static CNetManager Net => CNetManager.Instance;

    private static UserInfo Account => UserInfo.Instance;

    public Category CurrentCategory => _currentCategory;

    public IReadOnlyList<QuestCategoryTab> Tabs => _questCategoryTabList;

    public void Init(enUIType type, SceneObject Param3DCameraObj)
    {
        WindowType = type;
        Set3DCamera(Param3DCameraObj);
        _TitleLabel.Text = StringTableManager.GetData(GeneralText.Quests);
    }

    /// <summary>Builds the tabs and rows of the account's list anew, on the account's chosen category.</summary>
    public void SetData()
    {
        // Puts the stored callback back into the shared slot. After a claim that is RecvQuestData,
        // since ClickRecieveEvent stores it in the field as well as in the slot.
        Net.OnRewardRecvAchieve = m_QuestRewardDelegateRecvOK;
        m_CurrClickIdx = -1;
        if (m_BaseQuestItemObj == null)
        {
            m_BaseQuestItemObj = AchieveItemElement.Panel.Make(_QuestScrollView.Owner);
            if (m_BaseQuestItemObj != null)
            {
                m_BaseQuestItemObj.Owner.LocalRotation = Quaternion.Identity;
                m_BaseQuestItemObj.Owner.Active = false;
            }
        }

        RewardQuestID = DATA_ACV_MAIN._enAchievementID.Acv_None;
        // The tabs must exist before a category is chosen, since the choice sets the state and
        // mark of those in the list. The call with a category rebuilds the rows even when that
        // category is already current, unlike the one for a pressed tab.
        CreateQuestTab();
        OnQuestTapEvent(Account.QuestCategory);
    }

    /// <summary>
    /// Only stores the callback; it reaches the network manager at the next SetData, and a claim
    /// replaces it.
    /// </summary>
    public void SetDelegateMsgOK(Action<bool>? p) => m_QuestRewardDelegateRecvOK = p;

    public void OnQuestTapEvent(SceneObject? go)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        if (go == null || !go.TryGetAbove<QuestCategoryTab>(out var tab) || tab.category == _currentCategory) return;

        OnQuestTapEvent(tab.category);
    }

    public void OnQuestTapEvent(Category category)
    {
        _currentCategory = category;
        foreach (var tab in _questCategoryTabList) tab.SetState(tab.category == category ? ButtonState.On : ButtonState.Off);

        ChkAllTapNew();
        CalcTapData();
    }

    /// <summary>Marks each tab that holds a reward to claim, and the lobby's quest and event-quest marks with them.</summary>
    public void ChkAllTapNew()
    {
        foreach (var tab in _questCategoryTabList) tab.SetNew(HasClaimable(tab.category));
        // Both flags are worked out from the tabs now in the list, so without tabs they turn
        // false. A claimable event quest alone sets isQuestEventNew and clears isQuestNew.
        Account.rewardNew.isQuestNew =
            _questCategoryTabList.Any(tab => tab.category != Category.Acv_Category_Event && HasClaimable(tab.category));
        Account.rewardNew.isQuestEventNew =
            _questCategoryTabList.Any(tab => tab.category == Category.Acv_Category_Event && HasClaimable(tab.category));
    }

    /// <summary>Claims the quest of the row whose receive button was pressed.</summary>
    public void ClickRecieveEvent(SceneObject? go)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        if (go == null || !go.TryGetAbove<AchieveItemElement>(out var row)) return;
        if (!int.TryParse(row.Owner.Name, CultureInfo.InvariantCulture, out m_CurrClickIdx)
            || m_CurrClickIdx >= m_QuestDataList.Count) return;

        var quest = m_QuestDataList[m_CurrClickIdx];
        var request = new _stQuestRewardReq
        {
            kQuestID = quest.kQuestID,
            kQuestBigClass = quest.kQuestBigClass,
            kQuestMiddleClass = quest.kQuestMiddleClass,
            kQuestSmallClass = quest.kQuestSmallClass,
        };
        m_QuestRewardDelegateRecvOK = RecvQuestData;
        // The answer brings only success or failure, so the claimed quest is remembered here for
        // RecvQuestData to look up its reward.
        RewardQuestID = quest.kQuestID;
        Net.OnRewardRecvAchieve = RecvQuestData;
        Net.SendPacket(Net.QuestProxy.Quest_Reward, request, typeof(_stQuestRewardAck));
    }

    /// <summary>The claim's outcome: the reward is announced, and a fresh list brings the window back on the same tab.</summary>
    public void RecvQuestData(bool isSuccess)
    {
        // The shared reward slot may run this callback again when no claim waits; there is then no reward to show.
        if (isSuccess && CDATA_ACV_MAIN.Get(RewardQuestID) is { } claimed) QuestRewards.Announce(Owner, claimed.enRewardID);

        RewardQuestID = DATA_ACV_MAIN._enAchievementID.Acv_None;
        // SetData selects the account's category, so without this the reopened window would show
        // whichever one was stored before. A failed claim also stores it and asks for the list.
        Account.QuestCategory = _currentCategory;
        Net.SendPacket(Net.QuestProxy.Quest_ListRequest, new _stQuestListReq(), typeof(_stQuestListAck));
    }

    public void OnHelpTooltip(SceneObject go, bool state) => SimpleHelpTip.Hold(ref _SimpleHelpTip, go, QuestsHelp.Quests, state);

    protected override void OnCreated() => QuestBoard.Hook(this, _CloseButton, _HelpButton, OnHelpTooltip);

    protected override void OnActivated() => QuestBoard.HideCurrencies();

    protected override void OnDestroyed()
    {
        QuestBoard.Unhook(_CloseButton, _HelpButton);
        DestroyTabs();
    }

    /// <summary>
    /// QUEST_REWARD is the state in which a row offers its receive button, so a tab's mark and its
    /// rows' buttons follow the same test.
    /// </summary>
    private static bool HasClaimable(Category category) =>
        Account.RecvQuestList.Exists(quest => quest.kQuestCategory == category && quest.kQuestState == _enQuestState.QUEST_REWARD);

    private void CreateQuestTab()
    {
        var hasEvent = Account.RecvQuestList.Exists(quest => quest.kQuestCategory == Category.Acv_Category_Event);
        // The event tab is the last one, so dropping it means one pass fewer, with the start moved
        // right to keep the row centred.
        var (count, firstX) = hasEvent ? (GameRule.Max_QuestTapCount, FirstTabX) : (GameRule.Max_QuestTapCount - 1, FirstTabXWithoutEvent);
        DestroyTabs();
        for (var i = 0; i < count; i++)
        {
            var tab = QuestCategoryTab.Panel.Make(_TabParent);
            if (tab == null) continue;

            PointerEvents.Of(tab._categoryButton.Owner).Click = OnQuestTapEvent;
            tab.Init(UtilFunc.GetACVCategory((enQuestType)i), TabTexts[i]);
            // Placed by i rather than by the list's count, so a tab that could not be made leaves
            // a gap and the others keep their places.
            tab.Owner.LocalPosition = new Vector3(firstX + TabPitch * i, 0, 0);
            _questCategoryTabList.Add(tab);
        }
    }

    private void DestroyTabs()
    {
        foreach (var tab in _questCategoryTabList.Where(tab => tab != null))
        {
            PointerEvents.Of(tab._categoryButton.Owner).Click = null;
            tab.Owner.Destroy();
        }

        _questCategoryTabList.Clear();
    }

    private void CalcTapData()
    {
        foreach (var row in m_AchieveItemElementList.Where(row => row != null))
        {
            PointerEvents.Of(row.ReceiveButton).Click = null;
            row.Owner.DestroyNow();
        }

        // Both lists are emptied and later filled together; a row's name is only a valid index
        // while they stay in step.
        m_AchieveItemElementList.Clear();
        m_QuestDataList.Clear();
        CDATA_ACV_MAIN.LoadIfEmpty();
        CDATA_REWARD_NEW.LoadIfEmpty();
        if (m_BaseQuestItemObj == null) return;

        foreach (var quest in Account.RecvQuestList)
        {
            if (quest.kQuestCategory != _currentCategory) continue;
            // A one-time quest disappears once its reward is taken, while a repeating one stays
            // listed with its complete mark.
            if (quest.kQuestRepeatType == DATA_ACV_REPEATTYPE_ENUM._enAcvRepeatType.RepeatType_Once
                && quest.kQuestState == _enQuestState.QUEST_COMPLETE) continue;
            if (CDATA_ACV_MAIN.Get(quest.kQuestID) is not { } main) continue;

            var row = m_BaseQuestItemObj.Owner.Clone(_QuestGrid.Owner).Get<AchieveItemElement>()!;
            // Named by the rows made so far, not by the quest's place in the account's list. If
            // the second of three quests is skipped, the third is named "1" and is also entry 1 of
            // m_QuestDataList.
            row.Owner.Name = m_AchieveItemElementList.Count.ToString(CultureInfo.InvariantCulture);
            row.SetMission(main, quest.kCurrCount, quest.kPurposeCount);
            var isDone = quest.kQuestState is _enQuestState.QUEST_COMPLETE or _enQuestState.QUEST_REWARD;
            // A finished quest shows a full count whatever its stored progress says: with a
            // purpose of 10 it reads 10 of 10 even if kCurrCount is 0.
            if (isDone) row.SetCount(quest.kPurposeCount, quest.kPurposeCount);
            row.ActiveReceiptButton(quest.kQuestState == _enQuestState.QUEST_REWARD);
            row.ActiveCompleteObj(quest.kQuestState == _enQuestState.QUEST_COMPLETE);
            PointerEvents.Of(row.ReceiveButton).Click = ClickRecieveEvent;
            m_AchieveItemElementList.Add(row);
            m_QuestDataList.Add(quest);
            // The clone comes from an inactive template, so it is switched on here, once it is
            // filled in and hooked up.
            row.Owner.Active = true;
        }

        _QuestScrollView.ResetPosition();
        _QuestGrid.Reposition();
    }
}

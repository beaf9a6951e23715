/*
 * Shows one mission and the team being put together for it, with the heroes and friends that meet
 * its demands. Init must run first: it empties the places, resets the count and builds both lists,
 * and OpenUI then shows the hero list or a notice that it is empty. ReSetDispatchTeam may follow
 * to pick an earlier team again. The picks change the team through SetTeamCount, and the success
 * rate and the start button are worked out from that count.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>Which list the team window shows below the team.</summary>
public enum enDispatchTeamSlotType { Creature, Friend }

/// <summary>Where a team is chosen for one mission: the mission above, the team's places, and the heroes or friends that fit it.</summary>
public sealed partial class DispatchTeamWindow : UIWindow
{
    public static readonly PanelDeclaration<DispatchTeamWindow> Panel = new(BUNDLELIST.PREFABS_UI_DISPATCH, nameof(DispatchTeamWindow));

    private const float CellWidth = 620;
    private const float CellHeight = 152;

    public TextLabel m_TitleLabel;
    public TextLabel m_SubTitleLabel;
    public TextLabel m_MissionNameLabel;
    public TextLabel m_ConditionLabel;
    public TextLabel m_TimeLabel;
    public TextLabel m_NoticeLabel;
    public TextLabel m_RewardTitleLabel;
    public PictureSprite m_RewardSprite;
    public TextLabel m_RewardCountLabel;
    public TextLabel m_SuccessTitleLabel;
    public TextLabel m_SuccessRateLabel;
    public DispatchTeamSlot[] m_DispatchTeamSlotList = [];
    public CustomButtonUI m_DispatchMissionButton;
    public TextLabel m_DispatchMissionButtonLabel;
    public TextLabel m_CreatureListTitleLabel;
    public TextLabel m_FriendListTitleLabel;
    public SceneObject m_FriendListCloseButton;
    public ScrollView m_FriendScrollView;
    public GridLayout m_FriendGrid;
    public SceneObject m_CreatureTeamList;
    public SceneObject m_FriendList;
    public DispatchInfiniteScrollView _DispatchInfiniteScrollView;
    public TextLabel _EmptyLabel;
    public SceneObject m_CloseButton;

    /// <summary>
    /// The heroes on offer, in the order shown. Each entry also holds its selection mark, which is
    /// cleared here when its hero leaves the team.
    /// </summary>
    private readonly List<CreatureItemInfo> _CreatureList = [];
    private readonly List<DispatchTeamItemFriend> _FriendList = [];
    private CDispatch m_DispatchRecvData = new();
    private DATA_DISPATCH? m_DispatchTableData;
    /// <summary>
    /// The friend row chosen last, kept so that its mark can be put back after a click on a friend
    /// who is away. It is dropped when the rows are made again, as it would point to a destroyed
    /// row.
    /// </summary>
    private DispatchTeamItemFriend? m_SelectFriend;
    private int m_iPanelDepth;
    /// <summary>
    /// The number of filled places, the friend's included.
    /// </summary>
    private int m_iTeamCount;
    private enDispatchTeamSlotType _enDispatchTeamSlotType;

    public int TeamCount => m_iTeamCount;

    public IReadOnlyList<CreatureItemInfo> Candidates => _CreatureList;

    public IReadOnlyList<DispatchTeamItemFriend> Friends => _FriendList;

    public enDispatchTeamSlotType SlotType => _enDispatchTeamSlotType;

    private DispatchTeamSlot? FriendSlot => m_DispatchTeamSlotList.Length > 0 ? m_DispatchTeamSlotList[^1] : null;

    /// <summary>
    /// All places but the last: five places give the first four, and one place or none gives
    /// nothing. The query runs anew at each use, so it sees the places as they are at that moment.
    /// </summary>
    private IEnumerable<DispatchTeamSlot> OwnSlots => m_DispatchTeamSlotList.Take(Math.Max(m_DispatchTeamSlotList.Length - 1, 0));

    private static UserInfo Account => UserInfo.Instance;

    /// <summary>Fills the window for a team and a mission, with nobody picked.</summary>
    public void Init(CDispatch DispatchRecvData, DATA_DISPATCH DispatchTableData)
    {
        // The count is set to 0 directly and the icons go through DestroyIcon, since taking each
        // hero out one by one would lower the count again and touch list entries that are about to
        // be replaced.
        m_iTeamCount = 0;
        var panel = UtilFunc.GetParentPanel(m_CloseButton);
        m_iPanelDepth = panel != null ? panel.Depth : 0;
        (m_DispatchRecvData, m_DispatchTableData) = (DispatchRecvData, DispatchTableData);
        foreach (var slot in m_DispatchTeamSlotList)
        {
            DestroyIcon(slot);
            PointerEvents.Of(slot.m_CloseButton).Click = OnDispatchTeamSlotClose;
            PointerEvents.Of(slot.m_SlotObj).Click = OnDispatchSlotClick;
            // The place numbered 1 starts out selected, so the first pick from the list has
            // somewhere to go.
            slot.SetActiveSelect(slot.m_iNum == 1);
        }

        SetDispatchMissionSuccessLabel(0);
        SetDispatchMissionButton(0);
        m_MissionNameLabel.Text = DispatchRewards.NameOf(DispatchTableData);
        m_ConditionLabel.Text =
            string.Format(GetData(GeneralText.DispatchCondition), DispatchTableData.RequireLevel, (int)DispatchTableData.RequireGrade);
        m_TimeLabel.Text = DispatchRewards.DurationOf(DispatchTableData.RequireTime);
        if (DispatchRewards.LastOf(DispatchTableData.RewardItemEnum) is { } reward) DispatchRewards.Show(reward, m_RewardSprite,
            m_RewardCountLabel);

        MakeFriendRows(DispatchTableData);
        MakeCandidates(DispatchTableData);
        // The list gets SetDispatchCreature as its callback, which is how a pick reaches the team.
        // The entries are handed over after MakeCandidates has filtered and ordered them.
        _DispatchInfiniteScrollView.Init(SetDispatchCreature, CellWidth, CellHeight);
        _DispatchInfiniteScrollView.SetData(_CreatureList);
    }

    /// <summary>
    /// Each opening starts on the heroes. The lists must be filled before this, because SetSlotType
    /// decides from their counts whether to show the empty notice.
    /// </summary>
    public override void OpenUI()
    {
        base.OpenUI();
        SetSlotType(enDispatchTeamSlotType.Creature);
    }

    /// <summary>Picks the record's heroes again in their old order, as far as the list shows them.</summary>
    public void ReSetDispatchTeam()
    {
        // A key of 0 stands for a place that was left empty, so it is skipped. Init has to come
        // before this, as it clears all picks.
        foreach (var key in m_DispatchRecvData.vCreatureKey.Where(key => key != 0)) _DispatchInfiniteScrollView.ReSetDispatchTeam(key);
    }

    /// <summary>
    /// Shows one list and hides the other. The notice is hidden first and comes back only if the
    /// list now shown has no entries, so it never carries over from the other list.
    /// </summary>
    public void SetSlotType(enDispatchTeamSlotType type)
    {
        _enDispatchTeamSlotType = type;
        _EmptyLabel.Owner.Active = false;
        var isCreature = type == enDispatchTeamSlotType.Creature;
        m_CreatureTeamList.Active = isCreature;
        m_FriendList.Active = !isCreature;
        if (isCreature && _CreatureList.Count == 0) ShowEmpty(GeneralText.NoHeroFitsMission);
        if (!isCreature && _FriendList.Count == 0) ShowEmpty(GeneralText.NoFriendFitsMission);
    }

    /// <summary>
    /// Takes a difference, 1 for a hero placed and -1 for one removed, and works out the rate and
    /// the button again from the new total.
    /// </summary>
    public void SetTeamCount(int change)
    {
        m_iTeamCount += change;
        SetDispatchMissionSuccessLabel(m_iTeamCount);
        SetDispatchMissionButton(m_iTeamCount);
    }

    public void SetDispatchMissionSuccessLabel(int count)
    {
        if (m_DispatchTableData is not { } mission) return;

        // Only members beyond the required number raise the rate. With 3 required, a base of 20
        // and 10 for each extra, a team of 5 gives 20 + 10 * 2 = 40, while 3 or fewer give 20.
        var rate = count > mission.RequireNumber ? mission.SuccessRate + mission.SuccessRate_Add * (count - mission.RequireNumber)
            : mission.SuccessRate;
        m_SuccessRateLabel.Text = $"{rate}%";
    }

    /// <summary>
    /// The button is on once the count reaches the required number, friend included; with no
    /// mission set it stays off.
    /// </summary>
    public void SetDispatchMissionButton(int count) =>
        m_DispatchMissionButton.state = m_DispatchTableData != null && count >= m_DispatchTableData.RequireNumber ? ButtonState.On
            : ButtonState.Off;

    protected override void OnCreated()
    {
        m_TitleLabel.Text = m_DispatchMissionButtonLabel.Text = GetData(GeneralText.Dispatch);
        m_SubTitleLabel.Text = GetData(GeneralText.PickTeam);
        m_NoticeLabel.Text = GetData(GeneralText.DispatchNotice);
        m_CreatureListTitleLabel.Text = GetData(GeneralText.YourHeroes);
        m_FriendListTitleLabel.Text = GetData(GeneralText.FriendsHero);
        m_RewardTitleLabel.Text = GetData(GeneralText.Reward);
        m_SuccessTitleLabel.Text = GetData(GeneralText.GreatSuccessChance);
        PointerEvents.Of(m_CloseButton).Click = OnClickBack;
        PointerEvents.Of(m_DispatchMissionButton).Click = OnDispatchMissionStart;
        PointerEvents.Of(m_FriendListCloseButton).Click = OnDispatchFriendListClose;
    }

    protected override void OnDestroyed()
    {
        PointerEvents.Of(m_CloseButton).Click = null;
        PointerEvents.Of(m_DispatchMissionButton).Click = null;
        PointerEvents.Of(m_FriendListCloseButton).Click = null;
    }

    private void ShowEmpty([TextId] int text)
    {
        _EmptyLabel.Owner.Active = true;
        _EmptyLabel.Text = GetData(text);
    }

    /// <summary>
    /// The heroes that fit, the best first: none that is away, below the mission's grade or level, or in a team. The record's heroes come
    /// first, in their order, as far as the list holds them.
    /// </summary>
    private void MakeCandidates(DATA_DISPATCH mission)
    {
        _CreatureList.Clear();
        // Candidates are objects rather than tuples, so that sorting them runs code compiled ahead of time and the window's first
        // opening compiles nothing.
        var known = new List<Candidate>();
        // An owned hero without a table row is left out, since its grade couldn't be checked.
        foreach (var (key, creature) in Account.InventoryInfo.MapInvenCreature)
        {
            if (UtilFunc.GetCreatureDataByTID(creature.Index) is { } found) known.Add(new(key, creature, found));
        }
        // Grade decides before level, so a hero of grade 5 at level 10 stands above one of grade 4
        // at level 60. The sort is stable, so equals keep the order of the inventory.
        foreach (var (key, creature, row) in known.OrderByDescending(entry => entry.Row.m_iGrade)
            .ThenByDescending(entry => entry.Creature.Level))
        {
            if (UtilFunc.IsDispatching(key) || row.m_iGrade < (int)mission.RequireGrade || creature.Level < mission.RequireLevel) continue;
            if (Account.CreatureTeam.HasTempCreatureAll(key)) continue;

            var entry = new CreatureItemInfo();
            entry.Init(key, creature, row);
            entry.SetDispatchSelect(false, "");
            _CreatureList.Add(entry);
        }

        // Each recorded hero moves to the index of its old place. From A, B, C, D with the record
        // C, 0, A, the first step gives C, A, B, D and the last C, B, A, D: the empty place is
        // skipped, and B fills the gap.
        var keys = m_DispatchRecvData.vCreatureKey;
        for (var place = 0; place < keys.Count; place++)
        {
            var key = keys[place];
            var at = _CreatureList.FindIndex(entry => entry.CreatureKey == key);
            if (key == 0 || at < 0) continue;

            var entry = _CreatureList[at];
            _CreatureList.RemoveAt(at);
            // Removing the entry shortens the list, and the place may lie beyond its end: in a
            // list of two, a hero from place index 3 goes in at index 1, the new end.
            _CreatureList.Insert(Math.Min(place, _CreatureList.Count), entry);
        }
    }

    /// <summary>
    /// Makes the friend rows anew for the mission. The old rows lose their click handler and are
    /// destroyed before the list is cleared, as the list is what leads to them.
    /// </summary>
    private void MakeFriendRows(DATA_DISPATCH mission)
    {
        if (Account.FriendInfo?.vFriends is not { } friends) return;

        foreach (var row in _FriendList)
        {
            PointerEvents.Of(row).Click = null;
            row.Owner.Destroy();
        }

        _FriendList.Clear();
        m_SelectFriend = null;
        foreach (var friend in friends)
        {
            // A friend is judged by the hero's grade alone, and one whose hero has no table row is
            // passed over. Friends whose hero is away still get a row, and are refused when
            // clicked.
            if (CDATA_CREATURE_NEWVER.Get(friend.kCreatureID) is not { } creature
                || creature.m_iGrade < (int)mission.RequireGrade) continue;

            var row = DispatchTeamItemFriend.Panel.Make(m_FriendGrid.Owner);
            if (row == null) continue;

            // The name is the row's index among those made, so skipped friends leave no gaps in
            // the numbering.
            row.Owner.Name = $"{_FriendList.Count}";
            PointerEvents.Of(row).Click = OnClickFriendItem;
            row.Init(friend, creature);
            _FriendList.Add(row);
        }

        // The grid is laid out once all rows exist, and only then is the scroll position reset.
        m_FriendGrid.Reposition();
        m_FriendScrollView.ResetPosition();
    }

    /// <summary>An owned hero that may go on the mission, with its table row.</summary>
    private sealed record Candidate(ulong Key, ItemCreature Creature, DATA_CREATURE_NEWVER Row);
}

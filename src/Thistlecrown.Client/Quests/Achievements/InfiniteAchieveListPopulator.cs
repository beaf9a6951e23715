using System.Globalization;

namespace Thistlecrown.Client;

/// <summary>
/// The recycling list of the achievement window. Its rows show the account's last achievement list by index, and a row's claim
/// button reports that index through the reward callback.
/// </summary>
public sealed class InfiniteAchieveListPopulator : RecyclingList
{

    private const int SpareRows = 3;
    private const int NoRow = 99999;
    private const int NameStart = 4; // after "item"

    /// <summary>Raised with the real index of a row whose claim button was pressed, before the reward callback.</summary>
    [RunTime] public Action<int>? InfiniteItemIsClickedEvent;

    [RunTime] public SendEvent.BaseEventHandler? OnBaseSendAchiveRewardEvent;

    private static List<CAchievement> Achievements => UserInfo.Instance.RecvAcvList.vAchievement;

    /// <summary>Builds the list with one row for each of that many achievements, and takes the claim callback.</summary>
    public void InitScrollView(int achieveItemCount, SendEvent.BaseEventHandler OnButtonbaseEvent)
    {
        OnBaseSendAchiveRewardEvent = OnButtonbaseEvent;
        var template = InfiniteAchieveBehavior.Row.Load();
        if (template != null) itemPrefab = template;

        var rows = Enumerable.Range(0, Math.Max(0, achieveItemCount)).Select(i => (object?)$"item{i}");
        InitTableView(rows, null, 0);
        RepositionList();
    }

    public override void SetStartIndex(int inStartIndex) =>
        startIndex = inStartIndex > dataList.Count - extraBuffer ? inStartIndex - extraBuffer : GetJumpIndexForItem(inStartIndex);

    /// <summary>Fills the rows in view anew, after the achievements have changed.</summary>
    public void RefreshItemVisable()
    {
        var active = Cells.OfType<InfiniteAchieveBehavior>().Where(row => row.Owner.Active).Select(row => NumberIn(row.Owner.Name));
        var first = active.Append(NoRow).Min();
        for (var index = first; index < first + itemPoolCount && index < Achievements.Count; index++)
        {
            var shown = Cells.OfType<InfiniteAchieveBehavior>().FirstOrDefault(row => row.Owner.Name == $"item{index}");
            if (shown != null) ResetAchieveItem(shown, index);
        }
    }

    /// <summary>Converts to the real index and tells the window, which claims that achievement.</summary>
    public void OnButtonClickEvent(SceneObject? source, int itemDataIndex)
    {
        var index = GetRealIndexForItem(itemDataIndex);
        InfiniteItemIsClickedEvent?.Invoke(index);
        OnBaseSendAchiveRewardEvent?.Invoke(index);
    }

    /// <summary>Shows the achievement at an index of the account's list in a row.</summary>
    public static void ResetAchieveItem(InfiniteAchieveBehavior row, int dataIndex)
    {
        // A claim can shorten the list while rows still hold the old indexes: such a row has nothing left to show.
        if (dataIndex < 0 || dataIndex >= Achievements.Count || CDATA_ACV_MAIN.Get(Achievements[dataIndex].kAchieveID) is not { } main)
        {
            row.Owner.Active = false;
            return;
        }

        var achievement = Achievements[dataIndex];
        var element = row.AchieveElement;
        var isDone = achievement.kAchieveState is _enAchieveState.ACHIEVE_REWARD or _enAchieveState.ACHIEVE_COMPLETE;
        element.SetMission(main, achievement.kCurrCount, achievement.kPurposeCount);
        element.SetCount(isDone ? achievement.kPurposeCount : achievement.kCurrCount, achievement.kPurposeCount);
        element.ActiveReceiptButton(achievement.kAchieveState == _enAchieveState.ACHIEVE_REWARD);
        element.ActiveCompleteObj(achievement.kAchieveState == _enAchieveState.ACHIEVE_COMPLETE);
    }

    protected override void OnCreated()
    {
        extraBuffer = SpareRows;
        CDATA_ACV_MAIN.LoadIfEmpty();
    }

    // The rows start at the given one, with none hidden before it.
    protected override (int First, int Hidden) FirstRowFor(int start) => (start, 0);

    protected override void BuildRow(RecyclingRow row)
    {
    }

    protected override void FillRow(RecyclingRow row, int dataIndex) => ResetAchieveItem((InfiniteAchieveBehavior)row, dataIndex);

    private static int NumberIn(string name) =>
        name.Length > NameStart && int.TryParse(name.AsSpan(NameStart), CultureInfo.InvariantCulture, out var number) ? number : NoRow;
}

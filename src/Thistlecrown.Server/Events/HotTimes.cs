namespace Thistlecrown.Server;

/// <summary>The hot-time bonuses that run now: the rows of each event that runs today, during its hours.</summary>
public static class HotTimes
{
    public static _vHotTimeEventInfo Running(DateTime now) => [.. RunningRows(now).Select(running => running.Info)];

    /// <summary>The bonuses that a won battle of a kind of content earns now, each with its row.</summary>
    public static IEnumerable<(DATA_EVENT_HOTTIME Row, _stHotTimeEventInfo Info)> RunningFor(DATA_CONTENTS_TYPE._enContentsType contents,
        DateTime now) => RunningRows(now).Where(running => running.Row.enContents == contents);

    private static IEnumerable<(DATA_EVENT_HOTTIME Row, _stHotTimeEventInfo Info)> RunningRows(DateTime now)
    {
        CDATA_EVENT_HOTTIME.LoadIfEmpty();
        foreach (var row in CDATA_EVENT_HOTTIME.Rows)
        {
            if (!EventModule.IsRunning(row.enEventID, now) || CDATA_EVENT_MAIN.Get(row.enEventID) is not { } main) continue;

            var (start, end) = (now.Date.AddHours(main.iStartTime), now.Date.AddHours(main.iEndTime));
            if (now < start || now >= end || KindOf(row) is not { } kind) continue;

            yield return (row, new _stHotTimeEventInfo
            {
                nNo = (ulong)row.iIndex,
                enEventType = kind,
                nAddValue = row.iApplyBonus,
                dStartDate = start.ToWire(),
                dEndDate = end.ToWire(),
                kMsg = $"+{row.iApplyBonus}%",
            });
        }
    }

    private static _enTempEventType? KindOf(DATA_EVENT_HOTTIME row) => row.enApplyItemType switch
    {
        ItemType.ITEMTYPE_MONEY => _enTempEventType.Stage_Gold,
        ItemType.ITEMTYPE_USER_EXP => _enTempEventType.Stage_Exp,
        _ => null,
    };
}

namespace Thistlecrown.Server;

/// <summary>The hot-time bonuses that run now: the rows of each event that runs today, during its hours.</summary>
public static class HotTimes
{
    /// <summary>
    /// Adds them to the list, which a clock's answer comes with: every clock that a client asks for tells these, so they are
    /// gathered without an iterator, and into no list of their own.
    /// </summary>
    public static void AddRunning(_vHotTimeEventInfo running, DateTime now)
    {
        var rows = Rows();
        for (var index = 0; index < rows.Count; index++)
        {
            if (InfoOf(rows[index], now) is { } info) running.Add(info);
        }
    }

    /// <summary>The bonuses that a won battle of a kind of content earns now, each with its row.</summary>
    public static IEnumerable<(DATA_EVENT_HOTTIME Row, _stHotTimeEventInfo Info)> RunningFor(DATA_CONTENTS_TYPE._enContentsType contents,
        DateTime now)
    {
        foreach (var row in Rows())
        {
            if (row.enContents == contents && InfoOf(row, now) is { } info) yield return (row, info);
        }
    }

    private static IReadOnlyList<DATA_EVENT_HOTTIME> Rows()
    {
        CDATA_EVENT_HOTTIME.LoadIfEmpty();
        return CDATA_EVENT_HOTTIME.Rows;
    }

    /// <summary>What the row's bonus tells while it runs now; null when it does not.</summary>
    private static _stHotTimeEventInfo? InfoOf(DATA_EVENT_HOTTIME row, DateTime now)
    {
        if (!EventModule.IsRunning(row.enEventID, now) || CDATA_EVENT_MAIN.Get(row.enEventID) is not { } main) return null;

        var (start, end) = (now.Date.AddHours(main.iStartTime), now.Date.AddHours(main.iEndTime));
        if (now < start || now >= end || KindOf(row) is not { } kind) return null;

        return new _stHotTimeEventInfo
        {
            nNo = (ulong)row.iIndex,
            enEventType = kind,
            nAddValue = row.iApplyBonus,
            dStartDate = start.ToWire(),
            dEndDate = end.ToWire(),
            kMsg = $"+{row.iApplyBonus}%",
        };
    }

    private static _enTempEventType? KindOf(DATA_EVENT_HOTTIME row) => row.enApplyItemType switch
    {
        ItemType.ITEMTYPE_MONEY => _enTempEventType.Stage_Gold,
        ItemType.ITEMTYPE_USER_EXP => _enTempEventType.Stage_Exp,
        _ => null,
    };
}

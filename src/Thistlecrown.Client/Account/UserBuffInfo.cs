/*
 * Stores the bonuses of three sources, guild, subscription and hot-time event, each with a gold
 * and an experience side. UserInfo switches them on, partly by writing the fields directly, and
 * TimeManager calls the Clear methods when a source runs out. GetValue and GetText read only rates
 * and labels, not the UserBuffKind flags, so ending a bonus means resetting its rate as well as
 * its flag.
 */
namespace Thistlecrown.Client;

/// <summary>The account's active gold and experience bonuses, with their rates and labels.</summary>
public class UserBuffInfo
{
    // Indexes of UserBuffKind.
    public const int GuildExp = 0;
    public const int GuildGold = 1;
    public const int MonthlyExp = 2;
    public const int MonthlyGold = 3;
    public const int HotTimeExp = 4;
    public const int HotTimeGold = 5;

    /// <summary>
    /// The event type doubles as an index into BuffTextEvent, so both values have to stay within
    /// its six places.
    /// </summary>
    private const int GoldLabel = (int)_enTempEventType.Stage_Gold;
    private const int ExpLabel = (int)_enTempEventType.Stage_Exp;

    public readonly bool[] UserBuffKind = new bool[6];

    // Guild and subscription rates are fractions.
    public float GoldBuffGuild;
    public float ExpBuffGuild;
    public string BuffTextGuild = "";
    /// <summary>
    /// Scaled by 100 before it joins the event figure: 0.1 here, 0.05 from the guild and 20 from an
    /// event give 20 + (10 + 5) = 35 percent.
    /// </summary>
    public float GoldBuffBuySubItem;
    public float ExpBuffBuySubItem;

    // Hot-time bonuses are whole percent; their labels stand at the index of the event type.
    public float GoldBuffEvent;
    public float ExpBuffEvent;
    public readonly string[] BuffTextEvent = ["", "", "", "", "", ""];

    public void Clear()
    {
        BuffGuildClear();
        BuffGoldSubItemClear();
        BuffExpSubItemClear();
        BuffGoldEventClear();
        BuffExpEventClear();
    }

    /// <summary>
    /// One tribute feeds both gold and experience under a single label, so the two sides end
    /// together.
    /// </summary>
    public void BuffGuildClear()
    {
        UserBuffKind[GuildExp] = UserBuffKind[GuildGold] = false;
        GoldBuffGuild = ExpBuffGuild = 0;
        BuffTextGuild = "";
    }

    public void BuffGoldSubItemClear() => (UserBuffKind[MonthlyGold], GoldBuffBuySubItem) = (false, 0);

    public void BuffExpSubItemClear() => (UserBuffKind[MonthlyExp], ExpBuffBuySubItem) = (false, 0);

    public void BuffGoldEventClear() => (UserBuffKind[HotTimeGold], GoldBuffEvent, BuffTextEvent[GoldLabel]) = (false, 0, "");

    public void BuffExpEventClear() => (UserBuffKind[HotTimeExp], ExpBuffEvent, BuffTextEvent[ExpLabel]) = (false, 0, "");

    /// <summary>
    /// Replaces and does not add: after 10 and then 20 percent of the same type, 20 remains. Types
    /// other than Stage_Gold and Stage_Exp are ignored.
    /// </summary>
    public void SetHotTime(_enTempEventType type, float percent, string label)
    {
        if (type == _enTempEventType.Stage_Gold)
            (UserBuffKind[HotTimeGold], GoldBuffEvent, BuffTextEvent[GoldLabel]) = (true, percent, label);
        else if (type == _enTempEventType.Stage_Exp)
            (UserBuffKind[HotTimeExp], ExpBuffEvent, BuffTextEvent[ExpLabel]) = (true, percent, label);
    }

    /// <summary>The whole bonus in percent.</summary>
    public float GetValue(enUserBuff buff) => buff switch
    {
        enUserBuff.GOLD => GoldBuffEvent + (GoldBuffBuySubItem * 100 + GoldBuffGuild * 100),
        enUserBuff.EXP => ExpBuffEvent + (ExpBuffBuySubItem * 100 + ExpBuffGuild * 100),
        _ => 0,
    };

    /// <summary>The tooltip: the total, then a line for each source.</summary>
    public string GetText(enUserBuff buff) => buff switch
    {
        enUserBuff.GOLD => Header(GeneralText.GoldBonus, GetValue(buff))
            + Line(BuffTextGuild, GoldBuffGuild * 100)
            + Line(StringTableManager.GetData(GeneralText.MonthlyGoldPass), GoldBuffBuySubItem * 100)
            + Line(BuffTextEvent[GoldLabel], GoldBuffEvent),
        enUserBuff.EXP => Header(GeneralText.ExperienceBonus, GetValue(buff))
            + Line(BuffTextGuild, ExpBuffGuild * 100)
            + Line(StringTableManager.GetData(GeneralText.MonthlyExperiencePass), ExpBuffBuySubItem * 100)
            + Line(BuffTextEvent[ExpLabel], ExpBuffEvent),
        _ => "",
    };

    // Seven digits hide the float's noise: 0.15 shows as 15, not 15.000001.
    private static string Header(int textId, float percent) => string.Format(StringTableManager.GetData(textId), $"{percent:G7}");

    /// <summary>
    /// A source without a bonus yields no line at all. The line break leads, so lines can be
    /// appended straight to the header: "Guild" with 5 gives a new line reading "Guild (5%)".
    /// </summary>
    private static string Line(string label, float percent) => percent > 0 ? $"\n{label} ({percent:G7}%)" : "";
}

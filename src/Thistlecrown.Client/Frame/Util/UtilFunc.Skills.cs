/*
 * Builds the text of a skill by taking its template from the string table and swapping each token
 * for a number or a name. ParseSkillText loads the tables first, then fills in damage, ranges and
 * target, and last the tokens of the skill's conditions. A token that the template holds but whose
 * row is missing becomes "0".
 */
using SkillValueType = Thistlecrown.Tables.DATA_SKILL_VALUE_TYPE._enValueType;

namespace Thistlecrown.Client;

// Skill descriptions, whose tokens in braces stand for the numbers and names of the skill's rows.
public static partial class UtilFunc
{
    /// <summary>Stands in for a token whose row is missing.</summary>
    private const string _Null = "0";

    /// <summary>
    /// Tokens are matched exactly, letter case included, so these must be spelled as the string
    /// table spells them.
    /// </summary>
    private const string _DamageParse = "{S_Dmg}";
    private const string _RangeParse = "{S_Range}";
    private const string _ApplyParse = "{S_Apply}";
    private const string _IdentifyParse = "{S_idf}";
    private const string _TargetParse = "{S_TargetClass}";

    /// <summary>
    /// Null until the first description is built, then reused, so that the token strings are not
    /// made anew for each skill.
    /// </summary>
    private static Dictionary<enConditionType, string[]>? _ConditionParse;

    /// <summary>What a token tells of a condition.</summary>
    public enum enConditionType { Type, Value, Rate, Turn, MAX }

    /// <summary>The description of a skill for a creature of the given transcendence level.</summary>
    public static string ParseSkillText(DATA_SKILL_NEW SkillTableData, int _awake)
    {
        LoadSkillTextTables();
        var skill = SkillTableData;
        // Level 1 reads the first row. Level 0 asks for index -1, which yields no row and so a
        // bonus of 0.
        var bonus = CDATA_TRANSCEND_MAIN.Rows.ElementAtOrDefault(_awake - 1)?.iTrancendSkillValue ?? 0;
        var target = CDATA_SKILL_TARGET_TYPE_NEW.Get(skill.m_enSkillTargetType);

        var text = StringTableManager.GetData(skill.iSkillStringID).Replace(_DamageParse, $"{skill.m_iSkillDamageValue + bonus}");
        text = PutText(text, _RangeParse, FindRange(skill.m_szRange)?.RangeText);
        text = PutText(text, _ApplyParse, FindRange(skill.m_enPatternTileID)?.ApplyText);
        text = PutText(text, _IdentifyParse, target?.i_identify);
        text = PutText(text, _TargetParse, target?.i_target_type);

        foreach (var (kind, tokens) in _ConditionParse ??= ConditionTokens(skill.m_iConditions.Length))
        {
            // Pairs by place: the first condition key fills the tokens that end in 01, the second
            // those in 02.
            foreach (var (token, key) in tokens.Zip(skill.m_iConditions))
            {
                if (text.Contains(token)) text = text.Replace(token, CDATA_CONDITION.Get(key) is { } row ? Describe(row, kind) : _Null);
            }
        }

        return text;
    }

    private static void LoadSkillTextTables()
    {
        CDATA_RANGETEXT.LoadIfEmpty();
        CDATA_SKILL_TARGET_TYPE_NEW.LoadIfEmpty();
        CDATA_CONDITION.LoadIfEmpty();
        CDATA_TRANSCEND_MAIN.LoadIfEmpty();
    }

    /// <summary>
    /// A name that does not parse becomes the enumeration's zero member, and the row of that member
    /// is looked up.
    /// </summary>
    private static DATA_RANGETEXT? FindRange(string name) => CDATA_RANGETEXT.Get(TryEnumParser<DATA_RANGETEXT._enRange>(name));

    /// <summary>
    /// The string table is asked only when the token occurs in the text.
    /// </summary>
    private static string PutText(string text, string token, int? textId) =>
        text.Contains(token) ? text.Replace(token, textId is { } id ? StringTableManager.GetData(id) : _Null) : text;

    private static Dictionary<enConditionType, string[]> ConditionTokens(int slots)
    {
        // The doubled braces are literal ones: stem "C_Type_0" and slot 2 give "{C_Type_02}".
        string[] Tokens(string stem) => [.. Enumerable.Range(1, slots).Select(slot => $"{{{stem}{slot}}}")];
        return new()
        {
            [enConditionType.Type] = Tokens("C_Type_0"),
            [enConditionType.Value] = Tokens("C_fValue_0"),
            [enConditionType.Rate] = Tokens("C_iRate_0"),
            [enConditionType.Turn] = Tokens("C_iTurn_0"),
        };
    }

    /// <summary>
    /// Values lose their sign, so the template's wording must tell a gain from a loss: a RAT value
    /// of -0.25 reads "25", an ABS value of -3 reads "3". The percent sign too is left to the
    /// template.
    /// </summary>
    private static string Describe(DATA_CONDITION condition, enConditionType kind) => kind switch
    {
        enConditionType.Type => StringTableManager.GetData(condition.iConditionString),
        enConditionType.Value => FloatText(MathF.Abs(condition.en_SkillValueType switch
        {
            SkillValueType.ABS => condition.m_fValue,
            SkillValueType.RAT => condition.m_fValue * 100,
            _ => 0,
        })),
        enConditionType.Rate => FloatText(condition.m_iRate * 100),
        _ => $"{condition.m_iTurn}",
    };
}

namespace Thistlecrown.Client;

/// <summary>Writes the ten rows in which every window shows a creature's stats.</summary>
public static class CCreatureAbilityUI
{
    /// <summary>The row of the share of damage that defence stops. It is written but never shown.</summary>
    public const int HiddenRow = 3;

    private static readonly (int Caption, Func<CCreatureAbility, string> Value)[] Rows =
    [
        (GeneralText.Health, stats => Whole(stats.m_fHP)),
        (GeneralText.AttackStat, stats => Whole(stats.m_fAttackPoint)),
        (GeneralText.Defence, stats => Whole(stats.m_fDefencePoint)),
        (GeneralText.DamageCut, stats => $"{BattleRule.DefRate(stats.m_fDefencePoint) * 100:F2} %"),
        (GeneralText.CriticalStat, stats => Chance(stats.m_fCri)),
        (GeneralText.CriticalDamage, stats => $"+{Whole(GetLimitValue(stats.m_fCriDmg, 100, true))}%"),
        (GeneralText.CounterStat, stats => Chance(stats.m_fCountAttackRate)),
        (GeneralText.Speed, stats => $"{(int)stats.m_fItemSPD}"),
        (GeneralText.Evasion, stats => Chance(stats.m_fEvd)),
        (GeneralText.ExtraTurnStat, stats => Chance(stats.m_fItemMoreTurn)),
    ];

    /// <summary>Writes the captions, and has the rows, which lie apart in their grid, draw their like parts together.</summary>
    public static void SetContents(TextLabel[] contents)
    {
        Fill(contents, Rows.Select(row => StringTableManager.GetData(row.Caption)));
        foreach (var caption in contents)
        {
            if (caption.Owner.Parent != null) RecyclingList.DrawAlikeParts(caption.Owner.Parent);
        }
    }

    public static void SetValues(CCreatureAbility abiility, TextLabel[] values) => Fill(values, Rows.Select(row => row.Value(abiility)));

    /// <summary>Shows the health that is left in place of the full health.</summary>
    public static void SetValues(CCreatureAbility abiility, int currentHP, TextLabel[] values)
    {
        SetValues(abiility, values);
        values[0].Text = $"{currentHP}";
    }

    /// <summary>A percentage of at least 0 and, unless <paramref name="IsMaxValue"/>, at most 100.</summary>
    public static float GetLimitValue(float currentValue, float multiValue, bool IsMaxValue) =>
        Math.Clamp(currentValue * multiValue, 0, IsMaxValue ? float.MaxValue : 100);

    private static void Fill(TextLabel[] labels, IEnumerable<string> texts)
    {
        foreach (var (label, text) in labels.Zip(texts)) label.Text = text;
        labels[HiddenRow].SetShown(false);
    }

    private static string Whole(float value) => $"{(long)MathF.Round(value, MidpointRounding.AwayFromZero)}";

    private static string Chance(float percent) => $"{Whole(GetLimitValue(percent, 1, false))}%";
}

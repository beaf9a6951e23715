namespace Thistlecrown.Client;

/// <summary>The five figures that reinforcement changes: the count itself, health, attack, defence and combat power.</summary>
internal static class ReinforcePreview
{
    public static void WriteCaptions(IEnumerable<TextLabel> labels)
    {
        int[] captions = [GeneralText.Reinforce, GeneralText.Health, GeneralText.AttackStat, GeneralText.Defence, GeneralText.HeroPower];
        foreach (var (label, caption) in labels.Zip(captions)) label.Text = StringTableManager.GetData(caption);
    }

    /// <summary>Writes the figures as they are after so many more reinforcements.</summary>
    public static void Write(IEnumerable<TextLabel> labels, ItemCreature creature, int gain)
    {
        if (GrowthParts.RowOf(creature) is not { } row) return;

        var count = creature.ForceCount + gain;
        var stats = BattleRule.CreatureAbilityUI(row, BattleRule.AddCreatureStatAbility(creature.Level, count, row),
            BattleRule.PlayerCreatureEquipItemStat(creature.EquipItemID));
        string[] figures =
        [
            CreatureText.Force(count), $"{stats.m_fHP:0}", $"{stats.m_fAttackPoint:0}", $"{stats.m_fDefencePoint:0}",
            UtilFunc.CurrencyFormat(creature.BattlePoint(gain)),
        ];
        foreach (var (label, figure) in labels.Zip(figures)) label.Text = figure;
    }

    /// <summary>The chances and the price of the attempt that lies so many reinforcements ahead.</summary>
    public static DATA_ENCHANT_CREATURE_STATUS? Attempt(ItemCreature creature, int ahead) =>
        CDATA_ENCHANT_CREATURE_STATUS.Get(
            (_enEnchantGradeType)creature.Grade, Math.Min(creature.ForceCount + ahead, GameRule.MaxReinForce));
}

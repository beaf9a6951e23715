/*
 * Writes the boss's name from its creature row into the label; without a row, the label keeps its
 * text.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The gauge with the boss's name.</summary>
public class BossGaugeUI : BossGauge
{
    public TextLabel BossNameLabel;

    public override void Init(DATA_CREATURE_NEWVER? pCreatureTable)
    {
        if (pCreatureTable != null) BossNameLabel.Text = GetData(pCreatureTable.iCreatureName);
    }
}

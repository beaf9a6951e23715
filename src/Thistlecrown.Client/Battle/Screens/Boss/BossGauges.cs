using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The large health gauge of a battle's first boss.</summary>
public abstract class BossGauge : UIWindow
{
    public SpriteWidget GaugeSprite;
    public TextLabel HpPercentage;

    public abstract void Init(DATA_CREATURE_NEWVER? pCreatureTable);

    public void SetHpBar(float hpPercentage)
    {
        GaugeSprite.Fill = hpPercentage;
        HpPercentage.Text = $"{hpPercentage * 100:F2}%";
    }
}

/// <summary>The gauge with the boss's name.</summary>
public class BossGaugeUI : BossGauge
{
    public TextLabel BossNameLabel;

    public override void Init(DATA_CREATURE_NEWVER? pCreatureTable)
    {
        if (pCreatureTable != null) BossNameLabel.Text = GetData(pCreatureTable.iCreatureName);
    }
}

/// <summary>The gauge of a friend raid, which differs only in its look.</summary>
public sealed class BossGaugeRaidUI : BossGaugeUI;

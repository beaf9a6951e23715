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

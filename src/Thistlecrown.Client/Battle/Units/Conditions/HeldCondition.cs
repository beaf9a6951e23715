namespace Thistlecrown.Client;

/// <summary>What status effects and buffs share: a row, a count of the holder's turns, an icon and a particle.</summary>
public abstract class HeldCondition(DATA_CONDITION row, CCreatureBase holder)
{
    private const int NoIcon = -1;

    /// <summary>With this many turns left, the tooltip calls a condition permanent.</summary>
    private const int EndlessTurns = 70;

    private CParticleObject? particle;
    private int iconSlot = NoIcon;

    /// <summary>Whether it has shown itself since it was applied or refreshed.</summary>
    public bool IsDisplay { get; protected set; }

    public DATA_CONDITION GetConditionTable { get; protected set; } = row;
    public int GetRemainTurn { get; protected set; } = row.m_iTurn;

    public int ConditionID => GetConditionTable.m_iIndex;
    public _enConditionEnum conditionType => GetConditionTable.m_enCreatureCondition;
    public _enConditionSubType conditionSubType => GetConditionTable.m_enConditionSubType;

    /// <summary>The value in the row.</summary>
    public float fConditionValue => GetConditionTable.m_fValue;

    protected CCreatureBase Holder { get; } = holder;

    public bool HasCondition(_enConditionEnum kind) => conditionType == kind;

    public void SetParticelnfo(CParticleObject? effect) => particle = effect;

    public void DisplayParticleEffect()
    {
        if (particle != null) particle.Owner.Active = true;
    }

    /// <summary>Shows the icon, the particle and the name, and does what the kind does when shown. Once only.</summary>
    public void Display()
    {
        if (IsDisplay) return;

        IsDisplay = true;
        IconRefresh();
        DisplayParticleEffect();
        OnShown();
        Holder.ShowPropertyText(GetConditionTable.iConditionString);
    }

    /// <summary>Undoes what the condition did to its holder. The caller drops it from its list.</summary>
    public void Remove()
    {
        OnRemoved();
        (IsDisplay, GetRemainTurn, iconSlot) = (false, 0, NoIcon);
        if (particle != null) particle.Owner.Destroy();
        particle = null;
    }

    public void ResetIConIndex() => iconSlot = NoIcon;

    /// <summary>Takes a place among the icons of the holder's HUD, unless it has one.</summary>
    public void IconRefresh()
    {
        if (Holder.creatureHUD != null) iconSlot = Holder.creatureHUD.ShowIconStatus(GetConditionTable, iconSlot);
    }

    /// <summary>Fills the first free row of a tooltip. False when there is none.</summary>
    public bool IconRefresh(AtlasSprite[] icons, TextLabel[] names, TextLabel[] turns)
    {
        var free = Array.FindIndex(icons, icon => !icon.Owner.Active);
        if (free < 0) return false;

        turns[free].Text = GetRemainTurn >= EndlessTurns ? StringTableManager.GetData(GeneralText.Lasting) : $"{GetRemainTurn}";
        names[free].Text = StringTableManager.GetData(GetConditionTable.iConditionString);
        icons[free].SpriteName = GetConditionTable.m_enIcon;
        icons[free].Owner.Active = names[free].Owner.Active = turns[free].Owner.Active = true;
        return true;
    }

    /// <summary>Counts off one of the holder's turns. True when that was the last.</summary>
    protected bool CountDown() => --GetRemainTurn < 1;

    protected abstract void OnShown();

    protected abstract void OnRemoved();
}

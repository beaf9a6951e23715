using System.Text.Json.Serialization;

namespace Thistlecrown.Server;

/// <summary>An owned creature.</summary>
public sealed class Creature
{
    private const int DefaultLevelLimit = 30;

    public ulong Key { get; init; }

    /// <summary>
    /// Whether the creature was handed out alone since its account was last compared with what is stored, and so may have changed;
    /// the account marks it, and its list copies the others from what is stored.
    /// </summary>
    [JsonIgnore]
    internal bool IsTouched { get; set; }

    public CreatureId Id { get; set; }

    public int Level { get; set; } = 1;

    /// <summary>The total since level 1.</summary>
    public long Experience { get; set; }

    /// <summary>How often it was reinforced.</summary>
    public int Force { get; set; }

    /// <summary>The bonus that failed reinforcements have built up.</summary>
    public int ForceFail { get; set; }

    /// <summary>The awakening step, which for grade 6 is the transcendence step.</summary>
    public int Awake { get; set; }

    public bool IsLocked { get; set; }

    public DATA_CREATURE_NEWVER Row => CDATA_CREATURE_NEWVER.Get(Id) ?? throw new KeyNotFoundException($"The creature {Id} has no row.");

    public int Family => FamilyOf(Row);

    public int LevelLimit => CDATA_CREATURE_LIMIT_LEVEL.Get(Row.m_enGrade)?.m_iLimitLV[Awake] ?? DefaultLevelLimit;

    /// <summary>Combat power without items.</summary>
    public float BarePower
    {
        get
        {
            var factor = Constant.BP_Creature_Level.Value() * (Level - 1) + Constant.BP_Creature_Enchant.Value() * Force + 1;
            return factor * factor * Row.iBattlePoint;
        }
    }

    /// <summary>All grades of one creature are a family.</summary>
    public static int FamilyOf(DATA_CREATURE_NEWVER row) => row.m_iCreatureTID / 10;

    /// <summary>Refuses unless the creature is fully reinforced and at its level limit, as all further growth asks.</summary>
    public void RefuseUnlessRipe()
    {
        Refusal.If(Force < Rules.MaxForce, _enCreatureError.ERR_ForceError);
        Refusal.If(Level < LevelLimit, _enCreatureError.ERR_LevelError);
    }

    /// <summary>Adds experience and the levels it brings; what goes beyond the level limit is lost.</summary>
    public void AddExperience(long amount)
    {
        Experience += amount;
        while (Level < LevelLimit && StartOf(Level + 1) <= Experience) Level++;
        if (Level >= LevelLimit) SetLevel(Level);
    }

    /// <summary>Puts the creature at the start of a level.</summary>
    public void SetLevel(int level)
    {
        Level = level;
        Experience = StartOf(level) ?? 0;
    }

    private long? StartOf(int level) => CDATA_LEVEL_EXP.Get(Row.m_enGrade, level)?.m_iAccrueExp;
}

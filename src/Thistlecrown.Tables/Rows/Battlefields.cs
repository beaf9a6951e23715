namespace Thistlecrown.Tables;

/// <summary>An obstacle or skill tile.</summary>
[Table("WorldMap/DATA_ENVIRONMENT_BARRIERS.bytes", version: 889, rowSize: 280)]
public sealed partial class DATA_ENVIRONMENT_BARRIERS
{
    [Key] public int iIndex;
    public DATA_ENVIRONMENT_OBJECT_TYPE._enObjectType enObjectType;
    [Fixed(128)] public string szResources = ""; // model template
    public DATA_ENVIRONMENT_BARRIERS_DESTRUCTIBLEENUM._enDestructible enBarrierDestructible;
    public int iHP;
    public int iDef;
    public int iSkillID; // the skill of a skill tile
}

/// <summary>A weather; 0 is the default.</summary>
[Table("WorldMap/DATA_ENVIRONMENT_WEATHER.bytes", version: 2069, rowSize: 792)]
public sealed partial class DATA_ENVIRONMENT_WEATHER
{
    [Key] public int iWeatherIndex;
    [Fixed(128)] public string szWeatherResources = ""; // effect template
    public int iContinousEffect; // rounds that the effect shows, -1 for no limit
    [Fixed(128)] public string szWeatherIcon = "";
    [Fixed(128)] public string szWeatherImage = "";
    public int iWeatherTitle; // this and the next two: text ids
    public int iSimpleDesc;
    public int iDetailDesc;
    public int iBuffID; // skill whose conditions every unit gets
}

/// <summary>A change of weather in a stage.</summary>
[Table("WorldMap/DATA_ENVIRONMENT_WEATHERPATTERN.bytes", version: 489, rowSize: 20)]
public sealed partial class DATA_ENVIRONMENT_WEATHERPATTERN
{
    [Key] public int iIndex;
    public int iPatternIndex; // the pattern that stages name
    public int iWeatherIndex;
    public int iStartRound; // from 1
    public int iContinous; // further rounds that it lasts, -1 for ever
}

/// <summary>An object of a land block.</summary>
[Table("DATA_LANDBLOCK_MAKEOBJECT.bytes", version: 518, rowSize: 524)]
public sealed partial class DATA_LANDBLOCK_MAKEOBJECT
{
    [Key] public int m_iIndex;
    [Fixed(128)] public string m_szObjName = "";
    [Fixed(128)] public string m_szObjResource = "";
    public int m_iType;
    public int m_iExtendIndex;
}

/// <summary>A group of monsters. Battles take theirs from the spawn rows instead.</summary>
[Table("WorldMap/DATA_MONSTER_GROUP.bytes", version: 862, rowSize: 772)]
public sealed partial class DATA_MONSTER_GROUP
{
    [Key] public int m_iIndex;
    [Fixed(128)] public string m_strMonsterGroupIDs = "";
    [Fixed(128)] public string m_strMonsterGroupSpawnPos = "";
    [Fixed(128)] public string m_strBossTypes = "";
}

/// <summary>An obstacle or skill tile placed by a spawn pattern.</summary>
[Table("WorldMap/DATA_OBJECT_SPAWN.bytes", version: 125, rowSize: 20)]
public sealed partial class DATA_OBJECT_SPAWN
{
    [Key] public DATA_PATTERN_ENUM._enPatternID enPatternID;
    [Key] public int Index;
    public int iLocation; // cell: row * 9 + column
    public int iObjectID; // key of the barrier row
    public int iRotate; // degrees
}

/// <summary>A monster placed by a spawn pattern.</summary>
[Table("WorldMap/DATA_SPAWN.bytes", version: 6856, rowSize: 96)]
public sealed partial class DATA_SPAWN
{
    [Key] public DATA_PATTERN_ENUM._enPatternID enPatternID;
    [Key] public int Index;
    public int Round; // -1 at the start, or a round from 2
    public int iLocation; // cell: row * 9 + column
    public int iCreatureID; // the creature's table id
    public int m_MonsterType; // 0 none, 1 ordinary, 2 boss, 3 fixed boss
    public float fScale;
    public float m_fAttackPoint;
    public float m_fDefencePoint;
    public float m_fHP;
    public float m_fCri;
    public float m_fCridmg;
    public float m_fCounterAttackRate;
    public float m_fEvade;
    public float m_fAcc;
    public float m_fEff;
    public float m_fAtkspd;
    public float m_fMoreTurn;
    public int m_iMonsterPassive; // this and the next three: skill keys, -1 for none
    public int m_iMonsterSkill_0;
    public int m_iMonsterSkill_1;
    public int m_iMonsterSkill_2;
    public DATA_SKILLPATTERN_ENUM._enSkillPatternID enSpecialSkill;
    public int iBossTileRange;
}

/// <summary>Lists the members of <see cref="_enDestructible"/>.</summary>
[Table("DATA_ENVIRONMENT_BARRIERS_DESTRUCTIBLEENUM.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_ENVIRONMENT_BARRIERS_DESTRUCTIBLEENUM
{
    [Key] public _enDestructible enDestructible;
}

/// <summary>Lists the members of <see cref="_enObjectType"/>.</summary>
[Table("DATA_ENVIRONMENT_OBJECT_TYPE.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_ENVIRONMENT_OBJECT_TYPE
{
    [Key] public _enObjectType enObjectType;
}

/// <summary>Lists the members of <see cref="_enPatternID"/>.</summary>
[Table("DATA_PATTERN_ENUM.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_PATTERN_ENUM
{
    [Key] public _enPatternID enPatternID;
}

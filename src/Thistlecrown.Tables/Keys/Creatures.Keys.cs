namespace Thistlecrown.Tables;

public partial class DATA_CREATURE_ARMY_TYPE
{
    /// <summary>Armies, the roles of creatures.</summary>
    public enum _enCreatureArmyType { WARRIOR, ASSASSIN, SHOOTER, PRIEST, MAGE, NONE, _enCreatureArmyType_Max }
}

public partial class DATA_CREATURE_MOVE_TYPE
{
    /// <summary>How a unit is shown moving over the grid.</summary>
    public enum _enCreatureMoveType { None, Teleport, Change, Deco, _enCreatureMoveType_Max }
}

public partial class DATA_CREATURE_TEAM_TYPE
{
    /// <summary>An account's teams.</summary>
    public enum _enCreatureTeamType { TEAM1, TEAM2, TEAM3, TEAM4, TEAM5, TEAMPVP, _enCreatureTeamType_Max }
}

public partial class DATA_STATUS_DEFINE
{
    /// <summary>The stats of a unit.</summary>
    [Hashed]
    public enum _enStatus
    {
        NONE = 407440, ATK = 20288, DEF = 20895, HP = 1304, CRI = 20830, CRIDMG = 102358822, COUNTER = 1736893856, EVD = 21471, ACC = 19991,
        ATKSPD = 99700359, MORETURN = 1413321004,
        _enStatus_Max = 11,
    }
}

public partial class DATA_FIREOBJECT_REMOTE_TYPE
{
    /// <summary>How a projectile flies.</summary>
    public enum _enKindTypeEnum { FIRE_NORMAL, FIRE_WIDEAREA, FIRE_POINTAREA, _enKindTypeEnum_Max }
}

public partial class DATA_ENCHANT_GRADE_TYPE
{
    /// <summary>Creature grades; the value is the number of stars.</summary>
    public enum _enEnchantGradeType { GradeNone, Grade1, Grade2, Grade3, Grade4, Grade5, Grade6, _enEnchantGradeType_Max }
}

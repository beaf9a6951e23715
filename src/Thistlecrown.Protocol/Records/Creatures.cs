namespace Thistlecrown.Protocol;

/// <summary>Which creature an owned one is.</summary>
public class CCreature : IWireRecord
{
    public ulong kCreatureKey;
    public ulong kCreatureItemKey;
    public DATA_CREATURE_NEWVER._enIndex kCreatureID;
}

/// <summary>An owned creature with its growth and equipment.</summary>
public class CCreatureDetail : CCreature
{
    public byte kCreatureAwake; // awakening step
    public byte kCreatureForce; // reinforcement count
    public int kCreatureForceFail; // failed reinforcements
    public byte kCreatureLevel;
    public ulong kCreatureExp;
    public DATA_CREATURE_TEAM_TYPE._enCreatureTeamType kCreatureUseTeam;
    public _vCreatureEquipItems vEquipItems = [];
    public byte kCreatureLock; // lock flag, non-zero when locked
}

/// <summary>One item that a creature wears.</summary>
public class _stCreatureEquipItem : IWireRecord
{
    public ulong kEquipItemKey; // the item's unique key
}

/// <summary>One of the account's teams.</summary>
public class CCreatureTeam : IWireRecord
{
    public DATA_CREATURE_TEAM_TYPE._enCreatureTeamType kCreatureTeamIndex;
    public _vCreatureTeamMembers vMembers = [];
}

/// <summary>One member of a team.</summary>
public class _stCreatureTeamMember : IWireRecord
{
    public ulong kCreatureKey;
    public byte kOrder; // attack order
    public byte kPosition; // formation slot
}

/// <summary>One creature of another player's team.</summary>
public class _stMatchCreatureInfo : IWireRecord
{
    public ulong kCreatureKey;
    public DATA_CREATURE_NEWVER._enIndex kCreatureID;
    public byte kCreatureLevel;
    public int kForce; // reinforcement level
    public byte kPosition;
    public _vEquipItemID vEquipItemID = [];
    public byte kCreatureAwake;
}

/// <summary>One item of such a creature.</summary>
public class _stMatchEquipItemInfo : IWireRecord
{
    public ulong kItemKey;
    public DATA_ITEM_NEW.enIndex kItemID;
    public uint kItemForce;
    public _vItemOptions vItemOption = [];
}

public partial class _vCreatureDetail : NetArrayList<CCreatureDetail>;
public partial class _vCreatureEquipItems : NetArrayList<_stCreatureEquipItem>;
public partial class _vCreatureKey : NetArrayList<ulong>;
public partial class _vCreatureTeam : NetArrayList<CCreatureTeam>;
public partial class _vCreatureTeamMembers : NetArrayList<_stCreatureTeamMember>;
public partial class _vMatchCreatureInfo : NetArrayList<_stMatchCreatureInfo>;
public partial class _vEquipItemID : NetArrayList<_stMatchEquipItemInfo>;

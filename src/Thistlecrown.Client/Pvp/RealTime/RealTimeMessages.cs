using System.Text.Json;

namespace Thistlecrown.Client;

/// <summary>What a real-time battle message is about.</summary>
public enum enRealTimePacketType { INIT, CONNECTED, ROUNDTURN, NEXTCREATURETURN, MOVE, PRECALCURATE }

/// <summary>
/// The base of the real-time battle's messages, each one JSON object whose keys are the field names, the base's fields first.
/// </summary>
public class TestPacket
{
    public string nickName = "";
    public enRealTimePacketType content;

    /// <summary>Reads and writes the messages: every field, under its own name, enumerations as numbers.</summary>
    public static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public string ToJson() => JsonSerializer.Serialize(this, GetType(), Json);

    /// <summary>The message in a text, or null when it is not JSON of that kind.</summary>
    public static T? Read<T>(string text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>One player's team as the connection message carries it, one entry per unit in each list.</summary>
public sealed class BattleConnectSendPacket : TestPacket
{
    public List<int> creatureID = [];
    public List<ulong> creatureUniqueID = [];
    public List<int> listsquenceIndex = [];
    public List<int> creatureslotindex = [];
    public List<CustomPosition> listCreaturePosition = [];
    public List<CCreatureAbility> creatureability = [];
    public List<CCreatureAbility> plusability = [];

    public BattleConnectSendPacket() => content = enRealTimePacketType.INIT;
}

/// <summary>The server's connection message: both teams, and who strikes first.</summary>
public sealed class BattleConnectRecvPacket : TestPacket
{
    public string preAttackNickName = "";
    public List<BattleConnectSendPacket> recvdataList = [];

    public BattleConnectRecvPacket() => content = enRealTimePacketType.INIT;

    public void Init() => recvdataList.Clear();
}

/// <summary>A round begins: from the start of the turn order, or from a place in it.</summary>
public sealed class BattleRoundTurnPacket : TestPacket
{
    public bool IsInit;
    public int currentsequence;
}

/// <summary>A turn has ended, and the unit at this place of the turn order goes next.</summary>
public sealed class BattleEndTurnPacket : TestPacket
{
    public int sequence;

    public BattleEndTurnPacket() => content = enRealTimePacketType.NEXTCREATURETURN;
}

/// <summary>A unit moves to a cell.</summary>
public sealed class BattleMovePacket : TestPacket
{
    public ulong creatureUniqueID;
    public int posX;
    public int posY;

    public BattleMovePacket() => content = enRealTimePacketType.MOVE;
}

/// <summary>The player's choice of a skill, with the cell moved to first (-1, -1 for none) and the units it takes in.</summary>
public sealed class BattlePreCalcurateSkill : TestPacket
{
    public ulong UniqueID;
    public int PosX;
    public int PosY;
    public ulong targetUniqueID;
    public List<ulong> targetUniqueIDList = [];
    public List<int> targetCreaturePosX = [];
    public List<int> targetCreaturePosY = [];
    public enCreatureSkillType enSkillType;
    public enCountAttackState enCountAttackState;

    public BattlePreCalcurateSkill() => content = enRealTimePacketType.PRECALCURATE;
}

/// <summary>What a skill did to one unit, as the server worked it out.</summary>
public sealed class BattleTargetCreature
{
    public ulong UniqueID;
    public bool IsEnableApplicableSkill;
    public bool IsCritical;
    public bool IsEvade;
    public bool IsInteraction;
    public float dmageResult;
    public int pushpullPosX;
    public int pushpullPosY;
    public int convertPushpullPosX;
    public int convertPushpullPosY;
    public bool IsRemoveStatusEffect;
    public _enConditionEnum enReleaseConditionType;
    public List<int> removeStatusEffectIndex = [];
    public bool IsAdjustCondition;
    public float statusConditionValue;
    public ulong newStatusTakeOverCreatureUniqueID;
    public List<int> newStatusEffectID = [];
    public List<float> newStatusEffectValue = [];
    public List<int> newBuffDebuffID = [];
    public List<int> removeSkillConditionID = [];
    public List<CCreatureAbility> newBuffDebuffCreatureAbility = [];
    public bool IsClearAllRemoveCondtion;

    public void Clear()
    {
        removeStatusEffectIndex.Clear();
        newStatusEffectID.Clear();
        newStatusEffectValue.Clear();
        newBuffDebuffID.Clear();
        removeSkillConditionID.Clear();
        newBuffDebuffCreatureAbility.Clear();
    }
}

/// <summary>A skill's result for every unit that it hit, computed by the server.</summary>
public sealed class BattleTotalTargetCreature : TestPacket
{
    public int SkillPoint;
    public ulong UniquID;
    public ulong targetUniqueID;
    public List<ulong> targetUniqueIDList = [];
    public List<int> targetCreaturePosX = [];
    public List<int> targetCreaturePosY = [];
    public enCreatureSkillType enSkillType;
    public enBattleAttackState battleAttackState;
    public List<BattleTargetCreature> targetInfo = [];

    public BattleTotalTargetCreature() => content = enRealTimePacketType.PRECALCURATE;

    public void Clear()
    {
        foreach (var entry in targetInfo) entry.Clear();
    }
}

/// <summary>A skill use with an optional move, as the battle scene keeps it.</summary>
public sealed class BattleSkillMovePacket : TestPacket
{
    public bool IsMove;
    public int movePosX;
    public int movePosY;
    public ulong creatureUniqueID;
    public int creatureSkillType;
    public bool IsSkillUseSelf;
    public ulong targetCreatureUniqueid;
    public int changePosX;
    public int changePosY;
    public int convertChangePosX;
    public int convertChangePosY;

    public BattleSkillMovePacket() => content = enRealTimePacketType.PRECALCURATE;

    /// <summary>Clears all but the converted cell, which keeps its values.</summary>
    public void Clear()
    {
        (IsMove, movePosX, movePosY, creatureUniqueID, creatureSkillType) = (false, 0, 0, 0, 0);
        (IsSkillUseSelf, targetCreatureUniqueid, changePosX, changePosY) = (false, 0, 0, 0);
    }
}

namespace Thistlecrown.Client;

/// <summary>Describes a test battle for developers: own creatures, an opponent and a stage. Nothing in the game reads it.</summary>
public sealed class TestStageInformation : Component
{
    public int[] creatureID = [35021, 25086, 25084];
    public int[] opponentID = [0];
    public ulong[] creatureKey = [0];
    public ulong[] opponentKey = [0];
    public string user = "user";
    public string opponentUser = "";
    public int Area;
    public int Stage = 1;
    public DATA_MAP_STAGE._enMapStage enMapStage = DATA_MAP_STAGE._enMapStage.STAGE_100;
    public string stageName = "";
    public TestPvPCreatureInfo[] opponents = [new()];
}

/// <summary>One opponent creature of a test battle.</summary>
public sealed class TestPvPCreatureInfo
{
    public DATA_CREATURE_NEWVER._enIndex kCreatureID;
    public byte kCreatureLevel = 1;
    public int kForce = 1;
    public byte kCreatureAwake;
    public List<PvPItemInfo> items = [];
}

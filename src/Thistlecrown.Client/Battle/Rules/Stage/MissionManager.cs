namespace Thistlecrown.Client;

/// <summary>What a stage asks of the player.</summary>
public enum MISSIONTYPE { SURVIVAL }

/// <summary>The stars of a win.</summary>
public enum MISSIONGRADE : byte { GRADE1 = 1, GRADE2, GRADE3 }

/// <summary>Grades a win by how many of the team survived it.</summary>
public sealed class MissionManager
{
    private InGameBase? m_pInGameBase;
    private int maxCreature;

    private int Survivors => m_pInGameBase?.spawnManager.OurTeamCreature.Count ?? 0;

    public void SetMission(MISSIONTYPE type, InGameBase battle)
    {
        m_pInGameBase = battle;
        maxCreature = Survivors;
    }

    public MISSIONGRADE GetMissionGrade() => (maxCreature - Survivors) switch
    {
        0 => MISSIONGRADE.GRADE3,
        < 2 => MISSIONGRADE.GRADE2,
        _ => MISSIONGRADE.GRADE1,
    };
}

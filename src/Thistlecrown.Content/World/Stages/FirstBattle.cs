namespace Thistlecrown.Content;

/// <summary>The scripted battle in which the queen and her champions lose the crown.</summary>
/// <remarks>
/// The lesson names its cells, so nothing here may depend on the dice. In round 1 the queen walks to (5,2); the wolf, which can reach
/// nobody else, comes to (6,2); Foxglove strikes it from (5,3); Sage walks to (2,2) and heals the queen. In round 2 the queen uses her
/// skill from (6,1); the wolf goes for Sage, the frailest, and so ends on (3,2), where Foxglove reaches it from (4,1). The king never
/// moves, and his skill, charged by round 3, fells them all.
/// </remarks>
public sealed class FirstBattle : IContentSource
{
    private const _enPatternID Pattern = _enPatternID.SPAWN_TUTORIAL_STAGE_01;
    private const int StageNumber = 9_000_000;
    private const int LastRound = 4;
    private const float Strength = 3;
    private const float Toughness = 8;
    private const float UnerringAim = 1000;

    public void Register(ContentBuild build) => build.Rows(
        Stage(build),
        Foe(Roster.Wolf, 7, 2),
        Foe(Roster.Usurper, 7, 4),
        Thorns(3, 6),
        Thorns(2, 0));

    private static DATA_MAP_STAGE Stage(ContentBuild build)
    {
        var name = build.Text("The Royal Garden", "왕실 정원", "王室花园");
        var stage = Adventure.Lone(_enMapStage.TUTORIAL_STAGE_01, StageNumber, _enContentsType.TutorialStage, name, Region.All[^1].MapId,
            LastRound, enSoundBGM.TUTORIAL_BATTLESTART);
        stage.m_enMonsterPattern = Pattern;
        return stage;
    }

    private static DATA_SPAWN Foe(Family family, int x, int y)
    {
        var foe = Spawns.Monster(Pattern, CellAt(x, y), family.AtGrade(Family.TopGrade), Strength);
        (foe.m_fCri, foe.m_fEvade, foe.m_fCounterAttackRate, foe.m_fAcc) = (0, 0, 0, UnerringAim);
        foe.m_fHP *= Toughness;

        // Any larger, and the king's head would be off the screen for most of the lesson.
        foe.fScale = 1;
        foe.m_iMonsterPassive = SkillSets.NoSkill;
        if (family.Role == FamilyRole.Monster) foe.m_iMonsterSkill_1 = SkillSets.NoSkill;
        return foe;
    }

    private static DATA_OBJECT_SPAWN Thorns(int x, int y) => Spawns.Object(Pattern, CellAt(x, y), Terrain.IdOf(Obstacle.Thorns));

    private static int CellAt(int x, int y) => y * Board.Width + x;
}

namespace Thistlecrown.Content;

/// <summary>The scripted battle in which the queen and her champions lose the crown.</summary>
public sealed class FirstBattle : IContentSource
{
    private const _enPatternID Pattern = _enPatternID.SPAWN_TUTORIAL_STAGE_01;
    private const int StageNumber = 9_000_000;
    private const float Strength = 12;

    public void Register(ContentBuild build) => build.Rows(
        new DATA_MAP_STAGE
        {
            m_enMapStage = _enMapStage.TUTORIAL_STAGE_01,
            m_iIndex = StageNumber,
            enContents = _enContentsType.TutorialStage,
            m_enNextStage = _enMapStage.STAGE_NULL,
            m_enMonsterPattern = Pattern,
            iAreaName = build.Text("The Throne Room", "알현실", "王座厅"),
            m_iMapIndex = Region.All[^1].MapId,
            m_iMaxTurn = 20,
            m_iMissionIndex = Adventure.SurvivalMissions,
            m_StageSound = (byte)enSoundBGM.TUTORIAL_BATTLESTART,
            m_enFirstReward = RewardSets.None,
            m_enDefaulutReward = RewardSets.None,
            m_enDropReward = RewardSets.None,
        },
        Foe(Roster.Skeleton, 6, 2), Foe(Roster.Skeleton, 6, 4), Foe(Roster.Usurper, 8, 3));

    private static DATA_SPAWN Foe(Family family, int x, int y) =>
        Spawns.Monster(Pattern, y * Board.Width + x, family.AtGrade(Family.TopGrade), Strength);
}

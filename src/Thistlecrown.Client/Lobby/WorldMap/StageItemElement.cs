/*
 * Draws one stage button from the player's progress in the current world. Init must run before
 * SetStage, because SetStage turns the result, star and first-reward marks on but does not turn
 * them off. A stage without progress keeps the locked look that Init gave it.
 */
namespace Thistlecrown.Client;

/// <summary>A stage's button on the map: locked, open, or cleared with its stars.</summary>
public sealed class StageItemElement : Component
{
    public SceneObject m_OnObj;
    public SceneObject m_OffObj;

    /// <summary>Marks the newest open stage.</summary>
    public SceneObject m_CurrentObj;

    public SceneObject? m_ResultObj;

    /// <summary>By <see cref="enWorldMapDifficulty"/>.</summary>
    public SceneObject[] m_DifficulyObj = [];

    /// <summary>The marks for one, two and three stars.</summary>
    public SceneObject[] m_RankObj = [];

    public TextLabel m_StageLbl;
    public SceneObject m_FirstRewardObj;
    public PictureSprite m_FirstRewardSpr;

    public void Init()
    {
        foreach (var mark in (SceneObject[])[m_CurrentObj, m_FirstRewardObj, .. m_DifficulyObj, .. m_RankObj]) mark.Active = false;
        m_ResultObj.SetShown(false);
        SetOpen(false);
    }

    /// <summary>
    /// Takes the position counted from 0, while the label counts from 1: world 0 with stageNum 2
    /// reads 1-3.
    /// </summary>
    public void SetStage(int stageNum)
    {
        var stage = new MapStage(UserInfo.Instance.CurrentWorldIdx, stageNum);
        m_StageLbl.Text = $"{stage.World + 1}-{stageNum + 1}";
        if (stage.Progress is not { } progress) return;

        SetOpen(progress.m_enClearType is _enClearState.enClearState_Clear or _enClearState.enClearState_New);
        m_CurrentObj.Active = progress.m_enClearType == _enClearState.enClearState_New;
        if (progress.m_enClearType == _enClearState.enClearState_Clear) ShowClear(progress);
        // The first reward is advertised until the stage has its full stars, so a stage cleared
        // with fewer still shows it. The table row must also ask for it with FirstClear_WorldMap
        // set to 1.
        if (stage is not { IsPerfect: false, Row: { FirstClear_WorldMap: 1 } row }) return;

        m_FirstRewardObj.Active = true;
        m_FirstRewardSpr.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_ITEMICON, row.FirstClearIcon);
    }

    private void SetOpen(bool isOpen) => (m_OnObj.Active, m_OffObj.Active) = (isOpen, !isOpen);

    private void ShowClear(CMyStageAreaInfo progress)
    {
        m_DifficulyObj.ElementAtOrDefault((int)progress.m_enDiffi).SetShown(true);
        // Grades count from 1 and the marks from 0, so grade 3 lights m_RankObj[2].
        // ElementAtOrDefault yields null rather than throwing for an index outside the array, such
        // as -1 for grade 0.
        m_RankObj.ElementAtOrDefault(progress.m_iClearGrade - 1).SetShown(true);
        m_ResultObj.SetShown(true);
    }
}

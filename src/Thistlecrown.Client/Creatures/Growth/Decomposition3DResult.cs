/*
 * Plays a decomposition on a 3D stage while the edit window's usual scene is switched off. Init
 * must come first, since it gives the stage and the window that the other methods use.
 * SetDecompositionResult places the creatures, starts the effect and sets two delayed steps:
 * MaterialCreatureOff hides the material, then ResultAnimation reveals the two results with their
 * names. CloseUI drops whatever step is still waiting and brings the edit window back.
 */
namespace Thistlecrown.Client;

/// <summary>The result of a decomposition: the creature bursts, and two others stand to its left and right.</summary>
public sealed class Decomposition3DResult : UIWindowPopup
{
    public static readonly PanelDeclaration<Decomposition3DResult> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, nameof(Decomposition3DResult));

    private const float MaterialTurn = 180;
    private const float ResultTurn = 270;

    public SceneObject m_DecompositionView;
    public TextLabel m_TitleLabel;
    public SceneObject m_CloseButton;
    public AtlasSprite m_LeftCreatureIconSprite;
    public TextLabel m_LeftCreatureNameLabel;
    public AtlasSprite m_RightCreatureIconSprite;
    public TextLabel m_RightCreatureNameLabel;
    /// <summary>
    /// Counted from the same start as m_fHideCreatureTime, so with these defaults the results
    /// appear 4.7 - 2.2 = 2.5 after the material vanishes. Keep this the greater of the two,
    /// because ResultAnimation destroys the container that MaterialCreatureOff hides.
    /// </summary>
    public float m_ResultDelayTime = 4.7f;
    public float m_fHideCreatureTime = 2.2f;

    private ResultStage stage = null!;
    private EditWindow m_EditWindow = null!;
    private MainMenuCreatureContainer? m_CreatureBaseContainer;
    private MainMenuCreatureContainer? m_CreatureResultContainerLeft;
    private MainMenuCreatureContainer? m_CreatureResultContainerRight;
    private int m_iResult1CreatureID;
    private int m_iResult2CreatureID;

    public void Init(EditWindow editWin)
    {
        (m_EditWindow, stage) = (editWin, new());
        m_TitleLabel.Text = StringTableManager.GetData(GeneralText.Decomposed);
    }

    public override void OpenUI()
    {
        base.OpenUI();
        UIControlManager.instance.InActiveWindow(WindowType);
        UIControlManager.instance.Set3DProduction(false);
    }

    public override void CloseUI()
    {
        base.CloseUI();
        UIControlManager.instance.ActiveWindow();
        UIControlManager.instance.Set3DProduction(true);
        // A step still waiting would otherwise run after closing, on containers whose stage has
        // been cleared.
        CancelDelayed();
        stage.Clear();
        m_EditWindow.SetVisible(true);
    }

    public void SetDecompositionResult(ulong kMaterialCreatureKey, int iResult1CreatureID, int iResult2CreatureID)
    {
        stage.Clear();
        stage.Base.Active = stage.Target.Active = stage.Result.Active = true;
        // Hidden until ResultAnimation has its turn, so that the names and army signs of an
        // earlier result are not seen meanwhile.
        m_DecompositionView.Active = false;
        (m_iResult1CreatureID, m_iResult2CreatureID) = (iResult1CreatureID, iResult2CreatureID);

        // The material is looked up by key, so it must still be in the inventory at this point. If
        // it is gone, the container stays null and the rest plays without it.
        var material = GrowthParts.Inventory.GetMyCreature(kMaterialCreatureKey);
        // The anchors run against their names: the material stands on Result, and the two results
        // on Base and Target.
        m_CreatureBaseContainer = material == null ? null : stage.Stand(material.Index, stage.Result, MaterialTurn, material.Awake);
        m_CreatureResultContainerLeft = stage.Stand(iResult1CreatureID, stage.Base, ResultTurn);
        m_CreatureResultContainerRight = stage.Stand(iResult2CreatureID, stage.Target, ResultTurn);
        m_CreatureResultContainerLeft?.SetActive(false);
        m_CreatureResultContainerRight?.SetActive(false);

        stage.Play(ResultStage.DecomposeEffect, SetTransformType.OriginValue);
        SoundManager.Instance.PlayFX(enSoundFXUI.CREATURE_DECOMPOSE);
        After(m_fHideCreatureTime, MaterialCreatureOff);
        After(m_ResultDelayTime, ResultAnimation);
    }

    public void MaterialCreatureOff() => m_CreatureBaseContainer?.SetActive(false);

    public void ResultAnimation()
    {
        m_DecompositionView.Active = true;
        m_CreatureBaseContainer?.Destroy();
        stage.Play(ResultStage.SuccessEffect, SetTransformType.IgnoreValue);
        stage.Play(ResultStage.DecomposedEffect, SetTransformType.IgnoreValue);
        GrowthParts.Introduce(m_iResult1CreatureID, m_LeftCreatureNameLabel, m_LeftCreatureIconSprite);
        GrowthParts.Introduce(m_iResult2CreatureID, m_RightCreatureNameLabel, m_RightCreatureIconSprite);
        ResultStage.Reveal(m_CreatureResultContainerLeft);
        ResultStage.Reveal(m_CreatureResultContainerRight);
    }

    protected override void OnCreated() => PointerEvents.Of(m_CloseButton).Click = OnClickBack;
}

namespace Thistlecrown.Client;

/// <summary>The three places of the menu scene on which results are shown, and what one result screen has put on them.</summary>
public sealed class ResultStage
{
    public const string EvolveEffect = "FX_UI_Cha_evolve";
    public const string ComposeEffect = "FX_UI_Cha_Compose_All";
    public const string TranscendEffect = "FX_UI_Cha_Transcendence";
    public const string DecomposeEffect = "FX_UI_Cha_Decomposition_All";
    public const string ComposedEffect = "VFX_Compose_Result";
    public const string AwakenedEffect = "VFX_Compose_Result2";
    public const string TranscendedEffect = "VFX_Transcendence_Result";
    public const string DecomposedEffect = "VFX_Decompose_Result";
    public const string SuccessEffect = "Fx_UI_success_spark";

    private const string WinClip = "Win";

    private readonly SceneObject slots = GameSceneManager.Instance.GUI3DBase!.Child("CreatureSlot")!;
    private readonly List<MainMenuCreatureContainer> models = [];
    private readonly List<SceneObject> effects = [];

    public SceneObject Base => slots.Child("Slot_Base")!;

    public SceneObject Target => slots.Child("Slot_Target")!;

    public SceneObject Result => slots.Child("Slot_Result")!;

    /// <summary>Shows a model that waited unseen, and lets it cheer.</summary>
    public static void Reveal(MainMenuCreatureContainer? model)
    {
        model?.SetActiveCharPanel(false);
        model?.SetActive(true);
        model?.SetAnimation(WinClip);
    }

    /// <summary>Stands a creature on a slot, with the aura of so many transcendences. Null when it has no model.</summary>
    public MainMenuCreatureContainer? Stand(int creatureId, SceneObject slot, float degrees, int awake = 0)
    {
        var model = new MainMenuCreatureContainer();
        if (UtilFunc.GetCreatureDataByTID(creatureId) is not { } row || !model.LoadCreatureModel(row, slot)) return null;

        var body = model.baseGameObject;
        (body.LocalPosition, body.LocalEuler, body.LocalScale) = (Vector3.Zero, new(0, degrees, 0), Vector3.One);
        model.SetActiveCharPanel(true);
        model.SetCharPanelShadowTexture(MainMenuCreatureContainer.ShadowTexture);
        model.SetAnimationMode(ClipWrap.Loop);
        model.SetEnableCharPanel(false);
        model.CreateTranscendenceEffect(enRenderLayer.EFFECT, row.m_enGrade, (byte)awake, 1);
        models.Add(model);
        return model;
    }

    /// <summary>Plays an effect on the middle slot.</summary>
    public void Play(string name, SetTransformType mode)
    {
        var effect = GrowthParts.CreateEffect(name, Result, mode);
        if (effect == null) return;

        effect.Active = true;
        effects.Add(effect);
    }

    public void ClearEffects()
    {
        foreach (var effect in effects.Where(effect => effect != null)) effect.DestroyNow();
        effects.Clear();
    }

    public void Clear()
    {
        ClearEffects();
        foreach (var model in models) model.Destroy();
        models.Clear();
    }
}

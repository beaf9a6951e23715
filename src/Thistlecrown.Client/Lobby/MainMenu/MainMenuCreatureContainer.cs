namespace Thistlecrown.Client;

/// <summary>A creature's model on any screen outside battle. It owns the model's object until <see cref="Destroy"/>.</summary>
public class MainMenuCreatureContainer : CCreatureModelBase
{
    public const string ShadowTexture = "Texture/Rim/shadow";

    private const string StandClip = nameof(EnumAnimation.Stand);
    private const float FadeSeconds = 0.2f;
    private const float TurnDegrees = 90;
    private const float PageEffectScale = 0.5f;

    private static readonly string[] ActionClips = ["Skill1", "Skill2", "Attack", "Win"];

    /// <summary>The clips that a touch may play.</summary>
    private readonly List<string> m_ListAnimation = [];

    public MainMenuCreatureContainer()
    {
    }

    /// <summary>A second copy of the model's object. Everything that animates stays shared with the source.</summary>
    public MainMenuCreatureContainer(MainMenuCreatureContainer source)
    {
        m_MeshRenderParentGO = source.m_MeshRenderParentGO;
        addStatePanel = source.addStatePanel;
        m_pAnimationController = source.m_pAnimationController;
        m_pCreatureSkillEffectAnimaition = source.m_pCreatureSkillEffectAnimaition;
        m_ListAnimation = source.m_ListAnimation;
        m_bActive = source.m_bActive;
        m_uCreatureUniqueID = source.m_uCreatureUniqueID;
        (_fScale, _uniqueString, _bVisible) = (source._fScale, source._uniqueString, source._bVisible);
        _pbaseGameObject = UIResourceMgr.InstantiateGameObject(source._pbaseGameObject, null, SetTransformType.IgnoreValue);
    }

    public bool m_bActive { get; private set; }

    /// <summary>The key of the owned creature that a lobby model shows.</summary>
    public ulong m_uCreatureUniqueID { get; set; }

    public int TeamPosition { get; set; }

    /// <summary>Its place in the attack order, from 1.</summary>
    public int OrderIndex { get; set; }

    public DATA_CREATURE_NEWVER? CreatureTableData { get; private set; }

    private ClipPlayer? Clips => m_pAnimationController?.Animation;

    private IEnumerable<ModelView> Panels => addStatePanel.TakeWhile(panel => panel != null);

    public static Texture? GetNormalTexture(string resName) => resName.Split('_') is [var family, var form, ..]
        ? ResourceBundle.intance.ResourceObject<Texture>(UtilFunc.GetCreatureBundleName(resName), $"{family}{form}_NRM")
        : null;

    /// <summary>A model that stands on a page and is drawn with the interface; null when it cannot be loaded.</summary>
    public static MainMenuCreatureContainer? OnPage(DATA_CREATURE_NEWVER row, int awake, SceneObject parent, Vector3 position, float scale)
    {
        var model = new MainMenuCreatureContainer();
        if (!model.LoadCreatureModel(row, parent)) return null;

        var body = model.baseTransform;
        (body.LocalPosition, body.LocalEuler, body.LocalScale) = (position, new(0, TurnDegrees, 0), new(scale));
        model.SetEnableCharPanel(false);
        model.SetActiveCharPanel(true);
        model.SetCharPanelShadowTexture(ShadowTexture);
        model.SetAnimationMode(ClipWrap.Loop);
        FitToWindow(body, PageEffectScale);
        model.CreateTranscendenceEffect(enRenderLayer.UI, row.m_enGrade, (byte)awake, PageEffectScale);
        return model;
    }

    public void SetCreatureTableData(DATA_CREATURE_NEWVER? data) => CreatureTableData = data;

    /// <summary>Loads a row's model under its usual name, and keeps the row.</summary>
    public bool LoadCreatureModel(DATA_CREATURE_NEWVER row, SceneObject? parent)
    {
        if (!LoadCreatureModel(row.m_szResourceName, "CREATURE_" + row.m_szResourceName, parent)) return false;

        SetCreatureTableData(row);
        return true;
    }

    public bool LoadCreatureModel(string szResourceName, string changeName, SceneObject? parnet)
    {
        if (!LoadCreatureModelUI(szResourceName, changeName, parnet)) return false;

        ActiveRecieveShadows(true);
        if (Clips != null)
            m_ListAnimation.AddRange([.. Clips.States.Select(state => state.Name).Intersect(ActionClips).Except(m_ListAnimation)]);
        m_pAnimationController?.SetAnimationFade(StandClip, FadeSeconds, 1, ClipWrap.Loop);
        return true;
    }

    public void Destroy()
    {
        if (_pbaseGameObject != null) _pbaseGameObject.DestroyNow();
        _pbaseGameObject = null;
        m_pAnimationController = null;
        m_ListAnimation.Clear();
    }

    /// <summary>Each call also turns the model by a quarter, so set its rotation afterwards.</summary>
    public override void SetActive(bool bActive)
    {
        if (_pbaseGameObject == null) return;

        m_bActive = bActive;
        _pbaseGameObject.Active = bActive;
        _pbaseGameObject.Rotation = Rotations.FromEuler(new(0, TurnDegrees, 0)) * _pbaseGameObject.Rotation;
        if (bActive) m_pAnimationController?.InitAnimation(EnumAnimation.Stand);
        else m_pAnimationController?.SetAnimationStop();
    }

    /// <summary>Plays a clip once, with its effects and sounds.</summary>
    public void SetAnimation(string szName)
    {
        if (_pbaseGameObject == null || m_pAnimationController is not { } controller) return;

        controller.SetAnimation(szName, StandClip, FadeSeconds);
        if (m_pCreatureSkillEffectAnimaition != null)
            m_pCreatureSkillEffectAnimaition.SetPlay(enCreatureAnimationType.NONE, szName, controller.currentAniLength);
    }

    /// <summary>Answers a touch with a random action, unless some model is acting already.</summary>
    public void SetUIModelAnimationWithTime()
    {
        if (_pbaseGameObject == null || m_pAnimationController is not { } controller) return;
        if (UserInfo.Instance.IsResetAnimation || m_ListAnimation.Count == 0) return;

        UserInfo.Instance.IsResetAnimation = true;
        controller.SetAnimation(m_ListAnimation[Dice.Range(0, m_ListAnimation.Count)], StandClip, FadeSeconds);
        if (UIControlManager.instance != null) UIControlManager.instance.ResetAnimation(controller.currentAniLength);
    }

    public void SetAnimationMode(ClipWrap mode)
    {
        if (Clips != null) Clips.Wrap = mode;
    }

    public void SetActiveCharPanel(bool IsActive)
    {
        foreach (var panel in addStatePanel) panel.SetShown(IsActive);
    }

    /// <summary>Keeps the model itself from taking touches, whatever the argument.</summary>
    public void SetEnableCharPanel(bool enabled)
    {
        if (_pbaseGameObject != null && _pbaseGameObject.TryGet<HitBox>(out var box)) box.Enabled = false;
    }

    public void SetCharPanelShadowTexture(string szTexture)
    {
        foreach (var panel in Panels) panel.Material.Texture = BuiltIn.Load<Texture>(szTexture);
    }

    public void SetCharPanelShader(string szShader)
    {
        foreach (var panel in Panels) panel.Material.Shader = szShader;
    }

    /// <summary>Takes only the colour's alpha.</summary>
    public override void SetColor(Color pColor)
    {
        foreach (var sprite in m_SpriteRenderers) sprite.Color = sprite.Color.WithAlpha(pColor.A);
    }
}

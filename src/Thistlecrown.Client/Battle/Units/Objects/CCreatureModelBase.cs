namespace Thistlecrown.Client;

/// <summary>A creature's model with its animation controller, its effect player and the panels on the cells under it.</summary>
public partial class CCreatureModelBase : CGameObjectBase
{
    private const string BodyName = "MeshRender";
    private const float BattleShadowScale = 0.7f;

    protected List<ModelView> addStatePanel = [];
    protected SceneObject? m_MeshRenderParentGO;
    protected SpriteView[] m_SpriteRenderers = [];
    protected CAnimationController? m_pAnimationController;
    protected CreatureSkillEffectAnimaition? m_pCreatureSkillEffectAnimaition;

    /// <summary>The animated body.</summary>
    public SceneObject? MeshRenderParentGo => m_MeshRenderParentGO;

    public float MeshRenderScale => 1;

    public string resName { get; private set; } = "";

    /// <summary>The middle of a cell, on the ground.</summary>
    public static Vector3 CellPosition(int x, int y) => BaseTile.CentreOf(x, y);

    /// <summary>Loads a model and throws it away, so that it costs no loading when it appears in mid-battle.</summary>
    public static void PreCashLoadModel(string resName)
    {
        var model = UIResourceMgr.CreateCreatureModel(resName, "", null, SetTransformType.IgnoreValue);
        if (model == null) return;

        model.Active = true;
        model.DestroyNow();
    }

    public bool LoadModel(string szResourceName, string changeName, SceneObject? parent) =>
        ReplaceModel(() => UIResourceMgr.CreateCreatureModel(szResourceName, changeName, parent, SetTransformType.IgnoreValue));

    public bool LoadCreatureModelInGame(string szResourceName, string changeName, int iGridPosX, int iGridPosY, SceneObject? parent)
    {
        resName = szResourceName;
        if (!LoadModel(szResourceName, changeName, parent)) return false;

        foreach (var (index, panel) in addStatePanel.Index()) panel.Owner.Name = $"{index}";
        var shadow = baseGameObject.Child("Battle_Shadow");
        if (shadow != null) (shadow.LocalScale, shadow.Active) = (new Vector3(BattleShadowScale), true);
        StandOn(iGridPosX, iGridPosY);
        return true;
    }

    /// <summary>Loads an obstacle, which keeps the name of its template.</summary>
    public bool LoadObstacle(string szResourceName, string changeName, int iGridPosX, int iGridPosY)
    {
        if (!ReplaceModel(() => BattleResourceManager.instance.CreateGameObject(szResourceName, BattlePathType.Obstacle))) return false;

        StandOn(iGridPosX, iGridPosY);
        return true;
    }

    /// <summary>Loads a model for a window.</summary>
    public bool LoadCreatureModelUI(string szResourceName, string changeName, SceneObject? parent)
    {
        if (!LoadModel(szResourceName, changeName, parent)) return false;

        ShowUICreaturePanel(true);
        baseGameObject.Active = true;
        FindCameraBone(m_MeshRenderParentGO, GameRule.CameraPosNames[0]);
        GameRule.SetLayerRecursively(baseGameObject, 0);
        m_pCreatureSkillEffectAnimaition!.Init(0, true);
        m_pCreatureSkillEffectAnimaition.SetPlay(enCreatureAnimationType.NONE, "Stand", m_pAnimationController!.currentAniLength);
        return true;
    }

    /// <summary>Replaces the model's one panel with a panel for each cell that a fixed boss covers.</summary>
    public void InitCreatureStateGridPanel(int px, int py, TileRange? tilerange)
    {
        if (tilerange == null || addStatePanel.Count == 0) return;

        var source = addStatePanel[0].Owner;
        foreach (var (index, offset) in tilerange.pos.Index())
        {
            var panel = source.Clone(source.Parent);
            panel.Name = $"{index}";
            panel.Position = CellPosition(px + offset.x, py + offset.y);
            panel.LocalScale = Vector3.One;
            panel.LocalPosition = panel.LocalPosition with { Y = 0 };
            AddStatePanel(panel.Get<ModelView>()!);
        }
        addStatePanel.RemoveAt(0);
        source.DestroyNow();
    }

    public void ShowCreatureGridPanel(bool IsActive, Color color)
    {
        if (IsActive) addStatePanel.ForEach(panel => panel.Material.SetColor(GameRule.TintColor, color));
        ShowUICreaturePanel(IsActive);
    }

    public void ShowUICreaturePanel(bool IsActive) => addStatePanel.ForEach(panel => panel.Enabled = IsActive);

    public void ClearModelInfo() => addStatePanel.Clear();

    /// <summary>Does nothing: a model in a window is drawn at the place of its panel.</summary>
    public void SetModelMaterialsRenderQueue(int RenderQueue) { }

    /// <summary>Does nothing: cut-out figures take no shadows.</summary>
    public void ActiveRecieveShadows(bool isActive) { }

    /// <summary>Finds the bone that cameras aim at, and rids it of whatever the artist hung on it.</summary>
    protected static SceneObject? FindCameraBone(SceneObject? body, string name)
    {
        if (body == null) return null;

        var bone = body.Child(name);
        if (bone == null) bone = body.Child("Bip001/" + name);
        if (bone == null) return null;

        foreach (var child in bone.Children.ToArray()) child.Destroy();
        return bone;
    }

    private bool ReplaceModel(Func<SceneObject?> create)
    {
        if (_pbaseGameObject != null) _pbaseGameObject.DestroyNow();
        m_pAnimationController = null;
        addStatePanel.Clear();

        _pbaseGameObject = create();
        if (_pbaseGameObject == null) return false;

        // A model without a body of its own is all body.
        var body = _pbaseGameObject.Child(BodyName);
        m_MeshRenderParentGO = body != null ? body : _pbaseGameObject;
        m_SpriteRenderers = _pbaseGameObject.AllBelow<SpriteView>();
        AdoptStatePanel();
        m_pAnimationController = new CAnimationController();
        m_pAnimationController.SetObject(m_MeshRenderParentGO);
        m_pCreatureSkillEffectAnimaition = m_MeshRenderParentGO.GetOrAdd<CreatureSkillEffectAnimaition>();
        return true;
    }

    /// <summary>Gives the panel a parent of its own, which undoes the unit's scale so that a panel always covers one cell.</summary>
    private void AdoptStatePanel()
    {
        var panel = baseGameObject.Child("CharStatePanel");
        if (panel == null || !panel.TryGet<ModelView>(out var view)) return;

        var holder = baseGameObject.AddChild("StatePanelParent");
        holder.LocalPosition = panel.LocalPosition;
        UtilTransform.AttachTransForm(holder, panel, SetTransformType.Default);
        AddStatePanel(view);
    }

    private void AddStatePanel(ModelView panel)
    {
        panel.Enabled = false;
        addStatePanel.Add(panel);
    }

    private void StandOn(int x, int y)
    {
        baseGameObject.Position = CellPosition(x, y);
        m_pAnimationController?.InitAnimation(EnumAnimation.Stand);
    }
}

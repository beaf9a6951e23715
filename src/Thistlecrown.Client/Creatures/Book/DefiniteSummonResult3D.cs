using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>Presents one summoned creature on the 3D stage: first the summoning effect, then the model and its name.</summary>
public sealed class DefiniteSummonResult3D : UIWindowPopup
{
    public static readonly PanelDeclaration<DefiniteSummonResult3D> Panel = new(BUNDLELIST.PREFABS_UI_BOOK, nameof(DefiniteSummonResult3D));

    public const string EffectName = "FX_UI_Call_of_HeroCoin";

    /// <summary>The layer of the effect at whose end the model appears.</summary>
    public const string RevealLayer = "Ring";

    /// <summary>The layer of the effect at whose end the result may be closed.</summary>
    public const string EndLayer = "Trail2";

    private const float ModelTurn = 180;
    private const string VictoryClip = "Win";

    private static readonly Vector3 CameraPosition = new(0, 0, -12);

    public SceneObject _TopBaseObj;
    public SceneObject _BottomBaseObj;
    public TextLabel _CreatureNameLabel;
    public AtlasSprite _ClassSprite;

    /// <summary>A group of stars for each grade, from 1.</summary>
    public List<SceneObject> _StarObjList = [];

    public TextLabel _BottomLabel;
    public SceneObject _exitPanelObj;
    public SceneObject? _HiddenHeroObj;

    /// <summary>Seconds until the model appears, and from then to the end. The effect's own timing replaces them.</summary>
    public float _ResultDelayTime;
    public float _EndTime;

    private MainMenuCreatureContainer? _Model;
    private SceneObject? _CreatureSlotResultObj;
    private SceneObject? _DefiniteSummonEffect;
    private Vector3 _originCamPos;

    public event SendEvent.BaseVoidEventHandler? _RefreshTabEvent;

    public event SendEvent.BaseVoidEventHandler? _RefreshModelEvent;

    private static UIControlManager Manager => UIControlManager.instance;

    /// <summary>Makes a result, to be given <c>Init</c>, <c>OpenUI</c> and <c>Action</c> in that order. Closing destroys it.</summary>
    public static DefiniteSummonResult3D Create(SceneObject? parent) => DefiniteSummonResult3D.Panel.Make(parent)!;

    public void Init(ItemCreature creatureInfo, DATA_CREATURE_NEWVER CreatureTableData,
        SendEvent.BaseVoidEventHandler? RefreshTabEvt, SendEvent.BaseVoidEventHandler? RefreshModelEvt)
    {
        (_RefreshTabEvent, _RefreshModelEvent) = (RefreshTabEvt, RefreshModelEvt);
        _CreatureSlotResultObj = GameSceneManager.Instance.GUI3DBase!.Child("CreatureSlot/Slot_Result");
        _BottomLabel.Text = GetData(GeneralText.BookClickToContinue);
        _BottomLabel.SetShown(false);
        CreateModel(creatureInfo, CreatureTableData);
        SetEffect();
        SetCreatureInfo(CreatureTableData);
    }

    public void CreateModel(ItemCreature creatureInfo, DATA_CREATURE_NEWVER CreatureTableData)
    {
        _Model?.Destroy();
        _Model = new();
        if (!_Model.LoadCreatureModel(CreatureTableData, _CreatureSlotResultObj)) return;

        var body = _Model.baseTransform;
        (body.LocalPosition, body.LocalEuler, body.LocalScale) = (Vector3.Zero, new(0, ModelTurn, 0), Vector3.One);
        _Model.SetActiveCharPanel(false);
        _Model.SetEnableCharPanel(false);
        _Model.SetCharPanelShadowTexture(MainMenuCreatureContainer.ShadowTexture);
        _Model.SetAnimationMode(ClipWrap.Loop);
        _Model.CreateTranscendenceEffect(enRenderLayer.EFFECT, CreatureTableData.m_enGrade, creatureInfo.Awake, 1);
        body.Active = false;
    }

    public void SetEffect()
    {
        if (_DefiniteSummonEffect != null) return;

        _DefiniteSummonEffect =
            UIResourceMgr.CreatePrefab(BUNDLELIST.PREFABS_EFFECT_UI, _CreatureSlotResultObj, EffectName, SetTransformType.OriginValue);
        if (_DefiniteSummonEffect == null) return;

        _DefiniteSummonEffect.Active = false;
        _ResultDelayTime = EndOf(_DefiniteSummonEffect.Child(RevealLayer)) ?? _ResultDelayTime;
        _EndTime = EndOf(_DefiniteSummonEffect.Child(EndLayer)) - _ResultDelayTime ?? _EndTime;
    }

    public void SetCreatureInfo(DATA_CREATURE_NEWVER CreatureTableData)
    {
        _CreatureNameLabel.Text = GetData(CreatureTableData.iCreatureName);
        _ClassSprite.SpriteName = UtilFunc.IconSpriteName(CreatureTableData.m_enCreatureArmy);
        SetGrade(CreatureTableData.m_iGrade);
        ShowHiddenHero(CreatureTableData.m_HiddenCreatureFlag, _HiddenHeroObj);
    }

    public void SetGrade(int iGrade)
    {
        foreach (var (index, stars) in _StarObjList.Index()) stars.SetShown(index + 1 == iGrade);
    }

    public override void OpenUI()
    {
        base.OpenUI();
        Manager.InActiveWindow();
        Manager.Set3DProduction(false);
        _originCamPos = Manager.Camera3D.Owner.Position;
        Manager.Camera3D.Owner.Position = CameraPosition;
        Manager.ActiveAction(true);
        ShowBars(false);
        ShowExit(false);
        _DefiniteSummonEffect.SetShown(true);
    }

    public void Action()
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.CREATURE_EVOLUTION);
        Run(Action(_ResultDelayTime));
    }

    public override void CloseUI()
    {
        _RefreshTabEvent?.Invoke();
        _RefreshModelEvent?.Invoke();
        Manager.ActiveWindow();
        Manager.Set3DProduction(true);
        Manager.Camera3D.Owner.Position = _originCamPos;
        ShowBars(false);
        ShowExit(false);
        _DefiniteSummonEffect.SetShown(false);
        base.CloseUI();
    }

    public void DestoryResultObj()
    {
        CancelDelayed();
        _Model?.Destroy();
        if (_DefiniteSummonEffect != null) _DefiniteSummonEffect.Destroy();
    }

    protected override void OnCreated()
    {
        isDestroy = true;
        PointerEvents.Of(_exitPanelObj).Click = OnClickBack;
    }

    protected override void OnDestroyed() => DestoryResultObj();

    /// <summary>
    /// Reads what the result of a summon of a creature makes, one template a frame: its own, its effect's and the creature's model; then
    /// sends to the device, one a frame, the pictures that it draws from its first frame on: its effect's and the stage's backdrop. What
    /// the screens before awaited, and no frame has drawn, makes room for them. It stops as soon as the result is no longer to come.
    /// </summary>
    public static IEnumerator<Wait> ReadAhead(DATA_CREATURE_NEWVER row, Func<bool> isComing)
    {
        Display.LetAwaitedGiveWay();
        Action[] templates =
        [
            () => Panel.Load(),
            () => UIResourceMgr.CreateDefaultPrefab(BUNDLELIST.PREFABS_EFFECT_UI, EffectName),
            () => UIResourceMgr.CreatureDefaultLoadPrefab(row.m_szResourceName),
        ];
        foreach (var read in templates)
        {
            yield return Wait.Frame;
            if (!isComing()) yield break;

            read();
        }

        foreach (var picture in EffectPictures().Distinct())
        {
            if (!isComing()) yield break;
            if (Display.Prepare(picture, isAwaited: true)) yield return Wait.Frame;
        }
        if (isComing()) Manager.SendResultBackdropAhead();
    }

    /// <summary>The pictures of the summoning effect's layers, which the result shows from its first frame on.</summary>
    public static IEnumerable<Texture> EffectPictures()
    {
        var effect = UIResourceMgr.CreateDefaultPrefab(BUNDLELIST.PREFABS_EFFECT_UI, EffectName);
        if (effect == null) yield break;

        foreach (var particles in effect.Subtree().SelectMany(layer => layer.All<Particles>()))
        {
            if ((particles.Sprite?.Texture ?? particles.BaseMaterial?.Texture) is { } texture) yield return texture;
        }
    }

    private static float? EndOf(SceneObject? layer) =>
        layer != null && layer.TryGet<Particles>(out var particles) ? particles.StartDelay + particles.Duration : null;

    private IEnumerator<Wait> Action(float fTime)
    {
        yield return Wait.Seconds(fTime);
        ShowBars(true);
        _Model?.SetActive(true);
        _Model?.SetAnimation(VictoryClip);

        yield return Wait.Seconds(_EndTime);
        ShowExit(true);
        Manager.ActiveAction(false);
    }

    private void ShowBars(bool isShown) => _TopBaseObj.Active = _BottomBaseObj.Active = isShown;

    private void ShowExit(bool isShown) => _BottomLabel.Owner.Active = _exitPanelObj.Active = isShown;
}

/*
 * Builds creature models ahead of time, keeps them by template id and plays a timed reveal for one
 * at a time. After Init has looked up the stage slots, SetCardResultLater queues a draw and
 * PrepareNext turns the queue into hidden models in m_CardResult. Get3DModel picks one, working
 * through the queue if it must, and records the id that StartCardResult then relies on, so the two
 * are called in that order for the same creature. SetResult and ResultAnimation run the reveal,
 * and OnClickBack ends it and reports through the callbacks. Models outlive a showing;
 * OnAllCardOpen or OnDestroyed destroys them.
 */
namespace Thistlecrown.Client;

/// <summary>
/// A rare creature of a card draw, full size on the result stage: its model cheers amid effects, with its name, army and stars.
/// The models of a draw are prepared hidden, one for each kind of creature, and shown when their card turns.
/// </summary>
public sealed class CardResult3DElement : UIWindowPopup
{
    public static readonly PanelDeclaration<CardResult3DElement> Panel = new(BUNDLELIST.PREFABS_UI_CASHSHOP, nameof(CardResult3DElement));

    public const string ChargeEffect = "FX_UI_Cha_evolve_2";

    private const int HintText = GeneralText.BookClickToContinue;
    private const float ModelTurn = 180;
    private const float StandingTurn = 90;
    private const string VictoryClip = "Win";

    public SceneObject m_BottomBaseObj;
    public SceneObject m_TopBaseObj;
    public TextLabel m_CreatureNameLbl;
    public AtlasSprite m_ClassImg;
    public SceneObject m_StarOddBaseObj;
    public SceneObject m_StarEvenBaseObj;
    public List<SceneObject> m_StarOddBaseObjList = [];
    public List<SceneObject> m_StarEvenBaseObjList = [];
    public TextLabel m_BottomLabel;
    public SceneObject m_ExitPanelObj;
    public SceneObject? _HiddenHeroObj;

    /// <summary>Seconds between the first effects and the model.</summary>
    public float m_ResultDelayTime = 0.5f;

    private SceneObject? m_CreatureSlotParentObj, m_CreatureSlotBaseObj, m_CreatureSlotTargetObj, m_CreatureSlotResultObj;
    private SceneObject? m_BaseCreatureEffectObj, m_ResultSuccessObj, _ResultEffect;
    private GachaCardPanel? _GachaCardPanel;
    private MainMenuCreatureContainer? m_CreatureResultContainer;
    /// <summary>
    /// Keyed by creature template id. SetCardResult fills it together with m_PreparedTurn and
    /// CardClear empties both, so a model found here has its starting turn there.
    /// </summary>
    private readonly Dictionary<int, MainMenuCreatureContainer> m_CardResult = [];
    private readonly Dictionary<int, Quaternion> m_PreparedTurn = [];
    private readonly Queue<CCreatureDetail> m_Waiting = [];
    /// <summary>
    /// Set by Get3DModel; StartCardResult looks up the prepared turn with it, and ResultAnimation
    /// the name, army and stars.
    /// </summary>
    private int m_iResultCreatureID;
    private float m_ShopSummonHighQuilityValue;

    private DelegateOnceEventDone? OnCardOpenEvent, OnCloseEvent, OnCameraOpenEvent, OnCameraCloseEvent;

    /// <summary>The models prepared so far, by creature template id.</summary>
    public IReadOnlyDictionary<int, MainMenuCreatureContainer> Prepared => m_CardResult;

    public void Init(GachaCardPanel? parent, DelegateOnceEventDone? CardOpenEvt, DelegateOnceEventDone? CloseEvt,
        DelegateOnceEventDone? CameraOpenEvt, DelegateOnceEventDone? CameraCloseEvt)
    {
        (_GachaCardPanel, OnCardOpenEvent, OnCameraOpenEvent, OnCameraCloseEvent) = (parent, CardOpenEvt, CameraOpenEvt, CameraCloseEvt);
        // The shorter overload touches only the close callback, so the ones assigned above survive
        // it.
        Init(CloseEvt);
    }

    public void Init(DelegateOnceEventDone? CloseEvt)
    {
        OnCloseEvent = CloseEvt;
        m_CreatureSlotParentObj = GameSceneManager.Instance.GUI3DBase!.Child("CreatureSlot");
        var stand = m_CreatureSlotParentObj;
        // Without a stand the three slots stay null on a first Init, which is why the code that
        // switches them on or off checks them.
        if (stand != null)
            (m_CreatureSlotBaseObj, m_CreatureSlotTargetObj, m_CreatureSlotResultObj) =
                (stand.Child("Slot_Base"), stand.Child("Slot_Target"), stand.Child("Slot_Result"));
        m_BottomLabel.Text = StringTableManager.GetData(HintText);
        m_BottomLabel.Owner.Active = false;
        CDATA_FIXED_CONSTANTS.LoadIfEmpty();
        // A missing constant counts as 0, which lets creatures of quality 0 and up have a model.
        m_ShopSummonHighQuilityValue = CDATA_FIXED_CONSTANTS.Get(_enConstant.Shop_Summon_High_Quility)?.Value ?? 0;
    }

    /// <summary>
    /// Forgets the models without destroying them, so OnAllCardOpen and OnDestroyed call Destroy on
    /// each before they come here.
    /// </summary>
    public void CardClear()
    {
        m_CardResult.Clear();
        m_PreparedTurn.Clear();
        m_Waiting.Clear();
    }

    /// <summary>Has the models of a draw's rare creatures wait, for <see cref="PrepareNext"/> to make one at a time.</summary>
    public void SetCardResultLater(_vCreatureDetail? vAddCreatures)
    {
        foreach (var creature in vAddCreatures ?? []) m_Waiting.Enqueue(creature);
    }

    /// <summary>Makes the next model that waits, passing over creatures that need none; false once none waits.</summary>
    public bool PrepareNext()
    {
        while (m_Waiting.TryDequeue(out var creature))
        {
            // SetCardResult returns nothing, so a grown dictionary is the sign that a model was
            // made; a skipped or failed creature leaves the count as it was and the loop goes on
            // to the next.
            var before = m_CardResult.Count;
            SetCardResult(creature);
            if (m_CardResult.Count > before) return true;
        }
        return false;
    }

    public void SetCardResult(_vCreatureDetail? vAddCreatures)
    {
        if (vAddCreatures == null) return;

        foreach (var creature in vAddCreatures) SetCardResult(creature);
    }

    public void SetCardResult(CCreatureDetail vItemBoxAddCreateCreature)
    {
        if (CDATA_CREATURE_NEWVER.Get(vItemBoxAddCreateCreature.kCreatureID) is not { } row) return;
        // Quality equal to the threshold is enough: with 3, a creature of quality 2 is skipped
        // while 3 and 4 get a model. A second creature of the same template is skipped too, so the
        // first one drawn supplies the details of the shared model.
        if (m_ShopSummonHighQuilityValue > row.m_iQuality || m_CardResult.ContainsKey(row.m_iCreatureTID)) return;
        if (Set3DCreature(row.m_iCreatureTID, vItemBoxAddCreateCreature, m_CreatureSlotResultObj) is not { } model) return;

        var body = model.baseGameObject;
        // Sets the world rotation, overriding the half turn that Set3DCreature gave. The local
        // rotation that results under the slot is the one remembered below for later showings.
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Maths.ToRadians(StandingTurn));
        body.Active = false;
        m_CardResult[row.m_iCreatureTID] = model;
        m_PreparedTurn[row.m_iCreatureTID] = body.LocalRotation;
    }

    /// <summary>
    /// Loads the model under the given parent and resets its place, turn and scale there. Returns
    /// null when the template has no data or the model does not load, and SetCardResult then stores
    /// nothing.
    /// </summary>
    public MainMenuCreatureContainer? Set3DCreature(int iCreatureIndex, CCreatureDetail vItemBoxAddCreateCreature, SceneObject? TrParent)
    {
        var model = new MainMenuCreatureContainer();
        if (UtilFunc.GetCreatureDataByTID(iCreatureIndex) is not { } row) return null;
        if (!model.LoadCreatureModel(row.m_szResourceName, $"CREATURE_{row.m_szResourceName}", TrParent)) return null;

        model.SetCreatureTableData(row);
        var body = model.baseGameObject;
        (body.LocalPosition, body.LocalEuler, body.LocalScale) = (Vector3.Zero, new(0, ModelTurn, 0), Vector3.One);
        model.SetActiveCharPanel(true);
        model.SetEnableCharPanel(false);
        model.SetCharPanelShadowTexture(MainMenuCreatureContainer.ShadowTexture);
        model.SetAnimationMode(ClipWrap.Loop);
        model.CreateTranscendenceEffect(enRenderLayer.EFFECT, row.m_enGrade, vItemBoxAddCreateCreature.kCreatureAwake, 1);
        return model;
    }

    public MainMenuCreatureContainer? Get3DModel(int kCreatureID)
    {
        // Recorded before the search, since the reveal reads the creature's data by this id and
        // not from the model.
        m_iResultCreatureID = kCreatureID;

        // A card turned before its model's turn came has the rest made now.
        while (!m_CardResult.ContainsKey(kCreatureID) && PrepareNext())
        {
        }
        if (m_CardResult.TryGetValue(kCreatureID, out var model)) return model;

        // The queue is used up and no model exists for this id, so there is nothing to show and
        // the panel closes; callers have to handle the null.
        CloseUI();
        return null;
    }

    public void StartCardResult(MainMenuCreatureContainer mainMenuCreatureContainer)
    {
        OpenUI();
        if (_GachaCardPanel != null) _GachaCardPanel.CloseUI();
        OnCameraOpenEvent?.Invoke();
        // The exit area stays off until SetResult has finished, so a click on it cannot close the
        // panel in the middle of the reveal.
        m_ExitPanelObj.Active = false;

        // Two cards of one creature share its model, so each showing starts from the turn that the model was prepared with.
        var body = mainMenuCreatureContainer.baseGameObject;
        if (m_PreparedTurn.TryGetValue(m_iResultCreatureID, out var turn)) body.LocalRotation = turn;
        body.Active = true;
        m_TopBaseObj.Active = m_BottomBaseObj.Active = false;
        if (m_CreatureSlotBaseObj != null) m_CreatureSlotBaseObj.Active = true;
        m_BottomLabel.Owner.Active = false;
        m_CreatureResultContainer = mainMenuCreatureContainer;
        // The body is active from here on, but the container is switched off until ResultAnimation
        // turns it on after the delay.
        mainMenuCreatureContainer.SetActive(false);
        // Ends a reveal that may still be running; otherwise its later steps would act on the new
        // model.
        StopRoutines();
        Run(SetResult());
    }

    public void OnAllCardOpen()
    {
        foreach (var model in m_CardResult.Values) model.Destroy();
        CardClear();
    }

    public override void OnClickBack(SceneObject? go)
    {
        if (m_bAction) return;

        base.OnClickBack(go);
        if (_GachaCardPanel != null) _GachaCardPanel.OpenUI();
        // Hidden rather than destroyed, because another card of the same creature may show this
        // model again.
        if (m_CreatureResultContainer != null) m_CreatureResultContainer.baseGameObject.Active = false;
        OnCloseEvent?.Invoke();
        // A card with a 3D result does not report itself when its flip ends, so it is reported
        // here, once the player leaves the result.
        OnCardOpenEvent?.Invoke();
        OnCameraCloseEvent?.Invoke();
        DestoryResultObj();
    }

    /// <summary>
    /// Clears the fields after destroying the effects, so a second call, such as closing and then
    /// destroying the panel, finds nothing left to destroy.
    /// </summary>
    public void DestoryResultObj()
    {
        CancelDelayed();
        foreach (var effect in (SceneObject?[])[m_BaseCreatureEffectObj, m_ResultSuccessObj, _ResultEffect])
            if (effect != null) effect.Destroy();
        (m_BaseCreatureEffectObj, m_ResultSuccessObj, _ResultEffect) = (null, null, null);
    }

    /// <summary>Odd grades use the row of odd stars, even grades the other.</summary>
    public void SetGrade(int iGrade)
    {
        foreach (var star in m_StarOddBaseObjList.Concat(m_StarEvenBaseObjList)) star.Active = false;
        var isOdd = iGrade % 2 != 0;
        // In C# -1 % 2 is -1, so a negative odd grade counts as odd and leaves here with every
        // star off and the rows unchanged.
        if (iGrade < 0 && isOdd) return;

        m_StarEvenBaseObj.Active = !isOdd;
        m_StarOddBaseObj.Active = isOdd;
        // Grade 5 lights the first five stars of the odd row and grade 4 the first four of the
        // even row; 0 lights none, and a grade beyond the list lights the whole row.
        foreach (var star in (isOdd ? m_StarOddBaseObjList : m_StarEvenBaseObjList).Take(iGrade)) star.Active = true;
        foreach (var row in (SceneObject[])[m_StarOddBaseObj, m_StarEvenBaseObj])
        {
            if (row.TryGet<ChildLayout>(out var layout)) layout.Reposition();
        }
    }

    public void MaterialCreatureOff()
    {
        if (m_CreatureSlotTargetObj != null) m_CreatureSlotTargetObj.Active = false;
        if (m_CreatureSlotBaseObj != null) m_CreatureSlotBaseObj.Active = false;
        m_CreatureResultContainer?.SetActive(false);
    }

    protected override void OnCreated() => PointerEvents.Of(m_ExitPanelObj).Click = OnClickBack;

    protected override void OnDestroyed()
    {
        PointerEvents.Of(m_ExitPanelObj).Click = null;
        DestoryResultObj();
        foreach (var model in m_CardResult.Values) model.Destroy();
        CardClear();
    }

    private IEnumerator<Wait> SetResult()
    {
        m_BaseCreatureEffectObj = Effect(ChargeEffect, SetTransformType.OriginValue);
        _ResultEffect = Effect(ResultStage.ComposedEffect, SetTransformType.IgnoreValue);
        SoundManager.Instance.PlayFX(enSoundFXUI.CREATURE_EVOLUTION);
        // Waits for the inner routine to end, so the hint and the exit area appear only after the
        // model, its texts and its animation are in place.
        yield return Wait.For(Run(ResultAnimation(m_ResultDelayTime)));
        m_BottomLabel.Owner.Active = true;
        m_ExitPanelObj.Active = true;
    }

    private IEnumerator<Wait> ResultAnimation(float fTime)
    {
        yield return Wait.Seconds(fTime);
        m_ResultSuccessObj = Effect(ResultStage.SuccessEffect, SetTransformType.IgnoreValue);
        var model = m_CreatureResultContainer;
        // Undoes the SetActiveCharPanel(true) from the model's preparation before the container is
        // switched on.
        model?.SetActiveCharPanel(false);
        m_TopBaseObj.Active = m_BottomBaseObj.Active = true;
        model?.SetActive(true);
        if (m_CreatureSlotResultObj != null) m_CreatureSlotResultObj.Active = true;
        // Without data for the id the model still appears and cheers, but the name, army and stars
        // keep their previous contents.
        if (UtilFunc.GetCreatureDataByTID(m_iResultCreatureID) is { } row)
        {
            m_CreatureNameLbl.Text = StringTableManager.GetData(row.iCreatureName);
            m_ClassImg.SpriteName = string.Format("{0}{1}", "UI_", row.m_enCreatureArmy);
            SetGrade(row.m_iGrade);
            ShowHiddenHero(row.m_HiddenCreatureFlag, _HiddenHeroObj);
        }
        model?.SetAnimation(VictoryClip);
    }

    private SceneObject? Effect(string name, SetTransformType mode)
    {
        var effect = UIResourceMgr.CreatePrefab(BUNDLELIST.PREFABS_EFFECT_UI, m_CreatureSlotResultObj, name, mode);
        if (effect != null) effect.Active = true;
        return effect;
    }
}

namespace Thistlecrown.Client;

/// <summary>
/// One card of the box: its back by grade, a bob while it waits, a glow by grade, one tap to flip it, and the face that the flip
/// reveals. A rare creature's card asks for the 3D result as it starts to turn; every other card counts itself when it ends.
/// </summary>
public sealed class GachaCardItem : Component
{
    public enum enCardGrade { None, Normal, Royal, SuperRoyal }

    public const string FlipEffect = "Fx_CardRotate";

    private const float TurnSpeed = 50;
    private const float BobHeight = 0.01198f;
    private const float BobSeconds = 1.5f;
    private const float LongestPause = 3;
    private const float FaceScale = 0.0017f;
    private const float FaceDepth = 0.01f;
    private static readonly Vector3 OutOfSight = new(0, 10000, FaceDepth);

    public SceneObject _Card;
    public SceneObject _CardTrailEffect;
    public SceneObject _RoyalEffect;
    public SceneObject _NormalEffect;

    /// <summary>Seconds of a flip.</summary>
    public float _Time = 1.2f;

    public string _Idle = "IDLE";

    private GachaCard? _GachaCardUI;

    /// <summary>Makes the face that the card was dealt, once it is needed or there is time.</summary>
    private Action? _MakeFace;
    private SceneObject? _CardEffect;
    private HitBox? _BoxCollider;
    private Sprite? _CardTexture;
    private enCardGrade _CardGrade;
    private Quaternion _OriginRotate;
    private CItem? _CItem;
    private DATA_ITEM_NEW? _ItemTableData;
    private int _CreatureID;
    private float _ElapsedTime;
    private bool _IsAction;
    private bool _IsFinish;
    private bool _Init3D;

    public DelegateOnceEventDone? OnCardOpenEvent { get; set; }

    public DelegateOnceEventDoneWithInt? onOpen3DEvent { get; set; }

    public enCardGrade CardGrade => _CardGrade;

    public CItem? Item => _CItem;

    public DATA_ITEM_NEW? ItemTableData => _ItemTableData;

    public Sprite? CardTexture => _CardTexture;

    public bool IsFinish => _IsFinish;

    public bool IsAction => _IsAction;

    /// <summary>The face that the card turns to; null until it is made, or if it could not be.</summary>
    public GachaCard? Face => _GachaCardUI;

    public void Init()
    {
        _BoxCollider = Owner.Get<HitBox>();
        _CardTrailEffect.Active = true;
        _RoyalEffect.Active = _NormalEffect.Active = false;
        EnableCollider(false);
        if (_CardEffect != null) return;

        _CardEffect = UIResourceMgr.CreatePrefab(BUNDLELIST.PREFABS_EFFECT_COMMON, Owner, FlipEffect, SetTransformType.OriginValue);
        if (_CardEffect == null) return;

        UtilTransform.AttachTransForm(Owner, _CardEffect, SetTransformType.IgnoreValue);
        GameRule.SetLayerRecursively(_CardEffect, 0);
        (_CardEffect.LocalPosition, _CardEffect.LocalScale, _CardEffect.LocalRotation) =
            (new(0, 0, 0.02f), Vector3.One, Quaternion.Identity);
        _CardEffect.Active = false;
    }

    public void CreateCard(_enItemStatusSubType kPayType, enCardGrade type, Sprite? CardTexture, CCreatureDetail CreatureDetail,
        DATA_CREATURE_NEWVER CreatureTableData, DelegateOnceEventDone? cardOpenEvt, DelegateOnceEventDoneWithInt? event3D)
    {
        (_CardGrade, _CardTexture, OnCardOpenEvent, onOpen3DEvent) = (type, CardTexture, cardOpenEvt, event3D);
        _CreatureID = CreatureTableData.m_iCreatureTID;
        _MakeFace = () =>
        {
            var face = MakeFace(type);
            if (face != null) face.Init(CreatureDetail);
        };
        ShowBack();
    }

    public void CreateCard(_enItemStatusSubType kPayType, enCardGrade CardGrade, Sprite? CardTexture, CItem item,
        DATA_ITEM_NEW ItemTableData, DelegateOnceEventDone? cardOpenEvt)
    {
        (_CardGrade, _CardTexture, OnCardOpenEvent, onOpen3DEvent) = (CardGrade, CardTexture, cardOpenEvt, null);
        (_CItem, _ItemTableData) = (item, ItemTableData);
        _MakeFace = () =>
        {
            var face = MakeFace(CardGrade);
            if (face != null) face.Init(kPayType, CardGrade, item, ItemTableData);
        };
        ShowBack();
    }

    /// <summary>Gives an item card other contents; its callbacks stay.</summary>
    public void ChangeItemCard(_enItemStatusSubType kPayType, enCardGrade grade, Sprite? CardTexture, CItem item,
        DATA_ITEM_NEW itemTableData)
    {
        if (_GachaCardUI != null) _GachaCardUI.Owner.DestroyNow();
        _GachaCardUI = null;
        (_CardGrade, _CardTexture, _CItem, _ItemTableData) = (grade, CardTexture, item, itemTableData);
        _MakeFace = () =>
        {
            var face = MakeFace(grade);
            if (face != null) face.Init(kPayType, grade, item, itemTableData);
        };
        ShowBack();
    }

    /// <summary>Makes the face that the card was dealt, if it waits; false when none does.</summary>
    public bool PrepareFace()
    {
        if (_MakeFace is not { } make) return false;

        _MakeFace = null;
        make();
        return true;
    }

    public void SetActive(bool isActive) => Owner.Active = _Card.Active = isActive;

    /// <summary>Bobs once a loop after a pause of its own, out of step with the others.</summary>
    public void SetAnimation()
    {
        var player = Owner.GetOrAdd<ClipPlayer>();
        var start = Dice.Range(0f, LongestPause);
        var place = Owner.LocalPosition;
        var clip = new Clip { Wrap = ClipWrap.Loop, Length = start + BobSeconds }
            .SetTrack("", ClipChannel.PositionX, new(new CurveKey(0, place.X)))
            .SetTrack("", ClipChannel.PositionZ, new(new CurveKey(0, place.Z)))
            .SetTrack("", ClipChannel.PositionY,
                new(new CurveKey(start, place.Y), new CurveKey(start + BobSeconds / 2, place.Y + BobHeight),
                    new CurveKey(start + BobSeconds, place.Y)));
        player.Add(_Idle, clip);
        player.Play(_Idle);
    }

    public void SetEffect()
    {
        _CardTrailEffect.Active = false;
        if (_CardGrade == enCardGrade.None) return;

        _NormalEffect.Active = _CardGrade != enCardGrade.SuperRoyal;
        _RoyalEffect.Active = _CardGrade == enCardGrade.SuperRoyal;
    }

    public void EnableCollider(bool IsEnable)
    {
        if (_BoxCollider != null) _BoxCollider.Enabled = IsEnable;
    }

    /// <summary>Starts the flip as a tap does.</summary>
    public void Action()
    {
        _IsAction = true;
        EnableCollider(false);
    }

    /// <summary>Moves the face into place and hides the back.</summary>
    public void ChangeCard()
    {
        PrepareFace();
        if (_GachaCardUI != null) _GachaCardUI.Owner.LocalPosition = new(0, 0, FaceDepth);
        _Card.Active = false;
    }

    protected override void OnFrame()
    {
        if (!_IsAction || _IsFinish) return;

        if (!_Init3D) BeginFlip();
        _ElapsedTime += Clock.Delta;
        Owner.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Maths.ToRadians(TurnSpeed * _ElapsedTime));
        if (_ElapsedTime <= _Time) return;

        Owner.LocalRotation = _OriginRotate;
        (_ElapsedTime, _IsAction, _IsFinish) = (0, false, true);
        if (_CardEffect != null) _CardEffect.Active = true;
        if (onOpen3DEvent == null)
        {
            var counted = OnCardOpenEvent;
            OnCardOpenEvent = null;
            counted?.Invoke();
        }
        ChangeCard();
    }

    private void BeginFlip()
    {
        _Init3D = true;
        _OriginRotate = Owner.LocalRotation;
        onOpen3DEvent?.Invoke(_CreatureID);
        if (_CardGrade == enCardGrade.Normal) SoundManager.Instance.PlayFX(enSoundFXUI.UI_OPENCARD_NORMAL);
        else if (_CardGrade == enCardGrade.Royal) SoundManager.Instance.PlayFX(enSoundFXUI.UI_OPENCARD_ROYAL);
    }

    private GachaCard? MakeFace(enCardGrade grade)
    {
        var declared = grade switch
        {
            enCardGrade.SuperRoyal => GachaCard.SuperRoyal,
            enCardGrade.Royal => GachaCard.Royal,
            _ => GachaCard.Normal,
        };
        _GachaCardUI = declared.Make(Owner);
        if (_GachaCardUI == null) return null;

        var face = _GachaCardUI.Owner;
        GameRule.SetLayerRecursively(face, 0);

        // The camera sees the box from behind, so the face is mirrored back by its scale rather than turned: a turn would also
        // reach the icons of the face's own template, but not a creature's icon, which is made later and keeps its place in the
        // world, so that one of the two would read backwards.
        (face.LocalPosition, face.LocalScale) = (OutOfSight, new(-FaceScale, FaceScale, FaceScale));
        face.LocalRotation = Quaternion.Identity;
        face.Active = true;
        return _GachaCardUI;
    }

    /// <summary>The card's body shows the back of its grade; without one it keeps what it had.</summary>
    private void ShowBack()
    {
        if (_CardTexture != null && _Card.TryGet<SpriteView>(out var body)) body.Sprite = _CardTexture;
    }
}

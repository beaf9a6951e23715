/*
 * Shows one card of a draw and turns it over once. InitCard fills the face and sets the kind,
 * which decides the parts and effects used, so it has to run before OpenUI; OpenUI hides the front
 * and lets the back appear. A tap or the panel's open-all ends in OnEventTryOpenCard, which shows
 * the front, starts the tweens and the effect, and offers the creature to the 3D result. After
 * TurnSeconds OnOpendCard reports the card as turned, while FinishEffect separately replaces the
 * burnt-out effect with the lasting one.
 */
namespace Thistlecrown.Client;

/// <summary>The kind of a flat card: a creature or an item, each common or royal.</summary>
public enum enCachItemInShop { CREATURE = 0, ROYAL_CREATURE = 1, ITEM = 2, ROYAL_ITEM = 3, MAX = 4 }

/// <summary>The face of one flat card: its pictures and texts.</summary>
public record struct DirectingCardInfo(
    string creatureTextureName, string creatureStar, string creatureLevel, string creatureClassType, string creatureName,
    string creatureForce, string creatureFrame, string ItemTextureName, string ItemStarFrame, string ItemName);

/// <summary>A flat card of the card-directing panel: it appears face down, and turns over at a tap with an effect of its grade.</summary>
public sealed class CardItemInShop : Component
{
    public const string NormalEffect = "Fx_UI_CardGacha_Normal";
    public const string RoyalEffect = "Fx_UI_CardGacha_Royal";

    /// <summary>What the lasting effect that follows the turning one adds to its name.</summary>
    public const string LastingSuffix = "_01";

    private const float TurnSeconds = 2;

    public TweenController StartTweenController;
    public TweenController[] TouchTweensContoller = [];
    public SceneObject[] BackFrontCardParent = [];
    public SceneObject[] BackFaces = [];
    public SceneObject[] FrontFaces = [];
    public SceneObject[] BackBackgrounds = [];
    public SceneObject[] FrontBackgrounds = [];
    public SceneObject[] InfoBlocks = new SceneObject[2];
    public TextLabel creatureForceNumber;
    public TextLabel creatureLevel;
    public TextLabel creatureName;
    public AtlasSprite creatureStar;
    public AtlasSprite creatureClassType;
    public AtlasSprite creatureFrame;
    public PictureSprite creatureImage;
    public AtlasSprite ItemStar;
    public TextLabel ItemName;
    public PictureSprite ItemImage;

    private SceneObject? particleObj;
    private Particles? m_ParticleSystem;
    /// <summary>
    /// Not null from the turn until the lasting effect has been tried. OnDeactivated leaves it set,
    /// which tells OnActivated that the work is unfinished.
    /// </summary>
    private Routine? m_IETweenFinish;
    private int m_iCretureID;

    public enCachItemInShop enCardType { get; private set; } = enCachItemInShop.ROYAL_CREATURE;

    public bool m_bSelectCard { get; private set; } = true;

    public bool IsOpenCard { get; private set; }

    /// <summary>The template id of the card's creature; 0 for an item.</summary>
    public int CreatureId => m_iCretureID;

    /// <summary>
    /// Set until the card has reported its turn, then null. The panel counts the cards on which it
    /// is still set to learn how many it has to wait for.
    /// </summary>
    public DelegateOnceEventDone? onOpenEvent { get; set; }

    public DelegateOnceEventDoneWithInt? onOpen3DEvent { get; set; }

    private bool IsItem => enCardType is enCachItemInShop.ITEM or enCachItemInShop.ROYAL_ITEM;

    private bool IsRoyal => enCardType is enCachItemInShop.ROYAL_CREATURE or enCachItemInShop.ROYAL_ITEM;

    public void InitCard(DirectingCardInfo cardInfo, enCachItemInShop cardType, int totalCount, int kCreatureID,
        DelegateOnceEventDone? eventDone, DelegateOnceEventDoneWithInt? event3D)
    {
        enCardType = cardType;
        // Only the fields of the card's own kind are filled, as the face carries empty texts for
        // the other kind.
        if (IsItem)
        {
            ItemName.Text = cardInfo.ItemName;
            ItemStar.SpriteName = cardInfo.ItemStarFrame;
            ItemImage.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_ITEMICON, cardInfo.ItemTextureName);
            creatureFrame.SpriteName = "";
        }
        else
        {
            (creatureForceNumber.Text, creatureLevel.Text, creatureName.Text) =
                (cardInfo.creatureForce, cardInfo.creatureLevel, cardInfo.creatureName);
            (creatureStar.SpriteName, creatureClassType.SpriteName) = (cardInfo.creatureStar, cardInfo.creatureClassType);
            creatureImage.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, cardInfo.creatureTextureName);
        }
        (m_iCretureID, onOpenEvent, onOpen3DEvent) = (kCreatureID, eventDone, event3D);
    }

    public void OpenUI()
    {
        Owner.Active = true;
        InitDirecting();
        Run(Appear());
    }

    public void InitDirecting()
    {
        foreach (var motion in TouchTweensContoller) motion.TweenEnable(false);
        foreach (var holder in BackFrontCardParent) holder.Active = true;
        // Hides both kinds' parts on both sides, so that later calls only have to switch on what
        // they need. The arrays may have empty places, which are skipped.
        foreach (var part in BackFaces.Concat(BackBackgrounds).Concat(FrontFaces).Concat(FrontBackgrounds).Concat(InfoBlocks))
            if (part != null) part.Active = false;
        PointerEvents.Of(Owner).Click = OnTryOpenCard;
        // Only the background shows at first; Appear adds the back face a frame later.
        ShowOfKind(BackBackgrounds);
    }

    public void OnTryOpenCard(SceneObject? go) => OnEventTryOpenCard();

    /// <summary>
    /// Returns true only if this call turned the card, and OpenAll pauses only then. A locked card
    /// or one already open returns false and changes nothing.
    /// </summary>
    public bool OnEventTryOpenCard()
    {
        if (!m_bSelectCard || IsOpenCard) return false;

        IsOpenCard = true;
        // InitDirecting has hidden all front parts, so there is nothing of the other kind to hide.
        ShowOfKind(FrontFaces, hideOther: false);
        ShowOfKind(InfoBlocks, hideOther: false);
        ShowOfKind(FrontBackgrounds, hideOther: false);
        foreach (var motion in TouchTweensContoller)
        {
            motion.TweenEnable(true);
            motion.StartTweenAll();
        }
        // The last controller carries the report, with TurnSeconds as its time. A card without
        // controllers uses a plain timer, so that the panel's count goes down in that case too.
        if (TouchTweensContoller.Length > 0)
        {
            var last = TouchTweensContoller[^1];
            last.AddEvent(OnOpendCard);
            last.StartEventAction(TurnSeconds);
        }
        else After(TurnSeconds, OnOpendCard);

        particleObj = CreateParticle(bOrigin: true);
        if (particleObj != null && particleObj.TryGet<Particles>(out var particles))
        {
            m_ParticleSystem = particles;
            // An effect that loops would play for ever, and FinishEffect waits for it to stop
            // before the lasting one can follow. The direct children are set the same way.
            particles.Loops = false;
            foreach (var child in particleObj.Children) if (child.TryGet<Particles>(out var inner)) inner.Loops = false;
        }
        if (particleObj != null) m_IETweenFinish = Run(FinishEffect());
        onOpen3DEvent?.Invoke(m_iCretureID);
        return true;
    }

    public SceneObject? CreateParticle(bool bOrigin)
    {
        if (enCardType == enCachItemInShop.MAX) return null;

        // A royal card's turning effect is Fx_UI_CardGacha_Royal; a common card's lasting effect
        // is Fx_UI_CardGacha_Normal_01. Only the turning effect has a sound.
        var name = (IsRoyal ? RoyalEffect : NormalEffect) + (bOrigin ? "" : LastingSuffix);
        if (bOrigin) SoundManager.Instance.PlayFX(IsRoyal ? enSoundFXUI.SHOP_PRIMIUM_ITEM : enSoundFXUI.SHOP_NORMAL_ITEM);
        var effect = UIResourceMgr.CreatePrefab(BUNDLELIST.PREFABS_EFFECT_UI, Owner, name, SetTransformType.IgnoreValue);
        if (effect == null) return null;

        (effect.LocalPosition, effect.LocalScale) = (Vector3.Zero, Vector3.One);
        effect.Active = true;
        return effect;
    }

    public void OnOpendCard()
    {
        // Cleared before the call, so the card is counted once even if this runs again, and the
        // panel already sees it as counted during the callback.
        var done = onOpenEvent;
        onOpenEvent = null;
        done?.Invoke();
    }

    public void OnOpen3DResult() => onOpen3DEvent?.Invoke(m_iCretureID);

    public void SetSelect(bool bIsSelect) => m_bSelectCard = bIsSelect;

    protected override void OnActivated()
    {
        // A card switched off in the middle of its effect takes up the wait again. FinishEffect
        // works from particleObj, so it goes on with the effect that is still there.
        if (m_IETweenFinish != null) m_IETweenFinish = Run(FinishEffect());
    }

    protected override void OnDeactivated() => Stop(m_IETweenFinish);

    private IEnumerator<Wait> Appear()
    {
        yield return Wait.Frame;
        SoundManager.Instance.PlayFX(enSoundFXUI.SHOPITEMOPEN);
        ShowOfKind(BackFaces);
        StartTweenController.TweenEnable(true);
        StartTweenController.StartTweenAll();
    }

    /// <summary>When the turning effect has burnt out, the lasting one follows.</summary>
    private IEnumerator<Wait> FinishEffect()
    {
        // The loop makes one swap at most: particleObj is null after it, so the loop ends even
        // when no lasting effect could be made. The lasting effect is not kept in particleObj, so
        // it isn't replaced in turn.
        while (particleObj != null)
        {
            if (IsBurning(particleObj))
            {
                yield return Wait.Frame;
                continue;
            }

            particleObj.Destroy();
            (particleObj, m_ParticleSystem) = (null, null);
            if (CreateParticle(bOrigin: false) != null) break;
        }
        m_IETweenFinish = null;
    }

    /// <summary>An effect of particles burns while they live; one drawn on the interface, while its tweens play.</summary>
    private bool IsBurning(SceneObject effect) => m_ParticleSystem != null
        ? m_ParticleSystem.IsPlaying
        : effect.AllBelow<UITweener>().Any(tween => tween.style == UITweener.Style.Once && tween.Enabled);

    /// <summary>Index 0 serves creature cards and 1 item cards.</summary>
    private void ShowOfKind(SceneObject[] parts, bool hideOther = true)
    {
        var shown = IsItem ? 1 : 0;
        foreach (var (index, part) in parts.Index())
        {
            // An empty place is passed over. An item card given only one part shows none, as its
            // index is 1, and that part is hidden if hideOther is set.
            if (part == null) continue;
            if (index == shown) part.Active = true;
            else if (hideOther) part.Active = false;
        }
    }
}

/*
 * Deals a shop answer onto the cards of its list and drives how they are turned. Init(answer)
 * comes first, because it loads the back sprites and the quality threshold that CreateCard uses to
 * grade each card. CreateCard gives cards their contents but leaves the faces to be made later,
 * through PrepareNextFace or Dealt. ActiveCardAction then starts the waiting cards and opens their
 * colliders. From there OnFrame turns the tapped card, or AllCardOpen runs a routine over the
 * rest; both only call Action on a card, and the card plays its own flip and reports the result.
 */
using static Thistlecrown.Client.GachaCardItem;
using static Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;

namespace Thistlecrown.Client;

/// <summary>
/// The box of a card draw: it deals the cards of one or eleven creatures or items, gives each the back of its grade, turns a card
/// over at a tap and, on request, all that are left one after another.
/// </summary>
public sealed class GachaBox : Component
{
    public static readonly PanelDeclaration<GachaBox> CreatureBox = new(BUNDLELIST.PREFABS_ETC_GACHACARD, "GachaMonsterBox");
    public static readonly PanelDeclaration<GachaBox> ItemBox = new(BUNDLELIST.PREFABS_ETC_GACHACARD, nameof(GachaBox));
    public static readonly PanelDeclaration<GachaBox> GuildBox =
        new(BUNDLELIST.PREFABS_ETC_GUILDBOX, "Guildbox") { Mode = SetTransformType.IgnoreValue };

    public const string OpenClip = "Open";

    private const int DrawOfOne = 1;
    private const int DrawOfEleven = 11;
    private const float OpenAllPause = 0.2f;
    private const string DealtName = "GachaCard_N";

    public ClipPlayer _Anim;
    public List<GachaCardItem> _GachaCardItems = [];

    /// <summary>The card of a one-card draw, and the one that an eleven-card draw shows last; one of the cards above.</summary>
    public SceneObject _ConfirmationCardParent;

    public SceneObject? _OpenEffect;
    public SceneObject? _EndEffect;

    /// <summary>A creature whose quality passes this is a royal card; the game's constant replaces it.</summary>
    public int _ShopSummonHighQuility = 3;

    /// <summary>An item of this grade or more is a royal card.</summary>
    public int _ShopItemHighGrade = 4;

    public float _HitDistance = 20000;

    private SceneCamera? _3DCamera;
    /// <summary>
    /// Length of the first clip of the box's player, set by Init(answer); it stays 0 when the
    /// player has no clips.
    /// </summary>
    private float _AnimLength;
    private bool _IsClick = true;
    /// <summary>
    /// Kept so that a new AllCardOpen or the destruction of the box can stop the running sequence.
    /// </summary>
    private Routine? _OpenAll;

    private Sprite? _CardCreatureNormal, _CardCreatureRoyal, _CardCreatureSuperRoyal;
    private Sprite? _CardItemNormal, _CardItemRoyal;
    private Sprite? _CardRaidWeaponNormal, _CardRaidWeaponRoyal, _CardRaidWeaponGrade5, _CardRaidWeaponGrade6;
    private Sprite? _CardRaidArmorNormal, _CardRaidArmorRoyal, _CardRaidArmorGrade5, _CardRaidArmorGrade6;

    public ClipPlayer Anim => _Anim;

    public SceneObject? OpenEffect => _OpenEffect;

    public SceneObject? EndEffect => _EndEffect;

    public float AnimLength => _AnimLength;

    public bool IsClick { set => _IsClick = value; }

    /// <summary>
    /// Looked up at each use; the object has to carry a GachaCardItem, since the result is used
    /// without a null check.
    /// </summary>
    private GachaCardItem ConfirmationCard => _ConfirmationCardParent.Get<GachaCardItem>()!;

    /// <summary>How many cards a draw of this answer presents: its creatures, else its items.</summary>
    public static int CountOf(_stShopBuyAck answer) => answer.vAddCreatures.Count > 0 ? answer.vAddCreatures.Count : answer.vAddItems.Count;

    /// <summary>Whether the box can present a draw of this many cards.</summary>
    public static bool Presents(int count) => count is DrawOfOne or DrawOfEleven;

    public void Init(_stShopBuyAck recvData)
    {
        if (_Anim.Clips.FirstOrDefault() is { } clip) _AnimLength = clip.Clip.Length;
        _3DCamera = UIControlManager.instance.Camera3D;
        // The way of payment decides which backs are loaded, so this has to run before CreateCard
        // picks one.
        LoadBacks(recvData.cShopBuyGood.kPayType);

        CDATA_FIXED_CONSTANTS.LoadIfEmpty();
        // The cast drops any fraction, and without the constant the field keeps its own value.
        if (CDATA_FIXED_CONSTANTS.Get(_enConstant.Shop_Summon_High_Quility) is { } threshold) _ShopSummonHighQuility = (int)threshold.Value;
        foreach (var card in _GachaCardItems) card.Init();
    }

    /// <summary>The reset of the guild raid's box, which plays the box itself.</summary>
    public void Init()
    {
        foreach (var card in _GachaCardItems) card.SetActive(false);
        // Also hides cards that sit under the box by name but are not in the list above.
        HideDealt(Owner);
        _Anim.Stop();
        if (_OpenEffect != null) _OpenEffect.Active = false;
        if (_EndEffect != null) _EndEffect.Active = false;
    }

    /// <summary>
    /// Creatures take precedence: with any in the answer, the items are not looked at. A count
    /// other than one or eleven deals nothing, which callers can find out beforehand with Presents.
    /// </summary>
    public void CreateCard(_stShopBuyAck recvData, DelegateOnceEventDone cardOpenEvt, DelegateOnceEventDoneWithInt event3D)
    {
        var (creatures, items) = (recvData.vAddCreatures, recvData.vAddItems);
        var payType = recvData.cShopBuyGood.kPayType;
        if (creatures.Count > 0)
        {
            if (creatures.Count == DrawOfOne) OneCreature(creatures[0], cardOpenEvt, event3D);
            else if (creatures.Count == DrawOfEleven) ElevenCreatures(creatures, cardOpenEvt, event3D);
        }
        else if (items.Count == DrawOfOne) OneItem(recvData.cShopBuyGood, items[0], cardOpenEvt);
        else if (items.Count == DrawOfEleven) ElevenItems(payType, items, cardOpenEvt);
    }

    /// <summary>
    /// Called once the cards are in place, because SetAnimation builds the bob around a card's
    /// current position. It also opens the colliders that the cards' Init closed, except on cards
    /// that are turning or have turned.
    /// </summary>
    public void ActiveCardAction()
    {
        foreach (var card in _GachaCardItems.Where(card => card.Owner.Active))
        {
            card.SetAnimation();
            card.SetEffect();
            card.EnableCollider(!card.IsFinish && !card.IsAction);
        }
    }

    /// <summary>Turns every card that is left, none of them to a 3D result.</summary>
    public void AllCardOpen()
    {
        // Without this callback a card reports itself at the end of its flip, so the count of
        // opened cards goes on with no 3D result in between.
        foreach (var card in _GachaCardItems) card.onOpen3DEvent = null;
        // Read for its side effect: the getter makes every face still waiting, and OpenOneByOne
        // skips cards without one.
        _ = Dealt.Count();
        Stop(_OpenAll);
        _OpenAll = Run(OpenOneByOne());
    }

    /// <summary>The cards that this draw dealt, their faces made: a card whose face could not be made is not among them.</summary>
    public IEnumerable<GachaCardItem> Dealt
    {
        // The loop ends because each card drops its waiting face before making it, even if the
        // making fails. The returned sequence is lazy, so its filter looks at the cards when it is
        // enumerated.
        get
        {
            while (PrepareNextFace())
            {
            }
            return _GachaCardItems.Where(card => card.Owner.Active && card.Face != null);
        }
    }

    /// <summary>Makes the face of the next card that waits for one, as the box has time; false once none waits.</summary>
    public bool PrepareNextFace() => _GachaCardItems.Exists(card => card.Owner.Active && card.PrepareFace());

    protected override void OnFrame()
    {
        if (!_IsClick || _3DCamera == null || !Input.PointerReleased) return;
        // The mask 1 << 0 limits the ray to layer 0, and a hit farther away than _HitDistance is
        // ignored.
        if (!HitBox.Cast(_3DCamera.RayThrough(Input.Pointer), 1 << 0, out var hit) || hit.Distance > _HitDistance) return;
        if (!hit.Owner.TryGet<GachaCardItem>(out var card) || card.IsFinish || card.IsAction) return;

        // Only marks the card as turning and closes its collider; the flip itself runs in the
        // card's own OnFrame.
        card.Action();
    }

    protected override void OnDestroyed() => Stop(_OpenAll);

    private IEnumerator<Wait> OpenOneByOne()
    {
        foreach (var card in _GachaCardItems)
        {
            if (card == null) continue;
            if (!card.IsFinish && !card.IsAction && card.Owner.Active && card.Face != null) card.Action();
            // The pause also follows a card that was skipped, so eleven list entries take about
            // 2.2 seconds. It is shorter than a card's default flip of 1.2 seconds, so
            // neighbouring flips overlap.
            yield return Wait.Seconds(OpenAllPause);
        }
    }

    private void OneCreature(CCreatureDetail creature, DelegateOnceEventDone cardOpenEvt, DelegateOnceEventDoneWithInt event3D)
    {
        // Everything is hidden first, so a creature without table data leaves no card showing.
        foreach (var card in _GachaCardItems) card.SetActive(false);
        if (CDATA_CREATURE_NEWVER.Get(creature.kCreatureID) is not { } row) return;

        ConfirmationCard.SetActive(true);
        MakeCreatureCard(ConfirmationCard, creature, row, cardOpenEvt, event3D);
    }

    private void ElevenCreatures(List<CCreatureDetail> creatures, DelegateOnceEventDone cardOpenEvt, DelegateOnceEventDoneWithInt event3D)
    {
        for (var i = 0; i < DrawOfEleven; i++)
        {
            var card = _GachaCardItems.ElementAtOrDefault(i);
            // The confirmation card is passed over here and gets the last creature below. For all
            // eleven to be dealt it has to be the eleventh of the list: creatures 0 to 9 then go
            // to the cards before it and creature 10 to it.
            if (CDATA_CREATURE_NEWVER.Get(creatures[i].kCreatureID) is not { } row || card == null || card == ConfirmationCard) continue;

            card.SetActive(true);
            MakeCreatureCard(card, creatures[i], row, cardOpenEvt, event3D);
        }

        if (CDATA_CREATURE_NEWVER.Get(creatures[^1].kCreatureID) is not { } last) return;

        ConfirmationCard.SetActive(true);
        MakeCreatureCard(ConfirmationCard, creatures[^1], last, cardOpenEvt, event3D);
    }

    private void MakeCreatureCard(GachaCardItem card, CCreatureDetail creature, DATA_CREATURE_NEWVER row,
        DelegateOnceEventDone cardOpenEvt, DelegateOnceEventDoneWithInt event3D)
    {
        // With a threshold of 3, quality 4 is SuperRoyal, 3 is Royal and 2 is Normal.
        var (grade, back) = row.m_iQuality.CompareTo(_ShopSummonHighQuility) switch
        {
            > 0 => (enCardGrade.SuperRoyal, _CardCreatureSuperRoyal),
            0 => (enCardGrade.Royal, _CardCreatureRoyal),
            _ => (enCardGrade.Normal, _CardCreatureNormal),
        };
        // Only cards at or above the threshold get the 3D callback, the same limit by which
        // CardResult3DElement prepares its models. The payment type has no effect on a creature
        // card.
        card.CreateCard(ITEMTYPE_MI_DIA, grade, back, creature, row, cardOpenEvt, grade == enCardGrade.Normal ? null : event3D);
    }

    private void OneItem(CShopGood goods, CItem item, DelegateOnceEventDone cardOpenEvt)
    {
        foreach (var card in _GachaCardItems) card.SetActive(false);
        if (CDATA_ITEM_NEW.Get(item.m_ItemID) is not { } row) return;

        var isHigh = row.m_iGrade >= _ShopItemHighGrade;
        var grade = isHigh ? enCardGrade.Royal : enCardGrade.Normal;
        // A shard purchase takes its back from the goods bought, other purchases from the item's
        // grade alone.
        var back = goods.kPayType == ITEMTYPE_MI_SHARD ? RaidBack(goods.kGoodsID, isHigh) : isHigh ? _CardItemRoyal : _CardItemNormal;
        // A raid item without a back is not dealt, and all cards stay hidden. For other payments
        // the card is dealt anyway and keeps the sprite it had.
        if (back == null && goods.kPayType == ITEMTYPE_MI_SHARD) return;

        ConfirmationCard.SetActive(true);
        ConfirmationCard.CreateCard(goods.kPayType, grade, back, item, row, cardOpenEvt);
    }

    private void ElevenItems(_enItemStatusSubType payType, List<CItem> items, DelegateOnceEventDone cardOpenEvt)
    {
        GachaCardItem? firstRoyal = null;
        for (var i = 0; i < DrawOfEleven; i++)
        {
            var card = _GachaCardItems.ElementAtOrDefault(i);
            // Card and item are paired by index, so a missing card or table row skips that place
            // without shifting the rest.
            if (CDATA_ITEM_NEW.Get(items[i].m_ItemID) is not { } piece || card == null) continue;

            var isHigh = piece.m_iGrade >= _ShopItemHighGrade;
            card.SetActive(true);
            card.CreateCard(payType, isHigh ? enCardGrade.Royal : enCardGrade.Normal, isHigh ? _CardItemRoyal : _CardItemNormal, items[i],
                piece, cardOpenEvt);
            if (isHigh && firstRoyal == null) firstRoyal = card;
        }

        // The first rare item changes places with the confirmation card, which is shown last.
        var last = ConfirmationCard;
        // Nothing moves when no item is rare, when the first rare one is already on the
        // confirmation card, or when that card holds no item. With rare items at 2 and 7 and the
        // confirmation card at 10, cards 2 and 10 swap and 7 stays.
        if (firstRoyal == null || firstRoyal == last || last.Item == null || last.ItemTableData == null) return;

        // Copied before the first change, which overwrites these values on the confirmation card.
        var (grade, back, item, row) = (last.CardGrade, last.CardTexture, last.Item, last.ItemTableData);
        last.ChangeItemCard(payType, firstRoyal.CardGrade, firstRoyal.CardTexture, firstRoyal.Item!, firstRoyal.ItemTableData!);
        firstRoyal.ChangeItemCard(payType, grade, back, item, row);
    }

    /// <summary>
    /// The 05 and 06 goods have a back for high items only; a lower item gives null, on which
    /// OneItem deals no card.
    /// </summary>
    private Sprite? RaidBack(_enShopGoodsName goods, bool isHigh) => goods switch
    {
        _enShopGoodsName.SHOP_RAID_WEAPON_0306 => isHigh ? _CardRaidWeaponRoyal : _CardRaidWeaponNormal,
        _enShopGoodsName.SHOP_RAID_ARMOR_0306 => isHigh ? _CardRaidArmorRoyal : _CardRaidArmorNormal,
        _enShopGoodsName.SHOP_RAID_WEAPON_05 => isHigh ? _CardRaidWeaponGrade5 : null,
        _enShopGoodsName.SHOP_RAID_WEAPON_06 => isHigh ? _CardRaidWeaponGrade6 : null,
        _enShopGoodsName.SHOP_RAID_ARMOR_05 => isHigh ? _CardRaidArmorGrade5 : null,
        _enShopGoodsName.SHOP_RAID_ARMOR_06 => isHigh ? _CardRaidArmorGrade6 : null,
        _ => null,
    };

    private void LoadBacks(_enItemStatusSubType payType)
    {
        Load(ref _CardCreatureNormal, "CardCreature_N");
        Load(ref _CardCreatureRoyal, "CardCreature_S");
        Load(ref _CardCreatureSuperRoyal, "CardCreature_SS");
        var isArena = payType == ITEMTYPE_MI_MEDAL;
        Load(ref _CardItemNormal, isArena ? "CardPvp_N" : "CardItem_N");
        Load(ref _CardItemRoyal, isArena ? "CardPvp_S" : "CardItem_S");
        if (payType != ITEMTYPE_MI_SHARD) return;

        Load(ref _CardRaidWeaponNormal, "CardRaidWeapon_N");
        Load(ref _CardRaidWeaponRoyal, "CardRaidWeapon_S");
        Load(ref _CardRaidWeaponGrade5, "CardRaidWeapon_5");
        Load(ref _CardRaidWeaponGrade6, "CardRaidWeapon_6");
        Load(ref _CardRaidArmorNormal, "CardRaidArmor_N");
        Load(ref _CardRaidArmorRoyal, "CardRaidArmor_S");
        Load(ref _CardRaidArmorGrade5, "CardRaid_5All");
        Load(ref _CardRaidArmorGrade6, "CardRaid_6All");

        // A back that is already loaded is kept, so a later Init on the same box does not replace
        // it, even with another payment type.
        static void Load(ref Sprite? back, string name) =>
            back ??= UIResourceMgr.CreateSprite(BUNDLELIST.PREFABS_ETC_GACHACARD_MATERIALS, name);
    }

    /// <summary>
    /// Walks the whole tree below the given object, including children just hidden. Names only need
    /// to contain the text, so numbered cards match too; the starting object itself is not tested.
    /// </summary>
    private static void HideDealt(SceneObject part)
    {
        foreach (var child in part.Children)
        {
            if (child.Name.Contains(DealtName)) child.Active = false;
            HideDealt(child);
        }
    }
}

/*
 * Makes the catalogue of items and the ids by which the other content finds them. All joins the
 * wares of each group into one list, and Of looks a ware up in a dictionary built from that list
 * on first use. Ids are mostly put together as text and parsed by Named, so the patterns here must
 * match the enum's names. Boxes take their contents from the same groups, filtered by grade and
 * weighted by quality.
 */
using static Thistlecrown.Tables.DATA_CREATURE_ARMY_TYPE._enCreatureArmyType;
using static Thistlecrown.Tables.DATA_ITEM_NEW.enIndex;
using static Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;
using static Thistlecrown.Tables.DATA_ITEM_TYPE_NEW._enItemStatusType;

namespace Thistlecrown.Content;

/// <summary>Every item of the world: currencies, materials, creatures, equipment and boxes.</summary>
public static class Goods
{
    /// <summary>
    /// MaterialRanks needs a name for each of these ranks. ForgeRows stops its rank-ups one short
    /// of it, as the top rank has no next.
    /// </summary>
    public const int TopMaterialRank = 5;
    /// <summary>
    /// Up to this grade there are hero, equipment and material boxes; above it only the hero box,
    /// under another name.
    /// </summary>
    public const int TopBoxGrade = 5;

    /// <summary>
    /// Each step needs an ITEM_TRANSCEND_STONE_R name in the enum, here R1 to R7.
    /// </summary>
    private const int TranscendenceStones = 7;

    /// <summary>
    /// Lazy for a reason: static fields are set in the order they are written, and All reads
    /// MaterialRanks, which comes after this one. Built at once, it would find that array still
    /// null. Two wares with the same id make ToDictionary throw on the first lookup.
    /// </summary>
    private static readonly Lazy<Dictionary<ItemId, Ware>> ById = new(() => All.ToDictionary(ware => ware.Id));

    /// <summary>
    /// Found at rank - 1; {0} takes the army's name.
    /// </summary>
    private static readonly ShownName[] MaterialRanks =
    [
        new("{0} Acorn", "{0}의 도토리", "{0}橡果"), new("{0} Sprout", "{0}의 새싹", "{0}之芽"), new("{0} Bud", "{0}의 봉오리", "{0}之蕾"),
        new("{0} Bloom", "{0}의 꽃", "{0}之花"), new("{0} Fruit", "{0}의 열매", "{0}之果"),
    ];

    /// <summary>In the order of the table. An item's template number is its place here, and saved games hold none of those.</summary>
    public static IEnumerable<Ware> All => [.. Currencies(), .. Materials(), .. Creatures(), .. Armoury.All, .. Boxes(), Nothing];

    /// <summary>What reward rows name when they give experience, or nothing.</summary>
    private static Ware Nothing =>
        new(ITEM_NONE, ITEMTYPE_USER_EXP, ITEMTYPE_NONE, new("Experience", "경험치", "经验"), new("Won in battle.", "전투에서 얻습니다.", "在战斗中获得。"))
        { Icon = Icons.Exp };

    /// <summary>
    /// An id in the enum is not enough; a ware must be listed in All, or this throws and names the
    /// missing id.
    /// </summary>
    public static Ware Of(ItemId id) => ById.Value.GetValueOrDefault(id) ?? throw new InvalidDataException($"There is no item {id}.");

    /// <summary>The item that gives a creature.</summary>
    public static ItemId Creature(Form form) => Named($"ITEM_{form.Key.ToString().ToUpperInvariant()}");

    /// <summary>The evolution material of a rank from 1 to 5, which takes a creature of that grade to the next.</summary>
    public static ItemId Material(_enCreatureArmyType army, int rank) => Named($"ITEM_GENERATION_R{rank + 1}_{army}");

    /// <summary>
    /// The number here is the rank itself, while the material's own id is one higher: rank 2 is
    /// boxed in BOX_RANDOM_GENERATION_2G but named ITEM_GENERATION_R3.
    /// </summary>
    public static ItemId MaterialBox(int rank) => Named($"BOX_RANDOM_GENERATION_{rank}G");

    /// <summary>
    /// Meant for grades 1 to TopBoxGrade, the ones for which Boxes makes a ware.
    /// </summary>
    public static ItemId EquipmentBox(int grade) => Named($"ITEM_BOX_RANDOM_GRADE{grade}");

    /// <summary>
    /// The hero box above grade 5 does not follow the naming pattern, so it is given outright; any
    /// higher grade would get the same box.
    /// </summary>
    public static ItemId HeroBox(int grade) => grade > TopBoxGrade ? BOX_HERO_6G : Named($"CREATURE_BOX_RANDOM_GRADE{grade}");

    /// <summary>
    /// Matches case exactly and throws ArgumentException for a name the enum lacks, so a mistyped
    /// pattern fails at once instead of giving a wrong item.
    /// </summary>
    public static ItemId Named(string name) => Enum.Parse<ItemId>(name);

    /// <summary>
    /// Mage is the fallback, so a further army would be called a mage until it had an arm here.
    /// </summary>
    public static ShownName NameOf(_enCreatureArmyType army) => army switch
    {
        WARRIOR => new("Warrior", "전사", "战士"),
        ASSASSIN => new("Assassin", "암살자", "刺客"),
        SHOOTER => new("Shooter", "사수", "射手"),
        PRIEST => new("Priest", "사제", "祭司"),
        _ => new("Mage", "마법사", "法师"),
    };

    /// <summary>
    /// These come first in All, so a currency put in here moves the template numbers of the items
    /// after it.
    /// </summary>
    private static IEnumerable<Ware> Currencies() =>
    [
        Currency(ITEM_GOLD, Icons.Coins, new("Gold", "골드", "金币"), new("Pays for growth of every kind.", "온갖 성장에 쓰입니다.", "各种成长都要用到。")),
        Currency(ITEM_DIA, Icons.Diamond, new("Diamonds", "다이아", "钻石"), new("Welcome in every shop.", "어느 상점에서나 환영받습니다.", "每家商店都欢迎。")),
        Currency(ITEM_KEY, Icons.Key, new("Keys", "열쇠", "钥匙"),
            new("Open stages, and come back with time.", "스테이지를 열며, 시간이 지나면 충전됩니다.", "用于开启关卡，会随时间恢复。")),
        Currency(ITEM_HEART, Icons.Heart, new("Hearts", "하트", "爱心"),
            new("Sent by friends. They pay for sweeps.", "친구가 보내 줍니다. 소탕에 쓰입니다.", "好友所赠，可用于扫荡。")),
        Currency(ITEM_MEDAL, Icons.Medal, new("Medals", "메달", "勋章"), new("Won in the arena.", "아레나에서 얻습니다.", "在竞技场中赢得。")),
        Currency(ITEM_SHARD, Icons.Shard, new("Raid shards", "레이드 조각", "讨伐碎片"),
            new("Chipped off raid bosses.", "레이드 보스에게서 떨어진 조각입니다.", "从讨伐首领身上敲下的碎片。")),
        Currency(ITEM_FRIENDRAIDTICKET, Icons.RaidTicket, new("Raid calls", "레이드 소환권", "讨伐召唤券"),
            new("Call up a raid boss.", "레이드 보스를 불러냅니다.", "可召唤讨伐首领。")),
        Currency(ITEM_FRIENDRAIDJOINTICKET, Icons.TicketOf(Palette.Mint, Icons.Friends), new("Raid passes", "레이드 참가권", "讨伐参加券"),
            new("Let you join a friend's raid.", "친구의 레이드에 참가합니다.", "可加入好友的讨伐。")),
        Currency(ITEM_CASH, Icons.Cash, new("Money", "현금", "现金"), new("Paid through the store.", "스토어에서 결제합니다.", "通过商店支付。")),
        Currency(ITEM_UNEQUIP, Icons.UnequipToken, new("Unequip tickets", "장비 해제권", "卸装券"),
            new("Take equipment off unharmed.", "장비를 안전하게 해제합니다.", "可完好地卸下装备。")),
        Currency(ITEM_ABYSS_STONE, Icons.AbyssStone, new("Abyss stones", "심연석", "深渊石"),
            new("Wake what sleeps in a hero.", "영웅 안에 잠든 힘을 깨웁니다.", "能唤醒英雄沉睡的力量。")),
        Currency(ITEM_AD, Icons.Advert, new("Advertisement", "광고", "广告"), new("Yours for watching.", "시청하면 받을 수 있습니다.", "观看即可获得。")),
        Currency(ITEM_FREE, Icons.Gift, new("Free", "무료", "免费"), new("Costs nothing.", "비용이 들지 않습니다.", "无需任何花费。")),
        Currency(ITEM_HEROCOIN, Icons.HeroCoin, new("Hero coins", "영웅 코인", "英雄币"),
            new("Summon the hero of your choice.", "원하는 영웅을 소환합니다.", "可召唤指定的英雄。")),
        Currency(ITEM_GUILDTOKEN, Icons.GuildToken, new("Guild tokens", "길드 토큰", "公会代币"),
            new("A guild's thanks.", "길드가 주는 감사의 표시입니다.", "来自公会的谢礼。")),
        Currency(ITEM_EVENTASSET, Icons.EventToken, new("Event tokens", "이벤트 토큰", "活动代币"),
            new("Spend them while the festival lasts.", "축제가 끝나기 전에 쓰세요.", "请在庆典结束前使用。")),
    ];

    /// <summary>
    /// Derives the subtype from the id: ITEM_GOLD becomes ITEMTYPE_MI_GOLD. A new currency
    /// therefore needs a subtype of the matching name, or parsing throws.
    /// </summary>
    private static Ware Currency(ItemId id, Drawing icon, ShownName name, ShownName description) =>
        new(id, ITEMTYPE_MONEY, Enum.Parse<_enItemStatusSubType>(id.ToString().Replace("ITEM_", "ITEMTYPE_MI_")), name,
            description)
        { Icon = icon };

    /// <summary>
    /// Yields each army's five ranks, then the Royal Thistle, then the starstones.
    /// </summary>
    private static IEnumerable<Ware> Materials()
    {
        // Paired with Roster.Armies by position, so both must keep the same order. Zip stops at
        // the shorter of the two, so an army without a tab would get no materials and no error.
        _enItemStatusSubType[] tabs =
            [ITEMTYPE_GETARGET_WARRIOR, ITEMTYPE_GETARGET_ASSASIN, ITEMTYPE_GETARGET_SHOOTER, ITEMTYPE_GETARGET_PRIEST,
                ITEMTYPE_GETARGET_MAGE];
        // {0} is the army and {1} the stars reached, one more than the material's rank.
        var use = new ShownName("{0} heroes need it to evolve to {1} stars.", "{0} 영웅이 {1}성으로 진화할 때 필요합니다.", "{0}英雄进化至{1}星时所需。");
        foreach (var (army, tab) in Roster.Armies.Zip(tabs))
        {
            for (var rank = 1; rank <= TopMaterialRank; rank++)
            {
                // Rank 2, for example, has the id ending R3 before the army, a price of 50 × 4 =
                // 200, and a text that speaks of evolving to 3 stars.
                yield return new(Material(army, rank), ITEMTYPE_GENERALITEM, tab, MaterialRanks[rank - 1].With(NameOf(army)),
                    use.With(NameOf(army), rank + 1))
                { Grade = rank, Price = 50 * rank * rank, Icon = ItemArt.Material(army, rank) };
            }
        }

        // Belongs to no army. Its top grade also keeps it out of the material boxes, which end at
        // TopBoxGrade.
        yield return new(ITEM_GENERATION_R6_SPECIAL, ITEMTYPE_GENERALITEM, ITEMTYPE_GETARGET_SPECIAL,
            new("Royal Thistle", "왕가의 엉겅퀴", "王室之蓟"),
            new("Crowns a hero's last evolution.", "영웅의 마지막 진화를 완성합니다.", "为英雄的最终进化加冕。"))
        { Grade = Family.TopGrade, Price = 5000, Icon = ItemArt.RoyalThistle };

        // Stones outnumber grades, so the last ones share the top grade: with six grades, steps 6
        // and 7 are both grade 6, at 6,000 and 7,000.
        for (var step = 1; step <= TranscendenceStones; step++)
        {
            yield return new(Named($"ITEM_TRANSCEND_STONE_R{step}"), ITEMTYPE_GENERALITEM, ITEMTYPE_GETARGET_TRANSCEND,
                new ShownName("Starstone {0}", "별의 돌 {0}", "星辰石{0}").With(step),
                new("Holds a little of the night sky.", "밤하늘이 조금 담겨 있습니다.", "里面藏着一小片夜空。"))
            { Grade = Math.Min(step, Family.TopGrade), Price = 1000 * step, Icon = ItemArt.Starstone(step) };
        }
    }

    /// <summary>
    /// Makes one ware for each form of an ownable family, so a hero has a separate item at each
    /// grade, all with the family's name and tip.
    /// </summary>
    private static IEnumerable<Ware> Creatures() =>
        from form in Roster.Ownable.SelectMany(family => family.Forms)
        let profile = Profile.Of(form.Family)
        select new Ware(Creature(form), ITEMTYPE_CREATUREITEM, ITEMTYPE_CREATURE_ITEM, form.Family.Name, profile.Tip)
        {
            // Grade decides which hero box can hold the creature and quality how likely it is; Box
            // leaves out qualities above Profile.TopQuality.
            Grade = form.Grade,
            Quality = profile.Quality,
            IconName = form.Icon,
            Details = row => (row.en_Creature_ID, row.m_iItemCreatureTID) = (form.Key, form.TemplateId),
        };

    /// <summary>
    /// Draws on the separate groups and not on All, which contains the boxes themselves and would
    /// call this again without end.
    /// </summary>
    private static IEnumerable<Ware> Boxes()
    {
        for (var grade = 1; grade <= Family.TopGrade; grade++)
        {
            // Puff's first form is left out by id, so it does not come from a hero box; the filter
            // does not touch other forms.
            yield return Box(HeroBox(grade), grade, Icons.Person, new("{0}-star hero", "{0}성 영웅", "{0}星英雄"),
                Creatures().Where(ware => ware.Id != Creature(Roster.Puff.Forms[0])));
            // Comes after the hero box, so that a grade above TopBoxGrade still gets that one and
            // nothing more.
            if (grade > TopBoxGrade) continue;

            // The weights are powers of 3: a piece of Profile.TopQuality counts 1, one a step
            // below 3, and one two steps below 9.
            yield return Box(EquipmentBox(grade), grade, Icons.Sword, new("{0}-star equipment", "{0}성 장비", "{0}星装备"), Armoury.All);
            // Starstones have grades too, so without this filter they would fall into the boxes of
            // the same grade.
            yield return Box(MaterialBox(grade), grade, ItemArt.Plant(grade, Palette.Pink), new("Rank {0} material", "{0}등급 재료", "{0}阶材料"),
                Materials().Where(ware => ware.SubType != ITEMTYPE_GETARGET_TRANSCEND));
        }
    }

    /// <summary>A box with one of the wares of its grade. Each step of quality is a third as likely.</summary>
    private static Ware Box(ItemId id, int grade, Drawing emblem, ShownName name, IEnumerable<Ware> wares) =>
        new(id, ITEMTYPE_BOX, ITEMTYPE_BOX_RANDOM, name.With(grade), new("Holds one, chosen by chance.", "무작위로 하나가 들어 있습니다.", "随机获得其中一个。"))
        {
            Grade = grade,
            Icon = ItemArt.Box(grade, emblem),
            Contents =
                [.. wares.Where(ware => ware.Grade == grade && ware.Quality <= Profile.TopQuality)
                    .Select(ware => (ware.Id, (int)Math.Pow(3, Profile.TopQuality - ware.Quality)))],
        };
}

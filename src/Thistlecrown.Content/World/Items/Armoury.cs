/*
 * Builds the equipment wares by crossing the kinds with the grades and qualities; with six grades
 * that makes 420. All runs through the combinations and Piece turns each into a ware with its id,
 * price and icon. The stats wait in the ware's Details callback, where the kind's SetStat writes
 * one stat scaled by a Worth. Goods lists these wares among its items and draws its equipment
 * boxes from them, and ForgeRows picks the results of synthesis from them.
 */
using static Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;

namespace Thistlecrown.Content;

/// <summary>The equipment: ten kinds for the four slots, each in six grades and seven qualities.</summary>
public static class Armoury
{
    /// <summary>The best quality; boxes and synthesis give only the commoner ones, up to <see cref="Profile.TopQuality"/>.</summary>
    public const int TopQuality = 7;

    /// <summary>
    /// Its length is also the number of qualities in a set. Quality 1 gives set 0 and L, quality 3
    /// set 0 and H, quality 4 set 1 and L, and quality 7 set 2 and L. Another letter would shift
    /// the ids of the qualities above 3.
    /// </summary>
    private const string QualityLetters = "LNH";
    /// <summary>
    /// Added for each step above quality 1, so quality 7 is worth 1.9 times quality 1 of the same
    /// grade.
    /// </summary>
    private const float BonusPerQuality = 0.15f;

    /// <summary>
    /// One name for each grade, found at grade - 1; a higher top grade needs another entry here, or
    /// Piece fails on the index.
    /// </summary>
    private static readonly ShownName[] Makes =
    [
        new("Hedgerow {0}", "산울타리 {0}", "树篱{0}"), new("Ranger's {0}", "순찰자의 {0}", "巡林者{0}"), new("Moonlit {0}", "달빛 {0}", "月光{0}"),
        new("Heather {0}", "헤더 {0}", "石楠{0}"), new("Sunforged {0}", "태양의 {0}", "日铸{0}"), new("Crown {0}", "왕관의 {0}", "王冠{0}"),
    ];

    /// <summary>
    /// The stem goes into the item's id and its icon's name, so it must match the names in the item
    /// enum. Each callback sets a single stat, and its number is multiplied by the piece's worth.
    /// </summary>
    private static readonly Kind[] Kinds =
    [
        new("SWORD", ITEMTYPE_EI_WEAPON, new("Sword", "검", "长剑"), ItemArt.Sword, (row, worth) => row.m_iItemStatusATK = worth.Times(22)),
        new("BOW", ITEMTYPE_EI_WEAPON, new("Bow", "활", "弓"), ItemArt.Bow, (row, worth) => row.m_iItemStatusATK = worth.Times(21)),
        new("BLADE", ITEMTYPE_EI_WEAPON, new("Dagger", "단검", "匕首"), ItemArt.Dagger, (row, worth) => row.m_iItemStatusATK = worth.Times(24)),
        new("WAND", ITEMTYPE_EI_WEAPON, new("Wand", "지팡이", "法杖"), ItemArt.Wand, (row, worth) => row.m_iItemStatusATK = worth.Times(20)),
        new("MAGICBOOK", ITEMTYPE_EI_WEAPON, new("Tome", "마도서", "魔典"), ItemArt.Tome,
            (row, worth) => row.m_iItemStatusATK = worth.Times(23)),
        new("ARMORMAGIC", ITEMTYPE_EI_ARMOR, new("Robe", "로브", "长袍"), ItemArt.Robe, (row, worth) => row.m_iItemStatusHP = worth.Times(70)),
        new("ARMORLEATHER", ITEMTYPE_EI_ARMOR, new("Jerkin", "가죽옷", "皮甲"), ItemArt.Jerkin,
            (row, worth) => row.m_iItemStatusDEF = worth.Times(60)),
        new("ARMORIRON", ITEMTYPE_EI_ARMOR, new("Plate", "판금 갑옷", "板甲"), ItemArt.Plate,
            (row, worth) => row.m_iItemStatusDEF = worth.Times(75)),
        new("RING", ITEMTYPE_EI_ACCESSORY, new("Ring", "반지", "戒指"), ItemArt.Ring, (row, worth) => row.m_iItemStatusCRI = worth.Times(2.5f)),
        new("NECKLACE", ITEMTYPE_EI_ACCESSORY_2, new("Pendant", "목걸이", "项链"), ItemArt.Pendant,
            (row, worth) => row.m_iItemStatusHP = worth.Times(50)),
    ];

    /// <summary>
    /// Evaluated afresh on each enumeration, so a caller that goes through it repeatedly should
    /// keep a list, as ForgeRows does. The order, by kind, then grade, then quality, also settles
    /// the pieces' places in Goods.All.
    /// </summary>
    public static IEnumerable<Ware> All =>
        from kind in Kinds
        from grade in Enumerable.Range(1, Family.TopGrade)
        from quality in Enumerable.Range(1, TopQuality)
        select Piece(kind, grade, quality);

    /// <summary>The name of a piece: three qualities to a set of names, the set numbered from 0.</summary>
    public static ItemId IdOf(string stem, int grade, int quality) =>
        Goods.Named($"{stem}_{grade}_{(quality - 1) / QualityLetters.Length}_{QualityLetters[(quality - 1) % QualityLetters.Length]}");

    /// <summary>
    /// Price grows with the square of the grade: grade 3 at quality 2 costs 50 × 9 × 3 = 1,350. The
    /// icon's name carries the plain quality number, not the set and letter of the id.
    /// </summary>
    private static Ware Piece(Kind kind, int grade, int quality) => new(
        IdOf(kind.Stem, grade, quality), _enItemStatusType.ITEMTYPE_EQUIPITEM, kind.Slot,
        Makes[grade - 1].With(kind.Name),
        new("Gains a bonus at +3, +6 and +9.", "+3, +6, +9에서 추가 능력이 열립니다.", "强化至+3、+6、+9时解锁附加属性。"))
    {
        Grade = grade,
        Quality = quality,
        Price = 50 * grade * grade * (1 + quality),
        IconName = $"{kind.Stem}_{grade}_{quality}",
        Icon = ItemArt.OfQuality(kind.Draw(grade), quality),
        Details = row =>
        {
            // Grade and quality multiply: if StrengthOf gave 2, a sword of quality 3 would get 22
            // × 2 × 1.3 = 57.2, stored as 57.
            kind.SetStat(row, new(Stats.StrengthOf(grade) * (1 + BonusPerQuality * (quality - 1))));
            // Builds names such as WEAPON_3_1. Parsing throws if the enum lacks one, but only once
            // Details runs, not when the ware is made.
            _enSubOptionGroup Options(int number) => Enum.Parse<_enSubOptionGroup>($"{OptionStem(kind.Slot)}_{grade}_{number}");
            (row.iSubOptionCount, row.enSubOption1, row.enSubOption2, row.enSubOption3) = (3, Options(1), Options(2), Options(3));
        },
    };

    /// <summary>
    /// Options go by slot, not by kind, so a sword and a wand of one grade share their groups. The
    /// second accessory slot falls to the last arm.
    /// </summary>
    private static string OptionStem(_enItemStatusSubType slot) => slot switch
    {
        ITEMTYPE_EI_WEAPON => "WEAPON",
        ITEMTYPE_EI_ARMOR => "ARMOR",
        ITEMTYPE_EI_ACCESSORY => "RING",
        _ => "NECKLACE",
    };

    /// <summary>A kind of equipment through all its grades.</summary>
    private sealed record Kind(
        string Stem, _enItemStatusSubType Slot, ShownName Name, Func<int, Drawing> Draw, Action<DATA_ITEM_NEW, Worth> SetStat);

    /// <summary>How many times better than the plainest of its kind a piece is.</summary>
    private readonly record struct Worth(float Factor)
    {
        /// <summary>
        /// A half rounds to the even number, so a ring of factor 1 gets 2 from its 2.5.
        /// </summary>
        public int Times(float plainest) => (int)MathF.Round(plainest * Factor);
    }
}

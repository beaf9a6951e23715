using static Thistlecrown.Tables.DATA_GUILD_TRIBUTE._enTributeEnum;
using static Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;

namespace Thistlecrown.Content;

/// <summary>
/// The guild levels 1 to 10, each with its free, fine and royal tribute, and the emblems. A higher level asks for more experience
/// and its tributes give more; the free tribute costs nothing, the fine one gold and the royal one diamonds.
/// </summary>
public sealed class GuildRows : IContentSource
{
    public const int Levels = 10;

    /// <summary>The buff of a free, fine and royal tribute lasts this many minutes.</summary>
    private static readonly int[] Durations = [240, 480, 720];

    public void Register(ContentBuild build)
    {
        build.Rows(Enumerable.Range(1, Levels).Select(level => new DATA_GUILD_MAIN
        {
            enGuildLv = (DATA_GUILD_MAIN._enGuildLv)level,
            iGuildLv = level,
            iGexp = Span(level),
            iGexp_Sum = Enumerable.Range(1, level - 1).Sum(Span),
            enTributeFree = Free_01 + (level - 1),
            enTributeGood = Good_01 + (level - 1),
            enTributeExtra = Extra_01 + (level - 1),
        }));

        int[] buttons =
        [
            build.Text("Offer flowers", "꽃 바치기", "献花"), build.Text("Offer gold", "골드 바치기", "献金"),
            build.Text("Offer gems", "보석 바치기", "献宝石"),
        ];
        int[] titles = [GeneralText.FreeTribute, GeneralText.GoodTribute, GeneralText.ExtraTribute];
        for (var kind = 0; kind < 3; kind++)
        {
            for (var level = 1; level <= Levels; level++)
                build.Rows(Tribute(kind, level, buttons[kind], titles[kind]));
        }

        build.Rows(Enumerable.Range(0, GuildArt.Emblems).Select(mark => new DATA_GUILDMARK
        {
            iGuildMark_Index = mark, GuildMarkIcon = GuildArt.EmblemOf(mark),
        }));
    }

    /// <summary>The guild experience that fills a level.</summary>
    public static int Span(int level) => 100 + 60 * (level - 1);

    private static DATA_GUILD_TRIBUTE Tribute(int kind, int level, int button, int title) => new()
    {
        enTributeEnum = (kind == 0 ? Free_01 : kind == 1 ? Good_01 : Extra_01) + (level - 1),
        sTributeBack = GuildArt.GoddessOf(kind),
        sTributeObj = GuildArt.GoddessOf(kind),
        iTributeTitle = button,
        enPriceType = kind == 2 ? ITEMTYPE_MI_DIA : ITEMTYPE_MI_GOLD,
        iPriceValue = kind switch { 0 => 0, 1 => 2_000 * level, _ => 20 + 5 * level },
        iBuffTitle = title,
        iGexp = (10 + 2 * level) * (kind == 0 ? 1 : kind == 1 ? 3 : 6),
        fbuff_Gold = Buff(kind, level),
        fbuff_Pexp = kind == 0 ? 0 : Buff(kind, level) / 2,
        fbuff_Cexp = Buff(kind, level),
        iDuration = Durations[kind],
        iKeyAmount = kind switch { 0 => 0, 1 => 1 + level / 4, _ => 3 + level / 2 },
        enTributeReward = RewardSets.None,
    };

    /// <summary>A fraction: 2, 5 or 10 per cent at level 1, and half a per cent more at each level above.</summary>
    private static float Buff(int kind, int level) => (kind == 0 ? 0.02f : kind == 1 ? 0.05f : 0.10f) + 0.005f * (level - 1);
}

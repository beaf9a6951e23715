/*
 * Supplies the badged icons and the level badge that the lobby and shared pop-ups ask for by name.
 * The constants are the link: Sprites pairs each with its drawing, and templates pass the same
 * constant to their icons.
 */
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The pictures that only the lobby and the shared pop-ups use.</summary>
public sealed class LobbySprites : ISpriteSource
{
    public const string GoldBuff = "buff_gold";
    public const string ExpBuff = "buff_exp";
    public const string LevelBadge = "level_badge";
    public const string FriendRaid = "lobby_friend_raid";
    public const string EventQuest = "lobby_event_quest";
    public const string GrowthPackage = "lobby_growth";
    public const string SpecialGoods = "lobby_special_goods";

    public string Atlas => UIResourceMgr.Local;

    /// <summary>
    /// In the level badge the ribbons are mirrored about 84, half of its 168 units, and come first
    /// so that the star covers their upper ends. The star's notches lie at about 65, which leaves a
    /// gold rim around the disc of 56.
    /// </summary>
    public IEnumerable<(string Name, Drawing Drawing)> Sprites =>
    [
        (GoldBuff, Icons.Badged(Icons.Coin, Icons.ArrowUp)),
        (ExpBuff, Icons.Badged(Icons.Exp, Icons.ArrowUp)),
        (FriendRaid, Icons.Badged(Icons.Boss, Icons.Heart)),
        (EventQuest, Icons.Badged(Icons.Scroll, Icons.Star)),
        (GrowthPackage, Icons.Badged(Icons.Gift, Icons.ArrowUp)),
        (SpecialGoods, Icons.Badged(Icons.ChestRoyal, Icons.Diamond)),
        (LevelBadge, new(168, 168, c => c
            .Mirrored(84, _ => c.Shape("M56 110L34 160L56 153L68 166L84 120Z", Red))
            .Star(84, 80, 76, Gold, points: 16, inner: 0.86f)
            .Circle(84, 80, 56, Fill.Vertical(Violet, Plum))
            .Shine("M42 66Q48 42 72 35", 4, 0.4f))),
    ];
}

/*
 * Maps a bundle to its content folder and appends a resource name to form a path. The map is built
 * once, on the first init or the first lookup, and the shared instance keeps it from then on. It
 * only joins strings: it neither loads the resource nor checks that it exists, which is the work
 * of ResourceBundle, where bundles are registered under their names and not their folders.
 */
namespace Thistlecrown.Client;

/// <summary>The folder of the content tree from which each bundle is built.</summary>
public sealed class ResourcePathInfo
{
    private static ResourcePathInfo? shared;

    /// <summary>
    /// Null until init has run; nothing changes the map after that.
    /// </summary>
    private Dictionary<BUNDLELIST, string>? m_Dictionary;

    public static ResourcePathInfo intance => shared ??= new();

    /// <summary>
    /// Repeated calls keep the map already built, so GlobalTableManager and the lookup below can
    /// both call it in any order.
    /// </summary>
    public void init() => m_Dictionary ??= Folders();

    /// <summary>The path of a resource, or null for a bundle without a folder.</summary>
    public string? GetResourcePathInfo(BUNDLELIST bundle, string resourceName)
    {
        // Makes the lookup independent of start-up order, and is why the map cannot be null on the
        // next line.
        init();
        // ATLAS with "Main" gives "Atlas/Main". The name is appended unchanged, with no extension,
        // and an empty name gives the bare folder. TABLE_TEXTDATA has no entry, so it gives null.
        return m_Dictionary!.TryGetValue(bundle, out var folder) ? folder + resourceName : null;
    }

    /// <summary>
    /// Each folder must end in a slash, since the lookup adds none. The folders are spelled out
    /// because their letter case, as in "CreatureHead", cannot be derived from the upper-case
    /// member names. A key entered twice would not throw: the later folder would silently replace
    /// the earlier one.
    /// </summary>
    private static Dictionary<BUNDLELIST, string> Folders() => new()
    {
        [BUNDLELIST.TEXTURE_ICON_CREATUREHEAD] = "Texture/Icon/CreatureHead/",
        [BUNDLELIST.TEXTURE_ICON_ITEMICON] = "Texture/Icon/ItemIcon/",
        [BUNDLELIST.TEXTURE_ICON_CASHSHOP] = "Texture/Icon/CashShop/",
        [BUNDLELIST.TEXTURE_ICON_SKILL] = "Texture/Icon/Skill/",
        [BUNDLELIST.ATLAS] = "Atlas/",
        [BUNDLELIST.PREFABS_UI_COMMON] = "Prefabs/UI/Common/",
        [BUNDLELIST.PREFABS_UI_MAINMENU] = "Prefabs/UI/MainMenu/",
        [BUNDLELIST.PREFABS_UI_EDIT] = "Prefabs/UI/Edit/",
        [BUNDLELIST.PREFABS_UI_WORLDMAP] = "Prefabs/UI/WorldMap/",
        [BUNDLELIST.PREFABS_UI_CASHSHOP] = "Prefabs/UI/CashShop/",
        [BUNDLELIST.PREFABS_UI_BATTLEUI] = "Prefabs/UI/BattleUI/",
        [BUNDLELIST.PREFABS_EFFECT_UI] = "Prefabs/Effect/UI/",
        [BUNDLELIST.PREFABS_EFFECT_COMMON] = "Prefabs/Effect/Common/",
        [BUNDLELIST.PREFABS_UI_DUNGEON] = "Prefabs/UI/Dungeon/",
        [BUNDLELIST.PREFABS_UI_BOOK] = "Prefabs/UI/Book/",
        [BUNDLELIST.TEXTURE_DIALOGUE] = "Texture/Dialogue/",
        [BUNDLELIST.PREFABS_UI_FRIEND] = "Prefabs/UI/Friend/",
        [BUNDLELIST.PREFABS_UI_CHAT] = "Prefabs/UI/Chat/",
        [BUNDLELIST.UI_BG] = "UI/Bg/",
        [BUNDLELIST.PREFABS_UI_ACHIEVEMENT] = "Prefabs/UI/Achievement/",
        [BUNDLELIST.TEXTURE_ICON_ACHIEVEMENT] = "Texture/Icon/Achievement/",
        [BUNDLELIST.PREFABS_UI_FRIENDRAID] = "Prefabs/UI/FriendRaid/",
        [BUNDLELIST.TEXTURE_FRIENDRAID] = "Texture/FriendRaid/",
        [BUNDLELIST.TEXTURE_GUILDRAID] = "Texture/GuildRaid/",
        [BUNDLELIST.PREFABS_UI_MAILBOX] = "Prefabs/UI/MailBox/",
        [BUNDLELIST.PREFABS_UI_VIP] = "Prefabs/UI/VIP/",
        [BUNDLELIST.PREFABS_UI_EVENTUI] = "Prefabs/UI/EventUI/",
        [BUNDLELIST.TEXTURE_EVENT] = "Texture/Event/",
        [BUNDLELIST.PREFABS_UI_ABYSSRING] = "Prefabs/UI/AbyssRing/",
        [BUNDLELIST.PREFABS_UI_GUILD] = "Prefabs/UI/Guild/",
        [BUNDLELIST.TEXTURE_ICON_GUILDEMBLEM] = "Texture/Icon/GuildEmblem/",
        [BUNDLELIST.TEXTURE_ICON_GODDNESS] = "Texture/Icon/Goddness/",
        [BUNDLELIST.PREFABS_UI_GUILDRAID] = "Prefabs/UI/GuildRaid/",
        [BUNDLELIST.PREFABS_ETC_BOX] = "Prefabs/Etc/Box/",
        [BUNDLELIST.PREFABS_UI_DISPATCH] = "Prefabs/UI/Dispatch/",
        [BUNDLELIST.TEXTURE_ICON_DISPATCH] = "Texture/Icon/Dispatch/",
        [BUNDLELIST.PREFABS_UI_REALTIMEPVP] = "Prefabs/UI/RealTimePVP/",
        [BUNDLELIST.PREFABS_ETC_GACHACARD] = "Prefabs/Etc/GachaCard/",
        [BUNDLELIST.TEXTURE_ICON_RANKING] = "Texture/Icon/Ranking/",
        [BUNDLELIST.TEXTURE_WEATHER] = "Texture/Weather/",
        [BUNDLELIST.PREFABS_ETC_GUILDBOX] = "Prefabs/Etc/Guildbox/",
    };
}

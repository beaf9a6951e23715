/*
 * Maps each kind of battle window to a bundle and a template name, and clones that template on
 * request. CreateUIWindow registers its clone by kind, so that a repeated request gets the same
 * window, while CreateUIWithoutRigister leaves each clone to its caller. Both run through
 * InstantiateGameObject and LoadResrouceGameObject, and both hand the clone back inactive, so the
 * caller has to activate it. The registry belongs to a static instance and so outlives a scene,
 * until DestroyWindow drops one entry or Clear drops them all.
 */
namespace Thistlecrown.Client;

/// <summary>Makes the windows of the battle scene from their templates and keeps one of each kind.</summary>
public sealed class UIBattleWindowManager
{
    /// <summary>
    /// The name can't be derived from the kind: BattleWeatherUI loads "WeatherInfoPopup", and
    /// pvpVsStart loads "PvpVS" from the dungeon bundle. A second entry for a kind would silently
    /// replace the first, since the initializer assigns by index.
    /// </summary>
    private static readonly Dictionary<EnumBattleUI, (BUNDLELIST Bundle, string Name)> Templates = new()
    {
        [EnumBattleUI.BattleLoadingUI] = (BUNDLELIST.PREFABS_UI_BATTLEUI, "BattleLoadingUI"),
        [EnumBattleUI.BattleUI] = (BUNDLELIST.PREFABS_UI_BATTLEUI, "BattleUI"),
        [EnumBattleUI.BattleStartUI] = (BUNDLELIST.PREFABS_UI_BATTLEUI, "BattleStartUI"),
        [EnumBattleUI.BattleTurnUI] = (BUNDLELIST.PREFABS_UI_BATTLEUI, "BattleTurnUI"),
        [EnumBattleUI.BattleResultUI] = (BUNDLELIST.PREFABS_UI_BATTLEUI, "BattleResultUI"),
        [EnumBattleUI.BattleOptionUI] = (BUNDLELIST.PREFABS_UI_BATTLEUI, "BattleOptionUI"),
        [EnumBattleUI.BattleSkillDirectingUI] = (BUNDLELIST.PREFABS_UI_BATTLEUI, "BattleSkillDirectingUI"),
        [EnumBattleUI.BattleWeatherUI] = (BUNDLELIST.PREFABS_UI_BATTLEUI, "WeatherInfoPopup"),
        [EnumBattleUI.BattleWeatherDirectingUI] = (BUNDLELIST.PREFABS_UI_BATTLEUI, "BattleWeatherDirectingUI"),
        [EnumBattleUI.BattleCreatureHUD] = (BUNDLELIST.PREFABS_UI_BATTLEUI, "CreatureHUD"),
        [EnumBattleUI.CreatureResultIcon] = (BUNDLELIST.PREFABS_UI_COMMON, "CreatureResultIcon"),
        [EnumBattleUI.ItemBaseIcon] = (BUNDLELIST.PREFABS_UI_COMMON, "ItemBaseIcon"),
        [EnumBattleUI.CreatureResultRewardIcon] = (BUNDLELIST.PREFABS_UI_COMMON, "CreatureResultRewardIcon"),
        [EnumBattleUI.WealthIcon] = (BUNDLELIST.PREFABS_UI_COMMON, "WealthIcon"),
        [EnumBattleUI.BossGaugeUI] = (BUNDLELIST.PREFABS_UI_BATTLEUI, "BossGaugeUI"),
        [EnumBattleUI.BossGaugeRaidUI] = (BUNDLELIST.PREFABS_UI_BATTLEUI, "BossGaugeRaidUI"),
        [EnumBattleUI.BossGuildRaidSkillPopup] = (BUNDLELIST.PREFABS_UI_BATTLEUI, "BossGuildRaidSkillPopup"),
        [EnumBattleUI.BossGaugeGuildUI] = (BUNDLELIST.PREFABS_UI_BATTLEUI, "BossGaugeGuildRaidUI"),
        [EnumBattleUI.DailyResultUI] = (BUNDLELIST.PREFABS_UI_DUNGEON, "DailyResultWin"),
        [EnumBattleUI.TowerOfInfiniteResultUI] = (BUNDLELIST.PREFABS_UI_DUNGEON, "TowerOfInfiniteResultUI"),
        [EnumBattleUI.PvpResultUI] = (BUNDLELIST.PREFABS_UI_DUNGEON, "PvpResultWin"),
        [EnumBattleUI.pvpVsMe] = (BUNDLELIST.PREFABS_UI_BATTLEUI, "PvpVSMe"),
        [EnumBattleUI.pvpVsEnemy] = (BUNDLELIST.PREFABS_UI_BATTLEUI, "PvpVSEnemy"),
        [EnumBattleUI.pvpVsStart] = (BUNDLELIST.PREFABS_UI_DUNGEON, "PvpVS"),
        [EnumBattleUI.BattleSystemMessageUI] = (BUNDLELIST.PREFABS_UI_BATTLEUI, "BattleSystemMessage"),
        [EnumBattleUI.DaialogueUI] = (BUNDLELIST.PREFABS_UI_DIALOGUE, "DialogueUI"),
        [EnumBattleUI.BattleTutorialUI] = (BUNDLELIST.PREFABS_UI_BATTLEUI, "BattleTutorialUI"),
        [EnumBattleUI.FriendRaidResult] = (BUNDLELIST.PREFABS_UI_FRIENDRAID, "FriendRaidResult"),
        [EnumBattleUI.GuildRaidResult] = (BUNDLELIST.PREFABS_UI_GUILDRAID, "GuildRaidResult"),
        [EnumBattleUI.BossAppearenceUI] = (BUNDLELIST.PREFABS_UI_BATTLEUI, "BossAppearence"),
        [EnumBattleUI.AbyssRingResultUI] = (BUNDLELIST.PREFABS_UI_ABYSSRING, "AbyssRingResultUI"),
        [EnumBattleUI.BattleRewardUI] = (BUNDLELIST.PREFABS_UI_BATTLEUI, "BattleRewardUI"),
        [EnumBattleUI.BattleRewardTip] = (BUNDLELIST.PREFABS_UI_BATTLEUI, "BattleRewardTip"),
    };

    private static UIBattleWindowManager? shared;

    /// <summary>
    /// A value can be a window that was destroyed elsewhere, which is why the lookups test it for
    /// null as well as the key.
    /// </summary>
    private readonly Dictionary<EnumBattleUI, SceneObject> dicUIContainer = [];

    public static UIBattleWindowManager instance => shared ??= new();

    /// <summary>The window of a kind. The first request clones it, inactive; later ones ignore the parent and the mode.</summary>
    public T? CreateUIWindow<T>(EnumBattleUI kind, SceneObject? parent, SetTransformType mode = SetTransformType.Default)
        where T : Component
    {
        // The kind alone decides whether a window exists; T only picks the component to fetch from
        // it, so one window can be asked for through different component types.
        if (dicUIContainer.ContainsKey(kind)) return GetUIWindow<T>(kind);

        var window = InstantiateGameObject(kind, parent, false, mode);
        // Nothing is registered on failure, so the next request for the kind tries to clone again.
        if (window == null) return null;

        // Registered before T is looked up: a window without that component stays registered,
        // though this caller gets null.
        dicUIContainer[kind] = window;
        return window.Get<T>();
    }

    /// <summary>Clones one more of an element that appears many times, inactive.</summary>
    public T? CreateUIWithoutRigister<T>(EnumBattleUI kind, SceneObject? parent, SetTransformType mode = SetTransformType.Default)
        where T : Component
    {
        // The clone enters no registry, so GetUIWindow, DestroyWindow and Clear don't reach it,
        // and its caller has to keep track of it.
        var element = InstantiateGameObject(kind, parent, false, mode);
        return element != null ? element.Get<T>() : null;
    }

    /// <summary>The bundle and name of a kind's template, as a window's declaration lists the parts that it makes.</summary>
    public static (BUNDLELIST Bundle, string Template) PartOf(EnumBattleUI kind) => Templates[kind];

    /// <summary>
    /// Makes nothing: the result is null for a kind that was not created, for a window that is
    /// gone, and for one without a T.
    /// </summary>
    public T? GetUIWindow<T>(EnumBattleUI kind) where T : Component =>
        dicUIContainer.TryGetValue(kind, out var window) && window != null ? window.Get<T>() : null;

    public void DestroyWindow(EnumBattleUI kind)
    {
        // The entry goes even when its window is already gone, so the next CreateUIWindow clones a
        // new one.
        if (!dicUIContainer.Remove(kind, out var window) || window == null) return;

        // Hidden first, so that the window is off the screen even if its destruction takes effect
        // only later.
        window.Active = false;
        window.Destroy();
    }

    /// <summary>Forgets every window; they go with the scene.</summary>
    public void Clear() => dicUIContainer.Clear();

    public SceneObject? InstantiateGameObject(EnumBattleUI kind, SceneObject? parent, bool active, SetTransformType mode)
    {
        // Passes on the kind's own name, not the template's: for BattleWeatherUI that is
        // "BattleWeatherUI", although the template is "WeatherInfoPopup".
        var clone = UIResourceMgr.InstantiateGameObject(LoadResrouceGameObject(kind), parent, mode, kind.ToString());
        // Set either way, so the template's own active state doesn't decide whether the clone
        // shows.
        if (clone != null) clone.Active = active;
        return clone;
    }

    /// <summary>
    /// An unlisted kind gives null here, whereas PartOf throws for it.
    /// </summary>
    public SceneObject? LoadResrouceGameObject(EnumBattleUI kind) =>
        Templates.TryGetValue(kind, out var template)
            ? ResourceBundle.intance.ResourceObject<SceneObject>(template.Bundle, template.Name)
            : null;
}

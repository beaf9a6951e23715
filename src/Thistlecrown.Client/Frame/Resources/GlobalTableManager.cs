/*
 * Prepares the game's tables in one call to Init: the folder map is built, TableHost is told how
 * to find files and report errors, the start-up tables are loaded one after another, and GameRule
 * is initialised last. The order matters, because tables find their files through the TableHost
 * hooks. Init does not itself call StringTableManager.Init, although AllClear here empties that
 * manager's texts.
 */
namespace Thistlecrown.Client;

/// <summary>Loads the tables that most screens need, once. The others are loaded by their users.</summary>
public sealed class GlobalTableManager : Singleton<GlobalTableManager>
{
    /// <summary>
    /// Turned on by Init before the loads begin, so code running during them already reads true;
    /// only AllClear turns it off.
    /// </summary>
    private bool m_bActive;

    /// <summary>Whether the loading has run, which is not to say that every table loaded.</summary>
    public bool GetTableActive() => m_bActive;

    public void Init()
    {
        // Only builds the folder map early; a path lookup would build it on first use anyway.
        ResourcePathInfo.intance.init();
        m_bActive = true;
        // Must precede the loads, which have no other source for their files here.
        ConnectTables();
        LoadStartUpTables();
        GameRule.Init();
    }

    /// <summary>Drops the texts. The tables keep their rows until the next <see cref="Init"/> replaces them.</summary>
    public void AllClear()
    {
        m_bActive = false;
        // After this each text lookup gives the empty text until StringTableManager.Init runs
        // again.
        StringTableManager.instance.AllClear();
    }

    /// <summary>Lets every table, also those that are loaded later on demand, find its file.</summary>
    private static void ConnectTables()
    {
        // The bundle is looked up at each call, not when the hook is set, so tables loaded later
        // also see bundles registered in the meantime. A missing bundle or file gives null,
        // without a missing-asset report from ResourceBundle.
        TableHost.FindFile = name => ResourceBundle.intance.OptionalObject<BytesAsset>(BUNDLELIST.TABLE_TEXTDATA, name)?.GetBytes();
        TableHost.LogError = Log.Error;
    }

    /// <summary>
    /// There is no guard against repetition, so each Init loads the whole list again. An exception
    /// that escapes one load skips the rest of the list and GameRule.Init.
    /// </summary>
    private static void LoadStartUpTables()
    {
        CDATA_USERLEVEL_EXP.Load();
        CDATA_ITEM_NEW.Load();
        CDATA_ENCHANT_CREATURE_STATUS.Load();
        CDATA_CREATURE_STATUS_GROWTH.Load();
        CDATA_WORLDMAP_INFO.Load();
        CDATA_MISSION_INFO.Load();
        CDATA_MONSTER_GROUP.Load();
        CDATA_REWARD_NEW.Load();
        CDATA_COLOR_TABLE_DATA.Load();
        CDATA_MAP_STAGE.Load();
        CDATA_SKILL_NEW.Load();
        CDATA_CONDITION.Load();
        CDATA_FIREOBJECT_REMOTE.Load();
        CDATA_ARMY_ICON_RESOURCE.Load();
        CDATA_EPISODE.Load();
        CDATA_DIALOG_EVENT.Load();
        CDATA_SHOP_NEW.Load();
        CDATA_SHOP_NEW_CATEGORY.Load();
        CDATA_INTERACTION.Load();
        CDATA_ENVIRONMENT_WEATHER.Load();
        CDATA_ENVIRONMENT_WEATHERPATTERN.Load();
        CDATA_SOUND_BGM.Load();
        CDATA_SOUND_FX.Load();
        CDATA_DAILY_DUNGEON.Load();
        CDATA_FIXED_CONSTANTS.Load();
        CDATA_ITEM_OPTION.Load();
        CDATA_REINFORCE_STATUS_OPTION_NEW.Load();
        CDATA_REINFORCE_STATUS_OPTION_VALUE.Load();
        CDATA_VIP.Load();
        CDATA_INV_EXPAND_ITEM.Load();
        CDATA_INV_EXPAND_CREATURE.Load();
        CDATA_VIP_SPEED.Load();
        CDATA_SKILLPATTERN.Load();
        CDATA_SHOP_UNEQUIP.Load();
        CDATA_ITEM_MATERIAL_GENERATION.Load();
        CDATA_ITEM_ENCHANT_NEW.Load();
        CDATA_ITEM_ENCHANT_EXP_REVISE_NEW.Load();
        CDATA_CREATURE_RECOMPOUND.Load();
        CDATA_GUILD_MAIN.Load();
        CDATA_GUILD_TRIBUTE.Load();
        CDATA_GUILDMARK.Load();
        CDATA_ITEM_COMPOUND.Load();
        CDATA_DISPATCH.Load();
        CDATA_DISPATCH_CATEGORY.Load();
        CDATA_PVP_GRADE.Load();
        CDATA_PVP_RT_GRADE.Load();
        CDATA_PVP_RT_SCHEDULE.Load();
        CDATA_PVP_RT_STAGE.Load();
        CDATA_PVP_RT_TEAM.Load();
        CDATA_STAGE_WORLD_TYPE.Load();
        CDATA_LOADING.Load();
        CDATA_SHOP_SHOP_NEW_BOX.Load();
        CDATA_HERO_PRICE.Load();
        CDATA_GUILDRAID.Load();
        CDATA_GUILDRAID_PROGRESS.Load();
        CWEB_SHOP_BOX_GROUP_ENUM.Load();
        CWEB_SHOP_CATEGORY.Load();
        CWEB_SHOP_RESET_TIME_ENUM.Load();
        CWEB_SHOP_UI_PRICETYPE.Load();
        CDATA_EVENT_ATTENDENCE.Load();
        CDATA_CREATURE_LIMIT_LEVEL.Load();
        CDATA_TRANSCEND_MAIN.Load();
    }
}

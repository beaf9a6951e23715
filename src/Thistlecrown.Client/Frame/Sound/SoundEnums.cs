using System.Diagnostics.CodeAnalysis;

namespace Thistlecrown.Client;

/// <summary>The names of the sound manager's scene objects.</summary>
public enum SoundText : byte { SoundPlay, UIOneShot, SOUNDOBJECT }

/// <summary>The pieces of music, as keys of the music table.</summary>
public enum enSoundBGM
{
    MAINMENU = 0,
    TOWN = 1,
    LOGIN = 2,
    WORLD_MAP = 3,
    BATTLE = 4,
    LOOSE = 5,
    WIN = 6,
    INGAMETYPE_1 = 7,
    INGAMETYPE_2 = 8,
    INGAMETYPE_3 = 9,
    INGAMEBOSS_1 = 10,
    INGAMEBOSS_2 = 11,
    INGAMETYPE_LAST_1 = 12,
    INGAMETYPE_LAST_2 = 13,
    INGAMETYPE_LAST_3 = 14,
    TUTORIAL_INTRO = 15,
    TUTORIAL_BATTLESTART = 16,
    WEEK_BATTLESTART = 17,
    BOSS_BATTLESTART = 18,
    PVP_BATTLESTART = 19,
    CARDLOOP = 23,
    NONE = 24,
}

/// <summary>The interface effects, as keys of the effect table. Two of them may share a sound.</summary>
[SuppressMessage("Design", "CA1069", Justification = "The sound table plays one sound for both.")]
public enum enSoundFXUI
{
    BUTTON_SMALL = 0,
    BUTTON_MEDIUM = 1,
    BUTTON_LARGE = 2,
    STAR = 8,
    SHOPITEMOPEN = 66,
    SHOP_NORMAL_ITEM = 67,
    SHOP_PRIMIUM_ITEM = 68,
    ITEM_COMPOSE = 72,
    ITEM_REINFORCE_1 = 73,
    ITEM_REINFORCE_2 = 77,
    PVP_RESULT_WIN_FIREWORK = 77,
    UI_GETFRIEND = 18,
    UI_OPEN = 19,
    UI_FIREWORK = 71,
    UI_TEAMREGISTER = 5,
    UI_CONGRATURATION = 6,
    CREATURE_REINFORCE = 74,
    CREATURE_REINFORCE_SUCCESS = 76,
    CREATURE_REINFORCE_FAIL = 75,
    CREATURE_EVOLUTION = 70,
    CREATURE_COMPOSE = 69,
    CREATURE_DECOMPOSE = 79,
    UI_GET_DIA = 11,
    UI_GET_ITEM = 9,
    UI_GET_GOLD = 12,
    UI_BATTLE_START = 26,
    UI_BATTLE_CREATURE_CLICK = 27,
    UI_TITLE = 15,
    UI_BATTLE_GET_BOX = 28,
    UI_BATTLE_LOSE = 17,
    UI_CLOSE = 10,
    UI_GENERATION_ITEMCOMPOSE = 80,
    ABYSS_RING_ROTATION = 82,
    ABYSS_STAGEOPEN = 83,
    ABYSS_TREASUREOPEN = 84,
    UI_OPENBOX_CARDLOOP = 85,
    UI_OPENBOX_CREATURE = 86,
    UI_OPENBOX_ITEM = 87,
    UI_OPENCARD_NORMAL = 90,
    UI_OPENCARD_ROYAL = 91,
}

/// <summary>The battle effects, as keys of the effect table.</summary>
public enum enSoundFXBattle
{
    ITEM = 12,
    CREATURE_CLICK = 27,
    ROUNDSTART = 31,
    TURNCHANGE = 32,
    BUFF = 35,
    FREEZE = 42,
    REVIVAL = 49,
    STUN = 52,
    BATTLE_RESULT = 71,
}

namespace Thistlecrown.Client;

/// <summary>Scene names, the kinds of battle scene object, and the kinds of battle that the battle scene can build.</summary>
public enum EnumGameScene : byte
{
    PatchScene, LoginScene, MainMenuScene, BattleScene, BattlePvPScene, InGameBaseTutorial, InGameBase, WorldMap, None,
}

/// <summary>The window that the menu scene opens when it next starts.</summary>
public enum SceneUIOpenType : byte
{
    None, MainMenu, WorldMap, ReplayMap, NextMap, DailyDungeon, Pvp, AbyssRing, RetryAbyssRing, CashShop, Edit, FriendRaid,
    FriendRaidReady, RealTimePvP, RealTimePvP_READY, GuildRaid, GuildRaidReady, TowerOfInfinite, TowerOfInfinite_Ready,
}

/// <summary>The kind of an incoming chat line.</summary>
public enum enChatEnum { ChangeChannel, Nomral, System, Item, Guild }

/// <summary>Whether flood control currently keeps the player from chatting.</summary>
public enum enChatState { None, InputStopChatting }

/// <summary>The layers that tell cameras what to draw and rays what they hit.</summary>
public enum enRenderLayer
{
    UI = 5,
    EMPTY = 8, EFFECT, MAP, GRID, MOVEGRID, SKILLGRID, GOALMARKGRID, DIRGRID, CREATURE, ETCOBJECT,
}

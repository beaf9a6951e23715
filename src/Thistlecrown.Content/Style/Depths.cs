namespace Thistlecrown.Content;

/// <summary>
/// The panel depth of everything on screen. The back key reaches the registered window of the greatest depth, so a window lies above
/// every window that can open it.
/// </summary>
public static class Depths
{
    public const int Hud = 10;
    public const int Window = 50;

    /// <summary>What a window opens over itself without leaving, and a battle's banners and results.</summary>
    public const int Overlay = 80;
    public const int UpperBar = 315;

    /// <summary>The mail box, chat, options and sweep result, which cover the upper bar but lie under pop-ups.</summary>
    public const int Sheet = 335;

    /// <summary>Pop-ups start here, and each opens above those that are open already.</summary>
    public const int Popup = 400;
    public const int Tip = 800;
    public const int Toast = 900;
    public const int Tutorial = 7900;

    /// <summary>A feat's toast, which the tutorial's shade would otherwise dim: it plays over the lessons, under the loading
    /// mark.</summary>
    public const int Announcement = 8100;

    /// <summary>Under the message box, so that a failed reconnect can still be answered.</summary>
    public const int Loading = 8500;
    public const int SystemMessage = 9000;
    public const int Cover = 9800;
    public const int TouchEffect = 10000;

    // How far a nested panel stays above the panel around it, wherever that one lies.
    internal const int ListLift = 2;
    internal const int AboveLift = 24;
    internal const int TipLift = 45;

    public static int Of(enUIType type) => type switch
    {
        enUIType.LOGO or enUIType.MAINMENU or enUIType.BATTLE => Hud,
        enUIType.DUNGEON => 30,
        enUIType.MYGUILDMAIN => Window + 5,
        enUIType.DUNGEON_INFINITE_READY or enUIType.DUNGEON_PVPREADY or enUIType.REALTIMEPVPREADY or enUIType.RAID_READY
            or enUIType.STAGESELECT or enUIType.ABYSSRINGSTAGEINFO or enUIType.DISPATCHMISSIONWINDOW
            or enUIType.GUILDMODIFY or enUIType.GUILDINFORMATION or enUIType.GUILDRAID => Overlay,
        enUIType.DISPATCHTEAMWINDOW or enUIType.GUILDRAIDRANKING or enUIType.GUILDRAIDREADY => 110,
        enUIType.GUILDRAIDINFO => 135,
        enUIType.EDIT_TEAM => 160,
        enUIType.BOOK or enUIType.QUEST or enUIType.ACHIEVE or enUIType.EVENTMAIN or enUIType.ATTENDANCE => 190,
        enUIType.PACKAGEGROWTHEVENT or enUIType.SPECIALDAYEVENT or enUIType.MILLIGEEVENT or enUIType.NORMALDAYEVENT
            or enUIType.POPUPEVENT => 215,
        enUIType.BOOKDETAILCREATURE or enUIType.RESULT3D or enUIType.OTHERUSERINFO or enUIType.GUILDRAIDREWARD => 220,
        enUIType.SHOP => 245,
        enUIType.VIPMAINWINDOW => 270,
        enUIType.CARDDIRECTINGPANEL => 290,
        enUIType.UPPERMENU => UpperBar,
        enUIType.MAILBOX or enUIType.CHAT => Sheet,
        enUIType.VIPRANKUP or enUIType.ITEMUNEQUIPPOPUP => Popup,
        enUIType.SYSTEMPOPUP => SystemMessage,
        _ => Window,
    };
}

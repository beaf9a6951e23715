using static Thistlecrown.Client.BUNDLELIST;
using static Thistlecrown.Client.enUIType;

namespace Thistlecrown.Client;

// The window table: for each type, the class that is set up and opened, its template, and what changes around it.
public sealed partial class UIControlManager
{
    private const float LobbyCameraZ = -10;
    private const float ModelCameraZ = -12;

    private static readonly Dictionary<enUIType, WindowSource> WindowSources = new()
    {
        [MAINMENU] = new(PREFABS_UI_MAINMENU, "MainMenuWindow"),
        [WORLDMAP] = new(PREFABS_UI_WORLDMAP, "WorldMapWindow"),
        [SHOP] = new(PREFABS_UI_CASHSHOP, "CashShopWindow"),
        [EDIT_TEAM] = new(PREFABS_UI_EDIT, "EditWindow"),
        [DUNGEON] = new(PREFABS_UI_DUNGEON, "DungeonEnterance"),
        [DUNGEON_DAILY] = new(PREFABS_UI_DUNGEON, "DailyDungeonReady"),
        [DUNGEON_PVP] = new(PREFABS_UI_DUNGEON, "PvpMain"),
        [DUNGEON_INFINITE] = new(PREFABS_UI_DUNGEON, "TowerOfInfiniteMain"),
        [DUNGEON_INFINITE_READY] = new(PREFABS_UI_DUNGEON, "TowerOfInfiniteReady"),
        [DUNGEON_PVPREADY] = new(PREFABS_UI_DUNGEON, "PvpReady"),
        [DUNGEON_ABYSSRING] = new(PREFABS_UI_ABYSSRING, "AbyssRingWindow", Mode: SetTransformType.Default),
        [BOOK] = new(PREFABS_UI_BOOK, "BookWindow"),
        [FRIEND] = new(PREFABS_UI_FRIEND, "FriendWindow"),
        [QUEST] = new(PREFABS_UI_ACHIEVEMENT, "QuestWindow"),
        [ACHIEVE] = new(PREFABS_UI_ACHIEVEMENT, "AchieveWindow"),
        [RAID] = new(PREFABS_UI_FRIENDRAID, "FriendRaidWindow"),
        [VIPMAINWINDOW] = new(PREFABS_UI_VIP, "vip"),
        [CHAT] = new(PREFABS_UI_CHAT, "Chatting"),
        [CARDDIRECTINGPANEL] = new(PREFABS_UI_CASHSHOP, "GachaCardPanel", NewEachTime: true),
        [GUILDMAIN] = new(PREFABS_UI_GUILD, "GuildMain"),
        [MYGUILDMAIN] = new(PREFABS_UI_GUILD, "MyGuildMain"),
        [DISPATCHWINDOW] = new(PREFABS_UI_DISPATCH, "DispatchWindow"),
        [GUILDRAIDREWARD] = new(PREFABS_UI_GUILDRAID, "GuildRaidReward", NewEachTime: true),
        [OTHERUSERINFO] = new(PREFABS_UI_GUILD, "OtherUserInfomation"),
    };

    /// <summary>The chat lies above the windows and is not one of them, so the registry does not hold it.</summary>
    private UIWindow? m_ChatMainWindow;

    /// <summary>Opens the window of a type, making it first if need be, with the server's answer that it is to show.</summary>
    public void ShowWindow(enUIType type, object? answer = null)
    {
        var camera = CameraObject;
        switch (type)
        {
            case MAINMENU: Show<MainMenuWindow>(type, w => w.Init(type, camera, m_MainMenuMyAttackTeam3DObj)); break;

            case WORLDMAP: Show<WorldMapWindow>(type, w => w.Init(type, camera)); break;

            case SHOP: Show<CashShopWindow>(type, w => w.Init(type, camera), fill: w => w.SetCashShopOpenData(answer as _stShopOpenAck)); break;

            case EDIT_TEAM:
                Show<EditWindow>(type, w => w.Init(), open: w => w.OpenUI(type, camera));
                break;

            case DUNGEON:
                Show<DungeonEnterance>(type, w => w.Init(type),
                    open: w => w.OpenUI(GetWindow<MainMenuWindow>(MAINMENU)!.OnExtuteTutorialAfterEvent));
                break;

            // TODO(modes): add case DUNGEON_DAILY: Show<DailyDungeonReady>(type, w => w.Init(type, camera), fill: w => w.SetOpenData(answer as _stDailyDungeonEnterAck)); break;

            // TODO(pvp): add case DUNGEON_PVP: Show<PVPMainUI>(type, w => w.Init(type, camera), fill: w => w.SetData(answer as _stGetRankInfoListAck)); break;

            // TODO(modes): add case DUNGEON_INFINITE: Show<TowerOfInfiniteMainUI>(type, w => w.Init(type, camera), fill: w => w.SetData(answer as _stTowerGetInfoAck)); break;

            // TODO(modes): add case DUNGEON_INFINITE_READY: Show<TowerOfInfiniteReady>(type, w => w.Init(type, camera)); break;

            // TODO(pvp): add case DUNGEON_PVPREADY: Show<PvpReady>(type, w => w.Init(type, camera)); break;

            // TODO(modes): add case DUNGEON_ABYSSRING: Show<AbyssRingWindow>(type, fill: w => w.Init(answer as _stAbyssStageEnterAck), open: w => w.OpenUI(type)); break;

            case BOOK: Show<BookWindow>(type, w => w.Init(type, camera, m_BookWindowBg)); break;

            // TODO(social): add case FRIEND: Show<FriendWindow>(type, w => w.Init(type, camera)); break;

            // TODO(quests): add case QUEST: Show<QuestWindow>(type, w => w.Init(type, camera), opened: w => w.SetData()); break;

            // TODO(quests): add case ACHIEVE: Show<AchieveWindow>(type, w => w.Init(type, camera)); break;

            // TODO(modes): add case RAID: Show<FriendRaidWindow>(type, w => w.Init(type, camera), fill: w => { w.SetData(answer as _stFriendRaid_RaidListAck); w.CalcData(true); }, opened: w => { if (ReturnsToFriendRaid) w.BattleResult2RaidReady(); }); break;

            case VIPMAINWINDOW: Show<UIVipMainWindow>(type, w => w.Init(type, camera)); break;

            // TODO(social): add case CHAT: Show<Chat_Main>(type, w => w.Init(type, camera)); break;

            case CARDDIRECTINGPANEL:
                Show<GachaCardPanel>(type, w => w.Init(), fill: w =>
                {
                    if (answer is _stShopBuyAck bought) w.InitCard(bought);
                    if (answer is _stMailReadAck mail) w.InitCard(mail);
                });
                break;

            // TODO(guild): add case GUILDMAIN: Show<GuildMain>(type, w => { w.Init(); its guild list's CreateJoinRequestGuildList(answer as _stGuildRecommendListAck) }, fill: w => its guild list's CreateRecommendGuildList(the same)); break;

            // TODO(guild): add case MYGUILDMAIN: Show<MyGuildMain>(type, w => w.Init(), fill: w => w.GuildDetailInfoAck(answer as CGuildDetail)); if (TakeGuildRaidMark()) GetWindow<MyGuildMain>(type)!.ReopenGuildRaid(); break;

            // TODO(modes): add case DISPATCHWINDOW: Show<DispatchWindow>(type, w => w.Init()); break;

            // TODO(modes): add case GUILDRAIDREWARD: Show<GuildRaidReward>(type, w => w.Init(), fill: w => w.InitCard(answer as _stShopBuyAck)); break;

            // TODO(social): add case OTHERUSERINFO: Show<OtherUserInfomation>(type, w => w.Init(), opened: w => w.CreatreOtherUserTeamInfo(answer as _stGuildUserTeamInfoAck)); break;

            default:
                break;
        }
    }

    private static bool ReturnsToFriendRaid => GameSceneManager.Instance.UIOpenType == SceneUIOpenType.FriendRaidReady;

    private bool TakeGuildRaidMark()
    {
        var wasSet = reopensGuildRaid;
        reopensGuildRaid = false;
        return wasSet;
    }

    /// <summary>Shows one entry of the table.</summary>
    /// <param name="setUp">Runs once, on a window that was just made.</param>
    /// <param name="fill">Runs every time, before the window opens.</param>
    /// <param name="open">Opens the window, where its plain <c>OpenUI</c> will not do.</param>
    /// <param name="opened">Runs every time, after the window has opened.</param>
    internal void Show<T>(enUIType type, Action<T>? setUp = null, Action<T>? fill = null, Action<T>? open = null, Action<T>? opened = null)
        where T : UIWindow
    {
        MakeWayFor(type);
        var window = FindOrCreate(type, setUp);
        if (window == null) return;

        fill?.Invoke(window);
        if (open != null) open(window);
        else window.OpenUI();
        opened?.Invoke(window);
        ArrangeSceneFor(type);
    }

    private T? FindOrCreate<T>(enUIType type, Action<T>? setUp) where T : UIWindow
    {
        var source = WindowSources[type];
        var window = (type == CHAT ? m_ChatMainWindow : GetWindow(type)) as T;
        if (window != null && !source.NewEachTime) return window;

        window = Create<T>(source.Bundle, source.Template, source.Mode);
        if (window == null) return null;

        if (type == CHAT) m_ChatMainWindow = window;
        else if (type != OTHERUSERINFO) AddWindow(type, window);
        setUp?.Invoke(window);

        // Another player's profile joins the registry only once it is set up.
        if (type == OTHERUSERINFO) AddWindow(type, window);
        return window;
    }

    private void MakeWayFor(enUIType type)
    {
        switch (type)
        {
            case DUNGEON:
                if (GetWindow(MAINMENU) == null) ShowWindow(MAINMENU);
                WithWindow(MAINMENU, menu => menu.OpenUI());
                MoveCamera(LobbyCameraZ);
                break;
            case DUNGEON_DAILY or DUNGEON_PVP or DUNGEON_INFINITE:
                RemoveWindow(MAINMENU);
                break;
            case DUNGEON_INFINITE_READY:
                WithWindow(DUNGEON_INFINITE, tower => tower.CloseUI());
                break;
            case DUNGEON_PVPREADY:
                WithWindow(DUNGEON_PVP, arena => arena.CloseUI());
                break;
            case DUNGEON_ABYSSRING:
                SetMainMenu_3DObject(false);
                break;
        }
    }

    private void ArrangeSceneFor(enUIType type)
    {
        switch (type)
        {
            case MAINMENU:
                MoveCamera(LobbyCameraZ);
                break;
            case DUNGEON:
                SetMainMenu_3DObject(true);
                break;
            case EDIT_TEAM or BOOK or VIPMAINWINDOW:
                MoveCamera(ModelCameraZ);
                SetMainMenu_3DObject(false);
                break;
            case DUNGEON_DAILY or DUNGEON_PVP or DUNGEON_INFINITE:
                CloseMenuAndEntrance();
                SetMainMenu_3DObject(false);
                break;
            case DUNGEON_INFINITE_READY or DUNGEON_PVPREADY or DUNGEON_ABYSSRING:
                CloseMenuAndEntrance();
                break;
            case WORLDMAP or SHOP or FRIEND or RAID or GUILDMAIN or MYGUILDMAIN or DISPATCHWINDOW:
                SetMainMenu_3DObject(false);
                break;
        }
    }

    private void CloseMenuAndEntrance()
    {
        WithWindow(MAINMENU, menu => menu.CloseUI());
        WithWindow(DUNGEON, entrance => entrance.CloseUI());
    }

    private void WithWindow(enUIType type, Action<UIWindow> act)
    {
        var window = GetWindow(type);
        if (window != null) act(window);
    }

    private void MoveCamera(float z) => CameraObject.LocalPosition = new Vector3(0, 0, z);

    /// <summary>Where a window's template lives, and how it is cloned.</summary>
    private sealed record WindowSource(
        BUNDLELIST Bundle, string Template, SetTransformType Mode = SetTransformType.OriginValue, bool NewEachTime = false);
}

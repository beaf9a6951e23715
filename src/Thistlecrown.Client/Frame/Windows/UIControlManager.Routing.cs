/*
 * Opens the window that the menu scene was entered for, as GameSceneManager's UIOpenType tells.
 * OpenPendingWindow shows the world map, the main menu and the team editor directly; for other
 * values RequestWindow sends a packet, and the window has to wait for the answer. The abyss ring's
 * answer comes back through OnRecvAbyssRungEnterStage, which SendAbyssRingEnterStage installs
 * before it sends.
 */
namespace Thistlecrown.Client;

// Which window the menu scene starts with.
public sealed partial class UIControlManager
{
    /// <summary>Set when the scene was entered from a guild raid, until the guild window has led back to the raid.</summary>
    private bool reopensGuildRaid;

    private static CNetManager Net => CNetManager.Instance;

    public void SendAbyssRingEnterStage(bool IsRetryDungeon)
    {
        // Assigned before the packet goes out, so that the handler is in place when the answer
        // arrives.
        Net.AbyssRingStage.OnStageEnter = OnRecvAbyssRungEnterStage;
        var request = new _stAbyssStageEnterReq { IsRetryDungeon = IsRetryDungeon };
        Net.SendPacket(Net.AbyssRingStageProxy.AbyssStageEnter, request, typeof(_stAbyssStageEnterAck));
    }

    public void OnRecvAbyssRungEnterStage(_stAbyssStageEnterAck recvdata)
    {
        // Does nothing when no main menu is registered, as when the scene starts straight with the
        // abyss ring.
        RemoveWindow(enUIType.MAINMENU);
        ShowWindow(enUIType.DUNGEON_ABYSSRING, recvdata);
    }

    private void OpenPendingWindow()
    {
        var pending = GameSceneManager.Instance.UIOpenType;
        var toWorldMap = pending is SceneUIOpenType.WorldMap or SceneUIOpenType.ReplayMap or SceneUIOpenType.NextMap;

        if (toWorldMap) ShowWindow(enUIType.WORLDMAP);
        else if (pending == SceneUIOpenType.MainMenu) ShowWindow(enUIType.MAINMENU);
        else if (pending == SceneUIOpenType.Edit) ShowWindow(enUIType.EDIT_TEAM);
        else RequestWindow(pending);

        // Runs at once, even while a requested window still waits for its answer.
        if (pending != SceneUIOpenType.MainMenu) SetMainMenu_3DObject(false);
        // NextMap, for example, gets the world map's music, while Pvp and Edit get the main
        // menu's.
        SoundManager.Instance.LoadSoundBGMPlay(toWorldMap ? enSoundBGM.WORLD_MAP : enSoundBGM.MAINMENU, GameOption.intance.IsSoundBgm);
    }

    /// <summary>Sends the request whose answer opens the window.</summary>
    private void RequestWindow(SceneUIOpenType pending)
    {
        // A value without a case sends nothing.
        switch (pending)
        {
            case SceneUIOpenType.DailyDungeon:
                Net.SendPacket(Net.DailyDungeonProxy.DailyDungeonEnter, new _stDailyDungeonEnterReq(), typeof(_stDailyDungeonEnterAck));
                break;
            case SceneUIOpenType.Pvp:
                var topRanks = new _stGetRankInfoListReq { kPageIndex = 1, kRankType = _enRankType.eRANKTYPE_TOP };
                Net.SendPacket(Net.PVPRankProxy.GetRankInfoList, topRanks, typeof(_stGetRankInfoListAck));
                break;
            // Both values enter the stage by the same request; only RetryAbyssRing sets its retry
            // flag.
            case SceneUIOpenType.AbyssRing or SceneUIOpenType.RetryAbyssRing:
                SendAbyssRingEnterStage(pending == SceneUIOpenType.RetryAbyssRing);
                break;
            case SceneUIOpenType.CashShop:
                Net.SendPacket(Net.ShopProxy.ShopOpen, new _stShopOpenReq(), typeof(_stShopOpenAck));
                break;
            case SceneUIOpenType.FriendRaid or SceneUIOpenType.FriendRaidReady:
                Net.SendPacket(Net.FriendRaidProxy.FriendRaid_GetList, new _stFriendRaid_RaidListReq(), typeof(_stFriendRaid_RaidListAck));
                break;
            case SceneUIOpenType.GuildRaid or SceneUIOpenType.GuildRaidReady:
                // Set before sending, because the request asks only for the guild list, and the
                // flag has to remember that the raid comes after it.
                reopensGuildRaid = true;
                Net.SendPacket(Net.GuildProxy.GuildRecommendList, new _stGuildRecommendListReq(), typeof(_stGuildRecommendListAck));
                break;
            case SceneUIOpenType.TowerOfInfinite:
                Net.SendPacket(Net.BattleProxy.InfiniteTowerGetInfo, typeof(_stTowerGetInfoAck));
                break;
        }
    }
}

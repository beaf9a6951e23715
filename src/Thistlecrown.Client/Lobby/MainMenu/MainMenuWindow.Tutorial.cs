using static Thistlecrown.Client.enTutorialButtonEvent;

namespace Thistlecrown.Client;

// What the tutorial locks in the lobby, and the buttons that it may point at.
public sealed partial class MainMenuWindow
{
    private static Tutorial Guide => Game.TutorialManager;

    /// <summary>Runs when the log-on's event pop-ups, or the dungeon entrance, have closed.</summary>
    public void OnExtuteTutorialAfterEvent()
    {
        if (Guide.IsExcuteTutorialAtLobbyAfterEvent()) SetTutorialButtonEvent();
    }

    private void StartTutorialOrEvents()
    {
        if (Guide.lsExcuteTutorialAtLobby())
        {
            SetTutorialButtonEvent();
            return;
        }

        if (UserEventManager.intance.IsSendNoticeEvent(OnExtuteTutorialAfterEvent)) return;

        OnEventChainEnd();
    }

    /// <summary>What the end of the event pop-ups does: the mail box's lesson comes first, and the lobby's others after it.</summary>
    private void OnEventChainEnd()
    {
        if (!Tutorial.IsCompletedTutorial && !Guide.IsClearTutorial(_enTutorialLevel.Tutorial_14))
        {
            Guide.ExcuteMailBoxTutorialCloseShop();
            return;
        }

        OnExtuteTutorialAfterEvent();
    }

    private void SetTutorialButtons()
    {
        if (Tutorial.IsCompletedTutorial) return;

        if (!Account.IsClearStage(GameRule.ForceTutorialLastStage))
        {
            MenuButton[] closed =
            [
                m_ButtonTeam, m_ButtonAchieve, m_ButtonQuest, m_ButtonBook, m_ButtonShop, m_ButtonDungeon, m_ButtonDispatch,
                m_ButtonUserEvent, m_ButtonSpecialGoods, m_ButtonGrowthPackage,
            ];
            foreach (var button in closed) button.state = ButtonState.Off;
        }

        OpenAfter(m_ButtonFriend, _enTutorialLevel.Tutorial_16, UnlockStage.Friends);
        OpenAfter(m_ButtonGuild, _enTutorialLevel.Tutorial_26, UnlockStage.Guild);
        OpenAfter(m_ButtonFriendRaid, _enTutorialLevel.Tutorial_18, UnlockStage.FriendRaid);
        OpenAfter(m_ButtonDispatch, _enTutorialLevel.Tutorial_36, UnlockStage.Dispatch);
    }

    /// <summary>Until its lesson is over, a button is on only when its stage is cleared.</summary>
    private static void OpenAfter(MenuButton button, _enTutorialLevel lesson, _enMapStage stage)
    {
        if (!Guide.IsClearTutorial(lesson)) button.state = Account.IsClearStage(stage) ? ButtonState.On : ButtonState.Off;
    }

    private void SetTutorialButtonEvent()
    {
        if (Tutorial.IsCompletedTutorial) return;

        Guide.RegisterButtonEvent(MainLobbyAdvantureBtn, m_ButtonAdventure.Owner, OnShowAdventureWindow);
        Guide.RegisterButtonEvent(MainLobbyShopBtn, m_ButtonShop.Owner, OnShowCashShopWindow);
        Guide.RegisterButtonEvent(MainLobbyFriendBtn, m_ButtonFriend.Owner, OnShowFriendWindow);
        Guide.RegisterButtonEvent(MainLobbyFriendRaidBtn, m_ButtonFriendRaid.Owner, OnShowFriendRaidWindow);
        Guide.RegisterButtonEvent(MainLobbyDungeonEnterBtn, m_ButtonDungeon.Owner, OnShowDungeonWindow);
        Guide.RegisterButtonEvent(DispatchBtn, m_ButtonDispatch.Owner, OnShowDispatchWindow);
        Guide.RegisterButtonEvent(GuildBtn, m_ButtonGuild.Owner, OnShowGuild);
    }
}

namespace Thistlecrown.Journeys;

public sealed partial class Player
{
    public const string Nickname = "Rowan";

    /// <summary>Closes the game, starts it again and comes back in.</summary>
    public Player Restart()
    {
        game.Relaunch();
        return ComeIn();
    }

    /// <summary>Goes from the patch scene or the title into the game, answering whatever a first start asks on the way.</summary>
    public Player ComeIn(string language = "ENG", string nickname = Nickname)
    {
        string[] buttons = [language, "Download", "NextScene", "Yes", "Guest", "Nickname", "GameStart"];
        for (string? next = null; next != "GameStart";)
        {
            WaitUntil(() => (next = Clock.Frame % 8 == 0 ? Array.Find(buttons, CanClick) : null) is not null,
                what: "the next step of the login");
            Click(next!);
            if (next == "Nickname") Type(nickname).Click("Connect").WaitUntil(() => CanClick("GameStart"));
        }

        WaitUntil(() => NetWorkGameObjectBase.Instance!.IsGameConnect);
        WaitUntil(() => Scenes.FindFirst<ScreenCover>() == null || Scenes.CurrentName == nameof(EnumGameScene.LoginScene)).Wait(1f);

        // The lobby's event pop-ups ask the server one after the other; hidden for today, they end by themselves.
        return WaitUntil(() => !UserEventManager.intance.IsChainRunning || Scenes.FindFirst<PopupEventUI>() != null
            || Scenes.FindFirst<PackageGrowthEventUI>() != null || Scenes.FindFirst<SpecialDayEventUI>() != null
            || Scenes.FindFirst<NormalDayEventUI>() != null, what: "the event pop-ups");
    }
}

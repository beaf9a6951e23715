namespace Thistlecrown.Client;

/// <summary>Stands in where there is no game-services platform: nobody can sign in.</summary>
internal sealed class NoGameServices : IGameServices
{
    public bool IsAuthenticated => false;
    public string UserName => "";

    public void Activate() => Log.Info("No game-services platform is set up.");

    public void Authenticate(Action<bool, string> onDone) => onDone(false, "There is no game-services platform to sign in to.");

    public void ReportProgress(string achievementId, double percent) => Log.Info($"Achievement {achievementId}: {percent}%");

    public void ReportScore(string leaderboardId, int score) => Log.Info($"Leaderboard {leaderboardId}: {score}");

    public void ShowAchievements() => Log.Info("There is no achievements screen.");
}

/// <summary>Stands in where there is no social network: every login fails.</summary>
internal sealed class NoSocialLogin : ISocialLogin
{
    public bool IsInitialised { get; private set; }
    public string? UserId => null;

    public void Initialise(Action onDone, Action<bool> onGameShown)
    {
        IsInitialised = true;
        onDone();
    }

    public void ReportActivated() => Log.Info("No social login is set up.");

    public void LogIn(string readPermission, Action<SocialLoginResult?> onDone) =>
        onDone(new(Error: "There is no social network to log in to."));
}

/// <summary>Writes attribution events to the log, and sends them nowhere.</summary>
internal sealed class LoggedAttribution : IAttribution
{
    public void Start(string developerKey, string receiverName) => Log.Info($"Attribution started for {receiverName}.");

    public void Send(string eventName, params (string Key, object Value)[] values) =>
        Log.Info($"Attribution {eventName} {string.Join(' ', values)}");
}

/// <summary>Shows the game's own placard in place of an advert.</summary>
internal sealed class PlacardAdverts : IAdvertService
{
    public void Initialise(string applicationId) => Log.Info("Adverts are the game's own placard.");

    public IRewardedAdvert Load(string unitId, Action<AdvertEvent, string> listener)
    {
        listener(AdvertEvent.Loaded, "");
        return new Placard(listener);
    }

    /// <summary>An advert that is always ready, and only shows a placard.</summary>
    private sealed record Placard(Action<AdvertEvent, string> Listener) : IRewardedAdvert
    {
        public bool IsLoaded => true;

        public void Show()
        {
            if (Settings.Get(AdvertPlacard.FailsSetting)
                .Equals("true", StringComparison.OrdinalIgnoreCase)) Listener(AdvertEvent.ShowFailed, "set to fail");
            else AdvertPlacard.Show(happening => Listener(happening, ""));
        }
    }
}

namespace Thistlecrown.Client;

/// <summary>The outside services that the game talks to. Each starts as a stand-in that contacts nobody.</summary>
public static class OutsideServices
{
    public static IGameServices GameServices { get; set; } = new NoGameServices();
    public static ISocialLogin SocialLogin { get; set; } = new NoSocialLogin();
    public static IAdvertService Adverts { get; set; } = new PlacardAdverts();
    public static IAttribution Attribution { get; set; } = new LoggedAttribution();
}

/// <summary>A platform's sign-in, with its achievements and leaderboards.</summary>
public interface IGameServices
{
    bool IsAuthenticated { get; }
    string UserName { get; }

    void Activate();

    /// <summary>Reports whether it worked, and the platform's message.</summary>
    void Authenticate(Action<bool, string> onDone);

    void ReportProgress(string achievementId, double percent);
    void ReportScore(string leaderboardId, int score);
    void ShowAchievements();
}

/// <summary>A social network's login.</summary>
public interface ISocialLogin
{
    bool IsInitialised { get; }

    /// <summary>Null while nobody is logged in.</summary>
    string? UserId { get; }

    void Initialise(Action onDone, Action<bool> onGameShown);
    void ReportActivated();
    void LogIn(string readPermission, Action<SocialLoginResult?> onDone);
}

/// <summary>How a social network's login ended.</summary>
public sealed record SocialLoginResult(string? Error = null, bool IsCancelled = false, bool IsEmpty = false);

/// <summary>A source of rewarded adverts.</summary>
public interface IAdvertService
{
    void Initialise(string applicationId);

    /// <summary>Starts loading an advert, which reports all that happens to it to the listener.</summary>
    IRewardedAdvert Load(string unitId, Action<AdvertEvent, string> listener);
}

/// <summary>One advert, which can be shown once.</summary>
public interface IRewardedAdvert
{
    bool IsLoaded { get; }

    void Show();
}

/// <summary>What an advert reports to its listener.</summary>
public enum AdvertEvent { Loaded, LoadFailed, Opening, ShowFailed, RewardEarned, Closed }

/// <summary>Learns where installs came from, and how far players get.</summary>
public interface IAttribution
{
    void Start(string developerKey, string receiverName);
    void Send(string eventName, params (string Key, object Value)[] values);
}

/*
 * Turns the events of a rewarded advert into one ResultType for each request that runs to its end.
 * CreateReward loads an advert with OnAdvertEvent as its listener; ShowReward starts the routine
 * ServeRequest, which waits for the load, shows the advert and then checks _isResult frame by
 * frame. The listener writes the outcome into shared fields, and the routine hands it to the
 * caller. Closing an advert loads the next one at once.
 */
namespace Thistlecrown.Client;

/// <summary>How a request for an advert ended. Only <see cref="Finished"/> earns the reward.</summary>
public enum ResultType { None, Finished, Failed, Skipped }

/// <summary>Keeps one rewarded advert loaded, plays it on request, and tells the caller how it went.</summary>
public sealed class AdvertisementManager : Component
{
    /// <summary>
    /// Lines wait here until a request ends, so those of the first load are written only after the
    /// first request.
    /// </summary>
    private readonly Queue<string> _logQueue = [];
    private IRewardedAdvert? _rewardedAd;
    private Action<ResultType>? _rewardResultCallback;
    private ResultType _resultType;
    private bool _isLoadFailed;
    private bool _isResult;

    public static string AD_REWARD_UNIT_ID => Settings.Get("adverts.rewardUnit");

    /// <summary>Plays the advert. It serves one request at a time: a new one takes the place of the last.</summary>
    public void ShowReward(Action<ResultType>? callback)
    {
        // Replacing the callback and stopping the routine drops an unfinished request: its caller
        // gets no answer.
        _rewardResultCallback = callback;
        StopRoutines();
        Run(ServeRequest());
        Log.Info("ShowReward");
    }

    public void CreateReward()
    {
        // Cleared before Load, since a service may call the listener before Load returns, as
        // PlacardAdverts does; clearing it afterwards could wipe out a failure.
        _isLoadFailed = false;
        _rewardedAd = OutsideServices.Adverts.Load(AD_REWARD_UNIT_ID, OnAdvertEvent);
    }

    protected override void OnCreated()
    {
        OutsideServices.Adverts.Initialise(Settings.Get("adverts.application"));
        CreateReward();
    }

    private IEnumerator<Wait> ServeRequest()
    {
        (_isResult, _resultType) = (false, ResultType.None);
        // A failed load gets one new try per request; if that fails too, the loop below breaks and
        // the request ends as Failed.
        if (_isLoadFailed) CreateReward();
        while (_rewardedAd is { IsLoaded: false })
        {
            yield return Wait.Frame;
            if (_isLoadFailed) break;
        }

        if (_rewardedAd is { IsLoaded: true }) _rewardedAd.Show();
        else (_isResult, _resultType) = (true, ResultType.Failed);

        do yield return Wait.Frame;
        while (!_isResult);

        while (_logQueue.TryDequeue(out var line)) Log.Info(line);
        _rewardResultCallback?.Invoke(_resultType);
    }

    private void OnAdvertEvent(AdvertEvent happening, string message)
    {
        switch (happening)
        {
            case AdvertEvent.Loaded:
                _logQueue.Enqueue("HandleRewardBasedVideoLoaded event received");
                break;
            case AdvertEvent.LoadFailed:
                _logQueue.Enqueue("HandleRewardedAdFailedToLoad event received with message: " + message);
                _isLoadFailed = true;
                break;
            case AdvertEvent.Opening:
                _logQueue.Enqueue("HandleRewardedAdOpening event received");
                break;
            case AdvertEvent.ShowFailed:
                _logQueue.Enqueue("HandleRewardedAdFailedToShow event received");
                (_isResult, _resultType) = (true, ResultType.Failed);
                break;
            case AdvertEvent.RewardEarned:
                // The request stays open until Closed, which keeps Finished; Closed without a
                // reward turns None into Skipped.
                _resultType = ResultType.Finished;
                _logQueue.Enqueue($"HandleUserEarnedReward event received {_resultType}");
                break;
            case AdvertEvent.Closed:
                (_isResult, _resultType) = (true, _resultType == ResultType.None ? ResultType.Skipped : _resultType);
                _logQueue.Enqueue($"HandleRewardedAdClosed event received {_resultType}");
                CreateReward();
                break;
        }
    }
}

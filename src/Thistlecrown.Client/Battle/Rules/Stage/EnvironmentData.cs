namespace Thistlecrown.Client;

/// <summary>One spell of a stage's weather: when it comes, how long it stays, and what it shows and does.</summary>
public sealed class EnvironmentData
{
    /// <summary>A count that no longer runs down, either because it has ended or because it never does.</summary>
    private const int Stopped = -1;

    public int startRound;
    public int continueRound;
    public int continueShowCount;
    public SceneObject? EffectGo;
    public string IconSpriteName = "";
    public string directingSpriteName = "";
    public string szTitle = "";
    public string szDesc = "";
    public string szSimpleDesc = "";

    /// <summary>The skill whose conditions every unit holds while the weather lasts.</summary>
    public int pSkillTableIndex;

    /// <summary>The position of its row in the pattern table.</summary>
    public int createIndex;

    public Action<int>? OnStartRoundEvent;
    public Action<int>? OnEndRoundEvent;
    public Action<int>? OnDeleteEvent;
    public Action<EnvironmentData>? OnStartUIAction;
    public Action? OnEndUIAction;

    public bool IsStartAction { get; private set; }
    public bool IsClear { get; private set; }

    /// <summary>The spells of a weather pattern with their weather rows, as yet without effects or callbacks.</summary>
    public static IEnumerable<(EnvironmentData Entry, DATA_ENVIRONMENT_WEATHER Weather)> OfPattern(int pattern)
    {
        CDATA_ENVIRONMENT_WEATHERPATTERN.LoadIfEmpty();
        CDATA_ENVIRONMENT_WEATHER.LoadIfEmpty();
        foreach (var (position, row) in CDATA_ENVIRONMENT_WEATHERPATTERN.Rows.Index())
        {
            if (row.iPatternIndex != pattern || CDATA_ENVIRONMENT_WEATHER.Get(row.iWeatherIndex) is not { } weather) continue;

            var entry = new EnvironmentData
            {
                createIndex = position,
                startRound = row.iStartRound,
                continueRound = row.iContinous,
                continueShowCount = weather.iContinousEffect,
                szTitle = StringTableManager.GetData(weather.iWeatherTitle),
                szDesc = StringTableManager.GetData(weather.iDetailDesc),
                szSimpleDesc = StringTableManager.GetData(weather.iSimpleDesc),
                IconSpriteName = weather.szWeatherIcon,
                directingSpriteName = weather.szWeatherImage,
                pSkillTableIndex = weather.iBuffID,
            };
            yield return (entry, weather);
        }
    }

    public void RoundEvent(int round)
    {
        StartRoundEvent(round);
        ShowEffectCheck(round);
        EndRoundEvent(round);
    }

    public void StartRoundEvent(int round)
    {
        if (IsClear || round != startRound) return;

        IsStartAction = true;
        ShowEffect(true);
        OnStartRoundEvent?.Invoke(pSkillTableIndex);
        OnStartUIAction?.Invoke(this);
    }

    public void ShowEffectCheck(int round)
    {
        if (!IsStartAction || continueShowCount == Stopped || --continueShowCount > 0) return;

        continueShowCount = Stopped;
        ShowEffect(false);
    }

    public void EndRoundEvent(int round)
    {
        if (!IsStartAction || continueRound == Stopped || --continueRound >= 0) return;

        continueRound = Stopped;
        ShowEffect(false);
        OnEndRoundEvent?.Invoke(pSkillTableIndex);
        OnEndUIAction?.Invoke();
        OnDeleteEvent?.Invoke(createIndex);
    }

    /// <summary>Makes it count as current, for the windows that show a stage's weather before the battle.</summary>
    public void AttiveClearOff()
    {
        IsStartAction = true;
        IsClear = false;
    }

    public void AllClear()
    {
        IsClear = true;
        OnStartRoundEvent = OnEndRoundEvent = OnDeleteEvent = null;
        OnStartUIAction = null;
        OnEndUIAction = null;
        if (EffectGo != null) EffectGo.Destroy();
    }

    private void ShowEffect(bool isShown)
    {
        if (EffectGo != null) EffectGo.Active = isShown;
    }
}

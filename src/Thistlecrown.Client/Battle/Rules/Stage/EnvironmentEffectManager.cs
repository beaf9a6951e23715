/*
 * Builds the entries of a weather pattern, wires their callbacks to the spawn manager and the
 * battle UI, and passes them the round number. An entry counts down its own rounds and reports its
 * end through OnRemoveEvent. InitEnvironment adds to the list without emptying it; AllClear does
 * that.
 */
namespace Thistlecrown.Client;

/// <summary>Runs the weather of a stage, round by round.</summary>
public sealed class EnvironmentEffectManager : Component
{
    private readonly List<EnvironmentData> _pEnvironmentList = [];

    public void InitEnvironment(int pattern, InGameBase battle)
    {
        Owner.LocalPosition = Vector3.Zero;
        foreach (var (entry, weather) in EnvironmentData.OfPattern(pattern))
        {
            entry.EffectGo = BattleResourceManager.instance.CreateGameObject(
                weather.szWeatherResources, BattlePathType.MapEnvironment, Owner, false, SetTransformType.OriginValue);
            entry.OnStartRoundEvent = battle.spawnManager.OnStartRoundEnvironmentEffect;
            entry.OnEndRoundEvent = battle.spawnManager.OnEndRoundEnvironmentEffect;
            entry.OnDeleteEvent = OnRemoveEvent;
            entry.OnStartUIAction = battle.BattleUI.OnGetEnvironmentData;
            entry.OnEndUIAction = battle.BattleUI.OnTweenEndActionEvent;
            _pEnvironmentList.Add(entry);
        }
    }

    public void OnResetRound(int round)
    {
        foreach (var entry in _pEnvironmentList.Where(entry => !entry.IsClear)) entry.RoundEvent(round);
    }

    /// <summary>
    /// Clears the entry but leaves it in the list: the call comes from inside the loop of
    /// OnResetRound, where removing it would break the enumeration. IsClear keeps it out of later
    /// rounds.
    /// </summary>
    public void OnRemoveEvent(int createIndex) => _pEnvironmentList.Find(entry => entry.createIndex == createIndex)?.AllClear();

    public void AllClear()
    {
        foreach (var entry in _pEnvironmentList.Where(entry => !entry.IsClear)) entry.AllClear();
        _pEnvironmentList.Clear();
    }
}

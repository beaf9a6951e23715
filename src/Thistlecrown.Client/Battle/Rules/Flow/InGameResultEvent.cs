/*
 * Adds up frame time after Init until the given seconds have passed, runs the callback, and
 * destroys its owner on a later frame. Before Init the state is NONE and a frame only adds time,
 * which Begin sets back to zero.
 */
namespace Thistlecrown.Client;

/// <summary>One wait of a battle's ending. It calls back once and then removes its own object.</summary>
public sealed class InGameResultEvent : Component
{
    private const float LingerSeconds = 0.001f;

    private float time;
    private float endtime;
    private updateState enType;
    private enGameResultState enResultState;
    private DelegateOnceEventDone? onBaseEvent;
    private DelegateOnceEventDoneWithFlag? onGameResultEvent;

    /// <summary>How far the end of the battle has come.</summary>
    private enum updateState { NONE, START, DESTROY, END }

    public void Init(DelegateOnceEventDoneWithFlag callback, enGameResultState state, float seconds)
    {
        onGameResultEvent = callback;
        enResultState = state;
        Begin(seconds);
    }

    public void Init(DelegateOnceEventDone callback, float seconds)
    {
        onBaseEvent = callback;
        Begin(seconds);
    }

    protected override void OnFrame()
    {
        time += Clock.Delta;
        if (enType == updateState.START && time >= endtime)
        {
            time = 0;
            // The state moves on before the callbacks run, so a callback that calls Init again
            // keeps its new wait.
            enType = updateState.DESTROY;
            onBaseEvent?.Invoke();
            // WIN gives true and any other result false. A callback that no Init has set is null
            // and skipped.
            onGameResultEvent?.Invoke(enResultState == enGameResultState.WIN);
        }
        else if (enType == updateState.DESTROY && time >= LingerSeconds)
        {
            enType = updateState.NONE;
            Enabled = false;
            Owner.Destroy();
        }
    }

    private void Begin(float seconds)
    {
        time = 0;
        endtime = seconds;
        enType = updateState.START;
    }
}

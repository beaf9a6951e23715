namespace Thistlecrown.Client;

/// <summary>A one-shot timed event: a delay and the callback that the queue calls after it.</summary>
public class CAnimationEventBase
{
    /// <summary>The curve along which a value moves.</summary>
    public enum enAnimationType { enANITYPE_LERP, enANITYPE_SIN, enANITYPE_VESSEL }

    /// <summary>What a timed event changes.</summary>
    public enum enEventType
    {
        enEVENTTYPE_POS, enEVENTTYPE_ANGLE, enEVENTTYPE_SCALE, enEVENTTYPE_COLOR, enEVENTTYPE_TEXTCOUNT, enEVENTTYPE_TIME,
        enEVENTTYPE_POSV3, enEVENTTYPE_NEWEVENT, enEVENTTYPE_CUTVALUE,
    }

    protected enAnimationType _enAnimationType;
    protected float _fTimer;
    protected float _fTargetTime;
    protected bool _IsActive;

    /// <summary>The amplitude of the sine curve.</summary>
    protected float _fVelopcity;

    /// <summary>The angular speed of the sine curve, in radians a second.</summary>
    protected float _fSpeed;

    private CAnimationEventBase? _pNextEvent;
    private DelegateOnceEventDone? _pAnimateDoneDelegate;

    public CAnimationEventBase() { }

    public CAnimationEventBase(float fTime, DelegateOnceEventDone? pDelegate)
    {
        AddEvent(fTime);
        _pAnimateDoneDelegate = pDelegate;
    }

    public enEventType _enEventType { get; protected init; }

    public void SetAnimateDoneDelegate(DelegateOnceEventDone? pDelegate) => _pAnimateDoneDelegate = pDelegate;

    public void ExecuteDoneEvent()
    {
        var done = _pAnimateDoneDelegate;
        _pAnimateDoneDelegate = null;
        done?.Invoke();
    }

    /// <summary>True while this event or its chain runs, which includes the call in which the delay is reached.</summary>
    public virtual bool Update(float fElapsedTime)
    {
        if (!_IsActive) return _pNextEvent?.Update(fElapsedTime) ?? false;

        _fTimer += fElapsedTime;
        if (_fTargetTime <= _fTimer) _IsActive = false;
        return true;
    }

    public virtual void Init(float fTime) => AddEvent(fTime);

    /// <summary>Sets the delay and lets the timer run on from where it stands.</summary>
    public void AddEvent(float fTime)
    {
        _fTargetTime = fTime;
        _IsActive = true;
    }

    public virtual void AddEvent(Vector2 vPos_1, Vector2 vPos_2, enAnimationType enType, float fVel, float fSpeed, float fTime)
    {
        _enAnimationType = enType;
        _fVelopcity = fVel;
        _fSpeed = fSpeed;
        AddEvent(fTime);
    }

    /// <summary>Chains an event behind this one. Only the first event's callback is called, at the end of the chain.</summary>
    public virtual void NextEvent(CAnimationEventBase? pEvent) => _pNextEvent = pEvent;
}

namespace Thistlecrown.Widgets;

/// <summary>
/// Moves one value of its object from a start to an end over time. The enabled flag is the running state: a finished tween
/// disables itself.
/// </summary>
public abstract partial class UITweener : Component
{
    /// <summary>How a tween eases.</summary>
    public enum Method { Linear, EaseIn, EaseOut, EaseInOut, BounceIn, BounceOut }

    /// <summary>What a tween does at its end.</summary>
    public enum Style { Once, Loop, PingPong }

    private const float InstantSpeed = 1000;
    private const float ForwardSkipFactor = 0.8f;
    private const float ReverseSkipFactor = 0.2f;

    public Method method;
    public Style style;
    public Curve? animationCurve = StraightCurve();
    public bool ignoreTimeScale = true;
    public float delay;
    public float duration = 1;
    public bool steeperCurves;
    public int tweenGroup;
    public SceneObject? eventReceiver;
    public string? callWhenFinished;

    private bool mStarted;
    private float mStartTime;
    private float mDuration;
    private float mAmountPerDelta = InstantSpeed;
    private float mFactor;

    /// <summary>The signed change of the factor per second. A new <see cref="duration"/> also turns the tween forward.</summary>
    public float amountPerDelta
    {
        get
        {
            if (duration == mDuration) return mAmountPerDelta;

            mDuration = duration;
            return mAmountPerDelta = duration > 0 ? 1 / duration : InstantSpeed;
        }
    }

    public float tweenFactor
    {
        get => mFactor;
        set => mFactor = Maths.ClampToUnit(value);
    }

    public int direction => mAmountPerDelta < 0 ? -1 : 1;

    /// <summary>Sets up the object's ungrouped tween of this kind, or a new one, to play once from its start.</summary>
    public static T Begin<T>(SceneObject target, float duration) where T : UITweener, new()
    {
        var tween = target.All<T>().FirstOrDefault(candidate => candidate.tweenGroup == 0);
        if (tween == null) tween = target.Add<T>();

        tween.mStarted = false;
        tween.duration = duration;
        tween.mFactor = 0;
        tween.style = Style.Once;
        tween.mAmountPerDelta = Math.Abs(tween.mAmountPerDelta);
        tween.animationCurve = StraightCurve();
        tween.eventReceiver = null;
        tween.callWhenFinished = null;
        tween.Enabled = true;
        if (duration > 0) return tween;

        tween.Sample(1, true);
        tween.Enabled = false;
        return tween;
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    public void Play(bool forward = true)
    {
        mAmountPerDelta = forward ? Math.Abs(amountPerDelta) : -Math.Abs(amountPerDelta);
        Enabled = true;
        Step();
    }

    public void Toggle()
    {
        mAmountPerDelta = mFactor > 0 ? -amountPerDelta : Math.Abs(amountPerDelta);
        Enabled = true;
    }

    public virtual void ResetToBeginning()
    {
        mStarted = false;
        mFactor = mAmountPerDelta < 0 ? 1 : 0;
        Sample(mFactor, false);
    }

    /// <summary>The skip: jumps close to the end, from where a running tween runs out without its start delay.</summary>
    public virtual void ResetToFinish()
    {
        if (isBySkip) return;

        isBySkip = true;
        mStarted = true;
        mFactor = mAmountPerDelta < 0 ? ReverseSkipFactor : ForwardSkipFactor;
        Sample(mFactor, true);
    }

    /// <summary>Makes a tween that has not started rest at its object's present value.</summary>
    public virtual void Reset()
    {
        if (mStarted) return;

        SetStartToCurrentValue();
        SetEndToCurrentValue();
    }

    public virtual void SetStartToCurrentValue() { }

    public virtual void SetEndToCurrentValue() { }

    public void Sample(float factor, bool isFinished)
    {
        var eased = Ease(Maths.ClampToUnit(factor));
        OnUpdate(animationCurve?.At(eased) ?? eased, isFinished);
    }

    protected abstract void OnUpdate(float factor, bool isFinished);

    protected override void OnFirstFrame() => Step();

    protected override void OnFrame() => Step();

    protected override void OnDeactivated() => mStarted = false;

    private static Curve StraightCurve() => new(new CurveKey(0, 0, 0, 1), new CurveKey(1, 1, 1, 0));

    private void Step()
    {
        var now = (float)(ignoreTimeScale ? Clock.RealNow : Clock.Now);
        if (!mStarted)
        {
            mStarted = true;
            mStartTime = now + delay;
        }

        if (!isBySkip && now < mStartTime) return;

        mFactor += amountPerDelta * (ignoreTimeScale ? Clock.RealDelta : Clock.Delta);
        Wrap();
        if (style == Style.Once && (duration == 0 || mFactor is > 1 or < 0)) Finish();
        else Sample(mFactor, false);
    }

    private void Wrap()
    {
        if (style == Style.Loop && mFactor > 1) mFactor -= MathF.Floor(mFactor);
        if (style != Style.PingPong || mFactor is >= 0 and <= 1) return;

        mFactor = mFactor > 1 ? 1 - (mFactor - MathF.Floor(mFactor)) : -mFactor - MathF.Floor(-mFactor);
        mAmountPerDelta = -mAmountPerDelta;
    }

    private void Finish()
    {
        // A pass of no length ends at its end even in a frame in which no time has passed.
        mFactor = duration == 0 ? Math.Max(direction, 0) : Maths.ClampToUnit(mFactor);
        Sample(mFactor, true);

        // Something called from the sample may have turned the tween round.
        if (duration == 0 || (mFactor == 1 && mAmountPerDelta > 0) || (mFactor == 0 && mAmountPerDelta < 0)) Enabled = false;
        if (Owner.ActiveInTree) Run(ExcuteEvenetWithWaitTime());
    }

    private float Ease(float v) => method switch
    {
        Method.EaseIn => EaseIn(v),
        Method.EaseOut => EaseOut(v),
        Method.EaseInOut => EaseInOut(v),
        Method.BounceIn => BounceLogic(v),
        Method.BounceOut => 1 - BounceLogic(1 - v),
        _ => v,
    };

    private float EaseIn(float v)
    {
        v = 1 - MathF.Sin((1 - v) * MathF.PI / 2);
        return steeperCurves ? v * v : v;
    }

    private float EaseOut(float v)
    {
        v = MathF.Sin(v * MathF.PI / 2);
        return steeperCurves ? 1 - (1 - v) * (1 - v) : v;
    }

    private float EaseInOut(float v)
    {
        v -= MathF.Sin(v * MathF.Tau) / MathF.Tau;
        if (!steeperCurves) return v;

        var fromMiddle = 2 * v - 1;
        var rest = 1 - Math.Abs(fromMiddle);
        return (fromMiddle < 0 ? -1 : 1) * (1 - rest * rest) * 0.5f + 0.5f;
    }

    private static float BounceLogic(float x)
    {
        var (middle, lowest) = x switch
        {
            < 0.363636f => (0f, 0f),
            < 0.727272f => (0.545454f, 0.75f),
            < 0.90909f => (0.818181f, 0.9375f),
            _ => (0.9545454f, 0.984375f),
        };
        return 7.5625f * (x - middle) * (x - middle) + lowest;
    }
}

namespace Thistlecrown.Content;

// Ready-made tweens. Entrances play whenever the object is shown, unless a tween controller above them takes over.
public sealed partial class Piece
{
    /// <summary>Springs up to its size.</summary>
    public Piece PopIn(float seconds = 0.25f, float delay = 0, float from = 0) => Entrance<ScaleTween>(seconds, delay, tween =>
    {
        (tween.From, tween.To) = (Object.LocalScale * new Vector3(from, from, 1), Object.LocalScale);
        (tween.method, tween.animationCurve) = (UITweener.Method.Linear, new(new(0, 0, 0, 3), new(0.65f, 1.1f), new(1, 1)));
    });

    public Piece FadeIn(float seconds = 0.25f, float delay = 0) => Fade(0, null, seconds, delay);

    public Piece FadeOut(float seconds = 0.25f, float delay = 0) => Fade(null, 0, seconds, delay);

    /// <summary>Glides to its place from so far away.</summary>
    public Piece SlideIn(float x, float y, float seconds = 0.3f, float delay = 0) => Entrance<PositionTween>(seconds, delay,
        tween => (tween.From, tween.To) = (Object.LocalPosition + new Vector3(x, y, 0), Object.LocalPosition));

    /// <summary>Fades in, stays and fades out again within the time given, as a banner does.</summary>
    public Piece Flash(float seconds, float delay = 0) => With<Widget>().Entrance<AlphaTween>(seconds, delay, tween =>
    {
        (tween.From, tween.To, tween.method) = (0, 1, UITweener.Method.Linear);
        tween.animationCurve = new(new(0, 0), new(0.15f, 1), new(0.85f, 1), new(1, 0));
    });

    public Piece Pulse(float scale = 1.08f, float seconds = 0.6f) =>
        Sway<ScaleTween>(seconds, tween => (tween.From, tween.To) = (Object.LocalScale, Object.LocalScale * new Vector3(scale, scale, 1)));

    public Piece Bob(float x = 0, float y = 8, float seconds = 0.6f) =>
        Sway<PositionTween>(seconds, tween => (tween.From, tween.To) = (Object.LocalPosition, Object.LocalPosition + new Vector3(x, y, 0)));

    public Piece Blink(float seconds = 0.7f) => With<Widget>().Sway<AlphaTween>(seconds, tween => (tween.From, tween.To) = (1, 0.35f));

    /// <summary>Turns clockwise for ever, once in the time given.</summary>
    public Piece Spin(float seconds = 12) => Tween<RotationTween>(seconds, 0,
        tween => (tween.To, tween.style, tween.method) = (new(0, 0, -360), UITweener.Style.Loop, UITweener.Method.Linear));

    /// <summary>Adds any tween. It is set up after layout, so the object's place is known by then.</summary>
    public Piece Tween<T>(float seconds, float delay, Action<T> setUp) where T : UITweener, new()
    {
        var tween = Object.Add<T>();
        (tween.duration, tween.delay, tween.method) = (seconds, delay, UITweener.Method.EaseOut);
        return WhenPlaced(_ => setUp(tween));
    }

    /// <summary>Hands every tween in this piece that plays once, in order, to a controller that the game starts.</summary>
    public Piece Controlled(out TweenController controller)
    {
        var own = controller = Resolve<TweenController>();
        return WhenPlaced(_ =>
        {
            own.tween = [.. Object.AllBelow<UITweener>(inactiveToo: true).Where(tween => tween.style == UITweener.Style.Once)];
            own.m_TweenFinishTime = own.tween.Select(tween => tween.delay + tween.duration).DefaultIfEmpty().Max();
            foreach (var replay in Object.AllBelow<ReplayTweens>(inactiveToo: true)) replay.Enabled = false;
        });
    }

    private Piece Fade(float? from, float? to, float seconds, float delay) => With<Widget>().Entrance<AlphaTween>(seconds, delay,
        tween => (tween.From, tween.To) = (from ?? tween.Value, to ?? tween.Value));

    private Piece Entrance<T>(float seconds, float delay, Action<T> setUp) where T : UITweener, new() =>
        Tween(seconds, delay, setUp).With<ReplayTweens>();

    private Piece Sway<T>(float seconds, Action<T> setUp) where T : UITweener, new() =>
        Tween(seconds, 0, setUp + (tween => (tween.style, tween.method) = (UITweener.Style.PingPong, UITweener.Method.EaseInOut)));
}

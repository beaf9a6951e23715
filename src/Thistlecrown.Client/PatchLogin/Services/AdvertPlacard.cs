namespace Thistlecrown.Client;

/// <summary>A short placard that earns its reward when it is watched to the end, and may be skipped.</summary>
public sealed class AdvertPlacard : Component
{
    public const string TemplatePath = "Prefabs/AdvertPlacard";
    public const float Seconds = 4f;

    /// <summary>The setting that, set to true, makes the placard fail to show, as a real advert may.</summary>
    public const string FailsSetting = "adverts.fail";

    public AtlasSprite Gauge;
    public TextLabel SecondsLeft;
    public SceneObject SkipButton;

    private Action<AdvertEvent>? report;
    private float watched;

    public static void Show(Action<AdvertEvent> report)
    {
        var placard = UIResourceMgr.InstantiatePrefab(TemplatePath, Scenes.FindByTag(SystemPopupWindow.PopupPanelTag));
        if (placard != null) placard.Get<AdvertPlacard>()!.report = report;
        report(placard != null ? AdvertEvent.Opening : AdvertEvent.ShowFailed);
    }

    protected override void OnCreated() => PointerEvents.Of(SkipButton).Click = _ => Owner.Destroy();

    protected override void OnFrame()
    {
        watched += Clock.RealDelta;
        Gauge.Fill = watched / Seconds;
        SecondsLeft.Text = $"{MathF.Ceiling(MathF.Max(0, Seconds - watched))}";
        if (watched < Seconds) return;

        report?.Invoke(AdvertEvent.RewardEarned);
        Owner.Destroy();
    }

    protected override void OnDestroyed() => report?.Invoke(AdvertEvent.Closed);
}

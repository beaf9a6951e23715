namespace Thistlecrown.Client;

/// <summary>The full-screen fade around a scene change or another hard cut. Each use makes a new cover, which removes itself.</summary>
public sealed class ScreenCover : Component
{
    /// <summary>The usual change of alpha per frame.</summary>
    public const float DefaultStep = 0.02f;

    public const string TemplatePath = "Prefabs/ScreenCover";

    private const float ClearAlpha = 0.001f;
    private const float RemovalDelay = 1;

    public Widget uiSprite;
    public SceneObject? uiLoadinSpriteObj;

    private DelegateOnceEventDone? OnEventOnce;
    private float disappearUpdateTime = DefaultStep;
    private Routine? _StartEndCover;

    public static ScreenCover GetScreenCover()
    {
        var template = BuiltIn.Load<SceneObject>(TemplatePath);
        return UIResourceMgr.InstantiateGameObject(template, null, SetTransformType.IgnoreValue, "")!.Get<ScreenCover>()!;
    }

    /// <summary>Fades to full cover, calls back, and stays covered until the cover is removed.</summary>
    public void StartCover(DelegateOnceEventDone? OnEvent, SceneObject? anchor, bool IsShowLoadinMark, float disapperTime)
    {
        disappearUpdateTime = disapperTime;
        Show(0, OnEvent, anchor);
        StopKeptFade();
        if (uiLoadinSpriteObj != null) uiLoadinSpriteObj.Active = IsShowLoadinMark;
        _StartEndCover = Run(FadeOneWay(covering: true));
    }

    /// <summary>Fades away from full cover, then calls back.</summary>
    public void EndCover(DelegateOnceEventDone? OnEvent, SceneObject? anchor)
    {
        Show(1, OnEvent, anchor);
        Run(FadeOneWay(covering: false));
    }

    /// <summary>Fades in, calls back while nothing is visible, and fades out; the back key is blocked meanwhile.</summary>
    public void StartToEndCover(DelegateOnceEventDone? OnEvent, SceneObject? anchor, float disapperTime)
    {
        if (UIControlManager.instance != null) UIControlManager.instance.StopBackButtonActive();
        disappearUpdateTime = disapperTime;
        Show(0, OnEvent, anchor);
        Run(FadeInAndOut());
    }

    /// <summary>The fade in and out as a routine to wait on. It leaves the back key alone.</summary>
    public IEnumerator<Wait> IeStartToEndCover(DelegateOnceEventDone? OnEvent, SceneObject? anchor)
    {
        disappearUpdateTime = DefaultStep;
        Show(0, OnEvent, anchor);
        StopKeptFade();
        _StartEndCover = Run(FadeInAndOut());
        yield return Wait.For(_StartEndCover);
    }

    public void SetParent(SceneObject? parent)
    {
        Owner.AttachTo(parent);
        Owner.LocalPosition = Vector3.Zero;
        Owner.LocalScale = Vector3.One;
        Owner.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Lets a running fade go on in the next scene, for which the cover leaves its anchor.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        Owner.KeepAcrossScenes();
    }

    public void OnCompleted()
    {
        if (UIControlManager.instance != null) UIControlManager.instance.ReleaseBackButtonActive();
        Owner.Destroy();
    }

    protected override void OnCreated()
    {
        if (uiLoadinSpriteObj != null) uiLoadinSpriteObj.Active = false;
    }

    protected override void OnDestroyed() => OnEventOnce = null;

    private void Show(float alpha, DelegateOnceEventDone? callback, SceneObject? anchor)
    {
        uiSprite.Alpha = alpha;
        uiSprite.Owner.Active = true;
        OnEventOnce = callback;
        SetParent(anchor);
        Owner.Active = true;
    }

    private void StopKeptFade()
    {
        if (_StartEndCover != null) Stop(_StartEndCover);
    }

    private IEnumerator<Wait> FadeOneWay(bool covering)
    {
        while (covering ? StepIn() : StepOut()) yield return Wait.Frame;

        OnEventOnce?.Invoke();
        Finish();
    }

    private IEnumerator<Wait> FadeInAndOut()
    {
        while (StepIn()) yield return Wait.Frame;

        uiSprite.Alpha = 1;
        OnEventOnce?.Invoke();
        while (StepOut()) yield return Wait.Frame;

        uiSprite.Alpha = 0;
        Finish();
    }

    private bool StepIn()
    {
        if (uiSprite.Alpha >= 1) return false;
        uiSprite.Alpha += disappearUpdateTime;
        return true;
    }

    private bool StepOut()
    {
        if (uiSprite.Alpha <= ClearAlpha) return false;
        uiSprite.Alpha -= disappearUpdateTime;
        return true;
    }

    private void Finish()
    {
        OnEventOnce = null;

        // A cover that has faded away must not keep the pointer until it is removed.
        uiSprite.Owner.Active = uiSprite.Alpha > ClearAlpha;
        After(RemovalDelay, OnCompleted);
    }
}

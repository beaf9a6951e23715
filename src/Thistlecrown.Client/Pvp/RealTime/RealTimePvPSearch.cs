/*
 * Shows the state of a running search and lets the player cancel it. RealTimePvPReady opens the
 * window once its team is accepted and then calls MatchingFail or CloseUI according to the
 * server's result. OpenUI and MatchingFail are counterparts that swap picture, text and button,
 * and the blinking routine runs only in the searching state.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The search for an opponent: a blinking eye while it lasts, a cancel button, and a failure view.</summary>
public sealed class RealTimePvPSearch : UIWindowPopup
{
    public static readonly PanelDeclaration<RealTimePvPSearch> Panel = new(BUNDLELIST.PREFABS_UI_REALTIMEPVP, nameof(RealTimePvPSearch));

    private const float BlinkPause = 0.5f;

    public TextLabel _searchLabel;
    public TextLabel? _waitLabel;
    public SceneObject _MathingCancleButton;
    public TextLabel _MathingCancleButtonLabel;
    public SceneObject _MathingFailButton;
    public TextLabel _MathingFailButtonLabel;
    public AtlasSprite _ThumbNailSprite;
    public AtlasSprite _EyeSprite;

    public readonly string _SearchImg = "realpvp_thumbnailSearch";
    public readonly string _SearchFailImg = "realpvp_thumbnailSearchRedmark";

    private Routine? _EyeMoving;

    public override void Init()
    {
        _MathingCancleButtonLabel.Text = GetData(GeneralText.LiveCancelSearch);
        _MathingFailButtonLabel.Text = GetData(GeneralText.OK);
    }

    public override void OpenUI()
    {
        base.OpenUI();
        // The window is reused, so a blink from an earlier search may still be running; two
        // routines would toggle the same eye against each other.
        StopBlinking();
        _EyeMoving = Run(IeEyeMoving());
        _ThumbNailSprite.SpriteName = _SearchImg;
        _searchLabel.Text = GetData(GeneralText.LookingForOpponent);
        _MathingCancleButton.Active = true;
        _MathingFailButton.Active = false;
    }

    public void MatchingFail()
    {
        StopBlinking();
        _ThumbNailSprite.SpriteName = _SearchFailImg;
        _searchLabel.Text = GetData(GeneralText.NoOpponentFound);
        _MathingCancleButton.Active = false;
        _MathingFailButton.Active = true;
    }

    /// <summary>
    /// Only asks for the cancel. The window stays open until the server's answer reaches
    /// RecvPvPMatchingCancel.
    /// </summary>
    public void OnPvPMatchingCancel(SceneObject? go)
    {
        var net = CNetManager.Instance;
        net.BattleStub.OnRecvPvPMatchingCancelEvent = RecvPvPMatchingCancel;
        net.BattleProxy.PvPMatchingCancel();
    }

    public void RecvPvPMatchingCancel(_stPvPMatchingCancelAck ack) => CloseUI();

    public IEnumerator<Wait> IeEyeMoving()
    {
        while (true)
        {
            // Flips whatever state the eye is in, so a stopped blink leaves it shown or hidden as
            // it was.
            _EyeSprite.Owner.Active = !_EyeSprite.Owner.Active;
            // The loop has no end of its own and relies on StopBlinking.
            yield return Wait.Seconds(BlinkPause);
        }
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(_MathingCancleButton).Click = OnPvPMatchingCancel;
        PointerEvents.Of(_MathingFailButton).Click = OnClickBack;
    }

    protected override void OnDestroyed()
    {
        if (_MathingCancleButton != null) PointerEvents.Of(_MathingCancleButton).Click = null;
        if (_MathingFailButton != null) PointerEvents.Of(_MathingFailButton).Click = null;
        StopBlinking();
    }

    private void StopBlinking()
    {
        _EyeMoving?.Stop();
        _EyeMoving = null;
    }
}

/*
 * Shows the message for a cleared ring and lets the player leave by a button that appears after a
 * delay. OnCreated fills in the texts and hides the button. SetUI has to follow, since it alone
 * starts the delay that brings the button back, and pressing the button destroys the window.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>Celebrates the last treasure of the ring; its way out appears after a moment.</summary>
public sealed class AbyssAllClear : UIWindow
{
    public static readonly PanelDeclaration<AbyssAllClear> Panel = new(BUNDLELIST.PREFABS_UI_ABYSSRING, nameof(AbyssAllClear));

    public TextLabel _celebrateLabel;
    public TextLabel _abyssTitleComplteLabel;
    public TextLabel _abyssResetLabel;
    public TextLabel _closeLabel;
    public SceneObject _exitButton;
    public float _showExitButtonTime = 1.5f;

    /// <summary>
    /// The message's first position, null until SetUI runs. Later calls measure from it, so the
    /// message does not creep further down each time.
    /// </summary>
    private Vector3? messagePlace;

    public void SetUI(int remainCount)
    {
        _abyssResetLabel.SetShown(remainCount > 0);
        CentreTheMessage(alone: remainCount <= 0);
        _exitButton.Active = false;
        After(_showExitButtonTime, () => _exitButton.Active = true);
    }

    // Without the line on resets, the message moves down into the middle of the room that the two lines share.
    private void CentreTheMessage(bool alone)
    {
        messagePlace ??= _abyssTitleComplteLabel.Owner.LocalPosition;
        // With the message at Y 100 and the reset line at Y 40, the message alone goes to Y 70. X
        // and Z stay as they were.
        var shared = (messagePlace.Value + _abyssResetLabel.Owner.LocalPosition) / 2;
        _abyssTitleComplteLabel.Owner.LocalPosition = alone ? messagePlace.Value with { Y = shared.Y } : messagePlace.Value;
    }

    protected override void OnCreated()
    {
        _celebrateLabel.Text = GetData(GeneralText.Congratulations);
        _abyssTitleComplteLabel.Text = GetData(GeneralText.AbyssRingCleared);
        _abyssResetLabel.Text = GetData(GeneralText.ResetToPlayAgain);
        _closeLabel.Text = GetData(GeneralText.ClickToContinue);
        _exitButton.Active = false;
        PointerEvents.Of(_exitButton).Click = OnExitEvent;
    }

    protected override void OnDestroyed() => PointerEvents.Of(_exitButton).Click = null;

    private void OnExitEvent(SceneObject? source)
    {
        if (source != null) Owner.Destroy();
    }
}

/*
 * Holds the shared logic of a button that has three groups of scene objects, one per state.
 * Assigning the state hides two groups and shows the third, all through one null-tolerant helper.
 * The labels are separate: their text, colour and visibility change only through their own
 * methods, not with the state.
 */
namespace Thistlecrown.Widgets;

/// <summary>The looks of a three-state button. <see cref="ALL"/> only addresses the three sprite images at once.</summary>
public enum ButtonState { Off, On, None, ALL }

/// <summary>Shows one of three sets of objects, each with a label of its own.</summary>
public abstract class ThreeStateButton : Component
{
    public SceneObject?[] _uiOnImages = [];
    public SceneObject?[] _uiOffImages = [];
    public SceneObject?[] _uiNoneImages = [];
    public TextLabel? uiOnLabels;
    public TextLabel? uiOffLabels;
    public TextLabel? uiNoneLabels;

    /// <summary>
    /// The initial None moves no image by itself; the groups are first brought into line when the
    /// state property is assigned.
    /// </summary>
    [Stored] private ButtonState _state = ButtonState.None;

    public SceneObject?[] uiOnImages => _uiOnImages;

    public SceneObject?[] uiOffImages => _uiOffImages;

    public SceneObject?[] uiNoneImages => _uiNoneImages;

    public ButtonState state
    {
        get => _state;
        set
        {
            // There is no early return for an equal value, so assigning the current state again
            // reapplies it to the images.
            _state = value;
            var (hidden, alsoHidden, shown) = value switch
            {
                ButtonState.On => (_uiOffImages, _uiNoneImages, _uiOnImages),
                ButtonState.Off => (_uiOnImages, _uiNoneImages, _uiOffImages),
                _ => (_uiOnImages, _uiOffImages, _uiNoneImages),
            };
            foreach (var image in hidden) SetImageActive(image, false);
            foreach (var image in alsoHidden) SetImageActive(image, false);
            // Showing comes last, so an object listed in two groups ends up active if either is
            // the chosen one.
            foreach (var image in shown) SetImageActive(image, true);
        }
    }

    public void SetImageActive(SceneObject? image, bool active)
    {
        if (image != null) image.Active = active;
    }

    public void PlayTweenAtOn(bool isPlay)
    {
        foreach (var image in _uiOnImages)
        {
            if (image == null) continue;

            // Read before the tween call, so that stopping leaves each image as visible as it was;
            // when playing, whatever the call sets stands.
            var wasActive = image.Active;
            AnimationUtil.PlayTween(image, isPlay);
            if (!isPlay) image.Active = wasActive;
        }
    }

    public void SetOnLabel(string text) => SetText(uiOnLabels, text);

    public void SetOffLabel(string text) => SetText(uiOffLabels, text);

    public void SetNoneLabel(string text) => SetText(uiNoneLabels, text);

    public void SetLabel(string text)
    {
        SetOnLabel(text);
        SetOffLabel(text);
        SetNoneLabel(text);
    }

    /// <summary>
    /// Null means that no label is assigned; an assigned label without text gives an empty string.
    /// </summary>
    public string? GetOnLabel() => uiOnLabels != null ? uiOnLabels.Text : null;

    public string? GetOffLabel() => uiOffLabels != null ? uiOffLabels.Text : null;

    /// <summary>
    /// Switches the label's whole owner object. The label must be assigned, as a null one throws
    /// here, while SetOnLabel skips it.
    /// </summary>
    public void OnLabelActive(bool isActive) => uiOnLabels!.Owner.Active = isActive;

    public void OffLabelActive(bool isActive) => uiOffLabels!.Owner.Active = isActive;

    public void ColorOnLabel(Color color)
    {
        if (uiOnLabels != null) uiOnLabels.Color = color;
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}

/// <summary>A three-state button of objects and labels alone.</summary>
public class SpriteOnOff : ThreeStateButton;

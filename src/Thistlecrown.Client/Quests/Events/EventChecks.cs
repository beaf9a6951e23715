namespace Thistlecrown.Client;

/// <summary>The don't-show-today check that every event window carries.</summary>
public static class EventChecks
{
    /// <summary>Off, with its caption in every state.</summary>
    public static void Reset(CustomButtonUI check)
    {
        check.state = ButtonState.Off;
        var caption = StringTableManager.GetData(GeneralText.HideForToday);
        check.SetOnLabel(caption);
        check.SetOffLabel(caption);
        check.SetNoneLabel(caption);
    }

    /// <summary>
    /// A click on the check: ticking it saves today under the key and closes the window; un-ticking saves the window's unmark value
    /// and leaves it open. Without a key nothing is saved.
    /// </summary>
    public static void Toggle(SceneObject? button, string? key, int today, int unmarked, Action close)
    {
        if (button == null || !button.TryGetAbove<CustomButtonUI>(out var check)) return;

        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        if (check.state != ButtonState.Off)
        {
            check.state = ButtonState.Off;
            if (key != null) EventDates.SetMark(key, unmarked);
            return;
        }

        check.state = ButtonState.On;
        if (key != null) EventDates.SetMark(key, today);
        close();
    }
}

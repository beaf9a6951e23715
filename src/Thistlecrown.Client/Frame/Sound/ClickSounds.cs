namespace Thistlecrown.Client;

/// <summary>The sound of a button's handler, which code may also call without a button.</summary>
public static class ClickSounds
{
    /// <summary>Plays an effect, unless nothing was pressed.</summary>
    public static void PlayClick(this SceneObject? pressed, enSoundFXUI sound)
    {
        if (pressed != null) SoundManager.Instance.PlayFX(sound);
    }
}

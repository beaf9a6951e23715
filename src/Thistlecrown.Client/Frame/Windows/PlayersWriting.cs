namespace Thistlecrown.Client;

/// <summary>
/// Shows what players wrote for others to read (names, a guild's notice and description) with the game's markup off, so that a
/// colour code or a typed line break in it shows as the letters that were typed.
/// </summary>
public static class PlayersWriting
{
    public static void ShowWritten(this TextLabel label, string text)
    {
        label.UsesMarkup = false;
        label.Text = text;
    }
}

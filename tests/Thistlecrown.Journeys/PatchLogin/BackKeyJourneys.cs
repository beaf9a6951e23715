/*
 * Drives the patch and login screens from a fresh install by clicks and key presses, and checks
 * them by the text on view. Escape has to close the topmost open thing first, and asks to quit
 * only when nothing is left to close.
 */
namespace Thistlecrown.Journeys;

/// <summary>What Escape does on the screens before the game, and what those screens say in the language the player chose.</summary>
public sealed class BackKeyJourneys : Journey
{
    [Fact]
    public void Escape_closes_what_is_open_on_the_first_screens_and_otherwise_asks_to_quit() => PlayFromInstall(player =>
    {
        player.Sees("English").Press(Key.Escape).Sees("Quit the game?").Picture("patch-quit").Click("No").SeesNo("Quit the game?");
        player.Click("ServerChange").Sees("Select server").Press(Key.Escape).SeesNo("Select server");
        // A second Escape answers the question like "No", since the question is itself an open
        // window.
        player.Sees("English").Press(Key.Escape).Sees("Quit the game?").Press(Key.Escape).SeesNo("Quit the game?");

        player.Click("English").Click("Download").Sees("FILE : ").WaitUntil(() => player.CanClick("NextScene")).Click("NextScene");
        // The half second gives a quit question wrongly raised by the same key press time to
        // appear before the next check.
        player.Sees("Play as Guest").Press(Key.Escape).SeesNo("Play as Guest").Wait(0.5f);
        Assert.False(SystemPopupWindow.Instance.IsOpen);
        player.Press(Key.Escape).Sees("Quit the game?").Picture("login-quit").Click("No").SeesNo("Quit the game?");
        player.Click("Sign in").Sees("Play as Guest");
    });

    [Theory]
    [InlineData("English", "Tap to play", "눌러서 시작")]
    [InlineData("한국어", "눌러서 시작", "Tap to play")]
    [InlineData("中文", "点击开始", "Tap to play")]
    public void The_card_game_speaks_only_the_chosen_language(string language, string tap, string other) => PlayFromInstall(player =>
    {
        player.Click(language).Click("Download").Sees(tap).SeesNo(other).Picture($"patch-cards-{language}", settle: 0f);
    });
}

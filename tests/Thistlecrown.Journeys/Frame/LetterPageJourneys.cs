namespace Thistlecrown.Journeys;

/// <summary>
/// Text comes out the same to the last bit whatever the side of the pages that hold its letters, and so wherever on them the letters
/// lie: a larger screen draws its letters on larger pages.
/// </summary>
public sealed class LetterPageJourneys : Journey
{
    [Fact]
    public void Text_looks_the_same_on_pages_of_any_side() => PlayOnScreen(player =>
    {
        try
        {
            player.Finds<MainMenuWindow>();
            player.Wait(1);
            LooksTheSame("lobby");

            // A page growing in draws its letters smaller than their pixels, between them.
            InputFeed.MovePointer(player.Aim("guild"));
            InputFeed.PressPointer();
            InputFeed.ReleasePointer();
            player.Wait(0.1f);
            LooksTheSame("guild page as it opens");
            player.Finds<GuildMain>();
            player.Wait(1);
            LooksTheSame("guild page");
            player.Press(Key.Escape).Finds<MainMenuWindow>();

            player.Click(player.Finds<MainMenuWindow>().m_ButtonShop).Finds<CashShopWindow>();
            player.Wait(1);
            LooksTheSame("shop");
        }
        finally
        {
            TextLabel.LetterPageSide = 0;
        }
    });

    private static void LooksTheSame(string screen)
    {
        var window = (GameWindow)Display.BackEnd;
        window.RedrawsDamage = false;
        TextLabel.LetterPageSide = 1024;
        var first = window.Capture().Pixels;
        foreach (var side in (int[])[2048, 4096])
        {
            TextLabel.LetterPageSide = side;
            var drawn = window.Capture().Pixels;
            Assert.True(first.AsSpan().SequenceEqual(drawn), $"The {screen} came out otherwise with its letters on pages of {side}.");
        }
        TextLabel.LetterPageSide = 0;
        window.RedrawsDamage = true;
    }
}

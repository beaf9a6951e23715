/*
 * Checks line wrapping on chosen texts with a limit of 10, and then on 200 random messages at the
 * limit that system messages use.
 */
namespace Thistlecrown.Journeys;

/// <summary>The wrapping of the server's system messages.</summary>
public sealed class WrappingTests
{
    /// <summary>
    /// A gap just past the limit keeps its space before the break, while an earlier gap is replaced
    /// by it. Without a gap the text is cut at 10, yet a tail of 13 stays whole.
    /// </summary>
    [Theory]
    [InlineData("short", "short")]
    [InlineData("one two three four", "one two three \nfour")]
    [InlineData("one unbelievables go", "one\nunbelievables go")]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123456", "abcdefghij\nklmnopqrst\nuvwxyz0123456")]
    [InlineData("one two\nunbroken", "one two\nunbroken")]
    public void Lines_break_at_a_gap_near_the_limit(string text, string wrapped) =>
        Assert.Equal(wrapped, GameRule.ChangeTextWithLine(text, 10, false));

    [Fact]
    public void No_letter_is_lost_however_many_lines_there_are()
    {
        // The fixed seed gives the same messages on each run, so a failure can be repeated.
        var random = new Random(1);
        for (var round = 0; round < 200; round++)
        {
            var words = Enumerable.Range(0, 80).Select(_ => random.GetString("abcdefgh", random.Next(1, 25)));
            var message = string.Join(' ', words);
            var wrapped = GameRule.ConvertSystemMeesage(message);

            // Only letters are compared, because a break may replace a space.
            Assert.Equal(message.Where(char.IsLetter), wrapped.Where(char.IsLetter));
            Assert.All(wrapped.Split('\n'), line => Assert.InRange(line.Length, 0, 110));
        }
    }
}

namespace Thistlecrown.Journeys;

/// <summary>The letters of a label made before it shows: they are the very ones that its first drawing uses.</summary>
public sealed class LetterTests : Journey
{
    [Theory]
    [InlineData("Ahead of the window", 0f, 1f, 400)]
    [InlineData("Outlined in ink", 2f, 1f, 400)]
    [InlineData("Drawn twice as large", 2f, 2f, 400)]
    [InlineData("Shrunk to fit a narrow label", 2f, 1f, 120)]
    public void A_label_whose_letters_were_made_hidden_draws_no_new_character_when_it_shows(string text, float outline, float scale,
        int width) => Isolated(() =>
    {
        var page = TestContent.SpawnScreen().AddChild("Page");
        page.LocalPosition = new(13.3f, -7.6f, 0);
        page.LocalScale = new(scale, scale, 1);
        var label = page.AddChild("Label").Add<TextLabel>();
        (label.Text, label.OutlineWidth, label.Size) = (text, outline, new(width, 40));
        page.Active = false;
        GameLoop.Step(1 / 60f);

        var before = TextLabel.CharactersDrawn;
        var made = label.PrepareLetters();
        Assert.True(made > 0);
        Assert.Equal(0, label.PrepareLetters());

        page.Active = true;
        Display.BuildFrame();
        Assert.Equal(before + made, TextLabel.CharactersDrawn);

        // The frame does draw the label: letters that it had not made ahead are drawn with it.
        label.Text = "Quixotic zeal";
        Display.BuildFrame();
        Assert.True(TextLabel.CharactersDrawn > before + made);
    });
}

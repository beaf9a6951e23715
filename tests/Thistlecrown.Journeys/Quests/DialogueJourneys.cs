/*
 * Plays the story's dialogues in a running game and checks their text, portraits, order and
 * closing. Most of the tests make a window with NewWindow, give it episodes through InitTextData
 * and only then call OpenUI; the prologue test instead watches the dialogue that a new player's
 * game starts by itself. Reading goes through the player's ReadDialogue, whose callback sees each
 * line as it shows.
 */
namespace Thistlecrown.Journeys;

/// <summary>The story, as the player reads it.</summary>
public class DialogueJourneys : Journey
{
    private const int UnknownEpisode = 1;

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_line_of_the_story_shows_in_order_and_fits(Start start) => Play(start, player =>
    {
        var window = NewWindow();
        foreach (var episode in CDATA_EPISODE.Rows)
        {
            var seen = new List<string>();
            var lines = CDATA_DIALOG_EVENT.Rows.Where(line => line.EpisodeIndex == episode.EpisodeIndex).ToList();
            window.Init();
            // Only the index is taken from the row; the type is set to UI for every episode, so
            // that all of them are read in the same way whatever their own type is.
            var byClicks = new DATA_EPISODE { EpisodeIndex = episode.EpisodeIndex, EpisodeType = (int)enTypeDialogueSequence.UI };
            window.InitTextData([byClicks], null, IsBattleScene: false);
            window.OpenUI();
            player.ReadDialogue(line =>
            {
                // The line must be added before the checks, because its place in the table's list
                // is worked out as seen.Count - 1.
                seen.Add(line);
                Assert.Empty(Screen.CutTexts());
                AssertNamedOnTheSpeakersSide(window, lines[seen.Count - 1]);
                if (episode.EpisodeIndex == (int)Episode.Arena && seen.Count == 2) player.Picture($"dialogue-{start}");
            });

            // A slash in the string table stands for a line break on the screen. Comparing the
            // whole sequences catches a line that is missing, repeated or out of order.
            Assert.Equal(lines.Select(line => StringTableManager.GetDialogue(line.StringID).Replace('/', '\n')), seen);
        }
    });

    /// <summary>The name of a speaker with a portrait stands on the half of the screen where the portrait does.</summary>
    private static void AssertNamedOnTheSpeakersSide(DialogueUI window, DATA_DIALOG_EVENT line)
    {
        // A line without a picture, or with only an icon, has no portrait whose side the name
        // could follow.
        if (line.ImageID == "" || line.ImageDirection == DATA_IMAGE_DIRECTION_TYPE._enImageDirectionType.Icon) return;

        var (name, portrait) = (ScreenQuery.VisibleRect(window.uiNameLabel), ScreenQuery.VisibleRect(window.uiSprites[line.ImagePosition]));
        // Both comparisons with the middle are made before the equality, so the test asks whether
        // name and portrait fall on the same half. On a screen 1000 wide, centres at 200 and 450
        // agree, but 200 and 700 do not. A label or portrait that is not visible fails too.
        Assert.True(name is { } plate && portrait is { } speaker
            && plate.Center.X < Display.Width / 2f == speaker.Center.X < Display.Width / 2f,
            $"\"{window.uiNameLabel.Text}\" at {name} speaks from {portrait}");
    }

    [Fact]
    public void Every_named_episode_and_every_region_has_its_story() => Play(Start.Veteran, _ =>
    {
        // An episode without data may come back as null, which is turned into an empty list so
        // that it fails with the same message.
        Assert.All(Enum.GetValues<Episode>(), episode => Assert.NotEmpty(GameRule.GetEpisodeData((int)episode) ?? []));

        // The lesson is reported only once its closing dialogue is over.
        Assert.True(HasEpisode(StageId.TUTORIAL_STAGE_01, enTypeDialogueSequence.END));
        for (var region = 1; region <= 6; region++)
        {
            // Region 1 gives STAGE_100 for the opening and STAGE_109 for the end. A name that the
            // enum lacks makes the parse throw, so a missing stage fails as well.
            Assert.True(HasEpisode(Enum.Parse<StageId>($"STAGE_{region}00"), enTypeDialogueSequence.START), $"region {region}");
            Assert.True(HasEpisode(Enum.Parse<StageId>($"STAGE_{region}09"), enTypeDialogueSequence.END), $"region {region}");
        }

        static bool HasEpisode(StageId stage, enTypeDialogueSequence when) =>
            GameRule.GetEpisodeStageData(CDATA_MAP_STAGE.Get(stage)!.m_iIndex) is { } episodes
            && episodes.Exists(episode => episode.EpisodeType == (int)when);
    });

    [Fact]
    public void The_prologue_runs_by_itself_and_waits_at_its_last_line() => Play(Start.NewPlayer, player =>
    {
        // Nothing is clicked here, so each new line can appear only because the prologue moves on
        // by itself.
        player.Sees("Once there was").Wait(1).Picture("prologue-1").Sees("Its gardens").Picture("prologue-2");
        // Twenty seconds leave ample time for a line that would still move on; the dialogue must
        // be open after them.
        player.Sees("Three hundred fairs").Wait(20).Picture("prologue-3");
        Assert.True(player.IsInDialogue);
    });

    [Fact]
    public void A_stage_plays_its_opening_then_its_end_and_tells_of_each_once() => Play(Start.Veteran, player =>
    {
        var (window, closed) = (NewWindow(), new List<enTypeDialogueSequence>());
        var battle = new InGameData();
        battle.SetGameStartWorldMapStage(DATA_MAP_STAGE._enMapStage.STAGE_100);
        battle.SetInGameContentType(DATA_CONTENTS_TYPE._enContentsType.AdventureStage, "Meadow");
        window.InitTextData(GameRule.GetEpisodeStageData(battle.StageIndex), battle, IsBattleScene: true);
        // The sequence is read when the window closes, not when the callback is set, so each entry
        // names the part that has just ended.
        window.OnExternalCloseEvent = () => closed.Add(window.sequenedialogue);

        window.OpenUI();
        // The place of the button is kept, so the second click lands there even if the first has
        // already closed the window. Two clicks must still report the opening only once.
        var skip = player.Sees("1-1 Meadow").Sees("Halt!").Aim("Skip");
        player.ClickAt(skip).ClickAt(skip).Wait(1);
        // The window is opened again without new text data; it must go on to the closing part by
        // itself.
        window.OpenUI();
        player.Sees("Dreadful footwork").ReadDialogue();

        Assert.Equal([enTypeDialogueSequence.START, enTypeDialogueSequence.END], closed);
    });

    [Fact]
    public void The_continue_mark_shows_after_every_line_but_the_last() => Play(Start.Veteran, player =>
    {
        var (window, marks) = (NewWindow(), new List<bool>());
        var byClicks = new DATA_EPISODE { EpisodeIndex = (int)Episode.Arena, EpisodeType = (int)enTypeDialogueSequence.UI };
        window.InitTextData([byClicks], null, IsBattleScene: false);
        window.OpenUI();
        // The mark is read half a second after the line shows. The pattern match serves only to
        // fit that wait into the expression.
        player.ReadDialogue(_ => marks.Add(player.Wait(0.5f) is { } && window.uiBottomMark.Active));

        // Three lines would have to give true, true, false. If no line was read, the repeat count
        // is -1 and the test throws instead of passing.
        Assert.Equal([.. Enumerable.Repeat(true, marks.Count - 1), false], marks);
    });

    [Fact]
    public void A_missing_episode_closes_at_once() => Play(Start.Veteran, player =>
    {
        var (window, closings) = (NewWindow(), 0);
        window.InitTextData(GameRule.GetEpisodeData(UnknownEpisode), null, IsBattleScene: false);
        // The callback has to be set before OpenUI, since a window without an episode closes
        // without waiting for the player.
        window.OnExternalCloseEvent = () => closings++;
        window.OpenUI();
        player.Wait(0.5f);

        Assert.Equal((1, false), (closings, window.IsOpen));
    });

    private static DialogueUI NewWindow()
    {
        var window = DialogueUI.Create(SystemPopupWindow.Instance.pAnchorTrans)!;
        window.Owner.Get<WidgetPanel>()!.Depth = Content.Depths.Tutorial;
        return window;
    }
}

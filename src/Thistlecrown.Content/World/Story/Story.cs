/*
 * Works in two steps: Register adds the pictures and asks for a later turn, and Finish then makes
 * the rows, because EpisodeRow has to find stage rows that must already be there. For each scene,
 * EpisodeRow writes the episode and LineRows its lines, while IdOf gives out text ids and keeps
 * them in textIds. Finish writes the texts last, once the lines have been through IdOf. lineCount
 * and textIds run on across scenes, so a second Finish on the same instance would carry the
 * numbers on.
 */
namespace Thistlecrown.Content;

/// <summary>Turns the story's scenes into episode rows, dialogue rows and dialogue texts.</summary>
public sealed partial class Story : IContentSource, IContentCollector
{
    public const int PortraitSide = 400;

    private const int FirstTextId = 100_000;
    private const int None = -1;
    private const int SecondsPerFilmLine = 4;
    private const int StageEpisodesFrom = 10_000;

    /// <summary>The portrait slots from the screen's edge inwards.</summary>
    private static readonly byte[] LeftSlots = [0, 1];
    /// <summary>
    /// Slot 3 is the outermost on the right, so these run downwards.
    /// </summary>
    private static readonly byte[] RightSlots = [3, 2];

    private static readonly ShownName Chronicle = new("The Chronicle", "연대기", "编年史");

    /// <summary>A film shows no continue mark, although its last line waits for a click.</summary>
    private static readonly ShownName WithCue = new("{0}/[9A6FE8]Click to continue[-]", "{0}/[9A6FE8]클릭해서 계속[-]", "{0}/[9A6FE8]点击继续[-]");

    private readonly Dictionary<ShownName, int> textIds = [];
    private int lineCount;

    public void Register(ContentBuild build)
    {
        foreach (var (name, drawing) in StoryArt.Pictures) build.Picture(BUNDLELIST.TEXTURE_DIALOGUE, name, drawing, scale: 1);

        // The rest waits until the stages have their rows.
        build.Collector<Story>();
    }

    public void Finish(ContentBuild build)
    {
        foreach (var scene in Opening.Concat(Journey).Concat(Lessons))
        {
            build.Rows(EpisodeRow(build, scene));
            // LineRows is lazy: line numbers and text ids are made as the rows are walked, so that
            // has to happen once, and before the texts are written below.
            build.Rows(LineRows(scene));
        }

        foreach (var (text, id) in textIds) build.Text(id, text.English, text.Korean, text.Chinese, TextKind.Dialogue);
    }

    private static DATA_EPISODE EpisodeRow(ContentBuild build, StoryScene scene) => new()
    {
        EpisodeIndex = scene.Index,
        MapStageIndex = build.RowsOf<DATA_MAP_STAGE>().FirstOrDefault(stage => stage.m_enMapStage == scene.Stage)?.m_iIndex ?? None,
        EpisodeType = (int)scene.When,
        TitleStringID = scene.TitleText,
        AutoMode = scene.IsFilm ? 1 : 0,
        LetterBox = scene.IsFilm ? 1 : 0,
    };

    private IEnumerable<DATA_DIALOG_EVENT> LineRows(StoryScene scene)
    {
        var slots = SlotsOf(scene);
        return scene.Lines.Select(line => new DATA_DIALOG_EVENT
        {
            Index = ++lineCount,
            EpisodeIndex = scene.Index,
            ImageID = line.Speaker?.Portrait ?? "",
            ImagePosition = line.Speaker == null ? default : slots[line.Speaker],
            ImageWidth = PortraitSide,
            ImageHeight = PortraitSide,
            ImageDirection = line.Speaker == null ? _enImageDirectionType.AllClear : _enImageDirectionType.Add,
            bgSpriteName = line.Backdrop,
            bgSpriteName2 = line.Prop,
            characterNameID = IdOf(line.Speaker?.Name ?? Chronicle),
            StringID = IdOf(scene.IsFilm && line == scene.Lines[^1] ? WithCue.With(line.Words) : line.Words),
            AutoTime = scene.IsFilm && line != scene.Lines[^1] ? SecondsPerFilmLine : 0,
        });
    }

    /// <summary>Foes stand on the right and friends on the left. Among themselves, friends take the sides in turn.</summary>
    private static Dictionary<Family, byte> SlotsOf(StoryScene scene)
    {
        // OfType drops the null speakers of the chronicle's lines. A lookup gives an empty
        // sequence for a missing key, so a scene without foes or without friends needs no case of
        // its own.
        var cast = scene.Lines.Select(line => line.Speaker).OfType<Family>().Distinct()
            .ToLookup(speaker => speaker.Role is FamilyRole.Boss or FamilyRole.Monster);
        // With no foe in the scene, friends take slots 0, 3, 1, 2; with one, they keep to 0 and 1
        // and leave the right side free.
        byte[] friendSlots = cast[true].Any() ? LeftSlots : [LeftSlots[0], RightSlots[0], LeftSlots[1], RightSlots[1]];
        return cast[false].Zip(friendSlots).Concat(cast[true].Zip(RightSlots)).ToDictionary();
    }

    /// <summary>
    /// Words that compare equal share an id. A new id uses the count before the insertion: the
    /// first text gets 100_000, the next 100_001.
    /// </summary>
    private int IdOf(ShownName text) => textIds.TryGetValue(text, out var id) ? id : textIds[text] = FirstTextId + textIds.Count;

    private static StoryLine Say(Family speaker, string english, string korean, string chinese) =>
        new(speaker, new(english, korean, chinese));

    private static StoryLine Tell(string english, string korean, string chinese) => new(null, new(english, korean, chinese));

    private static StoryScene Scene(Episode episode, params StoryLine[] lines) => new((int)episode, enTypeDialogueSequence.UI, lines);

    private static StoryScene Before(_enMapStage stage, params StoryLine[] lines) => At(stage, enTypeDialogueSequence.START, lines);

    private static StoryScene After(_enMapStage stage, params StoryLine[] lines) => At(stage, enTypeDialogueSequence.END, lines);

    /// <summary>The episode's index is made of the number in the stage's name and of when it plays.</summary>
    private static StoryScene At(_enMapStage stage, enTypeDialogueSequence when, StoryLine[] lines)
    {
        // Reads the piece after the last underscore, so a stage whose name doesn't end in a number
        // makes Parse throw.
        var number = int.Parse(stage.ToString().Split('_')[^1]);
        // The factor of 10 leaves the last digit for the value of when.
        return new(StageEpisodesFrom + number * 10 + (int)when, when, lines) { Stage = stage };
    }
}

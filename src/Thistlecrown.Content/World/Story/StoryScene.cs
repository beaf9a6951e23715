namespace Thistlecrown.Content;

/// <summary>What one character says. Without a speaker, the chronicle does.</summary>
public sealed record StoryLine(Family? Speaker, ShownName Words)
{
    public string Backdrop { get; init; } = "";

    /// <summary>A picture that floats in the middle of the backdrop.</summary>
    public string Prop { get; init; } = "";
}

/// <summary>One episode. Those of a stage play before or after its battle, until the stage is cleared.</summary>
public sealed record StoryScene(int Index, enTypeDialogueSequence When, StoryLine[] Lines)
{
    public _enMapStage? Stage { get; init; }

    /// <summary>The id of its title among the general texts; -1 for none.</summary>
    public int TitleText { get; init; } = -1;

    /// <summary>Runs by itself, between black bars.</summary>
    public bool IsFilm { get; init; }
}

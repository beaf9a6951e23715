using static Thistlecrown.Tables.DATA_TUTORIAL._enTutorialLevel;

namespace Thistlecrown.Content;

/// <summary>The switches of the tutorial levels. A level that points at buttons which don't exist would hold the player for ever.</summary>
public sealed class TutorialRows : IContentSource
{
    private static readonly _enTutorialLevel[] NeverShown = [];

    /// <summary>
    /// A side content's pair of levels goes off by its switch: hiding level 24 instead would close the abyss ring itself.
    /// </summary>
    private static readonly _enTutorialLevel[] SwitchedOff = [];

    public void Register(ContentBuild build) => build.Rows(
        from level in Enum.GetValues<_enTutorialLevel>()
        where level is > Tutorial_NONE and <= Tutorial_END
        select new DATA_TUTORIAL
        {
            enTutorialLevel = level,
            Value = (int)level,
            UIControl = Convert.ToByte(NeverShown.Contains(level)),
            TutorialSwitch = Convert.ToByte(SwitchedOff.Contains(level)),
        });
}

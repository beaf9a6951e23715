namespace Thistlecrown.Engine;

/// <summary>
/// Pixels that are to be drawn into textures before the frame is drawn, such as the new glyphs of a frame. They are drawn side by side
/// on the worker threads when the frame's list is complete, so that a window that brings many new glyphs doesn't draw them one by one.
/// Each piece of work must write only pixels of its own, and mark them changed itself before it is added.
/// </summary>
public static class TextureWork
{
    /// <summary>Fewer pieces are done on the game's thread alone, which is quicker than handing them out.</summary>
    private const int FewestShared = 8;

    private static List<Action> pending = [];

    public static void Add(Action work) => pending.Add(work);

    /// <summary>Does all the work that was added, and returns when it is done. A frame without any allocates nothing.</summary>
    public static void Finish()
    {
        if (pending.Count > 0) Do(pending);
    }

    private static void Do(List<Action> work)
    {
        pending = [];
        if (work.Count < FewestShared) work.ForEach(static piece => piece());
        else Parallel.For(0, work.Count, i => work[i]());
    }
}

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Thistlecrown.Engine.Tests;

/// <summary>Gives each test a fresh engine, a data folder of its own, and the log's complaints.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameTime = 1f / 60f;

    private static readonly FreshStatics Statics = new(typeof(SceneObject).Assembly, typeof(Widget).Assembly);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("thistlecrown-");

    protected EngineTest() => Restart();

    /// <summary>The errors and missing assets that were logged. A test that expects some clears the list.</summary>
    protected List<string> Complaints { get; } = [];

    public virtual void Dispose()
    {
        folder.Delete(recursive: true);
        Assert.Empty(Complaints);
    }

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) GameLoop.Step(FrameTime);
    }

    /// <summary>Forgets everything but the data folder.</summary>
    protected void Restart()
    {
        Statics.Reset();
        Display.ChecksKeptSights = true;
        DataFolder.Root = folder.FullName;
        Log.Sink = (level, text) =>
        {
            if (level >= LogLevel.Missing) Complaints.Add(text);
        };
    }

    protected void AssertComplained(string about)
    {
        Assert.Contains(about, Assert.Single(Complaints));
        Complaints.Clear();
    }
}

namespace Thistlecrown.Widgets;

/// <summary>
/// What a widget's painting added to a frame, with its corners in the world and its colours tinted, together with what it was made
/// from. A frame in which none of that has changed takes the corners as they are, instead of painting them again. It lies inside
/// the widget, and its corners in one array, so that taking them again touches little memory.
/// </summary>
internal struct KeptShapes
{
    private Vertex[]? corners;
    private int count;

    // Most widgets draw in one texture and shading; a label whose letters lie on several pages has more runs.
    private Run first;
    private Run[]? more;
    private int runs;

    // What names the runs' corners to the list, a stamp for each run.
    private long stamps;

    /// <summary>What the shapes were made from, besides the widget's own look.</summary>
    public readonly record struct Key(int Placement, Color Tint, Rect? Clip, bool IsGreyed, bool ButtonIsOff, Vector4? Window);

    /// <summary>Corners that follow each other with the same texture and shading.</summary>
    private readonly record struct Run(Texture Texture, Shading Shading, Vector4 Value, int Count);

    /// <summary>What the last paint was made from, whether its shapes were taken or not.</summary>
    public Key MadeFrom { get; private set; }

    /// <summary>Whether <see cref="MadeFrom"/> tells of a paint at all.</summary>
    public bool IsNoted { get; private set; }

    /// <summary>Whether the shapes of the last paint were taken; false once they may no longer be what the widget shows.</summary>
    public bool Holds { get; private set; }

    public void Forget() => IsNoted = Holds = false;

    /// <summary>Notes what a paint whose shapes aren't taken was made from.</summary>
    public void Note(Key madeFrom) => (MadeFrom, IsNoted, Holds) = (madeFrom, true, false);

    /// <summary>Takes what the widget added to the list from a corner on.</summary>
    public void Take(DrawList list, int firstCorner, Key madeFrom)
    {
        (MadeFrom, IsNoted, Holds, runs) = (madeFrom, true, true, 0);
        var added = list.Vertices[firstCorner..];
        count = added.Length;
        if (count == 0) return;

        if (corners == null || corners.Length < count) corners = new Vertex[count];
        added.CopyTo(corners);

        // The widget's batches are the last ones of the list; the first of them may have begun before it.
        var batches = list.Batches;
        var start = batches.Length - 1;
        while (start > 0 && batches[start].FirstVertex > firstCorner) start--;
        for (var i = start; i < batches.Length; i++)
        {
            ref readonly var batch = ref batches[i];
            var inBatch = batch.FirstVertex + batch.VertexCount - Math.Max(firstCorner, batch.FirstVertex);
            if (inBatch > 0) AddRun(new(batch.Texture, batch.Shading, batch.Value, inBatch));
        }
        stamps = DrawList.NewStamps(runs);
    }

    /// <summary>Adds the shapes again, each run in the texture and shading that it was drawn in.</summary>
    public readonly void AddTo(DrawList list)
    {
        var all = corners.AsSpan(0, count);
        var start = 0;
        for (var i = 0; i < runs; i++)
        {
            ref readonly var run = ref i == 0 ? ref first : ref more![i - 1];
            list.Texture = run.Texture;
            list.Shade(run.Shading, run.Value);
            list.AddKept(all.Slice(start, run.Count), stamps + i);
            start += run.Count;
        }
    }

    /// <summary>Whether the list holds, from a corner on, just what was kept.</summary>
    public readonly bool Matches(DrawList list, int firstCorner)
    {
        if (!list.Vertices[firstCorner..].SequenceEqual(corners.AsSpan(0, count))) return false;

        var start = firstCorner;
        for (var i = 0; i < runs; i++)
        {
            var run = i == 0 ? first : more![i - 1];
            var batch = BatchAt(list, start);
            if (!ReferenceEquals(batch.Texture, run.Texture) || batch.Shading != run.Shading || batch.Value != run.Value) return false;

            start += run.Count;
        }
        return true;
    }

    private static Batch BatchAt(DrawList list, int corner)
    {
        foreach (ref readonly var batch in list.Batches)
            if (corner >= batch.FirstVertex && corner < batch.FirstVertex + batch.VertexCount) return batch;
        return default;
    }

    private void AddRun(Run run)
    {
        if (runs == 0) first = run;
        else
        {
            if (more == null || more.Length < runs) Array.Resize(ref more, Math.Max(2, 2 * runs));
            more[runs - 1] = run;
        }
        runs++;
    }
}

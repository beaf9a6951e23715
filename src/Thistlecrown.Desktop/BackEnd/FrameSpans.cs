namespace Thistlecrown.Desktop;

/// <summary>A frame's list, or the part of it that is drawn before a given corner: its passes, their batches and the vertices.</summary>
internal readonly ref struct FrameSpans(ReadOnlySpan<Pass> passes, ReadOnlySpan<Batch> batches, ReadOnlySpan<Vertex> vertices)
{
    public ReadOnlySpan<Pass> Passes { get; } = passes;

    public ReadOnlySpan<Batch> Batches { get; } = batches;

    public ReadOnlySpan<Vertex> Vertices { get; } = vertices;

    public static implicit operator FrameSpans(DrawList frame) => new(frame.Passes, frame.Batches, frame.Vertices);
}

/// <summary>
/// Where a frame's last see-through cover of the whole screen begins (a pop-up's shade, a fade): its pass, its batch and its first
/// vertex. What is drawn before it is the screen beneath the pop-up, which the back end keeps apart.
/// </summary>
internal readonly record struct ShadeCut(int Pass, int Batch, int Vertex);

namespace Thistlecrown.Journeys;

/// <summary>
/// A device that takes in whatever it is offered ahead of drawing, once each, and tells of each texture that it takes whether it was
/// offered as awaited; it draws as the device that it stands in front of.
/// </summary>
internal sealed class TakingDevice(IDisplayBackEnd inner, Action<Texture, bool> took) : IDisplayBackEnd
{
    private readonly HashSet<Texture> taken = new(ReferenceEqualityComparer.Instance);

    /// <summary>What was offered to be sent a band of rows a frame.</summary>
    public HashSet<Texture> TakenInParts { get; } = new(ReferenceEqualityComparer.Instance);

    public int Width => inner.Width;

    public int Height => inner.Height;

    public bool WantsFrame => inner.WantsFrame;

    public string Clipboard { get => inner.Clipboard; set => inner.Clipboard = value; }

    public void Draw(DrawList frame) => inner.Draw(frame);

    public bool Prepare(Texture texture, bool isAwaited = false, bool inParts = false)
    {
        if (!taken.Add(texture)) return false;

        if (inParts) TakenInParts.Add(texture);
        took(texture, isAwaited);
        return true;
    }
}

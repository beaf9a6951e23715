namespace Thistlecrown.Journeys;

/// <summary>A device that tells of each texture that the game says the player has passed by, and otherwise is the one before it.</summary>
internal sealed class PassingDevice(IDisplayBackEnd inner, Action<Texture> passed) : IDisplayBackEnd
{
    public int Width => inner.Width;

    public int Height => inner.Height;

    public bool WantsFrame => inner.WantsFrame;

    public string Clipboard { get => inner.Clipboard; set => inner.Clipboard = value; }

    public long RoomChanges => inner.RoomChanges;

    public bool IsSending => inner.IsSending;

    public void Draw(DrawList frame) => inner.Draw(frame);

    public bool Prepare(Texture texture, bool isAwaited = false, bool inParts = false) => inner.Prepare(texture, isAwaited, inParts);

    public bool IsReady(Texture texture) => inner.IsReady(texture);

    public bool HoldsUndrawn(Texture texture) => inner.HoldsUndrawn(texture);

    public void LetAwaitedGiveWay() => inner.LetAwaitedGiveWay();

    public void ChangeView() => inner.ChangeView();

    public void LetGoUndrawn() => inner.LetGoUndrawn();

    public void LetGo(Texture texture)
    {
        passed(texture);
        inner.LetGo(texture);
    }
}

namespace Thistlecrown.Client;

// A window is built anew from its template each time it opens, and the garbage of an opening or two fills much of the youngest
// generation of the managed heap. The collection that it then calls for would fall inside the next opening and copy the half-built
// window, pausing the game for tens of milliseconds. So while the lobby stands still, with nothing pressed, loading, waiting for the
// server, fading or moving, the youngest generation is collected once it holds a good part of its budget: what survives it then is
// little, and the next opening starts with room. The lobby only: a battle or a draw plays on without a press.
public sealed partial class UIControlManager
{
    /// <summary>How long the lobby has to stand still first, so that a collection follows no press of the player's at once.</summary>
    private const int StillFramesBeforeCollecting = 3;

    /// <summary>
    /// The bytes allocated since the last young collection that make one worth taking while still: the youngest generation holds at
    /// most 16 MB, and an opening allocates up to about 5 MB, so from 6 MB on the next opening or two could meet a collection.
    /// </summary>
    private const long CollectAfterBytes = 6L << 20;

    private int stillFrames;
    private int youngCollectionsSeen = -1;
    private long allocatedAtYoungCollection;

    private void CollectWhileIdle()
    {
        var collections = GC.CollectionCount(0);
        if (collections != youngCollectionsSeen)
        {
            (youngCollectionsSeen, allocatedAtYoungCollection) = (collections, GC.GetTotalAllocatedBytes());
        }

        var isStill = !Input.PointerHeld && !Input.PointerReleased && Input.TypedText.Length == 0 && !IsAction && !IsLoading
            && CNetManager.Instance.PendingAnswerType == null && !Tweens.AnyMoving;
        stillFrames = isStill ? stillFrames + 1 : 0;
        // Once the lobby has stood still for a moment, and every half second after while it stays so.
        if (stillFrames < StillFramesBeforeCollecting || stillFrames % 30 != StillFramesBeforeCollecting % 30) return;
        if (GC.GetTotalAllocatedBytes() - allocatedAtYoungCollection < CollectAfterBytes) return;
        if (Array.Exists(Scenes.FindAll<ScreenCover>(), static cover => cover.uiSprite.Owner.ActiveInTree)) return;
        if (Array.Exists(Scenes.FindAll<GachaCardPanel>(), static panel => panel.Owner.ActiveInTree)) return;

        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
    }
}

namespace Thistlecrown.Client;

/// <summary>Keeps its object's animation playing round and round.</summary>
public sealed class AbyssRingBoxAnimation : Component
{
    protected override void OnFirstFrame()
    {
        if (!Owner.TryGet<ClipPlayer>(out var player) || player.Clips.Count == 0
            || player.Play(player.Clips[0].Name) is not { } state) return;

        state.Wrap = ClipWrap.Loop;
    }
}

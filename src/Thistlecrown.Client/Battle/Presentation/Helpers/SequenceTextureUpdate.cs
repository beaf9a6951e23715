namespace Thistlecrown.Client;

/// <summary>Plays a sprite sheet from its current tile, frame by frame.</summary>
public sealed class SequenceTextureUpdate : SpriteSheetPlayer
{
    /// <summary>Despite its name, the seconds for which each tile is shown.</summary>
    public float m_FramesPerSecond = 1;

    private float m_fElapsedTime;

    protected override void StartSheet() => ShowTile();

    protected override void OnFrame()
    {
        m_fElapsedTime += Clock.Delta;
        if (m_fElapsedTime < m_FramesPerSecond) return;

        m_Index++;
        if (IsPastLastTile && !Loops) return;

        if (IsPastLastTile) m_Index = 0;
        ShowTile();
        m_fElapsedTime = 0;
    }
}

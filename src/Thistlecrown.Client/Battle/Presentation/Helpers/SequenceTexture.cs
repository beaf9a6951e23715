namespace Thistlecrown.Client;

/// <summary>Plays a sprite sheet, after a delay and for a duration if it has them. The first tile shown is tile 1.</summary>
public sealed class SequenceTexture : SpriteSheetPlayer
{
    /// <summary>At the end of the duration the whole object goes, and not only this component.</summary>
    public bool m_DestroyGameObject;

    public float m_FramesPerSecond = 10;
    public float m_DelayTime;
    public float m_Duration;

    protected override void StartSheet()
    {
        if (m_Duration > 0) Run(RemoveLater());
        Run(UpdateTiling());
    }

    private IEnumerator<Wait> RemoveLater()
    {
        yield return Wait.Seconds(m_Duration);
        if (m_DestroyGameObject) Owner.DestroyNow();
        else DestroyNow();
    }

    private IEnumerator<Wait> UpdateTiling()
    {
        if (m_DelayTime > 0) yield return Wait.Seconds(m_DelayTime);

        for (m_Index++; !IsPastLastTile || Loops || m_Duration > 0; m_Index++)
        {
            if (IsPastLastTile) m_Index = 0;
            ShowTile();
            yield return Wait.Seconds(1 / m_FramesPerSecond);
        }
        DestroyNow();
    }
}

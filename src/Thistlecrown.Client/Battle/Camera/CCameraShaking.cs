namespace Thistlecrown.Client;

/// <summary>How hard a shake is asked to be. All kinds shake alike.</summary>
public enum enCameraShakingType { enCST_SMALL, enCST_MIDDLE, enCST_BIG }

/// <summary>The jolt of the camera at a critical hit.</summary>
public sealed class CCameraShaking(SceneObject m_pTrans, float seconds, float amplitude)
{
    private const float RadiansPerSecond = 50;

    private readonly float _durationTime = Math.Min(seconds, 1);
    private readonly float _waveIntention = Math.Min(amplitude, 1);
    private float m_fShakingTime;
    private bool m_bShaking;

    public void ShakingStart() => (m_fShakingTime, m_bShaking) = (0, true);

    public void Update()
    {
        // The offsets add up, so repeating one while the game is paused would carry the camera away.
        if (!m_bShaking || Clock.Delta == 0) return;

        m_fShakingTime += Clock.Delta;
        if (m_fShakingTime >= _durationTime) (m_fShakingTime, m_bShaking) = (0, false);

        var offset = MathF.Sin(m_fShakingTime * RadiansPerSecond) * _waveIntention;
        m_pTrans.Position += new Vector3(offset, offset, 0);
    }
}

/*
 * Counts game time only while the particle system on its own object is playing, pauses that system
 * at FinishTime and then removes itself; without a system it removes itself on its first frame.
 */
namespace Thistlecrown.Client;

/// <summary>Freezes its object's particles once they have played for a set time.</summary>
public sealed class CustomParticlePause : Component
{
    public float FinishTime;

    private float fStartTime;
    private Particles? particles;

    protected override void OnCreated()
    {
        Enabled = true;
        particles = Owner.Get<Particles>();
    }

    protected override void OnFrame()
    {
        if (particles != null)
        {
            if (!particles.IsPlaying) return;

            fStartTime += Clock.Delta;
            if (fStartTime < FinishTime) return;

            particles.Pause();
        }
        Enabled = false;
        Destroy();
    }
}

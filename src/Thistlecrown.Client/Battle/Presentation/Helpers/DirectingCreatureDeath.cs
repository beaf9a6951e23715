/*
 * Waits idle until DirectingDeath_2D collects the sprites below the unit's ClipPlayer and starts
 * the blinking. OnFrame then calls Blink each time the delay has passed, and at last Finish. A
 * unit without sprites is switched off on the next frame.
 */
namespace Thistlecrown.Client;

/// <summary>Blinks a dead unit's sprites a few times, then switches the unit off.</summary>
public sealed class DirectingCreatureDeath : Component
{
    public float _delayTime = 0.1f;
    public int _twinklingCount = 6;

    private bool m_IsPlay;
    private SpriteView[] _sprites = [];
    private float _curTime;
    private int _curTwinklingCount;

    public void DirectingDeath_2D()
    {
        var animation = Owner.GetBelow<ClipPlayer>();
        _sprites = animation != null ? animation.Owner.AllBelow<SpriteView>() : [];
        m_IsPlay = true;
    }

    protected override void OnFrame()
    {
        if (!m_IsPlay) return;

        _curTime += Clock.Delta;
        if (_sprites.Length > 0 && _curTime <= _delayTime) return;

        // The count is compared before it is raised, so 6 gives seven switches, at counts 0 to 6.
        // A visible unit thus ends hidden, and goes after one more delay.
        if (_sprites.Length == 0 || _curTwinklingCount > _twinklingCount) Finish();
        else Blink();
    }

    private void Blink()
    {
        // The first sprite decides for all, which keeps them in step even if their alphas
        // differed.
        var alpha = _sprites[0].Color.A != 0 ? 0 : 1;
        foreach (var sprite in _sprites) sprite.Color = sprite.Color.WithAlpha(alpha);
        _curTime = 0;
        _curTwinklingCount++;
    }

    private void Finish()
    {
        m_IsPlay = false;
        Owner.Active = false;
        Destroy();
    }
}

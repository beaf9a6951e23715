namespace Thistlecrown.Client;

/// <summary>Where on the screen a long press began, so that a release on the same spot can count as a choice.</summary>
public sealed class LongTabCreatureInfo
{
    private Vector2 beforePoisition;

    public void Init() => beforePoisition = Vector2.Zero;

    public void SetInfo(Vector2 position) => beforePoisition = position;

    public bool IsNearDistanceAfterPosition(Vector2 position) => Vector2.Distance(beforePoisition, position) < GameRule.LongTabDistance;
}

namespace Thistlecrown.Widgets;

/// <summary>Starts the one-time tweens of its object afresh whenever the object is shown.</summary>
public sealed class ReplayTweens : Component
{
    protected override void OnActivated()
    {
        // Backwards, so that of two tweens of one value, such as a fade in and a fade out, the first gives the start.
        foreach (var tween in Enumerable.Reverse(Owner.All<UITweener>()).Where(tween => tween.style == UITweener.Style.Once))
        {
            tween.ResetToBeginning();
            tween.Enabled = true;
        }
    }
}

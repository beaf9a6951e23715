namespace Thistlecrown.Content;

/// <summary>One layer of an effect: what it puts under the effect's root, and for how long it shows.</summary>
public interface IEffectLayer
{
    /// <summary>How long the layer lasts on its own; 0 for one that shows for as long as the rest of the effect.</summary>
    float Seconds { get; }

    SceneObject AddTo(SceneObject parent);
}

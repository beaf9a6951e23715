namespace Thistlecrown.Content;

/// <summary>
/// An effect of the common bundle. Table rows name it by its <paramref name="Id"/>, and effect files through <see cref="At"/>.
/// </summary>
public sealed record Effect(int Id, string Name, Func<IEffectLayer[]> Layers)
{
    public string TemplateName => "FX_" + Name;

    public float Seconds => Layers().Max(layer => layer.Seconds);

    public static implicit operator int(Effect effect) => effect.Id;

    /// <summary>The effect as an entry of an effect file: at the creature's feet, facing as it does, for as long as it lasts.</summary>
    public EffectCue At(float seconds) => new(TemplateName, Math.Max(seconds, 0), Seconds)
    {
        // In battle only the mesh parent turns, and not the root that holds the effects.
        AttachMode = EffectAttachMode.TakeDirection,
        Bone = new("MeshRender"),
    };
}

namespace Thistlecrown.Content;

/// <summary>
/// A round glow that always faces the camera and pulses between a dim and a bright colour. It is drawn additively, so that its dim
/// colour is nearly clear and its bright one lights what lies behind it.
/// </summary>
public sealed class PulsingGlow(int dimRgb, int brightRgb, float size, float pulseSeconds) : IEffectLayer
{
    private const int OverCreatures = 200;

    private float height;

    public float Seconds => 0;

    public PulsingGlow At(float place)
    {
        height = place;
        return this;
    }

    public SceneObject AddTo(SceneObject parent)
    {
        var card = parent.AddChild(nameof(PulsingGlow));
        card.LocalPosition = new(0, height, 0);
        card.Add(new MeshView
        {
            Mesh = Motifs.UprightMeshOf(Motif.Glow, size),
            BaseMaterial = new() { Shader = Shaders.Additive, Texture = Motifs.Sheet, Color = Color.Hex(dimRgb) },
            SortingOrder = OverCreatures,
        });
        card.Add(new Billboard { m_eAxis = EN_BILLBOARD_AXIS.e_Camera });
        card.Add(new BillboadColorChanger { m_colStart = Color.Hex(dimRgb), m_colEnd = Color.Hex(brightRgb), m_fTotalTime = pulseSeconds });
        return card;
    }
}

namespace Thistlecrown.Client;

/// <summary>Scrolls the textures of its object's materials.</summary>
public sealed class FXUVAnimation : Component
{
    public bool m_bReverse;

    /// <summary>For each material, its speed in texture widths and heights a second.</summary>
    public Vector2[] m_arrvTextureScroll = [];

    private Material[] materials = [];
    private Vector2[] m_arrvTextureOffet = [];
    private float m_fTime;

    protected override void OnFirstFrame()
    {
        materials = [.. Owner.All<ModelView>().Take(m_arrvTextureScroll.Length).Select(view => view.Material)];
        m_arrvTextureOffet = [.. materials.Select(material => material.TextureOffset)];
    }

    protected override void OnAfterFrame()
    {
        m_fTime += Clock.Delta;
        if (m_fTime >= float.MaxValue) m_fTime = 0;

        for (var i = 0; i < materials.Length; i++)
            materials[i].TextureOffset = m_arrvTextureOffet[i] + m_arrvTextureScroll[i] * (m_bReverse ? -m_fTime : m_fTime);
    }
}

/*
 * Applies a texture and a palette colour to the material of its owner's mesh, and remembers that
 * colour in startColor.
 */
namespace Thistlecrown.Client;

/// <summary>Gives one skill tile a colour of its own.</summary>
public sealed class GridColorChange : Component
{
    [RunTime] public Color startColor;

    private Material? m_Mat;

    public void SetAttributeGridType(_enColorType colorType, Texture? texture)
    {
        // Looked up anew on each call; without a mesh view nothing changes, startColor included.
        TakeMaterial();
        if (m_Mat is null) return;

        m_Mat.Texture = texture;
        startColor = ColorData.GetColor(colorType);
        m_Mat.SetColor(GameRule.MainColor, startColor);
        m_Mat.Color = startColor;
    }

    protected override void OnCreated() => TakeMaterial();

    private void TakeMaterial() => m_Mat = Owner.TryGet<MeshView>(out var view) ? view.Material : null;
}

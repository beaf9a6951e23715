/*
 * Sprite units are faded by writing each sprite's colour, while mesh units have the shader and
 * colours on their material replaced. The toon setup takes its colours from the battle map's table
 * or from fixed window values. The refractive look and its reset both go through one swap, which
 * records the shader it replaces, and ResetShader puts that recorded shader back.
 */
namespace Thistlecrown.Client;

// Fading a unit's sprites, and switching the shaders of a model that is a mesh.
public partial class CCreatureBase
{
    private string? m_pShader;
    private Texture? m_pCreatureMainTexture;

    /// <summary>Gives every sprite the alpha of a colour.</summary>
    public override void SetColor(Color pColor)
    {
        foreach (var sprite in m_SpriteRenderers) sprite.Color = sprite.Color.WithAlpha(pColor.A);
    }

    /// <summary>Lets a role show a buff on its body. <c>_enConditionEnum_Max</c> asks for the normal body again.</summary>
    public virtual void CreatureChangeBody(_enConditionEnum enConditionType) { }

    /// <summary>
    /// Unlike SetColor, this overwrites the whole colour with white, so any tint on the sprites is
    /// lost. A null array does nothing.
    /// </summary>
    public void SetCharacterAlphaShader_2D(SpriteView[]? pRender, int iAlpha)
    {
        foreach (var sprite in pRender ?? []) sprite.Color = WhiteWithAlpha(iAlpha);
    }

    /// <summary>Switches to the outlined toon shader, lit for the battle's map or for a window.</summary>
    public void SetCharacterShader(MeshView? pRender, bool bInGame)
    {
        if (pRender == null) return;

        var material = pRender.Material;
        material.Shader = creatureGameShader;
        // The first call remembers the material's texture, and later calls put that one back,
        // whichever mesh they are given.
        material.Texture = m_pCreatureMainTexture ??= material.Texture;
        material.SetTexture("_Ramp", dxLineTexture);
        if (bInGame) LightForMap(material, pInGameBase.MapBase.mapInfoTable);
        else SetToonColours(material, Color.White, CMath.GetColor(255, 40, 40, 40), CMath.GetColor(120, 110, 255, 237), rimPower: 10);
    }

    /// <summary>
    /// The replaced shader isn't recorded here, so ResetShader knows nothing of this change.
    /// </summary>
    public void SetCharacterAlphaShader(MeshView? pRender, int iAlpha)
    {
        if (pRender != null) (pRender.Material.Shader, pRender.Material.Color) = (blendShader, WhiteWithAlpha(iAlpha));
    }

    public void SetCharacterAlphaShader_Invisible(MeshView? pRender, int iAlpha) => SwapShader(pRender, refractive, iAlpha);

    public void ResetShader_Invisible(MeshView? pRender) => SwapShader(pRender, creatureGameShader, 0);

    /// <summary>
    /// Only the shader returns; the colour stays as the swap left it. Before any swap this does
    /// nothing.
    /// </summary>
    public void ResetShader(MeshView? pRender)
    {
        if (pRender != null && m_pShader != null) pRender.Material.Shader = m_pShader;
    }

    // Cut-out figures look the same whatever has befallen them.
    public void SetCharacterShader_2D() { }

    public void SetStoneShader() { }

    public void SetFrozenShader() { }

    public void Setinvisible(int alphaVal) { }

    private static Color WhiteWithAlpha(int alpha) => CMath.GetColor(alpha, 255, 255, 255);

    private static void SetToonColours(Material material, Color main, Color shadow, Color rim, float rimPower)
    {
        material.Color = main;
        material.SetColor("_SColor", shadow);
        material.SetColor("_RimColor", rim);
        material.SetNumber("_RimPower", rimPower);
    }

    private void LightForMap(Material material, DATA_MAP_INFO? map)
    {
        // Without a map row the material keeps its colours, though the caller has already set
        // shader, texture and ramp.
        if (map == null) return;

        var highlight = UtilFunc.GetColorToString(map.m_cHighlightColor);
        // An opponent's colour is mixed half and half with pure red: a highlight of (0.8, 0.6,
        // 0.4) becomes (0.9, 0.3, 0.2), with alpha 1.
        var main = IsPlayer ? highlight : new Color((highlight.R + 1) / 2, highlight.G / 2, highlight.B / 2, 1);
        var (shadow, rim) = (UtilFunc.GetColorToString(map.m_cShadowColor), UtilFunc.GetColorToString(map.m_cRimColor));
        SetToonColours(material, main, shadow, rim, map.m_fRimPower);
        material.SetNumber(GameRule.OutLineSize, 0);
        material.SetColor(GameRule.TintColor, highlight);
    }

    private void SwapShader(MeshView? view, string shader, int alpha)
    {
        if (view == null) return;

        // Must be read before the next line overwrites it; one field serves all meshes, so only
        // the latest swap is remembered.
        m_pShader = view.Material.Shader;
        (view.Material.Shader, view.Material.Color) = (shader, WhiteWithAlpha(alpha));
    }
}

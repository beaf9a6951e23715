/*
 * Registers a map template and an info row for each Landscape that FindAll discovers, in order of
 * Id. The Id ties everything together: it forms the template's enum name, the resource name and
 * the key of the sub name.
 */
namespace Thistlecrown.Content;

/// <summary>The battlefields: a template and a row for each landscape.</summary>
public sealed class BattleMaps : IContentSource
{
    // Beyond all that the view from above shows, so that fog only softens the horizon of a close-up.
    private const float FogStart = 36;
    private const float FogEnd = 58;

    public static IEnumerable<Landscape> Landscapes => ContentBuilder.FindAll<Landscape>().OrderBy(land => land.Id);

    public void Register(ContentBuild build)
    {
        foreach (var land in Landscapes)
        {
            // A new landscape needs both a MAP_ and a MapInfo_ enum member with its Id, or
            // Enum.Parse throws.
            build.Template(Enum.Parse<BUNDLELIST>($"MAP_{land.Id}"), () => new MapModel(land).Build());
            build.Rows(Row(land));
        }
    }

    private static DATA_MAP_INFO Row(Landscape land) => new()
    {
        m_iIndex = land.Id,
        m_szResourceName = $"{land.Id}",
        m_szMainName = land.Name,
        m_szSubName = Enum.Parse<_szSubName>($"MapInfo_{land.Id}"),
        m_cGridColor = Text(land.GridLines),
        m_cCameraColor = Text(Color.Hex(land.Sky.Horizon)),
        m_cSkyBoxColor = Text(Color.Hex(land.Sky.Top)),
        m_cFogColor = Text(Color.Hex(land.Sky.Horizon)),
        m_iFogMode = (int)FogKind.Linear,
        m_fFogStart = FogStart,
        m_fFogEnd = FogEnd,
        m_cAmientColor = Text(Color.White),
        m_cSpecularColor = Text(Color.White),
        m_cHighlightColor = Text(Color.White),
        m_cShadowColor = Text(Color.Hex(land.Soil.Dark)),
        m_cRimColor = Text(Color.Hex(land.Sky.Horizon)),
        m_fRimPower = 1,
    };

    /// <summary>
    /// Writes red, green, blue and alpha as whole numbers from 0 to 255 parted by slashes, so
    /// opaque white becomes 255/255/255/255.
    /// </summary>
    private static string Text(Color color) =>
        string.Join('/', new[] { color.R, color.G, color.B, color.A }.Select(part => (int)MathF.Round(part * 255)));
}

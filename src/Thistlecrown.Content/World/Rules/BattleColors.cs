/*
 * Writes one colour row for each listed use, with the hue from the palette and the alpha chosen
 * here. Apart from NONE and CURRENT_SELECT_PANEL_COLOR, the uses come in pairs, one for our side
 * and one for the opponent's.
 */
using static Thistlecrown.Content.Palette;
using static Thistlecrown.Tables.DATA_COLOR_TABLE_DATA._enColorType;

namespace Thistlecrown.Content;

/// <summary>The colours of selections and ranges: cool for what helps, warm for what harms.</summary>
public sealed class BattleColors : IContentSource
{
    private const byte Opaque = 255;
    /// <summary>
    /// About 78% of full alpha, given only to the three panel colours.
    /// </summary>
    private const byte Strong = 200;

    public void Register(ContentBuild build) => build.Rows(
        Row(NONE, White, Opaque),
        Row(OUR_SELECT_COLOR, Gold, Opaque), Row(OPPONENT_SELECT_COLOR, Coral, Opaque),
        Row(OUR_OUTLINE_SELECT_COLOR, Gold, Opaque), Row(OPPONENT_OUTLINE_SELECT_COLOR, Coral, Opaque),
        Row(OUR_INRANGE_MESH_OUTLINE_COLOR, Mint, Opaque), Row(OPPONENT_INRANGE_MESH_OUTLINE_COLOR, Red, Opaque),
        Row(OUR_INRANGE_VFX_SELECT_COLOR, Mint, Opaque), Row(OPPONENT_INRANGE_VFX_SELECT_COLOR, Coral, Opaque),
        Row(OUR_ATTACKRANGE_COLOR, Mint, Opaque), Row(OPPONENT_ATTACKRANGE_COLOR, Red, Opaque),
        Row(OUR_INRANGE_COLOR, Lime, Opaque), Row(OPPONENT_INRANGE_COLOR, Orange, Opaque),
        Row(OUR_SELECT_CREATURE_PANEL_COLOR, Mint, Strong), Row(OPPONENT_SELECT_CREATURE_PANEL_COLOR, Red, Strong),
        Row(CURRENT_SELECT_PANEL_COLOR, Gold, Strong));

    /// <summary>
    /// Reads rgb as 0xRRGGBB: the shifts bring red and green down to the lowest eight bits and the
    /// byte casts drop the rest, so 0xa86b3c becomes 168, 107, 60.
    /// </summary>
    private static DATA_COLOR_TABLE_DATA Row(_enColorType use, int rgb, byte alpha) =>
        new() { enColorType = use, R = (byte)(rgb >> 16), G = (byte)(rgb >> 8), B = (byte)rgb, A = alpha };
}

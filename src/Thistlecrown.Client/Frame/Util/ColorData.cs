namespace Thistlecrown.Client;

/// <summary>The colours of the colour table, with which the battle marks selections, ranges and outlines.</summary>
public static class ColorData
{
    /// <summary>White for a colour that the table lacks.</summary>
    public static Color GetColor(DATA_COLOR_TABLE_DATA._enColorType data)
    {
        if (CDATA_COLOR_TABLE_DATA.Get(data) is { } row) return UtilFunc.GetRGBColor(row.R, row.G, row.B, row.A);

        Log.Missing("colour", data.ToString());
        return Color.White;
    }
}

using System.Globalization;

namespace Thistlecrown.Client;

// Amounts, colours, dates and enumerations, to and from text.
public static partial class UtilFunc
{
    public static readonly Color GRAY = CMath.GetColor(255, 80, 80, 80);
    public static readonly Color ITEM_REINFORCE = CMath.GetColor(255, 83, 255, 0);
    public static readonly Color ITEM_OPTION = CMath.GetColor(255, 255, 197, 109);

    private const float ByteToUnit = 0.003921f;

    /// <summary>Turns the two-digit years of the event table into whole ones.</summary>
    private const int EventCentury = 20000000;

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>
    /// Labels buttons with texts of the text table, one for one, as far as both go: by their places, since pairing them by the
    /// framework's pairing is compiled as the game runs, in the frame of the first window that labels its buttons so.
    /// </summary>
    public static void Caption(ThreeStateButton[] buttons, int[] textIds)
    {
        for (var place = 0; place < Math.Min(buttons.Length, textIds.Length); place++)
            buttons[place].SetLabel(StringTableManager.GetData(textIds[place]));
    }

    public static string CurrencyFormat(int currency) => currency.ToString("N0", Invariant);

    public static string CurrencyFormat(uint currency) => currency.ToString("N0", Invariant);

    public static string CurrencyFormat(long currency) => currency.ToString("N0", Invariant);

    public static string CurrencyFormat(ulong currency) => currency.ToString("N0", Invariant);

    public static string SpecialDigitFormat(ulong currency, int digit) => Grouped(currency.ToString(Invariant), digit);

    public static string SpecialDigitFormat(float currency, int digit) => currency == 0 ? "0" : Grouped(FloatText(currency), digit);

    public static string ConvertPercentageFloatToString(float value) => value.ToString("f0", Invariant);

    /// <summary>A float with at most seven significant digits and no trailing zeros.</summary>
    public static string FloatText(float value) => value.ToString("G7", Invariant);

    /// <summary>The colour of the code that a text starts with, or white.</summary>
    public static Color GetTextColor(string textColor) =>
        textColor.Length > 7 && textColor[7] == ']' && int.TryParse(textColor[1..7], NumberStyles.HexNumber, Invariant, out var rgb)
            ? Color.Hex((uint)rgb)
            : Color.White;

    public static Color GetRGBColor(byte r, byte g, byte b, byte a) => new(r * ByteToUnit, g * ByteToUnit, b * ByteToUnit, a * ByteToUnit);

    /// <summary>Reads "red/green/blue" or "red/green/blue/alpha", each from 0 to 255.</summary>
    public static Color GetColorToString(string colorstr)
    {
        var parts = colorstr.Split('/');
        int Part(int index) => int.Parse(parts[index], Invariant);
        return CMath.GetColor(parts.Length == 4 ? Part(3) : 255, Part(0), Part(1), Part(2));
    }

    /// <summary>Reads "x/y/z".</summary>
    public static Vector3 GetVectorFromString(string vectorstr)
    {
        var parts = vectorstr.Split('/');
        return new(float.Parse(parts[0], Invariant), float.Parse(parts[1], Invariant), float.Parse(parts[2], Invariant));
    }

    public static int[] GetIntToString(string data, char parser) =>
        Array.ConvertAll(data.Split(parser), part => int.Parse(part, Invariant));

    public static void SetUILabelColor(Color color, TextLabel? label, string text)
    {
        if (label == null) return;

        label.Color = color;
        label.Text = text;
    }

    /// <summary>Today on this device as yyyymmdd, whatever date is given.</summary>
    public static int CreateDateToInt(DateTime date)
    {
        var today = Clock.LocalNow;
        return today.Year * 10000 + today.Month * 100 + today.Day;
    }

    public static bool IsShowEventUI(DATA_EVENT_MAIN eventData, int today) =>
        today >= eventData.iEventStart + EventCentury && today <= eventData.iEventEnd + EventCentury;

    public static bool TodayLogon(DateTime LastLoginTime) => LastLoginTime.Date == TimeManager.Instance.GetServerTime().Date;

    /// <summary>Always false, so that the event pop-ups open once per run.</summary>
    public static bool IsCurrentDate(DateTime date, int currentDate) => false;

    /// <summary>The name hash, whose low 31 bits number the members of many table keys.</summary>
    public static ulong GetIndexWStrEnumValue(string? pChar) => (pChar ?? "").Aggregate(0UL, (hash, unit) => unchecked(hash * 17 + unit));

    /// <summary>Whether two members, of any enumerations, have the same name.</summary>
    public static bool IsCompareEnum(Enum a, Enum b) => a.ToString() == b.ToString();

    /// <summary>The member with exactly that name, or zero.</summary>
    public static T GetStringToEnum<T>(string data) where T : struct, Enum =>
        Enum.IsDefined(typeof(T), data) ? Enum.Parse<T>(data) : default;

    /// <summary>The member with that name or number, or zero.</summary>
    public static T TryEnumParser<T>(string? data) where T : struct, Enum => Enum.TryParse<T>(data, out var member) ? member : default;

    public static bool IsIntCompare<T>(int data, T enumType) where T : struct, Enum => data == Convert.ToInt64(enumType);

    public static bool IsStringCompare<T>(string data, T enumType) where T : struct, Enum => data == enumType.ToString();

    private static string Grouped(string digits, int groupLength)
    {
        if (groupLength < 1) return digits;

        for (var at = digits.Length - groupLength; at > 0; at -= groupLength) digits = digits.Insert(at, ",");
        return digits;
    }
}

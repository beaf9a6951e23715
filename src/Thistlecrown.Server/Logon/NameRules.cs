namespace Thistlecrown.Server;

/// <summary>
/// What a nickname may be on the server: the rule that the client also applies (<see cref="NameRule"/>), with the server's list of
/// forbidden words and the bounds of its constants. Invisible and steering characters are refused whatever the letters allow
/// (<see cref="PlayerText"/>), so that names that look alike are alike.
/// </summary>
internal sealed class NameRules(IReadOnlyList<string> forbiddenWords)
{
    /// <summary>The longest nickname when the constants have no row for it.</summary>
    public const int DefaultLongestName = 12;

    private const int DefaultShortestName = 2;

    /// <summary>The rules with the words in <paramref name="folder"/>, or with none when it has no list.</summary>
    public static NameRules Load(string? folder)
    {
        var file = folder == null ? null : Path.Combine(folder, TableCatalogue.NameFilterFile);
        if (file == null || !File.Exists(file)) return new([]);

        return new([.. File.ReadAllLines(file).Select(line => line.Trim()).Where(word => word != "")]);
    }

    /// <summary>The name as the client sends it: without what trails it, and with tabs between its words made spaces.</summary>
    public static string Clean(string name) => NameRule.Clean(name);

    /// <summary>The verdict on a cleaned name, leaving aside whether it is taken.</summary>
    public _enNickNameCheck Judge(string name)
    {
        var shortest = Constant.Nickname_Length_Min.Whole(DefaultShortestName);
        var longest = Constant.Nickname_Length_Max.Whole(DefaultLongestName);
        if (!NameRule.FitsLength(name, shortest, longest))
            return name.Length < shortest ? _enNickNameCheck.enNickNameCheck_Min : _enNickNameCheck.enNickNameCheck_Max;

        return AllowsLetters(name) ? _enNickNameCheck.enNickNameCheck_Able : _enNickNameCheck.enNickNameCheck_NotAble;
    }

    /// <summary>Whether a name's letters and words may stand, whatever its length; guild names follow the same rule.</summary>
    public bool AllowsLetters(string name) => !PlayerText.HasInvisible(name) && NameRule.AllowsLetters(name, forbiddenWords);
}

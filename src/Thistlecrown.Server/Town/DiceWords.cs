using System.Runtime.CompilerServices;

namespace Thistlecrown.Server;

/// <summary>
/// The words that seed a <see cref="Town.Dice"/>, written as one interpolated text such as <c>$"arena|{name}"</c>. The text is
/// never built: each piece is folded into the hash as it comes, a number formatted on the stack, so the seed is what the whole
/// text would hash to.
/// </summary>
[InterpolatedStringHandler]
public ref struct DiceWords
{
    // Long enough for any number or date as it is written; a longer word is written as a string instead.
    private const int LongestWord = 64;

    public DiceWords(int literalLength, int formattedCount) => Hash = 17;

    /// <summary>The hash of the whole text, as a letter-by-letter fold of it.</summary>
    public int Hash { get; private set; }

    public void AppendLiteral(string text) => Hash = Fold(Hash, text);

    public void AppendFormatted(string? text) => Hash = Fold(Hash, text);

    // Optimised from the first call, which is what lets the compiler format a number without boxing it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AppendFormatted<T>(T word)
    {
        if (word is ISpanFormattable)
        {
            Span<char> written = stackalloc char[LongestWord];
            if (((ISpanFormattable)word).TryFormat(written, out var length, default, null))
            {
                Hash = Fold(Hash, written[..length]);
                return;
            }
        }

        Hash = Fold(Hash, word?.ToString());
    }

    private static int Fold(int hash, ReadOnlySpan<char> text)
    {
        foreach (var letter in text) hash = unchecked(hash * 31 + letter);
        return hash;
    }
}

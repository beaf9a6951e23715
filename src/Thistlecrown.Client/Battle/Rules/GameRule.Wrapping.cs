using System.Text;

namespace Thistlecrown.Client;

// Wrapping of the server's system messages for the chat.
public partial class GameRule
{
    private const int SystemMessageLineLength = 80;

    /// <summary>How far a line may run past its limit while waiting for the end of a word.</summary>
    private const int MaxOverrun = 5;

    public static string ConvertSystemMeesage(string? message) =>
        string.IsNullOrEmpty(message) ? "" : ChangeTextWithLine(message.Replace(@"\n", " "), SystemMessageLineLength, false);

    /// <summary>
    /// Breaks a line after the first space, comma or line feed at or past the limit; when none comes in time, at the last earlier one.
    /// With <paramref name="IsIgnoreblank"/> it breaks at the limit whatever stands there.
    /// </summary>
    public static string ChangeTextWithLine(string text, int readMaxLength, bool IsIgnoreblank)
    {
        var output = new StringBuilder();
        var limit = readMaxLength;
        foreach (var letter in text)
        {
            output.Append(letter);
            var length = output.Length;
            if (!IsIgnoreblank && length - limit > MaxOverrun)
            {
                limit = BreakEarlier(output, limit, readMaxLength);
            }
            else if (IsInsertNextLine(letter, length, limit) || (IsIgnoreblank && length >= limit))
            {
                if (letter != '\n') output.Append('\n');
                limit = length + readMaxLength;
            }
        }
        return output.ToString();
    }

    public static bool IsInsertNextLine(char aWard, int curLength, int maxLength) => curLength >= maxLength && aWard is ' ' or '\n' or ',';

    /// <summary>Breaks the last line at its last space or comma, or within a word that is too long; returns the next limit.</summary>
    private static int BreakEarlier(StringBuilder output, int limit, int lineLength)
    {
        var gap = output.Length - 2;
        while (gap >= 0 && output[gap] is not (' ' or ',' or '\n')) gap--;
        if (gap >= 0 && output[gap] != '\n')
        {
            output[gap] = '\n';
            return limit + lineLength;
        }

        var lineEnd = gap + 1 + lineLength;
        if (output.Length <= lineEnd) return lineEnd;

        output.Insert(lineEnd, '\n');
        return lineEnd + 1 + lineLength;
    }
}

namespace Thistlecrown.Client;

// Puts an entry's text on the label: whole, or letter by letter.
public sealed partial class DialogueController
{
    /// <summary>The distance from the "[" of a colour code to its "]".</summary>
    private const int gapColorFlowTextLength = 7;

    private const int LongestBlank = 5;

    private string originalText = "";
    private int readIndex;

    /// <summary>True when no letters are pending.</summary>
    private bool IsAtOnceRead = true;

    public static bool IsFindEmptyBlank(int curLength, int maxeadlength) => curLength - maxeadlength > LongestBlank;

    public static bool HasColorText(char aWard, string text, int at) =>
        aWard == '[' && at + gapColorFlowTextLength < text.Length && text[at + gapColorFlowTextLength] == ']'
        && text[(at + 1)..(at + gapColorFlowTextLength)].All(IsColorAWard);

    public static string GetCopyColorText(string text, int at) => text.Substring(at, gapColorFlowTextLength + 1);

    public static bool HasNewLineText(char aWard) => aWard is '/' or '\\' or '\n';

    public static bool IsColorAWard(char chr) => char.IsAsciiHexDigitUpper(chr);

    public void ReadOnceText()
    {
        if (IsAtOnceRead || textLabel == null) return;

        ReplaceText();
        textLabel.Text = originalText;
        (readIndex, IsAtOnceRead) = (originalText.Length, true);
    }

    /// <summary>Turns the markers of a new line into line feeds.</summary>
    public void ReplaceText() => originalText = originalText.Replace('/', '\n').Replace('\\', '\n');

    /// <summary>Adds the next letter, or a whole colour code, to the label. Answers true once there is nothing left to add.</summary>
    public bool ReadAWord()
    {
        if (IsAtOnceRead) return true;

        IsAtOnceRead = readIndex >= originalText.Length;
        if (IsAtOnceRead) return false;

        var letter = originalText[readIndex];
        var piece = HasColorText(letter, originalText, readIndex) ? GetCopyColorText(originalText, readIndex)
            : HasNewLineText(letter) ? "\n"
            : letter.ToString();
        readIndex += piece.Length;
        if (textLabel != null) textLabel.Text += piece;
        return false;
    }
}

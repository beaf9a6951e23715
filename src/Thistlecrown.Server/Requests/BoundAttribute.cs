namespace Thistlecrown.Server;

/// <summary>What a text of a request is for, which decides what its invisible letters do (<see cref="PlayerText"/>).</summary>
public enum TextUse
{
    /// <summary>An id, a code or a search, which nobody else reads: only its length is bounded.</summary>
    Plain,

    /// <summary>A line said to other players at once: its invisible letters are blanked before anybody hears it.</summary>
    Said,

    /// <summary>A text kept for others to read: one that holds an invisible letter is refused.</summary>
    Kept,
}

/// <summary>
/// Bounds one text or list field of a handler's request, where the default bound of <see cref="RequestBounds"/> is not its own:
/// the most letters or entries that it may hold, what a text is for, and the module's refusal of a request past the bound. A field
/// is named by its path from the request's record, as <c>kGuildDetailInfo.kGuildName</c>, and a field of a list's entries through
/// the list, as <c>kGuildDetailInfo.vMembers.kCharName</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class BoundAttribute : Attribute
{
    private readonly int longest;
    private readonly Constant? constant;

    /// <param name="field">The path of the field.</param>
    /// <param name="longest">The most letters or entries.</param>
    /// <param name="refusal">A code of the module's, or null for the request's general failure.</param>
    public BoundAttribute(string field, int longest, object? refusal = null) =>
        (Field, this.longest, Refusal) = (field, longest, (Enum?)refusal);

    /// <summary>A bound that the game's constants set, and <paramref name="fallback"/> when they have no row for it.</summary>
    public BoundAttribute(string field, Constant longest, int fallback, object? refusal = null)
        : this(field, fallback, refusal) => constant = longest;

    public string Field { get; }

    public Enum? Refusal { get; }

    public TextUse Text { get; set; }

    /// <summary>Read at each request, since the constants are the loaded tables'.</summary>
    public int Longest => constant is { } named ? named.Whole(longest) : longest;
}

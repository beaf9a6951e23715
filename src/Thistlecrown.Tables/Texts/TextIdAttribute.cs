namespace Thistlecrown.Tables;

/// <summary>Marks a parameter that takes the id of a text: the build fails when a constant passed there is in no text file.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class TextIdAttribute(TextKind kind = TextKind.General) : Attribute
{
    public TextKind Kind { get; } = kind;
}

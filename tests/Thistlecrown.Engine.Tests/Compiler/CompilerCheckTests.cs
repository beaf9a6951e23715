using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Thistlecrown.Generators;
using Thistlecrown.Generators.Files;
using Thistlecrown.Generators.Tables;

namespace Thistlecrown.Engine.Tests;

/// <summary>What the build refuses to compile, and what it lets pass.</summary>
public sealed class CompilerCheckTests
{
    private static readonly MetadataReference[] Libraries =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(path => Path.GetFileName(path) is "System.Private.CoreLib.dll" or "System.Runtime.dll" or "Thistlecrown.Engine.dll")
            .Select(path => MetadataReference.CreateFromFile(path)),
    ];

    [Theory]
    [InlineData("item?.Name", "TC0001")]
    [InlineData("item ?? other", "TC0001")]
    [InlineData("item ??= other", "TC0001")]
    [InlineData("item is null", "TC0001")]
    [InlineData("item is not null", "TC0001")]
    [InlineData("item is { } found", "TC0001")]
    [InlineData("item switch { null => 0, _ => 1 }", "TC0001")]
    [InlineData("part?.Enabled", "TC0001")]
    [InlineData("item == null || part != null", "")]
    [InlineData("part is SceneCamera { Enabled: true }", "")]
    [InlineData("sound?.Name ?? other.Name", "")]
    public async Task A_null_test_that_misses_destroyed_objects_is_refused(string test, string fault) => Assert.Equal(fault, await FaultsOf(
        $"class User {{ object? Use<T>(SceneObject? item, SceneObject other, T? part, Sound? sound) where T : Component => {test}; }}"));

    [Theory]
    [InlineData("public class Window : Component", "")]
    [InlineData("[Stored] public class Record", "")]
    [InlineData("public class Plain", "CS8618")]
    public async Task Only_what_a_template_fills_may_leave_a_field_unset(string type, string fault) =>
        Assert.Equal(fault, await FaultsOf($"{type} {{ public SceneObject Title; }}"));

    [Theory]
    [InlineData("""[Table("a", 1, 12)] class Row { [Key] int Id; [Fixed(4)] string Name; }""", "")]
    [InlineData("""[Table("a", 1, 13)] class Row { [Key] int Id; [Fixed(4)] string Name; }""", "Row: the fields take 12 bytes")]
    [InlineData("""[Table("a", 1, 4)] class Row { [Key] int Id; string Name; }""", "Row: Name has no fixed size")]
    [InlineData("""[Table("a", 1, 4)] class Row { int Id; }""", "Row: one or two fields must be keys")]
    [InlineData("[Hashed] enum Keys { AB = 1, Keys_Max = 1 }", "AB: the value must be 1171")]
    [InlineData("[Hashed] enum Keys { Ab = 1203, BQ = 1203, Keys_Max = 2 }", "BQ: another member has the same hash")]
    public void A_table_declaration_is_checked(string declaration, string fault)
    {
        var compilation = Compile($$"""
            namespace Thistlecrown.Tables;
            class TableAttribute(string file, int version, int rowSize) : System.Attribute;
            class FixedAttribute(int length) : System.Attribute;
            class KeyAttribute : System.Attribute;
            class HashedAttribute : System.Attribute;
            {{declaration}}
            """);

        var faults = CSharpGeneratorDriver.Create(new TableGenerator()).RunGenerators(compilation).GetRunResult().Diagnostics;
        Assert.Equal(fault, string.Concat(faults.Select(found => found.GetMessage())));
    }

    [Theory]
    [InlineData("[BinaryFile(1)] partial class File { public int[] Cells = []; [Since(1)] public string Name = \"\"; }", "")]
    [InlineData("[BinaryFile(1)] partial class File(int size) { public int Size = size; }",
        "File: it needs a constructor that takes nothing")]
    [InlineData("[BinaryFile(1)] partial class File { public object? Thing; }", "File: object can't be stored")]
    [InlineData("[BinaryFile(1)] partial class File { public Part[] Parts = []; } partial class Part { public decimal Price; }",
        "File: decimal can't be stored")]
    [InlineData("[BinaryFile(1)] partial class File { [Parts(\"Y\")] public Part Part = new(); } partial class Part { public int X; }",
        "File: Part has no part Y")]
    [InlineData("[BinaryFile(1)] partial class File { public Outer.Inner Part = new(); } class Outer { public partial class Inner; }",
        "Inner: a type that a file holds may not be nested")]
    public void A_file_declaration_is_checked(string declaration, string fault)
    {
        var compilation = Compile($$"""
            namespace Thistlecrown.Client;
            class BinaryFileAttribute(int version) : System.Attribute;
            class SinceAttribute(float version) : System.Attribute;
            class PartsAttribute(params string[] names) : System.Attribute;
            {{declaration}}
            """);

        var faults = CSharpGeneratorDriver.Create(new BinaryFileGenerator()).RunGenerators(compilation).GetRunResult().Diagnostics;
        Assert.Equal(fault, string.Concat(faults.Select(found => found.GetMessage())));
    }

    private static CSharpCompilation Compile(string source) => CSharpCompilation.Create(
        "Sample", [CSharpSyntaxTree.ParseText($"#nullable enable\nusing Thistlecrown.Engine;\n{source}")], Libraries,
        new(OutputKind.DynamicallyLinkedLibrary));

    private static async Task<string> FaultsOf(string source)
    {
        var found = await Compile(source).WithAnalyzers([new DestroyedTestAnalyser(), new TemplateFieldSuppressor()])
            .GetAllDiagnosticsAsync();
        return string.Join(' ', found.Where(fault => fault is { IsSuppressed: false, Severity: > DiagnosticSeverity.Info })
            .Select(fault => fault.Id));
    }
}

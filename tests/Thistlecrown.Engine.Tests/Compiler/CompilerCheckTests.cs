/*
 * Runs the project's analysers and source generators in memory over small C# snippets and compares
 * what they report with the expected text. The analyser tests go through FaultsOf, which compiles
 * a snippet, runs the analysers beside the compiler and joins the ids that remain. The generator
 * tests build a compilation with Compile or Protocol, run one generator through a driver and
 * compare the messages of its diagnostics. A snippet without faults gives an empty string, so the
 * same assertion serves for what is refused and what passes.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Thistlecrown.Generators;
using Thistlecrown.Generators.Files;
using Thistlecrown.Generators.Tables;
using Thistlecrown.Generators.Wire;

namespace Thistlecrown.Engine.Tests;

/// <summary>What the build refuses to compile, and what it lets pass.</summary>
public sealed class CompilerCheckTests
{
    /// <summary>
    /// The runtime lists the paths of its assemblies in one string, split here by the platform's
    /// path separator. Only the five named files are referenced, so a snippet that needs a type
    /// from another assembly does not compile, and FaultsOf would then return the compiler's error
    /// ids. Thistlecrown.Engine.dll is in the list because the test project itself loads it.
    /// </summary>
    private static readonly MetadataReference[] Libraries =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(path => Path.GetFileName(path) is "System.Private.CoreLib.dll" or "System.Runtime.dll" or "System.Collections.dll"
                or "System.Collections.Immutable.dll" or "Thistlecrown.Engine.dll")
            .Select(path => MetadataReference.CreateFromFile(path)),
    ];

    /// <summary>
    /// The operators ?., ?? and ??= and the null patterns look at the reference itself and never
    /// call an overloaded ==, which is why == and != pass on the same variables. The type decides
    /// too: SceneObject and a T bound to Component are covered, while Sound is not. Ids are joined
    /// with spaces, so a row expecting TC0001 also demands that the snippet is reported once; two
    /// reports would read "TC0001 TC0001".
    /// </summary>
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

    /// <summary>
    /// CS8618 is the compiler's warning for a non-nullable member that no constructor sets. It
    /// disappears only for a public instance field, in a Component or a [Stored] class; a private,
    /// internal or static field and a property keep it. The check is narrowed to this id because
    /// unused or unassigned fields bring warnings of their own.
    /// </summary>
    [Theory]
    [InlineData("public class Window : Component", "public SceneObject Title;", "")]
    [InlineData("[Stored] public class Record", "public SceneObject Title;", "")]
    [InlineData("public class Plain", "public SceneObject Title;", "CS8618")]
    [InlineData("public class Window : Component", "private SceneObject title;", "CS8618")]
    [InlineData("public class Window : Component", "internal SceneObject Title;", "CS8618")]
    [InlineData("public class Window : Component", "public static SceneObject Shared;", "CS8618")]
    [InlineData("public class Window : Component", "public SceneObject Title { get; set; }", "CS8618")]
    public async Task Only_what_a_template_fills_may_leave_a_field_unset(string type, string member, string fault) =>
        Assert.Equal(fault, await FaultsOf($"{type} {{ {member} }}", only: "CS8618"));

    /// <summary>
    /// The passing rows each lack one condition of the rule: the first only reads, Fixed returns a
    /// new list instead of changing, Changing is not readonly, Shown is not static, Sizes has Type
    /// as its key, and Measured carries a suppression. Filled is changed by the static constructor
    /// in every row, so each row also shows that filling a collection there is allowed. Array.Fill
    /// and Array.Sort count as changes to the array passed in, Array.IndexOf does not.
    /// </summary>
    [Theory]
    [InlineData("Opened.Add(1)", "TC0002")]
    [InlineData("Opened.Clear()", "TC0002")]
    [InlineData("Opened.AddRange([1, 2])", "TC0002")]
    [InlineData("Names[1] = \"one\"", "TC0002")]
    [InlineData("Names.TryAdd(1, \"one\")", "TC0002")]
    [InlineData("Cells[0] = 1", "TC0002")]
    [InlineData("Cells[0]++", "TC0002")]
    [InlineData("Array.Fill(Cells, 1)", "TC0002")]
    [InlineData("Array.Sort(Cells)", "TC0002")]
    [InlineData("Counted.Add(1)", "TC0002")]
    [InlineData("_ = Opened.Count + Names[1].Length + Cells[0] + Array.IndexOf(Cells, 1)", "")]
    [InlineData("_ = Fixed.Add(1)", "")]
    [InlineData("Changing.Add(1)", "")]
    [InlineData("Shown.Add(1)", "")]
    [InlineData("Sizes[typeof(int)] = 4", "")]
    [InlineData("Measured.TryAdd(1, 2)", "")]
    public async Task A_static_readonly_collection_that_the_game_changes_is_refused(string change, string fault) =>
        Assert.Equal(fault, await FaultsOf($$"""
            using System;
            using System.Collections.Generic;
            using System.Collections.Immutable;
            class Channels
            {
                public static readonly List<int> Opened = [];
                public static readonly Dictionary<int, string> Names = [];
                public static readonly int[] Cells = new int[4];
                public static readonly ICollection<int> Counted = new HashSet<int>();
                public static readonly ImmutableList<int> Fixed = [];
                public static readonly List<int> Filled = [];
                public static List<int> Changing = [];
                public readonly List<int> Shown = [];
                public static readonly Dictionary<Type, int> Sizes = [];
                [System.Diagnostics.CodeAnalysis.SuppressMessage("Correctness", "TC0002", Justification = "The same in every game.")]
                public static readonly Dictionary<int, int> Measured = [];
                static Channels() => Filled.Add(1);
                public void Change() { {{change}}; }
            }
            """, "Thistlecrown.Client"));

    /// <summary>
    /// Makes the same change to a static readonly list that is refused under Thistlecrown.Client,
    /// but under another assembly name, so the name of the compiled assembly decides whether the
    /// rule applies.
    /// </summary>
    [Fact]
    public async Task Only_the_game_s_own_projects_keep_static_collections_changeable() => Assert.Equal("", await FaultsOf("""
        using System.Collections.Generic;
        class Tally { public static readonly List<int> Seen = []; public void Note() => Seen.Add(1); }
        """, "Thistlecrown.Server"));

    // The logon module is declared on line 4 of its file, the shop on line 5.
    [Theory]
    [InlineData("[Rmi(1)] void Logon(int key); [Rmi(2)] void Leave();", "[Rmi(3)] void Logon(string name);", "", -1)]
    [InlineData("[Rmi(1)] void Logon(int key); [Rmi(2)] void Leave();", "[Rmi(2)] void Logon(string name);",
        "Shop_AG2CL.Logon has the number 2, which Logon_CL2AG.Leave already has", 5)]
    [InlineData("[Rmi(1)] void Logon(int key); [Rmi(1)] void Leave();", "[Rmi(3)] void Logon(string name);",
        "Logon_CL2AG.Leave has the number 1, which Logon_CL2AG.Logon already has", 4)]
    public void A_message_number_that_two_messages_take_fails_the_build(string logon, string shop, string fault, int line)
    {
        var faults = RunWire(Protocol(logon, shop)).Diagnostics;
        // Messages are joined without a separator, so an unexpected second fault would lengthen
        // the text and fail the comparison.
        Assert.Equal(fault, string.Concat(faults.Select(found => found.GetMessage())));
        Assert.All(faults, found => Assert.Equal((DiagnosticSeverity.Error, "Modules.cs", line),
            (found.Severity, found.Location.GetLineSpan().Path, found.Location.GetLineSpan().StartLinePosition.Line)));
    }

    [Fact]
    public void The_wire_code_is_written_again_only_when_the_protocol_changes()
    {
        var compilation = Protocol("[Rmi(1)] void Logon(int key);", "[Rmi(2)] void Buy(Goods goods);");
        // Step tracking has to be switched on here, or the run result would hold no output steps
        // to inspect. The overload that takes driver options wants an ISourceGenerator, hence the
        // wrapping of the incremental generator.
        GeneratorDriver driver = CSharpGeneratorDriver.Create([new WireGenerator().AsSourceGenerator()],
            driverOptions: new(IncrementalGeneratorOutputKind.None, trackIncrementalGeneratorSteps: true));
        // A driver is immutable: the returned one carries the cached steps, and without the
        // assignment the later runs would start from nothing.
        driver = driver.RunGenerators(compilation);
        Assert.Contains(driver.GetRunResult().GeneratedTrees, tree => tree.ToString().Contains("Rmi_Buy = 2"));

        // The added class lies in the protocol's namespace but is neither a module nor a record,
        // so the compilation changes while the wire code must not.
        var elsewhere = compilation.AddSyntaxTrees(CSharpSyntaxTree.ParseText("namespace Thistlecrown.Protocol; class Helper { int X; }"));
        var again = driver.RunGenerators(elsewhere).GetRunResult().Results.Single();
        var outputs = again.TrackedOutputSteps.SelectMany(step => step.Value).SelectMany(run => run.Outputs).ToList();
        // Assert.All would pass on an empty list, so this makes sure that there is something to
        // judge.
        Assert.NotEmpty(outputs);
        // Cached means that a step did not run because its inputs were the same; Unchanged means
        // that it ran and gave an equal result. Either way nothing is written again.
        Assert.All(outputs, output => Assert.True(output.Reason is IncrementalStepRunReason.Cached or IncrementalStepRunReason.Unchanged));

        // Replaces the last tree, which is the one Protocol adds for Goods, so that order must
        // hold. The module interfaces stay as they were and only the record gains a field, which
        // shows that the generator also follows the types that messages carry.
        var changed = compilation.ReplaceSyntaxTree(compilation.SyntaxTrees.Last(), CSharpSyntaxTree.ParseText(
            "namespace Thistlecrown.Protocol; public sealed class Goods : IWireRecord { public int Id; public int Count; }"));
        var written = driver.RunGenerators(changed).GetRunResult();
        Assert.Contains(written.GeneratedTrees, tree => tree.ToString().Contains("pk.Write(arg.Count);"));
    }

    /// <summary>
    /// In the first row the int takes 4 bytes and the string of fixed length 4 takes 8, two for
    /// each character, which makes the declared 12; declaring 13 is refused. In the last row both
    /// members carry the value that their names demand, so it is the clash that is reported and not
    /// a wrong value. Keys_Max is not held to the hash rule.
    /// </summary>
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

        // Only what the generator reports is in this result. Compiler warnings about the snippet,
        // such as those for its unused fields and parameters, do not reach the comparison.
        var faults = CSharpGeneratorDriver.Create(new TableGenerator()).RunGenerators(compilation).GetRunResult().Diagnostics;
        Assert.Equal(fault, string.Concat(faults.Select(found => found.GetMessage())));
    }

    /// <summary>
    /// The check follows field types into the classes they name: the decimal lies in Part, yet the
    /// fault is reported against File, which reaches it through an array. A primary constructor
    /// with a parameter removes the implicit empty one, which is what the second row trips over.
    /// Parts must name members that exist in the field's type.
    /// </summary>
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

    /// <summary>
    /// The two lines put in front are a directive and a using, so a source may still begin with
    /// further usings or a file-scoped namespace.
    /// </summary>
    private static CSharpCompilation Compile(string source, string assembly = "Sample") => CSharpCompilation.Create(
        assembly, [CSharpSyntaxTree.ParseText($"#nullable enable\nusing Thistlecrown.Engine;\n{source}")], Libraries,
        new(OutputKind.DynamicallyLinkedLibrary));

    /// <summary>A protocol of two modules, whose last file declares the record that the shop's messages carry.</summary>
    private static CSharpCompilation Protocol(string logon, string shop) => CSharpCompilation.Create("Thistlecrown.Protocol",
        [
            CSharpSyntaxTree.ParseText($$"""
                namespace Thistlecrown.Protocol;
                public interface IWireRecord;
                class ModuleAttribute : System.Attribute;
                class RmiAttribute(ushort number) : System.Attribute;
                [Module] interface ILogon_CL2AG { {{logon}} }
                [Module] interface IShop_AG2CL { {{shop}} }
                """, path: "Modules.cs"),
            CSharpSyntaxTree.ParseText("namespace Thistlecrown.Protocol; public sealed class Goods : IWireRecord { public int Id; }"),
        ],
        Libraries, new(OutputKind.DynamicallyLinkedLibrary));

    /// <summary>
    /// Creates a new driver for each call, so no cached step from an earlier run can hide a fault.
    /// </summary>
    private static GeneratorDriverRunResult RunWire(Compilation compilation) =>
        CSharpGeneratorDriver.Create(new WireGenerator()).RunGenerators(compilation).GetRunResult();

    /// <summary>The ids of the errors and warnings, or of those of one kind.</summary>
    private static async Task<string> FaultsOf(string source, string assembly = "Sample", string? only = null)
    {
        // Returns the compiler's own diagnostics together with the analysers', so a snippet with a
        // mistake in it shows up as a CS id instead of passing unnoticed when no id is singled
        // out.
        var found = await Compile(source, assembly)
            .WithAnalyzers([new DestroyedTestAnalyser(), new TemplateFieldSuppressor(), new ChangingStaticAnalyser()])
            .GetAllDiagnosticsAsync();
        // Drops what an attribute or the suppressor has silenced, and whatever is merely
        // informational or hidden; warnings and errors stay.
        return string.Join(' ', found.Where(fault => fault is { IsSuppressed: false, Severity: > DiagnosticSeverity.Info })
            .Where(fault => only is null || fault.Id == only)
            .Select(fault => fault.Id));
    }
}

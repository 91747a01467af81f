/*
 * Runs ClonedTypesGenerator on small source strings compiled in memory and checks the code and
 * diagnostics it returns. Generate() builds the compilation, with or without a reference to the
 * engine, and runs the driver; Registrations() cuts the generated text down to a sorted list of
 * registered types. The cases cover what gets registered, the error for a private element type,
 * and an assembly that must get no source.
 */
using Arrowfall.Engine.Core;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Arrowfall.Generators.Tests;

public class ClonedTypesGeneratorTests
{
    /// <summary>
    /// Each member is a case. Quiver must bring in Holder's private field as List&lt;Target&gt;,
    /// and the property Ids counts through its backing field. Scratch, the static Shared, the
    /// computed Count and the non-component's Letters must register nothing.
    /// </summary>
    private const string Components = """
        using System.Collections.Generic;
        using Arrowfall.Engine.Content;
        using Arrowfall.Engine.Core;

        namespace Sample;

        public struct Anchor { public Transform Point; public float Weight; }
        public struct Plain { public float X, Y; }
        public sealed class Target { }

        public abstract class Holder<T> : Component { private List<T> _items = new(); }

        public sealed class Quiver : Holder<Target>
        {
            public Dictionary<string, GameObject[]> ByName = new();
            public HashSet<int> Ids { get; set; } = new();
            public Queue<Anchor?> Next = new();
            public List<Plain> Path = new();
            [NotCopied] public List<double> Scratch = new();
            public static List<long> Shared = new();
            public int Count => Ids.Count;
        }

        public sealed class NotAComponent { public List<char> Letters = new(); }
        """;

    [Fact]
    public void ComponentFields_RegisterTheirCollectionsAndReferenceHoldingStructs_ThroughArraysNullablesAndInheritedGenericFields()
    {
        (string? source, IReadOnlyList<Diagnostic> diagnostics) = Generate(Components);

        Assert.Empty(diagnostics);
        string[] registered = Registrations(source);
        // Anchor gets a Struct entry because it holds a Transform reference; Plain holds only
        // floats, so just its list is registered.
        Assert.Equal(new[]
        {
            "Dictionary<string, global::Arrowfall.Engine.Core.GameObject[]>",
            "HashSet<int>",
            "List<global::Sample.Plain>",
            "List<global::Sample.Target>",
            "Queue<global::Sample.Anchor?>",
            "Struct<global::Sample.Anchor>",
        }, registered);
    }

    [Fact]
    public void ACollectionOfAPrivateType_IsACompileErrorAtTheField()
    {
        const string hidden = """
            using System.Collections.Generic;
            using Arrowfall.Engine.Core;

            public sealed class Rack : Component
            {
                private sealed class Peg { }
                private List<Peg> _pegs = new();
            }
            """;

        (_, IReadOnlyList<Diagnostic> diagnostics) = Generate(hidden);

        Diagnostic error = Assert.Single(diagnostics);
        Assert.Equal(("ARW001", DiagnosticSeverity.Error), (error.Id, error.Severity));
        Assert.Contains("'Rack._pegs'", error.GetMessage());
        // Line positions count from zero, so 6 is the seventh line of the sample, where _pegs is
        // declared.
        Assert.Equal(6, error.Location.GetLineSpan().StartLinePosition.Line);
    }

    [Fact]
    public void AnAssemblyWithoutTheEngine_GetsNothing()
    {
        (string? source, IReadOnlyList<Diagnostic> diagnostics) = Generate("public class Loose { public System.Collections.Generic.List<int> Items = new(); }", withEngine: false);

        Assert.Null(source);
        Assert.Empty(diagnostics);
    }

    private static (string? Source, IReadOnlyList<Diagnostic> Diagnostics) Generate(string code, bool withEngine = true)
    {
        // The runtime lists its assemblies in one string of paths; referencing them lets the
        // sample resolve the framework's types.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path)).ToList();
        if (withEngine) references.Add(MetadataReference.CreateFromFile(typeof(Component).Assembly.Location));
        var compilation = CSharpCompilation.Create("Sample", [CSharpSyntaxTree.ParseText(code)], references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        GeneratorDriver driver = CSharpGeneratorDriver.Create(new ClonedTypesGenerator()).RunGenerators(compilation);
        GeneratorRunResult result = Assert.Single(driver.GetRunResult().Results);
        // When nothing is generated, SingleOrDefault gives a default struct whose SourceText is
        // null, so Source becomes null. More than one generated source would throw.
        return (result.GeneratedSources.SingleOrDefault().SourceText?.ToString(), result.Diagnostics);
    }

    private static string[] Registrations(string? source)
    {
        Assert.NotNull(source);
        const string prefix = "global::Arrowfall.Engine.Content.ClonedTypes.";
        // Keeps what lies between the prefix and the closing "();", so a line ending in
        // "ClonedTypes.HashSet<int>();" becomes "HashSet<int>". The ordinal sort makes the
        // comparison independent of the order of generation and of the culture.
        return source.Split('\n').Select(line => line.Trim()).Where(line => line.StartsWith(prefix, StringComparison.Ordinal))
            .Select(line => line[prefix.Length..^"();".Length]).OrderBy(call => call, StringComparer.Ordinal).ToArray();
    }
}

/*
 * Compiles a source text in memory with the record generator attached, so tests can look at three
 * results apart: the generator's own diagnostics, the compiler errors of source and generated code
 * together, and the generated files. The metadata references are loaded once and shared by the
 * runs.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Tennis.Generators.Tests;

/// <summary>Runs the record generator over one source text and compiles the result.</summary>
internal static class GeneratorHarness
{
    private static readonly ImmutableArray<MetadataReference> s_References = LoadReferences();

    public static (ImmutableArray<Diagnostic> generator, ImmutableArray<Diagnostic> compiler, GeneratorDriverRunResult run) Run(string source)
    {
        // The driver gets these same options, because Roslyn refuses a compilation whose trees
        // differ in language version.
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var tree = CSharpSyntaxTree.ParseText(source, options);
        var compilation = CSharpCompilation.Create(
            "Records",
            [tree],
            s_References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        var driver = CSharpGeneratorDriver.Create([new RecordGenerator().AsSourceGenerator()], parseOptions: options)
            .RunGeneratorsAndUpdateCompilation(compilation, out var output, out var generatorDiagnostics);
        // Warnings are dropped, so an empty result means that the code compiles, not that it is
        // free of warnings.
        var compilerDiagnostics = output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToImmutableArray();
        return (generatorDiagnostics, compilerDiagnostics, driver.GetRunResult());
    }

    private static ImmutableArray<MetadataReference> LoadReferences()
    {
        // The runtime lists here the paths of the assemblies it resolves for this process, joined
        // by the platform's path separator.
        var paths = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator).ToList();
        paths.Add(typeof(DataModel.ProtoRecordAttribute).Assembly.Location);
        paths.Add(typeof(Google.Protobuf.CodedInputStream).Assembly.Location);
        // The two assemblies added above may already be in the runtime's list; Distinct keeps each
        // path from being referenced twice.
        return paths.Distinct().Select(p => (MetadataReference)MetadataReference.CreateFromFile(p)).ToImmutableArray();
    }
}

/*
 * Wires the generator into Roslyn's incremental pipeline and decides whether code is emitted at
 * all. Three attribute-driven providers parse records, enumerations and serializer classes
 * separately. Their results are collected into one input, because the serializer needs every
 * record and enumeration at once. Emit first reports the problems of all declarations and then
 * writes sources only if there were none, so the output is either complete or absent.
 */
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tennis.Generators
{
    /// <summary>
    /// Generates the record codec: for each [ProtoRecord] class its members, and for the [ProtoModel] class the table
    /// of known types with one writer, reader and size computation per record and enumeration of the assembly.
    /// </summary>
    [Generator]
    public sealed class RecordGenerator : IIncrementalGenerator
    {
        public void Initialize(IncrementalGeneratorInitializationContext context)
        {
            // The first lambda filters on syntax alone and is cheap. The second runs on the nodes
            // that pass and turns the symbol into a model, so no symbol travels further down the
            // pipeline.
            var records = context.SyntaxProvider.ForAttributeWithMetadataName(
                Names.RecordAttribute,
                static (node, _) => node is ClassDeclarationSyntax,
                static (ctx, _) => RecordParser.Parse((INamedTypeSymbol)ctx.TargetSymbol, ctx.SemanticModel.Compilation));
            var enums = context.SyntaxProvider.ForAttributeWithMetadataName(
                Names.EnumAttribute,
                static (node, _) => node is EnumDeclarationSyntax,
                static (ctx, _) => EnumParser.Parse((INamedTypeSymbol)ctx.TargetSymbol));
            var models = context.SyntaxProvider.ForAttributeWithMetadataName(
                Names.ModelAttribute,
                static (node, _) => node is ClassDeclarationSyntax,
                static (ctx, _) => ParseModel((INamedTypeSymbol)ctx.TargetSymbol));

            // Combine nests pairs, giving ((records, enums), models), which is why the callback
            // reads Left.Left, Left.Right and Right.
            var all = records.Collect().Combine(enums.Collect()).Combine(models.Collect());
            context.RegisterSourceOutput(all, static (spc, input) => Emit(spc, input.Left.Left, input.Left.Right, input.Right));
        }

        private static (ModelClass model, Location? location) ParseModel(INamedTypeSymbol type) =>
            (new ModelClass(Names.Namespace(type), type.Name, Names.FullNotNull(type)), type.Locations.FirstOrDefault());

        private static void Emit(
            SourceProductionContext spc,
            ImmutableArray<Parsed<RecordModel>> records,
            ImmutableArray<Parsed<EnumModel>> enums,
            ImmutableArray<(ModelClass model, Location? location)> models)
        {
            var diagnostics = records.SelectMany(r => r.Diagnostics).Concat(enums.SelectMany(e => e.Diagnostics)).ToList();
            if (records.Length > 0 && models.Length == 0)
            {
                // The location is that of the first record's first error, or none when that record
                // parsed without errors.
                diagnostics.Add(Diagnostic.Create(Diagnostics.ModelClass, records[0].Diagnostics.FirstOrDefault()?.Location,
                    "The assembly declares records but no serializer: add '[ProtoModel] public sealed partial class ProtoSerializer : TypeModel { }'"));
            }
            // The first class found is the one kept; each further one is reported at its own
            // declaration.
            foreach (var extra in models.Skip(1))
            {
                diagnostics.Add(Diagnostic.Create(Diagnostics.ModelClass, extra.location, "An assembly has one [ProtoModel] class only"));
            }
            foreach (var diagnostic in diagnostics)
            {
                spc.ReportDiagnostic(diagnostic);
            }
            // One error anywhere stops all output. The null-forgiving reads of Model below rely on
            // this, since RecordParser leaves out a model only when it also gives a diagnostic.
            if (diagnostics.Count > 0 || models.Length == 0)
            {
                return;
            }

            var model = models[0].model;
            var recordModels = records.Select(r => r.Model!).ToList();
            var enumModels = enums.Select(e => e.Model!).ToList();
            var fileNames = new HashSet<string>();
            foreach (var record in recordModels)
            {
                string file = record.FullName.Replace("global::", "");
                // AddSource throws on a repeated file name, so a record that arrives twice is
                // emitted once. Example: global::DataModel.Point gives DataModel.Point.g.cs.
                if (fileNames.Add(file))
                {
                    spc.AddSource(file + ".g.cs", RecordEmitter.Emit(record, model));
                }
            }
            string modelFile = model.FullName.Replace("global::", "");
            spc.AddSource(modelFile + ".g.cs", SerializerEmitter.Emit(model, recordModels, enumModels));
            // The .Json part keeps this name distinct from the serializer's, as both come from the
            // same class.
            spc.AddSource(modelFile + ".Json.g.cs", JsonEmitter.Emit(model, recordModels, enumModels));
        }
    }
}

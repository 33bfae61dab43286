/*
 * Feeds small record declarations to the generator through GeneratorHarness and checks what comes
 * back. Valid sources must give no diagnostics, must compile, and must contain certain lines of
 * generated text, so a change in the generator's output format has to be matched here. Invalid
 * sources come from two tables, one of fields and one of whole types, and must raise the expected
 * TNS id. The last test checks incremental caching: an edit that touches no record must leave the
 * generator's outputs as they were.
 */
using Microsoft.CodeAnalysis;

namespace Tennis.Generators.Tests;

public class RecordGeneratorTests
{
    /// <summary>
    /// The single serializer that nearly all the sources splice in; without one the generator
    /// reports TNS011, as it does with two.
    /// </summary>
    private const string Model = """
        [ProtoModel] public sealed partial class Codec : TypeModel { }
        """;

    [Fact]
    public void ValidRecordsCompileWithoutErrors()
    {
        var (generator, compiler, run) = GeneratorHarness.Run($$"""
            using System.Collections.Generic;
            namespace DataModel;
            {{Model}}
            [ProtoRecord]
            public partial class zeta
            {
                [ProtoField(3, Default = Kind.B)] public partial Kind kind { get; set; }
                [ProtoField(1, Created = true)] public partial Alpha alpha { get; set; }
                [ProtoField(2, Wire = ProtoWire.ZigZag, Default = -1)] public partial int @base { get; set; }
                [ProtoField(4)] public partial List<Alpha.Inner> inners { get; }
            }
            [ProtoRecord]
            public partial class Alpha
            {
                [ProtoField(1, Default = 1.5)] public partial float rate { get; set; }
                [ProtoField(2)] public partial Inner? inner { get; set; }
                [ProtoRecord] public partial class Inner { [ProtoField(1)] public partial string @string { get; set; } }
            }
            [ProtoEnum] public enum Kind { A = 0, B = 1 }
            """);

        Assert.Empty(generator);
        // The properties are partial, so this also proves that the generator supplied an
        // implementation for each of them.
        Assert.Empty(compiler);
        string table = run.Results[0].GeneratedSources.Single(s => s.HintName == "DataModel.Codec.g.cs").SourceText.ToString();
        // Type indexes follow the sorted names, not the source, where zeta comes first: Alpha 0,
        // Alpha.Inner 1, Kind 2, zeta 3. Enumerations share the numbering with records.
        Assert.Contains("types.Add(typeof(global::DataModel.Alpha), 0);", table);
        Assert.Contains("types.Add(typeof(global::DataModel.Alpha.Inner), 1);", table);
        Assert.Contains("types.Add(typeof(global::DataModel.Kind), 2);", table);
        Assert.Contains("types.Add(typeof(global::DataModel.zeta), 3);", table);
        // fields are written in ascending number, whatever the declaration order
        Assert.True(table.IndexOf("record.alpha;") < table.IndexOf("record.@base;") && table.IndexOf("record.@base;") < table.IndexOf("record.kind;"));
    }

    /// <summary>
    /// A record's own Make{Name}List method makes that list on its first use, and the codec then reads the list
    /// through its property; a method of another shape is not one, and the list is read from its backing field.
    /// </summary>
    [Fact]
    public void ARecordsOwnListMakerMakesThatListAndTheCodecReadsItsProperty()
    {
        // MakeValuesList takes no argument and matches; MakeOthersList has the right name and
        // return type but takes a size, so it must be passed over.
        var (generator, compiler, run) = GeneratorHarness.Run($$"""
            using System.Collections.Generic;
            namespace DataModel;
            {{Model}}
            [ProtoRecord]
            public partial class Counted
            {
                [ProtoField(1)] public partial List<int> values { get; }
                [ProtoField(2)] public partial List<int> others { get; }
                private List<int> MakeValuesList() => new List<int> { 1 };
                private List<int> MakeOthersList(int size) => new List<int>(size);
            }
            """);

        Assert.Empty(generator);
        Assert.Empty(compiler);
        string record = run.Results[0].GeneratedSources.Single(s => s.HintName == "DataModel.Counted.g.cs").SourceText.ToString();
        string codec = run.Results[0].GeneratedSources.Single(s => s.HintName == "DataModel.Codec.g.cs").SourceText.ToString();
        // With ??= the maker runs on the first read of the property only, and later reads return
        // the same list.
        Assert.Contains("values { get => _values ??= MakeValuesList(); }", record);
        Assert.Contains("others { get => _others ??= new global::System.Collections.Generic.List<int>(); }", record);
        // The maker may put items in the list, here a 1. Before the first read the backing field
        // is still null, so a codec reading the field would miss them.
        Assert.Contains("if (record.values is { } list)", codec);
        // A list without a maker starts empty, so reading the field loses nothing and avoids
        // creating a list just to find it empty.
        Assert.Contains("if (record._others is { } list)", codec);
    }

    /// <summary>
    /// Each row holds the expected id, a description used only in the failure message, and the body
    /// of the record Bad. The limits behind some rows: protobuf reserves field numbers 19000 to
    /// 19999, 5000000000 exceeds int's maximum of 2147483647, and Kind has only the values 0 and 1,
    /// so (Kind)7 names no member.
    /// </summary>
    public static TheoryData<string, string, string> Invalid => new()
    {
        { "TNS001", "duplicate number", "[ProtoField(1)] public partial int a { get; set; } [ProtoField(1)] public partial int b { get; set; }" },
        { "TNS002", "unsupported type", "[ProtoField(1)] public partial System.DateTime a { get; set; }" },
        { "TNS002", "enumeration without [ProtoEnum]", "[ProtoField(1)] public partial Plain a { get; set; }" },
        { "TNS002", "class without [ProtoRecord]", "[ProtoField(1)] public partial NotARecord? a { get; set; }" },
        { "TNS002", "list of lists", "[ProtoField(1)] public partial List<List<int>> a { get; }" },
        { "TNS003", "field number 0", "[ProtoField(0)] public partial int a { get; set; }" },
        { "TNS003", "reserved field number", "[ProtoField(19500)] public partial int a { get; set; }" },
        { "TNS004", "default on a string", "[ProtoField(1, Default = \"x\")] public partial string a { get; set; }" },
        { "TNS004", "fraction on an int", "[ProtoField(1, Default = 1.5)] public partial int a { get; set; }" },
        { "TNS004", "default outside int range", "[ProtoField(1, Default = 5000000000L)] public partial int a { get; set; }" },
        { "TNS004", "default no member", "[ProtoField(1, Default = (Kind)7)] public partial Kind a { get; set; }" },
        { "TNS004", "default of another enumeration", "[ProtoField(1, Default = Plain.Y)] public partial Kind a { get; set; }" },
        { "TNS004", "default on a list", "[ProtoField(1, Default = 1)] public partial List<int> a { get; }" },
        { "TNS005", "zigzag on int64", "[ProtoField(1, Wire = ProtoWire.ZigZag)] public partial long a { get; set; }" },
        { "TNS006", "created on an int", "[ProtoField(1, Created = true)] public partial int a { get; set; }" },
        { "TNS007", "list with a setter", "[ProtoField(1)] public partial List<int> a { get; set; }" },
        { "TNS007", "scalar without a setter", "[ProtoField(1)] public partial int a { get; }" },
        { "TNS007", "sub-record not created and not nullable", "[ProtoField(1)] public partial Other a { get; set; }" },
        { "TNS008", "property that is not partial", "[ProtoField(1)] public int a { get; set; }" },
    };

    [Theory]
    [MemberData(nameof(Invalid))]
    public void UnencodableFieldIsACompileError(string id, string problem, string field)
    {
        // The other types are there for the rows to refer to: NotARecord and Plain lack the
        // attribute on purpose, while Other and Kind carry it, so a row using them fails for its
        // own reason and not for an unsupported type.
        var (generator, _, _) = GeneratorHarness.Run($$"""
            using System.Collections.Generic;
            namespace DataModel;
            {{Model}}
            [ProtoRecord] public partial class Bad { {{field}} }
            [ProtoRecord] public partial class Other { }
            public class NotARecord { }
            [ProtoEnum] public enum Kind { A = 0, B = 1 }
            public enum Plain { X = 0, Y = 1 }
            """);

        // Further diagnostics are allowed beside the expected one; the message lists the ids that
        // were reported.
        Assert.True(generator.Any(d => d.Id == id), $"{problem}: {string.Join(", ", generator.Select(d => d.Id))}");
    }

    /// <summary>
    /// These rows are whole declarations, placed beside the shared serializer. That is why the
    /// TNS011 row needs to declare only a second one.
    /// </summary>
    public static TheoryData<string, string, string> InvalidTypes => new()
    {
        { "TNS009", "record not partial", "[ProtoRecord] public class Bad { }" },
        { "TNS009", "record derived from another", "public class Base { } [ProtoRecord] public partial class Bad : Base { }" },
        { "TNS009", "generic record", "[ProtoRecord] public partial class Bad<T> { }" },
        { "TNS009", "nested in a class that is not partial", "public class Outer { [ProtoRecord] public partial class Bad { } }" },
        { "TNS010", "enumeration of long", "[ProtoEnum] public enum Bad : long { A = 0 }" },
        { "TNS011", "two serializers", "[ProtoModel] public sealed partial class Second : TypeModel { }" },
    };

    [Theory]
    [MemberData(nameof(InvalidTypes))]
    public void UnencodableTypeIsACompileError(string id, string problem, string declaration)
    {
        var (generator, _, _) = GeneratorHarness.Run($$"""
            namespace DataModel;
            {{Model}}
            {{declaration}}
            """);

        Assert.True(generator.Any(d => d.Id == id), $"{problem}: {string.Join(", ", generator.Select(d => d.Id))}");
    }

    [Fact]
    public void RecordsWithoutASerializerAreACompileError()
    {
        // The shared serializer is left out here, and the record itself is valid, so its absence
        // is the only problem.
        var (generator, _, _) = GeneratorHarness.Run("""
            namespace DataModel;
            [ProtoRecord] public partial class Lonely { [ProtoField(1)] public partial int a { get; set; } }
            """);

        Assert.Contains(generator, d => d.Id == "TNS011");
    }

    [Fact]
    public void ErrorNamesTheFieldAndPointsAtIt()
    {
        var (generator, _, _) = GeneratorHarness.Run($$"""
            namespace DataModel;
            {{Model}}
            [ProtoRecord] public partial class Bad { [ProtoField(2)] public partial int first { get; set; } [ProtoField(2)] public partial int second { get; set; } }
            """);

        // Two fields clash but one error is expected for the pair, naming them in the order they
        // are declared.
        var error = Assert.Single(generator);
        Assert.Equal("Field number 2 of record 'Bad' is used by both 'first' and 'second'", error.GetMessage());
        // A diagnostic without a position carries Location.None, for which this is false.
        Assert.True(error.Location.IsInSource);
    }

    [Fact]
    public void UnrelatedEditDoesNotRegenerateTheCodec()
    {
        var steps = GeneratorHarness.OutputReasonsAfterUnrelatedEdit($$"""
            namespace DataModel;
            {{Model}}
            [ProtoRecord] public partial class Kept { [ProtoField(1)] public partial int a { get; set; } }
            """);

        // Assert.All accepts an empty list, so without this line the test would pass even if no
        // output step had been tracked.
        Assert.NotEmpty(steps);
        // Cached means the step did not run again because its inputs were the same; Unchanged
        // means it ran and gave an equal result. New, Modified or Removed would mean that the
        // output was affected by the edit.
        Assert.All(steps, reason => Assert.True(reason is IncrementalStepRunReason.Cached or IncrementalStepRunReason.Unchanged, reason.ToString()));
    }
}

/*
 * Pins down how records look as JSON through the standard `JsonSerializer`: key names, defaults
 * for missing keys, enumeration forms and the errors for bad input. Some tests compare literal
 * JSON text, which fixes the format itself, while the full round trip compares wire bytes of the
 * record before and after. Changing a key or an enumeration form breaks JSON that is already
 * stored, and these tests show it.
 */
using System.Text.Json;
using DataModel;

namespace Tennis.Tests.Serialization;

/// <summary>The JSON form of configuration assets and server lists.</summary>
public class JsonFormTests
{
    [Fact]
    public void KeysAreTheUnderscoredFieldNames()
    {
        var record = new AllKinds.Child { value = 4, label = "x" };
        record.marks.Add(2);

        string json = JsonSerializer.Serialize(record);

        // Compares the entire text, so key order and the absence of extra keys count too.
        Assert.Equal("""{"_value":4,"_label":"x","_marks":[2]}""", json);
    }

    [Fact]
    public void MissingKeysKeepTheConstructionValuesAndUnknownKeysAreIgnored()
    {
        var record = JsonSerializer.Deserialize<AllKinds>("""{"_plain":3,"_unknown":{"a":[1,2]},"_names":["a",""]}""")!;

        // Only `_plain` was given; the other four come from the defaults declared on the fields.
        Assert.Equal((3, -1, true, 1f, AllKinds.Colour.Blue), (record.plain, record.index, record.soundOn, record.multiplier, record.second));
        Assert.Equal(["a", ""], record.names);
        Assert.NotNull(record.created);
        Assert.Equal("", record.name);
    }

    [Fact]
    public void EveryFieldSurvivesTheJsonForm()
    {
        // NaN and negative infinity have no JSON number literal, so they survive only if the
        // converter gives them a form of its own.
        var record = new AllKinds
        {
            zig = -3, ticks = long.MaxValue, seed = 7, level = float.NaN, date = double.NegativeInfinity, name = "n",
            colour = AllKinds.Colour.Green, abilities = Abilities.Serve | Abilities.Volley, child = new AllKinds.Child { value = 1 },
        };
        record.colours.Add(AllKinds.Colour.Blue);
        record.children.Add(new AllKinds.Child { label = "c" });
        record.floats.Add(0.1f);

        var copy = JsonSerializer.Deserialize<AllKinds>(JsonSerializer.Serialize(record))!;

        // Comparing bytes covers the encoded fields at once, including NaN, without listing them.
        Assert.Equal(Wire.Write(record), Wire.Write(copy));
    }

    [Fact]
    public void EnumerationsAreNamesAndReadFromNamesOrNumbers()
    {
        var record = new AllKinds { colour = AllKinds.Colour.Green, abilities = Abilities.Serve | Abilities.Lob };

        string json = JsonSerializer.Serialize(record);
        var fromNumbers = JsonSerializer.Deserialize<AllKinds>("""{"_colour":2,"_abilities":"Lob"}""")!;

        Assert.Contains("\"_colour\":\"Green\"", json);
        // A single member is written by name, but a combination of flags as its number, here 9 for
        // `Serve | Lob`.
        Assert.Contains("\"_abilities\":9", json);
        Assert.Equal((AllKinds.Colour.Blue, Abilities.Lob), (fromNumbers.colour, fromNumbers.abilities));
    }

    /// <summary>
    /// Covers wrong names, wrong shapes, a null element, a cut-off object and numbers out of range.
    /// 1e39 is above the float maximum of about 3.4e38 and 1e400 above the double maximum of about
    /// 1.8e308; parsing alone could turn them into infinity, so they have to be refused.
    /// </summary>
    [Theory]
    [InlineData("""{"_colour":"Purple"}""")]
    [InlineData("""{"_colour":7}""")]
    [InlineData("""{"_child":[1]}""")]
    [InlineData("""{"_numbers":4}""")]
    [InlineData("""{"_children":[null]}""")]
    [InlineData("""{"_plain":"x"}""")]
    [InlineData("""{"_plain":1.5}""")]
    [InlineData("""{"_plain":1""")]
    [InlineData("""{"_level":1e39}""")]
    [InlineData("""{"_date":1e400}""")]
    [InlineData("""{"_date":-1e400}""")]
    public void MalformedJsonFails(string json)
    {
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<AllKinds>(json));
    }

    [Fact]
    public void AJsonArrayReadsAsAListOfRecords()
    {
        var list = JsonSerializer.Deserialize<List<AllKinds.Child>>("""[{"_value":1},{"_value":2}]""")!;

        Assert.Equal([1, 2], list.Select(c => c.value));
    }
}

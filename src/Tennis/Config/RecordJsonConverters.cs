using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using DataModel;

namespace Tennis;

/// <summary>
/// Hands the records' own generated converters to the generated readers of the configuration assets: the record
/// generator names each record's converter in an attribute that the JSON generator, running beside it, never sees.
/// </summary>
internal sealed class RecordJsonConverters : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsDefined(typeof(ProtoRecordAttribute), false);

    public override JsonConverter? CreateConverter(Type typeToConvert, JsonSerializerOptions options)
        => typeToConvert.GetCustomAttribute<JsonConverterAttribute>(false)?.ConverterType is { } converter
            ? (JsonConverter?)Activator.CreateInstance(converter)
            : null;
}

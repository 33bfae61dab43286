/*
 * Wraps one SaveParameters instance that JSON stores under the key m_Definition, non-null by
 * default.
 */
using System.Text.Json.Serialization;

namespace Tennis;

/// <summary>The save indicator settings ("default.SaveParameters").</summary>
public sealed class SaveParametersObject
{
    [JsonPropertyName("m_Definition")]
    public SaveParameters definition { get; set; } = new();
}

/*
 * Holds the save indicator's minimum display time, filled from JSON or by the second constructor.
 */
using System.Text.Json.Serialization;

namespace Tennis;

public sealed class SaveParameters
{
    /// <summary>Minimum seconds the save indicator stays on screen.</summary>
    [JsonInclude, JsonPropertyName("_numberOfSecondsFeedbackMinimum")]
    public float numberOfSecondsFeedbackMinimum { get; internal set; }

    /// <summary>
    /// Used by the JSON reader, which then sets the value; otherwise it stays 0.
    /// </summary>
    public SaveParameters() { }

    public SaveParameters(float numberOfSecondsFeedbackMinimum) => this.numberOfSecondsFeedbackMinimum = numberOfSecondsFeedbackMinimum;
}

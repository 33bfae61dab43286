using System.Text.Json.Serialization;

namespace DataModel;

/// <summary>Holder of the waits after the page-like popup is closed.</summary>
public class LaterChoiceFBLikeProbabilitiesObject
{
    [JsonPropertyName("m_Definitions")]
    public List<LaterChoiceFBLikeProbability> definitions { get; set; } = new();
}

using System.Text.Json.Serialization;

namespace DataModel;

/// <summary>Holder of the page-like popup's chances and minimums; only the first entry is read.</summary>
public class BaseFBLikePopupProbabilitiesObject
{
    [JsonPropertyName("m_Definitions")]
    public List<BaseFBLikePopupProbability> definitions { get; set; } = new();
}

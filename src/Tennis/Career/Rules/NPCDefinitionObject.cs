using System.Text.Json.Serialization;

namespace Tennis;

/// <summary>The starting field of computer-controlled players.</summary>
public sealed class NPCDefinitionObject
{
    public NPCDefinition[] m_Definitions { get; set; } = [];

    [JsonIgnore] public NPCDefinition[] definitions => m_Definitions;
}

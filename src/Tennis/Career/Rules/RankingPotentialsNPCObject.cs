using DataModel;
using Platform;

namespace Tennis;

/// <summary>The potential-rank templates of NPCs: weight, entry ages and potential ranks per age ("default.RankingPotentialsNPC.asset").</summary>
public sealed class RankingPotentialsNPCObject
{
    public const string DefaultTemplateId = "ID_TOP_1000";
    public const int DefaultStartAge = 16;

    public RankingPotentialsNPC[] m_Definitions { get; set; } = [];

    public RankingPotentialsNPC[] definitions => m_Definitions;

    /// <summary>A template id drawn by weight; "ID_TOP_1000" without templates.</summary>
    public string GetRandomRankingTemplate()
    {
        if (m_Definitions.Length == 0)
            return DefaultTemplateId;
        var weights = new float[m_Definitions.Length];
        for (int i = 0; i < weights.Length; i++)
            weights[i] = m_Definitions[i].weight;
        return m_Definitions[Helpers.RandomIn(weights)].id;
    }

    /// <summary>An entry age in years, from entryAgeMin to entryAgeMax both included; 16 for an unknown template.</summary>
    public int GetRandomStartAge(string templateId)
    {
        var template = Find(templateId);
        return template == null ? DefaultStartAge : GlobalRandom.Range(template.entryAgeMin, template.entryAgeMax + 1);
    }

    /// <summary>A potential rank for that age, from the best (potentialRankMax) to the worst (potentialRankMin) both included; -1 when the template or age is missing.</summary>
    public int GeneratePotentialRank(string templateId, int age)
    {
        var perAge = Find(templateId)?.potentialRanks.Find(p => p.age == age);
        return perAge == null ? -1 : GlobalRandom.Range(perAge.potentialRankMax, perAge.potentialRankMin + 1);
    }

    private RankingPotentialsNPC? Find(string templateId) => Array.Find(m_Definitions, t => t.id == templateId);
}

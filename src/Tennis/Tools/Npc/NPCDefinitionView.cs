using System.Globalization;
using DataModel;
using Platform;
using Platform.UI;
using Tennis;

namespace UI;

/// <summary>One starting NPC by his starting rank, with the tennis level that rank gives; driven by a rank slider.</summary>
public sealed class NPCDefinitionView : ValueViewBase<NPCDefinition>
{
    /// <summary>Told the shown definition's id after each update.</summary>
    public sealed class StringEvent : EngineEvent<string>
    {
    }

    public NPCDefinitionObject? m_NPCDefinitionObject;
    public Text? m_NPCFullName;
    public Text? m_NPCRankText;
    public Text? m_NPCTennisLevelText;
    public Image? m_NPCFlag;
    public string m_NPCTennisLevelFormat = "Tennis level {0}";
    public bool m_DisplayTennisLevelInPercentage = true;
    public readonly StringEvent onNPCId = new();
    public SkillInterpolationObject? m_SkillInterpolationObject;
    public int m_NPCRank;

    protected override void Awake()
    {
        base.Awake();
        SetRank(1f);
    }

    /// <summary>Shows the definition of rank <paramref name="value"/> (truncated); a rank outside 1 .. the definitions' count keeps the current one.</summary>
    public void SetRank(float value)
    {
        NPCDefinition[]? definitions = m_NPCDefinitionObject?.definitions;
        if (definitions is not { Length: > 0 })
            return;
        int rank = (int)value;
        if (rank < 1 || rank > definitions.Length)
            return;
        m_NPCRank = rank;
        this.value = definitions[rank - 1];
        PerformUpdate();
    }

    protected override void DoPerformUpdate()
    {
        if (value is not { } definition)
            return;
        string first = definition.m_FirstName;
        m_NPCFullName?.text = first.Length == 0 ? definition.m_LastName : char.ToUpperInvariant(first[0]) + ". " + definition.m_LastName;
        if (m_NPCFlag?.gameObject.GetComponent<ArtImage>() is { } flag)
            flag.art = KitArt.Flag(definition.m_CountryCode);
        m_NPCRankText?.text = string.Format(CultureInfo.InvariantCulture, "#{0}", m_NPCRank);
        float level = TennisLevel.CalculateFromRankSkillsInterpolation(m_SkillInterpolationObject, m_NPCRank, m_DisplayTennisLevelInPercentage, false);
        string shown = m_DisplayTennisLevelInPercentage ? level.ToString("0.#", CultureInfo.InvariantCulture) + "%" : level.ToString(CultureInfo.InvariantCulture);
        m_NPCTennisLevelText?.text = string.Format(CultureInfo.InvariantCulture, m_NPCTennisLevelFormat, shown);
        onNPCId.Invoke(definition.id);
    }
}

using DataModel;

namespace Tennis;

/// <summary>The display speeds the user can choose ("default.MatchSimulationSpeedChoices").</summary>
public sealed class MatchSimulationSpeedChoiceObject
{
    public MatchSimulationSpeedChoice[] m_Definitions { get; set; } = [];

    // the match reads the chosen speed on every point: a loop, no closure over the id
    public MatchSimulationSpeedChoice? GetById(string speedId)
    {
        foreach (MatchSimulationSpeedChoice choice in m_Definitions)
            if (choice.matchSimulationSpeedChoiceId == speedId)
                return choice;
        return null;
    }

    /// <summary>The factor on display delays that a choice stores: 1 ÷ its multiplier; 1 for an unknown id or a multiplier of 0.</summary>
    public float GetSpeedById(string speedId)
    {
        var choice = GetById(speedId);
        return choice == null || choice.speedMultiplier == 0f ? 1f : 1f / choice.speedMultiplier;
    }

    /// <summary>The analytics name of the first choice whose factor equals the stored one exactly; "NotFound" otherwise.</summary>
    public string GetAnalyticsInformationByCurrentSpeed(float storedFactor)
    {
        foreach (var choice in m_Definitions)
        {
            if (GetSpeedById(choice.matchSimulationSpeedChoiceId) != storedFactor)
                continue;
            return choice.localizationId switch
            {
                "ID_SETTINGS_SIMU_SPEED_SLOW" => "Slow",
                "ID_SETTINGS_SIMU_SPEED_NORMAL" => "Default",
                "ID_SETTINGS_SIMU_SPEED_FAST" => "Fast",
                _ => "NotFound",
            };
        }
        return "NotFound";
    }
}

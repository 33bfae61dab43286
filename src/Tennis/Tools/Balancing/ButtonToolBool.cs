using Platform;

namespace Tennis;

/// <summary>The yes/no choices of the tournament simulation tool, each flipping one field of <see cref="ChoicesMade"/>.</summary>
public enum ChoicesToolBool
{
    NoChoice = 0,
    UsePlayer = 1,
    UseSeeds = 2,
    UseTennisLevel = 3,
    UseUniqueBonus = 4,
    UseNPCTag = 5,
    UseAutoBalancing = 6,
}

/// <summary>One toggle of the tool's choice screen: its switch shows the choice, a click flips it through the view.</summary>
public sealed class ButtonToolBool : Component
{
    public ChoicesToolBool m_ThisChoice;
    public TournamentSimulationTooAppFlowView? m_ThisFlow;
    public KitSwitch? m_Switch;
    public bool saveChosen, saveActive;

    public void Initialize(TournamentSimulationTooAppFlowView view) => m_ThisFlow = view;

    public void OnClick() => m_ThisFlow?.OnClickBoolTool(m_ThisChoice);

    /// <summary>Shows the choice on or off, and whether it can be changed now.</summary>
    public void SetChosen(bool chosen, bool active)
    {
        (saveChosen, saveActive) = (chosen, active);
        if (m_Switch is null)
            return;
        m_Switch.SetIsOnWithoutNotify(chosen);
        m_Switch.interactable = active;
    }
}

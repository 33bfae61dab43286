/*
 * Backs the selectable rows of the tournament tool's choice screen. A generic base holds a row's
 * widgets, the owning view and one value; the sealed variants differ in the value's type and in
 * which of the view's Choose methods a click calls. The screen assigns the widgets first and then
 * calls Initiate, before which a click has no view to reach.
 */
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>One item of the tool's category, surface or tournament list: its logo, its text and its chosen mark; a click picks its value.</summary>
public abstract class ToolTournamentChoose<T> : Component
{
    public ArtImage? m_Logo;
    public Text? m_Text;
    public GameObject? m_Chosen;
    public TournamentSimulationTooAppFlowView? m_ThisFlow;
    protected T m_Value = default!;

    /// <summary>
    /// Null widgets are skipped, so a logo or text assigned later keeps its own content.
    /// </summary>
    public void Initiate(TournamentSimulationTooAppFlowView view, T value, string sprite, string text)
    {
        (m_ThisFlow, m_Value) = (view, value);
        m_Logo?.art = sprite;
        m_Text?.text = text;
    }

    public void SetThisAsChosen(bool chosen) => m_Chosen?.SetActive(chosen);

    public abstract void OnClick();
}

public sealed class ToolTournamentCategoryChoose : ToolTournamentChoose<string>
{
    public string GetCategory() => m_Value;

    public override void OnClick() => m_ThisFlow?.ChooseCategory(m_Value);
}

public sealed class ToolTournamentSurfaceChoose : ToolTournamentChoose<string>
{
    public string GetSurface() => m_Value;

    public override void OnClick() => m_ThisFlow?.ChooseSurface(m_Value);
}

public sealed class ToolTournamentTournamentChoose : ToolTournamentChoose<DataModel.TournamentDefinition>
{
    public DataModel.TournamentDefinition GetTournament() => m_Value;

    public override void OnClick() => m_ThisFlow?.ChooseTournament(m_Value);
}

using _Router;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The popup of a training the player is too tired for. Its title and text follow his energy as it shows: "Out of
/// energy" only when the bar reads 0, otherwise the energy he has left, as the header's bar writes it.
/// </summary>
public sealed class TrainingNoEnergyPopupAppFlow : GenericPopupAppFlow
{
    protected override void PerformMain(Request request)
    {
        base.PerformMain(request);
        if (m_Instance is not KitPopupAppFlowView { popup: { } popup, body: { } body })
            return;
        (popup.title.text, body.text) = Texts(PlayerHelpers.GetManagedPlayerProfileDB()?.gameplay?.energy ?? 0f);
    }

    /// <summary>The popup's title and text for an energy of <paramref name="energy"/>.</summary>
    public static (string title, string body) Texts(float energy)
    {
        string shown = EnergyBarView.Round(energy);
        return shown == "0"
            ? (ShellText.Get("ID_TRAINING_NO_ENERGY_TITLE"), ShellText.Get("ID_TRAINING_NO_ENERGY_BODY"))
            : (ShellText.Get("ID_TRAINING_LOW_ENERGY_TITLE"), ShellText.Get("ID_TRAINING_LOW_ENERGY_BODY", shown));
    }
}

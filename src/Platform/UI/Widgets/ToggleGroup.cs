/*
 * Holds the toggles that register themselves while active, and turns the others off when one comes
 * on. A toggle sets its own value before calling NotifyToggleOn, so the group briefly has two on;
 * that lets the old one pass the OnlyOn check in its setter and go off.
 */
namespace Platform.UI;

/// <summary>Keeps at most one of its toggles on; with <see cref="allowSwitchOff"/> off, also at least one once any is on.</summary>
public class ToggleGroup : UIBehaviour
{
    private readonly List<Toggle> m_Toggles = new();

    public bool allowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> toggles => m_Toggles;

    internal void RegisterToggle(Toggle toggle)
    {
        if (!m_Toggles.Contains(toggle))
            m_Toggles.Add(toggle);
    }

    internal void UnregisterToggle(Toggle toggle) => m_Toggles.Remove(toggle);

    /// <summary>Turns every other toggle of the group off.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        // Loops over a copy, since listeners called by a toggle going off may register or
        // unregister toggles, and changing the list mid-loop would throw.
        foreach (Toggle other in m_Toggles.ToArray())
        {
            if (other == toggle || !other.isOn)
                continue;
            if (sendCallback)
                other.isOn = false;
            else
                other.SetIsOnWithoutNotify(false);
        }
    }

    public bool AnyTogglesOn() => m_Toggles.Exists(t => t.isOn);

    public IEnumerable<Toggle> ActiveToggles() => m_Toggles.Where(t => t.isOn);

    public Toggle? GetFirstActiveToggle() => m_Toggles.Find(t => t.isOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool old = allowSwitchOff;
        // Without this, the toggle's setter would refuse to turn off the last one on.
        allowSwitchOff = true;
        foreach (Toggle t in m_Toggles.ToArray())
        {
            if (sendCallback)
                t.isOn = false;
            else
                t.SetIsOnWithoutNotify(false);
        }
        allowSwitchOff = old;
    }

    internal bool OnlyOn(Toggle toggle) => toggle.isOn && m_Toggles.Count(t => t.isOn) == 1;
}

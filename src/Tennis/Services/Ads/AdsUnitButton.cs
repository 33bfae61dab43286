using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The clickable button of a rewarded-video offer, one formatted line; a click runs the launch action of the
/// <see cref="AdsUnitLauncher"/> of its offer (the nearest one above the button, which may sit in a slot of the offer's
/// row), and does nothing without one.
/// </summary>
public class AdsUnitButton : Component
{
    public Text? m_MainText;

    public void OnClick() => gameObject.parent?.GetComponentInParent<AdsUnitLauncher>()?.LaunchAdsUnit();
}

/// <summary>A video button with a top line and a bottom line carrying an amount.</summary>
public abstract class AdsUnitTwoLineButton : AdsUnitButton
{
    public Text? m_TopText;
    public Text? m_BotText;
}

/// <summary>The bank's video button: "watch a video" over the currency it pays.</summary>
public sealed class AdsUnitButtonBank : AdsUnitTwoLineButton;

/// <summary>The energy popup's video button: "watch a video" over the energy it gives.</summary>
public sealed class AdsUnitButtonEnergy : AdsUnitTwoLineButton;

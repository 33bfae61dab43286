using Platform.UI;

namespace QuenaroEngine;

/// <summary>A route button that switches its button off once pressed, until something switches it on again.</summary>
public class RouteButtonWithSpamProtection : RouteButton
{
    public override void GoTo()
    {
        base.GoTo();
        if (GetComponent<Button>() is { } button)
            button.enabled = false;
    }
}

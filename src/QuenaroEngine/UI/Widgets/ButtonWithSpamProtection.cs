/*
 * Switches the button off from inside its own click event, and back on when this component is
 * disabled, so re-enabling the component allows the next click.
 */
using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>Lets the button on its object take one click per enabling.</summary>
public sealed class ButtonWithSpamProtection : Component
{
    public void DisableButton()
    {
        if (GetComponent<Button>() is { } button)
            button.enabled = false;
    }

    protected override void OnEnable()
    {
        if (GetComponent<Button>() is not { } button)
            return;
        // Disabling leaves the listener attached, so removing it first prevents a second
        // registration.
        button.onClick.RemoveListener(DisableButton);
        button.onClick.AddListener(DisableButton);
    }

    protected override void OnDisable()
    {
        if (GetComponent<Button>() is { } button)
            button.enabled = true;
    }
}

namespace Tennis;

/// <summary>The look of a kit button; any style may also be made not interactable, which greys it.</summary>
public enum ButtonStyle
{
    /// <summary>Accent fill, dark text: the screen's one main action.</summary>
    Primary,
    /// <summary>An outline only.</summary>
    Secondary,
    /// <summary>Danger fill: an action that loses something.</summary>
    Destructive,
    /// <summary>A raised panel: a control that waits beside the screen's actions without calling for the eye (offers over the map).</summary>
    Quiet,
}

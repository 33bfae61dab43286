using Platform;

namespace QuenaroEngine;

/// <summary>An event raised with the value of a named group of a matched URL.</summary>
[Serializable]
public sealed class RouteNamedGroup
{
    public string namedGroup = "";
    public EngineEvent<string> onTrigger = new();

    /// <summary>Raises the event when the group took part in the match.</summary>
    public void TriggerIfMatched(System.Text.RegularExpressions.GroupCollection groups)
    {
        System.Text.RegularExpressions.Group group = groups[namedGroup ?? ""];
        if (group.Success)
            onTrigger.Invoke(group.Value);
    }
}

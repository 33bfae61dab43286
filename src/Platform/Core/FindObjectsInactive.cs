namespace Platform;

/// <summary>Whether a search of the loaded scenes looks into inactive objects too.</summary>
public enum FindObjectsInactive
{
    Exclude,
    Include,
}

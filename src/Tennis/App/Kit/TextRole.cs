namespace Tennis;

/// <summary>What a text is on a screen, which fixes its size, weight and colour.</summary>
public enum TextRole
{
    /// <summary>Scores and big numbers.</summary>
    Score,
    Title,
    /// <summary>Section headers.</summary>
    Header,
    Body,
    /// <summary>Body size, secondary colour.</summary>
    Secondary,
    Caption,
}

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
    /// <summary>The title of a hero moment (a won tournament, a level-up, a chest): score size, in the figures' typeface.</summary>
    Hero,
}

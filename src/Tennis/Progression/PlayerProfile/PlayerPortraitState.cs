namespace Tennis;

/// <summary>The tabs of the player profile.</summary>
public enum PlayerPortraitState
{
    Record = 0,
    Statistics = 1,
    Achievement = 2,
    None = 3,
}

namespace UI;

/// <summary>Where a new row of a <see cref="UILimitedListNoData"/> goes relative to the last one.</summary>
public enum MustBeAligned
{
    /// <summary>Left where the copy lands.</summary>
    NONE = 0,
    TOP_TO_BOT = 1,
    BOT_TO_TOP = 2,
    LEFT_TO_RIGHT = 3,
    RIGHT_TO_LEFT = 4,
}

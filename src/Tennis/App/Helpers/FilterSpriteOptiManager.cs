namespace Tennis;

/// <summary>The black filter of the home screen's own transitions.</summary>
public sealed class FilterSpriteOptiManager : ParentBlackScreenManager
{
    public static FilterSpriteOptiManager? Instance => Find<FilterSpriteOptiManager>(nameof(FilterSpriteOptiManager));
}

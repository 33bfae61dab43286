namespace Tennis;

/// <summary>The four court surfaces, as the art and the theme name them.</summary>
public enum Surface
{
    Hard,
    Clay,
    Grass,
    Indoor,
}

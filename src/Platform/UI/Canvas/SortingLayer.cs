namespace Platform.UI;

/// <summary>
/// The game's sorting layers, drawn in this order: "Default", "PreviewObjects", "PreviewObject",
/// "PreviewFilter". A layer's id is its index; unknown names and ids sort with "Default".
/// </summary>
public static class SortingLayer
{
    private static readonly string[] Names = ["Default", "PreviewObjects", "PreviewObject", "PreviewFilter"];

    public static IReadOnlyList<string> layers => Names;

    public static int NameToID(string name)
    {
        int i = Array.IndexOf(Names, name);
        return i < 0 ? 0 : i;
    }

    public static string IDToName(int id) => id >= 0 && id < Names.Length ? Names[id] : Names[0];

    /// <summary>The draw position of a layer: higher draws later, on top.</summary>
    public static int GetLayerValueFromID(int id) => id >= 0 && id < Names.Length ? id : 0;
}

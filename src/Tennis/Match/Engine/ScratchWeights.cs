namespace Tennis;

/// <summary>Reusable weight arrays for the engine's weighted picks, one per length and thread.</summary>
internal static class ScratchWeights
{
    [ThreadStatic] private static float[]?[]? s_ByLength;
    [ThreadStatic] private static List<float>? s_RallyWeights;

    /// <summary>The rally draw's weight list, emptied; valid until the next rally draw on this thread.</summary>
    public static List<float> RallyList()
    {
        List<float> list = s_RallyWeights ??= new List<float>(2);
        list.Clear();
        return list;
    }

    /// <summary>An array of exactly the list's length holding its values; valid until the next call for that length.</summary>
    public static float[] From(List<float> weights)
    {
        float[] array = Get(weights.Count);
        weights.CopyTo(array);
        return array;
    }

    public static float[] Get(int length)
    {
        s_ByLength ??= new float[16][];
        if (length >= s_ByLength.Length)
            Array.Resize(ref s_ByLength, Math.Max(length + 1, s_ByLength.Length * 2));
        return s_ByLength[length] ??= new float[length];
    }
}

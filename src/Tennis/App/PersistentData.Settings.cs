namespace Tennis;

public sealed partial class PersistentData
{
    /// <summary>The entries of the last redeem-code reply, read by the code-content popup: each a map of texts.</summary>
    public static List<Dictionary<string, string>>? codeContentData { get; set; }
}

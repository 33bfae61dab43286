namespace Tennis;

public sealed partial class PersistentData
{
    /// <summary>Set once the player signed in to the Google games service in this run; the desktop build has none.</summary>
    public static bool GoogleSignedIn { get; set; }
}

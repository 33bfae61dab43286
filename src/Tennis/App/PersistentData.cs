/// <summary>The application-state singleton: flags and values of the running application.</summary>
public class PersistentData
{
    /// <summary>The running application's state; null before the application has made it.</summary>
    public static PersistentData? Instance { get; set; }

    /// <summary>This device is a test device: the currency integrity check only refreshes the hashes.</summary>
    public bool m_IsTestDevice;
}

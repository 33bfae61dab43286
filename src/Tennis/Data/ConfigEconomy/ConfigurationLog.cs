namespace DataModel;

/// <summary>
/// Where the configuration records report what they find wrong in their tables. The game points it at its log
/// manager at start; tests point it at a list to read the lines back.
/// </summary>
public static class ConfigurationLog
{
    /// <summary>Receives each line; nothing is reported while it is null.</summary>
    public static Action<string>? sink { get; set; }

    public static void Error(string message) => sink?.Invoke(message);
}

using System.Globalization;

namespace Platform.Desktop;

/// <summary>Command-line options of the desktop executable.</summary>
/// <param name="frames">Exit after this many frames; null runs until the window is closed.</param>
/// <param name="screenshotPath">Save a PNG of the last frame here.</param>
/// <param name="scene">Start on this scene instead of the game's first one (demos, checks).</param>
/// <param name="windowSize">The window's size in pixels; null opens it at the portrait default.</param>
public sealed record DesktopOptions(int? frames, string? screenshotPath, string? scene = null, (int width, int height)? windowSize = null)
{
    /// <summary>Largest window side accepted, in pixels.</summary>
    public const int MaxWindowSide = 8192;

    /// <summary>Each option with what it does, as the help lists them.</summary>
    public static readonly (string option, string meaning)[] helpLines =
    [
        ("--frames N", "exit after N frames"),
        ("--screenshot PATH", "save a PNG of the last frame"),
        ("--scene NAME", "start on a named scene instead of the game"),
        ("--window WxH", "window size in pixels, e.g. 1080x1920"),
    ];

    public static string Usage => "Options: " + string.Join(", ", helpLines.Select(o => $"{o.option} ({o.meaning})")) + "; --help lists everything.";

    public static bool TryParse(string[] args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions(null, null);
        error = "";
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0:
                    options = options with { frames = frames };
                    i++;
                    break;
                case "--screenshot" when !string.IsNullOrWhiteSpace(value):
                    options = options with { screenshotPath = Path.GetFullPath(value) };
                    i++;
                    break;
                case "--scene" when !string.IsNullOrWhiteSpace(value):
                    options = options with { scene = value };
                    i++;
                    break;
                case "--window" when TryParseSize(value, out var size):
                    options = options with { windowSize = size };
                    i++;
                    break;
                case "--frames" or "--screenshot" or "--scene" or "--window":
                    error = $"{args[i]} needs a value: {args[i] switch { "--frames" => "a whole number of frames above 0", "--scene" => "a scene name", "--window" => $"a size WIDTHxHEIGHT, each 1 to {MaxWindowSide}", _ => "a file path" }}.";
                    return false;
                default:
                    error = $"Unknown option \"{args[i]}\".";
                    return false;
            }
        }
        return true;
    }

    private static bool TryParseSize(string? value, out (int width, int height) size)
    {
        size = default;
        string[] parts = value?.Split('x') ?? [];
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            || width < 1 || height < 1 || width > MaxWindowSide || height > MaxWindowSide)
            return false;
        size = (width, height);
        return true;
    }
}

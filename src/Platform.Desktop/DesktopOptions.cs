using System.Globalization;

namespace Platform.Desktop;

/// <summary>Command-line options of the desktop executable.</summary>
/// <param name="frames">Exit after this many frames; null runs until the window is closed.</param>
/// <param name="screenshotPath">Save a PNG of the last frame here.</param>
/// <param name="scene">A named scene to open instead of the game (for example "ui-demo").</param>
public sealed record DesktopOptions(int? frames, string? screenshotPath, string? scene = null)
{
    public const string Usage = "Options: --frames N (exit after N frames), --screenshot PATH (save a PNG of the last frame), --scene NAME (open a demo scene)";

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
                case "--frames" or "--screenshot" or "--scene":
                    error = $"{args[i]} needs a value: {(args[i] == "--frames" ? "a whole number of frames above 0" : args[i] == "--scene" ? "a scene name" : "a file path")}.";
                    return false;
                default:
                    error = $"Unknown option \"{args[i]}\".";
                    return false;
            }
        }
        return true;
    }
}

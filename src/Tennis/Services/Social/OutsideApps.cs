using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Opens an outside page or application (the game's social pages) by one address, as the operating system's
/// single-argument call does; never through a shell. Only "https", "fb" and "instagram" addresses open. The
/// desktop opens nothing outside the game: leaving and coming back is simulated, the game loses the focus at once
/// and regains it <see cref="AwaySeconds"/> later, which is when the social popups check what the player did.
/// </summary>
public static class OutsideApps
{
    public static readonly IReadOnlySet<string> AllowedSchemes = new HashSet<string> { "https", "fb", "instagram" };
    public const float AwaySeconds = 0.5f;

    /// <summary>The game lost (false) or regained (true) the focus.</summary>
    public static event Action<bool>? focusChanged;

    /// <summary>Whether the device has the application of that package; the desktop has none.</summary>
    public static Func<string, bool> isInstalled { get; set; } = _ => false;

    public static bool IsInstalled(string packageName)
    {
        try
        {
            return isInstalled(packageName);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Opens an allowed address; anything else is refused and logged (by its scheme only). False when refused.</summary>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || !AllowedSchemes.Contains(uri.Scheme))
        {
            PlatformLog.Warning("OutsideApps> An address was refused: only https, fb and instagram addresses open");
            return false;
        }
        SystemLinks.Open(uri.AbsoluteUri);
        SetFocus(false);
        if (Scheduler.isAvailable)
            Scheduler.ScheduleCoroutine(ComeBack());
        return true;
    }

    private static System.Collections.IEnumerator ComeBack()
    {
        yield return new WaitRealSeconds(AwaySeconds);
        SetFocus(true);
    }

    /// <summary>Forgets the focus listeners: the popups of a run played before listen no more (a restart, in tests).</summary>
    public static void ResetForNewRun() => focusChanged = null;

    /// <summary>Tells every listener the focus changed (the platform's focus callback).</summary>
    public static void SetFocus(bool hasFocus) => focusChanged?.Invoke(hasFocus);

    /// <summary>An account name as one path or query part of an address.</summary>
    public static string Encode(string? accountName) => Uri.EscapeDataString(accountName ?? "");
}

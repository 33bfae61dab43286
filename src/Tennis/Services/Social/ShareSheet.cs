using Platform;

namespace Tennis;

/// <summary>
/// The desktop's share sheet: there is no system sheet to hand the picture to, so it checks that the picture is
/// there, in the data folder, and logs what would be shared.
/// </summary>
public static class ShareSheet
{
    public static ShareResult Share(string picturePath, string text)
    {
        if (!File.Exists(picturePath))
            return new ShareResult(false, "no picture at " + picturePath);
        PlatformLog.Info($"ShareSheet> shared {Path.GetFileName(picturePath)} with \"{text}\"");
        return new ShareResult(true, "");
    }
}

using System.Globalization;
using System.Text;
using Platform;

namespace Tennis;

/// <summary>Where the balancing tools write their tables: a folder of the data folder, one file per write named by the local time.</summary>
public static class BalancingFiles
{
    /// <summary>Writes the whole text as UTF-8 without a byte-order mark; gives the path, or null (logged) when it could not be written.</summary>
    public static string? Write(string folderName, string suffix, string text)
    {
        try
        {
            string folder = Path.Combine(DataFolder.path, folderName);
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, DateTime.Now.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture) + suffix);
            File.WriteAllText(path, text, new UTF8Encoding(false));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error(folderName + "> Could not write the table: " + e.Message);
            return null;
        }
    }
}

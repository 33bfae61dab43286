using Platform;

namespace Tennis;

/// <summary>The game saves of a folder of the data folder, as a list to choose from and load.</summary>
public sealed class FillDropdownWithFolder : Component
{
    public string folderPath = "/Savegames";
    public string[] files = [];

    /// <summary>The file names listed, with their extension, in the order the file system gave them.</summary>
    public List<string> options { get; } = new();

    /// <summary>The chosen option, -1 for none.</summary>
    public int value = -1;

    /// <summary>Told when the options change.</summary>
    public Action? onOptionsChanged;

    /// <summary>The game saves among the paths: ".save" files other than the notification ids' file.</summary>
    public static List<string> StringArrayToOptionList(IEnumerable<string> paths)
    {
        var list = new List<string>();
        foreach (string path in paths)
        {
            string name = Path.GetFileName(path);
            if (Path.GetExtension(name) == UserData.SaveExtension && name != UserData.m_PushNotifDataFileId + UserData.SaveExtension)
                list.Add(name);
        }
        return list;
    }

    public void DoUpdate()
    {
        options.Clear();
        value = -1;
        string folder = Path.Combine(DataFolder.path, folderPath.TrimStart('/'));
        files = Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
        options.AddRange(StringArrayToOptionList(files));
        if (options.Count > 0)
            value = 0;
        onOptionsChanged?.Invoke();
    }

    /// <summary>Loads the chosen save; nothing without options.</summary>
    public void LoadGameState()
    {
        if (value < 0 || value >= options.Count)
            return;
        string id = Path.GetFileNameWithoutExtension(options[value]);
        if (!Game.LoadGameState(id))
            PlatformLog.Error("FillDropdownWithFolder> The save " + id + " did not load");
    }
}

namespace Tennis;

/// <summary>The backup settings ("default.Backup.asset").</summary>
public sealed class BackupSaveObject
{
    public BackupSaveParameters definition { get; set; } = new();
}

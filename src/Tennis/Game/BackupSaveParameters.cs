namespace Tennis;

public sealed class BackupSaveParameters
{
    /// <summary>Week advances between two weekly backups.</summary>
    public int numberWeekBeforeBackup { get; set; }
}

namespace Platform.Desktop;

/// <summary>
/// The hold of one running game on its data folder: the file "game.lock" in it, opened unshared, which the runtime
/// backs with the system's exclusive file lock. The system lets the lock go when the process ends, however it ends,
/// so a game that was killed never blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    // how an open of a file that another process holds unshared fails: EWOULDBLOCK of the lock on Linux, a sharing
    // violation on Windows
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream m_Stream;

    private DataFolderLock(FileStream stream) => m_Stream = stream;

    /// <summary>What taking the lock found.</summary>
    public enum Outcome
    {
        /// <summary>This game holds the folder.</summary>
        Taken,
        /// <summary>Another running game holds it.</summary>
        HeldByAnother,
        /// <summary>The lock file cannot be made (a folder that takes no file): the start goes on and says why itself.</summary>
        Unavailable,
    }

    /// <summary>Takes the lock of a data folder; the lock is null unless the outcome is <see cref="Outcome.Taken"/>.</summary>
    public static Outcome TryTake(string folder, out DataFolderLock? taken)
    {
        taken = null;
        try
        {
            taken = new DataFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return Outcome.Taken;
        }
        catch (IOException e) when (e.HResult is WouldBlock or SharingViolation)
        {
            return Outcome.HeldByAnother;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Outcome.Unavailable;
        }
    }

    public void Dispose() => m_Stream.Dispose();
}

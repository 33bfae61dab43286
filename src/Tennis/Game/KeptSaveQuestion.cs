using DataModel;

namespace Tennis;

/// <summary>
/// What the start asks the player about a refused save; the loader waits for the answer (a refused save that still
/// reads is kept aside once answered). The notices
/// (unreadable, newer version) are answered by agreeing to a new career or by quitting; the choices by the copy to go
/// on with.
/// </summary>
public sealed class KeptSaveQuestion
{
    public enum Kind
    {
        /// <summary>No copy could be read.</summary>
        Unreadable,
        /// <summary>A newer version of the game wrote the save.</summary>
        NewerVersion,
        /// <summary>The refused save still reads: it, or the restored backup.</summary>
        RefusedOrBackup,
        /// <summary>The refused save still reads and no backup does: it, or a new career.</summary>
        RefusedOrNewCareer,
    }

    public enum Answer
    {
        None,
        /// <summary>Go on with the refused save.</summary>
        RefusedSave,
        /// <summary>Go on with the restored backup, or start a new career.</summary>
        Other,
    }

    public KeptSaveQuestion(Kind kind, GameState? refused = null, GameState? backup = null) => (this.kind, this.refused, this.backup) = (kind, refused, backup);

    public Kind kind { get; }

    /// <summary>The refused save's state, for the choices.</summary>
    public GameState? refused { get; }

    /// <summary>The restored backup's state, for <see cref="Kind.RefusedOrBackup"/>.</summary>
    public GameState? backup { get; }

    public Answer answer { get; private set; }

    /// <summary>The player's answer; the first one counts, and a notice cannot go on with a save it could not read.</summary>
    public void Give(Answer given)
    {
        if (answer != Answer.None || (given == Answer.RefusedSave && refused is null))
            return;
        answer = given;
    }

    /// <summary>The popup that asks it; none in a run without screens, where the question waits for <see cref="Give"/>.</summary>
    public static Action<KeptSaveQuestion>? asker { get; set; }
}

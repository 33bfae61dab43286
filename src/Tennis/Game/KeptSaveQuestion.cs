namespace Tennis;

/// <summary>
/// What the start asks the player once it has kept a refused save aside; the loader waits for the answer. The notices
/// (unreadable, newer version) are answered by agreeing to a new career or by quitting.
/// </summary>
public sealed class KeptSaveQuestion
{
    public enum Kind
    {
        /// <summary>No copy could be read.</summary>
        Unreadable,
        /// <summary>A newer version of the game wrote the save.</summary>
        NewerVersion,
    }

    public enum Answer
    {
        None,
        /// <summary>Start a new career.</summary>
        Other,
    }

    public KeptSaveQuestion(Kind kind) => this.kind = kind;

    public Kind kind { get; }

    public Answer answer { get; private set; }

    /// <summary>The player's answer; the first one counts.</summary>
    public void Give(Answer given)
    {
        if (answer == Answer.None)
            answer = given;
    }

    /// <summary>The popup that asks it; none in a run without screens, where the question waits for <see cref="Give"/>.</summary>
    public static Action<KeptSaveQuestion>? asker { get; set; }
}

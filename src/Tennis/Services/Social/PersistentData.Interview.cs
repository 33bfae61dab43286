using DataModel;

namespace Tennis;

// What the interviews keep for the run only.
public sealed partial class PersistentData
{
    /// <summary>The condition of the interview in progress: set by each weekly evaluation and by the closing interview.</summary>
    public InterviewCondition currentCondition = InterviewCondition.NEW_SEASON_START;
}

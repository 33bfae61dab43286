namespace DataModel;

public partial class GameState
{
    /// <summary>One stored post of the generated social feed.</summary>
    [ProtoRecord]
    public partial class TweetInstanceSave
    {
        /// <summary>Id of the post's author.</summary>
        [ProtoField(1)] public partial string authorId { get; set; }

        /// <summary>The post's text as shown.</summary>
        [ProtoField(2)] public partial string textValue { get; set; }

        /// <summary>Likes shown on the post.</summary>
        [ProtoField(3)] public partial int numLikes { get; set; }

        [ProtoField(4)] public partial string playerProfileId { get; set; }

        /// <summary>Staff class id of the staff member that the post shows; empty when none.</summary>
        [ProtoField(5)] public partial string staffClassId { get; set; }

        /// <summary>Local date-time ticks when the post was stored.</summary>
        [ProtoField(6)] public partial long dateTicks { get; set; }

        /// <summary>The season (root currentSeason) when the post was stored.</summary>
        [ProtoField(7)] public partial int year { get; set; }

        /// <summary>The week (root currentWeek) when the post was stored.</summary>
        [ProtoField(8)] public partial int week { get; set; }
    }
}

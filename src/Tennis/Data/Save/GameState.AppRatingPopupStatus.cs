namespace DataModel;

public partial class GameState
{
    /// <summary>State of the app-rating popup.</summary>
    [ProtoRecord]
    public partial class AppRatingPopupStatus
    {
        /// <summary>Total play time, in whole hours, when the rating popup was last shown.</summary>
        [ProtoField(1)] public partial int lastDisplayTimeRatingPopup { get; set; }

        /// <summary>Number of official matches played when the rating popup was last shown.</summary>
        [ProtoField(2)] public partial int lastDisplayMatchesNumberRatingPopup { get; set; }

        /// <summary>The rating popup has been shown at least once.</summary>
        [ProtoField(3)] public partial bool hasDisplayedAppRatingPopup { get; set; }

        /// <summary>How many times it has been shown.</summary>
        [ProtoField(4)] public partial int numberOfDisplayTimes { get; set; }

        /// <summary>The player asked never to be asked again; the popup is then never shown.</summary>
        [ProtoField(5)] public partial bool neverAskAgain { get; set; }

        /// <summary>Position of the choice the player selected in the rating popup when going on to rate.</summary>
        [ProtoField(6)] public partial int userRating { get; set; }
    }
}

namespace DataModel;

public partial class GameState
{
    /// <summary>Lifetime counters of Facebook actions and the invitations of the current day.</summary>
    [ProtoRecord]
    public partial class SocialFacebookAnalytics
    {
        /// <summary>Facebook logins started, all time.</summary>
        [ProtoField(1)] public partial int nbTotalLoginStarted { get; set; }

        /// <summary>Answers to a Facebook login received, successful or not, all time.</summary>
        [ProtoField(2)] public partial int nbTotalLoginFinished { get; set; }

        /// <summary>Facebook logouts, all time.</summary>
        [ProtoField(3)] public partial int nbTotalLogoutStarted { get; set; }

        /// <summary>Kept in the format; no feature sets it.</summary>
        [ProtoField(4)] public partial int nbTotalLogoutFinished { get; set; }

        /// <summary>Times the popup about declined Facebook permissions was shown.</summary>
        [ProtoField(5)] public partial int nbTotalPermissionDeclined { get; set; }

        /// <summary>Friend invitations sent through Facebook, all time.</summary>
        [ProtoField(6)] public partial int nbTotalInviteFriends { get; set; }

        /// <summary>Local date-time ticks of the day that field 8 counts; set to the current time when it is 0 at the first count.</summary>
        [ProtoField(7)] public partial long invitationPerDayTick { get; set; }

        /// <summary>Invitations sent on that day: +1 per invitation on the same calendar day; on another day field 7 becomes now and the count restarts at 1.</summary>
        [ProtoField(8)] public partial int nbInvitationPerDay { get; set; }
    }
}

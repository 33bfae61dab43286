namespace DataModel;

public partial class GameState
{
    /// <summary>What the social features remember: login rewards, the server user, the tennis club, cloud auto-save and consents. The tennis-club lists are parallel, one element per friend.</summary>
    [ProtoRecord]
    public partial class SocialInfo
    {
        /// <summary>The one-time hard-currency reward of the first successful Facebook login has been credited.</summary>
        [ProtoField(1)] public partial bool firstLoginHcRewardCollected { get; set; }

        /// <summary>Facebook ids of the friends that have tennis-club gift data. Element i names the friend of element i of fields 3, 7, 8, 9 and 11 (and of fields 15 to 17).</summary>
        [ProtoField(2)] public partial List<string> friendRewardFriendIds { get; }

        /// <summary>Per friend: the friend's gift counter (sent by the maker's server) at the player's last collect; -1 until the first collect.</summary>
        [ProtoField(3)] public partial List<int> friendRewardLastGiftIndexes { get; }

        /// <summary>The user exists on the maker's server: its creation succeeded, or the server answered "ERR_USER_ALREADY_EXISTS".</summary>
        [ProtoField(4)] public partial bool quenaroUserCreated { get; set; }

        /// <summary>The user's id on the maker's server: the login source, "_" and the source's own user id; for a Facebook login the source is "facebook" and the id the Facebook user id. Set each time a user is created or updated on the server.</summary>
        [ProtoField(5)] public partial string quenaroId { get; set; }

        /// <summary>The player has created his tennis club.</summary>
        [ProtoField(6)] public partial bool tennisClubCreated { get; set; }

        /// <summary>Per friend: UTC date-time ticks of the player's last gift collect from that friend; 0 = never.</summary>
        [ProtoField(7)] public partial List<long> friendRewardLastCollectedDatesTicks { get; }

        /// <summary>Per friend: UTC date-time ticks of the player's last encouragement to that friend; 0 = never.</summary>
        [ProtoField(8)] public partial List<long> friendRewardLastEncourageDatesTicks { get; }

        /// <summary>Per friend: UTC date-time ticks of the player's last message to that friend; 0 = never.</summary>
        [ProtoField(9)] public partial List<long> friendRewardLastLeaveMessageDatesTicks { get; }

        /// <summary>After declining Facebook permissions the player chose not to be asked again. Cleared by every Facebook login and logout.</summary>
        [ProtoField(10)] public partial bool FacebookPermissionDeclinedDontAskAgain { get; set; }

        [ProtoField(11)] public partial List<int> friendRewardRewardType { get; }

        /// <summary>Tennis-club gifts collected, all time.</summary>
        [ProtoField(12)] public partial int nbCollectLifeTime { get; set; }

        /// <summary>Encouragements sent to friends, all time.</summary>
        [ProtoField(13)] public partial int nbEncouragedLifeTime { get; set; }

        /// <summary>Messages left to friends, all time.</summary>
        [ProtoField(14)] public partial int nbRemindLifeTime { get; set; }

        /// <summary>Per friend, by position in field 2: the number reported to analytics with the next collect from that friend; starts at 1 and grows by 1 per collect. A missing element counts as 1.</summary>
        [ProtoField(15)] public partial List<int> friendRewardNbCollected { get; }

        /// <summary>The same for encouragements.</summary>
        [ProtoField(16)] public partial List<int> friendRewardNbEncouraged { get; }

        /// <summary>The same for messages.</summary>
        [ProtoField(17)] public partial List<int> friendRewardNbReminded { get; }

        /// <summary>The player has seen the offer to create a tennis club. Cleared at each level-up while no club exists; the world-map club button shows a badge "1" while a club can be created and this is false.</summary>
        [ProtoField(18)] public partial bool clubCreationSeen { get; set; }

        [ProtoField(19)] public partial int lastGetGiftSeen { get; set; }

        /// <summary>Number of friends who could be encouraged when the club screen was last closed (see field 19).</summary>
        [ProtoField(20)] public partial int lastEncourageSeen { get; set; }

        /// <summary>Number of friends who could receive a message when the club screen was last closed (see field 19).</summary>
        [ProtoField(21)] public partial int lastLeaveMessageSeen { get; set; }

        /// <summary>The club's state for a player without Facebook friends has been shown this week (the club button shows a badge "1" until then). Cleared at every week advance.</summary>
        [ProtoField(22)] public partial bool lastNoFriendsSeen { get; set; }

        /// <summary>Kept in the format; no feature sets or reads it.</summary>
        [ProtoField(23)] public partial bool facebookFakeLogoutDone { get; set; }

        /// <summary>Set when the game regains focus while the page-like popup or the settings screen's like entry is shown (the like link takes the player out of the game). From then on both offer the plain like instead of the first like, which announces a hard-currency amount.</summary>
        [ProtoField(24)] public partial bool firstLikeHcRewardCollected { get; set; }

        /// <summary>Pacing of the page-like popup; null until a feature creates it.</summary>
        [ProtoField(25)] public partial GameState.FacebookLikePopupStatus? facebookLikePopupStatus { get; set; }

        /// <summary>Automatic upload of the save to the maker's server is on for the Facebook-logged player. Toggled from the settings screen's auto-save popup; switched off when the player cancels on an auto-save conflict.</summary>
        [ProtoField(26)] public partial bool facebookCloudAutoSave { get; set; }

        /// <summary>Set at the first successful Facebook login: the settings screen is to show the auto-save notification.</summary>
        [ProtoField(27)] public partial bool facebookCloudAutoSaveMustDiplayIngameNotification { get; set; }

        /// <summary>The settings screen has shown that notification. Cleared at the first successful Facebook login.</summary>
        [ProtoField(28)] public partial bool facebookCloudAutoSaveSettingsSeen { get; set; }

        /// <summary>The player has pressed the auto-save button of the settings screen; the notification mark on it hides from then on. Cleared at the first successful Facebook login.</summary>
        [ProtoField(29)] public partial bool facebookCloudAutoSaveEnableSeen { get; set; }

        /// <summary>Unix seconds of the last upload of the save; 0 = none. Set back to 0 when auto-save is switched on, so that the next upload is not held back by the upload cooldown.</summary>
        [ProtoField(30)] public partial double facebookCloudLastTimeUpload { get; set; }

        /// <summary>Pacing of the follow popup; null until a feature creates it.</summary>
        [ProtoField(31)] public partial GameState.InstagramPopupStatus? instagramPopupStatus { get; set; }

        /// <summary>The player accepted the data-privacy popup shown before a Facebook login.</summary>
        [ProtoField(32)] public partial bool gdprFacebookPopupAgreed { get; set; }

        /// <summary>While the player belongs to the live-operations segment "sgt_vm_reset_gdpr_facebook_consent": field 32 has already been cleared and the player logged out of Facebook once. Cleared whenever he no longer belongs to it, so that a later membership resets again.</summary>
        [ProtoField(33)] public partial bool hasGDPRFbConsentResetByLiveOps { get; set; }

        /// <summary>The player accepted the data-privacy popup shown before contacting support.</summary>
        [ProtoField(34)] public partial bool gdprSupportDeskPopupAgreed { get; set; }

        /// <summary>The same as field 33 for the live-operations segment that resets the support consent, and field 34 (no logout).</summary>
        [ProtoField(35)] public partial bool hasGDPRSupportDeskConsentResetByLiveOps { get; set; }
    }
}

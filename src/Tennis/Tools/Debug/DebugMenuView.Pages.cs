/*
 * Builds the rows of the Events and Services tabs and the extra rows of the Player and Saves tabs.
 * The builders run once from Build, after m_Panel is set and while the menu root is inactive; the
 * lambdas in them wait for a tap. A tap calls a panel handler and then mostly Report, or calls
 * Close first when the handler opens something of its own. PickerRow and SwitchRow also leave a
 * callback in m_PickerRows and m_Refreshers, which Update and Refresh run, so those rows follow
 * state that changes after the build.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

// The menu's later pages and the rows added to the player and saves pages: every control calls one handler of
// the cheat panel and reports in the status line; rows whose handler relabels its control show the new text.
public sealed partial class DebugMenuView
{
    /// <summary>
    /// Continues the Player page from the row number it is given and returns the next free one. The
    /// last row takes index without raising it, hence the + 1: BuildPlayerPage passes 10, the
    /// thirteen rows here take 10 to 22, and 23 comes back.
    /// </summary>
    private int BuildPlayerExtras(GameObject page, int index)
    {
        ActionRow(page, index++, "Random appearance", "Draw", () => { m_Panel.OnClickNPCGenerator(); Report("The player wears a new look"); });
        // Close comes first so that the menu is already hidden when the panel shows its own
        // screen. Report is left out because the status line is hidden with the menu.
        ActionRow(page, index++, "New tournament category", "Show", () => { Close(); m_Panel.ShowNewTournamentCategory(); });
        Image? score = null;
        // The variable is declared ahead of the row because the lambda needs the very row it
        // belongs to. A lambda captures the variable and not its value at that moment, so by the
        // time of a tap it finds the assigned row; the "!" relies on that.
        score = ActionRow(page, index++, "Rk -1: -1pts", "Set score", () => SetNpcScore(score!.gameObject));
        // Both NPC fields hand over the "Rk -1" row above, not their own, so the panel gets the
        // same object to relabel whether the tester types a rank or a score.
        FieldRow(page, index++, "NPC at rank", t => m_Panel.SetNPCScore_Rank(t, score.gameObject), "Set score", () => SetNpcScore(score.gameObject));
        FieldRow(page, index++, "NPC score", t => m_Panel.SetNPCScore_Score(t, score.gameObject), "Set score", () => SetNpcScore(score.gameObject));
        Image? segment = null;
        segment = ActionRow(page, index++, "Toggle Segm. NPC Correction", "Toggle", () => m_Panel.ToggleRankingResetSegment(segment!.gameObject));
        // Keeps the typed name between the edit and the tap. FieldRow passes the text on at each
        // change and again when editing ends, so Add sends the latest text without reading the
        // field.
        string segmentName = "";
        FieldRow(page, index++, "Add segment", t => segmentName = t, "Add", () =>
        {
            m_Panel.AddSegment(segmentName);
            Report("Segments: " + PlayerHelpers.GetSegmentationId());
        });
        ActionRow(page, index++, "Segments", "Clear", () => { m_Panel.ClearSegments(); Report("Segments: " + PlayerHelpers.GetSegmentationId()); });
        ActionRow(page, index++, "Tactic cards: 10 of each", "Credit", () => { m_Panel.CreditTactics(); Report("Ten copies of every card credited"); });
        ActionRow(page, index++, "Tactic cards: each level", "Credit", () => { m_Panel.CreditTacticsForEachLevel(); Report("Two copies of each level credited"); });
        ActionRow(page, index++, "Tactic cards", "Remove all", () => { m_Panel.SoldAllTactics(); Report("Every card removed"); }, ButtonStyle.Destructive);
        ActionRow(page, index++, "Duplicate selling price", "Log", () => { m_Panel.DebugSellTactics(); Report("Price written to the log"); });
        ActionRow(page, index, "Final-set card pick", "Run", () => { m_Panel.Finalset(); Report("Pick written to the log"); });
        return index + 1;
    }

    /// <summary>
    /// Adds eleven rows in the middle of the Saves page and returns the next free row number, which
    /// BuildSavesPage needs to go on: it passes 8, the rows take 8 to 18, and the start-over row
    /// gets 19.
    /// </summary>
    private int BuildSavesExtras(GameObject page, int index)
    {
        ActionRow(page, index++, "Send the save to support", "Send", () => { m_Panel.SendSave(); Report("Save sent; the reply goes to the log"); });
        // Report runs as soon as the handler returns, so the line says that the download was asked
        // for and not how it ended.
        ActionRow(page, index++, "Save prepared by support", "Download", () => { m_Panel.DownloadFromServer(); Report("Download asked; the reply goes to the log"); });
        ActionRow(page, index++, "Social cloud save", "Save", () => { m_Panel.OnFacebookSave(); Report("Social cloud save asked"); });
        ActionRow(page, index++, "Social cloud restore", "Restore", () => { m_Panel.OnFacebookLoad(); Report("Social cloud restore asked"); });
        ActionRow(page, index++, "Social cloud first login", "Run", () => { m_Panel.OnFacebookFirstLogin(); Report("First-login restore asked"); });
        ActionRow(page, index++, "Social cloud autosave popup", "Show", () => { m_Panel.OnFacebookAutoSave(); Report("This game has no autosave popup"); });
        ActionRow(page, index++, "Social cloud autosave conflict", "Show", () => { m_Panel.ForceCloudAutosave(); Report("Autosave conflict shown"); });
        ActionRow(page, index++, "Social cloud upload cool-down", "Reset", () => { m_Panel.ResetCloudAutosave(); Report("Upload cool-down reset"); });
        ActionRow(page, index++, "Feed history", "Empty", () => { m_Panel.EmptyZazededHistory(); Report("Feed posts cleared"); });
        ActionRow(page, index++, "Calendar and ranking history", "Log", () => { m_Panel.PrintSaveRanks(); Report("History written to the log"); });
        // The panel's method is bound directly, with no Report after it, so the status line keeps
        // its previous text.
        ActionRow(page, index++, "Crash test (the game goes on)", "Throw", m_Panel.Crash, ButtonStyle.Destructive);
        return index;
    }

    private void BuildEventsPage(GameObject page)
    {
        // Both pickers are created here, before their rows, because PickerRow keeps the reference
        // it is given. The panel must fill these same objects, for instance through
        // ReplaceOptions; a new DebugDropdown assigned later would leave the row showing the old
        // one.
        m_Panel.m_EventIdDropdown = new DebugDropdown();
        m_Panel.m_DailyAchievementDropdown = new DebugDropdown();
        int index = 0;
        PickerRow(page, index++, "Event", m_Panel.m_EventIdDropdown, m_Panel.OnEventIdDropdownChanged);
        ActionRow(page, index++, "Loot pieces of the event", "Credit", () => { m_Panel.OnCreditLootPieces(); Report("Pieces credited (see the log)"); });
        ActionRow(page, index++, "Portrait item", "Unlock one", () => { m_Panel.UnlockRandomItem(); Report("Unlocked (see the log)"); });
        ActionRow(page, index++, "Unlocked items", "Reset", () => { m_Panel.ResetUnlockedItem(); Report("Items locked again"); });
        ActionRow(page, index++, "Event currencies", "+100", () => { m_Panel.CreditEventCurrency(); Report("Event currencies credited"); });
        ActionRow(page, index++, "Event cards", "Credit", () => { m_Panel.OnCreditEventTacticsForTesting(); Report("Event cards credited"); });
        ActionRow(page, index++, "Event results", "Add six", () => { m_Panel.AddEventTournamentSave(); Report("Six event results added"); });
        ActionRow(page, index++, "Event bracket draw", "Log", () => { m_Panel.GenerateAndLogBracketForEvent(); Report("Bracket written to the log"); });
        ActionRow(page, index++, "Test event tournament", "Open", () => { Close(); m_Panel.OnTestOpenEventTournament(); });
        ActionRow(page, index++, "Test event bundle", "Load", () => { m_Panel.OnTestLiveOpsIngameEvents(); Report("Test bundle asked"); });
        ActionRow(page, index++, "Events past their checks", "Refresh", () => { Close(); m_Panel.DebugInGameEvents(); });
        ActionRow(page, index++, "Dictionaries: event", "Load", () => { m_Panel.LoadEvent(); Report("Event context asked"); });
        ActionRow(page, index++, "Dictionaries: end of event", "Load", () => { m_Panel.LoadTournament(); Report("End-of-event context asked"); });
        ActionRow(page, index++, "NPCs holding loot pieces", "Log", () => { m_Panel.LookForNpcWithLootPieces(); Report("Written to the log"); });
        ActionRow(page, index++, "Tournament chest test", "Start", () => { Close(); m_Panel.OnTestTournamentChest(); });
        ActionRow(page, index++, "Community gifts", "Reset", () => { Close(); m_Panel.ResetCommunityGifts(); });
        ActionRow(page, index++, "Staff discount code gift", "Use", () => { Close(); m_Panel.ComumnityCodeTest(); });
        ActionRow(page, index++, "Live events", "Reset all", () => { m_Panel.ResetEvents(); Report("Live events back to their first state"); }, ButtonStyle.Destructive);

        ActionRow(page, index++, "Special offers", "Reset", () => { m_Panel.SpecialOffer(); Report("Special offers reset"); });
        ActionRow(page, index++, "Next special offer", "Show", () => { Close(); m_Panel.OnClickNextIDSpecialOffer(); });
        ActionRow(page, index++, "Discount and offer popups", "Reset", () => { m_Panel.ResetPopUps(); Report("Popups reset"); });
        ActionRow(page, index++, "Chest recommendation", "Log", () => { m_Panel.LogEligibilityScore(); Report("Scores written to the log"); });
        ActionRow(page, index++, "Chest recommendation counters", "Reset", () => { m_Panel.ResetEligibilitySavedParams(); Report("Counters reset"); });
        ActionRow(page, index++, "Redeem-code rewards", "Show", () => { Close(); m_Panel.CodeContentPopup(); });
        // The position shown is read from PersistentData at each Refresh, while ToggleCodeDebug
        // receives the position the tester has just chosen.
        SwitchRow(page, index++, "Code area always shown", () => PersistentData.ShouldForceDisplayCode, m_Panel.ToggleCodeDebug);
        ActionRow(page, index++, "Rating popup", "Show", () => { Close(); m_Panel.Rating(); });
        ActionRow(page, index++, "Daily reward: skip a day", "Skip", () => { m_Panel.SkipDay(); Report("The next check counts a new day"); });
        ActionRow(page, index++, "Page liked", "Set", () => { m_Panel.FBLikeSend(); Report("Page liked"); });
        ActionRow(page, index++, "Page liked", "Reset", () => { m_Panel.FBLikeReset(); Report("Page not liked"); });
        ActionRow(page, index++, "Page-like popup", "Show", () => { Close(); m_Panel.FBLikePopup(); });
        ActionRow(page, index++, "Follow-us popup", "Show", () => { Close(); m_Panel.FUOIPopup(); });
        ActionRow(page, index++, "Follow-us popup", "Reset", () => { m_Panel.FUOIReset(); Report("Follow-us popup reset"); });
        ActionRow(page, index++, "Interview", "Open", () => { Close(); m_Panel.OnClickInterview(); });
        // SetToSize gets the text while it is being typed. The button changes nothing itself: it
        // reports the size PersistentData holds at that moment, which lets the tester check what
        // was taken.
        FieldRow(page, index++, "Shared picture size", m_Panel.SetToSize, "Set", () => Report("Pictures of " + PersistentData.Instance.m_sizeImage + " px"));
        ActionRow(page, index++, "Mailbox badges", "Add", () => { m_Panel.NotifyMailbox(); Report("Badges added"); });

        ActionRow(page, index++, "Achievements", "Show", m_Panel.OnClickShowAchievement);
        // Index and progress reach the panel through separate edit handlers, and both rows share
        // ReportAchievement. Fill in both fields first; either button then does the same thing.
        FieldRow(page, index++, "Achievement index", m_Panel.OnEndAchievementIDInputed, "Report", ReportAchievement);
        FieldRow(page, index++, "Achievement progress", m_Panel.OnEndAchievementProgressInputed, "Report", ReportAchievement);
        ActionRow(page, index++, "Achievement rules: progress", "Test", () => { m_Panel.OnAchievementTestProgress(); Report("Progress tested"); });
        ActionRow(page, index++, "Achievement rules: fail", "Test", () => { m_Panel.OnAchievementTestFail(); Report("Failure tested"); });
        ActionRow(page, index++, "Profile achievements", "Compute", () => { m_Panel.OnAchievementDisplay(); Report("Computed"); });
        ActionRow(page, index++, "Games-service achievements", "Log", () => { m_Panel.OnClickGetAchievement(); Report("Asked; see the log"); });
        ActionRow(page, index++, "Daily challenges", "Complete", () => { m_Panel.OnAchievementTestCompleteDailies(); Report("Every daily challenge done"); });
        PickerRow(page, index++, "Daily challenge", m_Panel.m_DailyAchievementDropdown, m_Panel.OnDailyAchievementDropdownChanged);
        // The button acts on the choice made in the picker row above, which the panel was told
        // about through OnDailyAchievementDropdownChanged. As the last row it leaves index as it
        // is.
        ActionRow(page, index, "Chosen daily challenge", "Activate", () => { Close(); m_Panel.SetActiveDailyAchievement(); });
    }

    private void BuildServicesPage(GameObject page)
    {
        int index = 0;
        // SkipAdsUnit takes no argument, so the switch's new position is dropped. The state is
        // read back from DebugSkipAdsUnit, both for the status line after the tap and for the
        // switch at the next Refresh.
        SwitchRow(page, index++, "Skip adverts", () => PersistentData.Instance.DebugSkipAdsUnit, _ => m_Panel.SkipAdsUnit());
        // The caption is worked out once, from the availability stored when the page is built.
        // After that the handler is given the row itself, so that it can write the new label; the
        // variable comes first for the same reason as the score row's.
        Image? video = null;
        video = ActionRow(page, index++, IsDebugBuild.RewardedVideoLabel(PersistentData.Instance.m_DebugAdRewardedVideoAvailability), "Next",
            () => m_Panel.ToggleRewardedVideoAvailable(video!.gameObject));
        Image? interstitial = null;
        interstitial = ActionRow(page, index++, IsDebugBuild.InterstitialLabel(PersistentData.Instance.m_DebugAdInterstitialAvailability), "Next",
            () => m_Panel.ToggleInterstitialReady(interstitial!.gameObject));
        ActionRow(page, index++, "Next interstitial in 100 matches", "Set", () => { m_Panel.ToggleInterstitialAvailable(); Report("Interstitial put off"); });
        ActionRow(page, index++, "Interstitial", "Show", () => { m_Panel.ShowInterstitial(); Report("Interstitial asked"); });
        ActionRow(page, index++, "Ad-unit timers", "Reset", () => { m_Panel.ResetAdUnitsTimers(); Report("Ad-unit timers reset"); });
        ActionRow(page, index++, "Offerwall", "Connect", () => { m_Panel.ConnectOfferwallSdk(); Report("Offerwall connected"); });
        ActionRow(page, index++, "Offerwall placement", "Prepare", () => { m_Panel.PreparePlacementOfferwallSdk(); Report("See the log"); });
        ActionRow(page, index++, "Offerwall placement", "Show", () => { m_Panel.DisplayPlacementOfferwallSdk(); Report("Offerwall asked"); });
        ActionRow(page, index++, "Offerwall balance", "Get", () => { m_Panel.GetCurrencyOfferwallSdk(); Report("Balance asked"); });
        ActionRow(page, index++, "Offerwall balance", "Spend 1", () => { m_Panel.SpendCurrencyOfferwallSdk(); Report("Spending asked"); });
        ActionRow(page, index++, "Offerwall earnings (111 coins)", "Play", m_Panel.TriggerFeedbackOfferwall);

        Image? analytics = null;
        analytics = ActionRow(page, index++, "Force SA Analytics: " + (PersistentData.m_ForceAnalyticsEnabledSecondAttribution ? "ON" : "OFF"), "Toggle",
            () => m_Panel.ToggleForceAnalyticsEnableSA(analytics!.gameObject));
        ActionRow(page, index++, "Privacy popups", "Reset", () => { m_Panel.ResetGDPRPopups(); Report("Privacy answers forgotten"); });
        ActionRow(page, index++, "Advert consent", "Reset", () => { m_Panel.ResetCustomConsentPopup(); Report("Advert consent forgotten"); });
        ActionRow(page, index++, "Consent popup", "Show", () => { Close(); m_Panel.CustomConsentFlow(); });
        // The lambda calls ReadConsentData again at each refresh instead of keeping a copy, so the
        // switch also follows a change made by the "Consent answers" reset once the menu is
        // refreshed.
        SwitchRow(page, index++, "Consent: inside the EEA", () => AdsMediationManager.ReadConsentData().isEEA, m_Panel.CMP_TestUpdateConsentManagement);
        ActionRow(page, index++, "Consent answers", "Reset", () => { m_Panel.CMP_TestResetConsentManagement(); Report("Consent answers reset"); });
        ActionRow(page, index++, "Consent answers", "Log", () => { m_Panel.CMP_DebugLogConsentData(); Report("Written to the log"); });

        ActionRow(page, index++, "Leaderboard scores", "Send", () => { m_Panel.SetScoreToLeaderBoard(); Report("Scores sent"); });
        ActionRow(page, index++, "Leaderboard: all careers", "Show", m_Panel.ShowLeaderBoardAll);
        ActionRow(page, index++, "Leaderboard: best career", "Show", m_Panel.ShowLeaderBoardBest);
        ActionRow(page, index++, "Leaderboards", "Show", m_Panel.ShowLeaderBoardHome);
        ActionRow(page, index++, "Leaderboards (service screen)", "Show", m_Panel.ShowLeaderBoardDirect);
        ActionRow(page, index++, "Social app request", "Send", () => { m_Panel.FacebookTest2(); Report("Request sent; see the log"); });
        ActionRow(page, index++, "Social requests received", "Read", () => { m_Panel.FacebookTest5(); Report("Asked; see the log"); });
        ActionRow(page, index++, "Test e-mail (HTML)", "Compose", m_Panel.ShareEmailTest);
        ActionRow(page, index++, "Test e-mail", "Compose", m_Panel.ShareEmailTestComplex);

        Image? bundles = null;
        // The count in the caption dates from the build of the page; the button passes the row to
        // the panel so that a fresh count can be written into it.
        bundles = ActionRow(page, index++, "Bundle Count : " + PersistentData.DownloadedAssetBundlesCount, "Refresh", () => m_Panel.OnRefreshBundleCount(bundles!.gameObject));
        ActionRow(page, index++, "Test sprite bundle", "Load", () => { m_Panel.LoadSpritesFromBundle(); Report("Loading; see the log"); });
        ActionRow(page, index++, "Test sprite bundle", "Unload", () => { m_Panel.UnloadSpritesBundle(); Report("Unloaded; see the log"); });
        ActionRow(page, index++, "Particles", "Switch", () => { m_Panel.SwitchParticleSystem(); Report("Particles switched"); });
        ActionRow(page, index++, "Particles' camera", "Switch", () => { m_Panel.SwitchParticleSystemCamera(); Report("Camera switched"); });
        ActionRow(page, index++, "Test scene", "Load", () => { m_Panel.LoadScene(); Report("Scene asked"); });
        ActionRow(page, index, "Test scene", "Unload", () => { m_Panel.UnloadScene(); Report("Scene unload asked"); });
    }

    /// <summary>
    /// Shared by the score row and both NPC fields. The label is the score row's object in all
    /// three cases.
    /// </summary>
    private void SetNpcScore(GameObject label)
    {
        m_Panel.SetNPCScore(label);
        Report("NPC score set (see the log)");
    }

    private void ReportAchievement()
    {
        // The panel is called whether or not the player is signed in; the sign-in state decides
        // just the wording of the line below, which says nothing about whether the service
        // accepted the progress.
        m_Panel.OnClickCreditAchievement();
        Report(GamesServiceAchievements.service.isSignedIn ? "Progress reported" : "Sign in to the games service first");
    }

    // a row naming the chosen option of a picker, whose button moves to the next one
    private void PickerRow(GameObject page, int index, string caption, DebugDropdown picker, Action<int> onChanged)
    {
        Image row = Kit.ListRow(page, index, caption, "", false, Theme.RowMedium, caption);
        // Looked up before Control adds the button, which has a caption of its own. The true
        // argument includes inactive objects, since the whole menu is switched off while it is
        // built.
        Text title = row.GetComponentInChildren<Text>(true)!;
        // Starts as a non-null text while a fresh picker's selectedText is null, so the first pass
        // finds a difference and writes "Event: none". Later passes return early until the choice
        // changes, which spares the title a rewrite on every frame.
        string? shown = "";
        // the panel fills its pickers when it starts, after the menu first opens: the row follows every frame
        void Show()
        {
            if (picker.selectedText == shown)
                return;
            shown = picker.selectedText;
            title.text = caption + ": " + (shown ?? "none");
        }
        Control(row.gameObject, "Next", () =>
        {
            // Next moves first so that the handler gets the new index. With three options the
            // value goes from -1 to 0, 1, 2 and back to 0; with no options it stays at -1, and the
            // handler is called with -1.
            picker.Next();
            onChanged(picker.value);
        }, ButtonStyle.Secondary);
        // Registering the check, rather than writing the title in the button's handler, also
        // covers the panel replacing the options by itself.
        m_PickerRows.Add(Show);
    }

    // a row with a switch showing a state that the handler sets
    private void SwitchRow(GameObject page, int index, string caption, Func<bool> state, Action<bool> onChange)
    {
        Image row = Kit.ListRow(page, index, caption, "", false, Theme.RowMedium, caption);
        // Anchored to the middle of the row's right edge and moved in by one gutter, the place
        // where other rows have their button.
        RectTransform box = UIBuilder.Rect(row.gameObject, "Toggle").Place(new Vector2(1f, 0.5f), SwitchSize, new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f));
        // Built in the off position whatever the state is; the refresher registered below corrects
        // it when the menu opens.
        KitSwitch toggle = Kit.Switch(box.gameObject, false, on =>
        {
            onChange(on);
            // The state is read again after the handler has run, so the line tells what really
            // holds, even if the handler ignored or refused the requested position.
            Report(caption + ": " + (state() ? "ON" : "OFF"));
        });
        Kit.TouchArea(toggle.gameObject, SwitchSize);
        // The position is set without notifying, because a notification would run onChange and
        // turn a mere refresh into a change of state.
        m_Refreshers.Add(() => toggle.SetIsOnWithoutNotify(state()));
    }
}

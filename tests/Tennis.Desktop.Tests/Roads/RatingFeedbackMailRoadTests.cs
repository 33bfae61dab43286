using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The rating question's feedback: an e-mail to support, opened by the mail application from its link.</summary>
public sealed class RatingFeedbackMailRoadTests
{
    private const string Support = "help+velmora@example.com";

    // an opponent's name made of a link's own characters, which the link must carry as text
    private const string Hostile = "Lee & Co?subject=x#%20";

    /// <summary>
    /// Boots a career whose world map asks the rating question (the debug menu's switch), every opponent under the
    /// hostile name, gives two stars and taps the feedback button; the links the system was asked to open.
    /// </summary>
    private static List<string> TapTheFeedback(Road road)
    {
        road.WaitFor("/home");
        foreach (DataModel.PlayerProfile npc in Tennis.Game.currentGameState!.playerProfileDB.npcs)
            npc.personal.lastName = Hostile;
        GameObject stars = GameObject.FindAnyObjectByType<RatingPopupsView>()!.gameObject.Find("PreRating/Popup/Frame/Content/Stars")!;
        road.WaitUntil(() => stars.activeInHierarchy, "the rating question");
        road.Step(Road.SettleFrames);
        road.Tap(Road.ControlOf(stars.Find("Star2/Button")!)!, "two stars");
        road.Tap(ShellText.Get("ID_PROGRESSION_OK"));
        road.WaitForControl(ShellText.Get("ID_RATING_FEEDBACK"));
        road.Tap(ShellText.Get("ID_RATING_FEEDBACK"));
        road.Step(Road.SettleFrames);
        return s_Opened;
    }

    private static readonly List<string> s_Opened = new();

    private static Road Boot(string supportAddress) => Road.Boot(() =>
    {
        ServerSettings.current = new ServerSettings { supportEmailAddress = supportAddress };
        Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
        s_Opened.Clear();
        SystemLinks.SetOpener(s_Opened.Add);
        RatingPopupManager.DebugForceRating = true;
    });

    // two stars given, the feedback button writes to support: the subject names the version and the stars, the body
    // the player's situation; the names in it stay text in the link, which keeps one subject and one body
    [Fact]
    public void TheFeedbackButtonWritesToSupportWithTheStarsGivenInTheSubject()
    {
        try
        {
            using Road road = Boot(Support);
            string link = Assert.Single(TapTheFeedback(road));
            string head = "mailto:" + Support + "?subject=";
            Assert.StartsWith(head, link);
            // one subject, one body, nothing the mail application would cut the link at
            Assert.Equal(1, link.Count(c => c == '?'));
            Assert.Equal(1, link.Count(c => c == '&'));
            Assert.DoesNotContain('#', link);
            Assert.DoesNotContain(' ', link);
            Assert.DoesNotContain('\n', link);
            int bodyAt = link.IndexOf("&body=", StringComparison.Ordinal);
            string subject = Uri.UnescapeDataString(link[head.Length..bodyAt]);
            string body = Uri.UnescapeDataString(link[(bodyAt + "&body=".Length)..]);
            Assert.Equal(I18N.Format("ID_RATING_FEEDBACK_MAIL_SUBJECT", BuildInfo.version) + "-R2", subject);
            Assert.Contains("Season 2, week 10", body);
            // the last opponents' names, as the HTML-like body writes them
            Assert.Contains(" vs Lee &amp; Co?subject=x#%20", body);
            Assert.DoesNotContain("{11}", body);
        }
        finally
        {
            SystemLinks.SetOpener(null);
            RatingPopupManager.DebugForceRating = false;
        }
    }

    // a version of the game with no support address opens no broken link: it says support cannot be written to
    [Fact]
    public void WithoutASupportAddressTheFeedbackSaysSupportIsUnavailable()
    {
        try
        {
            using Road road = Boot("");
            Assert.Empty(TapTheFeedback(road));
            Assert.True(road.Shows(ShellText.Get("ID_SUPPORT_NO_ADDRESS_TITLE")), "the support-unavailable notice");
        }
        finally
        {
            SystemLinks.SetOpener(null);
            RatingPopupManager.DebugForceRating = false;
        }
    }
}

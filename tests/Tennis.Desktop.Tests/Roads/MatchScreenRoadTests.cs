using System.Numerics;
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The match screen reached by taps: its speed control, its passing layers, the ball on the court and the hand.</summary>
public sealed class MatchScreenRoadTests
{
    [Fact]
    public void BeforeTheSpeedUnlockTheMatchRunsAtNormalSpeedWithNoSpeedControl()
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 2));
        DataModel.Settings settings = Game.currentGameState!.settings!;
        settings.simulationSpeedMultiplier = 0.5f;

        ToThePreMatchScreen(road, "Antalya");

        Assert.Equal(1f, settings.simulationSpeedMultiplier);
        Assert.DoesNotContain(MatchSpeeds.Labels(), road.Shows);
        road.Tap("Play the match");
        TheRunningMatch(road);
        Assert.DoesNotContain(MatchSpeeds.Labels(), road.Shows);
        Assert.Equal(1f, settings.simulationSpeedMultiplier);
    }

    [Fact]
    public void OnceUnlockedTheConfiguredSpeedsAreChosenBeforeAndDuringTheMatch()
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 30));
        DataModel.Settings settings = Game.currentGameState!.settings!;

        ToThePreMatchScreen(road, "Kassel");

        Assert.All(["x0.5", "x1", "x2"], label => Assert.True(road.Shows(label), label + " offered"));
        road.Tap("x0.5");
        Assert.Equal(2f, settings.simulationSpeedMultiplier);
        road.Tap("Play the match");
        TheRunningMatch(road);
        road.WaitForControl("x0.5");
        road.Tap("x0.5");
        Assert.Equal(1f, settings.simulationSpeedMultiplier);
        road.WaitForControl("x1");
        road.Tap("x1");
        Assert.Equal(0.5f, settings.simulationSpeedMultiplier);
        road.WaitForControl("x2");
    }

    [Fact]
    public void TheDecorativeShotsFlashWhereTheyLeaveAndMarkWhereTheyBounceOnTheCourt()
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 2));
        ToThePreMatchScreen(road, "Antalya");
        road.Tap("Play the match");
        MatchSimulationFlowView match = TheRunningMatch(road);
        GameObject court = match.gameObject.Find("Court")!;
        Rect area = court.GetComponent<RectTransform>()!.GetWorldRect();
        var seen = new HashSet<string>();
        road.WaitUntil(() =>
        {
            foreach (GameObject effect in court.children.Where(c => c.name.StartsWith("ShotEffect", StringComparison.Ordinal) && c.activeInHierarchy))
            {
                seen.Add(effect.GetComponentInChildren<ArtImage>()!.art);
                Assert.True(area.Contains(effect.GetComponent<RectTransform>()!.GetWorldRect().center), "an effect off the court");
            }
            return seen.Count == 2;
        }, "a shot's flash and its bounce mark", 3_000);
        Assert.Equal([MatchDressingView.HitEffect, MatchDressingView.BounceEffect], seen.Order());
    }

    /// <summary>
    /// A whole match at both sizes: its banners, statistics and comments take turns over the event line and never
    /// cover the court's lines, and neither do the staff's bonuses, shown (as a psychologist's would be) when the first
    /// banner comes, with his comment under that banner.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheMatchsPassingLayersShowOneAtATimeOffTheCourt(int width, int height)
    {
        using Road road = CareerRoads.Home(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 30), ReviewOptions.SaveId)), width, height);
        ToThePreMatchScreen(road, "Kassel");
        road.Tap("x2");
        road.Tap("Play the match");
        MatchSimulationFlowView match = TheRunningMatch(road);
        DataModel.StaffClass staff = Array.Find(GameConfiguration.staffClasses!, c => c.staffClassId == "ID_STAFF_PSYCHOLOGIST_1_1")!;
        GameObject banner = match.gameObject.Find("Banner/EventBanner")!, comment = match.playerCommentFX!.panel;
        var seen = new HashSet<string>();
        bool staffShown = false, commentWaited = false;
        road.WaitUntil(() =>
        {
            List<GameObject> shown = MatchOverlays.AssertClear(match);
            seen.UnionWith(shown.Select(o => o.name));
            if (!staffShown && banner.activeInHierarchy)
            {
                staffShown = true;
                match.staffBonus!.ShowMoment(staff, staff.uniqueBonusValue);
                match.staffBonus.ShowTactic(staff, 5);
                Assert.Equal(2, MatchOverlays.ShownBonuses(match).Count);
                MatchOverlays.AssertClear(match);
            }
            // the moment's line waits under the banner, then comes up in its place
            commentWaited |= banner.activeInHierarchy && match.eventSlot.Wants(comment) && !comment.activeInHierarchy;
            return match.runner?.matchLog is { hasAWinner: true };
        }, "the end of the match", 60_000);
        Assert.True(commentWaited, "the staff's comment waited under a banner");
        Assert.Superset(new HashSet<string> { "EventBanner", "StatPanel", "StaffComment", "StaffMomentBonus", "StaffTacticBonus" }, seen);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheBallFliesOverTheCourtWhileTheHandStaysFannedInTheMiddle(int width, int height)
    {
        using Road road = CareerRoads.Home(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 2), ReviewOptions.SaveId)), width, height);
        ToThePreMatchScreen(road, "Antalya");
        road.Tap("Play the match");
        MatchSimulationFlowView match = TheRunningMatch(road);
        RectTransform court = match.gameObject.Find("Court")!.GetComponent<RectTransform>()!;
        GameObject ball = court.gameObject.Find("DecorativeBall")!, shadow = court.gameObject.Find("DecorativeBallShadow")!;
        GameObject hand = match.gameObject.Find("Hand")!;
        Rect screen = match.GetComponent<RectTransform>()!.GetWorldRect();
        int landed = 0;
        bool flying = false;
        road.WaitUntil(() =>
        {
            if (shadow.activeInHierarchy)
            {
                Rect area = court.GetWorldRect();
                Assert.True(OnTheCourt(area, CenterOf(shadow)), $"the ball's shadow at {CenterOf(shadow)} lies off the court's lines in {area}");
                Assert.True(area.Contains(CenterOf(ball)), $"the ball at {CenterOf(ball)} is drawn off the court {area}");
            }
            landed += flying && !ball.activeInHierarchy ? 1 : 0;
            flying = ball.activeInHierarchy;
            Rect[] cards = [.. hand.children.Where(c => c.activeInHierarchy && (c.name.StartsWith("Card", StringComparison.Ordinal) || c.name == "NextCard"))
                .Select(c => c.GetComponent<RectTransform>()!.GetWorldRect())];
            Assert.NotEmpty(cards);
            Assert.All(cards, card => Assert.True(screen.Contains(card.min) && screen.Contains(card.max), $"a card at {card} leaves the screen {screen}"));
            float middle = (cards.Min(c => c.xMin) + cards.Max(c => c.xMax)) / 2f;
            Assert.True(Math.Abs(middle - screen.center.X) < screen.width * 0.01f, $"the hand's middle at {middle}, the screen's at {screen.center.X}");
            return landed >= 6;
        }, "six shots across the court", 3_000);
    }

    private static System.Numerics.Vector2 CenterOf(GameObject go) => go.GetComponent<RectTransform>()!.GetWorldRect().center;

    /// <summary>Between the baselines and the sidelines as the court's art draws them, a metre of run-off around them.</summary>
    private static bool OnTheCourt(Rect court, System.Numerics.Vector2 point)
    {
        System.Numerics.Vector2 Corner(float across, float along) => court.center
            + CourtProjection.ToRect(new System.Numerics.Vector3(across, 0f, along), court.width, court.height);
        float x = CourtProjection.HalfWidth + 1f, z = CourtProjection.HalfLength + 1f;
        System.Numerics.Vector2 near = Corner(x, -z), far = Corner(x, z);
        if (point.Y < near.Y || point.Y > far.Y)
            return false;
        // the sidelines run straight from the near corners to the far ones
        float half = near.X - court.center.X + (far.X - near.X) * (point.Y - near.Y) / (far.Y - near.Y);
        return Math.Abs(point.X - court.center.X) <= half;
    }

    // home → the tournament's popup → its bracket → the pre-match screen
    /// <summary>
    /// The opponent's cards over a stretch of points: named by their caption, standing in the far corner right of the
    /// sideline and above the net, their cooldowns and caption no smaller than the caption size.
    /// </summary>
    [Fact]
    public void TheOpponentsCardsAreNamedReadableAndClearOfTheLines()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        Router.DispatchTo(ReviewMatch.RequestFor(MatchScreens.PlayRoute), true);
        MatchSimulationFlowView view = TheRunningMatch(road);
        GameObject court = view.gameObject.Find("Court")!, hand = court.Find("OpponentHand")!;
        Rect band = court.GetComponent<RectTransform>()!.GetWorldRect();
        Vector2 At(float along) => band.center + CourtProjection.ToRect(new Vector3(CourtProjection.HalfWidth, 0f, along), band.width, band.height);
        Vector2 far = At(CourtProjection.HalfLength), near = At(-CourtProjection.HalfLength), net = At(0f);
        float SidelineAt(float y) => far.X + (near.X - far.X) * (y - far.Y) / (near.Y - far.Y);
        Text caption = court.Find("OpponentHandCaption")!.GetComponentInChildren<Text>()!;
        Rect captionAt = caption.rectTransform.GetWorldRect();
        Assert.Equal("Opponent's cards", caption.text);
        Assert.True(caption.fontSizeUsedForBestFit >= Theme.CaptionSize, $"the caption at {caption.fontSizeUsedForBestFit}");
        Assert.True(captionAt.yMin >= far.Y, $"the caption {captionAt} over the far baseline at {far.Y}");
        int cooldowns = 0, cards = 0;
        for (int frame = 0; frame < 1200; frame += 10)
        {
            road.Step(10);
            foreach (GameObject card in hand.children.Where(card => card.activeInHierarchy))
            {
                cards++;
                Rect at = card.GetComponent<RectTransform>()!.GetWorldRect();
                Assert.True(at.yMin > net.Y + Theme.Grid, $"{card.name} {at} down on the net at {net.Y}");
                Assert.True(at.xMin >= SidelineAt(at.yMin) && at.xMin >= SidelineAt(at.yMax), $"{card.name} {at} over the sideline");
                Assert.True(at.xMin >= captionAt.xMax, $"{card.name} {at} under the caption {captionAt}");
                foreach (Text number in card.GetComponentsInChildren<Text>().Where(text => text.isActiveAndEnabled && text.text.Length > 0))
                {
                    cooldowns++;
                    Assert.True(number.fontSizeUsedForBestFit >= Theme.CaptionSize, $"{card.name}'s \"{number.text}\" at {number.fontSizeUsedForBestFit}");
                }
            }
        }
        Assert.True(cards > 0 && cooldowns > 0, $"{cards} cards and {cooldowns} cooldowns seen");
    }

    private static void ToThePreMatchScreen(Road road, string tournament)
    {
        CareerRoads.ToTheBracket(road, tournament);
        road.Tap("Play");
        road.WaitFor("/tournament/match/play");
        road.WaitForControl("Play the match");
    }

    private static MatchSimulationFlowView TheRunningMatch(Road road)
    {
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        return GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
    }
}

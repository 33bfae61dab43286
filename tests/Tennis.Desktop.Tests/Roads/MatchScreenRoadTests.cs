using System.Globalization;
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
    public void InDebugModeTheDelayScaleButtonCyclesTheRunnersDelaysFromItsDefaultAndOtherwiseItIsNotThere()
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 2));
        ToThePreMatchScreen(road, "Antalya");
        road.Tap("Play the match");
        MatchSimulationFlowView match = TheRunningMatch(road);
        GameObject button = match.gameObject.Find("Header/DelayScale/Button")!;
        Assert.False(button.activeInHierarchy, "the delay scale shows outside the debug mode");

        DebugMode.Toggle(true);
        match.Show();
        road.Step();
        Assert.True(button.activeInHierarchy, "the delay scale in the debug mode");
        Assert.Null(road.Blocker(button, Road.ClickTarget));
        SimulationRunner runner = match.runner!;
        // three scales from the slowest, the normal one first: taps go to the faster, the slower, the normal
        var seen = new List<(float scale, string icon)> { (runner.delayScale, button.Find("Icon")!.GetComponent<ArtImage>()!.art) };
        for (int tap = 0; tap < 3; tap++)
        {
            road.Tap(button);
            seen.Add((runner.delayScale, button.Find("Icon")!.GetComponent<ArtImage>()!.art));
        }
        Assert.Equal([(1f, KitArt.Icon("forward")), (0.5f, KitArt.Icon("fast-forward")), (2f, KitArt.Icon("timer")), (1f, KitArt.Icon("forward"))], seen);
        DebugMode.Toggle(false);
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

    /// <summary>
    /// Both players' readouts on the court at both sizes: each level to one decimal, reading as the whole level over
    /// the bar does, and the weight each put into the rally, point after point; clear of both hands and of the
    /// figures. The header and the footer wear one of the screen's dresses.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void EachPlayersLevelAndRallyWeightReadBesideHimPointAfterPoint(int width, int height)
    {
        using Road road = CareerRoads.Home(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 2), ReviewOptions.SaveId)), width, height);
        ToThePreMatchScreen(road, "Antalya");
        road.Tap("Play the match");
        MatchSimulationFlowView match = TheRunningMatch(road);
        GameObject court = match.gameObject.Find("Court")!, column = match.gameObject.Find("CourtSide")!;
        string[] readouts = ["NearReadout", "FarReadout"], figures = ["Domination/PlayerLevel", "Domination/OpponentLevel"];
        var rallies = new HashSet<string>[] { new(), new() };
        road.WaitUntil(() =>
        {
            for (int side = 0; side < 2; side++)
            {
                GameObject readout = column.Find(readouts[side])!;
                string rally = readout.Find("Rally")!.GetComponentInChildren<Text>()!.text;
                if (rally.Length > 0)
                    rallies[side].Add(rally);
            }
            return rallies.All(seen => seen.Count >= 3) || match.runner?.matchLog is { hasAWinner: true };
        }, "three points' rally weights on both sides", 60_000);

        Rect area = column.GetComponent<RectTransform>()!.GetWorldRect(), lines = court.GetComponent<RectTransform>()!.GetWorldRect();
        Rect[] others = [.. new[] { "NearPlayer", "FarPlayer" }.Select(name => court.Find(name)!.GetComponent<RectTransform>()!.GetWorldRect())
            .Append(column.Find("OpponentHand")!.GetComponent<RectTransform>()!.GetWorldRect())
            .Concat(court.Find("PlayerInPlay")!.children.Concat(court.Find("OpponentInPlay")!.children).Select(card => card.GetComponent<RectTransform>()!.GetWorldRect()))];
        for (int side = 0; side < 2; side++)
        {
            Assert.True(rallies[side].Count >= 3, readouts[side] + " rally weights: " + string.Join(", ", rallies[side]));
            Assert.All(rallies[side], rally => Assert.Matches(@"^Rally \d+\.\d$", rally));
            GameObject readout = column.Find(readouts[side])!;
            string level = readout.Find("Level")!.GetComponentInChildren<Text>()!.text;
            Assert.Matches(@"^\d+\.\d$", level);
            float whole = float.Parse(match.gameObject.Find(figures[side])!.GetComponentInChildren<Text>()!.text, System.Globalization.CultureInfo.InvariantCulture);
            Assert.InRange(float.Parse(level, System.Globalization.CultureInfo.InvariantCulture), whole - 0.5f, whole + 0.5f);
            Rect rect = readout.GetComponent<RectTransform>()!.GetWorldRect();
            Assert.True(area.Contains(rect.min) && area.Contains(rect.max), $"{readouts[side]} at {rect} leaves the column {area}");
            Assert.False(rect.Overlaps(lines), $"{readouts[side]} at {rect} lies over the court {lines}");
            Assert.All(others, other => Assert.False(rect.Overlaps(other), $"{readouts[side]} at {rect} lies over {other}"));
        }
        Assert.NotEqual("", match.gameObject.Find("Header/Band/SkinBackground")!.GetComponent<ArtImage>()!.art);
        Assert.NotNull(match.gameObject.Find("Footer/SkinBackground")!.GetComponent<Image>()!.material);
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
        AssertTheBallClearsTheNearStrip(court);
        road.WaitUntil(() =>
        {
            if (shadow.activeInHierarchy)
            {
                Rect area = court.GetWorldRect();
                Assert.True(OnTheCourt(area, CenterOf(shadow)), $"the ball's shadow at {CenterOf(shadow)} lies off the court's lines in {area}");
                Assert.True(area.Contains(CenterOf(ball)), $"the ball at {CenterOf(ball)} is drawn off the court {area}");
                AssertTheBallClearsTheNearStrip(court, ball, shadow);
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

    /// <summary>
    /// A card of the hand dragged along the hand's row and let go off the court is not played: it makes its way back
    /// to its place over some frames, quick at first and slowing as it arrives, and the fan keeps it there after.
    /// </summary>
    [Fact]
    public void ACardLetGoOffTheCourtGoesBackToItsPlaceOverAFewFrames()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 16));
        Router.DispatchTo(ReviewMatch.RequestFor(MatchScreens.PlayRoute), true);
        MatchSimulationFlowView view = TheRunningMatch(road);
        MatchHandView hand = view.playerHand!;
        GameObject card = hand.gameObject.children.First(c => c.name == "Card0");
        road.WaitUntil(() => card.activeInHierarchy && road.Blocker(card, Road.DragTarget) is null, "the player's first card ready to play", 20_000);
        string held = hand.CardAt(0)!;
        RectTransform rect = card.GetComponent<RectTransform>()!;
        Vector2 place = rect.anchoredPosition;
        Vector3 home = rect.position;
        Vector3 carried = home;
        road.Drag(card, new Vector2(DeviceInfo.screenWidth * 0.2f, 0f), 8, () => carried = rect.position);
        float away = Vector3.Distance(carried, home);
        Assert.True(away > 20f, $"the card followed the finger: {carried} from {home}");

        // let go: still near where it was left, then closer every frame, the first steps the longest
        var distances = new List<float> { Vector3.Distance(rect.position, home) };
        for (int frame = 0; frame < 40; frame++)
        {
            road.Step();
            distances.Add(Vector3.Distance(rect.position, home));
        }
        Assert.True(distances[0] > away * 0.8f, $"the card snapped back: {distances[0]} of {away} left a frame after it was let go");
        int back = distances.FindIndex(d => d < 0.5f);
        Assert.True(back > 3, $"back in {back} frames: {string.Join(", ", distances)}");
        // the way back starts in the frame after the one that lets go
        for (int i = 2; i <= back; i++)
            Assert.True(distances[i] < distances[i - 1], $"frame {i} went no closer: {string.Join(", ", distances)}");
        Assert.True(distances[1] - distances[2] > distances[back - 1] - distances[back], $"it slows as it arrives: {string.Join(", ", distances)}");
        Assert.All(distances.Skip(back), d => Assert.True(d < 0.5f, $"it left its place again: {string.Join(", ", distances)}"));
        Assert.Equal(place, rect.anchoredPosition);
        Assert.Equal(held, hand.CardAt(0));
        Assert.DoesNotContain(view.cardPlay!.inPlay, played => played.ownedByUser);
    }

    /// <summary>
    /// The decorative shots' flights, in court metres: from the corners of their start boxes to the corners of their
    /// bounce boxes, their quickest and slowest, either way, sampled as the shooter flies them.
    /// </summary>
    private static IEnumerable<System.Numerics.Vector3> ShotFlights()
    {
        System.Numerics.Vector3 gravity = new TennisBallShooter().gravity;
        System.Numerics.Vector3 origin = MatchDressingView.ShotStart, originSpread = MatchDressingView.ShotStartExtent;
        System.Numerics.Vector3 target = MatchDressingView.ShotEnd, targetSpread = MatchDressingView.ShotEndExtent;
        float[] sides = [-1f, 1f];
        return from way in sides from fx in sides from fy in sides from fz in sides from tx in sides from tz in sides
            from duration in new[] { MatchDressingView.ShotSecondsMin, MatchDressingView.ShotSecondsMax } from step in Enumerable.Range(0, 21)
            let start = new System.Numerics.Vector3(origin.X + fx * originSpread.X, origin.Y + fy * originSpread.Y, way * (origin.Z + fz * originSpread.Z))
            let end = new System.Numerics.Vector3(target.X + tx * targetSpread.X, target.Y, way * (target.Z + tz * targetSpread.Z))
            let velocity = TennisBallShooter.LaunchVelocity(start, end, duration, gravity)
            let age = duration * step / 20f
            select start + velocity * age + 0.5f * gravity * age * age;
    }

    /// <summary>
    /// Every flight of the decorative shots keeps the ball and its shadow a grid step clear of the caption strip under
    /// the near baseline (where the player's cards in play are named): the flights from the corners of the shots'
    /// boxes as drawn on this court, and, when given, the ball and the shadow drawn now.
    /// </summary>
    private static void AssertTheBallClearsTheNearStrip(RectTransform court, params GameObject[] drawnNow)
    {
        Rect band = court.GetWorldRect();
        float unit = band.height / court.rect.height;
        float stripTop = band.yMin + MatchCourtCaption.Height * unit, margin = Theme.Grid * unit;
        foreach (GameObject drawn in drawnNow.Where(part => part.activeInHierarchy))
        {
            float bottom = drawn.GetComponent<RectTransform>()!.GetWorldRect().yMin;
            Assert.True(bottom >= stripTop + margin, $"{drawn.name} drawn down to {bottom}, the strip's top is {stripTop}");
        }
        if (drawnNow.Length > 0)
            return;
        foreach (System.Numerics.Vector3 at in ShotFlights())
        {
            float shadowBottom = band.center.Y + CourtProjection.ToRect(at with { Y = 0f }, band.width, band.height).Y - MatchDressingView.ShadowSize.Y / 2f * unit;
            float ballBottom = band.center.Y + CourtProjection.ToRect(at, band.width, band.height).Y
                - MatchDressingView.BallSize.Y / 2f * unit * CourtProjection.Scale(at.Z) * (1f + Math.Max(0f, at.Y) * 0.08f);
            Assert.True(shadowBottom >= stripTop + margin, $"the shadow of the ball at {at} reaches {shadowBottom}, the strip's top is {stripTop}");
            Assert.True(ballBottom >= stripTop + margin, $"the ball at {at} reaches {ballBottom}, the strip's top is {stripTop}");
        }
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
    /// The opponent's cards over a stretch of points: named by their caption, standing beside the court's far corner,
    /// off its lines, their cooldowns and caption no smaller than the caption size.
    /// </summary>
    [Fact]
    public void TheOpponentsCardsAreNamedReadableAndClearOfTheLines()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        Router.DispatchTo(ReviewMatch.RequestFor(MatchScreens.PlayRoute), true);
        MatchSimulationFlowView view = TheRunningMatch(road);
        GameObject court = view.gameObject.Find("Court")!, hand = view.gameObject.Find("CourtSide/OpponentHand")!;
        Rect band = court.GetComponent<RectTransform>()!.GetWorldRect();
        Vector2 At(float along) => band.center + CourtProjection.ToRect(new Vector3(CourtProjection.HalfWidth, 0f, along), band.width, band.height);
        Vector2 far = At(CourtProjection.HalfLength);
        Text caption = court.Find("OpponentHandCaption")!.GetComponentInChildren<Text>()!;
        Rect captionAt = caption.rectTransform.GetWorldRect();
        Assert.Equal("Opponent's hand", caption.text);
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
                Assert.True(at.xMin >= captionAt.xMax, $"{card.name} {at} under the caption {captionAt}");
                Assert.True(at.xMin >= band.xMax, $"{card.name} {at} on the court {band}");
                foreach (Text number in card.GetComponentsInChildren<Text>().Where(text => text.isActiveAndEnabled && text.text.Length > 0))
                {
                    cooldowns++;
                    Assert.True(number.fontSizeUsedForBestFit >= Theme.CaptionSize, $"{card.name}'s \"{number.text}\" at {number.fontSizeUsedForBestFit}");
                }
            }
        }
        Assert.True(cards > 0 && cooldowns > 0, $"{cards} cards and {cooldowns} cooldowns seen");
    }

    /// <summary>The smallest a card in play may be at the reference size, for its frame and icon to read on a phone at half of it.</summary>
    private static readonly Vector2 CardInPlayAtLeast = new(96f, 128f);

    /// <summary>
    /// Every card on the court over a stretch of points, the opponent's hand and both sides' cards in play (one of the
    /// player's dragged on): named by its group's caption, no smaller than the caption size, on the strip beyond its
    /// side's baseline, clear of the cards and the players; the cards in play left of the sideline, at least
    /// <see cref="CardInPlayAtLeast"/>, and clear of the score, the players, the ball and the hand. A side with no card
    /// in play shows no caption; while a landing card's word is up in its caption's place, the caption is not.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void EveryCardOnTheCourtIsNamedByAReadableCaptionBeyondItsSidesBaseline(int width, int height)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10), width: width, height: height);
        Router.DispatchTo(ReviewMatch.RequestFor(MatchScreens.PlayRoute), true);
        MatchSimulationFlowView view = TheRunningMatch(road);
        GameObject court = view.gameObject.Find("Court")!;
        Rect band = court.GetComponent<RectTransform>()!.GetWorldRect();
        Vector2 At(float along) => band.center + CourtProjection.ToRect(new Vector3(-CourtProjection.HalfWidth, 0f, along), band.width, band.height);
        Vector2 far = At(CourtProjection.HalfLength), near = At(-CourtProjection.HalfLength);
        float LeftSidelineAt(float y) => far.X + (near.X - far.X) * (y - far.Y) / (near.Y - far.Y);
        Rect[] players = [.. new[] { "NearPlayer", "FarPlayer" }.Select(name => court.Find(name)!.GetComponent<RectTransform>()!.GetWorldRect())];
        // the reference size's units in screen pixels
        float unit = view.GetComponent<RectTransform>()!.GetWorldRect().width / 1080f;
        Rect score = view.gameObject.Find("Scoreboard")!.GetComponent<RectTransform>()!.GetWorldRect();
        GameObject ball = court.Find("DecorativeBall")!, hand = view.gameObject.Find("Hand")!;
        // each group of cards on the court, its caption, and whether it stands in the near half
        (string cards, string caption, bool nearHalf)[] groups =
        [
            ("OpponentHand", "OpponentHandCaption", false),
            ("OpponentInPlay", "OpponentInPlayCaption", false),
            ("PlayerInPlay", "PlayerInPlayCaption", true),
        ];
        // the opponent's hand stands in the column beside the court, the cards in play on it
        GameObject Group(string cards) => cards == "OpponentHand" ? view.gameObject.Find("CourtSide/OpponentHand")! : court.Find(cards)!;
        var named = new HashSet<string>();
        bool dragged = false;
        for (int frame = 0; frame < 2400; frame += 10)
        {
            road.Step(10);
            if (!dragged && frame % 30 == 0 && view.playerHand!.gameObject.children.FirstOrDefault(c => c.activeInHierarchy
                    && c.name.StartsWith("Card", StringComparison.Ordinal) && road.Blocker(c, Road.DragTarget) is null) is { } playable)
            {
                int before = view.GetPlayerHandCardLeft();
                road.Drag(playable, view.GetComponentInChildren<DropZone>()!.gameObject);
                dragged = view.GetPlayerHandCardLeft() < before;
            }
            foreach ((string cards, string captionName, bool nearHalf) in groups)
            {
                List<GameObject> shown = [.. Group(cards).children.Where(c => c.activeInHierarchy)];
                GameObject captionArea = court.Find(captionName)!;
                if (shown.Count == 0)
                {
                    Assert.False(captionArea.activeInHierarchy && cards != "OpponentHand", $"{captionName} shown over no card");
                    continue;
                }
                named.Add(cards);
                if (court.Find(cards + "Word") is { activeInHierarchy: true } word)
                {
                    Assert.False(captionArea.activeInHierarchy, $"{captionName} under {word.name}");
                    captionArea = word;
                }
                Text caption = captionArea.GetComponentInChildren<Text>()!;
                Rect at = caption.rectTransform.GetWorldRect();
                Assert.True(caption.isActiveAndEnabled && caption.text.Length > 0, $"{cards} shown without their caption");
                Assert.True(caption.fontSizeUsedForBestFit >= Theme.CaptionSize, $"{captionName} at {caption.fontSizeUsedForBestFit}");
                Assert.True(at.xMin >= band.xMin && at.xMax <= band.xMax && at.yMin >= band.yMin && at.yMax <= band.yMax, $"{captionName} {at} off the court {band}");
                Assert.True(nearHalf ? at.yMax <= near.Y : at.yMin >= far.Y, $"{captionName} {at} over its baseline (near {near.Y}, far {far.Y})");
                Assert.All(players, figure => Assert.False(at.Overlaps(figure), $"{captionName} {at} over a player at {figure}"));
                foreach (GameObject card in shown)
                {
                    Rect place = card.GetComponent<RectTransform>()!.GetWorldRect();
                    Assert.False(at.Overlaps(place), $"{captionName} {at} over {cards}/{card.name} {place}");
                    if (cards == "OpponentHand")
                        continue;
                    string what = $"{cards}/{card.name} {place}";
                    Assert.True(place.xMax <= LeftSidelineAt(place.yMin) && place.xMax <= LeftSidelineAt(place.yMax), what + " over the sideline");
                    Assert.True(place.width >= CardInPlayAtLeast.X * unit - 0.5f && place.height >= CardInPlayAtLeast.Y * unit - 0.5f,
                        $"{what} smaller than {CardInPlayAtLeast} at the reference size");
                    Assert.False(place.Overlaps(score), $"{what} over the score {score}");
                    Assert.All(players, figure => Assert.False(place.Overlaps(figure), $"{what} over a player at {figure}"));
                    if (ball.activeInHierarchy)
                        Assert.False(place.Overlaps(ball.GetComponent<RectTransform>()!.GetWorldRect()), what + " over the ball");
                    Assert.False(place.Overlaps(hand.GetComponent<RectTransform>()!.GetWorldRect()), what + " over the hand");
                }
            }
        }
        Assert.True(dragged, "no card of the player's could be dragged");
        Assert.Equal(groups.Select(g => g.cards).ToHashSet(), named);
    }

    /// <summary>
    /// The captions over the court read at 4.5:1 or more whatever lies under them: each surface's colour and a line's
    /// white, seen in a clay match, where white words alone read at 3.6:1.
    /// </summary>
    [Fact]
    public void TheCaptionsOverTheCourtReadOnEverySurfaceAndOverItsLines()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 16));
        Router.DispatchTo(ReviewMatch.RequestFor(MatchScreens.PlayRoute), true);
        MatchSimulationFlowView view = TheRunningMatch(road);
        GameObject court = view.gameObject.Find("Court")!;
        Assert.Equal(KitArt.MatchCourt(Surface.Clay), court.Find("Surface")!.GetComponent<ArtImage>()!.art);
        foreach (string name in new[] { "OpponentHandCaption", "OpponentInPlayCaption", "PlayerInPlayCaption", "PlayerInPlayWord", "OpponentInPlayWord" })
        {
            GameObject area = court.Find(name)!;
            Text caption = area.GetComponentInChildren<Text>(true)!;
            Rect words = caption.rectTransform.GetWorldRect();
            // what the caption draws under its words, in drawing order
            Image[] behind = [.. area.GetComponentsInChildren<Image>(true).Where(image => image.enabled && image.rectTransform.GetWorldRect() is var at
                && at.xMin <= words.xMin + 1f && at.xMax >= words.xMax - 1f && at.yMin <= words.yMin + 1f && at.yMax >= words.yMax - 1f)];
            foreach (Color32 ground in new[] { Theme.Hard, Theme.Clay, Theme.Grass, Theme.Indoor, Theme.CourtLines })
            {
                Color32 under = behind.Aggregate(ground, (colour, image) => Over(image.color, colour));
                float contrast = Theme.ContrastRatio(caption.color, under);
                Assert.True(contrast >= 4.5f, $"{name} \"{caption.text}\" over {ground}: {contrast:0.00}:1");
            }
        }
    }

    /// <summary>
    /// The word a card's context shows as it lands, on the clay match whose first cards land unfavourable: the
    /// player's dragged on, then the opponent's first one. It reads whole, on one line at the caption size, inside
    /// the court, clear of the net and its posts, the players, the ball's flights, the score, the hand, the cards and
    /// the captions shown, and of the other side's word.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void ALandingCardsContextReadsWholeClearOfTheNetThePlayersTheBallAndTheCourtsOtherParts(int width, int height)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 16), width: width, height: height);
        Router.DispatchTo(ReviewMatch.RequestFor(MatchScreens.PlayRoute), true);
        MatchSimulationFlowView view = TheRunningMatch(road);
        MatchCardPlay cards = view.cardPlay!;
        DataModel.PlayerProfileId opponent = view.runner!.GetFirstProfileOf(DataModel.ProfileType.NONPLAYABLE)!.id;
        GameObject court = view.gameObject.Find("Court")!;
        GameObject[] contexts = [.. new[] { "PlayerInPlay", "OpponentInPlay" }.Select(side => court.Find(side + "Word")!)];
        GameObject FirstCard() => view.playerHand!.gameObject.children.First(c => c.name == "Card0");
        road.WaitUntil(() => FirstCard().activeInHierarchy && road.Blocker(FirstCard(), Road.DragTarget) is null, "the player's first card ready to play", 20_000);
        road.Drag(FirstCard(), view.GetComponentInChildren<DropZone>()!.gameObject);
        // the opponent's first card with it, unless his hand has played one already
        road.WaitUntil(() => cards.inPlay.Any(card => !card.ownedByUser) || cards.HandOf(opponent) is [var first, ..] && cards.Play(opponent, first),
            "the opponent's first card played", 20_000);

        Rect band = court.GetComponent<RectTransform>()!.GetWorldRect();
        // the net from post to post as the court's art draws it (984 by 528, stretched over the court), the posts' round heads included
        Rect net = new(band.xMin + band.width * 176.6f / 984f, band.yMin + band.height * (528f - 242.5f) / 528f,
            band.width * (807.4f - 176.6f) / 984f, band.height * (242.5f - 213.5f) / 528f);
        Vector2[] flights = [.. ShotFlights().Select(at => band.center + CourtProjection.ToRect(at, band.width, band.height))];
        RectTransform[] others = [.. new[] { "NearPlayer", "FarPlayer", "OpponentHandCaption", "OpponentInPlayCaption", "PlayerInPlayCaption" }
            .Select(name => court.Find(name)!).Concat(new[] { "PlayerInPlay", "OpponentInPlay" }.SelectMany(group => court.Find(group)!.children))
            .Concat(view.gameObject.Find("CourtSide/OpponentHand")!.children)
            .Append(view.gameObject.Find("Scoreboard")!).Append(view.gameObject.Find("Hand")!).Select(part => part.GetComponent<RectTransform>()!)];
        string[] words = [ShellText.Get("ID_MATCH_CARD_FAVOURABLE"), ShellText.Get("ID_MATCH_CARD_UNFAVOURABLE")];
        var seen = new bool[contexts.Length];
        for (int frame = 0; frame < 300 && !seen.All(shown => shown); frame += 5)
        {
            road.Step(5);
            for (int side = 0; side < contexts.Length; side++)
            {
                if (!contexts[side].activeInHierarchy)
                    continue;
                seen[side] = true;
                Text text = contexts[side].GetComponentInChildren<Text>()!;
                Rect at = contexts[side].GetComponent<RectTransform>()!.GetWorldRect();
                Assert.Contains(text.text, words);
                Assert.Equal(1, text.lineCount);
                Assert.True(text.fontSizeUsedForBestFit >= Theme.CaptionSize, $"\"{text.text}\" at {text.fontSizeUsedForBestFit}");
                Assert.True(text.preferredWidth <= text.rectTransform.rect.width + 1f, $"\"{text.text}\" {text.preferredWidth} wide in {text.rectTransform.rect.width}");
                Assert.True(at.xMin >= band.xMin && at.xMax <= band.xMax && at.yMin >= band.yMin && at.yMax <= band.yMax, $"the context {at} off the court {band}");
                Assert.False(at.Overlaps(net), $"the context {at} over the net {net}");
                string? crossed = flights.Where(at.Contains).Select(point => point.ToString()).FirstOrDefault();
                Assert.True(crossed is null, $"the context {at} over the ball flying at {crossed}");
                foreach (RectTransform other in others.Where(part => part.gameObject.activeInHierarchy).Append(contexts[1 - side].GetComponent<RectTransform>()!))
                    Assert.False(at.Overlaps(other.GetWorldRect()) && other.gameObject.activeInHierarchy, $"the context {at} over {other.gameObject.name} {other.GetWorldRect()}");
            }
        }
        Assert.True(seen.All(shown => shown), $"contexts seen: player {seen[0]}, opponent {seen[1]}");
    }

    // a translucent colour drawn over an opaque one
    private static Color32 Over(Color32 top, Color32 under) => ColorMath.Lerp(under, top with { a = 255 }, top.a / 255f) with { a = 255 };

    /// <summary>
    /// Two runs of one picture's match, at both sizes, start the opponent on one energy: his starting energy is drawn
    /// from the tick count, which moves with the frames when they are stepped, as a picture's frames are.
    /// </summary>
    [Fact]
    public void TwoRunsOfAPicturesMatchStartTheOpponentOnOneEnergyAtBothSizes()
    {
        int[] energies = [OpponentsStartingEnergy(540, 960), OpponentsStartingEnergy(1080, 1920), OpponentsStartingEnergy(540, 960)];
        Assert.All(energies, energy => Assert.Equal(energies[0], energy));
    }

    private static int OpponentsStartingEnergy(int width, int height)
    {
        // every frame as a picture's: the start-up's reads end within their frame, so the frames come the same in every run
        using Road road = CareerRoads.Home(() =>
        {
            Time.steadyFrames = true;
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
        }, width, height);
        Router.DispatchTo(ReviewMatch.RequestFor(MatchScreens.PlayRoute), true);
        SimulationRunner runner = TheRunningMatch(road).runner!;
        return runner.GetPlayerEnergyLevel(runner.GetFirstProfileOf(DataModel.ProfileType.NONPLAYABLE)?.id);
    }

    private static void ToThePreMatchScreen(Road road, string tournament)
    {
        CareerRoads.ToTheBracket(road, tournament);
        road.Tap("Play");
        road.WaitFor("/tournament/match/play");
        road.WaitForControl("Play the match");
    }

    /// <summary>
    /// Over a stretch of points the board's points stand in their pills while a game runs, and between two games, when
    /// there are none, no empty pill is left; the columns are headed by their set's number once the set is played and
    /// by "Pts" while points stand; the hand's wait before its next card reads in seconds.
    /// </summary>
    [Fact]
    public void TheBoardLeavesNoEmptyPointsPillHeadsItsColumnsAndTheHandsWaitReadsInSeconds()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        Router.DispatchTo(ReviewMatch.RequestFor(MatchScreens.PlayRoute), true);
        MatchSimulationFlowView view = TheRunningMatch(road);
        GameObject board = view.gameObject.Find("Scoreboard")!;
        var waits = new HashSet<string>();
        bool between = false, inGame = false;
        for (int frame = 0; frame < 3000 && !(between && inGame && waits.Count > 0); frame += 5)
        {
            road.Step(5);
            foreach (string row in new[] { "Near", "Far" })
            {
                GameObject points = board.Find(row + "/Points")!;
                string text = points.GetComponentInChildren<Text>()!.text;
                Assert.Equal(text.Length > 0, points.Find("Back")!.activeInHierarchy);
                Assert.Equal(text.Length > 0, Head("Points") == "Pts");
                between |= text.Length == 0;
                inGame |= text.Length > 0;
            }
            for (int set = 0; set < MatchSimulationFlowView.MaxSets; set++)
                Assert.Equal(board.Find("Near/Set" + set)!.GetComponentInChildren<Text>()!.text.Length > 0 ? (set + 1).ToString(CultureInfo.InvariantCulture) : "", Head("Set" + set));
            foreach (Text wait in view.gameObject.Find("Hand")!.GetComponentsInChildren<Text>().Where(t => t.isActiveAndEnabled && t.gameObject.parent?.name == "Cooldown" && t.text.Length > 0))
                waits.Add(wait.text);
        }
        Assert.True(between && inGame, $"points seen in a game {inGame}, between games {between}");
        Assert.NotEmpty(waits);

        // a column's head as drawn: its text while shown, else nothing
        string Head(string column) => board.Find("Heads/" + column)!.GetComponentInChildren<Text>() is { isActiveAndEnabled: true } head ? head.text : "";
        Assert.All(waits, wait => Assert.Matches(@"^(\d+s|Frozen)$", wait));
    }

    private static MatchSimulationFlowView TheRunningMatch(Road road)
    {
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        return GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
    }
}

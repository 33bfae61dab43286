using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.UI;
using UI;

namespace Tennis.Tests.Career.Screens;

/// <summary>The home screen's geo map built as the game builds it, on a career behind the facades, frames stepped by the test.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class GeoMapTests : IDisposable
{
    private readonly ViewFixture m_Fixture = new();
    private readonly CareerWorld m_World = new(npcCount: 200, playerRank: 100);
    private readonly WorldMapFlowView m_View;

    public GeoMapTests()
    {
        // the cards in the game's own words: their names and ranks decide their sizes
        TestTexts.Register("en", TestTexts.Shipped("en"));
        GameObject sections = UIBuilder.Canvas("Sections").gameObject;
        GameObject popups = UIBuilder.Canvas("Popups").gameObject;
        m_View = WorldMapScreens.BuildView(sections, popups);
        m_View.gameObject.SetActive(true);
    }

    public void Dispose()
    {
        PersistentData.worldMapNeedToBeReloaded = false;
        m_World.Dispose();
        m_Fixture.Dispose();
    }

    private WeekTournamentGeoMap geo => m_View.m_WeekTournamentGeoMap!;

    private IReadOnlyList<GameObject> markers => geo.m_GeoMapList!.instances;

    private List<GameObject> ShowWeek(int week)
    {
        geo.seasonNumber = 1;
        geo.weekNumber = week;
        m_Fixture.frames.Step(2);
        return markers.ToList();
    }

    [Fact]
    public void TheWeeksTournamentsStandOnTheirCities()
    {
        List<GameObject> shown = ShowWeek(3);

        Assert.Equal(Tournaments.GetTournaments(1, 3).Select(d => d.cityId), shown.Select(m => m.name));
        RectTransform melbourne = shown.Single(m => m.name == "MELBOURNE").GetComponent<RectTransform>()!;
        (float lon, float lat) = WorldMapCities.Locations["MELBOURNE"];
        Assert.Equal(WorldMapCities.ToMap(lon, lat), melbourne.anchorMin);
    }

    /// <summary>
    /// The map's picture keeps its own proportions, so the cities must be placed on a rectangle of those proportions
    /// for their pins to stand on their cities: the picture and the anchors share one rectangle as wide for its height
    /// as the picture's drawing, at any window's size, and at the reference canvas's it fills the map's view top to bottom.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1200, 1600)]
    public void TheCitiesStandOnThePictureInItsOwnProportions(int width, int height)
    {
        (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (width, height);
        try
        {
            WorldMapFlowView view = WorldMapScreens.BuildView(UIBuilder.Canvas("Sections " + width).gameObject, UIBuilder.Canvas("Popups " + width).gameObject);
            view.gameObject.SetActive(true);
            m_Fixture.frames.Step();
            GeoMap anchors = view.m_WeekTournamentGeoMap!.m_GeoMapList!.m_GeoMap!;
            Rect picture = anchors.gameObject.parent!.Find("World")!.GetComponent<RectTransform>()!.GetWorldRect();
            Rect placed = anchors.GetComponent<RectTransform>()!.GetWorldRect();
            Match box = Regex.Match(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "art", "map", "world.svg")), "viewBox=\"0 0 ([0-9.]+) ([0-9.]+)\"");
            float drawing = float.Parse(box.Groups[1].Value, CultureInfo.InvariantCulture) / float.Parse(box.Groups[2].Value, CultureInfo.InvariantCulture);

            Assert.Equal(drawing, picture.width / picture.height, 2);
            Assert.Equal(picture, placed);
            foreach (string city in new[] { "OSLO", "MELBOURNE", "CANCUN" })
            {
                (float lon, float lat) = WorldMapCities.Locations[city];
                Vector3 at = anchors.gameObject.Find(city)!.GetComponent<RectTransform>()!.position;
                Vector2 onPicture = picture.min + WorldMapCities.ToMap(lon, lat) * picture.size;
                Assert.True(Vector2.Distance(onPicture, new Vector2(at.X, at.Y)) < 1f, $"{city} at {at}, on the picture at {onPicture}");
            }
            if (width * 16 == height * 9)
            {
                Rect shown = view.m_WeekTournamentGeoMap.m_GeoMapList.m_Scroll!.viewport!.GetWorldRect();
                Assert.Equal(shown.height, picture.height, 0);
            }
        }
        finally
        {
            (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (540, 960);
        }
    }

    [Fact]
    public void TheSameWeekIsNotRebuiltUnlessTheReloadFlagAsksForIt()
    {
        List<GameObject> first = ShowWeek(3);
        Assert.Equal(first, ShowWeek(3));

        PersistentData.worldMapNeedToBeReloaded = true;
        List<GameObject> reloaded = ShowWeek(3);

        Assert.False(PersistentData.worldMapNeedToBeReloaded);
        Assert.Equal(first.Count, reloaded.Count);
        Assert.DoesNotContain(reloaded[0], first);
    }

    [Theory]
    [InlineData(46, 5, false, "")]
    [InlineData(46, 100, false, "JEDDAH")]
    [InlineData(47, 5, false, "TURIN")]
    [InlineData(47, 15, false, "")]
    [InlineData(47, 5, true, "TURIN")]
    public void AFinalsWeekShowsTheFinalsThePlayerIsQualifiedFor(int week, int rank, bool topMayPlayTheYoungFinals, string finalsCity)
    {
        m_World.player.gameplay.rank = rank;
        m_World.player.personal.age = 19;
        m_World.configuration.tournamentCategorySpecificRulesObject!.GetDefinition("ID_TOURNAMENT_FINALS_NEXTGEN")!.excludeOverallTopPlayers = !topMayPlayTheYoungFinals;

        List<string> cities = ShowWeek(week).Select(m => m.name).ToList();

        string[] finals = Tournaments.GetTournaments(1, week).Where(d => TournamentHeaderText.IsFinals(Tournaments.GetTournamentType(d.categoryId))).Select(d => d.cityId).ToArray();
        Assert.Equal(finalsCity.Length == 0 ? [] : [finalsCity], cities.Intersect(finals));
    }

    [Fact]
    public void MarkersOfTheWeeksChoiceOpenTheirStartPopup()
    {
        GameObject brisbane = ShowWeek(1).Single(m => m.name == "BRISBANE");
        m_View.SetWorldMapSelectTournament();

        Assert.Equal("tournament/show/ID_TOURNAMENT_BRISBANE", brisbane.GetComponentInChildren<QuenaroEngine.RouteButton>()!.URL);
        Assert.True(brisbane.GetComponent<Animator>()!.GetBool("IsActive"));
        Assert.False(brisbane.GetComponent<Animator>()!.GetBool("IsCurrent"));
    }

    [Theory]
    [InlineData(120, 100, true)]
    [InlineData(100, 100, false)]
    [InlineData(0, 100, false)]
    public void AMarkerIsForbiddenWhenThePlayerIsRankedBelowItsMinimum(int rank, int minimum, bool forbidden)
    {
        RankingEntry entry = m_World.state.ranking.GetRank(m_World.player.id)!;
        if (rank == 0)
            m_World.state.ranking.entries.Remove(entry);
        else
            entry.rank = rank;
        Assert.Equal(forbidden, SimpleTournamentDefinitionViewModel.IsForbiddenByRank(minimum));
    }

    [Fact]
    public void AForcedQuadrantIsAddedAndRemovedWithTheDefinition()
    {
        SimpleTournamentDefinitionViewModel marker = ShowWeek(1)[0].GetComponent<SimpleTournamentDefinitionViewModel>()!;
        var forced = new TournamentDefinition { tournamentDefinitionId = "ID_A", cityId = "PARIS", overridenQuadrant = 2 };

        marker.data = forced;
        marker.PerformUpdate();
        Assert.Equal(2, marker.GetComponent<GeoMapPreventOverlapLayoutProperties>()!.overridenQuadrant);

        marker.data = new TournamentDefinition { tournamentDefinitionId = "ID_B", cityId = "PARIS", overridenQuadrant = -1 };
        marker.PerformUpdate();
        m_Fixture.frames.Step();
        Assert.Null(marker.GetComponent<GeoMapPreventOverlapLayoutProperties>());
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.6f, 20f)]
    [InlineData(0.9f, 50f)]
    [InlineData(0.1f, -50f)]
    public void LogosMoveWithTheScrollUpToFiftyUnits(float scroll, float offset)
    {
        GeoMapParallax parallax = geo.m_GeoMapList!.GetComponent<GeoMapParallax>()!;
        (float staticOffset, float dynamicOffset) = GeoMapParallax.ClampedOffsets((scroll - parallax.m_InitialNormalizedPosition) * parallax.m_Parameter1, 0f, parallax.m_MaxOffest);
        Assert.Equal(offset, staticOffset + dynamicOffset, 3);
    }

    [Fact]
    public void ALogoGlidesToItsOffsetAndStopsThere()
    {
        SimpleTournamentDefinitionViewModel marker = ShowWeek(1)[0].GetComponent<SimpleTournamentDefinitionViewModel>()!;
        marker.SetTournamentLogoInitialPositions(Vector2.Zero);
        marker.SetTournamentLogoParallaxedOffset(20f, 0f);

        m_Fixture.frames.Step();
        float first = marker.m_Ribbon!.anchoredPosition.X;
        m_Fixture.frames.Step(200);

        Assert.InRange(first, 20f * 0.06f, 20f * 0.07f);
        Assert.True(marker.lerpEnded);
        Assert.Equal(20f, marker.m_Ribbon.anchoredPosition.X);
    }

    [Theory]
    // the card's lower left corner 40 right of and 30 above its city; its lower right corner 30 left of it and 40
    // above (the card is 300 wide, 112 high); the card lying over its city; the card put below left of its ribbon
    // by the lower left quadrant, its lower left corner again 40 right of and 30 above the city
    [InlineData(40f, 30f, 0, 50f)]
    [InlineData(-330f, 40f, 0, 50f)]
    [InlineData(-20f, -20f, 0, 0f)]
    [InlineData(340f, 142f, 2, 50f)]
    public void TheLineJoinsTheCardsNearestEdgeToItsCityWhereverTheCardMoved(float x, float y, int quadrant, float length)
    {
        SimpleTournamentDefinitionViewModel marker = ShowWeek(1)[0].GetComponent<SimpleTournamentDefinitionViewModel>()!;
        Animator animator = marker.GetComponent<Animator>()!;
        animator.SetInteger("Quadrant", quadrant);
        animator.SetFloat("LabelShift", 0f);
        animator.SetFloat("LabelSideShift", 0f);
        marker.SetTournamentLogoInitialPositions(new Vector2(x, y));
        m_Fixture.frames.Step(3);

        RectTransform line = marker.m_Line!.GetComponent<RectTransform>()!;
        Assert.Equal(300f, marker.m_Ribbon!.rect.width);
        Assert.Equal(length, line.rect.height, 0.01f);
        // the line's middle lies halfway along it, so its far end from the city point is on the card
        Vector3 city = marker.m_City!.localPosition, at = marker.m_Ribbon.localPosition + marker.m_Card!.localPosition;
        Vector3 end = line.localPosition * 2f - city;
        Rect card = marker.m_Card.rect;
        Assert.True(end.X >= at.X + card.xMin - 0.01f && end.X <= at.X + card.xMax + 0.01f && end.Y >= at.Y + card.yMin - 0.01f && end.Y <= at.Y + card.yMax + 0.01f,
            $"the line's other end {end} is off the card at {at}");
    }

    // the category's bar lies within the card's rounded outline: no square corner of it pokes out of the card
    [Fact]
    public void TheCategoryBarStaysInsideItsCardsRoundedCorners()
    {
        SimpleTournamentDefinitionViewModel marker = ShowWeek(1)[0].GetComponent<SimpleTournamentDefinitionViewModel>()!;
        m_Fixture.frames.Step(3);
        Rect card = marker.m_Card!.GetWorldRect();
        Rect bar = marker.m_Card.gameObject.Find("Content/Category")!.GetComponent<RectTransform>()!.GetWorldRect();

        // the card's radius as drawn on this screen
        float radius = Tennis.Theme.PanelRadius * card.width / marker.m_Card.rect.width;

        Vector2[] corners = [new(bar.xMin, bar.yMin), new(bar.xMax, bar.yMin), new(bar.xMin, bar.yMax), new(bar.xMax, bar.yMax)];
        Assert.All(corners, corner => Assert.True(InsideRounded(card, corner, radius), $"the bar's corner {corner} is outside the card {card}"));
    }

    [Fact]
    public void ALockedCardStaysOpaqueWithItsLockClearOfItsNameAndStarsAndItsRankAfterTheStars()
    {
        // ranked low, so that most of the crowded week is out of reach
        m_World.state.ranking.GetRank(m_World.player.id)!.rank = 900;
        List<SimpleTournamentDefinitionViewModel> shown = ShowWeek(15).Select(m => m.GetComponent<SimpleTournamentDefinitionViewModel>()!).ToList();
        m_Fixture.frames.Step(3);

        List<SimpleTournamentDefinitionViewModel> locked = shown.Where(m => m.m_Card!.gameObject.Find("Lock")!.activeInHierarchy).ToList();
        Assert.NotEmpty(locked);
        foreach (SimpleTournamentDefinitionViewModel marker in locked)
        {
            GameObject card = marker.m_Card!.gameObject;
            Assert.Equal(1f, AlphaInCard(card.Find("Panel")!, card));
            Assert.True(AlphaInCard(card.Find("Content/Name")!, card) < 1f, marker.name + "'s name is not dimmed");
            // the name's line as drawn, centred in its box at the size it is drawn in
            Text name = marker.m_TournamentDefinitionNameText!;
            Rect box = name.rectTransform.GetWorldRect();
            float line = name.fontSizeUsedForBestFit * box.height / name.rectTransform.rect.height;
            Rect drawn = new(box.x, box.center.Y - line * 0.5f, box.width, line);
            Rect lockRect = card.Find("Lock")!.GetComponent<RectTransform>()!.GetWorldRect();
            Assert.False(drawn.Overlaps(lockRect), $"{marker.name}'s lock {lockRect} lies over its name {drawn}");
            Assert.All(marker.m_TournamentStarCountMeter!.m_ItemInstances, star =>
                Assert.False(star.GetWorldRect().Overlaps(lockRect), $"{marker.name}'s lock {lockRect} lies over a star"));
        }
        // the rank starts where the stars end
        foreach (SimpleTournamentDefinitionViewModel marker in shown)
        {
            Rect rank = marker.m_MinimumRankIntView!.GetWorldRect();
            Assert.All(marker.m_TournamentStarCountMeter!.m_ItemInstances, star =>
                Assert.True(star.GetWorldRect().xMax <= rank.xMin, $"{marker.name}'s rank {rank} starts over a star {star.GetWorldRect()}"));
        }
    }

    /// <summary>
    /// A name too long for its card's line takes a second line in a taller card rather than shrink to a caption's
    /// size beside its neighbours ("Sharm El Sheikh" beside "Monastir"); a single word too long for the line has no
    /// second line to take and stays on one at the caption's size or more, in a card widened for it; a name that fits
    /// stays on one line in a card of the usual size. Either way the name stays inside its card over the stars, and
    /// the trophy keeps its place at the card's left.
    /// </summary>
    [Theory]
    [InlineData("Monastir", 1, 112f, false, TournamentMarkerLook.OneLineMinSize)]
    [InlineData("Sharm El Sheikh", 2, 152f, false, TournamentMarkerLook.OneLineMinSize)]
    [InlineData("'s-Hertogenbosch", 1, 112f, true, Theme.CaptionSize)]
    public void ALongNameTakesTwoLinesInATallerCardAndALongWordAWiderOne(string city, int lines, float height, bool wider, int smallest)
    {
        SimpleTournamentDefinitionViewModel marker = ShowWeek(1)[0].GetComponent<SimpleTournamentDefinitionViewModel>()!;
        Text name = marker.m_TournamentDefinitionNameText!;
        // the names the card had before, then this one: the card fits each name it is given
        foreach (string shown in new[] { "Sharm El Sheikh", "'s-Hertogenbosch", "Monastir", city })
        {
            name.text = shown;
            m_Fixture.frames.Step(2);
        }

        Assert.True(name.fontSizeUsedForBestFit >= smallest, $"\"{city}\" drawn at {name.fontSizeUsedForBestFit}");
        Assert.Equal(lines, name.lineCount);
        Assert.Equal(height, marker.m_Card!.rect.height, 1);
        Assert.Equal(wider, marker.m_Card.rect.width > 300.5f);
        Assert.True(name.preferredWidth * name.fontSizeUsedForBestFit / name.fontSize <= name.rectTransform.rect.width * lines, $"\"{city}\" runs out of its box");
        Rect card = marker.m_Card.GetWorldRect(), box = name.rectTransform.GetWorldRect(), stars = marker.m_TournamentStarCountMeter!.rectTransform.GetWorldRect();
        Assert.True(box.yMin >= stars.yMax - 0.5f && card.Contains(box.min) && card.Contains(box.max), $"the name {box} in its card {card} over its stars {stars}");
        Assert.Equal(28f, stars.height * marker.m_Card.rect.height / card.height, 1);
        Rect trophy = marker.m_TournamentDefinitionIconImage!.rectTransform.parentRect!.GetWorldRect();
        float unit = card.height / marker.m_Card.rect.height;
        Assert.Equal(Theme.Gutter, (trophy.xMin - card.xMin) / unit, 0);
        Assert.Equal(Theme.RowSmall, (trophy.xMax - card.xMin) / unit, 0);
    }

    /// <summary>
    /// Every card of the season reads its rank whole beside its stars, however many stars it has ("Top 250" beside
    /// five): the rank drawn at its size fits its box, which starts where the stars end, inside the card.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    public void EveryCardsRankReadsWholeBesideItsStars(string language)
    {
        TestTexts.Register(language, TestTexts.Shipped(language));
        var faults = new List<string>();
        for (int week = 1; week <= 52; week++)
        {
            foreach (SimpleTournamentDefinitionViewModel marker in ShowWeek(week).Select(m => m.GetComponent<SimpleTournamentDefinitionViewModel>()!))
            {
                m_Fixture.frames.Step(2);
                Text rank = marker.m_MinimumRankIntView!.GetComponentInChildren<Text>()!;
                Rect box = rank.rectTransform.GetWorldRect(), card = marker.m_Card!.GetWorldRect();
                float unit = card.width / marker.m_Card.rect.width, drawn = rank.preferredWidth * rank.fontSizeUsedForBestFit / rank.fontSize * unit;
                if (drawn > box.width + 0.5f || box.xMax > card.xMax || rank.fontSizeUsedForBestFit < Theme.MinTextSize)
                    faults.Add($"week {week} {marker.name}: \"{rank.text}\" {drawn:F0} wide at {rank.fontSizeUsedForBestFit} in {box.width:F0}");
                Assert.All(marker.m_TournamentStarCountMeter!.m_ItemInstances, star =>
                    Assert.True(star.GetWorldRect().xMax <= box.xMin + 0.5f, $"{marker.name}'s rank {box} starts over a star {star.GetWorldRect()}"));
            }
        }
        Assert.True(faults.Count == 0, faults.Count + " cut: " + string.Join("; ", faults.Take(10)));
    }

    /// <summary>
    /// The tournament under way says so on its card: an "In progress" tag in its rank's place, read whole inside
    /// the card under its name and after its stars, at full opacity while the week's other cards are dimmed. Once
    /// the week's choice is open again the tag goes and the rank is back, in a card of its former size.
    /// </summary>
    [Theory]
    [InlineData("MELBOURNE")]
    [InlineData("TASHKENT")]
    public void TheTournamentUnderWayIsTaggedInItsRanksPlace(string city)
    {
        ShowWeek(3);
        m_View.SetWorldMapSelectTournament();
        m_Fixture.frames.Step(2);
        Dictionary<string, Vector2> sizes = Shown().ToDictionary(m => m.name, m => m.m_Card!.rect.size);

        m_View.SetWorldMapTournamentInProgress(new Tournament { definition = Tournaments.GetTournaments(1, 3).Single(d => d.cityId == city) });
        // the markers are laid again around the tournament under way, the map turned to it
        m_Fixture.frames.Step(30);

        List<SimpleTournamentDefinitionViewModel> shown = Shown();
        Assert.Contains(shown, m => m.name == city);
        foreach (SimpleTournamentDefinitionViewModel marker in shown)
        {
            TournamentMarkerLook look = marker.GetComponent<TournamentMarkerLook>()!;
            bool current = marker.name == city;
            Assert.Equal(current, look.m_InProgress!.gameObject.activeInHierarchy);
            Assert.Equal(!current, look.m_Rank!.gameObject.activeInHierarchy);
            Assert.Equal(current, AlphaInCard(look.m_Name!.gameObject, marker.m_Card!.gameObject) == 1f);
            if (!current)
                continue;
            Text words = look.m_InProgressText!;
            Assert.Equal(ShellText.Get("ID_WORLDMAP_IN_PROGRESS"), words.text);
            Assert.Equal(1f, AlphaInCard(words.gameObject, marker.m_Card.gameObject));
            Rect tag = look.m_InProgress.GetWorldRect(), card = marker.m_Card.GetWorldRect(), box = words.rectTransform.GetWorldRect();
            Rect name = look.m_Name.rectTransform.GetWorldRect();
            float unit = card.width / marker.m_Card.rect.width;
            Assert.True(card.Contains(tag.min) && card.Contains(tag.max), $"the tag {tag} leaves its card {card}");
            Assert.True(tag.yMax <= name.yMin + 0.5f, $"the tag {tag} lies over the name {name}");
            Assert.True(words.fontSizeUsedForBestFit >= Theme.MinTextSize && WidthAtSizeUsed(words) * unit <= box.width + 0.5f && tag.Contains(box.center),
                $"\"{words.text}\" is cut in its tag {tag} at {words.fontSizeUsedForBestFit}");
            Assert.All(marker.m_TournamentStarCountMeter!.m_ItemInstances, star =>
                Assert.True(star.GetWorldRect().xMax <= tag.xMin + 0.5f, $"the tag {tag} starts over a star {star.GetWorldRect()}"));
        }

        m_View.SetWorldMapSelectTournament();
        m_Fixture.frames.Step(30);
        Assert.All(Shown(), marker =>
        {
            TournamentMarkerLook look = marker.GetComponent<TournamentMarkerLook>()!;
            Assert.False(look.m_InProgress!.gameObject.activeInHierarchy);
            Assert.True(look.m_Rank!.gameObject.activeInHierarchy);
            Assert.Equal(sizes[marker.name], marker.m_Card!.rect.size);
        });
    }

    // how wide a text's one line is drawn at the size its best fit chose: its glyphs are drawn at whole pixel sizes,
    // so the width at its own size scaled down may fall short of it
    private static float WidthAtSizeUsed(Text text)
    {
        int size = text.fontSize;
        text.fontSize = text.fontSizeUsedForBestFit;
        float width = text.preferredWidth;
        text.fontSize = size;
        return width;
    }

    // the week's markers in view
    private List<SimpleTournamentDefinitionViewModel> Shown() =>
        markers.Where(m => m.activeInHierarchy).Select(m => m.GetComponent<SimpleTournamentDefinitionViewModel>()!).ToList();

    /// <summary>
    /// A card without stars keeps no empty room where the stars would be: its rank reads from where its name starts,
    /// under it, and the card is as narrow as the wider of the two needs (never wider than a card with stars unless
    /// a word asks for it), for every such card of the season.
    /// </summary>
    [Fact]
    public void ACardWithoutStarsHasItsRankUnderItsNameAndNoRoomToSpare()
    {
        var faults = new List<string>();
        int seen = 0;
        for (int week = 1; week <= 52; week++)
        {
            foreach (SimpleTournamentDefinitionViewModel marker in ShowWeek(week).Select(m => m.GetComponent<SimpleTournamentDefinitionViewModel>()!))
            {
                m_Fixture.frames.Step(2);
                if (marker.tournamentDefinition!.starCount > 0)
                    continue;
                seen++;
                Text name = marker.m_TournamentDefinitionNameText!, rank = marker.m_MinimumRankIntView!.GetComponentInChildren<Text>()!;
                Rect card = marker.m_Card!.GetWorldRect();
                float unit = card.width / marker.m_Card.rect.width;
                (float left, float right) nameDrawn = Drawn(name, unit), rankDrawn = Drawn(rank, unit);
                float spare = card.xMax - Math.Max(nameDrawn.right, rankDrawn.right);
                if (Math.Abs(rankDrawn.left - nameDrawn.left) > 0.5f * unit)
                    faults.Add($"week {week} {marker.name}: \"{rank.text}\" starts at {rankDrawn.left:F0}, the name at {nameDrawn.left:F0}");
                if (name.lineCount == 1 && spare > 4f * Theme.Grid * unit)
                    faults.Add($"week {week} {marker.name}: {spare / unit:F0} to spare in a card {marker.m_Card.rect.width:F0} wide");
                if (marker.m_Card.rect.width > 300.5f && name.fontSizeUsedForBestFit >= TournamentMarkerLook.OneLineMinSize)
                    faults.Add($"week {week} {marker.name}: a card {marker.m_Card.rect.width:F0} wide");
            }
        }
        Assert.True(seen > 0);
        Assert.True(faults.Count == 0, faults.Count + " faults: " + string.Join("; ", faults.Take(10)));
    }

    // where a one-line text's words are drawn, across its box by its alignment
    private static (float left, float right) Drawn(Text text, float unit)
    {
        Rect box = text.rectTransform.GetWorldRect();
        float width = Math.Min(box.width, text.preferredWidth * text.fontSizeUsedForBestFit / text.fontSize * unit);
        float left = text.alignment switch
        {
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => box.xMax - width,
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => box.center.X - width / 2f,
            _ => box.xMin,
        };
        return (left, left + width);
    }

    // the opacity a part of a card is drawn with inside its card (the marker's own fade-in aside)
    private static float AlphaInCard(GameObject part, GameObject card)
    {
        float alpha = 1f;
        for (GameObject? at = part; at is not null; at = at == card ? null : at.parent)
            alpha *= at.GetComponent<CanvasGroup>()?.alpha ?? 1f;
        return alpha;
    }

    private static bool InsideRounded(Rect box, Vector2 point, float radius)
    {
        if (point.X < box.xMin || point.X > box.xMax || point.Y < box.yMin || point.Y > box.yMax)
            return false;
        // the nearest corner's circle decides within the corner squares
        float cx = Math.Clamp(point.X, box.xMin + radius, box.xMax - radius), cy = Math.Clamp(point.Y, box.yMin + radius, box.yMax - radius);
        return Vector2.Distance(point, new Vector2(cx, cy)) <= radius + 0.01f;
    }

    [Theory]
    [InlineData(50f, 0.5f)]
    [InlineData(150f, 0.3f)]
    [InlineData(-60f, 0f)]
    public void AnIndicatorShrinksWithTheDistanceBeyondTheBorder(float beyondRight, float size)
    {
        GeoMapOffscreenIndicatorsLayout layout = new GameObject("Arrows").AddComponent<GeoMapOffscreenIndicatorsLayout>();
        RectTransform item = UIBuilder.Rect(UIBuilder.Canvas("Probe").gameObject, "Item");
        RectTransform rect = UIBuilder.Rect(item.gameObject, "ItemRect");
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = Vector2.Zero;
        rect.sizeDelta = new Vector2(10f, 10f);
        rect.position = new Vector3(DeviceInfo.screenWidth + beyondRight, 100f, 0f);
        layout.SetItems(new Dictionary<GameObject, GameObject> { [item.gameObject] = new GameObject("Indicator") });

        Assert.Equal(size, layout.SizeFromDistanceToScreenBorder(item.gameObject), 3);
    }

    /// <summary>A marker whose label's bottom-left corner stands at the screen point <paramref name="at"/>.</summary>
    private static GameObject Label(GameObject canvas, string name, Vector2 at, float width = 300f, float height = 40f)
    {
        RectTransform item = UIBuilder.Rect(canvas, name);
        item.anchorMin = item.anchorMax = item.pivot = Vector2.Zero;
        item.position = new Vector3(at, 0f);
        RectTransform rect = UIBuilder.Rect(item.gameObject, "ItemRect");
        rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.Zero;
        rect.sizeDelta = new Vector2(width, height);
        item.gameObject.AddComponent<Animator>().runtimeAnimatorController = new AnimatorController().AddParameter("Quadrant", AnimatorControllerParameterType.Int)
            .AddParameter("LabelShift", AnimatorControllerParameterType.Float).AddParameter("LabelSideShift", AnimatorControllerParameterType.Float);
        item.gameObject.GetComponent<Animator>()!.runtimeAnimatorController!.AddLayer().AddState("Idle");
        return item.gameObject;
    }

    [Theory]
    [InlineData(239f, 1)]
    [InlineData(240f, 2)]
    public void NeighboursWithinTheGroupSizeFormOneGroup(float apart, int groups)
    {
        GameObject canvas = UIBuilder.Canvas("Labels").gameObject;
        var layout = new GameObject("Layout").AddComponent<GeoMapPreventOverlapLayout>();
        // the group's size is in units of the reference canvas, which the screen scales
        float scale = canvas.GetComponent<RectTransform>()!.lossyScale.X;
        layout.PreventItemOverlap([Label(canvas, "A", new Vector2(100f, 300f)), Label(canvas, "B", new Vector2(100f + apart * scale, 310f))], true);
        Assert.Equal(groups, layout.FindGroupsOnScreen().Count);
    }

    [Fact]
    public void ALabelLeavingTheRightEdgeMovesToTheLeftOfItsCity()
    {
        GameObject canvas = UIBuilder.Canvas("Labels").gameObject;
        var layout = new GameObject("Layout").AddComponent<GeoMapPreventOverlapLayout>();
        GameObject edge = Label(canvas, "Edge", new Vector2(DeviceInfo.screenWidth - 50f, 300f));
        GameObject middle = Label(canvas, "Middle", new Vector2(100f, 600f));

        layout.PreventItemOverlap([edge, middle], true);

        Assert.Equal(3, edge.GetComponent<Animator>()!.GetInteger("Quadrant"));
        Assert.Equal(0, middle.GetComponent<Animator>()!.GetInteger("Quadrant"));
    }

    [Theory]
    // the label just fits on the screen but runs into its margin: it goes to the left of its city
    [InlineData(1f, null, 3)]
    // a margin and more to spare: it stays on the right
    [InlineData(60f, null, 0)]
    // a label forced below its city keeps below it, and goes to the left only at the edge
    [InlineData(1f, 1, 2)]
    [InlineData(60f, 1, 1)]
    public void ALabelKeepsInsideTheScreensMargin(float spareUnits, int? forced, int quadrant)
    {
        GameObject canvas = UIBuilder.Canvas("Labels").gameObject;
        var layout = new GameObject("Layout").AddComponent<GeoMapPreventOverlapLayout>();
        float scale = canvas.GetComponent<RectTransform>()!.lossyScale.X;
        GameObject marker = Label(canvas, "East", new Vector2(DeviceInfo.screenWidth - (300f + spareUnits) * scale, 600f));
        if (forced is { } forcedQuadrant)
        {
            var properties = marker.AddComponent<GeoMapPreventOverlapLayoutProperties>();
            (properties.overrideQuadrant, properties.overridenQuadrant) = (true, forcedQuadrant);
        }

        layout.PreventItemOverlap([marker], true);

        Assert.Equal(quadrant, marker.GetComponent<Animator>()!.GetInteger("Quadrant"));
    }

    [Fact]
    public void ALabelAlreadyMovedLeftOfItsCityIsJudgedFromItsCityAgain()
    {
        GameObject canvas = UIBuilder.Canvas("Labels").gameObject;
        var layout = new GameObject("Layout").AddComponent<GeoMapPreventOverlapLayout>();
        GameObject edge = Label(canvas, "Edge", new Vector2(DeviceInfo.screenWidth - 50f, 300f));
        // where the marker's look left it after an earlier layout chose the upper left
        RectTransform label = edge.Find("ItemRect")!.GetComponent<RectTransform>()!;
        label.anchoredPosition = TournamentMarkerLook.QuadrantOffset(3, label.rect.size);

        layout.PreventItemOverlap([edge], true);

        Assert.Equal(3, edge.GetComponent<Animator>()!.GetInteger("Quadrant"));
    }

    /// <summary>Cities in units of the reference canvas, as the home map of season-7 careers shows them.</summary>
    public static TheoryData<string, Vector2[]> CrowdedCities => new()
    {
        // Las Vegas and Wichita: 140 apart and 20 higher, so no quadrant alone keeps their labels apart
        { "a pair", [new(194f, 1200f), new(334f, 1220f)] },
        // Cagliari, Split, Zagreb, Kitzbühel and Kassel: five cities closer than two labels' height
        { "a cluster", [new(611f, 1236f), new(668f, 1286f), new(664f, 1314f), new(636f, 1332f), new(614f, 1379f)] },
    };

    [Theory]
    [MemberData(nameof(CrowdedCities))]
    public void TheLabelsOfCrowdedCitiesDoNotCoverEachOtherNorCrossTheirPins(string name, Vector2[] cities)
    {
        GameObject canvas = UIBuilder.Canvas("Labels").gameObject;
        var layout = new GameObject("Layout").AddComponent<GeoMapPreventOverlapLayout>();
        float scale = canvas.GetComponent<RectTransform>()!.lossyScale.X;
        List<GameObject> markers = cities.Select((at, i) => Label(canvas, "M" + i, at * scale, width: 300f, height: 112f)).ToList();

        layout.PreventItemOverlap(markers, true);

        List<Rect> labels = markers.Select(m => Placed(layout, m)).ToList();
        // a pin runs from its city to the nearest point of its label
        List<(Vector2 city, Vector2 end)> pins = markers.Select((m, i) =>
        {
            Vector2 city = new(m.GetComponent<RectTransform>()!.position.X, m.GetComponent<RectTransform>()!.position.Y);
            return (city, Vector2.Clamp(city, new Vector2(labels[i].xMin, labels[i].yMin), new Vector2(labels[i].xMax, labels[i].yMax)));
        }).ToList();
        for (int a = 0; a < labels.Count; a++)
        {
            for (int b = a + 1; b < labels.Count; b++)
            {
                Assert.False(labels[a].Overlaps(labels[b]), $"{name}: {labels[a]} and {labels[b]}");
                Assert.False(Crosses(pins[a].city, pins[a].end, pins[b].city, pins[b].end), $"{name}: the pins of {a} and {b} cross");
            }
            for (int b = 0; b < labels.Count; b++)
                Assert.False(b != a && Vector2.Distance(pins[a].city, pins[a].end) > 1f && DistanceToSegment(pins[b].city, pins[a].city, pins[a].end) < Theme.Gutter * scale * 0.5f,
                    $"{name}: the pin of {a} runs over the city of {b}");
        }
    }

    /// <summary>
    /// A strip over the map, from (100, 500): a city beside it shows its label clear of the strip by the gap, with its
    /// pin running clear of it too, whichever side of the city the label then takes; a city under it, or within half
    /// the gap of its edge, still shows its marker where its card finds a place clear of the strip (its pin then runs
    /// to the city under the strip), and none where the strip leaves no such place.
    /// </summary>
    [Theory]
    [InlineData(200f, 600f, 300f, 200f, true, false)]
    [InlineData(300f, 495f, 300f, 200f, true, false)]
    [InlineData(300f, 470f, 300f, 200f, true, true)]
    [InlineData(60f, 600f, 300f, 200f, true, true)]
    [InlineData(420f, 690f, 300f, 200f, true, true)]
    [InlineData(300f, 800f, 440f, 460f, false, false)]
    public void AMarkerKeepsOutFromUnderWhatLiesOverTheMap(float x, float y, float stripWidth, float stripHeight, bool shown, bool pinClear)
    {
        GameObject canvas = UIBuilder.Canvas("Labels").gameObject;
        float scale = canvas.GetComponent<RectTransform>()!.lossyScale.X;
        var layout = new GameObject("Layout").AddComponent<GeoMapPreventOverlapLayout>();
        GameObject marker = Label(canvas, "Beside", new Vector2(x, y), width: 300f);
        RectTransform strip = UIBuilder.Rect(canvas, "Strip");
        strip.anchorMin = strip.anchorMax = strip.pivot = Vector2.Zero;
        strip.position = new Vector3(100f, 500f, 0f);
        strip.sizeDelta = new Vector2(stripWidth, stripHeight) / scale;
        layout.m_Covers.Add(strip);

        layout.PreventItemOverlap([marker], true);

        Assert.Equal(shown, layout.IsCityInView(marker));
        if (!shown)
            return;
        Rect label = Placed(layout, marker);
        Assert.False(label.Overlaps(strip.GetWorldRect()), $"the label {label} under the strip");
        Vector2 city = new(x, y), end = Vector2.Clamp(city, label.min, label.max);
        if (pinClear)
            Assert.False(SegmentCrosses(city, end, strip.GetWorldRect()), $"the pin from {city} to {end} runs under the strip");
    }

    // the map's periodic pass runs while the player drags the map: once its lists have grown, a pass over the same
    // markers allocates nothing and leaves every label where the pass before left it
    [Fact]
    public void ASecondLabelPassOverTheSameMarkersAllocatesNothingAndMovesNoLabel()
    {
        GameObject canvas = UIBuilder.Canvas("Labels").gameObject;
        var layout = new GameObject("Layout").AddComponent<GeoMapPreventOverlapLayout>();
        float scale = canvas.GetComponent<RectTransform>()!.lossyScale.X;
        // more cities than their labels find room for around them, so that every way of laying them is tried and
        // labels are still pushed apart at the end; one of them forced below its city
        List<GameObject> markers = Enumerable.Range(0, 8).Select(i => Label(canvas, "M" + i, new Vector2(500f + 20f * (i % 4), 900f + 25f * (i / 4)) * scale, width: 300f, height: 112f)).ToList();
        var forced = markers[3].AddComponent<GeoMapPreventOverlapLayoutProperties>();
        (forced.overrideQuadrant, forced.overridenQuadrant) = (true, 1);
        // a strip over the map in two parts, and a control over it
        RectTransform strip = UIBuilder.Rect(canvas, "Strip");
        strip.anchorMin = strip.anchorMax = strip.pivot = Vector2.Zero;
        strip.sizeDelta = new Vector2(400f, 100f);
        UIBuilder.Rect(strip.gameObject, "Left").sizeDelta = new Vector2(100f, 100f);
        UIBuilder.Rect(strip.gameObject, "Right").sizeDelta = new Vector2(100f, 100f);
        layout.m_Covers.Add(strip);
        GameObject controls = UIBuilder.Canvas("Controls").gameObject;
        UIBuilder.Rect(controls, "Play").gameObject.AddComponent<Button>();
        layout.m_ControlsOver = controls;
        layout.PreventItemOverlap(markers, true);
        layout.SeparateLabels();
        List<Rect> placed = markers.Select(m => Placed(layout, m)).ToList();

        long before = GC.GetAllocatedBytesForCurrentThread();
        layout.SeparateLabels();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(placed, markers.Select(m => Placed(layout, m)));
    }

    /// <summary>
    /// The screen sizes and the seasons whose calendars the map is walked through, week by week, and how many daily
    /// challenges the strip over the map's top left shows.
    /// </summary>
    public static TheoryData<int, int, int, int> SizesSeasonsAndChallenges => new()
    {
        { 540, 960, 1, 0 }, { 1080, 1920, 1, 0 }, { 1080, 1920, 2, 0 }, { 540, 960, 1, 2 }, { 1080, 1920, 1, 2 },
    };

    /// <summary>
    /// The home screen at that size with every control it draws over the map showing at once (the daily challenges
    /// in their strip, the special offer's countdown, the practice and round buttons...), the worst case
    /// the markers have to keep clear of; the logos reach their places at once, so that the cards drawn are the ones
    /// the layout chose.
    /// </summary>
    private static WorldMapFlowView CrowdedView(int width, int challenges = 2)
    {
        WorldMapFlowView view = WorldMapScreens.BuildView(UIBuilder.Canvas("Sections " + width).gameObject, UIBuilder.Canvas("Popups " + width).gameObject);
        for (int i = 0; i < challenges; i++)
            DailyAchievementDisplayer.Build(view.m_DailyChallenges!.gameObject, "Daily" + i);
        foreach (GameObject part in view.gameObject.children)
        {
            if (part.name is "Map" or "Templates" || part.GetComponentInChildren<Selectable>(true) is null)
                continue;
            part.SetActive(true);
            foreach (GameObject inside in part.children)
                inside.SetActive(true);
        }
        view.gameObject.SetActive(true);
        view.m_WeekTournamentGeoMap!.m_GeoMapList!.GetComponent<GeoMapParallax>()!.m_DurationMovement = 1e6f;
        return view;
    }

    /// <summary>
    /// Every week's cards as the map turns: inside the map, near their cities with their pins on them, clear of the
    /// controls over the map with their pins (a city under a control shows its card in the open), and apart by the gap. With the challenges' strip full,
    /// the crowds of central Europe at the map's middle (weeks 28 and 29) are left with two cards nearer than the gap
    /// between the strip, the map's top and its right edge: there the cards are only held from overlapping.
    /// </summary>
    [Theory]
    [MemberData(nameof(SizesSeasonsAndChallenges))]
    public void EveryWeeksCardsStandInsideTheMapApartNearTheirCitiesWithTheirPinsOnThemClearOfTheControlsOverIt(int width, int height, int season, int challenges)
    {
        (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (width, height);
        try
        {
            WorldMapFlowView view = CrowdedView(width, challenges);
            float cardGap = challenges == 0 ? Theme.Gutter : 0f;
            WeekTournamentGeoMap map = view.m_WeekTournamentGeoMap!;
            GeoMapList list = map.m_GeoMapList!;
            RectTransform visible = list.m_GeoMapPreventOverlapLayout!.m_VisibleArea!;
            float scale = list.GetComponent<RectTransform>()!.lossyScale.X;
            var faults = new List<string>();
            int cards = 0;
            float farthest = 0f;
            for (int week = 1; week <= 52; week++)
            {
                map.seasonNumber = season;
                map.weekNumber = week;
                m_Fixture.frames.Step(2);
                // the map turned from its left end to its right end
                foreach (float scroll in new[] { 0f, 0.3f, 0.5f, 0.7f, 1f })
                {
                    list.m_Scroll!.horizontalNormalizedPosition = scroll;
                    m_Fixture.frames.Step();
                    map.CalculateLayout();
                    // the markers that came into view grow in
                    m_Fixture.frames.Step(30);
                    string at = $"season {season} week {week} scroll {scroll}";
                    List<(SimpleTournamentDefinitionViewModel marker, Rect card)> shown = ShownCards(list);
                    cards += shown.Count;
                    List<Rect> covers = ControlsOverTheMap(view);
                    // a city well inside the map and well clear of the controls over it shows its marker
                    Rect middle = Inset(visible.GetWorldRect(), 2f * Theme.Margin * scale);
                    faults.AddRange(list.instances.Where(item => !item.GetComponent<Animator>()!.GetBool("Show"))
                        .Select(item => (item.name, city: new Vector2(item.GetComponent<RectTransform>()!.position.X, item.GetComponent<RectTransform>()!.position.Y)))
                        .Where(item => middle.Contains(item.city) && covers.All(cover => !Grown(cover, Theme.Margin * scale).Contains(item.city)))
                        .Select(item => $"{at}: {item.name} hidden"));
                    faults.AddRange(CardFaults(shown, visible.GetWorldRect(), scale, cardGap, covers, ref farthest).Select(fault => at + ": " + fault));
                }
            }
            Assert.True(cards > 100, $"{cards} cards seen");
            Assert.True(faults.Count == 0, faults.Count + $" faults (farthest {farthest:F0}), the first: " + string.Join("; ", faults.Take(8)));
            Assert.True(farthest > 0f && farthest <= MaxReach, $"the farthest card stands {farthest:F0} units from its city");
        }
        finally
        {
            (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (540, 960);
        }
    }

    /// <summary>
    /// Wherever the player drags the map, not only where its arrows turn it, no two cards in view overlap: every
    /// week, the map's offset in fortieths of its travel, with the challenges' strip full and empty.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 2)]
    [InlineData(1080, 1920, 2)]
    [InlineData(1080, 1920, 0)]
    public void NoTwoCardsInViewOverlapWhereverTheMapIsDragged(int width, int height, int challenges)
    {
        (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (width, height);
        try
        {
            WorldMapFlowView view = CrowdedView(width, challenges);
            WeekTournamentGeoMap map = view.m_WeekTournamentGeoMap!;
            GeoMapList list = map.m_GeoMapList!;
            var faults = new List<string>();
            for (int week = 1; week <= 52; week++)
            {
                map.seasonNumber = 1;
                map.weekNumber = week;
                m_Fixture.frames.Step(2);
                map.CalculateLayout();
                for (int step = 0; step <= 40; step++)
                {
                    list.m_Scroll!.horizontalNormalizedPosition = step / 40f;
                    // the periodic pass runs while the map is dragged, then the markers grow in or out
                    list.PerformUpdate();
                    m_Fixture.frames.Step(30);
                    List<(SimpleTournamentDefinitionViewModel marker, Rect card)> shown = ShownCards(list);
                    for (int a = 0; a < shown.Count; a++)
                    {
                        for (int b = a + 1; b < shown.Count; b++)
                        {
                            if (Inset(shown[a].card, 0.5f).Overlaps(shown[b].card))
                                faults.Add($"week {week} offset {step}/40: {shown[a].marker.name}'s card {shown[a].card} over {shown[b].marker.name}'s {shown[b].card}");
                        }
                    }
                }
            }
            Assert.True(faults.Count == 0, faults.Count + " overlaps, the first: " + string.Join("; ", faults.Take(8)));
        }
        finally
        {
            (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (540, 960);
        }
    }

    /// <summary>
    /// With the map still, the periodic pass leaves every card where the pass before left it: no card hides, shows or
    /// changes place between two passes, so that the card under a player's finger is still there when it lifts. The
    /// crowd of week 43 (Basel, Vienna, Lille, Brest, Trelleborg, Kyiv), the map resting at each of that many steps of its travel.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 160)]
    [InlineData(1080, 1920, 0, 160)]
    [InlineData(1080, 1920, 2, 160)]
    public void TheCardsOfAStillMapStayWhereTheyAreFromOnePassToTheNext(int width, int height, int challenges, int steps)
    {
        (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (width, height);
        try
        {
            WorldMapFlowView view = CrowdedView(width, challenges);
            WeekTournamentGeoMap map = view.m_WeekTournamentGeoMap!;
            GeoMapList list = map.m_GeoMapList!;
            map.seasonNumber = 1;
            map.weekNumber = 43;
            m_Fixture.frames.Step(2);
            map.CalculateLayout();
            var faults = new List<string>();
            for (int step = 0; step <= steps; step++)
            {
                list.m_Scroll!.horizontalNormalizedPosition = step / (float)steps;
                list.PerformUpdate();
                // the logos glide to their places and the markers grow in or out; the map then rests
                m_Fixture.frames.Step(120);
                list.PerformUpdate();
                m_Fixture.frames.Step(30);
                List<string> before = Arrangement(list);
                for (int pass = 1; pass <= 4; pass++)
                {
                    list.PerformUpdate();
                    m_Fixture.frames.Step(30);
                    List<string> after = Arrangement(list);
                    faults.AddRange(before.Zip(after).Where(pair => pair.First != pair.Second).Select(pair => $"offset {step}/{steps} pass {pass}: {pair.First} -> {pair.Second}"));
                    before = after;
                }
            }
            Assert.True(faults.Count == 0, faults.Count + " changes on a still map, the first: " + string.Join("; ", faults.Take(8)));
        }
        finally
        {
            (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (540, 960);
        }
    }

    /// <summary>
    /// A card the player presses stays where it is, on top under the finger, until the finger lifts, however many
    /// passes of the layout run meanwhile: the crowd of week 43, the map resting around where it shows in the middle,
    /// each card that takes a tap pressed at its middle and held for two seconds.
    /// </summary>
    [Fact]
    public void APressedCardStaysUnderTheFingerUntilItLifts()
    {
        (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (1080, 1920);
        try
        {
            WorldMapFlowView view = CrowdedView(1080, 0);
            WeekTournamentGeoMap map = view.m_WeekTournamentGeoMap!;
            GeoMapList list = map.m_GeoMapList!;
            var driver = new UITestDriver(m_Fixture.frames);
            map.seasonNumber = 1;
            map.weekNumber = 43;
            m_Fixture.frames.Step(2);
            map.CalculateLayout();
            var faults = new List<string>();
            int pressed = 0;
            for (int step = 70; step <= 85; step++)
            {
                list.m_Scroll!.horizontalNormalizedPosition = step / 160f;
                list.PerformUpdate();
                m_Fixture.frames.Step(120);
                foreach (GameObject item in list.instances)
                {
                    RectTransform card = item.GetComponent<SimpleTournamentDefinitionViewModel>()!.m_Card!;
                    Vector2 at = card.GetWorldRect().center;
                    if (!item.GetComponent<Animator>()!.GetBool("Show") || TopHit(at) is not { } top || !top.IsChildOf(card.gameObject))
                        continue;
                    pressed++;
                    Rect before = card.GetWorldRect();
                    driver.MoveTo(at);
                    driver.input.SetPointerHeld(true);
                    driver.Step();
                    for (int pass = 0; pass < 4; pass++)
                    {
                        list.PerformUpdate();
                        driver.Step(30);
                    }
                    bool takes = TopHit(at) is { } under && under.IsChildOf(card.gameObject);
                    if (!takes || card.GetWorldRect() != before)
                        faults.Add($"offset {step}/160: {item.name}'s card pressed at {at} went from {before} to {card.GetWorldRect()}, {(takes ? "still" : "no longer")} under the finger");
                    driver.Release();
                }
            }
            Assert.True(pressed > 40, $"{pressed} cards pressed");
            Assert.True(faults.Count == 0, faults.Count + " cards moved under the finger, the first: " + string.Join("; ", faults.Take(6)));
        }
        finally
        {
            (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (540, 960);
        }
    }

    // every marker's card as the player sees it: shown or hidden, and where
    private static List<string> Arrangement(GeoMapList list)
        => list.instances.Select(item => item.GetComponent<SimpleTournamentDefinitionViewModel>()!)
            .Select(marker => marker.GetComponent<Animator>()!.GetBool("Show")
                ? $"{marker.name} at {Rounded(marker.m_Card!.GetWorldRect())}"
                : $"{marker.name} hidden").ToList();

    private static string Rounded(Rect rect) => $"({rect.x:F0}, {rect.y:F0})";

    /// <summary>
    /// A player can bring every tournament of every week to where its card takes a tap at its middle: at one of the
    /// map's offsets, in fortieths of its travel, with the challenges' strip full and every other control over the map
    /// showing. Wherever the map rests, a card faded out (its city under a control or out of view, or crowded out by
    /// another card) takes no tap from what lies under it.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void EveryTournamentCanBeDraggedToWhereItsCardTakesATapAndNoHiddenCardTakesOne(int width, int height)
    {
        (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (width, height);
        try
        {
            WorldMapFlowView view = CrowdedView(width);
            WeekTournamentGeoMap map = view.m_WeekTournamentGeoMap!;
            GeoMapList list = map.m_GeoMapList!;
            var faults = new List<string>();
            for (int week = 1; week <= 52; week++)
            {
                map.seasonNumber = 1;
                map.weekNumber = week;
                m_Fixture.frames.Step(2);
                map.CalculateLayout();
                var tapped = new HashSet<string>();
                for (int step = 0; step <= 40; step++)
                {
                    list.m_Scroll!.horizontalNormalizedPosition = step / 40f;
                    list.PerformUpdate();
                    m_Fixture.frames.Step(30);
                    foreach (GameObject item in list.instances)
                    {
                        SimpleTournamentDefinitionViewModel marker = item.GetComponent<SimpleTournamentDefinitionViewModel>()!;
                        bool takes = TopHit(marker.m_Card!.GetWorldRect().center) is { } top && top.IsChildOf(marker.m_Card.gameObject);
                        if (!takes)
                            continue;
                        if (item.GetComponent<Animator>()!.GetBool("Show"))
                            tapped.Add(item.name);
                        else
                            faults.Add($"week {week} offset {step}/40: {item.name}'s hidden card takes a tap");
                    }
                }
                faults.AddRange(list.instances.Select(item => item.name).Where(city => !tapped.Contains(city)).Select(city => $"week {week}: {city} never takes a tap"));
            }
            Assert.True(faults.Count == 0, faults.Count + " faults, the first: " + string.Join("; ", faults.Where(f => f.Contains("never")).Concat(faults.Where(f => !f.Contains("never"))).Take(12)));
        }
        finally
        {
            (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (540, 960);
        }
    }

    // what takes a tap at that point of the screen
    private static GameObject? TopHit(Vector2 at)
    {
        var hits = new List<RaycastResult>();
        EventSystem.current!.RaycastAll(new PointerEventData(EventSystem.current) { position = at }, hits);
        return hits.Count == 0 ? null : hits[0].gameObject;
    }

    // what the home screen draws over the map, on the screen: the parts showing of each control over it (each of its
    // parts, or itself without any), the daily challenges' rows and the arrows on the map's sides
    private static List<Rect> ControlsOverTheMap(WorldMapFlowView view)
    {
        var covers = new List<Rect>();
        void Add(GameObject control, bool byItself = true)
        {
            if (!control.activeInHierarchy)
                return;
            List<GameObject> parts = control.children.Where(part => part.activeSelf && part.GetComponent<RectTransform>() is not null).ToList();
            covers.AddRange(parts.Count == 0 && byItself ? [control.GetComponent<RectTransform>()!.GetWorldRect()] : parts.Select(part => part.GetComponent<RectTransform>()!.GetWorldRect()));
        }
        // the challenges' column by its rows: empty, it covers nothing
        Add(view.m_DailyChallenges!.gameObject, byItself: false);
        foreach (GameObject part in view.gameObject.children)
        {
            if (part.name is not ("Map" or "Templates" or "SeasonLine") && part != view.m_DailyChallenges.gameObject && part.GetComponentInChildren<Selectable>() is not null)
                Add(part);
        }
        GeoMapOffscreenIndicatorsLayout arrows = view.m_WeekTournamentGeoMap!.m_GeoMapList!.m_GeoMapOffscreenLayout!;
        Add(arrows.m_LeftArrow!);
        Add(arrows.m_RightArrow!);
        return covers;
    }

    private static Rect Grown(Rect rect, float by) => new(rect.x - by, rect.y - by, rect.width + 2f * by, rect.height + 2f * by);

    /// <summary>
    /// The list of active gifts under the challenges' strip, added to the home screen as the game adds it, showing
    /// that many gifts accepted by the player (none: every chip hidden).
    /// </summary>
    private CommunityGiftsWorldMap GiftsList(WorldMapFlowView view, int gifts)
    {
        CommunityGift[] definitions = Enumerable.Range(0, gifts).Select(i =>
        {
            var gift = new CommunityGift
            {
                communityGiftId = "G" + i, giftCampaignId = "C" + i, isEnabled = 1, communityGiftType = CommunityGift.CommunityGiftType.MatchScBonus,
                firstAvailableYear = -1, firstAvailableWeek = -1, lastAvailableYear = -1, lastAvailableWeek = -1, firstAvailableRank = -1, lastAvailableRank = -1,
                startDate = m_Fixture.now.AddDays(-1).ToOADate(), timeDuration = 3 * 86400,
            };
            gift.giftArguments.Add("1.5");
            return gift;
        }).ToArray();
        m_World.configuration.m_CommunityGiftObject = new CommunityGiftObject { m_Definitions = definitions };
        m_World.state.appStatistics.ftue = new AppStatistics.FTUE { performedActions = AppStatistics.FTUE.FTUEType.FTUECompleted };
        CommunityGiftManager.Instance = new CommunityGiftManager();
        CommunityGiftManager manager = CommunityGiftManager.Instance!;
        foreach (CommunityGift gift in definitions)
            manager.CommunityGiftHasBeenUsed(gift);
        CommunityGiftsWorldMap list = CommunityGiftScreens.AddWorldMapList(view.gameObject);
        list.Refresh();
        Assert.Equal(gifts, list.shownCount);
        return list;
    }

    /// <summary>
    /// A gift's chip shows the icon of its kind (the match bonus its cup), not the gift box the special offer's button
    /// beside it already shows.
    /// </summary>
    [Fact]
    public void AGiftsChipShowsTheIconOfItsKind()
    {
        try
        {
            CommunityGiftsWorldMap list = GiftsList(CrowdedView(540), 1);
            GameObject chip = list.gameObject.children.Single(child => child.activeInHierarchy);
            Assert.Equal(KitArt.Icon("trophy"), chip.children.Single(child => child.name == "Icon").GetComponentInChildren<ArtImage>()!.art);
        }
        finally
        {
            CommunityGiftManager.Instance = null;
        }
    }

    private static List<Rect> Chips(CommunityGiftsWorldMap list)
        => list.gameObject.children.Where(chip => chip.activeInHierarchy).Select(chip => chip.GetComponent<RectTransform>()!.GetWorldRect()).ToList();

    /// <summary>
    /// The list of active gifts counts among the controls over the map while it shows a gift: every week's cards, the
    /// map turned from end to end, keep out from under its chips. Once its gifts are gone it covers nothing: cities
    /// where its chips stood show their markers again.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheCardsKeepOutFromUnderTheListOfGiftsOnlyWhileItShows(int width, int height)
    {
        (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (width, height);
        try
        {
            WorldMapFlowView view = CrowdedView(width);
            CommunityGiftsWorldMap gifts = GiftsList(view, 3);
            WeekTournamentGeoMap map = view.m_WeekTournamentGeoMap!;
            GeoMapList list = map.m_GeoMapList!;
            Rect listRect = gifts.GetComponent<RectTransform>()!.GetWorldRect();
            var faults = new List<string>();
            var shownUnderTheList = new HashSet<string>();
            foreach (bool showing in new[] { true, false })
            {
                if (!showing)
                {
                    CommunityGiftManager.Instance = null;
                    gifts.Refresh();
                }
                List<Rect> chips = Chips(gifts);
                Assert.Equal(showing ? 3 : 0, chips.Count);
                for (int week = 1; week <= 52; week++)
                {
                    map.seasonNumber = 1;
                    map.weekNumber = week;
                    m_Fixture.frames.Step(2);
                    foreach (float scroll in new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })
                    {
                        list.m_Scroll!.horizontalNormalizedPosition = scroll;
                        m_Fixture.frames.Step();
                        map.CalculateLayout();
                        m_Fixture.frames.Step(30);
                        foreach ((SimpleTournamentDefinitionViewModel marker, Rect card) in ShownCards(list))
                        {
                            faults.AddRange(chips.Where(chip => Inset(card, 0.5f).Overlaps(chip)).Select(chip => $"week {week} scroll {scroll}: {marker.name}'s card {card} under the gift {chip}"));
                            Vector3 city = marker.m_City!.position;
                            if (!showing && listRect.Contains(new Vector2(city.X, city.Y)))
                                shownUnderTheList.Add(marker.name);
                        }
                    }
                }
            }
            Assert.True(faults.Count == 0, faults.Count + " faults, the first: " + string.Join("; ", faults.Take(8)));
            Assert.NotEmpty(shownUnderTheList);
        }
        finally
        {
            (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (540, 960);
            CommunityGiftManager.Instance = null;
        }
    }

    /// <summary>
    /// The word telling the offerwall's payment, shown across the map, meets none of the controls over it: the live
    /// event's button and balance, the list of gifts full, the offerwall's own button and every other control showing.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheOfferwallsWordMeetsNoControlOverTheMap(int width, int height)
    {
        (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (width, height);
        try
        {
            WorldMapFlowView view = CrowdedView(width);
            (InGameEventsWorldMapButton button, InGameEventCurrencyWorldMapDisplay currency) = LiveEventScreens.BuildWorldMapWidgets(view.gameObject);
            button.m_Content!.SetActive(true);
            currency.ToggleChildren(true);
            view.m_OfferWallButton!.m_Button!.SetActive(true);
            List<Rect> covers = Chips(GiftsList(view, 3));
            OfferwallFeedbackDisplay feedback = view.GetComponent<OfferwallFeedbackDisplay>()!;
            feedback.Launch(250);
            m_Fixture.frames.Step();

            Rect word = feedback.m_Amount!.rectTransform.GetWorldRect();
            covers.AddRange(ControlsOverTheMap(view));
            foreach (GameObject control in new[] { button.gameObject, currency.gameObject, view.m_OfferWallButton.gameObject })
                covers.Add(control.GetComponent<RectTransform>()!.GetWorldRect());
            Rect screen = view.GetComponent<RectTransform>()!.GetWorldRect();
            // the offerwall's own cover, over the whole screen while the offerwall loads, is no control beside the word
            Assert.Empty(covers.Where(cover => cover.width < screen.width && word.Overlaps(cover)));
        }
        finally
        {
            (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (540, 960);
            CommunityGiftManager.Instance = null;
        }
    }

    /// <summary>
    /// Each week's map opens on a view that shows at least one of its tournaments, one the player may enter when
    /// there is one, whichever view the week before left it on: the weeks of the other side of the world included.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void EachWeeksMapOpensOnAViewShowingOneOfItsTournaments(int width, int height)
    {
        (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (width, height);
        try
        {
            WorldMapFlowView view = CrowdedView(width);
            WeekTournamentGeoMap map = view.m_WeekTournamentGeoMap!;
            GeoMapList list = map.m_GeoMapList!;
            var faults = new List<string>();
            for (int week = 1; week <= 52; week++)
            {
                map.seasonNumber = 1;
                map.weekNumber = week;
                m_Fixture.frames.Step(2);
                map.CalculateLayout();
                m_Fixture.frames.Step(30);
                if (list.instances.Count == 0)
                    continue;
                List<SimpleTournamentDefinitionViewModel> shown = ShownCards(list).Select(c => c.marker).ToList();
                bool anyOpen = list.instances.Any(m => !SimpleTournamentDefinitionViewModel.IsForbiddenByRank(m.GetComponent<SimpleTournamentDefinitionViewModel>()!.tournamentDefinition!.minimumRankRequired));
                if (shown.Count == 0)
                    faults.Add($"week {week} opens on none of {string.Join(", ", list.instances.Select(m => m.name))}");
                else if (anyOpen && shown.All(m => SimpleTournamentDefinitionViewModel.IsForbiddenByRank(m.tournamentDefinition!.minimumRankRequired)))
                    faults.Add($"week {week} opens on none of the tournaments open to the player");
            }
            Assert.True(faults.Count == 0, string.Join("; ", faults));
        }
        finally
        {
            (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (540, 960);
        }
    }

    // the farthest a card stands from its city, in canvas units (a card is 300 wide): even in the crowds of six or
    // seven tournaments in one corner of Europe, under the daily challenges and with the taller cards of two-line
    // names among them, a card stays within reach of its city
    private const float MaxReach = 400f;

    private static Rect Inset(Rect rect, float by) => Rect.MinMax(rect.xMin + by, rect.yMin + by, rect.xMax - by, rect.yMax - by);

    // the markers showing, with their cards on the screen
    private static List<(SimpleTournamentDefinitionViewModel marker, Rect card)> ShownCards(GeoMapList list)
        => list.instances.Select(item => item.GetComponent<SimpleTournamentDefinitionViewModel>()!)
            .Where(marker => marker.GetComponent<Animator>()!.GetBool("Show"))
            .Select(marker => (marker, marker.m_Card!.GetWorldRect())).ToList();

    /// <summary>
    /// What is wrong with the cards in view: a city point or a card outside the visible map's margin, two cards
    /// within <paramref name="cardGap"/> canvas units of each other, a pin that does not run from its card's edge to its city or that runs across
    /// another card, a card far from its city; a card under a control over the map, or the pin of a city in the open
    /// under one or within half the gap of it. <paramref name="farthest"/> becomes the farthest a card stood from its city, in canvas units.
    /// </summary>
    private static List<string> CardFaults(List<(SimpleTournamentDefinitionViewModel marker, Rect card)> shown, Rect visible, float scale, float cardGap, List<Rect> covers, ref float farthest)
    {
        var faults = new List<string>();
        const float slack = 0.5f;
        float margin = Theme.Margin * scale, gap = Theme.Gutter * scale, apart = cardGap * scale;
        Rect inside = Rect.MinMax(visible.xMin + margin - slack, visible.yMin + margin - slack, visible.xMax - margin + slack, visible.yMax - margin + slack);
        foreach ((SimpleTournamentDefinitionViewModel marker, Rect card) in shown)
        {
            string name = marker.gameObject.name;
            Vector3 city = marker.m_City!.position;
            if (!inside.Contains(new Vector2(city.X, city.Y)))
                faults.Add($"{name}'s city {city} shows in the map's margin {inside}");
            if (card.xMin < inside.xMin || card.yMin < inside.yMin || card.xMax > inside.xMax || card.yMax > inside.yMax)
                faults.Add($"{name}'s card {card} leaves the map's margin {inside}");
            foreach ((SimpleTournamentDefinitionViewModel other, Rect otherCard) in shown)
            {
                if (other == marker)
                    continue;
                if (string.CompareOrdinal(name, other.gameObject.name) < 0 && new Rect(card.x - apart + slack, card.y - apart + slack, card.width + 2f * apart - 2f * slack, card.height + 2f * apart - 2f * slack).Overlaps(otherCard))
                    faults.Add($"{name}'s card {card} within {apart} of {other.gameObject.name}'s {otherCard}");
            }
            if (PinFault(marker, card, slack) is { } pin)
                faults.Add(name + ": " + pin);
            (Vector2 from, Vector2 to) = Pin(marker);
            foreach ((SimpleTournamentDefinitionViewModel other, Rect otherCard) in shown)
            {
                if (other != marker && SegmentCrosses(from, to, Inset(otherCard, slack)))
                    faults.Add($"{name}'s pin from {from} to {to} crosses {other.gameObject.name}'s card {otherCard}");
            }
            foreach (Rect cover in covers)
            {
                Rect clear = Grown(cover, gap * 0.5f - slack);
                if (Inset(card, slack).Overlaps(cover))
                    faults.Add($"{name}'s card {card} under the control at {cover}");
                // a city under a control shows its card in the open, its pin running to the city under the control
                if (!Grown(marker.m_City.GetWorldRect(), -slack).Overlaps(clear) && SegmentCrosses(from, to, clear))
                    faults.Add($"{name}'s pin from {from} to {to} runs under the control at {cover}");
            }
            float reach = Vector2.Distance(new Vector2(city.X, city.Y), Vector2.Clamp(new Vector2(city.X, city.Y), new Vector2(card.xMin, card.yMin), new Vector2(card.xMax, card.yMax))) / scale;
            farthest = Math.Max(farthest, reach);
            if (reach > MaxReach)
                faults.Add($"{name}'s card stands {reach:F0} units from its city");
        }
        return faults;
    }

    // the pin's ends on the screen: on its city, and on its card
    private static (Vector2 city, Vector2 card) Pin(SimpleTournamentDefinitionViewModel marker)
    {
        var ends = new Vector3[4];
        marker.m_Line!.GetComponent<RectTransform>()!.GetWorldCorners(ends);
        Vector3 city = marker.m_City!.position;
        Vector3 a = (ends[0] + ends[3]) * 0.5f, b = (ends[1] + ends[2]) * 0.5f;
        Vector3 far = Vector3.Distance(a, city) < Vector3.Distance(b, city) ? b : a;
        return (new Vector2(city.X, city.Y), new Vector2(far.X, far.Y));
    }

    // whether two segments cross away from their ends
    private static bool Crosses(Vector2 p, Vector2 q, Vector2 r, Vector2 s)
    {
        static float Side(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (Vector2.Distance(p, q) < 1f || Vector2.Distance(r, s) < 1f)
            return false;
        float d1 = Side(r, s, p), d2 = Side(r, s, q), d3 = Side(p, q, r), d4 = Side(p, q, s);
        return d1 * d2 < 0f && d3 * d4 < 0f;
    }

    // whether the segment from p to q runs through the rectangle
    private static bool SegmentCrosses(Vector2 p, Vector2 q, Rect rect)
    {
        float from = 0f, to = 1f;
        Vector2 d = q - p;
        foreach ((float towards, float room) in new[] { (-d.X, p.X - rect.xMin), (d.X, rect.xMax - p.X), (-d.Y, p.Y - rect.yMin), (d.Y, rect.yMax - p.Y) })
        {
            if (towards == 0f)
            {
                if (room < 0f)
                    return false;
                continue;
            }
            float t = room / towards;
            if (towards < 0f)
                from = Math.Max(from, t);
            else
                to = Math.Min(to, t);
        }
        return from < to;
    }

    private static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(point - a, ab) / Math.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(point, a + ab * t);
    }

    // the pin's ends on the screen: one on the city point, the other on the card's edge (none when the city is under the card)
    private static string? PinFault(SimpleTournamentDefinitionViewModel marker, Rect card, float slack)
    {
        RectTransform line = marker.m_Line!.GetComponent<RectTransform>()!;
        Vector3 city = marker.m_City!.position;
        var ends = new Vector3[4];
        line.GetWorldCorners(ends);
        // the line's middles of its short sides: its two ends
        Vector3 a = (ends[0] + ends[3]) * 0.5f, b = (ends[1] + ends[2]) * 0.5f;
        Vector3 far = Vector3.Distance(a, city) < Vector3.Distance(b, city) ? b : a, near = far == a ? b : a;
        if (Vector3.Distance(near, city) > slack * 2f)
            return $"the pin ends at {near}, not on its city {city}";
        bool onCard = far.X >= card.xMin - slack && far.X <= card.xMax + slack && far.Y >= card.yMin - slack && far.Y <= card.yMax + slack;
        bool onEdge = MathF.Min(MathF.Min(MathF.Abs(far.X - card.xMin), MathF.Abs(far.X - card.xMax)), MathF.Min(MathF.Abs(far.Y - card.yMin), MathF.Abs(far.Y - card.yMax))) <= slack * 2f;
        return onCard && onEdge ? null : $"the pin's far end {far} is not on the edge of its card {card}";
    }

    // where the marker's look puts its label for the quadrant and shift the layout chose
    private static Rect Placed(GeoMapPreventOverlapLayout layout, GameObject marker)
    {
        Animator animator = marker.GetComponent<Animator>()!;
        Rect rect = layout.LabelRect(marker, animator.GetInteger("Quadrant"), animator.GetFloat("LabelShift"), animator.GetFloat("LabelSideShift"));
        // a shared edge is no overlap
        return new Rect(rect.x + 0.01f, rect.y + 0.01f, rect.width - 0.02f, rect.height - 0.02f);
    }
}

/*
 * Checks the tournament header: when it redraws, which texts it yields to a live event, and how it
 * picks stars, band colour and stadium picture. Header builds the view by hand; Normal and
 * EventTournament supply an ordinary tournament and one belonging to a running event. Setting the
 * tournament only schedules a draw for the next frame, so one test steps a frame while the others
 * call PerformUpdate themselves. The tests touch static practice data and the sprite service, so
 * they share a collection and put both back afterwards.
 */
using _Sprites;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.Economy.LiveEvents;
using Tennis.Tests.Game;

namespace Tennis.Tests.Career.Screens;

/// <summary>The tournament header: drawn on the next frame, its texts given way to a live event's, its stars and stadium picture.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class TournamentViewTests : IDisposable
{
    /// <summary>
    /// The text put in the labels beforehand: a label that still holds it was not written by the
    /// view.
    /// </summary>
    private const string Before = "before";
    private readonly LiveEventWorld m_World = new();
    private readonly GameObject m_Root = new("Header");
    private readonly FrameDriver m_Frames = new(1f / 60f);

    /// <summary>
    /// The host hangs under m_Root, so the scheduler disappears together with the header when
    /// Dispose destroys that object.
    /// </summary>
    public TournamentViewTests() => new GameObject("Services", m_Root).AddComponent<_Scheduler.SchedulerHost>();

    /// <summary>
    /// The practice data is static, and a started match left behind would make a later stadium
    /// picture follow a partner's court instead of the tournament.
    /// </summary>
    public void Dispose()
    {
        PersistentData.Instance.GrindingPartners.Clear();
        PersistentData.Instance.GrindingMatchStarted = false;
        GameObject.DestroyImmediate(m_Root);
        m_World.Dispose();
    }

    /// <summary>
    /// Makes a header with only the parts these tests read; further fields, such as the bands or
    /// the star count, are linked by the test that needs them.
    /// </summary>
    private TournamentView Header()
    {
        RectTransform header = UIBuilder.Rect(m_Root, "TournamentHeader");
        TournamentView view = header.gameObject.AddComponent<TournamentView>();
        view.m_TournamentDefinitionTitleText = Kit.Label(header.gameObject, Before, name: "Title");
        view.m_TournamentDescriptionText = Kit.Label(header.gameObject, Before, name: "Description");
        view.m_stadiumSprite = UIBuilder.Panel(header.gameObject, "Stadium", Color32.white);
        // Starts disabled, so finding it enabled later proves that a picture was set.
        view.m_stadiumSprite.enabled = false;
        RectTransform stars = UIBuilder.Rect(header.gameObject, "Stars");
        view.m_Stars = stars.gameObject.AddComponent<CalendarStar>();
        // CalendarStar shows or hides its row and keeps the number in this Meter, where the tests
        // read it.
        view.m_Stars.m_Stars = stars.gameObject.AddComponent<global::UI.Meter>();
        return view;
    }

    /// <summary>
    /// A fresh draw for the category on each call, so two calls give two separate tournaments.
    /// </summary>
    private Tournament Normal(string category = "ID_CATEGORY_CONFIGURATION_A250") => m_World.career.Draw(m_World.career.Definition(category));

    private Tournament EventTournament()
    {
        // Order matters: the edition is set first, then the manager is read just for the effect of
        // reading it, and only then is the event's tournament looked up. Without a running edition
        // the tournament can still be found but has no layout, as the last test shows.
        m_World.SetEditions(m_World.Edition("E1"));
        _ = m_World.manager;
        return new Tournament { definition = InGameEventsManager.FindEventTournament(m_World.Edition("E1").eventTournamentID) };
    }

    [Fact]
    public void SettingTheTournamentTwiceInAFrameDrawsTheLastOneOnTheNextFrame()
    {
        TournamentView view = Header();
        Tournament first = Normal(), second = Normal("ID_CATEGORY_CONFIGURATION_A500");
        // If both categories had the same title, the check for the last one drawn would prove
        // nothing.
        Assert.NotEqual(TournamentHeaderText.Title(first), TournamentHeaderText.Title(second));

        view.tournament = first;
        view.tournament = second;
        // Both assignments have been made and the label is still untouched, so the setter does not
        // draw by itself.
        Assert.Equal(Before, view.m_TournamentDefinitionTitleText!.text);

        m_Frames.Step();
        Assert.Equal(TournamentHeaderText.Title(second), view.m_TournamentDefinitionTitleText.text);
        Assert.Equal(TournamentHeaderText.Description(second), view.m_TournamentDescriptionText!.text);
        Assert.Equal(second.definition!.starCount, view.m_Stars!.m_Stars!.value);
    }

    /// <summary>
    /// On an event's tournament the title gives way only to the title flag, but the description
    /// gives way to either flag, so the title flag alone hides both. On a normal tournament the
    /// flags change nothing.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool, bool> Overrides => new()
    {
        // event tournament?, title flag, description flag, title written?, description written?
        { "the default flags on an event: its title stays, its description gives way", true, false, true, true, false },
        { "neither flag on an event: both written", true, false, false, true, true },
        { "the title flag on an event: both give way", true, true, false, false, false },
        { "both flags on an event: both give way", true, true, true, false, false },
        { "both flags on a normal tournament: both written", false, true, true, true, true },
    };

    [Theory]
    [MemberData(nameof(Overrides))]
    public void ALiveEventsTextsTakeTheHeadersPlaceAsItsFlagsSay(string name, bool isEvent, bool titleFlag, bool descriptionFlag, bool titleWritten, bool descriptionWritten)
    {
        Tournament tournament = isEvent ? EventTournament() : Normal();
        // Makes sure the case is what it claims: the event has a text configuration for this
        // tournament and the normal one has none. Otherwise a row could pass for the wrong reason.
        Assert.Equal(isEvent, m_World.manager.GetFirstTextConfigurationForThisTournament(tournament.definition!.tournamentDefinitionId) is not null);
        TournamentView view = Header();
        view.m_ShouldTextBeOverridenByEvent = titleFlag;
        view.m_ShouldDescriptionTextBeOverridenByEvent = descriptionFlag;

        view.tournament = tournament;
        // Draws at once, without waiting for the frame on which the scheduled draw would run.
        view.PerformUpdate();

        // Only whether the label changed is compared, with the row's name as the failure message;
        // the title itself is checked below where it is due.
        Assert.True(titleWritten == (view.m_TournamentDefinitionTitleText!.text != Before), name);
        Assert.True(descriptionWritten == (view.m_TournamentDescriptionText!.text != Before), name);
        if (titleWritten)
            Assert.Equal(TournamentHeaderText.Title(tournament), view.m_TournamentDefinitionTitleText.text);
    }

    [Fact]
    public void AnEventsTournamentHidesItsStarsAndAFreshNormalOneShowsThemAgain()
    {
        TournamentView view = Header();
        // The same view is used for both tournaments, so the star row hidden for the event has to
        // be switched on again and not merely left alone.
        view.tournament = EventTournament();
        view.PerformUpdate();
        Assert.False(view.m_Stars!.gameObject.activeSelf);

        Tournament normal = Normal();
        view.tournament = normal;
        view.PerformUpdate();
        Assert.True(view.m_Stars.gameObject.activeSelf);
        Assert.Equal(normal.definition!.starCount, view.m_Stars.m_Stars!.value);
    }

    [Fact]
    public void TheStarCountViewReceivesTheCountAlsoWhereAnEventHidesTheStarRow()
    {
        TournamentView view = Header();
        // Stands outside the header's star row, so hiding that row does not hide this count.
        RectTransform count = UIBuilder.Rect(m_Root, "StarCount");
        global::UI.Meter counted = count.gameObject.AddComponent<global::UI.Meter>();
        view.m_StarCount = count;
        Tournament tournament = EventTournament();
        // A count set by the test, so the 4 read below must have come from this definition.
        tournament.definition!.starCount = 4;

        view.tournament = tournament;
        view.PerformUpdate();

        Assert.False(view.m_Stars!.gameObject.activeSelf);
        Assert.Equal(4, counted.value);
    }

    /// <summary>
    /// The last id has no skin, which tests the fallback to white.
    /// </summary>
    public static TheoryData<string, Color32> Skins => new()
    {
        // the colours of the shipped surface skins, and white for a surface without one
        { "id_SURFACE_HARD", new Color32(0x2E, 0x5C, 0x8A, 0xFF) },
        { "id_SURFACE_CLAY", new Color32(0xB5, 0x56, 0x2E, 0xFF) },
        { "id_SURFACE_MOON", Color32.white },
    };

    [Theory]
    [MemberData(nameof(Skins))]
    public void TheSurfaceTakesItsSkinsColourAndWhiteWithoutOne(string surface, Color32 expected)
    {
        TournamentView view = Header();
        // Black is not an expected colour in any row, so a band the view never coloured fails.
        Image band = UIBuilder.Panel(m_Root, "Band", Color32.black);
        view.m_TournamentBackgroundColorImage.Add(band);
        Image picture = UIBuilder.Panel(m_Root, "SurfacePicture", Color32.white);
        // A leftover sprite from an earlier tournament, which the update has to remove along with
        // disabling the image.
        picture.sprite = Sprite.Create(new Texture2D(1, 1) { name = "left over" });
        view.m_TournamentSurfaceBackground = picture;
        TournamentDefinition definition = Normal().definition!;
        // Only the surface varies; the category is borrowed from a drawn tournament so that it is
        // a known one.
        view.tournament = new Tournament { definition = new TournamentDefinition { surfaceId = surface, categoryId = definition.categoryId, starCount = 2 } };

        view.PerformUpdate();

        Assert.Equal(expected, band.color);
        // no picture of the skin on this device: the surface picture is cleared, never left from before
        Assert.Null(picture.sprite);
        Assert.False(picture.enabled);
    }

    /// <summary>
    /// The bar colour is written as hex, so "#81C784" becomes red 81, green C7, blue 84 with full
    /// alpha. When it is empty, or the tournament is not the event's, the band takes the hard
    /// court's skin colour.
    /// </summary>
    public static TheoryData<string, bool, string, Color32> EventBands => new()
    {
        // an event's tournament?, the event's bar colour, the band's colour
        { "an event's tournament: the event's bar colour", true, "#81C784", new Color32(0x81, 0xC7, 0x84, 0xFF) },
        { "the event leaves it empty: the court's", true, "", new Color32(0x2E, 0x5C, 0x8A, 0xFF) },
        { "a normal tournament: the court's", false, "#81C784", new Color32(0x2E, 0x5C, 0x8A, 0xFF) },
    };

    [Theory]
    [MemberData(nameof(EventBands))]
    public void TheHeadersBandWearsALiveEventsBarColourOverItsCourts(string name, bool isEvent, string barColour, Color32 expected)
    {
        // The event is started in each row, the normal one too, so that row proves its colour
        // stays off other tournaments. It also has to come first, as the layout changed on the
        // next line belongs to the running edition.
        string eventId = EventTournament().definition!.tournamentDefinitionId!;
        m_World.manager.GetFirstEventLayoutConfig()!.gameLoadingLoadingBarColor = barColour;
        TournamentView view = Header();
        Image band = UIBuilder.Panel(m_Root, "Band", Color32.black);
        view.m_TournamentBackgroundColorImage.Add(band);
        TournamentDefinition normal = Normal().definition!;
        // Only the id decides whether the tournament is the event's; surface and stars are the
        // same in each row, so a different band colour can only come from the event.
        view.tournament = new Tournament
        {
            definition = new TournamentDefinition
            {
                tournamentDefinitionId = isEvent ? eventId : normal.tournamentDefinitionId, surfaceId = "id_SURFACE_HARD", categoryId = normal.categoryId, starCount = 2,
            },
        };

        view.PerformUpdate();

        Assert.True(expected == band.color, name);
    }

    /// <summary>
    /// Counts from 1 to 5 are stored and show the row, even one that was hidden. Zero hides it and
    /// keeps the old 3. Other counts, such as 6, -1 or 9, change neither the number nor whether the
    /// row shows.
    /// </summary>
    [Theory]
    // shown with 3 stars, or hidden: the count asked, then what the row shows
    [InlineData(true, 0, false, 3)]
    [InlineData(true, 1, true, 1)]
    [InlineData(true, 5, true, 5)]
    [InlineData(true, 6, true, 3)]
    [InlineData(true, -1, true, 3)]
    [InlineData(false, 2, true, 2)]
    [InlineData(false, 9, false, 3)]
    public void StarsShowOneToTheirLooksAndLeaveOtherCountsAsTheyWere(bool shown, int asked, bool shownAfter, int starsAfter)
    {
        CalendarStar stars = Header().m_Stars!;
        stars.SetStars(3);
        // Comes after the first SetStars, because a valid count switches the row on and would undo
        // a hidden start.
        stars.gameObject.SetActive(shown);

        stars.SetStars(asked);

        Assert.Equal((shownAfter, starsAfter), (stars.gameObject.activeSelf, stars.m_Stars!.value));
    }

    [Fact]
    public void TheStadiumPictureIsThePartnersCourtInPracticeTheTournamentsOtherwiseAndShowsOnceOnTheDevice()
    {
        TournamentDefinition definition = Normal().definition!;
        // The definition has to name a picture, or the comparison below and the missing-picture
        // check would have nothing to go on.
        Assert.False(string.IsNullOrEmpty(definition.stadiumSprideID));
        Assert.Equal(definition.stadiumSprideID, TournamentView.StadiumSpriteId(definition));

        TournamentView view = Header();
        view.tournament = new Tournament { definition = definition };
        // no sprite service: no picture, and nothing to warn about
        Assert.False(Sprites.isAvailable);
        // The capture covers this one update, so warnings from the setup cannot fail the check.
        using (var log = new LogCapture())
        {
            view.PerformUpdate();
            Assert.DoesNotContain(log.Messages(LogLevel.Warning), m => m.Contains("Sprites", StringComparison.Ordinal));
        }
        Assert.False(view.m_stadiumSprite!.enabled);

        // From here a sprite service exists, holding one picture under the grass id. The
        // tournament's own picture is not in it, so a court on the header can only come from the
        // partner.
        var sprites = new SpritesImpl();
        Sprite court = Sprite.Create(new Texture2D(1, 1) { name = "court" });
        var dictionary = new SpriteDictionary { m_Entries = [new SpriteDictionary._Entry("id_SURFACE_GRASS", court)] };
        // Called by hand because the dictionary is made in code; it comes before the dictionary is
        // handed to the service.
        dictionary.OnAfterLoad();
        sprites.LoadDictionary(dictionary, false);
        Sprites.Register(sprites);
        try
        {
            // The practice court needs a partner in the list, his index, and a started match. The
            // partner's surface id is then the key of the picture, here the one registered above.
            PersistentData.Instance.GrindingPartners.Add(new PersistentData.GrindingOpponent { TrainingSurfaceId = "id_SURFACE_GRASS" });
            PersistentData.Instance.GrindingPlayerIndex = 0;
            PersistentData.Instance.GrindingMatchStarted = true;
            view.PerformUpdate();
            Assert.True(view.m_stadiumSprite.enabled);
            Assert.Same(court, view.m_stadiumSprite.sprite);
        }
        finally
        {
            // In a finally block, so that a failed assertion does not leave the static sprite
            // service registered for tests that expect none.
            Sprites.Unregister(sprites);
        }
    }

    [Fact]
    public void AnEventsTournamentWithoutItsLayoutLogsAndKeepsItsStadium()
    {
        // no edition running: the event's tournament has no layout
        TournamentDefinition definition = InGameEventsManager.FindEventTournament(m_World.Edition("E1").eventTournamentID)!;
        using var log = new LogCapture();

        // The missing layout leads to an error naming the tournament, but the result is still the
        // definition's own picture, with an empty id turned into null.
        Assert.Equal(string.IsNullOrEmpty(definition.stadiumSprideID) ? null : definition.stadiumSprideID, TournamentView.StadiumSpriteId(definition));
        Assert.Contains("Error tournament " + definition.tournamentDefinitionId, log.Messages(LogLevel.Error));
    }
}

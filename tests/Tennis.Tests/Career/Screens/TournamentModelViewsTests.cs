/*
 * Checks two data-model views: the one for the week's tournament, with its points, arrows and
 * round reached, and the one for a tournament class, with its name, stars and icon. The views are
 * put together by hand, with only the child components a test needs linked to their fields.
 * Results come either straight from a method call or, for the class view, after frames stepped by
 * the fixture.
 */
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.UI;
using UI;
using TournamentClassView = DataModelView.TournamentClassView;
using TournamentInstanceView = DataModelView.TournamentInstanceView;

namespace Tennis.Tests.Career.Screens;

/// <summary>The views of the career rules' tournament models: a tournament's class, and the points of the week's tournament.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class TournamentModelViewsTests : IDisposable
{
    /// <summary>
    /// Made before the world and disposed after it, so the world is torn down while the fixture
    /// still stands.
    /// </summary>
    private readonly ViewFixture m_Fixture = new();
    private readonly CareerWorld m_World = new(npcCount: 200, playerRank: 100);

    public void Dispose()
    {
        m_World.Dispose();
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Makes an image on an object of its own, so that enabling one arrow cannot affect another.
    /// </summary>
    private static Image NewImage(string name) => new GameObject(name).AddComponent<Image>();

    /// <summary>
    /// A gain, no change and a loss each light exactly one of three arrows. Zero uses the plus
    /// format, and only a negative change the minus one.
    /// </summary>
    [Theory]
    // delta, won, static, lost, format of the signed points
    [InlineData(12, true, false, false, TournamentInstanceView.PointsPlusId)]
    [InlineData(0, false, true, false, TournamentInstanceView.PointsPlusId)]
    [InlineData(-40, false, false, true, TournamentInstanceView.PointsMinusId)]
    public void TheChangeInPointsShowsOneArrowAndItsSignedText(int delta, bool won, bool still, bool lost, string format)
    {
        var view = new GameObject("Instance").AddComponent<TournamentInstanceView>();
        (view.m_ImagePointsWon, view.m_ImagePointsStatic, view.m_ImagePointsLost) = (NewImage("Won"), NewImage("Static"), NewImage("Lost"));
        view.m_PointsEarned = new GameObject("Points").AddComponent<I18NTextArgIntView>();
        // The text sits on the same object as the argument view, and its formatId shows which
        // format was picked without needing a translation.
        view.m_PointsEarned.m_TargetText = view.m_PointsEarned.gameObject.AddComponent<I18NText>();

        // No tournament is passed: arrows and format have to follow from the change alone.
        view.SetResult(null, delta);

        Assert.Equal((won, still, lost), (view.m_ImagePointsWon.enabled, view.m_ImagePointsStatic.enabled, view.m_ImagePointsLost.enabled));
        Assert.Equal(format, view.m_PointsEarned.m_TargetText.formatId);
        // The view receives the signed number itself, so a loss stays -40 and is not turned into
        // 40.
        Assert.Equal(delta, view.m_PointsEarned.value);
    }

    [Fact]
    public void TheWeeksTournamentShowsTheRunsPointsAndWhereItEnded()
    {
        TournamentDefinition definition = Tournaments.GetTournaments(1, 1).First(d => d.cityId == "BRISBANE");
        Tournament tournament = m_World.Draw(definition);
        m_World.PlayOut(tournament);
        // The view is given no value in this test; the tournament reaches it through this static
        // field, so it has to be set before the display call.
        PersistentData.Instance.lastActiveTournament = tournament;
        var view = new GameObject("Instance").AddComponent<TournamentInstanceView>();
        view.m_FinishRound = new GameObject("Round").AddComponent<I18NTextArgStringView>();
        view.m_RawPoints = new GameObject("Raw").AddComponent<I18NTextArgIntView>();
        view.m_RankUIHolder = new GameObject("Rank");
        (int rounds, bool winner) = TournamentInstanceView.RunOf(tournament, m_World.player.id);

        view.DisplayPointsVariationEndOfWeek();

        // How far the player gets depends on how the draw was played out, so the expected points
        // are worked out from the same run instead of being fixed numbers.
        Assert.Equal(PlayerHelpers.GetScoreOfTournamentByCategory(definition, rounds, winner), view.m_RawPoints.value);
        Assert.True(view.m_RankUIHolder.activeSelf);
        // A winner gets the winner's text; otherwise the name of the round reached is shown.
        Assert.Equal(ShellText.Get(winner ? TournamentInstanceView.WinnerId : TournamentInstanceView.GetStringForRound(tournament)), view.m_FinishRound.value);
        // Guards the comparison above: a run of 0 rounds would mean that the player was not in the
        // draw.
        Assert.InRange(rounds, 1, definition.turnCount);
    }

    [Fact]
    public void AClassShowsItsNameStarsAndCategoryOrTheDefaultIconWithoutOne()
    {
        // A sprite of the test's own, so Assert.Same can tell the default icon from another
        // picture.
        Sprite fallback = Sprite.Create(new Texture2D(2, 2));
        var view = new GameObject("Class").AddComponent<TournamentClassView>();
        view.m_DefaultIcon = fallback;
        view.m_Title = new GameObject("Title").AddComponent<Text>();
        view.m_Icon = NewImage("Icon");
        // The star count field is only a rectangle; the number goes to the IntTextView on the same
        // object.
        view.m_StartCount = UIBuilder.Rect(view.gameObject, "Stars");
        IntTextView stars = view.m_StartCount.gameObject.AddComponent<IntTextView>();
        stars.m_Text = view.m_StartCount.gameObject.AddComponent<Text>();
        TournamentDefinition definition = Tournaments.GetTournaments(1, 1).First();

        view.value = DataModelView.TournamentClass.GetById(1, definition);
        // The value is not drawn by the assignment; the stepped frames let the update run before
        // the texts are read.
        m_Fixture.frames.Step(2);
        // Where no format is registered for the name, its id is expected in its place.
        Assert.Equal(I18N.GetFormat(definition.nameId) ?? definition.nameId, view.m_Title.text);
        Assert.Equal(definition.starCount.ToString(System.Globalization.CultureInfo.InvariantCulture), stars.m_Text.text);

        // Clearing the value after a real class has been shown proves that title, icon and stars
        // are reset, not left from before.
        view.value = null;
        m_Fixture.frames.Step(2);
        Assert.Equal("", view.m_Title.text);
        Assert.Same(fallback, view.m_Icon.sprite);
        Assert.Equal("0", stars.m_Text.text);
    }
}

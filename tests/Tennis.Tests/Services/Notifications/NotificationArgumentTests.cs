/*
 * Checks how PushNotificationManager.GetArgList turns a comma-separated list of keys into texts,
 * with and without an active tournament. One test draws a tournament in a CareerWorld, makes it
 * active and compares the result with values from the same helpers; the other leaves none active
 * and expects placeholders. The active tournament is static state, so Dispose clears it while the
 * world's state still exists.
 */
using DataModel;
using Platform;
using Tennis.Tests.Career;

namespace Tennis.Tests.Services.Notifications;

/// <summary>The texts' arguments that come from the tournament the player is in.</summary>
[Collection(Tests.Game.GameServiceCollection.Name)]
public sealed class NotificationArgumentTests : IDisposable
{
    /// <summary>
    /// The order matters: the arguments come back in the order of these keys, and both tests
    /// compare them by position.
    /// </summary>
    private const string TournamentKeys = "TournamentName,City,RoundName,OpponentName,OpponentCountryCode";

    private readonly CareerWorld m_World = new(npcCount: 100, playerRank: 50);

    public void Dispose()
    {
        Tournaments.SetActiveTournament(null, Tournament.TournamentType.Normal, m_World.state);
        m_World.Dispose();
    }

    [Fact]
    public void TheTournamentKeysAreFilledFromTheActiveTournament()
    {
        Tournament tournament = m_World.Draw(m_World.Definition("ID_CATEGORY_CONFIGURATION_FU"));
        // The round and opponent arguments need a match still to play, so a draw without one fails
        // here and not in the comparison below.
        Assert.NotNull(tournament.GetNextMatchToPlayFor(m_World.player.id));
        Tournaments.SetActiveTournament(tournament, Tournament.TournamentType.Normal, m_World.state);
        Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.Normal);
        DataModelView.TournamentInstance instance = Tournaments.GetActiveTournamentInstance()!;
        DataModelView.PlayerProfile opponent = PlayerHelpers.GetOfficialTournamentCurrentOpponentProfile()!;
        // Written through to the opponent's underlying record before the call, so the last
        // argument can be checked against a fixed "FR".
        opponent._source!.personal.countryCode = "FR";
        using var log = new LogCapture();

        List<string> args = PushNotificationManager.GetArgList(TournamentKeys);

        Assert.Equal(
            [
                PushNotificationManager.Capitalised(instance.tournamentClass!.name),
                PushNotificationManager.Capitalised(QuenaroEngine.I18N.FormatWithoutFix("ID_CITY_" + tournament.definition!.cityId) ?? ""),
                PlayerHelpers.GetCurrentRoundName(instance),
                PlayerHelpers.GetCurrentOpponentName(),
                "FR",
            ], args);
        // A key that could not be filled would log this warning, so its absence shows that no
        // argument is a fallback.
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), m => m.StartsWith("Cant find", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutATournamentEachKeyGivesASpaceAndALogLine()
    {
        using var log = new LogCapture();

        // A missing value still takes its place as a single space, so five keys give five
        // arguments and the positions hold.
        Assert.Equal([" ", " ", " ", " ", " "], PushNotificationManager.GetArgList(TournamentKeys));
        Assert.Equal(TournamentKeys.Split(',').Select(key => "Cant find " + key), log.Messages(LogLevel.Warning).Where(m => m.StartsWith("Cant find", StringComparison.Ordinal)));
    }
}

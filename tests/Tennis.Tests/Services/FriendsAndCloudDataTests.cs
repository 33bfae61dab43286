/*
 * Checks how the server client reads friend entries and cloud copy metadata, how long it holds
 * back repeated requests, and the rules that rank a cloud copy against the device's save and
 * accept a download address. The client tests set a canned reply, send, and step frames until the
 * result is stored or answered. Cooldowns are tested by moving the fixture's clock by hand. The
 * last tests call the static rules directly, with no request sent.
 */
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services;

[Collection(GameServiceCollection.Name)]
public sealed class FriendsAndCloudDataTests : IDisposable
{
    private readonly ServerFixture m_Server = new();

    public void Dispose() => m_Server.Dispose();

    /// <summary>
    /// Where a key appears twice the later value wins, which lets the rows below override a field
    /// by adding it after Friend.
    /// </summary>
    private static Dictionary<string, object?> Entry(string json) => (Dictionary<string, object?>)JsonValues.Parse(json)!;

    /// <summary>
    /// The fields of a valid entry without the braces, so a row can add or override some. Numbers
    /// are sent as texts, and the client insists on that.
    /// </summary>
    private const string Friend = "\"fb_id\":\"42\",\"name\":\"Bo Li\",\"age\":\"23\",\"xp\":\"12\",\"rank\":\"80\",\"tennis_level\":\"1234\",\"gift_index\":\"3\",\"country_id\":\"CN\"";

    /// <summary>
    /// The level arrives in hundredths and is rounded to one decimal: "1234" gives 12.3 and "1235"
    /// gives 12.4. An xp of 12 sent as a number is refused although "12" is accepted.
    /// Personalization must be a text holding a JSON list: a list with a stray 3 in it passes, an
    /// object doesn't.
    /// </summary>
    [Theory]
    [InlineData("{" + Friend + "}", true, 12.3f)]
    [InlineData("{" + Friend + ",\"tennis_level\":\"1235\"}", true, 12.4f)]
    [InlineData("{" + Friend + ",\"xp\":12}", false, 0f)]
    [InlineData("{" + Friend + ",\"rank\":\"eighty\"}", false, 0f)]
    [InlineData("{" + Friend + ",\"personalization\":\"[\\\"hair_1\\\",3]\"}", true, 12.3f)]
    [InlineData("{" + Friend + ",\"personalization\":\"{}\"}", false, 0f)]
    [InlineData("{\"fb_id\":\"42\"}", false, 0f)]
    public void AFriendEntryIsKeptOnlyWhenItsNumbersAreTexts(string json, bool kept, float tennisLevel)
    {
        m_Server.client.UpdateFriendData(Entry(json));
        // The two tables must agree: a refused entry may not leave half a friend behind.
        Assert.Equal(kept, m_Server.client.FriendsInfosBase.ContainsKey("42"));
        Assert.Equal(kept, m_Server.client.FriendsInfosAdditional.ContainsKey("42"));
        if (!kept)
            return;
        FriendInfoBase friend = m_Server.client.FriendsInfosBase["42"];
        Assert.Equal(tennisLevel, friend.TennisLevel, 3);
        Assert.Equal(("Bo Li", 12, 80, 3), (friend.Name, friend.XpLevel, friend.Rank, friend.GiftIndex));
        PlayerProfile profile = m_Server.client.FriendsInfosAdditional["42"];
        Assert.Equal((23, 12, 80, "CN"), (profile.personal.age, profile.currency.experienceLevel, profile.gameplay.rank, profile.personal.countryCode));
    }

    [Fact]
    public void AFriendsSyncFillsTheClubTablesAndHoldsOffWithinTheCooldown()
    {
        m_Server.LoadPlayer();
        // Four entries, of which two survive: 43 has a numeric xp and lacks the other fields, and
        // "junk" isn't an object. Bad entries are skipped without losing the good ones after them.
        m_Server.server.SetJson("/api.php", "{\"code\":\"SUCCESS\",\"content\":[{" + Friend + "},{\"fb_id\":\"43\",\"xp\":7},\"junk\",{"
            + Friend.Replace("\"42\"", "\"44\"") + "}]}");
        m_Server.client.SendGetAllFriendsData(false);
        m_Server.StepUntil(() => m_Server.client.FriendsInfosBase.Count == 2, "friends stored");

        Assert.Equal(["42", "44"], m_Server.client.FriendsInfosBase.Keys.Order());
        Assert.Equal(-1, PersistentData.TennisClubGiftIndexes["42"]);
        Assert.Equal(PersistentData.TennisClubAction.Collect, m_Server.client.FriendsInfosBase["42"].ClubAction);

        // with friends known, a sync starts the club's refresh cooldown: another within it sends nothing
        m_Server.client.SendGetAllFriendsData(false);
        // Sending empties the table at once, before the reply, so readers see no friends while a
        // sync is running.
        Assert.Empty(m_Server.client.FriendsInfosBase);
        m_Server.StepUntil(() => m_Server.client.FriendsInfosBase.Count == 2, "friends stored again");
        m_Server.client.SendGetAllFriendsData(false);
        m_Server.frames.Step(5);
        // Two requests in all: the first sync started with no friends known and so set no
        // cooldown, the second set it, and the third was held back.
        Assert.Equal(2, m_Server.server.requests.Count);
        int cooldown = PlayerHelpers.GetSocialConfigurationValueById(SocialconfigurationID.ID_SOCIAL_CLUB_REFRESH_COOLDOWN);
        // Exactly the cooldown is still too early; the request goes out only one second past it.
        m_Server.game.now += TimeSpan.FromSeconds(cooldown);
        m_Server.client.SendGetAllFriendsData(false);
        m_Server.frames.Step(5);
        Assert.Equal(2, m_Server.server.requests.Count);
        m_Server.game.now += TimeSpan.FromSeconds(1);
        m_Server.client.SendGetAllFriendsData(false);
        m_Server.StepUntilRequests(3);
    }

    [Fact]
    public void AFailedFriendsSyncLeavesTheTablesEmpty()
    {
        m_Server.LoadPlayer();
        // Stores a friend first, so the empty table at the end shows that a failed sync drops old
        // entries and doesn't bring them back.
        m_Server.client.UpdateFriendData(Entry("{" + Friend + "}"));
        m_Server.game.now += TimeSpan.FromSeconds(5);
        m_Server.server.SetJson("/api.php", "{\"code\":\"ERR_X\"}");
        m_Server.client.SendGetAllFriendsData(false);
        m_Server.StepUntilRequests(1);
        Assert.Empty(m_Server.client.FriendsInfosBase);
    }

    private const string Copy = "{\"code\":\"SUCCESS\",\"content\":{\"url\":\"URL\",\"save_data\":{\"fb_id\":\"1000123\",\"name\":\"Ana Ruiz\",\"age\":\"22\",\"xp\":\"9\","
        + "\"rank\":\"120\",\"tennis_level\":\"4567\",\"career\":\"1\",\"season\":\"2\",\"week\":\"5\",\"last_edition_ticks_local\":\"1900000000\"}}}";

    [Fact]
    public void AMetadataReadWithinFiveSecondsMustWait()
    {
        m_Server.LoadPlayer();
        m_Server.server.SetJson("/api.php", Copy);
        var answers = new List<(bool success, string? content, CloudInfoBase? info)>();
        void Answer(bool s, string? c, CloudInfoBase? i) => answers.Add((s, c, i));

        Assert.True(m_Server.client.GetFacebookCloudData(Answer));
        m_Server.StepUntil(() => answers.Count == 1, "first read");
        CloudInfoBase info = answers[0].info!;
        // "4567" becomes 45.7, by the same rounding as a friend's level. The address is passed on
        // as it came, without being checked at this point.
        Assert.Equal((1, 2, 5, 1900000000L, 45.7f, "URL"), (info.Career, info.Season, info.Week, info.LastEditionDate, info.TennisLevel, info.CloudFileUrl));
        Assert.Equal(120, info.CloudPlayerProfile!.gameplay.rank);

        m_Server.game.now += TimeSpan.FromSeconds(3);
        Assert.False(m_Server.client.GetFacebookCloudData(Answer));
        // The refusal is answered during the call itself, so it can be read without stepping a
        // frame.
        Assert.Equal((false, QuenaroServerManager.ErrMustWait, (CloudInfoBase?)null), answers[1]);

        // Now 3 + 2 = 5 seconds after the first read, which is enough: the refused call in between
        // didn't restart the wait.
        m_Server.game.now += TimeSpan.FromSeconds(2);
        Assert.True(m_Server.client.GetFacebookCloudData(Answer));
        m_Server.StepUntil(() => answers.Count == 3, "third read");
        Assert.Equal(2, m_Server.server.requests.Count);
    }

    /// <summary>
    /// An error code is handed on as the content. A success whose copy is missing or unreadable,
    /// such as one with a numeric xp, gives an empty content, and in each case there is no info
    /// object.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":\"ERR_NO_GAMESAVE_FOUND2\",\"content\":\"ERR_NO_GAMESAVE_FOUND2\"}", "ERR_NO_GAMESAVE_FOUND2")]
    [InlineData("{\"code\":\"SUCCESS\",\"content\":{\"url\":\"x\"}}", "")]
    [InlineData("{\"code\":\"SUCCESS\",\"content\":{\"save_data\":{\"xp\":9}}}", "")]
    public void AMetadataReplyWithoutAReadableCopyAnswersAFailure(string reply, string content)
    {
        m_Server.LoadPlayer();
        m_Server.server.SetJson("/api.php", reply);
        (bool success, string? content, CloudInfoBase? info)? answer = null;
        m_Server.client.GetFacebookCloudData((s, c, i) => answer = (s, c, i));
        m_Server.StepUntil(() => answer is not null, "answer");
        Assert.Equal((false, content, (CloudInfoBase?)null), answer);
    }

    /// <summary>
    /// Progress decides first: week 12 edited at 100 is newer than the device's week 11 edited at
    /// 500. The edition time counts only at equal progress, where a tie at 500 makes the cloud copy
    /// the older one and 501 doesn't.
    /// </summary>
    [Theory]
    // cloud (career, season, week, edition) against the device's save (season 3, week 11 of career 1, edited at 500)
    [InlineData(1, 3, 10, 900, true)]
    [InlineData(1, 3, 12, 100, false)]
    [InlineData(2, 1, 1, 100, false)]
    [InlineData(1, 3, 11, 500, true)]
    [InlineData(1, 3, 11, 501, false)]
    public void TheCloudCopyIsOlderByProgressThenByEditionTime(int career, int season, int week, long edition, bool older)
    {
        var current = new GameState { currentCareer = 1, currentSeason = 3, currentWeek = 11 };
        current.operationStatus.editionTimestamp = 500;
        Assert.Equal(older, CloudConflictRule.IsCloudCopyOlder(QuenaroConstants.ProgressKey(career, season, week), edition, current));
    }

    [Fact]
    public void AnEmptyOrMissingCopyIsOlderAndNoCurrentStateMakesAnyCopyOlder()
    {
        var current = new GameState { currentCareer = 1, currentSeason = 1, currentWeek = 2 };
        Assert.True(CloudConflictRule.IsCloudCopyOlder(null, current));
        // A state with a career but no season or week counts as empty, so even career 5 doesn't
        // make it newer.
        Assert.True(CloudConflictRule.IsCloudCopyOlder(new GameState { currentCareer = 5 }, current));
        // Season 0 alone doesn't make a copy empty: both states are at season 0 here, so week 5
        // beats week 4.
        Assert.False(CloudConflictRule.IsCloudCopyOlder(new GameState { currentCareer = 1, currentSeason = 0, currentWeek = 5 }, new GameState { currentCareer = 1, currentWeek = 4 }));
        // With no current state the answer is "older" whatever the copy's progress key.
        Assert.True(CloudConflictRule.IsCloudCopyOlder(50000, 0, null));
    }

    /// <summary>
    /// Scheme, host and port must match one of the endpoints. Letter case in the host and the path
    /// don't matter, so API.EXAMPLE.COM/other/path passes while plain http or port 8443 fails. The
    /// list also holds an empty and an unreadable entry, which must neither throw nor match the
    /// empty address.
    /// </summary>
    [Theory]
    [InlineData("https://api.example.com/copy.save", true)]
    [InlineData("https://API.EXAMPLE.COM/other/path", true)]
    [InlineData("https://evil.example.net/copy.save", false)]
    [InlineData("http://api.example.com/copy.save", false)]
    [InlineData("https://api.example.com:8443/copy.save", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    public void AnAddressFromAReplyMustBeOneOfOurEndpoints(string url, bool allowed)
        => Assert.Equal(allowed, ServerAddress.IsReplyAddressAllowed(url, ["https://api.example.com/api.php", "", "not an address"]));
}

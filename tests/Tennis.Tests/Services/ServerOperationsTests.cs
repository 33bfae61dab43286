/*
 * Checks what each server operation of QuenaroServerManager posts, and how the game reacts to the
 * replies about server time and user creation. ServerFixture supplies the game, one loopback
 * server for all endpoints and the client. Tests load a player where the form needs one, send an
 * operation, step until the expected number of requests has arrived and decode the recorded forms.
 * A table describes path, field order and sending call for each operation, and one theory runs
 * through it; the remaining tests cover timing, replies and the order of the user data.
 */
using Platform;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services;

[Collection(GameServiceCollection.Name)]
public sealed class ServerOperationsTests : IDisposable
{
    // "U" stands for the user parameters, "G" for the live-operations caller's game data
    private const string U = "U", G = "G", C = "C";

    /// <summary>
    /// Built anew for each test case, so request counts start from zero and Request(0) is the first
    /// post of that case.
    /// </summary>
    private readonly ServerFixture m_Server = new();

    public void Dispose() => m_Server.Dispose();

    /// <summary>
    /// Only the key is passed as theory data, and the test looks up the rest, including the
    /// delegate. Being computed on access, the property can stand above the dictionary it reads.
    /// </summary>
    public static TheoryData<string> Operations => new(s_Operations.Keys);

    /// <summary>
    /// The first word of a key is the code the form must carry; a word after a space only tells
    /// apart variants of one code, as in "update_data user" and "update_data game". Fields are
    /// listed in the order they are posted, with U, C and G each standing for a group of names that
    /// the test fills in.
    /// </summary>
    private static readonly Dictionary<string, (string path, string[] fields, Action<ServerFixture> send)> s_Operations = new()
    {
        ["get_server_time"] = ("/time/api.php", ["code", "device_uuid"], s =>
        {
            // Time requests are limited by the game clock, so it is moved past thirty seconds
            // first; otherwise nothing might be sent and the test would wait in vain.
            s.game.now += TimeSpan.FromSeconds(31);
            s.client.SendGetServerTimeRequest();
        }),
        ["sync_liveops"] = ("/sync.php", ["code", "quenaro_id", C, G, "device_os_category", "password"],
            s => s.client.SendServerLiveopsUpdateRequest((_, _, _) => { }, [new("level", "7")], false)),
        ["create_user"] = ("/api.php", ["code", "quenaro_id", "fb_id", "fb_email", "fb_name", "password"],
            s => s.client.SendCreatQuenaroUser("facebook", ServerFixture.FacebookId, "ana@example.com", "Ana Ruiz")),
        ["update_data user"] = ("/api.php", ["code", "quenaro_id", "user_data", "password"],
            s => s.client.SendUpdateQuenaroUser("facebook", ServerFixture.FacebookId, "ana@example.com", "Ana Ruiz")),
        ["update_data game"] = ("/api.php", ["code", "quenaro_id", "game_data", "password"], s => s.client.SendQuenaroUserData()),
        ["sync_friends_data all"] = ("/api.php", ["code", "quenaro_id", "friends_fb_ids", "password"], s => s.client.SendGetAllFriendsData(false)),
        ["sync_friends_data one"] = ("/api.php", ["code", "quenaro_id", "friends_fb_ids", "password"], s => s.client.SendUpdateFriendData("42", () => { })),
        ["incr_gift"] = ("/api.php", ["code", "quenaro_id", "friend_fb_id", "password"], s => s.client.SendIncrementGift("42")),
        ["get_cloud_save_data"] = ("/api.php", ["code", "quenaro_id", "password"], s => s.client.GetFacebookCloudData((_, _, _) => { })),
        ["upload_cloud_save"] = ("/api.php", ["code", "cloud_file", "quenaro_id", "password", "user_data", "game_data"], s => s.client.SendFacebookCloudData((_, _) => { })),
        ["download_cloud_save"] = ("/cloud/copy.save", ["code", U, "quenaro_id", "password"],
            s => s.client.DownloadAndRestoreCloudSaveData(s.server.root + "cloud/copy.save")),
        ["upload_game_save"] = ("/upload.php", ["code", "share_image", "quenaro_id", "password", U, "crash_report"], s => s.client.UploadSaveToSupport((_, _, _) => { })),
        ["upload_game_save_email"] = ("/upload.php", ["code", "quenaro_id", "user_email", U, "password"], s => s.client.SendUserMail("ana@example.com")),
        ["get_save_file_url"] = ("/upload.php", ["quenaro_id", "password", "code", U], s => s.client.GetSaveFileURL((_, _, _) => { })),
        ["download_game_save"] = ("/support/prepared.save", ["code", U, "quenaro_id", "password"],
            s => s.client.DownloadSaveFile(null, null, s.server.root + "support/prepared.save", QuenaroServerManager.DownloadSaveRequestCode.download_game_save)),
        ["download_game_save_ok"] = ("/upload.php", ["quenaro_id", "password", "code", U], s => s.client.SendServerSaveIsDownloaded()),
        ["download_game_save_used"] = ("/upload.php", ["code", "quenaro_id", U, "password"], s => s.client.SendServerSaveIsUsed()),
        ["get_code_reward"] = ("/sync.php", ["quenaro_id", "password", "code_reward_id", "code", U], s => s.client.GetCodeStatus((_, _, _) => { }, "WELCOME")),
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void EachOperationPostsItsFieldsInOrderWithItsPassword(string operation)
    {
        (string path, string[] expected, Action<ServerFixture> send) = s_Operations[operation];
        // Gives the current game a server id and a Facebook identity, from which the forms are
        // filled.
        m_Server.LoadPlayer();
        var facebook = new FacebookManager(new LocalSocialNetwork("{}"));
        // The friends operations need ids to send. The manager is a static instance, so it is
        // cleared again even when sending fails.
        facebook.AllFacebookFriendsIds.AddRange(["42", "43"]);
        FacebookManager.Instance = facebook;
        try
        {
            send(m_Server);
            m_Server.StepUntilRequests(1);
        }
        finally
        {
            FacebookManager.Instance = null;
        }

        (string posted, string body) = m_Server.Request(0);
        Assert.Equal(path, posted);
        List<(string name, string value)> fields = ServerFixture.Fields(body);
        // user parameters without a value are left out (some operations also leave out empty ones)
        List<KeyValuePair<string, string?>> user = ServerForm.UserParameters(), common = [];
        AppAnalytics.AddCommonUserData(common, withFacebook: true);
        // The expected names come from the same helpers that supply the game's parameters, so a
        // new parameter needs no change here. Those without a value are not expected in the form.
        string[] userParameters = user.Where(p => !string.IsNullOrEmpty(p.Value)).Select(p => p.Key).ToArray();
        string[] commonParameters = common.Where(p => !string.IsNullOrEmpty(p.Value)).Select(p => p.Key).ToArray();
        HashSet<string> emptyUser = user.Concat(common).Where(p => string.IsNullOrEmpty(p.Value)).Select(p => p.Key).ToHashSet();
        // Expands the placeholders in place: "code", U, "quenaro_id", "password" becomes code,
        // each user parameter with a value, quenaro_id, password.
        string[] names = expected.SelectMany(name => name switch { U => userParameters, C => commonParameters, G => ["level"], _ => [name] }).ToArray();
        // An empty posted field is ignored only if it is a known parameter without a value, so
        // operations that send such fields and those that omit them both pass. Other empty fields
        // still count, such as a file part, for which Fields gives no value.
        Assert.Equal(names, fields.Where(f => !(emptyUser.Contains(f.name) && f.value.Length == 0)).Select(f => f.name));
        // For "sync_friends_data one" this compares the posted code with "sync_friends_data".
        Assert.Equal(operation.Split(' ')[0], ServerFixture.Value(fields, "code"));
        if (names.Contains("password"))
        {
            string password = ServerFixture.Value(fields, "password");
            Assert.Matches("^[0-9a-f]{128}$", password);
            // Computed from the id in the form itself, so a password made for a different id than
            // the one posted would fail.
            Assert.Equal(m_Server.client.GetPostRequestPassword(ServerFixture.Value(fields, "quenaro_id")), password);
        }
    }

    /// <summary>
    /// The calls come at about 0, 30.5, 31.5 and 31.5 seconds of game time and must lead to one
    /// request in all.
    /// </summary>
    [Fact]
    public void TheServerTimeIsAskedAtMostEveryThirtySeconds()
    {
        m_Server.client.SendGetServerTimeRequest();
        m_Server.game.now += TimeSpan.FromSeconds(30.5);
        m_Server.client.SendGetServerTimeRequest();
        m_Server.game.now += TimeSpan.FromSeconds(1);
        m_Server.client.SendGetServerTimeRequest();
        m_Server.client.SendGetServerTimeRequest();
        m_Server.StepUntilRequests(1);
        // Further frames give a surplus request time to arrive before the count is checked.
        m_Server.frames.Step(10);
        Assert.Single(m_Server.server.requests);
    }

    [Fact]
    public void TheServerTimeArrivesInTheContent()
    {
        // The code is not SUCCESS here, yet the content has to be taken as the time.
        m_Server.server.SetJson("/time/api.php", "{\"code\":\"TIME\",\"content\":\"2031-02-03T04:05:06Z\"}");
        m_Server.game.now += TimeSpan.FromSeconds(31);
        m_Server.client.SendGetServerTimeRequest();
        m_Server.StepUntil(() => PersistentData.LastServerTime is not null, "server time");
        // Converting to UTC first keeps the date independent of the machine's time zone.
        Assert.Equal(new DateTime(2031, 2, 3), PersistentData.LastServerTime!.Value.ToUniversalTime().Date);
    }

    /// <summary>
    /// A user who already exists counts as created, but only SUCCESS leads to a save. Any other
    /// error leaves the mark unset, and no game data follows.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":\"SUCCESS\"}", true, true)]
    [InlineData("{\"code\":\"ERR_USER_ALREADY_EXISTS\",\"content\":\"ERR_USER_ALREADY_EXISTS\"}", true, false)]
    [InlineData("{\"code\":\"ERR_OTHER\"}", false, false)]
    public void AUserCreationMarksTheUserAndSavesOnlyOnSuccess(string reply, bool created, bool saved)
    {
        m_Server.LoadPlayer();
        // LoadPlayer sets this mark, so it is cleared in memory to let the reply decide it.
        Tennis.Game.currentGameState!.socialInfo!.quenaroUserCreated = false;
        m_Server.server.SetJson("/api.php", reply);
        // LoadPlayer has already saved once. Moving the clock ten seconds makes a later save carry
        // a different stamp, which is how the last check detects it.
        m_Server.game.now += TimeSpan.FromSeconds(10);
        m_Server.client.SendCreatQuenaroUser("facebook", ServerFixture.FacebookId, "ana@example.com", "Ana Ruiz");
        // a created user is sent his game data next
        m_Server.StepUntilRequests(created ? 2 : 1);
        m_Server.frames.Step(5);

        Assert.Equal(created, Tennis.Game.currentGameState!.socialInfo!.quenaroUserCreated);
        Assert.Equal(ServerFixture.ServerId, Tennis.Game.currentGameState.socialInfo.quenaroId);
        Assert.Equal(created ? 2 : 1, m_Server.server.requests.Count);
        // a save stamps the file with the clock's time
        long edition = UserData.Read<DataModel.GameState>(GameServiceFixture.SavePath(GameServiceFixture.SaveId)).operationStatus.editionTimestamp;
        Assert.Equal(saved, edition == QuenaroEngine.Timestamp.Now);
    }

    /// <summary>
    /// The update is answered with an unknown user. With a name, a create_user request follows;
    /// with an empty name the client stops after the first.
    /// </summary>
    [Theory]
    [InlineData("Ana Ruiz", 2)]
    [InlineData("", 1)]
    public void AnUnknownUserIsCreatedAgainOnlyWithAFullIdentity(string name, int requests)
    {
        m_Server.LoadPlayer();
        m_Server.server.SetJson("/api.php", "{\"code\":\"ERR_USER_NOT_FOUND\",\"content\":\"ERR_USER_NOT_FOUND\"}");
        m_Server.client.SendUpdateQuenaroUser("facebook", ServerFixture.FacebookId, "ana@example.com", name);
        m_Server.StepUntilRequests(requests);
        // The creation gets the same error reply, so these frames also show that it does not start
        // another round.
        m_Server.frames.Step(10);
        Assert.Equal(requests, m_Server.server.requests.Count);
        if (requests == 2)
            Assert.Equal("create_user", ServerFixture.Value(ServerFixture.Fields(m_Server.Request(1).body), "code"));
    }

    [Fact]
    public void TheUserUpdateCarriesTheIdentityThenTheUserThenTheGameData()
    {
        m_Server.LoadPlayer();
        m_Server.client.SendUpdateQuenaroUser("facebook", ServerFixture.FacebookId, "ana@example.com", "Ana Ruiz");
        m_Server.StepUntilRequests(1);
        string userData = ServerFixture.Value(ServerFixture.Fields(m_Server.Request(0).body), "user_data");
        // EnumerateObject keeps the order of the document, so positions in this list are the order
        // in which the keys were sent.
        List<string> keys = System.Text.Json.JsonDocument.Parse(userData).RootElement.EnumerateObject().Select(p => p.Name).ToList();
        Assert.Equal(["fb_id", "fb_email", "fb_name"], keys.Take(3));
        // IndexOf gives -1 for a missing key, so this check and the next also fail when
        // device_model or xp_level is absent.
        Assert.True(keys.IndexOf("device_model") > 2, string.Join(",", keys));
        Assert.True(keys.IndexOf("xp_level") > keys.IndexOf("device_model"), string.Join(",", keys));
        Assert.Contains("rank", keys);
    }
}

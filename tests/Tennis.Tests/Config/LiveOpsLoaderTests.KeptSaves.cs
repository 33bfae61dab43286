/*
 * Tests what the start-up does with a save it refuses to load. Up to three copies of a game are
 * written, Spoil damages some of them on disk, and a loader is stepped until it either asks a
 * keptSaveQuestion or dispatches the boot. The answer, where there is a question, decides which
 * week the game goes on from. Whatever the answer, the refused bytes must turn up unchanged in
 * KeptSaves.folder, even after the next save has been written.
 */
using _GameConfiguration;
using DataModel;
using Tennis.Tests.Game;

namespace Tennis.Tests.Config;

// A refused save is kept aside byte for byte, and the player decides what goes on.
public sealed partial class LiveOpsLoaderTests
{
    /// <summary>
    /// The order counts: the main save comes first, and the tests pick it with Take(1) and the
    /// backups with Skip(1).
    /// </summary>
    private static readonly string[] s_Copies = [GameServiceFixture.SaveId, QuenaroConstants.BackupCommonFileName, QuenaroConstants.CloudFileName];

    /// <summary>
    /// The test chooses which copies are damaged and Spoil how. A new value without a case in Spoil
    /// would leave the file as it was, and by default only the main save is hit.
    /// </summary>
    public enum Damage { Garbage, Truncated, ChecksumCharacter, NewerProfileType, MainGoneBackupsGarbage }

    // damage to the main save (or, for a newer version, to every copy), the weeks of main and backups (0: no backups),
    // the question asked, the answer given, and the week the game goes on from (0: a new career)
    public static TheoryData<string, Damage, int, int, KeptSaveQuestion.Kind?, KeptSaveQuestion.Answer, int> RefusedSaves() => new()
    {
        { "unreadable, no backups: told, then a new career", Damage.Garbage, 10, 0, KeptSaveQuestion.Kind.Unreadable, KeptSaveQuestion.Answer.Other, 0 },
        { "a newer version wrote every copy", Damage.NewerProfileType, 10, 10, KeptSaveQuestion.Kind.NewerVersion, KeptSaveQuestion.Answer.Other, 0 },
        { "a changed checksum: the player keeps week 20", Damage.ChecksumCharacter, 20, 10, KeptSaveQuestion.Kind.RefusedOrBackup, KeptSaveQuestion.Answer.RefusedSave, 20 },
        { "a changed checksum: the player takes the backup", Damage.ChecksumCharacter, 20, 10, KeptSaveQuestion.Kind.RefusedOrBackup, KeptSaveQuestion.Answer.Other, 10 },
        { "a changed checksum, no backups: the player keeps it", Damage.ChecksumCharacter, 20, 0, KeptSaveQuestion.Kind.RefusedOrNewCareer, KeptSaveQuestion.Answer.RefusedSave, 20 },
        { "unreadable with backups: restored without a question", Damage.Garbage, 20, 10, null, KeptSaveQuestion.Answer.None, 10 },
        { "truncated with backups: restored without a question", Damage.Truncated, 20, 10, null, KeptSaveQuestion.Answer.None, 10 },
        { "no main save and unreadable backups: told", Damage.MainGoneBackupsGarbage, 20, 10, KeptSaveQuestion.Kind.Unreadable, KeptSaveQuestion.Answer.Other, 0 },
    };

    /// <summary>
    /// A changed checksum leaves a save that can still be read, so there is a choice: with main at
    /// week 20 and backups at week 10, RefusedSave goes on from 20 and Other from 10. Garbage or a
    /// truncated file leaves nothing to choose, so the backup of week 10 is restored without a
    /// question. With no readable copy at all the question is only a notice, and a new career
    /// follows.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefusedSaves))]
    public void ARefusedSaveIsKeptAsideAndThePlayerDecides(string name, Damage damage, int mainWeek, int backupWeek,
        KeptSaveQuestion.Kind? asked, KeptSaveQuestion.Answer answer, int goesOnFrom)
    {
        ServerSettings.current = new ServerSettings();
        m_Fixture.services.AddComponent<_Tournaments.TournamentsHost>();
        // A backup week of 0 empties this sequence, so no backup is written.
        foreach (string id in s_Copies.Skip(1).Where(_ => backupWeek > 0))
            Assert.True(UserData.WriteGameInFile(id, GameServiceFixture.PlayedState(season: 2, week: backupWeek), null, ""));
        Assert.True(UserData.WriteGameInFile(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(season: 2, week: mainWeek), null, ""));
        IEnumerable<string> spoiled = damage switch
        {
            Damage.NewerProfileType => s_Copies,
            Damage.MainGoneBackupsGarbage => s_Copies.Skip(1),
            _ => s_Copies.Take(1),
        };
        if (damage == Damage.MainGoneBackupsGarbage)
            File.Delete(GameServiceFixture.SavePath(GameServiceFixture.SaveId));
        // ToDictionary runs the query at once, so the files are spoiled here, before the loader
        // starts. Copies that do not exist are passed over, and the values are the damaged bytes,
        // which is what must be kept.
        Dictionary<string, byte[]> refused = spoiled.Where(id => File.Exists(GameServiceFixture.SavePath(id)))
            .ToDictionary(id => id, id => Spoil(GameServiceFixture.SavePath(id), damage));

        // The time-out is far beyond what the stepped frames can use up, so the loader does not
        // give up while the test waits.
        LiveOpsUpdateManager loader = Loader(timeout: 1e9);
        loader.StartUpdate();
        // Either event ends the wait: the cases without a question go straight on to the boot.
        m_Fixture.frames.StepUntil(() => loader.keptSaveQuestion is not null || m_Routes.Count > 0, "a question or the boot", 2_000_000);
        Assert.Equal(asked, loader.keptSaveQuestion?.kind);
        if (loader.keptSaveQuestion is { } question)
        {
            Assert.False(string.IsNullOrEmpty(KeptSavePopup.BodyText(question)), name);
            question.Give(answer);
        }
        m_Fixture.frames.StepUntil(() => loader.liveopsCurrentState == LiveOpsUpdateManager.LiveopsState.Done && m_Routes.Count > 0, "boot dispatched", 2_000_000);
        m_Fixture.frames.Step(30);

        // No game state is loaded when a new career is to begin, and that counts as week 0.
        Assert.Equal(goesOnFrom, Tennis.Game.currentGameState?.currentWeek ?? 0);
        // told once: the question names the copy, and a restore without one has its popup
        Assert.Equal(asked is null && goesOnFrom > 0, PersistentData.BackupPopupToShow);
        // the first save that follows (the new career's, or the one going on) leaves every refused file as it was
        Assert.True(UserData.WriteGameInFile(GameServiceFixture.SaveId, Tennis.Game.currentGameState ?? GameServiceFixture.PlayedState(season: 1, week: 3), null, ""));
        // The checksum files lie beside the kept saves under similar names and are left out.
        byte[][] kept = Directory.GetFiles(KeptSaves.folder, "*.save.*").Where(f => !f.Contains(".sum.")).Select(File.ReadAllBytes).ToArray();
        foreach ((string id, byte[] bytes) in refused)
            Assert.True(kept.Any(k => k.AsSpan().SequenceEqual(bytes)), $"{name}: {id} is kept");
        // no older copy took the place of the one going on
        if (goesOnFrom > 0)
            Assert.Equal(goesOnFrom, UserData.LoadSavegame(GameServiceFixture.SaveId)!.currentWeek);
    }

    [Fact]
    public void AQuestionLeftUnansweredIsAskedAgainAtTheNextStart()
    {
        ServerSettings.current = new ServerSettings();
        m_Fixture.services.AddComponent<_Tournaments.TournamentsHost>();
        foreach (string id in s_Copies.Skip(1))
            Assert.True(UserData.WriteGameInFile(id, GameServiceFixture.PlayedState(season: 2, week: 10), null, ""));
        Assert.True(UserData.WriteGameInFile(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(season: 2, week: 20), null, ""));
        Spoil(GameServiceFixture.SavePath(GameServiceFixture.SaveId), Damage.ChecksumCharacter);

        LiveOpsUpdateManager first = Loader(timeout: 1e9);
        first.StartUpdate();
        m_Fixture.frames.StepUntil(() => first.keptSaveQuestion is not null, "the question", 2_000_000);
        // the game ends while it asks
        Restart();
        LiveOpsUpdateManager next = Loader(timeout: 1e9);
        next.StartUpdate();
        m_Fixture.frames.StepUntil(() => next.keptSaveQuestion is not null || m_Routes.Count > 0, "a question or the boot", 2_000_000);

        Assert.Equal(KeptSaveQuestion.Kind.RefusedOrBackup, next.keptSaveQuestion?.kind);
        // The question carries the refused save itself, read again from disk by the second loader,
        // and not the backup of week 10.
        Assert.Equal(20, next.keptSaveQuestion!.refused?.currentWeek);
        next.keptSaveQuestion.Give(KeptSaveQuestion.Answer.RefusedSave);
        m_Fixture.frames.StepUntil(() => next.liveopsCurrentState == LiveOpsUpdateManager.LiveopsState.Done && m_Routes.Count > 0, "boot dispatched", 2_000_000);
        Assert.Equal(20, Tennis.Game.currentGameState?.currentWeek);
        Assert.Equal(20, UserData.LoadSavegame(GameServiceFixture.SaveId)!.currentWeek);
        // Two starts have refused the same save, yet one kept copy is enough: the second start
        // must not add another.
        Assert.Single(Directory.GetFiles(KeptSaves.folder, GameServiceFixture.SaveId + ".save.*").Where(f => !f.Contains(".sum.")));
    }

    [Fact]
    public void ANoticeCannotGoOnWithASaveItCouldNotRead()
    {
        var question = new KeptSaveQuestion(KeptSaveQuestion.Kind.Unreadable);
        // An unreadable save cannot be gone on with, so this answer is ignored and the question
        // stays open for the next one.
        question.Give(KeptSaveQuestion.Answer.RefusedSave);
        question.Give(KeptSaveQuestion.Answer.Other);
        Assert.Equal(KeptSaveQuestion.Answer.Other, question.answer);
    }

    // spoils the file and gives the bytes it holds then
    private static byte[] Spoil(string path, Damage damage)
    {
        byte[] bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case Damage.Garbage or Damage.MainGoneBackupsGarbage:
                File.WriteAllBytes(path, [0xFF, 0xFF, 0xFF, 0xFF, 0x0F]);
                break;
            case Damage.Truncated:
                // The checksum file is left alone, so it belongs to the full file and not to this
                // half.
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case Damage.ChecksumCharacter:
                string sum = path + UserData.ChecksumExtension;
                byte[] text = File.ReadAllBytes(sum);
                // Turns an 'a' into a 'b' and any other character into an 'a', so the character is
                // sure to change. The save file itself stays whole, and its bytes are what the
                // method returns.
                text[3] = (byte)(text[3] == (byte)'a' ? 'b' : 'a');
                File.WriteAllBytes(sum, text);
                break;
            case Damage.NewerProfileType:
                // every PlayerProfileId of the player (id "player", type 1) gets a type this version does not know
                byte[] id = [0x0A, 0x06, .. "player"u8, 0x10, 0x01];
                int patched = 0;
                // The pattern is 10 bytes long and its last byte is the type. Overwriting that
                // byte with 9 means the place no longer matches, so a search from the start finds
                // the next one and the loop ends. One byte replaces one byte, so nothing else in
                // the file moves.
                for (int at = bytes.AsSpan().IndexOf(id); at >= 0; at = bytes.AsSpan().IndexOf(id))
                {
                    bytes[at + id.Length - 1] = 9;
                    patched++;
                }
                // Without a match the file would stay valid and the case would test nothing.
                Assert.True(patched > 0);
                File.WriteAllBytes(path, bytes);
                // The old checksum would not fit the patched bytes, and the case would become one
                // of a changed checksum instead of an unknown type.
                File.Delete(path + UserData.ChecksumExtension);
                break;
        }
        // Read again from disk, because after garbage or truncation the array still holds the
        // bytes from before the damage.
        return File.ReadAllBytes(path);
    }
}

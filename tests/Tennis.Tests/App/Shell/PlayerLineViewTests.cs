/*
 * Checks what a player line shows for a profile: its texts, its country flag, and the body and
 * portrait added to it. Each test builds a line under the shell fixture's root, attaches just the
 * parts it looks at, assigns a profile to value and steps a frame before reading the result.
 * Changes made afterwards to the view's settings or to the assigned profile are applied by calling
 * PerformUpdate.
 */
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.Game;

namespace Tennis.Tests.App.Shell;

[Collection(GameServiceCollection.Name)]
public sealed class PlayerLineViewTests : IDisposable
{
    private readonly AppShellFixture m_Shell = new();

    public void Dispose() => m_Shell.Dispose();

    [Fact]
    public void AProfileFillsItsPartsAndNoProfileBlanksThemButTheExperienceLevel()
    {
        var line = new GameObject("Line", m_Shell.root);
        line.AddComponent<RectTransform>();
        global::UI.PlayerLineView view = line.AddComponent<global::UI.PlayerLineView>();
        Text Part(string name) => new GameObject(name, line).AddComponent<Text>();
        view.m_DisplayName = Part("Name");
        view.m_RankText = Part("Rank");
        view.m_ExperienceLevelText = Part("Level");
        view.m_DisplayRank = true;
        var player = new PlayerProfile();
        player.personal.firstName = "Ada";
        player.personal.lastName = "Volley";
        player.gameplay.rank = 42;
        player.currency.experienceLevel = 7;
        player.id.type = ProfileType.PLAYABLE;

        view.value = player;
        m_Shell.frames.Step();
        // Only the end is compared: the rank follows the name while m_DisplayRank is on, and the
        // way the name itself is written is left open.
        Assert.EndsWith(" r:42", view.m_DisplayName.text);
        Assert.Equal(("42", "7"), (view.m_RankText.text, view.m_ExperienceLevelText.text));

        // where no caption stands beside it the rank says what it is, and an unranked player says so
        view.m_RankAsLine = true;
        // The profile is still the same object, so nothing is assigned again and the update is
        // asked for directly.
        view.PerformUpdate();
        Assert.Equal(ShellText.Get("ID_SHELL_RANK", "42"), view.m_RankText.text);
        player.gameplay.rank = 0;
        view.PerformUpdate();
        Assert.Equal(ShellText.Get("ID_SHELL_UNRANKED"), view.m_RankText.text);

        view.value = null;
        m_Shell.frames.Step();
        // Name and rank are emptied, while the level keeps the 7 written for the profile that has
        // gone.
        Assert.Equal(("", "", "7"), (view.m_DisplayName.text, view.m_RankText.text, view.m_ExperienceLevelText.text));
    }

    [Fact]
    public void AKitFlagShowsThePlayersCountryWithoutTheSpriteService()
    {
        var line = new GameObject("Line", m_Shell.root);
        line.AddComponent<RectTransform>();
        global::UI.PlayerLineView view = line.AddComponent<global::UI.PlayerLineView>();
        // Starts as another country's flag, so ESP can only have come from the profile.
        view.m_FlagImage = Tennis.Kit.Flag(line, "FRA");
        var player = new PlayerProfile();
        player.personal.countryCode = "ESP";
        player.id.type = ProfileType.PLAYABLE;
        // Capturing starts before the profile is assigned, so a complaint logged during the
        // assignment or the frame after it is caught.
        using var log = new LogCapture();

        view.value = player;
        m_Shell.frames.Step();

        Assert.Equal(KitArt.Flag("ESP"), view.m_FlagImage.GetComponent<ArtImage>()!.art);
        Assert.DoesNotContain(log.Lines, l => l.Contains("unavailable service: Sprites", StringComparison.Ordinal));
    }

    [Fact]
    public void ThePlayersBodyShowsUnderHisPortraitAndAnEmptyProfileHidesBoth()
    {
        var line = new GameObject("Line", m_Shell.root);
        line.AddComponent<RectTransform>();
        global::UI.PlayerLineView view = line.AddComponent<global::UI.PlayerLineView>();
        PlayerBodyCreation body = view.AddBody(line);
        PortraitCreation portrait = view.AddPortrait(line);
        var player = new PlayerProfile();
        player.id.type = ProfileType.PLAYABLE;

        view.value = player;
        m_Shell.frames.Step();
        Assert.True(body.gameObject.activeSelf && portrait.gameObject.activeSelf);
        Assert.Equal("portraits/ID_PLAYER_ARMS_WHITE", body.m_ArmsImage!.GetComponent<ArtImage>()!.art);

        // Not null this time but a profile with nothing filled in, not even its type: it has to
        // hide the parts just as a missing player would.
        view.value = new PlayerProfile();
        m_Shell.frames.Step();
        Assert.False(body.gameObject.activeSelf || portrait.gameObject.activeSelf, "no body without a player");
    }
}

/*
 * Drives the NPC debug screens through their public methods and checks the labels, lists and logs
 * they leave behind. Most tests first stand up a CareerWorld or LiveEventWorld, because the tools
 * are handed no reference to it and read the shared game state instead. A tool is then put on a
 * bare game object, its labels are wired by hand, and its fields are read back after each call.
 * Sharing one xUnit collection keeps these tests from running beside others that use the same game
 * state.
 */
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.Career;
using Tennis.Tests.Economy.LiveEvents;
using Tennis.Tests.Game;
using UI;

namespace Tennis.Tests.Tools;

/// <summary>The NPC browser in career and event mode, the NPC generator and the starting-field view.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class NpcDebugToolsTests
{
    private const int NpcCount = 20;
    private const int PlayerRank = 7;

    /// <summary>
    /// Returns the browser with its four labels wired but its list not yet filled, so a test must
    /// still call Initialize or InitializeEvent, once its world stands, before it steps.
    /// </summary>
    private static NPCDebugManager Browser()
    {
        var holder = new GameObject("Browser");
        NPCDebugManager browser = holder.AddComponent<NPCDebugManager>();
        browser.m_NpcName = new GameObject("Name", holder).AddComponent<Text>();
        browser.m_NpcRank = new GameObject("Rank", holder).AddComponent<Text>();
        browser.m_NpcLevel = new GameObject("Level", holder).AddComponent<Text>();
        browser.m_NpcWinTag = new GameObject("WinTag", holder).AddComponent<Text>();
        return browser;
    }

    /// <summary>
    /// In career mode actualRank is a ranking position counted from 1, and a step that would leave
    /// the ranking changes nothing.
    /// </summary>
    [Fact]
    public void TheCareerBrowserStepsByRankingPositionAndStopsAtBothEnds()
    {
        using var world = new CareerWorld(NpcCount, PlayerRank);
        NPCDebugManager browser = Browser();

        browser.Initialize();
        // every NPC, then the managed player
        Assert.Equal(NpcCount + 1, browser.listNPCs.Count);
        // The player closes the list although he ranks 7th, so the list's order is not the
        // ranking's and a position can't serve as an index into it.
        Assert.Equal(ProfileType.PLAYABLE, browser.listNPCs[^1].id.type);
        Assert.Equal((1, "#1"), (browser.actualRank, browser.m_NpcRank!.text));
        Assert.StartsWith("Tennis level ", browser.m_NpcLevel!.text);
        Assert.Equal("No win tag", browser.m_NpcWinTag!.text);

        browser.PreviousRank(1);
        Assert.Equal(1, browser.actualRank);
        // With 20 NPCs and the player the last position is 21, so the step to 22 is refused; going
        // back 10 from there gives 11, which is NpcCount - 9.
        browser.SetRank(NpcCount + 1);
        browser.NextRank(1);
        Assert.Equal(NpcCount + 1, browser.actualRank);
        browser.PreviousRank(10);
        Assert.Equal(NpcCount - 9, browser.actualRank);
        Assert.Equal("#" + (NpcCount - 9), browser.m_NpcRank.text);
    }

    [Fact]
    public void AtHisPositionTheBrowserShowsTheManagedPlayer()
    {
        using var world = new CareerWorld(NpcCount, PlayerRank);
        world.player.personal.firstName = "Rafa";
        world.player.personal.lastName = "Volley";
        NPCDebugManager browser = Browser();
        browser.Initialize();

        // Position 7 must lead to the player through the ranking, since he stands last in the
        // list. The next step also proves that the "Player : " prefix goes when the name is
        // written again.
        browser.SetRank(PlayerRank);

        Assert.Same(world.player, browser.value);
        Assert.StartsWith("Player : ", browser.m_NpcName!.text);
        Assert.Contains("Volley", browser.m_NpcName.text);
        browser.NextRank(1);
        Assert.DoesNotContain("Player", browser.m_NpcName.text);
    }

    /// <summary>
    /// The gap at 4 is made after Initialize, so the list still holds all 21 profiles, as the
    /// logged count shows, while the ranking no longer leads to one of them. The browser must find
    /// the profile before it changes its rank or labels.
    /// </summary>
    [Fact]
    public void APositionNobodyHoldsIsLoggedAndLeavesTheScreenAsItWas()
    {
        using var world = new CareerWorld(NpcCount, PlayerRank);
        NPCDebugManager browser = Browser();
        browser.Initialize();
        browser.SetRank(3);
        world.state.ranking.entries.RemoveAll(e => e.rank == 4);
        using var log = new LogCapture();

        browser.NextRank(1);

        Assert.Equal(3, browser.actualRank);
        Assert.Equal("#3", browser.m_NpcRank!.text);
        Assert.Contains("Can't find #4, list taille = " + (NpcCount + 1) + " Joueur =" + PlayerRank, log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// In event mode actualRank is an index from 0 into the bracket, not a ranking position. The
    /// pool's range starts at seed 2 and runs to the bracket size, each definition covering a
    /// single seed, so it holds one definition fewer than the bracket has places.
    /// </summary>
    [Fact]
    public void EventModeBrowsesTheBracketInSeedOrderAndAnUnknownEventFallsBackToTheCareer()
    {
        using var world = new LiveEventWorld();
        world.SetEditions(world.Edition("E1"));
        // a pool of exactly one opponent per seed
        world.career.configuration.m_NPCEventObject = new NPCEventObject
        {
            m_Definitions = [.. Enumerable.Range(2, NPCDebugManager.EventBracketSize - 1).Select(seed => new NPCEventParameters
            {
                NPCConfigID = "N" + seed, eventCampaignConfigID = LiveEventWorld.Recurring, rankParameter1 = seed, rankParameter2 = seed, canBePickedTwiceRow = true,
            })],
        };
        NPCDebugManager browser = Browser();
        using var log = new LogCapture();

        // An unknown id is logged and the browser fills itself with the career's NPCs and the
        // player. The same browser then takes a valid id, so the fallback must not block a later
        // switch to event mode.
        browser.InitializeEvent("NOPE");
        Assert.Contains("Invalid argument NOPE", log.Messages(LogLevel.Error));
        Assert.False(browser.IsEventMode);
        Assert.Equal(world.state.playerProfileDB.npcs.Count + 1, browser.listNPCs.Count);

        browser.InitializeEvent("E1");
        Assert.True(browser.IsEventMode);
        Assert.Equal(NPCDebugManager.EventBracketSize, browser.listNPCs.Count);
        // Ordering the browsed list once more must change nothing, which proves it is already in
        // seed order. The profiles are wrapped as bracket entries only because the generator
        // orders those.
        List<PlayerProfile> expected = NPCEventGenerator.OrderParticpantsWithOverridenSeeds(
            [.. browser.listNPCs.Select(p => new PlayerBracketEvent(PlayerBracketEvent.EventPlayerType.NPC_NORMAL, p))]).Select(e => e.playerProfile).ToList();
        Assert.Equal(expected, browser.listNPCs);
        Assert.Equal(0, browser.actualRank);
        browser.PreviousRank(1);
        Assert.Equal(0, browser.actualRank);
        // An index past the end is brought back to the last entry here, unlike career mode, where
        // a position nobody holds leaves the rank as it was.
        browser.SetRank(100);
        Assert.Equal(NPCDebugManager.EventBracketSize - 1, browser.actualRank);
        Assert.Same(browser.listNPCs[^1], browser.value);
    }

    /// <summary>
    /// A fresh tool already holds JPN, so a refused code shows as JPN kept: two, four and zero
    /// letters are refused, three are taken.
    /// </summary>
    [Theory]
    [InlineData("FR", "JPN")]
    [InlineData("FRAN", "JPN")]
    [InlineData("", "JPN")]
    [InlineData("USA", "USA")]
    public void TheGeneratorTakesOnlyThreeLetterCountryCodes(string typed, string kept)
    {
        var tool = new GameObject("Generator").AddComponent<NPCGeneratorTool>();
        tool.SetCountryCode(typed);
        Assert.Equal(kept, tool.m_countryCode);
    }

    [Fact]
    public void TheGeneratorDrawsOnePlayerOfTheCountryPerPortraitAndLeavesTheCareerAlone()
    {
        using var world = new CareerWorld(NpcCount, PlayerRank);
        var holder = new GameObject("Generator");
        NPCGeneratorTool tool = holder.AddComponent<NPCGeneratorTool>();
        // The portraits set how many players are drawn, so without any the result is empty rather
        // than an error.
        tool.Generate();
        Assert.Empty(tool.generated);

        for (int i = 0; i < 3; i++)
        {
            // Portraits and info labels are matched by index, so both lists must grow together:
            // player i is described in label i.
            tool.m_PortraitContener.Add(PortraitCreation.Build(holder, "Portrait" + i));
            tool.m_TextInfoPlayer.Add(new GameObject("Info" + i, holder).AddComponent<Text>());
        }
        tool.SetCountryCode("ITA");
        tool.Generate();

        Assert.Equal(3, tool.generated.Count);
        Assert.All(tool.generated, npc => Assert.Equal("ITA", npc.personal.countryCode));
        Assert.Equal(3, tool.generated.Select(npc => npc.id.id).Distinct().Count());
        for (int i = 0; i < 3; i++)
        {
            PlayerProfile npc = tool.generated[i];
            Assert.StartsWith(npc.personal.firstName + " " + npc.personal.lastName + "\n" + npc.personal.age + " years old\nITA\nPotential rank: ", tool.m_TextInfoPlayer[i].text);
            Assert.EndsWith(" ▮TOP </color>", tool.m_TextInfoPlayer[i].text);
        }
        // The drawn players stay in the tool's own list; the career's database still counts its 20
        // NPCs.
        Assert.Equal(NpcCount, world.state.playerProfileDB.npcs.Count);
    }

    [Fact]
    public void TheGeneratorNamesThePotentialTemplateByItsLabel()
    {
        using var world = new CareerWorld(NpcCount, PlayerRank);
        TestTexts.RegisterEnglish([]);
        try
        {
            var npc = new PlayerProfile { potentialRankTemplate = "ID_TOP_100" };
            npc.personal.countryCode = "ITA";
            Assert.Contains("\nITA\nPotential rank: Future top 100\n", NPCGeneratorTool.Describe(npc));
        }
        finally
        {
            // The registered texts are global and would outlast this test, so they are taken away
            // even when the assertion fails.
            QuenaroEngine.I18N.Unregister(null);
        }
    }

    /// <summary>
    /// An unknown template and an empty one share the last colour, so Describe needs no valid
    /// template. It works from the profile alone, hence no world here.
    /// </summary>
    [Theory]
    [InlineData("ID_NUMBER_1", "<color=#0000FFFF>")]
    [InlineData("ID_TOP_100", "<color=#FF3300FF>")]
    [InlineData("ID_TOP_1000", "<color=#660000FF>")]
    [InlineData("ID_SOMETHING_ELSE", "<color=#A9B8CCFF>")]
    [InlineData("", "<color=#A9B8CCFF>")]
    public void TheGeneratorsMarkerFollowsThePotential(string template, string marker)
    {
        var npc = new PlayerProfile { potentialRankTemplate = template };
        Assert.EndsWith(marker + " ▮TOP </color>", NPCGeneratorTool.Describe(npc));
    }

    [Fact]
    public void TheStartingFieldViewShowsARankOfItsDefinitionsAndKeepsItOtherwise()
    {
        using var world = new CareerWorld(NpcCount, PlayerRank);
        var holder = new GameObject("Definitions");
        // The holder sleeps while the view is wired, because the view shows its first rank on
        // waking and needs its definitions and labels by then.
        holder.SetActive(false);
        NPCDefinitionView view = holder.AddComponent<NPCDefinitionView>();
        view.m_NPCDefinitionObject = new NPCDefinitionObject
        {
            m_Definitions =
            [
                new NPCDefinition { m_ID = "a", m_FirstName = "luca", m_LastName = "Colombo", m_CountryCode = "ITA" },
                new NPCDefinition { m_ID = "b", m_FirstName = "", m_LastName = "Nobody", m_CountryCode = "FRA" },
            ],
        };
        view.m_SkillInterpolationObject = world.configuration.skillInterpolation;
        view.m_NPCFullName = new GameObject("Name", holder).AddComponent<Text>();
        view.m_NPCRankText = new GameObject("Rank", holder).AddComponent<Text>();
        view.m_NPCTennisLevelText = new GameObject("Level", holder).AddComponent<Text>();
        var ids = new List<string>();
        // The listener is added before the holder wakes, so the id sent for rank 1 is caught as
        // well.
        view.onNPCId.AddListener(ids.Add);
        holder.SetActive(true);

        // it wakes on rank 1
        Assert.Equal(("L. Colombo", "#1"), (view.m_NPCFullName.text, view.m_NPCRankText.text));
        Assert.Matches(@"^Tennis level \d+(\.\d)?%$", view.m_NPCTennisLevelText.text);
        // The fraction is cut off, not rounded: 2.7 gives rank 2, whereas 3 would lie past the two
        // definitions. An empty first name leaves the last name alone, with no initial.
        view.SetRank(2.7f);
        Assert.Equal(("Nobody", "#2"), (view.m_NPCFullName.text, view.m_NPCRankText.text));
        // 0.9 is cut to 0 and 3 has no definition, so both are ignored: the rank stays 2 and no
        // further id is sent.
        view.SetRank(0.9f);
        view.SetRank(3f);
        Assert.Equal(2, view.m_NPCRank);
        Assert.Equal(["a", "b"], ids);
    }

    [Fact]
    public void AComputerPlayersLevelForARankComesFromTheSkillsThatRankGivesAndIsNoneWithoutTheTable()
    {
        using var world = new CareerWorld(NpcCount, PlayerRank);
        SkillInterpolationObject table = world.configuration.skillInterpolation!;

        float first = TennisLevel.CalculateFromRankSkillsInterpolation(table, 1, true, false);
        float later = TennisLevel.CalculateFromRankSkillsInterpolation(table, 300, true, false);

        Assert.True(first > later && later > 0f, $"rank 1 at {first}, rank 300 at {later}");
        // the table's optional offset is left out: the rank's own skills only
        table.m_OptionalOffset += 10f;
        // The first figure was taken before the offset rose by 10, so exact equality shows that
        // the offset plays no part in this call.
        Assert.Equal(first, TennisLevel.CalculateFromRankSkillsInterpolation(table, 1, true, false));
        Assert.Equal(0f, TennisLevel.CalculateFromRankSkillsInterpolation(null, 1, true, false));
    }
}

using Platform;
using Platform.UI;
using Tennis;
using Tennis.Tests;
using UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The profile's header card reached by the portrait: its figures and the player's hands in aligned columns.</summary>
public sealed class ProfileHeaderRoadTests
{
    [Fact]
    public void EachHandSitsUnderItsColumnInsideTheCard()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Tap(GameObject.FindByPath("Frame/MainMenu/Header/Left/Portrait")!);
        road.WaitFor("/home/playerprofile");
        PlayerProfileCommonInformations header = GameObject.FindObjectsByType<PlayerProfileCommonInformations>().Single(h => h.gameObject.activeInHierarchy);
        road.Step(Road.SettleFrames);

        Rect RectOf(string name) => header.gameObject.Find(name)!.GetComponent<RectTransform>()!.GetWorldRect();
        Rect card = header.GetComponent<RectTransform>()!.GetWorldRect();
        (string hand, string column)[] columns = [("MainHand", "RankCaption"), ("BackHand", "TennisLevelCaption")];
        foreach ((string hand, string column) in columns)
        {
            Rect under = RectOf(hand), above = RectOf(column);
            Assert.True(header.gameObject.Find(hand)!.GetComponent<Text>()!.text.Length > 0, hand + " is empty");
            Assert.True(Math.Abs(under.xMin - above.xMin) < 1f, $"{hand} starts at {under.xMin}, its column {column} at {above.xMin}");
            Assert.True(under.xMin >= card.xMin && under.xMax <= card.xMax, under + " out of the card " + card);
        }
        Assert.False(RectOf("MainHand").Overlaps(RectOf("BackHand")), "the two hands overlap");
    }

    /// <summary>The profile opened from the header's portrait sets its career's trigger on a state machine that knows it: no warning.</summary>
    [Fact]
    public void TheProfileOpensWithNoWarningOfItsStateMachine()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        using LogCapture log = new();
        road.Tap(GameObject.FindByPath("Frame/MainMenu/Header/Left/Portrait")!);
        road.WaitFor("/home/playerprofile");
        road.Step(Road.SettleFrames);
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), w => w.StartsWith("Animator> ", StringComparison.Ordinal));
    }

    /// <summary>Starting over, a rare step that ends the career, stands at the profile's foot under its tabs, not in its top bar; tapped, its confirmation shows.</summary>
    [Fact]
    public void StartOverStandsAtTheFootAndOpensItsConfirmation()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Tap(GameObject.FindByPath("Frame/MainMenu/Header/Left/Portrait")!);
        road.WaitFor("/home/playerprofile");
        string startOver = ShellText.Get(PlayerProfileAppFlowView.StartOverId);
        road.WaitForControl(startOver);
        road.Step(Road.SettleFrames);
        PlayerProfileAppFlowView view = GameObject.FindObjectsByType<PlayerProfileAppFlowView>().Single(v => v.gameObject.activeInHierarchy);
        Rect button = view.m_RetirementButton!.GetComponent<RectTransform>()!.GetWorldRect();
        Rect tabs = view.gameObject.Find("Tabs")!.GetComponent<RectTransform>()!.GetWorldRect();
        Assert.True(button.yMax < tabs.yMin, $"the button at {button}, the tabs at {tabs}");
        foreach (GameObject panel in view.m_TabManager!.m_Contents.Where(p => p.activeInHierarchy))
            Assert.False(panel.GetComponent<RectTransform>()!.GetWorldRect().Overlaps(button), panel.name + " over the button");
        Assert.Equal(ButtonStyle.Secondary, view.m_RetirementButton.GetComponentInChildren<KitButton>()!.style);

        road.Tap(startOver);
        road.WaitFor("/home/endOfCareer");
        road.WaitUntil(() => GameObject.FindAnyObjectByType<EndOfCareerAppFlowView>() is { gameObject.activeInHierarchy: true }, "the start over's page");
        EndOfCareerAppFlowView page = GameObject.FindAnyObjectByType<EndOfCareerAppFlowView>()!;
        road.Step(Road.SettleFrames);
        road.Tap(page.m_ConfirmButton!.gameObject, "the page's confirm button");
        road.WaitUntil(() => road.CanTap(ShellText.Get("ID_START_OVER_CONFIRM")), "the start over's confirmation");
    }
}

using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The smallest letters a screen draws, best fit and the window's scale counted: at least the kit's caption size on
/// the screens whose small print tells the player something (the copies a craft uses, the ranking's column titles,
/// what each pair of the hiring popup's arrows changes, the reward on offer of an interview, a career's last save).
/// </summary>
public sealed class CaptionSizeRoadTests
{
    [Theory]
    [InlineData("/home/staff/hire/TENNIS_COACH", typeof(StaffAddPopupAppFlowView), "Staff level", 540, 960)]
    [InlineData("/home/staff/hire/TENNIS_COACH", typeof(StaffAddPopupAppFlowView), "Staff level", 1080, 1920)]
    [InlineData("/home/tactics/craft/ID_TACTIC_BIG_SERVE", typeof(TacticsCraftingAppFlowView), "Uses 3 copies", 540, 960)]
    [InlineData("/home#ranking", typeof(RankingAppFlowView), "Change", 540, 960)]
    [InlineData("/home/shareImage", typeof(ShareImageAppFlowView), "What is on your mind right now?", 540, 960)]
    [InlineData("/home/endOfCareer", typeof(EndOfCareerAppFlowView), "Start over", 540, 960)]
    [InlineData("/home/newcareerftue/post", typeof(NewCareerFTUE_PostCreationAppFlowView), "Welcome", 1080, 1920)]
    public void NoTextOfTheScreenIsDrawnUnderTheCaptionSize(string route, Type screen, string shown, int width, int height)
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId)), width, height);
        road.WaitFor("/home");
        road.Step(60);
        Router.DispatchTo(new Request(route));
        GameObject Screen() => GameObject.FindObjectsByType<Component>().First(c => c.GetType() == screen).gameObject;
        road.WaitUntil(() => Screen().activeInHierarchy && road.VisibleTexts().Any(t => t.text == shown), "\"" + shown + "\" on " + route);
        road.Step(Road.SettleFrames);

        // the canvas draws the reference screen scaled to the window: a size is read in canvas units
        List<string> small = Screen().GetComponentsInChildren<Text>()
            .Where(t => t.isActiveAndEnabled && t.text.Trim().Length > 0 && t.color.a > 0 && t.fontSizeUsedForBestFit < Theme.CaptionSize)
            .Select(t => $"\"{t.text}\" at {t.fontSizeUsedForBestFit} ({Road.PathOf(t.gameObject)})").ToList();
        Assert.True(small.Count == 0, "under the caption size: " + string.Join("; ", small));
    }
}

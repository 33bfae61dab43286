/*
 * Checks that the support transfer popup is just as tall as the parts its current step shows. The
 * constructor builds a panel under a canvas of its own; a test then calls SetStep, steps one frame
 * through m_Frames and only then measures. Part and frameHeight look the objects up by their path
 * under the panel, and Edges turns them into distances from the top of the content. Dispose
 * destroys the canvas, and the panel under it goes with it.
 */
using Platform;
using Platform.UI;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services;

/// <summary>The support transfer popup fits what its step shows: no empty band where a hidden part would go, nothing under the buttons.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class SupportTransferPanelTests : IDisposable
{
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Popups");
    private readonly SupportTransferPanel m_Panel;
    private readonly FrameDriver m_Frames = new();

    public SupportTransferPanelTests() => m_Panel = SupportTransferPanel.Build(m_Canvas.gameObject, "Transfer");

    public void Dispose() => GameObject.DestroyImmediate(m_Canvas.gameObject);

    private RectTransform Part(string name) => m_Panel.gameObject.Find("Popup/Frame/Content/" + name)!.GetComponent<RectTransform>()!;

    private float frameHeight => m_Panel.gameObject.Find("Popup/Frame")!.GetComponent<RectTransform>()!.sizeDelta.Y;

    // the parts' bottom edges from the content's top, and the top of the buttons at the content's foot
    private (float body, float middle, float buttons) Edges()
    {
        // Positions run negative downwards here, so the negated Y is the part's top edge and
        // adding its height gives the bottom: a part at Y -40 that is 60 high ends at 100.
        float Bottom(RectTransform part) => -part.anchoredPosition.Y + part.sizeDelta.Y;
        // FrameHeightFor(0f) is the frame's height around empty content, so the difference is the
        // content's own height; the buttons' top lies one MinTouch above that foot.
        float content = frameHeight - KitPopup.FrameHeightFor(0f);
        return (Bottom(Part("Body")), Bottom(Part("Middle")), content - Theme.MinTouch);
    }

    public static TheoryData<string, bool> Steps => new()
    {
        { "One line.", false },
        { "One line.", true },
        { string.Join(" ", Enumerable.Repeat("A longer text that wraps over several lines of the popup.", 3)), false },
        { string.Join(" ", Enumerable.Repeat("A longer text that wraps over several lines of the popup.", 3)), true },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void TheButtonsSitUnderWhatShowsWithNoEmptyBandAboveThem(string body, bool gauge)
    {
        m_Panel.SetStep("Title", body, "cloud-download", mail: false, gauge: gauge, ("OK", () => { }), ("Later", () => { }));
        m_Frames.Step();

        (float bodyBottom, float middleBottom, float buttons) = Edges();
        // Without the gauge the text is the lowest part shown, so the empty band is measured from
        // it and not from the middle row.
        float last = gauge ? middleBottom : bodyBottom;
        Assert.True(middleBottom - Part("Middle").sizeDelta.Y >= bodyBottom, "the middle row over the text");
        Assert.True(last <= buttons, "a part under the buttons");
        Assert.True(buttons - last <= Theme.Margin, $"an empty band of {buttons - last} above the buttons");
    }

    [Fact]
    public void AStepThatHidesTheGaugeShrinksThePopupAndOneThatShowsItGrowsItBack()
    {
        m_Panel.SetStep("Title", "One line.", "cloud-download", mail: false, gauge: true, null, null);
        m_Frames.Step();
        float withGauge = frameHeight;
        m_Panel.SetStep("Title", "One line.", "cloud-download", mail: false, gauge: false, ("OK", () => { }), null);
        m_Frames.Step();
        Assert.True(frameHeight < withGauge);
        m_Panel.SetStep("Title", "One line.", "cloud-download", mail: false, gauge: true, null, null);
        m_Frames.Step();
        // Compared exactly: the shorter step in between must leave nothing behind in the height.
        Assert.Equal(withGauge, frameHeight);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Address accepted: ana@example.com")]
    public void TheMailStepHoldsTheFieldAloneAndTheAcceptedAddressOnlyOnceThereIsOne(string accepted)
    {
        m_Panel.gameObject.SetActive(true);
        m_Panel.m_Frame!.Show();
        m_Panel.SetStep("Send your save", "One line.", "mail", mail: true, gauge: false, ("Send my save", () => { }), ("Later", () => { }));
        // Written straight into the display before the frame is stepped, so the fit checked below
        // already counts with it; the empty case stands for no accepted address.
        m_Panel.m_MailDisplay!.text = accepted;
        m_Frames.Step();

        // the field is the row's one control: the step's button sends what it holds
        Assert.Empty(m_Panel.m_MailRow!.GetComponentsInChildren<KitButton>());
        Tests.App.Kit.PopupBands.AssertFitted(m_Panel.m_Frame);
    }
}

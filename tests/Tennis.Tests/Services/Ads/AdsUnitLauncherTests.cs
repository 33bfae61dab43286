/*
 * Exercises the launcher component that sits above a rewarded-video button: which text calls reach
 * the button, which part each state shows and what a click runs. The tests build their rows under
 * one shared canvas, either through the Launcher helper, which wires a bare button and its labels
 * by hand, or through AdsUnitOfferRow, which builds the complete row. The link between the two
 * objects is their place in the hierarchy, since the helper never hands the launcher to the
 * button. Texts come from three English entries registered before each test.
 */
using Platform;
using Platform.UI;
using Xunit;

namespace Tennis.Tests.Services.Ads;

/// <summary>A rewarded-video launcher: its states, the texts it forwards to its button and the button's click.</summary>
public sealed class AdsUnitLauncherTests : IDisposable
{
    /// <summary>
    /// Rows and buttons hang below this canvas, so destroying it in Dispose takes them along.
    /// </summary>
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Launchers");

    public AdsUnitLauncherTests()
        => TestTexts.RegisterEnglish(new() { ["T_ONE"] = "{0} {1}", ["T_TOP"] = "Watch", ["T_BOT"] = "Get {0}" });

    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        QuenaroEngine.I18N.Unregister(null);
    }

    /// <summary>
    /// Builds a launcher on a row and a button of the wanted kind on its child. Labels start blank,
    /// so a test can tell that a call was ignored by finding the text still blank. The top and
    /// bottom labels exist only for two-line kinds, and without a launch action the launcher's
    /// delegate stays null.
    /// </summary>
    private (AdsUnitLauncher launcher, T button) Launcher<T>(Action? launch = null) where T : AdsUnitButton, new()
    {
        RectTransform row = UIBuilder.Rect(m_Canvas.gameObject, "Row");
        AdsUnitLauncher launcher = row.gameObject.AddComponent<AdsUnitLauncher>();
        launcher.m_AdsUnitLauncher = launch;
        GameObject child = UIBuilder.Rect(row.gameObject, "Button").gameObject;
        T button = child.AddComponent<T>();
        button.m_MainText = Kit.Label(child, "", name: "Main");
        if (button is AdsUnitTwoLineButton lines)
        {
            lines.m_TopText = Kit.Label(child, "", name: "Top");
            lines.m_BotText = Kit.Label(child, "", name: "Bottom");
        }
        return (launcher, button);
    }

    [Fact]
    public void The_offer_rows_watch_button_takes_taps_over_the_touch_size_inside_its_row()
    {
        RectTransform row = UIBuilder.Rect(m_Canvas.gameObject, "Offer").TopBar(AdsUnitOfferRow.Height);
        AdsUnitLauncher launcher = AdsUnitOfferRow.Build(row, () => { });
        // Theme.MinTouch is in canvas units while the rectangles are in world units, so the canvas
        // scale converts it before they are compared.
        float scale = m_Canvas.GetComponent<RectTransform>()!.lossyScale.Y;
        Rect drawn = launcher.m_Button!.GetComponent<RectTransform>()!.GetWorldRect();
        Rect area = launcher.m_Button.gameObject.Find("TouchArea")!.GetComponent<RectTransform>()!.GetWorldRect(), bounds = row.GetWorldRect();

        Assert.True(drawn.height < Theme.MinTouch * scale, "the button is drawn slimmer than a finger");
        // The 0.01 absorbs floating-point error in the height. The drawn button is slimmer than
        // the minimum, so taps are caught by a separate, larger area, which must still not reach
        // beyond the row.
        Assert.True(area.height >= Theme.MinTouch * scale - 0.01f && area.width >= drawn.width, $"the touch area {area} for the button {drawn}");
        Assert.True(bounds.Contains(area.min) && bounds.Contains(area.max), $"the touch area {area} inside the row {bounds}");
    }

    [Fact]
    public void Two_line_texts_go_to_the_layout_of_their_kind_only()
    {
        (AdsUnitLauncher bank, AdsUnitButtonBank bankButton) = Launcher<AdsUnitButtonBank>();
        // An energy text sent to a bank button is dropped, because each setter writes only to the
        // layout of its own kind.
        bank.SetTextEnergyButton("T_TOP", "T_BOT", "25");
        Assert.Equal("", bankButton.m_TopText!.text);

        bank.SetTextBankButton("T_TOP", "T_BOT", "35");
        Assert.Equal(("Watch", "Get 35"), (bankButton.m_TopText.text, bankButton.m_BotText!.text));

        // a layout missing one of its lines writes neither
        (AdsUnitLauncher energy, AdsUnitButtonEnergy energyButton) = Launcher<AdsUnitButtonEnergy>();
        // With the bottom line missing, the top line stays blank too, so a half-filled button
        // never appears.
        energyButton.m_BotText = null;
        energy.SetTextEnergyButton("T_TOP", "T_BOT", "25");
        Assert.Equal("", energyButton.m_TopText!.text);

        // the main line needs an id and its arguments
        bank.SetMainTextButton("T_ONE", null);
        bank.SetMainTextButton(null, ["1", "x"]);
        Assert.Equal("", bankButton.m_MainText!.text);
    }

    [Fact]
    public void A_click_runs_the_launch_of_the_parent_launcher_and_nothing_without_one()
    {
        int launches = 0;
        (_, AdsUnitButton button) = Launcher<AdsUnitButton>(() => launches++);
        button.OnClick();
        Assert.Equal(1, launches);

        // This button lies directly under the canvas with no launcher above it; its click must do
        // nothing, not throw, and the count stays at 1.
        AdsUnitButton orphan = UIBuilder.Rect(m_Canvas.gameObject, "Orphan").gameObject.AddComponent<AdsUnitButton>();
        orphan.OnClick();
        Assert.Equal(1, launches);
    }

    [Fact]
    public void Each_state_shows_one_part()
    {
        RectTransform row = UIBuilder.Rect(m_Canvas.gameObject, "Offer");
        AdsUnitLauncher launcher = AdsUnitOfferRow.Build<AdsUnitButtonBank>(row, 100f, "Watch", () => { });
        // The order matters: the part numbers in the cases below are indices into this array, and
        // -1 matches none, so Dismiss expects all three hidden.
        GameObject?[] parts = [launcher.m_Button!.gameObject, launcher.m_LoadingRoot, launcher.m_ProgressRoot];

        (Action show, int part)[] cases =
        [
            (() => launcher.ShowButtonSpeedUp(DataModel.AdsUnitType.RVHardCurrency), 0),
            (launcher.ShowButtonRVLoading, 1),
            (launcher.ShowProgressBarForNextVideo, 2),
            (launcher.Dismiss, -1),
        ];
        // The cases run one after another on the same launcher, so each call must also hide what
        // the previous one showed. For part 1 the expected flags are false, true, false.
        foreach ((Action show, int part) in cases)
        {
            show();
            Assert.Equal(Enumerable.Range(0, parts.Length).Select(i => i == part), parts.Select(p => p!.activeSelf));
        }
        Assert.Same(launcher.m_ProgressBar, launcher.GetProgressBarAdsUnit());
    }

    // a cooldown bar is written every frame: its "next video" text is made again only when the time left reads differently
    [Fact]
    public void A_cooldown_bars_frame_builds_nothing_while_its_text_reads_the_same()
    {
        RectTransform row = UIBuilder.Rect(m_Canvas.gameObject, "Offer");
        AdsUnitLauncher launcher = AdsUnitOfferRow.Build<AdsUnitButtonBank>(row, 100f, "Watch", () => { });
        launcher.ShowProgressBarForNextVideo();
        launcher.InitProgressBarAdsUnit(DataModel.AdsUnitType.RVHardCurrency);
        // This first Update runs outside the measurement, so the text made on the bar's first
        // frame is not counted against the frames that follow.
        launcher.Update();

        Assert.Equal(0, Allocations.Cleanest(launcher.Update));
    }
}

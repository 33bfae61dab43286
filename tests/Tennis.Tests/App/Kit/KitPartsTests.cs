/*
 * Drives the kit's buttons, tabs, popups, pills, bars, badges and labels through real layout,
 * input and animation, without a window. The constructor resets the engine, sets the screen size
 * and builds one canvas named "Screen"; each test then puts its part into a named slot below it
 * and finds it again by path. Time moves only when the frame driver steps, at 60 frames a second,
 * so a test steps past an animation's length before it looks at the result. Dispose resets the
 * engine and empties the shared art cache for the next test.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis.Tests.App.Kit;

/// <summary>The styled parts driven headless on a 1080 x 1920 screen, as a player would use them.</summary>
public sealed class KitPartsTests : IDisposable
{
    private readonly FrameDriver m_Frames;
    private readonly UITestDriver m_Ui;
    private readonly GameObject m_Root;

    public KitPartsTests()
    {
        // Clears what an earlier test left in the engine, and so has to come before anything below
        // is made.
        Engine.Reset();
        // made after the reset: the driver moves the real clock the reset puts back on the wall
        m_Frames = new FrameDriver(1f / 60f);
        // The size is set before the input driver and the canvas are made, so both start from the
        // 1080 x 1920 screen.
        DeviceInfo.screenWidth = 1080;
        DeviceInfo.screenHeight = 1920;
        m_Ui = new UITestDriver(m_Frames);
        m_Root = UIBuilder.Canvas("Screen").gameObject;
    }

    public void Dispose()
    {
        Engine.Reset();
        // The kit loads its pictures through this shared cache, which a reset of the engine does
        // not empty for us.
        ArtCache.shared.Clear();
    }

    /// <summary>
    /// Turns seconds into frames at 60 a second, rounded up so that a wait is never too short: 0.12
    /// s is 7.2 frames and becomes 8.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds * 60f);

    /// <summary>
    /// Makes an empty box in the centre of the screen, moved up by y, for a part to fill. Its name
    /// becomes the middle of the path used by the input driver, as in "Screen/Play/PrimaryButton".
    /// </summary>
    private GameObject Slot(string name, float width, float height, float y = 0f) =>
        UIBuilder.Rect(m_Root, name).Place(new Vector2(0.5f, 0.5f), new Vector2(width, height), new Vector2(0f, y)).gameObject;

    [Fact]
    public void APressedButtonShrinksWhileHeldAndClicksOnRelease()
    {
        int clicks = 0;
        KitButton button = Tennis.Kit.PrimaryButton(Slot("Play", 400, 120), "Play", () => clicks++);
        m_Frames.Step();

        // Moves and presses separately instead of using Click, which would leave no moment to look
        // at the button while it is held.
        m_Ui.MoveTo(m_Ui.CenterOf("Screen/Play/PrimaryButton"));
        m_Ui.input.SetPointerHeld(true);
        // The extra 0.05 s takes the animation past its end, so the final scale is compared and
        // not one just short of it.
        m_Frames.Step(Frames(Theme.PressSeconds + 0.05f));
        Assert.Equal(Theme.PressedScale, button.rectTransform.localScale.X, 3);
        Assert.Equal(0, clicks);

        m_Ui.Release();
        m_Frames.Step(Frames(Theme.PressSeconds + 0.05f));
        Assert.Equal(1, clicks);
        Assert.Equal(1f, button.rectTransform.localScale.X, 3);
    }

    public static TheoryData<ButtonStyle, ButtonStyle> Restyles => new()
    {
        { ButtonStyle.Secondary, ButtonStyle.Destructive },
        { ButtonStyle.Destructive, ButtonStyle.Secondary },
        { ButtonStyle.Primary, ButtonStyle.Secondary },
        { ButtonStyle.Secondary, ButtonStyle.Primary },
        { ButtonStyle.Primary, ButtonStyle.Destructive },
    };

    /// <summary>What tells the styles apart on screen: the fill's colour and art, the text's colour, a shadow.</summary>
    private static (Color32 fill, string art, Color32 text, bool shadow) LookOf(KitButton button) =>
        (((Image)button.targetGraphic!).color, button.targetGraphic!.GetComponent<ArtImage>()!.art, button.label!.color,
            button.gameObject.Find("Shadow") is { activeSelf: true });

    [Theory]
    [MemberData(nameof(Restyles))]
    public void ARestyledButtonLooksAsOneBuiltInItsNewStyle(ButtonStyle from, ButtonStyle to)
    {
        KitButton built = Tennis.Kit.Button(Slot("Built", 400, 120), "Built", "Terminate", to, null);
        KitButton restyled = Tennis.Kit.Button(Slot("Restyled", 400, 120, 200), "Restyled", "Terminate", from, null);

        Tennis.Kit.Restyle(restyled, to);
        m_Frames.Step();

        Assert.Equal(to, restyled.style);
        // Compared with a button built in the target style, so the test needs no list of colours.
        // A shadow counts only while active: a restyle may hide one or never have made it, and
        // both look the same.
        Assert.Equal(LookOf(built), LookOf(restyled));
        // the shadow stays behind the fill, whichever style added it
        if (restyled.gameObject.Find("Shadow") is { } shadow)
            Assert.True(shadow.GetSiblingIndex() < restyled.targetGraphic!.gameObject.GetSiblingIndex());
    }

    [Fact]
    public void ADisabledButtonIsGreyedAndIgnoresPresses()
    {
        int clicks = 0;
        KitButton button = Tennis.Kit.DestructiveButton(Slot("Fire", 400, 120), "Fire", () => clicks++);
        button.interactable = false;
        m_Frames.Step();

        m_Ui.Click("Screen/Fire/DestructiveButton");

        Assert.Equal(0, clicks);
        // The scale shows that the press was not taken at all, not just that the click was
        // dropped.
        Assert.Equal(1f, button.pressScale);
        Assert.Equal(Theme.DisabledAlpha, button.GetComponent<CanvasGroup>()!.alpha);
        // The search includes inactive children, so a graphic shown later is grey too.
        Assert.All(button.gameObject.GetComponentsInChildren<Graphic>(true), g => Assert.Equal(MaterialShader.Greyscale, g.material?.shader));

        button.interactable = true;
        m_Frames.Step();
        Assert.Equal(1f, button.GetComponent<CanvasGroup>()!.alpha);
        // Enabling has to take the material off again, not swap it for another, or the graphics
        // would not be back in their first state.
        Assert.All(button.gameObject.GetComponentsInChildren<Graphic>(true), g => Assert.Null(g.material));
    }

    [Fact]
    public void AButtonThatOnlyLooksDisabledIsGreyedAndStillTakesTaps()
    {
        int clicks = 0;
        KitButton button = Tennis.Kit.PrimaryButton(Slot("Hire", 400, 120), "Hire", () => clicks++);
        // Unlike interactable, this changes the look alone: the same grey and alpha as a disabled
        // button, but the click below is counted.
        button.looksDisabled = true;
        m_Frames.Step();

        m_Ui.Click("Screen/Hire/PrimaryButton");

        Assert.Equal(1, clicks);
        Assert.Equal(1f, button.pressScale);
        Assert.Equal(Theme.DisabledAlpha, button.GetComponent<CanvasGroup>()!.alpha);
        Assert.All(button.gameObject.GetComponentsInChildren<Graphic>(true), g => Assert.Equal(MaterialShader.Greyscale, g.material?.shader));

        button.looksDisabled = false;
        m_Frames.Step();
        Assert.Equal(1f, button.GetComponent<CanvasGroup>()!.alpha);
        Assert.All(button.gameObject.GetComponentsInChildren<Graphic>(true), g => Assert.Null(g.material));
    }

    /// <summary>The graphics a player sees: shown, and not fully transparent, with their art and colour.</summary>
    private static List<(string name, string art, Color32 color)> SeenOf(GameObject part) =>
        part.GetComponentsInChildren<Graphic>(true).Where(g => g.gameObject.activeInHierarchy && g.enabled && g.color.a > 0)
            .Select(g => (g.gameObject.name, g.GetComponent<ArtImage>()?.art ?? "", g.color)).ToList();

    /// <summary>
    /// A text made once the localisation service runs takes the language's font as it starts (here a language of the
    /// Asian font, its bold title drawn normal); one made before the service keeps the platform's font.
    /// </summary>
    [Fact]
    public void ATextTakesTheFontOfTheLanguageOnceTheServiceRuns()
    {
        // Made before any localisation service exists, to serve as the comparison: it has to keep
        // the default font and its bold title style.
        Text before = Tennis.Kit.Label(Slot("Before", 400, 80), "Tennis Career", TextRole.Title);
        // IDFont is what ties this language to the Asian font; the service takes m_Font_Asia01 for
        // it.
        var asian = new DataModel.TranslateSystemObject { IDSystem = "Japanese", IDQuenaro = "ja", CultureInfo = "ja-JP", QuenaroIDSystem = "ID_Japanese", Position = 1, IDFont = _I18N.I18NImpl.AsianFontId };
        var host = new GameObject("Services");
        // The table, the font and the saved language choice all have to be in place when the host
        // wakes, so it is activated only after they are set.
        host.SetActive(false);
        _I18N.I18NImpl service = host.AddComponent<_I18N.I18NHost>().service;
        service.m_TranslateSystem = new DataModel.I18NTranslateSystem { m_Dictionary = [asian] };
        // The path leads to no file. Only the identity of the font object is compared, so nothing
        // has to be read from it.
        service.m_Font_Asia01 = Font.Create("Asian", "/nowhere/asian.ttf");
        Preferences.SetString(_I18N.I18NImpl.KeyInPlayerPref, "ID_Japanese");
        try
        {
            host.SetActive(true);
            Text after = Tennis.Kit.Label(Slot("After", 400, 80), "Title", TextRole.Title);
            m_Frames.Step();

            Assert.Same(service.m_Font_Asia01, after.font);
            Assert.Equal(FontStyle.Normal, after.fontStyle);
            Assert.Same(Font.defaultFont, before.font);
            Assert.Equal(FontStyle.Bold, before.fontStyle);
        }
        finally
        {
            // The saved choice and the current font outlive the host. Without these steps later
            // tests would start in Japanese or with this font.
            Preferences.DeleteKey(_I18N.I18NImpl.KeyInPlayerPref);
            GameObject.DestroyImmediate(host);
            QuenaroEngine.TextFontOverride.RefreshCurrentFont();
        }
    }

    [Fact]
    public void ACheckboxIsAnOutlinedBoxWhenOffAndAnAccentBoxWithATickWhenOn()
    {
        // Records each notification, so that both the value and the number of calls can be
        // checked.
        var heard = new List<bool>();
        KitCheckbox box = Tennis.Kit.Checkbox(Slot("Agree", 88, 88), false, heard.Add);
        m_Frames.Step();
        // Kept so that the box can be compared with itself after it has been ticked and cleared
        // again.
        List<(string name, string art, Color32 color)> off = SeenOf(box.gameObject);

        // off, the box's edge is drawn in a colour that reads on a panel, and no tick shows
        Assert.Contains(off, g => g.art == KitArt.ButtonOutline && g.color.a == 255 && Theme.ContrastRatio(g.color, Theme.Panel) >= 3f);
        Assert.DoesNotContain(off, g => g.art == KitArt.Icon("check"));

        m_Ui.Click("Screen/Agree/Checkbox");
        m_Frames.Step();
        List<(string name, string art, Color32 color)> on = SeenOf(box.gameObject);

        Assert.True(box.isOn);
        Assert.Equal([true], heard);
        Assert.Contains(on, g => g.art == KitArt.Button && g.color.Equals(Theme.Accent));
        Assert.Contains(on, g => g.art == KitArt.Icon("check"));
        Assert.NotEqual(off, on);

        // Setting the state from code updates the look at once, without a frame step, and tells no
        // listener: the list still holds only the player's own tap.
        box.SetIsOnWithoutNotify(false);
        Assert.Equal(off, SeenOf(box.gameObject));
        Assert.Equal([true], heard);
    }

    // the header's pills: whatever the amount's length, it starts right after its icon, and a long one still fits
    [Theory]
    [InlineData(Currency.Soft, 61)]
    [InlineData(Currency.Hard, 61)]
    [InlineData(Currency.Soft, 12_500)]
    [InlineData(Currency.Hard, 12_500)]
    [InlineData(Currency.Soft, 1_234_567)]
    [InlineData(Currency.Hard, 1_234_567)]
    public void APillsAmountStartsRightAfterItsIcon(Currency currency, long amount)
    {
        CurrencyPill pill = Tennis.Kit.CurrencyPill(Slot("Pill", 210, 64), currency, amount, () => { });
        // The text's fitted size and its place beside the icon are read only after two frames,
        // once the layout has settled.
        m_Frames.Step(2);
        Text text = pill.amountText!;
        Rect icon = pill.gameObject.Find("Icon")!.GetComponent<RectTransform>()!.GetWorldRect();
        Rect box = text.rectTransform.GetWorldRect();
        // World units per local unit. The text measures itself in local units while the boxes are
        // compared in world ones, so each width, and each theme distance below, is multiplied by
        // this.
        float scale = box.height / text.rectTransform.rect.height;

        // the width the amount's letters take at the size it is drawn at
        Text probe = Tennis.Kit.Label(Slot("Probe", 400, 64), text.text, TextRole.Body);
        (probe.font, probe.fontStyle, probe.resizeTextForBestFit, probe.fontSize) = (text.font, text.fontStyle, false, text.fontSizeUsedForBestFit);
        float inkWidth = probe.preferredWidth * scale;
        // The part of the box's free width that lies to the left of the letters: none when aligned
        // left, all of it when aligned right, half when centred.
        float share = text.alignment is TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft ? 0f
            : text.alignment is TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight ? 1f : 0.5f;
        // The box may be wider than its text, so the visible left edge is worked out. For a box
        // from 100 to 220 with 60 of text, centred, it is 100 + (120 - 60) x 0.5 = 130.
        float inkLeft = box.xMin + (box.width - inkWidth) * share;

        // Checks the gap to the icon from both sides: the amount may reach into the icon's box by
        // one grid step at most and stand no more than a gutter away.
        Assert.InRange(inkLeft - icon.xMax, -Theme.Grid * scale, Theme.Gutter * scale);
        Assert.Equal(1, text.lineCount);
        Assert.True(inkWidth <= box.width + 1f, $"{text.text} is {inkWidth} wide in a box of {box.width}");
    }

    [Fact]
    public void ButtonTextReadsOnItsFill()
    {
        // The label's colour goes with the fill behind it: dark or light is chosen per style, and
        // for the destructive fill it is worked out by Theme.TextOn.
        Assert.Equal(Theme.TextOnAccent, Tennis.Kit.PrimaryButton(Slot("A", 300, 120), "A", null).label!.color);
        Assert.Equal(Theme.Text, Tennis.Kit.SecondaryButton(Slot("B", 300, 120), "B", null).label!.color);
        Assert.Equal(Theme.TextOn(Theme.Danger), Tennis.Kit.DestructiveButton(Slot("C", 300, 120), "C", null).label!.color);
    }

    [Fact]
    public void TabsSelectThePickedSegmentAndTellOnlyOfChanges()
    {
        var picked = new List<int>();
        KitTabs tabs = Tennis.Kit.Tabs(Slot("Sections", 900, 96), ["Ranking", "Calendar", "Results"], 0, picked.Add);
        m_Frames.Step();

        // The second tap on the same tab changes nothing and has to stay silent, so three taps
        // give two notifications.
        m_Ui.Click("Screen/Sections/Tabs/Segments/Tab2");
        m_Ui.Click("Screen/Sections/Tabs/Segments/Tab2");
        m_Ui.Click("Screen/Sections/Tabs/Segments/Tab0");

        Assert.Equal([2, 0], picked);
        Assert.Equal(0, tabs.selected);
        Assert.Equal(Theme.TextOnAccent, m_Ui.Get<Text>("Screen/Sections/Tabs/Segments/Tab0/Label").color);
        Assert.Equal(Theme.TextSecondary, m_Ui.Get<Text>("Screen/Sections/Tabs/Segments/Tab2/Label").color);
        // There are three tabs, so 7 is out of range. It clears the selection to -1 instead of
        // throwing or keeping the old tab.
        tabs.Select(7);
        Assert.Equal(-1, tabs.selected);
    }

    [Fact]
    public void TabLabelsShareTheSizeTheLongestFitsAtAndGrowBackWhenItShortens()
    {
        // Three segments share 600 units, too little for "Subscriptions" at the body size, which
        // is what forces the labels to shrink.
        KitTabs tabs = Tennis.Kit.Tabs(Slot("Pages", 600, 96), ["Gems", "Chests", "Subscriptions"], 0, null);
        m_Frames.Step();
        // Reads the size each label is really drawn at after fitting, not the size it asks for.
        int[] Sizes() => Enumerable.Range(0, tabs.count).Select(i => m_Ui.Get<Text>("Screen/Pages/Tabs/Segments/Tab" + i + "/Label").fontSizeUsedForBestFit).ToArray();

        int shared = Sizes()[0];
        Assert.All(Sizes(), size => Assert.Equal(shared, size));
        // Equal sizes alone would also be found if nothing had shrunk, so the shared size has to
        // be below the normal one.
        Assert.True(shared < Theme.BodySize, "the longest label should have made them all smaller");

        // Only the text changes and no method of the tabs is called: the shared size has to be
        // found anew by the next frame, upwards as well as downwards.
        m_Ui.Get<Text>("Screen/Pages/Tabs/Segments/Tab2/Label").text = "Ads";
        m_Frames.Step();
        Assert.All(Sizes(), size => Assert.Equal(Theme.BodySize, size));
    }

    [Fact]
    public void SharedLabelsTakeTheSizeTheLongestFitsAtButNeverGrowPastTheirOwnAndIgnoreHiddenOnes()
    {
        // Each label gets a box of its own of 360 x 60, so only its text and its role decide the
        // size that fits.
        Text Make(string name, string text, TextRole role) => Tennis.Kit.Label(Slot(name, 360, 60), text, role, TextAnchor.MiddleCenter);
        Text small = Make("Small", "Group A", TextRole.Secondary);
        Text header = Make("Header", "Group B", TextRole.Header);
        Text hidden = Make("Hidden", "A name far too long to fit in its box at any readable size", TextRole.Header);
        // Hides the slot above the label, not the label itself, so the sharing has to notice that
        // it is out of view through its parent.
        hidden.gameObject.parent!.SetActive(false);
        KitSharedTextSize shared = Tennis.Kit.ShareTextSize(m_Root, [small, header, hidden]);
        m_Frames.Step();

        // the header comes down to the secondary label's largest size; the hidden one shrinks nobody
        Assert.Equal(Theme.BodySize, small.fontSizeUsedForBestFit);
        // A header could be drawn larger in this box, but a shared size may not exceed what the
        // smallest role allows.
        Assert.Equal(Theme.BodySize, header.fontSizeUsedForBestFit);
        Assert.Equal(Theme.BodySize, shared.size);

        header.text = "Group Suzanne Lenglen of the finals";
        m_Frames.Step();
        Assert.True(header.fontSizeUsedForBestFit < Theme.BodySize, "the long label should have shrunk");
        // Now the header is the tightest one, and the short label has to follow it down although
        // its own text has not changed.
        Assert.Equal(header.fontSizeUsedForBestFit, small.fontSizeUsedForBestFit);

        // rows built again share among themselves only: the labels left behind no longer count
        shared.Set([small]);
        // The header still holds its long text. That the small label returns to full size shows
        // that leaving the group is enough to stop counting.
        m_Frames.Step();
        Assert.Equal(Theme.BodySize, small.fontSizeUsedForBestFit);
    }

    [Fact]
    public void APopupCountsAsShowingOnlyWhileShownAndInView()
    {
        // The popup is put under an inner object and not the canvas, so that the test can hide
        // what holds it.
        GameObject screen = UIBuilder.Rect(m_Root, "Section").Stretch().gameObject;
        KitPopup popup = Tennis.Kit.PopupFrame(screen, "Details", 600f, null);
        // Building a popup does not show it. This also makes sure that no popup of an earlier test
        // is still counted.
        Assert.False(KitPopup.anyShown);

        popup.Show();
        Assert.True(KitPopup.anyShown);
        // the screen holding it hidden: the popup is out of view, and back in view with it
        screen.SetActive(false);
        Assert.False(KitPopup.anyShown);
        screen.SetActive(true);
        Assert.True(KitPopup.anyShown);

        // dismissing already counts as gone
        popup.Dismiss();
        Assert.False(KitPopup.anyShown);
        // The object is switched off only when the leaving animation is over, and the two extra
        // frames make sure that its end has been handled.
        m_Frames.Step(Frames(Theme.PopupDismissSeconds) + 2);
        Assert.False(popup.gameObject.activeSelf);

        // one dropped with its engine, never disabled, no longer counts
        popup.Show();
        Engine.Reset();
        Assert.False(KitPopup.anyShown);
    }

    /// <summary>A popup opened over another dims the screen once: its own backdrop stays clear but still takes the touches around it.</summary>
    [Fact]
    public void APopupOverAnotherDimsTheScreenOnce()
    {
        KitPopup first = Tennis.Kit.PopupFrame(m_Root, "Continue", 600f, null, "First");
        KitPopup second = Tennis.Kit.PopupFrame(m_Root, "Exhausted", 600f, null, "Second");
        Image Dim(KitPopup popup) => popup.gameObject.Find("Backdrop")!.GetComponent<Image>()!;

        // The order matters: the popup shown while another is up is the one that leaves its
        // backdrop clear.
        first.Show();
        second.Show();
        Assert.Equal(Theme.Backdrop, Dim(first).color);
        Assert.Equal(0, Dim(second).color.a);
        // The backdrop is fully transparent but still a target for touches, so a tap beside the
        // second popup cannot reach the first.
        Assert.True(Dim(second).raycastTarget);

        // alone, it dims as any popup
        first.Dismiss();
        second.Dismiss();
        m_Frames.Step(Frames(Theme.PopupDismissSeconds) + 2);
        // The clear backdrop was chosen for that one showing. It has to be decided again on each
        // show, or a popup once opened over another would never dim the screen later.
        second.Show();
        Assert.Equal(Theme.Backdrop, Dim(second).color);
    }

    [Fact]
    public void APopupOverAnotherHidesTheFrameBeneathUntilItLeaves()
    {
        // The three are made as siblings and have different heights, so a lower frame left visible
        // would stick out from behind the one on top.
        KitPopup signIn = Tennis.Kit.PopupFrame(m_Root, "Sign in", 900f, null, "SignIn");
        KitPopup account = Tennis.Kit.PopupFrame(m_Root, "Account", 600f, null, "Account");
        KitPopup notice = Tennis.Kit.PopupFrame(m_Root, "No connection", 500f, null, "Notice");
        // what the player sees of a frame: every group's alpha from it up to the screen
        float Seen(KitPopup popup)
        {
            // Alphas multiply down the tree, so a frame hidden by a group on any of its parents
            // counts as unseen, wherever the kit puts that group.
            float alpha = 1f;
            for (GameObject? g = popup.gameObject.Find("Frame"); g is not null; g = g.parent)
                foreach (CanvasGroup group in g.GetComponents<CanvasGroup>())
                    alpha *= group.alpha;
            return alpha;
        }
        // Besides the leaving animation, the 20 extra frames leave time for the frame beneath to
        // fade out or back in.
        void Settle() => m_Frames.Step(Frames(Theme.PopupDismissSeconds) + 20);

        signIn.Show();
        Settle();
        Assert.Equal(1f, Seen(signIn), 3);

        account.Show();
        Settle();
        Assert.Equal(0f, Seen(signIn), 3);
        Assert.Equal(1f, Seen(account), 3);

        // a third over the two: only the latest shows; as it leaves, the one it covered comes back, not the first
        notice.Show();
        Settle();
        Assert.Equal((0f, 0f, 1f), (Seen(signIn), Seen(account), Seen(notice)));
        notice.Dismiss();
        Settle();
        // Only the popup directly below comes back. The first is still covered by the second, so
        // it stays hidden.
        Assert.Equal((0f, 1f), (Seen(signIn), Seen(account)));

        account.Dismiss();
        Settle();
        Assert.Equal(1f, Seen(signIn), 3);

        // the one beneath leaving first: the one above keeps its frame, and the first shows whole on its next show
        account.Show();
        Settle();
        // The covered popup leaves first here, so there is no frame to bring back and the one on
        // top must not be affected.
        signIn.Dismiss();
        Settle();
        Assert.Equal(1f, Seen(account), 3);
        account.Dismiss();
        Settle();
        // Being covered must not stick: the first was dismissed while hidden, and its next show
        // has to start from a fully visible frame.
        signIn.Show();
        Settle();
        Assert.Equal(1f, Seen(signIn), 3);
    }

    [Fact]
    public void AMessagePopupFitsItsBodyBetweenOneLineAndTheFewItWasBuiltFor()
    {
        KitPopupAppFlowView view = KitPopupAppFlowView.Build(m_Root, "Message", "Not enough gems", "Get more gems in the shop.", null, null, ("OK", () => { }));
        RectTransform frame = m_Root.Find("Message/Popup/Frame")!.GetComponent<RectTransform>()!;
        // The height before the first show is the upper limit that the fitting works with, so it
        // is read while the view is still hidden.
        float built = frame.sizeDelta.Y;
        view.gameObject.SetActive(true);
        view.popup!.Show();
        float oneLine = frame.sizeDelta.Y;

        // Four sentences wrap to several lines. The popup is already open, so its frame has to
        // grow with the new text by the next step.
        view.body!.text = string.Join(" ", Enumerable.Repeat("A long message that wraps over several lines of the popup.", 4));
        m_Frames.Step();
        float several = frame.sizeDelta.Y;
        view.body.text = string.Join(" ", Enumerable.Repeat("Far more than the popup can hold.", 40));
        m_Frames.Step();

        Assert.True(oneLine < several, "a one-line message should leave no empty band");
        Assert.True(several <= built);
        // A text of 40 sentences stops at the built height exactly: the frame grows with its
        // content but never past what it was made for.
        Assert.Equal(built, frame.sizeDelta.Y);
    }

    /// <summary>A message with its buttons, or a message alone that its cross leaves: either ends a margin under its last part.</summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(true, 4)]
    [InlineData(false, 1)]
    [InlineData(false, 4)]
    public void AMessagePopupEndsUnderItsButtonsOrUnderItsTextAlone(bool buttons, int sentences)
    {
        // The close action is passed in both cases, so a popup without buttons can still be left.
        // The one-sentence and four-sentence rows check the lower end at different heights.
        KitPopupAppFlowView view = KitPopupAppFlowView.Build(m_Root, "Message", "Support unavailable", "", () => { }, null, buttons ? ("OK", () => { }) : null);
        view.body!.text = string.Join(" ", Enumerable.Repeat("This version of the game has no support address to write to.", sentences));
        view.gameObject.SetActive(true);
        view.popup!.Show();
        m_Frames.Step();

        Assert.Equal(buttons, view.primary is not null);
        // Without buttons the row itself has to be missing too, since an empty one would still
        // take up height under the text.
        Assert.Equal(buttons, view.popup.content.gameObject.Find("Buttons") is not null);
        // Measured after a frame step, when the text has wrapped and the frame has taken its
        // height.
        PopupBands.AssertFitted(view.popup);
    }

    /// <summary>
    /// White as a tint leaves a picture's own colours as they are, which is what the two coloured
    /// icons need. The third row expects the accent colour, since a white icon gets its colour from
    /// the tint.
    /// </summary>
    [Theory]
    [InlineData("gem", 255, 255, 255)]
    [InlineData("energy-drink", 255, 255, 255)]
    [InlineData("close", 0xD7, 0xF5, 0x48)]
    public void AColouredIconKeepsItsColoursAndOnlyTheTintsOpacityAWhiteOneTakesTheTint(string icon, byte r, byte g, byte b)
    {
        // A half-transparent accent separates the two parts of a tint: the colour may be dropped,
        // the opacity has to arrive in every row.
        Image image = Tennis.Kit.Icon(Slot(icon, 64, 64), icon, Theme.WithAlpha(Theme.Accent, 0.5f));

        Assert.Equal(new Color32(r, g, b, Theme.WithAlpha(Theme.Accent, 0.5f).a), image.color);
    }

    [Theory]
    [InlineData(0, "0", false)]
    [InlineData(7, "7", true)]
    [InlineData(99, "99", true)]
    [InlineData(100, "99+", true)]
    [InlineData(-3, "0", false)]
    public void BadgesShowTheirCountAndHideAtZero(int count, string shown, bool visible)
    {
        // The badge starts at 5 and so is visible, which means that the rows expecting it hidden
        // need SetCount to hide it.
        KitBadge badge = Tennis.Kit.Badge(Slot("Icon", 64, 64), 5);

        badge.SetCount(count);

        // Counts over 99 become "99+" and negative ones are treated as 0, which also hides the
        // badge.
        Assert.Equal(shown, badge.gameObject.Find("Count")!.GetComponent<Text>()!.text);
        // Hiding works by disabling the graphics. The text is still updated while they are off, as
        // the "0" of the hidden rows shows.
        Assert.All(badge.gameObject.GetComponentsInChildren<Graphic>(true), g => Assert.Equal(visible, g.enabled));
    }

    [Fact]
    public void APillCountsToANewAmountOverTheCountTime()
    {
        CurrencyPill pill = Tennis.Kit.CurrencyPill(Slot("Coins", 320, 80), Currency.Soft, 1000, () => { });
        Text amount = pill.gameObject.Find("Amount")!.GetComponent<Text>()!;
        Assert.Equal("1,000", amount.text);

        pill.CountTo(3000);
        // Stops in the middle of the count to prove that the amount runs and does not jump. The
        // exact value depends on the easing, so anything strictly between start and end is
        // accepted.
        m_Frames.Step(Frames(Theme.CountSeconds / 2f));
        // The shown text has thousands separators, which are taken out before parsing.
        long halfway = long.Parse(amount.text.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(halfway, 1001, 2999);
        // A whole count time on top of the half already passed goes well beyond the end, so the
        // final amount has to stand there exactly.
        m_Frames.Step(Frames(Theme.CountSeconds));

        Assert.Equal("3,000", amount.text);
        Assert.Equal(3000, pill.amount);
        Assert.NotNull(pill.plusButton);
    }

    [Fact]
    public void APillAsNarrowAsTheHeadersKeepsALongAmountOnOneLineShrunkToItsWidth()
    {
        CurrencyPill pill = Tennis.Kit.CurrencyPill(Slot("Coins", 210, 64), Currency.Soft, 10_284, () => { });
        m_Frames.Step(2);
        Text amount = pill.gameObject.Find("Amount")!.GetComponent<Text>()!;

        Assert.Equal("10,284", amount.text);
        Assert.Equal(1, amount.lineCount);
        // fontSize is the size the label asks for and the best-fit size the one it is drawn at.
        // The amount has to give way in size, since a second line would not fit the pill.
        Assert.True(amount.fontSizeUsedForBestFit < amount.fontSize, "the amount shrinks to the pill's width");
    }

    // the header's two pills: a coin amount long enough to shrink takes the gem amount down to its size
    [Theory]
    [InlineData(10_284, 30)]
    [InlineData(30, 10_284)]
    public void PillsSideBySideShowTheirAmountsAtOneSize(long coins, long gems)
    {
        CurrencyPill coinPill = Tennis.Kit.CurrencyPill(Slot("Coins", 210, 64), Currency.Soft, coins, () => { });
        CurrencyPill gemPill = Tennis.Kit.CurrencyPill(Slot("Gems", 210, 64), Currency.Hard, gems, () => { });
        // Without this call each pill fits its own amount, and the short one would stay larger
        // than the long one next to it.
        Tennis.Kit.ShareAmountSize(coinPill.gameObject.parent!, coinPill, gemPill);
        m_Frames.Step(3);

        // The two rows swap which pill is long, so the smaller size is taken instead of naming one
        // of them.
        int longOne = Math.Min(coinPill.amountText!.fontSizeUsedForBestFit, gemPill.amountText!.fontSizeUsedForBestFit);
        // Guards the comparison below, which would also hold if neither amount had needed to
        // shrink.
        Assert.True(longOne < coinPill.amountText.fontSize, "the long amount shrinks");
        Assert.Equal(coinPill.amountText.fontSizeUsedForBestFit, gemPill.amountText.fontSizeUsedForBestFit);
    }

    /// <summary>
    /// The fill is kept between 0 and 1 while the text shows the real numbers, so 150 of 100 is a
    /// full bar that reads "150/100". A maximum of 0 gives an empty bar and not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 0.5f, "50/100")]
    [InlineData(150, 100, 1f, "150/100")]
    [InlineData(5, 0, 0f, "5/0")]
    public void BarsFillByTheirValue(long value, long maximum, float fraction, string text)
    {
        KitProgressBar bar = Tennis.Kit.EnergyBar(Slot("Energy", 400, 48), 0, 100);

        bar.SetValue(value, maximum);

        Assert.Equal(fraction, bar.fraction);
        Assert.Equal(text, bar.valueText!.text);
        // The fill is set by its right anchor, a share of the bar's width, so it keeps its
        // proportion if the bar is resized.
        Assert.Equal(new Vector2(fraction, 1f), bar.gameObject.Find("FillArea")!.GetComponent<RectTransform>()!.anchorMax);
    }

    // a bar 400 x 48: a fill under the bar's height is drawn a circle's width, its round ends whole
    [Theory]
    [InlineData(0.01f, 48f)]
    [InlineData(0.12f, 48f)]
    [InlineData(0.5f, 200f)]
    [InlineData(1f, 400f)]
    public void AShortFillKeepsItsRoundEndsInsideTheTrackAndAFullOneFillsIt(float fraction, float width)
    {
        // At 400 x 48, a hundredth would be 4 wide, less than the height, and is drawn 48 wide.
        // The share 0.12 comes to 48 as well, and from there on the width is the plain share, such
        // as 200 for a half.
        KitProgressBar bar = Tennis.Kit.EnergyBar(Slot("Energy", 400, 48), 0, 100);

        bar.SetFraction(fraction, "");
        // The preview gets half the fraction, so that it is short in more rows than the fill and
        // is held to the same minimum width.
        bar.SetPreview(fraction / 2f);

        foreach (string band in new[] { "FillArea/Fill", "PreviewArea/Preview" })
        {
            // Both are taken as world rectangles because the band and the track have different
            // parents. The tolerance of 0.01 absorbs float rounding.
            Rect drawn = bar.gameObject.Find(band)!.GetComponent<RectTransform>()!.GetWorldRect(), track = bar.rectTransform.GetWorldRect();
            Assert.True(drawn.width >= drawn.height - 0.01f, $"{band} {drawn.width} x {drawn.height} at {fraction}");
            Assert.True(drawn.xMin >= track.xMin - 0.01f && drawn.xMax <= track.xMax + 0.01f && drawn.height <= track.height + 0.01f, $"{band} {drawn} off the track {track}");
        }
        Assert.Equal(width, bar.gameObject.Find("FillArea/Fill")!.GetComponent<RectTransform>()!.rect.width, 2);
        Assert.True(bar.gameObject.Find("FillArea/Fill")!.GetComponent<Image>()!.enabled);
    }

    [Fact]
    public void AnEmptyBarDrawsNoFillAndKeepsItsShapeWhenItGrows()
    {
        GameObject slot = Slot("Energy", 100, 48);
        KitProgressBar bar = Tennis.Kit.EnergyBar(slot, 0, 100);
        // Zero is the exception to the minimum width: at a circle's width, an empty bar would look
        // as if something were left in it.
        Assert.False(bar.gameObject.Find("FillArea/Fill")!.GetComponent<Image>()!.enabled);
        Assert.Equal(0f, bar.gameObject.Find("FillArea/Fill")!.GetComponent<RectTransform>()!.rect.width, 2);

        // A tenth of 100 is 10, less than the height of 48, so the bar is at its minimum width
        // when it is resized. A tenth of 800 is 80, and the fill has to return to that share.
        bar.SetValue(10, 100);
        slot.GetComponent<RectTransform>()!.sizeDelta = new Vector2(800f, 48f);

        // a tenth of the wider bar is wider than its height: the fill is its share again
        Assert.Equal(80f, bar.gameObject.Find("FillArea/Fill")!.GetComponent<RectTransform>()!.rect.width, 2);
    }

    [Fact]
    public void ABarsValueReadsOnItsPaleFillAndOnItsDarkTrack()
    {
        KitProgressBar bar = Tennis.Kit.ExperienceBar(Slot("Experience", 400, 48), 9, 415, 836);
        Text value = bar.valueText!;
        Outline edge = value.GetComponent<Outline>()!;
        // the track as it shows over a raised panel, the darkest place a bar stands on
        Color32 track = ColorMath.Lerp(Theme.PanelRaised, Color32.white, Theme.Track.a / 255f);

        // The ratios below are worked out from plain colours, so they hold only if the edge is
        // fully opaque.
        Assert.Equal(255, edge.effectColor.a);
        foreach (Color32 fill in new[] { Theme.Experience, Theme.EnergyFull, Theme.EnergyHalf, Theme.Info })
            Assert.True(Theme.ContrastRatio(edge.effectColor, fill) >= 4.5f, $"the value's edge on the fill {fill}");
        // The value can lie partly on the fill and partly on the track. Its edge has to stand out
        // from each fill, and its letters from the track and from that edge.
        Assert.True(Theme.ContrastRatio(value.color, track) >= 4.5f, "the value on the track");
        Assert.True(Theme.ContrastRatio(value.color, edge.effectColor) >= 4.5f, "the value within its edge");
    }

    [Fact]
    public void APopupShowsThenDismissesAndHides()
    {
        int closed = 0;
        KitPopup popup = Tennis.Kit.PopupFrame(m_Root, "Level up!", 600, () => closed++);
        popup.Show();
        // One step lets the popup start its animation, and the next steps run it to the end.
        m_Frames.Step();
        CanvasGroup frame = popup.gameObject.Find("Frame")!.GetComponent<CanvasGroup>()!;
        m_Frames.Step(Frames(Theme.PopupShowSeconds + 0.05f));
        Assert.Equal(1f, frame.alpha);
        Assert.Equal(1f, frame.rectTransform.localScale.X, 3);

        // The popup was given no name, so it is found under the default "Popup". The click checks
        // that the cross in the title band reaches the action passed in.
        m_Ui.Click("Screen/Popup/Frame/TitleBand/Close/Button");
        Assert.Equal(1, closed);

        bool dismissed = false;
        // The action runs once the leaving animation is over, and by then the object is switched
        // off and the popup no longer counts as shown.
        popup.Dismiss(() => dismissed = true);
        m_Frames.Step(Frames(Theme.PopupDismissSeconds + 0.05f));
        Assert.True(dismissed);
        Assert.False(popup.gameObject.activeSelf);
        Assert.False(popup.isShown);
    }

    // the content's own animators (one on a tab not shown never starts) neither hold the popup back nor take its triggers
    [Fact]
    public void APopupWithAnimatorsInItsContentShowsAndKeepsItsTriggersToItself()
    {
        KitPopup popup = Tennis.Kit.PopupFrame(m_Root, "Settings", 900, null);
        // Builds a child with an animator of its own, whose controller knows only "IsOn". It is
        // activated or hidden last, after the controller has been set.
        Animator Part(string name, bool active)
        {
            GameObject part = UIBuilder.Rect(popup.content.gameObject, name).gameObject;
            var controller = new AnimatorController(name).AddParameter("IsOn", AnimatorControllerParameterType.Bool);
            controller.AddLayer().AddState("Idle", new AnimationClip("Idle"));
            Animator animator = part.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
            part.SetActive(active);
            return animator;
        }
        Animator shown = Part("Shown", true);
        Animator hidden = Part("Hidden", false);

        popup.Show();
        m_Frames.Step(Frames(Theme.PopupShowSeconds + 0.05f));

        CanvasGroup frame = popup.gameObject.Find("Frame")!.GetComponent<CanvasGroup>()!;
        Assert.Equal(1f, frame.alpha);
        Assert.Equal(1f, frame.rectTransform.localScale.X, 3);
        // An animator on an inactive object has not started, so a popup that waited for all the
        // animators below it would never open.
        Assert.False(hidden.isInitialized);
        // The child's controller has no such parameter, so a true here would mean that the popup
        // passed its trigger on.
        Assert.False(shown.GetBool(ScreenControllers.Show));

        // The animator starts only now. A trigger held back for it while it was hidden would show
        // up after this step.
        hidden.gameObject.SetActive(true);
        m_Frames.Step();
        Assert.False(hidden.GetBool(ScreenControllers.Show));
    }

    [Fact]
    public void APopupNeverShownNeitherCoversNorTakesTheTouchesOfWhatIsBelow()
    {
        int clicks = 0;
        Tennis.Kit.PrimaryButton(Slot("Play", 400, 120), "Play", () => clicks++);
        KitPopup popup = Tennis.Kit.PopupFrame(m_Root, "Consent", 600, null);
        m_Frames.Step(3);
        // The popup is off from the moment it is built, without anyone hiding it, so its
        // full-screen backdrop cannot catch touches.
        Assert.False(popup.gameObject.activeInHierarchy);

        m_Ui.Click("Screen/Play/PrimaryButton");
        m_Frames.Step(Frames(Theme.PressSeconds + 0.05f));
        Assert.Equal(1, clicks);

        // shown, its backdrop takes the touches; dismissed, they reach the screen again
        popup.Show();
        m_Frames.Step(Frames(Theme.PopupShowSeconds + 0.05f));
        // Taps the point on the screen instead of naming the button, because the backdrop now lies
        // over it and has to take the touch.
        m_Ui.ClickAt(m_Ui.CenterOf("Screen/Play/PrimaryButton"));
        m_Frames.Step(Frames(Theme.PressSeconds + 0.05f));
        Assert.Equal(1, clicks);
        popup.Dismiss();
        m_Frames.Step(Frames(Theme.PopupDismissSeconds + 0.05f));
        // The same tap counts again after the dismissal, which shows that the backdrop left
        // together with the popup.
        m_Ui.Click("Screen/Play/PrimaryButton");
        m_Frames.Step(Frames(Theme.PressSeconds + 0.05f));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void ArtThatCannotBeReadDrawsAPlainShapeOfItsColour()
    {
        // A name without a file, next to one that is shipped: the second shows that a missing
        // sprite is due to the name and not to art failing to load in this test.
        Image icon = Tennis.Kit.Icon(Slot("Missing", 64, 64), "no-such-icon", Theme.Warning);
        Image coin = Tennis.Kit.Icon(Slot("Coin", 64, 64), "coin");

        m_Frames.Step(2);

        Assert.Null(icon.sprite);
        Assert.Equal(Theme.Warning, icon.color);
        // The texture has the size of the slot, 64 x 64, since art is rasterised for the size it
        // is drawn at.
        Assert.Equal((64, 64), (coin.sprite!.texture.width, coin.sprite.texture.height));
    }
}

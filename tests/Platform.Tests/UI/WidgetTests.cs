/*
 * Exercises the interactive widgets, the image fill modes and the canvas scaler through simulated
 * input and the headless renderer. Widget tests place a control at known canvas coordinates, send
 * pointer or key input through ui, and check its state along with the events its listeners
 * recorded. Image tests step a frame and read the quad counts and sizes of the draw commands, or
 * ask the image for its mesh. Scaler tests set DeviceInfo first, because a canvas takes its scale
 * when its scaler wakes or when a frame notices a new window size.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class WidgetTests : UITestBase
{
    /// <summary>
    /// Puts the widget's bottom-left corner at (x, y) in its parent, so that tests can work out
    /// pointer positions by hand.
    /// </summary>
    private static void PlaceAt<T>(T widget, float x, float y, float w, float h) where T : UIBehaviour =>
        widget.rectTransform.Place(Vector2.Zero, new Vector2(w, h), new Vector2(x, y));

    [Fact]
    public void ButtonsClickOnlyWhileInteractable()
    {
        int clicks = 0;
        Button button = UIBuilder.Button(root, "Play", "Play", () => clicks++);
        PlaceAt(button, 100, 100, 300, 120);
        ui.Click("Canvas/Play");
        Assert.Equal(1, clicks);

        // Switched off, the button ignores both a pointer click and a direct Press, so the count
        // stays at 1.
        button.interactable = false;
        ui.Click("Canvas/Play");
        button.Press();
        Assert.Equal(1, clicks);

        button.interactable = true;
        // The button's own flag is on again here; a CanvasGroup that is not interactable is enough
        // to block it.
        button.gameObject.AddComponent<CanvasGroup>().interactable = false;
        button.Press();
        Assert.Equal(1, clicks);
        Assert.Equal("Play", ui.ReadText("Canvas/Play"));
    }

    [Fact]
    public void PressingTintsTheButtonAndTheTintFadesBack()
    {
        Button button = UIBuilder.Button(root, "Play", "Play");
        PlaceAt(button, 100, 100, 300, 120);
        ui.MoveTo(ui.CenterOf("Canvas/Play"));
        ui.input.SetPointerHeld(true);
        // Half a second lets the tint's fade finish, so the exact end colour can be compared.
        frames.StepSeconds(0.5f);
        Assert.Equal(button.colors.pressedColor, button.targetGraphic!.currentTint);
        ui.Release();
        frames.StepSeconds(0.5f);
        // After release the button stays selected, so it fades to the selected colour and not to
        // the normal one.
        Assert.Equal(button.colors.selectedColor, button.targetGraphic.currentTint);
    }

    [Fact]
    public void AToggleGroupKeepsOneToggleOn()
    {
        ToggleGroup group = root.AddComponent<ToggleGroup>();
        Toggle first = UIBuilder.Toggle(root, "First", "First", isOn: true, group: group);
        Toggle second = UIBuilder.Toggle(root, "Second", "Second", group: group);
        PlaceAt(second, 0, 500, 400, 100);
        var changes = new List<bool>();
        first.onValueChanged.AddListener(changes.Add);

        ui.Click("Canvas/Second");
        Assert.True(second.isOn);
        Assert.False(first.isOn);
        // First hears one change, its own switching off when the group turns Second on.
        Assert.Equal([false], changes);

        // Switching off the last toggle that is on is refused until the group's allowSwitchOff is
        // set.
        second.isOn = false;
        Assert.True(second.isOn);
        group.allowSwitchOff = true;
        second.isOn = false;
        Assert.False(group.AnyTogglesOn());
        Assert.False(second.graphic!.enabled);
    }

    [Fact]
    public void SlidersFollowThePointerWithinTheirRange()
    {
        Slider slider = UIBuilder.Slider(root, "Volume", 0f, 10f, 2f);
        slider.wholeNumbers = true;
        PlaceAt(slider, 0, 0, 548, 100);
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);
        // the track runs from 24 to 524
        ui.ClickAt(new Vector2(24 + 250, 50));
        Assert.Equal(5f, slider.value);
        // The drag starts where the value is already 5 and ends far beyond the track, where the
        // value is held at the maximum of 10.
        ui.DragAt(new Vector2(274, 50), new Vector2(2000, 50), frames: 4);
        Assert.Equal(10f, slider.value);
        Assert.Equal(1f, slider.handleRect!.anchorMin.X);
        // Listeners hear changes only: pressing again at 5 adds no entry, nor does moving on
        // beyond the end.
        Assert.Equal([5f, 10f], values);
    }

    [Fact]
    public void InputFieldsTypeDeletePasteWithinTheLimitAndTheValidator()
    {
        InputField field = UIBuilder.InputField(root, "Name", "Your name");
        PlaceAt(field, 0, 0, 800, 100);
        field.characterLimit = 8;
        // Returning '\0' drops the character, so digits vanish and letters turn to upper case:
        // "ab1c" becomes "ABC".
        field.onValidateInput = (_, _, c) => char.IsDigit(c) ? '\0' : char.ToUpperInvariant(c);
        string? ended = null;
        field.onEndEdit.AddListener(t => ended = t);

        ui.Click("Canvas/Name");
        Assert.True(field.isFocused);
        ui.Type("ab1c");
        Assert.Equal("ABC", field.text);
        Assert.Equal("ABC", ui.ReadText("Canvas/Name/Text"));
        Assert.False(field.placeholder!.enabled);

        ui.PressKey(Key.Backspace);
        Assert.Equal("AB", field.text);
        ui.input.clipboard = "federer2";
        // Control must be held while V goes down for the key to paste instead of type.
        ui.input.SetKeyHeld(Key.Control, true);
        ui.PressKey(Key.V);
        ui.input.SetKeyHeld(Key.Control, false);
        // Pasted text passes through the same validator and limit: after "AB" there is room for
        // six more characters, so the rest of the clipboard is cut off.
        Assert.Equal("ABFEDERE", field.text);

        ui.PressKey(Key.Return);
        Assert.False(field.isFocused);
        Assert.Equal("ABFEDERE", ended);
    }

    [Fact]
    public void FilledImagesShowTheirShare()
    {
        Image bar = Box(root, "Bar", 0, 0, 400, 40);
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillAmount = 0.25f;
        frames.Step();
        var renderer = (HeadlessRenderer)Drawing.current;
        DrawCommand quad = Assert.Single(renderer.commands, c => c.kind == DrawKind.Quads);
        // A horizontal fill narrows the quad itself: 0.25 of 400 is 100.
        Assert.Equal(100f, quad.width, 3);

        bar.fillMethod = Image.FillMethod.Radial360;
        bar.fillAmount = 0.6f;
        frames.Step();
        // A radial fill uses one quad for each quarter it reaches: 0.6 is 2.4 quarters, so two
        // whole ones and a part of the third.
        Assert.Equal(3f, renderer.commands.Single(c => c.kind == DrawKind.Quads).size);
    }

    [Fact]
    public void SlicedImagesKeepTheirBorders()
    {
        var texture = new Texture2D(30, 30) { name = "frame" };
        Sprite sprite = Sprite.Create(texture, new Rect(0, 0, 30, 30), new Vector2(0.5f, 0.5f), 100f, new Vector4(10, 10, 10, 10));
        Image image = Box(root, "Frame", 0, 0, 300, 200);
        image.sprite = sprite;
        image.type = Image.Type.Sliced;
        // The preferred width is just the left and right borders, 10 + 10, as the middle can
        // shrink to nothing.
        Assert.Equal(20f, image.preferredWidth);
        frames.Step();
        var renderer = (HeadlessRenderer)Drawing.current;
        // Borders on all four sides cut the image into 3 x 3 quads; without the centre 8 remain.
        Assert.Equal(9f, renderer.commands.Single(c => c.kind == DrawKind.Quads && c.text == "frame").size);
        image.fillCenter = false;
        frames.Step();
        Assert.Equal(8f, renderer.commands.Single(c => c.kind == DrawKind.Quads && c.text == "frame").size);

        // a sliced image built again (a bar resized, a tint changed) makes no garbage
        image.SetVerticesDirty();
        // The frames above have already built this mesh, so its buffers exist. Marking it dirty
        // forces a real rebuild inside the measured span, and the counter covers this thread only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        int quads = image.GetMesh().quadCount;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(8, quads);
    }

    [Fact]
    public void AlphaOfGroupsMultipliesDownTheTree()
    {
        Image panel = Box(root, "Panel", 0, 0, 100, 100);
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        Image inner = Box(panel.gameObject, "Inner", 0, 0, 100, 100);
        inner.color = new Color32(255, 255, 255, 128);
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        frames.Step();
        var renderer = (HeadlessRenderer)Drawing.current;
        DrawCommand quads = renderer.commands.Single(c => c.kind == DrawKind.Quads);
        // both quads batch together; the batch reports its first colour: the panel at half alpha
        Assert.Equal(2f, quads.size);
        // Half of the panel's full alpha, 255 x 0.5 = 127.5, rounds to 128.
        Assert.Equal(128, quads.color.a);
    }

    [Fact]
    public void TheGamesCanvasesScaleWithTheScreenAndCountTallScreensAs16By9()
    {
        QuenaroCanvasScaler scaler = canvas.GetComponent<QuenaroCanvasScaler>()!;
        Assert.Equal(QuenaroCanvasScaler.ScaleMode.ScaleWithScreenSize, scaler.uiScaleMode);
        // 1080 x 1920 is 16:9 exactly: the whole height counts
        Assert.Equal(1920f, QuenaroCanvasScaler.LayoutHeight(1080, 1920));
        // the whole-number quotient decides: 2100/1080 is 1, 2400/1080 is 2, over 16:9
        Assert.Equal(2100f, QuenaroCanvasScaler.LayoutHeight(1080, 2100));
        Assert.Equal(1920f, QuenaroCanvasScaler.LayoutHeight(1080, 2400), 2);
        Assert.Equal(1f, canvas.scaleFactor, 4);

        DeviceInfo.screenWidth = 540;
        DeviceInfo.screenHeight = 960;
        frames.Step();
        // Halving both sides halves the scale, so the canvas still measures 1080 x 1920 in its own
        // units and layouts stay as they were.
        Assert.Equal(0.5f, canvas.scaleFactor, 4);
        Assert.Equal(new Vector2(1080, 1920), canvas.rectTransform.rectSize);
    }

    /// <summary>
    /// Against the 1080 x 1920 reference, 540 x 1920 gives ratios of 0.5 for width and 1 for
    /// height. Matching blends them by powers, so halfway is the square root of 0.5, about 0.707,
    /// and not 0.75. Expand takes the smaller ratio, Shrink the larger, and an unknown mode gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(QuenaroCanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 0f, 540f, 1920f, 0.5f)]
    [InlineData(QuenaroCanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 1f, 540f, 1920f, 1f)]
    [InlineData(QuenaroCanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 0.5f, 540f, 1920f, 0.70710677f)]
    [InlineData(QuenaroCanvasScaler.ScreenMatchMode.Expand, 0f, 540f, 1920f, 0.5f)]
    [InlineData(QuenaroCanvasScaler.ScreenMatchMode.Shrink, 0f, 540f, 1920f, 1f)]
    [InlineData((QuenaroCanvasScaler.ScreenMatchMode)7, 0f, 540f, 1920f, 0f)]
    public void TheScreenScaleBlendsOrPicksWidthAndHeight(QuenaroCanvasScaler.ScreenMatchMode mode, float match, float width, float height, float expected)
    {
        var scaler = new GameObject("Scaler").AddComponent<QuenaroCanvasScaler>();
        (scaler.referenceResolution, scaler.screenMatchMode, scaler.matchWidthOrHeight) = (new Vector2(1080f, 1920f), mode, match);

        // The height counts as passed in: 540 x 1920 is taller than 16:9, yet its ratio is the
        // full 1, without the cut LayoutHeight makes.
        Assert.Equal(expected, scaler.GetScreenScaleFactor(width, height), 4);
    }

    /// <summary>A root canvas on a 1080 x 1920 screen whose scaler is set up before it wakes, as a scene sets it.</summary>
    private static (Canvas canvas, QuenaroCanvasScaler scaler) Sleeping(Action<QuenaroCanvasScaler> setUp)
    {
        var go = new GameObject("Scaled");
        // Adding a component to an active object wakes it at once, so the object sleeps until
        // setUp has run; otherwise the scaler would scale the canvas by its default settings.
        go.SetActive(false);
        go.AddComponent<RectTransform>();
        Canvas scaled = go.AddComponent<Canvas>();
        QuenaroCanvasScaler scaler = go.AddComponent<QuenaroCanvasScaler>();
        setUp(scaler);
        go.SetActive(true);
        return (scaled, scaler);
    }

    /// <summary>
    /// Each factor is the number of units in ten inches, such as 720 points or 25.4 centimetres.
    /// With inches the scale is 480 / 10 = 48 and the reference pixels per unit come to 100 x 10 /
    /// 96, about 10.42. An unknown unit is treated as inches.
    /// </summary>
    [Theory]
    [InlineData(QuenaroCanvasScaler.Unit.Points, 720f, 100f * 720f / 96f)]
    [InlineData(QuenaroCanvasScaler.Unit.Centimeters, 25.4f, 100f * 25.4f / 96f)]
    [InlineData(QuenaroCanvasScaler.Unit.Millimeters, 254f, 100f * 254f / 96f)]
    [InlineData(QuenaroCanvasScaler.Unit.Inches, 10f, 100f * 10f / 96f)]
    [InlineData(QuenaroCanvasScaler.Unit.Picas, 60f, 100f * 60f / 96f)]
    [InlineData((QuenaroCanvasScaler.Unit)9, 10f, 100f * 10f / 96f)]
    public void APhysicalSizeCanvasScalesByTheScreensDotsPerInch(QuenaroCanvasScaler.Unit unit, float unitFactor, float pixelsPerUnit)
    {
        DeviceInfo.dpi = 480f;
        (Canvas scaled, _) = Sleeping(s => (s.uiScaleMode, s.physicalUnit) = (QuenaroCanvasScaler.ScaleMode.ConstantPhysicalSize, unit));

        Assert.Equal(480f / unitFactor, scaled.scaleFactor, 4);
        Assert.Equal(pixelsPerUnit, scaled.referencePixelsPerUnit, 3);
    }

    [Fact]
    public void AScreenWithoutDotsPerInchUsesTheFallback()
    {
        DeviceInfo.dpi = 0f;
        (Canvas scaled, _) = Sleeping(s => (s.uiScaleMode, s.physicalUnit, s.fallbackScreenDPI) = (QuenaroCanvasScaler.ScaleMode.ConstantPhysicalSize, QuenaroCanvasScaler.Unit.Inches, 300f));

        // With a reported density of 0 the fallback of 300 is divided by the inch factor instead:
        // 300 / 10.
        Assert.Equal(30f, scaled.scaleFactor, 4);
    }

    [Fact]
    public void ACanvasIsScaledOncePerWakingAndAgainWhenTheWindowChangesSize()
    {
        (Canvas scaled, QuenaroCanvasScaler scaler) = Sleeping(s => (s.uiScaleMode, s.scaleFactor) = (QuenaroCanvasScaler.ScaleMode.ConstantPixelSize, 2f));
        Assert.Equal(2f, scaled.scaleFactor);

        // a later change of the settings waits for the next waking ...
        scaler.scaleFactor = 3f;
        frames.Step();
        Assert.Equal(2f, scaled.scaleFactor);

        // ... or for the window to change size
        DeviceInfo.screenWidth = 720;
        frames.Step();
        Assert.Equal(3f, scaled.scaleFactor);

        // asleep, the canvas is back to scale 1
        scaler.enabled = false;
        Assert.Equal(1f, scaled.scaleFactor);
        scaler.scaleFactor = 4f;
        // Enabling counts as waking, so the new factor applies at once, without a frame in
        // between.
        scaler.enabled = true;
        Assert.Equal(4f, scaled.scaleFactor);
    }

    [Fact]
    public void AWorldCanvasTakesItsDynamicScaleEveryFrameAndANestedCanvasIsLeftAlone()
    {
        (Canvas world, QuenaroCanvasScaler scaler) = Sleeping(s => s.dynamicPixelsPerUnit = 3f);
        world.renderMode = RenderMode.WorldSpace;
        frames.Step();
        Assert.Equal(3f, world.scaleFactor);
        // Unlike the screen canvas above, a world canvas picks up a changed setting on the next
        // frame, with no waking or resize.
        scaler.dynamicPixelsPerUnit = 5f;
        frames.Step();
        Assert.Equal(5f, world.scaleFactor);

        // This canvas sits below the root canvas, so its scaler must not apply its own factor of
        // 6.
        var nested = new GameObject("Nested", root);
        nested.AddComponent<RectTransform>();
        Canvas inner = nested.AddComponent<Canvas>();
        nested.AddComponent<QuenaroCanvasScaler>().scaleFactor = 6f;
        frames.Step();
        Assert.NotEqual(6f, inner.scaleFactor);
    }
}

public sealed class RadialFillTests : UITestBase
{
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, -1f)]
    public void AQuarterFromTheTopCoversTheQuadrantOnTheFillSide(bool clockwise, float side)
    {
        Image image = Box(root, "Timer", 0, 0, 200, 200);
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Radial360;
        image.fillOrigin = (int)Image.Origin360.Top;
        image.fillClockwise = clockwise;
        image.fillAmount = 0.25f;
        VertexHelper mesh = image.GetMesh();
        // A quarter starting at the top fills exactly one quadrant, so one quad is enough.
        Assert.Equal(1, mesh.quadCount);
        Vector2 centre = image.rectTransform.rect.center;
        for (int i = 0; i < 4; i++)
        {
            Vector2 p = mesh.GetVertex(i).position - centre;
            // Multiplying by side mirrors the anticlockwise case, so one test serves both: corners
            // lie right of the centre when clockwise, left when not, and above it in both. The
            // small tolerance lets corners on the centre lines pass despite rounding.
            Assert.True(p.X * side >= -0.001f && p.Y >= -0.001f, $"corner {i} at {p}");
        }
    }
}

/*
 * Exercises small screen components and the texture scaler, mostly by building a bare game object,
 * setting a component's fields and reading back what it changed. Components that move or show a
 * value need frames stepped through the engine fixture before their result can be read. The
 * validator, mock item, outline, button and scaler tests act within the call and step no frames.
 * Helpers build a validator with its pattern set and a texture whose colours tell its coordinates.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace QuenaroEngine.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly EngineFixture m_Engine = new();

    public void Dispose() => m_Engine.Dispose();

    /// <summary>
    /// Builds the validator on an inactive object, so its pattern is in place by the time it first
    /// becomes active. The input field is added first, on the same object.
    /// </summary>
    private static InputFieldValidator Validator(string pattern)
    {
        var go = new GameObject("Name");
        go.SetActive(false);
        go.AddComponent<InputField>();
        var validator = go.AddComponent<InputFieldValidator>();
        validator.m_ValidationRegexp = pattern;
        go.SetActive(true);
        return validator;
    }

    /// <summary>
    /// The 21-digit text is refused for its length. The null rows refuse a space and a digit. In
    /// "(a+)+$" the run of a's can be split in exponentially many ways before the "!" defeats the
    /// match, and "[" is no valid expression; both must end as an invalid text, not as a hang or an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("", "any text 123!", true)]
    [InlineData("", "123456789012345678901", false)]
    [InlineData(null, "Roger", true)]
    [InlineData(null, "Roger F", false)]
    [InlineData(null, "R2", false)]
    [InlineData(null, "", true)]
    [InlineData("(a+)+$", "aaaaaaaaaaaaaaaaaaa!", false)]
    [InlineData("[", "abc", false)]
    public void TheValidatorChecksLengthAndPattern(string? pattern, string text, bool valid)
    {
        InputFieldValidator validator = Validator("");
        // Null marks the rows that go through SetRegex; the others write the pattern field
        // directly.
        if (pattern is null)
            validator.SetRegex("");
        else
            validator.m_ValidationRegexp = pattern;
        validator.value = text;
        Assert.Equal(valid, validator.isValid);
        // The validator hands its text out only when it is valid, so a reader of value never
        // receives a refused text.
        Assert.Equal(valid ? text : "", validator.value);
    }

    [Fact]
    public void TheHelpBoolStaysOffForAnEmptyInvalidText()
    {
        InputFieldValidator validator = Validator("^x+$");
        var controller = new AnimatorController().AddParameter("DisplayHelp", AnimatorControllerParameterType.Bool).AddParameter("IsValid", AnimatorControllerParameterType.Bool);
        controller.AddLayer().AddState("Idle", new AnimationClip("idle", loop: true) { length = 1f });
        Animator animator = new GameObject("Help").AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // One animator plays both roles, so both bools can be read from it; the parameter names
        // must match those the validator sets.
        validator.m_HelpMessageAnimator = validator.m_ValidInputAnimator = animator;
        var field = validator.GetComponent<InputField>()!;
        // Setting the field's text is enough to run the validation: "y" does not match ^x+$, so
        // the help appears.
        field.text = "y";
        Assert.True(animator.GetBool("DisplayHelp"));
        // The pattern needs at least one x, so the cleared field is still invalid, yet the help
        // goes away.
        field.text = "";
        Assert.False(animator.GetBool("DisplayHelp"));
        Assert.False(animator.GetBool("IsValid"));
    }

    /// <summary>
    /// Red is ten times the column and green ten times the row, so a pixel tells where it was read
    /// from. The byte casts limit this to 26 columns or rows: index 25 gives 250, index 26 would
    /// wrap to 4.
    /// </summary>
    private static Texture2D Gradient(int width, int height)
    {
        var texture = new Texture2D(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                texture.SetPixel(x, y, new Color32((byte)(x * 10), (byte)(y * 10), 0));
        return texture;
    }

    /// <summary>
    /// Covers shrinking, uneven ratios and enlarging, and sources one pixel wide or high, where a
    /// sampler has no neighbour to blend with on that axis.
    /// </summary>
    [Theory]
    [InlineData(8, 8, 4, 1)]
    [InlineData(8, 8, 3, 3)]
    [InlineData(4, 4, 16, 16)]
    [InlineData(1, 5, 3, 10)]
    [InlineData(5, 1, 10, 2)]
    public void RescalingGivesTheNewSizeFromTheSourcePixels(int width, int height, int newWidth, int newHeight)
    {
        foreach (bool bilinear in new[] { false, true })
        {
            // Scaling changes the texture in place, so each sampler gets a fresh one.
            Texture2D texture = Gradient(width, height);
            if (bilinear)
                TextureScale.Bilinear(texture, newWidth, newHeight);
            else
                TextureScale.Point(texture, newWidth, newHeight);
            Assert.Equal((newWidth, newHeight), (texture.width, texture.height));
            // the first pixel is the source's first in both samplers; every red stays within the source's range
            Assert.Equal(new Color32(0, 0, 0), texture.GetPixel(0, 0));
            // The last column's red is the upper bound: 70 for a width of 8, and 0 for a width of
            // 1.
            Assert.All(texture.GetPixels32(), pixel => Assert.InRange(pixel.r, 0, (width - 1) * 10));
        }
    }

    [Fact]
    public void APointRescaleKeepsWholePixels()
    {
        Texture2D texture = Gradient(4, 4);
        TextureScale.Point(texture, 2, 2);
        // Halving 4 to 2 steps two source pixels at a time, so columns and rows 0 and 2 remain,
        // listed row by row. Blended pixels would show values between those.
        Assert.Equal([new Color32(0, 0, 0), new Color32(20, 0, 0), new Color32(0, 20, 0), new Color32(20, 20, 0)], texture.GetPixels32());
        // A zero width is refused and the texture keeps its size.
        TextureScale.Point(texture, 0, 3);
        Assert.Equal(2, texture.width);
    }

    /// <summary>
    /// The data for the mock item, which finds fields by name: one public, one private that must
    /// turn from int into float, and one text that cannot become a number.
    /// </summary>
    private sealed class Row
    {
        public string title = "Final";
        private int round = 7;
        public string seed = "not a number";
        public int Round => round;
    }

    [Fact]
    public void AMockItemRaisesTheNamedFieldsConverted()
    {
        var item = new GameObject("Row").AddComponent<MockListItem>();
        var titles = new List<string>();
        var rounds = new List<float>();
        int empties = 0;
        var title = new MockListItem.StringProperty { m_Path = "title" };
        title.m_OnData.AddListener(titles.Add);
        var round = new MockListItem.FloatProperty { m_Path = "round" };
        round.m_OnData.AddListener(rounds.Add);
        var seed = new MockListItem.IntProperty { m_Path = "seed" };
        // No field has this name.
        var missing = new MockListItem.BoolProperty { m_Path = "nothing" };
        item.m_StringProperties = [title];
        item.m_FloatProperties = [round];
        item.m_IntProperties = [seed];
        item.m_BoolProperties = [missing];
        item.onDataEmpty.AddListener(() => empties++);

        using var log = new LogCapture();
        item.data = new Row();
        // Null raises the empty event and none of the properties, which is why titles and rounds
        // still hold one entry afterwards.
        item.data = null;
        Assert.Equal(["Final"], titles);
        Assert.Equal([7f], rounds);
        Assert.Equal(1, empties);
        Assert.Single(log.Messages(LogLevel.Warning), line => line.StartsWith("Failed to convert value (not a number) to type System.Int32"));
    }

    [Fact]
    public void TheOutlineAddsTheMissingCopiesNumberedDown()
    {
        var go = new GameObject("Title");
        go.AddComponent<Transform>();
        go.AddComponent<MeshRenderer>();
        TextMesh main = go.AddComponent<TextMesh>();
        main.text = "Wimbledon";
        // Three text children exist beforehand. They are reused as the first copies, and five new
        // ones bring the total to eight.
        for (int i = 0; i < 3; i++)
            new GameObject("old" + i, go).AddComponent<TextMesh>();
        var outline = go.AddComponent<TextMeshOutline>();
        outline.m_Size = 2f;
        List<TextMesh> copies = outline.GenerateOutline()!;
        Assert.Equal(["old0", "old1", "old2", "outline4", "outline3", "outline2", "outline1", "outline0"], copies.Select(copy => copy.name));
        Assert.All(copies, copy => Assert.Equal("Wimbledon", copy.text));
        // The first copy sits one outline size, here 2, to the left and below.
        Assert.Equal(new Vector3(-2f, -2f, 0f), copies[0].GetComponent<Transform>()!.localPosition);
        // The list goes back to the pool and must not be used after this, so the checks come
        // first.
        Internal.ListPool<TextMesh>.Release(copies);
    }

    [Fact]
    public void MovesAndPlacesFollowTheirValues()
    {
        var lerp = new GameObject("Lerp").AddComponent<LerpTo>();
        lerp.value = Vector3.Zero;
        m_Engine.frames.Step(5);
        Assert.Equal(Vector2.Zero, lerp.rectTransform.anchoredPosition);
        lerp.speed = 50f;
        lerp.value = new Vector3(100f, 0f, 0f);
        // The comparison is exact, so the move has to land on its target and not merely come near
        // it.
        m_Engine.frames.Step(20);
        Assert.Equal(new Vector2(100f, 0f), lerp.rectTransform.anchoredPosition);

        var between = new GameObject("Between").AddComponent<BarycentricPosition>();
        between.from = new Vector3(0f, 0f, 0f);
        between.to = new Vector3(10f, 20f, 0f);
        // 1.7 lies past the end of the way and is held at to; likewise -0.2 is held at from.
        between.value = 1.7f;
        m_Engine.frames.Step();
        Assert.Equal(between.to, between.m_Transform!.position);
        between.value = -0.2f;
        m_Engine.frames.Step();
        Assert.Equal(between.from, between.m_Transform.position);

        // a screen's rectangle (a card crossing the screen) is placed itself, halfway at the half
        RectTransform card = UIBuilder.Rect(UIBuilder.Canvas("Screen").gameObject, "Card");
        var flight = card.gameObject.AddComponent<BarycentricPosition>();
        flight.from = new Vector3(100f, 200f, 0f);
        flight.to = new Vector3(300f, 600f, 0f);
        flight.value = 0.5f;
        m_Engine.frames.Step();
        Assert.Equal(new Vector3(200f, 400f, 0f), card.position);
    }

    [Fact]
    public void ACurveMoveTakenOverMidWayEndsAtTheLastTargetAndEveryMoveEndsWhenItsTimeIsUp()
    {
        var lerp = new GameObject("Curve").AddComponent<AnimatedLerpTo>();
        AnimationCurve linear = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        var move = new AnimatedLerpData { durationSeconds = 0.5f, m_CurveX = linear, m_CurveY = linear };
        lerp.value = move.To(new Vector3(100f, 0f, 0f));
        // Ten frames leave the move under way, which the next check confirms before the second
        // move takes over.
        m_Engine.frames.Step(10);
        Assert.InRange(lerp.rectTransform.anchoredPosition.X, 1f, 99f);

        // the second move starts where the first has brought it, and the first no longer pulls it back
        lerp.value = move.To(new Vector3(0f, 50f, 0f));
        m_Engine.frames.Step(60);
        Assert.Equal(new Vector2(0f, 50f), lerp.rectTransform.anchoredPosition);

        // curves that stop halfway: the move still ends on its target once its time is up
        AnimationCurve half = AnimationCurve.Constant(0.5f);
        // The move starts at (0, 50), so a curve stuck at 0.5 would leave it at (10, 35). Reaching
        // (20, 20) shows that the end of the duration sets the target, whatever the curve says.
        lerp.value = new AnimatedLerpData { durationSeconds = 0.2f, m_CurveX = half, m_CurveY = half, m_TargetPosition = new Vector3(20f, 20f, 0f) };
        m_Engine.frames.Step(30);
        Assert.Equal(new Vector2(20f, 20f), lerp.rectTransform.anchoredPosition);
    }

    [Fact]
    public void AProtectedButtonTakesOneClickPerEnabling()
    {
        var go = new GameObject("Buy");
        Button button = go.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        go.AddComponent<ButtonWithSpamProtection>();
        // The press reaches the listener and then leaves the button disabled, until its object is
        // switched off and on again.
        button.Press();
        Assert.False(button.enabled);
        go.SetActive(false);
        go.SetActive(true);
        Assert.True(button.enabled);
        button.Press();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void ACounterShowsZeroAndHidesItsBadge()
    {
        var counter = new GameObject("Badge").AddComponent<NotifcationCounter>();
        counter.m_TextValue = new GameObject("Count").AddComponent<Text>();
        counter.m_GFX = new GameObject("Dot").AddComponent<RectTransform>();
        counter.value = 0;
        m_Engine.frames.Step();
        // The text is written even for zero; just the badge's object is hidden.
        Assert.Equal("0", counter.m_TextValue.text);
        Assert.False(counter.m_GFX.gameObject.activeSelf);
        counter.value = 3;
        m_Engine.frames.Step();
        Assert.True(counter.m_GFX.gameObject.activeSelf);
    }
}

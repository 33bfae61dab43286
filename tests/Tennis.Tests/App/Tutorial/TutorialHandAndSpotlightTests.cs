using System.Numerics;
using Platform;
using Platform.UI;
using Tennis.Tests.UI;

namespace Tennis.Tests.App.Tutorial;

/// <summary>Where the tutorial's hand stands beside its control, and the rounded cut-out the dim leaves around it.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class TutorialHandAndSpotlightTests : IDisposable
{
    private static readonly Rect s_Screen = new(0f, 0f, 1080f, 1920f);
    private static readonly Vector2 s_Hand = new(FTUEHand.Size, FTUEHand.Size);
    private readonly ViewFixture m_Engine = new();

    public void Dispose() => m_Engine.Dispose();

    public static TheoryData<string, Rect, bool, bool> Placements => new()
    {
        { "a row's button in the middle, from below", new Rect(700f, 900f, 300f, 96f), true, true },
        { "the same button, from above", new Rect(700f, 900f, 300f, 96f), false, false },
        // the navigation bar lies on the screen's bottom edge: the hand has to come from above
        { "a navigation item, asked from below", new Rect(432f, 0f, 216f, 180f), true, false },
        { "a header control, asked from above", new Rect(400f, 1820f, 200f, 100f), false, true },
        { "a small control on the left edge", new Rect(0f, 900f, 100f, 60f), true, true },
        { "a small control on the right edge", new Rect(1000f, 900f, 80f, 60f), false, false },
        { "a control wider than the screen", new Rect(-100f, 900f, 1280f, 96f), true, true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void TheHandPointsAtTheEdgeFromOutsideTheControlAndStaysOnScreen(string control, Rect target, bool askedBelow, bool below)
    {
        FTUEHand.Placement place = FTUEHand.PlaceBeside(target, s_Screen, askedBelow, s_Hand, FTUEHand.Reach);

        Assert.True(below == place.below, control + ": the side");
        // the fingertip on the middle of the edge it comes from, within the control's width
        Assert.Equal(below ? target.yMin : target.yMax, place.fingertip.Y, 3);
        Assert.InRange(place.fingertip.X, MathF.Max(target.xMin, s_Screen.xMin), MathF.Min(target.xMax, s_Screen.xMax));
        Assert.False(place.hand.Overlaps(target), control + ": the hand covers its control");
        Assert.True(Inside(place.hand, s_Screen), $"{control}: the hand {place.hand} leaves the screen");
        // room for its tap, which takes it away from the control and back
        Assert.True(below ? place.hand.yMin - FTUEHand.Reach >= s_Screen.yMin : place.hand.yMax + FTUEHand.Reach <= s_Screen.yMax, control + ": no room for the tap");
    }

    [Fact]
    public void AControlInTheScreensMiddleHasTheFingertipOnTheMiddleOfItsEdge()
    {
        var target = new Rect(700f, 900f, 300f, 96f);

        Assert.Equal(new Vector2(850f, 900f), FTUEHand.PlaceBeside(target, s_Screen, true, s_Hand, FTUEHand.Reach).fingertip);
        Assert.Equal(new Vector2(850f, 996f), FTUEHand.PlaceBeside(target, s_Screen, false, s_Hand, FTUEHand.Reach).fingertip);
    }

    private static readonly Rect s_Finish = new(100f, 900f, 880f, 96f);

    /// <summary>A wide button in the middle of the screen, a navigation item on its bottom edge, and words around them.</summary>
    public static TheoryData<string, Rect, Rect[], bool> Crowded => new()
    {
        // a row's title just under the button's middle, the row's add button at its right end
        { "a title under the middle", s_Finish, [new(150f, 780f, 400f, 60f), new(880f, 760f, 100f, 100f)], true },
        { "a title under the right half", s_Finish, [new(540f, 780f, 440f, 60f)], true },
        // the next row's words all along the button's width: room above
        { "words all along below", s_Finish, [new(0f, 700f, 1080f, 190f)], false },
        // the only side with room is above; a chip above the item's middle, room beside it over the item's end
        { "a chip over a navigation item", new Rect(432f, 0f, 216f, 180f), [new(380f, 200f, 160f, 60f)], false },
        // a list's button: the rows above and below have their button's label and their details on either side of a
        // gap narrower than the hand's quarter
        { "a list's button between the next rows' words", new Rect(722f, 904f, 284f, 112f),
            [new(822f, 726f, 87f, 80f), new(190f, 702f, 462f, 64f), new(190f, 887f, 462f, 64f), new(822f, 1096f, 87f, 80f), new(190f, 1072f, 462f, 64f)], true },
    };

    [Theory]
    [MemberData(nameof(Crowded))]
    public void TheHandFindsAPlaceThatCoversNoWordAroundItsControl(string around, Rect target, Rect[] words, bool below)
    {
        FTUEHand.Placement place = FTUEHand.PlaceBeside(target, s_Screen, true, s_Hand, FTUEHand.Reach, words);

        Assert.True(below == place.below, around + ": the side");
        Assert.Equal(below ? target.yMin : target.yMax, place.fingertip.Y, 3);
        Assert.InRange(place.fingertip.X, target.xMin, target.xMax);
        Assert.True(Inside(place.hand, s_Screen), $"{around}: the hand {place.hand} leaves the screen");
        // neither the hand nor its tap, which takes it half its reach away from the control
        Rect swept = below ? Rect.MinMax(place.hand.xMin, place.hand.yMin - FTUEHand.Reach / 2f, place.hand.xMax, place.hand.yMax)
            : Rect.MinMax(place.hand.xMin, place.hand.yMin, place.hand.xMax, place.hand.yMax + FTUEHand.Reach / 2f);
        Assert.All(words, word => Assert.False(swept.Overlaps(word), $"{around}: the hand {place.hand} covers {word}"));
    }

    /// <summary>
    /// Words across the screen a little under a button leave the hand room there only smaller: it goes above the button,
    /// or, kept to its side, stands under it smaller, covering none of them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KeptToItsSideTheHandStandsSmallerThereRatherThanOnTheOtherSide(bool keepSide)
    {
        Rect[] words = [new(0f, s_Finish.yMin - s_Hand.Y - FTUEHand.Reach / 2f - 10f, 1080f, 30f)];

        FTUEHand.Placement place = FTUEHand.PlaceBeside(s_Finish, s_Screen, true, s_Hand, FTUEHand.Reach, words, keepSide);

        Assert.Equal(keepSide, place.below);
        Assert.Equal(keepSide, place.hand.height < s_Hand.Y);
        Assert.False(Rect.MinMax(place.hand.xMin, place.hand.yMin - FTUEHand.Reach / 2f, place.hand.xMax, place.hand.yMax).Overlaps(words[0]));
    }

    /// <summary>Words all round the control leave no place: the hand stands where it would stand without them.</summary>
    [Fact]
    public void WithNoPlaceClearTheHandStandsOnTheSideAskedForAtTheMiddle()
    {
        Rect[] words = [new(0f, 700f, 1080f, 190f), new(0f, 1000f, 1080f, 190f)];

        FTUEHand.Placement crowded = FTUEHand.PlaceBeside(s_Finish, s_Screen, true, s_Hand, FTUEHand.Reach, words);

        Assert.Equal(FTUEHand.PlaceBeside(s_Finish, s_Screen, true, s_Hand, FTUEHand.Reach), crowded);
    }

    /// <summary>
    /// A list's rows close together: the buttons of the rows above and below leave less room than the hand needs on
    /// either side of the row's own, so it stands smaller between them, touching neither, its fingertip on its control.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BetweenTheNextRowsButtonsTheHandStandsSmallerTouchingNeither(bool drawn)
    {
        // the rows' buttons of a list, 184 apart: 88 between two, where the hand and its tap need 170
        static Rect Button(int index) => new(722f, 900f + index * 184f, 284f, 96f);
        Rect target = Button(0), above = Button(1), below = Button(-1);
        Rect hand;
        float scale = 1f;
        if (drawn)
        {
            // the same rows drawn on a canvas, the hand made a child of the middle one
            Canvas canvas = UIBuilder.Canvas("Screen");
            RectTransform Row(Rect at)
            {
                RectTransform button = UIBuilder.Rect(canvas.gameObject, "Train");
                button.anchorMin = button.anchorMax = button.pivot = Vector2.Zero;
                button.sizeDelta = at.size;
                button.anchoredPosition = at.min;
                button.gameObject.AddComponent<Image>();
                button.gameObject.AddComponent<Button>();
                return button;
            }
            (RectTransform a, RectTransform own, RectTransform b) = (Row(above), Row(target), Row(below));
            FTUEHand built = FTUEHand.Build(own.gameObject);
            built.Show();
            built.position = FTUEHand.Position.BottomLeft;
            m_Engine.frames.Step(3);
            (target, above, below, hand, scale) = (own.GetWorldRect(), a.GetWorldRect(), b.GetWorldRect(), built.GetComponent<RectTransform>()!.GetWorldRect(), own.lossyScale.X);
        }
        else
            hand = FTUEHand.PlaceBeside(target, s_Screen, true, s_Hand, FTUEHand.Reach, [above, below]).hand;

        Assert.False(hand.Overlaps(above) || hand.Overlaps(below), $"the hand at {hand} touches a neighbour's button");
        Assert.False(hand.Overlaps(target), $"the hand at {hand} lies over its control {target}");
        Assert.True(MathF.Abs(hand.yMax - target.yMin) < 0.5f || MathF.Abs(hand.yMin - target.yMax) < 0.5f, $"the hand at {hand} is not at its control's edge {target}");
        Assert.InRange(hand.width / scale, FTUEHand.Size * FTUEHand.SmallerScales[^1] - 0.5f, FTUEHand.Size - 1f);
        Assert.InRange(hand.center.X, target.xMin, target.xMax);
    }

    /// <summary>
    /// A list sliding down a few pixels a frame (a screen making room above it) carries the hand's control and the rows
    /// around it along: on every frame, and on the frame the list comes to rest, the hand stands between the rows where
    /// they are then, touching neither neighbour's button.
    /// </summary>
    [Fact]
    public void TheHandStaysBetweenTheRowsOfAListSlidingDown()
    {
        Canvas canvas = UIBuilder.Canvas("Screen");
        RectTransform list = UIBuilder.Rect(canvas.gameObject, "List");
        list.anchorMin = list.anchorMax = list.pivot = Vector2.Zero;
        list.sizeDelta = new Vector2(1080f, 1920f);
        // the rows' buttons: the one above too close for the hand, the one below 88 away, where it fits only smaller
        RectTransform Row(float y)
        {
            RectTransform button = UIBuilder.Rect(list.gameObject, "Train" + y);
            button.anchorMin = button.anchorMax = button.pivot = Vector2.Zero;
            button.sizeDelta = new Vector2(284f, 96f);
            button.anchoredPosition = new Vector2(722f, y);
            button.gameObject.AddComponent<Image>();
            button.gameObject.AddComponent<Button>();
            return button;
        }
        (RectTransform above, RectTransform own, RectTransform below) = (Row(900f + 96f + 40f), Row(900f), Row(900f - 184f));
        FTUEHand hand = FTUEHand.Build(own.gameObject);
        hand.Show();
        hand.position = FTUEHand.Position.BottomLeft;
        m_Engine.frames.Step(30);

        // 168 down at 14 a frame, then at rest for less than the hand's refresh of what it keeps clear of
        for (int frame = 0; frame < 24; frame++)
        {
            if (frame < 12)
                list.anchoredPosition -= new Vector2(0f, 14f);
            m_Engine.frames.Step();
            Rect at = hand.GetComponent<RectTransform>()!.GetWorldRect();
            Assert.True(hand.below, $"frame {frame}: the hand went above its control");
            Assert.False(at.Overlaps(above.GetWorldRect()) || at.Overlaps(below.GetWorldRect()),
                $"frame {frame}: the hand at {at} touches a neighbour's button ({above.GetWorldRect()}, {below.GetWorldRect()})");
            Assert.False(at.Overlaps(own.GetWorldRect()), $"frame {frame}: the hand at {at} lies over its control {own.GetWorldRect()}");
        }
    }

    /// <summary>With no room on either side the hand still keeps to the screen, on the side asked for.</summary>
    [Fact]
    public void AControlAsTallAsTheScreenKeepsTheHandOnScreen()
    {
        var target = new Rect(200f, 40f, 600f, 1840f);

        FTUEHand.Placement place = FTUEHand.PlaceBeside(target, s_Screen, true, s_Hand, FTUEHand.Reach);

        Assert.True(place.below);
        Assert.True(Inside(place.hand, s_Screen), place.hand.ToString());
    }

    /// <summary>
    /// A control in a list shows only inside the list's viewport (and a rounded card's mask): the hand, drawn with it,
    /// keeps to what they leave of the screen, so none of it is cut off, even for a control at the viewport's right end.
    /// </summary>
    [Fact]
    public void AHandInAListStaysInsideTheListsViewport()
    {
        Canvas canvas = UIBuilder.Canvas("Screen");
        RectTransform viewport = UIBuilder.Rect(canvas.gameObject, "Viewport");
        viewport.anchorMin = viewport.anchorMax = viewport.pivot = Vector2.Zero;
        viewport.sizeDelta = new Vector2(984f, 1400f);
        viewport.anchoredPosition = new Vector2(48f, 200f);
        viewport.gameObject.AddComponent<RectMask2D>();
        RectTransform card = UIBuilder.Rect(viewport.gameObject, "Card");
        card.anchorMin = card.anchorMax = card.pivot = Vector2.Zero;
        card.sizeDelta = new Vector2(984f, 1000f);
        card.gameObject.AddComponent<Image>();
        card.gameObject.AddComponent<Mask>();
        RectTransform control = UIBuilder.Rect(card.gameObject, "Control");
        control.anchorMin = control.anchorMax = control.pivot = Vector2.Zero;
        control.sizeDelta = new Vector2(280f, 96f);
        control.anchoredPosition = new Vector2(984f - 290f, 400f);
        FTUEHand hand = FTUEHand.Build(control.gameObject);
        Rect screen = canvas.GetComponent<RectTransform>()!.GetWorldRect();
        Rect shown = card.GetWorldRect().Intersect(viewport.GetWorldRect());

        AssertNear(shown, FTUEHand.VisibleArea(hand.gameObject, screen));
        hand.Show();
        hand.position = FTUEHand.Position.BottomRight;
        m_Engine.frames.Step(3);
        Assert.True(Inside(hand.GetComponent<RectTransform>()!.GetWorldRect(), shown), $"the hand at {hand.GetComponent<RectTransform>()!.GetWorldRect()} is cut by {shown}");
        Assert.False(hand.GetComponent<RectTransform>()!.GetWorldRect().Overlaps(control.GetWorldRect()));
    }

    /// <summary>What a control draws: nothing, or one of the kit's rounded shapes over the whole of it.</summary>
    public enum Shape
    {
        None,
        Panel,
        Button,
        Pill,
        // a rounded part smaller than the control (an icon's badge) is not the control's shape
        SmallButtonInside,
    }

    public static TheoryData<Shape, float, float> Shapes => new()
    {
        { Shape.Panel, 600f, Theme.PanelRadius },
        { Shape.Button, 300f, Theme.ButtonRadius },
        { Shape.Pill, 300f, 48f },
        { Shape.None, 300f, Theme.ButtonRadius },
        { Shape.SmallButtonInside, 300f, Theme.ButtonRadius },
        // a control smaller than two radii is rounded by half its height
        { Shape.None, 30f, 15f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheCutOutHasTheCornersOfTheControlsShapeAWiderAround(Shape shape, float width, float radius)
    {
        float height = MathF.Min(width, 96f);
        (Canvas canvas, FTUESpotlight spotlight) = Screen();
        RectTransform control = Control(canvas, shape, new Vector2(width, height), new Vector2(300f, 800f));
        spotlight.Show(true);

        spotlight.Light(control.gameObject);
        m_Engine.frames.Step(2);

        float expected = radius + FTUESpotlight.Padding;
        Assert.Equal(expected, spotlight.cornerRadius, 3);
        Assert.All(spotlight.corners, corner =>
        {
            Assert.True(corner.gameObject.activeSelf);
            Assert.Equal(new Vector2(expected, expected), corner.sizeDelta);
        });
        AssertNear(Inflated(control.GetWorldRect(), FTUESpotlight.Padding * control.lossyScale.X), spotlight.hole);
        // the four corners sit in the cut-out's four corners
        Rect hole = spotlight.hole;
        Assert.Equal([new(hole.xMin, hole.yMax), new(hole.xMax, hole.yMax), new(hole.xMax, hole.yMin), new(hole.xMin, hole.yMin)],
            spotlight.corners.Select(c => Nearest(c.GetWorldRect(), hole)));
    }

    [Fact]
    public void TheCutOutFollowsItsControlAndClosesWithoutOne()
    {
        (Canvas canvas, FTUESpotlight spotlight) = Screen();
        RectTransform control = Control(canvas, Shape.Button, new Vector2(300f, 96f), new Vector2(300f, 800f));
        spotlight.Show(true);
        spotlight.Light(control.gameObject);
        m_Engine.frames.Step(2);

        control.anchoredPosition += new Vector2(0f, -200f);
        m_Engine.frames.Step(2);
        AssertNear(Inflated(control.GetWorldRect(), FTUESpotlight.Padding * control.lossyScale.X), spotlight.hole);

        spotlight.Light(null);
        m_Engine.frames.Step(2);
        Assert.Equal(default, spotlight.hole);
        Assert.All(spotlight.corners, corner => Assert.False(corner.gameObject.activeSelf));
        // the whole screen dark: one band over all of it
        RectTransform top = spotlight.gameObject.Find("Top")!.GetComponent<RectTransform>()!;
        AssertNear(spotlight.GetComponent<RectTransform>()!.GetWorldRect(), top.GetWorldRect());
    }

    [Fact]
    public void TheDimTakesTapsOnlyWhileItShows()
    {
        (_, FTUESpotlight spotlight) = Screen();
        Graphic blocker = spotlight.GetComponent<Graphic>()!;

        Assert.False(blocker.raycastTarget && blocker.enabled);
        spotlight.Show(true);
        Assert.True(blocker.raycastTarget && blocker.enabled);
        spotlight.Show(false);
        Assert.False(blocker.raycastTarget && blocker.enabled);
        Assert.DoesNotContain(spotlight.gameObject.children, piece => piece.activeSelf);
    }

    private (Canvas canvas, FTUESpotlight spotlight) Screen()
    {
        Canvas canvas = UIBuilder.Canvas("Screen");
        FTUESpotlight spotlight = FTUESpotlight.Build(canvas.gameObject, Theme.WithAlpha(Color32.black, 0.6f));
        m_Engine.frames.Step(2);
        return (canvas, spotlight);
    }

    private static RectTransform Control(Canvas canvas, Shape shape, Vector2 size, Vector2 at)
    {
        RectTransform control = UIBuilder.Rect(canvas.gameObject, "Control");
        control.anchorMin = control.anchorMax = control.pivot = Vector2.Zero;
        control.sizeDelta = size;
        control.anchoredPosition = at;
        UIBuilder.Label(control.gameObject, "Label", "Train");
        switch (shape)
        {
            case Shape.Panel:
                Tennis.Kit.Panel(control.gameObject);
                break;
            case Shape.Button:
                Tennis.Kit.Sliced(control.gameObject, "Fill", KitArt.Button, KitArt.ButtonBorder, Theme.Accent);
                break;
            case Shape.Pill:
                Tennis.Kit.Sliced(control.gameObject, "Fill", KitArt.Pill, KitArt.PillBorder, Theme.Accent, round: true);
                break;
            case Shape.SmallButtonInside:
                Tennis.Kit.Sliced(control.gameObject, "Badge", KitArt.Button, KitArt.ButtonBorder, Theme.Danger).rectTransform.Stretch(0f, size.X - 40f, 0f, size.Y - 40f);
                break;
        }
        return control;
    }

    private static void AssertNear(Rect expected, Rect actual) =>
        Assert.True(MathF.Abs(expected.xMin - actual.xMin) < 0.01f && MathF.Abs(expected.yMin - actual.yMin) < 0.01f
            && MathF.Abs(expected.xMax - actual.xMax) < 0.01f && MathF.Abs(expected.yMax - actual.yMax) < 0.01f, $"{actual} is not {expected}");

    private static Rect Inflated(Rect rect, float by) => Rect.MinMax(rect.xMin - by, rect.yMin - by, rect.xMax + by, rect.yMax + by);

    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin - 0.01f && inner.xMax <= outer.xMax + 0.01f && inner.yMin >= outer.yMin - 0.01f && inner.yMax <= outer.yMax + 0.01f;

    // the corner of the cut-out that a corner piece touches
    private static Vector2 Nearest(Rect piece, Rect hole) => new(
        MathF.Abs(piece.xMin - hole.xMin) < 0.01f ? hole.xMin : MathF.Abs(piece.xMax - hole.xMax) < 0.01f ? hole.xMax : float.NaN,
        MathF.Abs(piece.yMin - hole.yMin) < 0.01f ? hole.yMin : MathF.Abs(piece.yMax - hole.yMax) < 0.01f ? hole.yMax : float.NaN);
}

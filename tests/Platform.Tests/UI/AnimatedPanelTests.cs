/*
 * Runs animations on real UI components and checks what reaches them: the alpha and scale of the
 * standard show and dismiss motions, single channels of a clip, and the positions of particles and
 * physics bodies under a canvas. A test builds its panel under the inherited root, attaches an
 * animator where it needs one and steps frames until the motion is under way or over. The expected
 * frame counts assume steps of 1/60 s.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>The standard screen motions and the animator's channels on real canvas components.</summary>
public sealed class AnimatedPanelTests : UITestBase
{
    private static Animator Animate(GameObject target, AnimatorController controller)
    {
        Animator animator = target.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    [Fact]
    public void APanelShowsWithShowAndLeavesWithDismiss()
    {
        Image panel = UIBuilder.Panel(root, "Popup", new Color32(40, 60, 110));
        Animator animator = Animate(panel.gameObject, ScreenControllers.Triggers());
        // One frame without a trigger lets the controller apply its resting state, in which the
        // panel is fully transparent although it was created opaque.
        frames.Step();
        Assert.Equal(0, panel.color.a);

        animator.SetTrigger(ScreenControllers.Show);
        // Six frames land in the middle of the motion, so alpha must be strictly between its ends;
        // the 20 after that finish it.
        frames.Step(6);
        Assert.InRange(panel.color.a, 1, 254);
        Assert.InRange(panel.rectTransform.localScale.X, 0.8f, 1f);
        frames.Step(20);
        Assert.Equal(255, panel.color.a);
        Assert.Equal(new Vector3(1f, 1f, 1f), panel.rectTransform.localScale);
        // the colour itself is left alone
        Assert.Equal(new Color32(40, 60, 110), panel.color with { a = 255 });

        animator.SetTrigger(ScreenControllers.Dismiss);
        frames.Step(20);
        Assert.Equal(0, panel.color.a);
        // Leaving does not shrink the panel to nothing: it stops at 0.9 of its size, hidden by its
        // alpha.
        Assert.Equal(0.9f, panel.rectTransform.localScale.X, 4);
        Assert.Equal(0.9f, panel.rectTransform.localScale.Y, 4);
    }

    [Fact]
    public void ACanvasGroupTakesTheAlphaSoThePanelFadesWithItsChildren()
    {
        Image panel = UIBuilder.Panel(root, "Popup", Color32.white);
        // With a group on the object the animator fades the group, and the panel's own colour
        // keeps its full alpha of 255.
        CanvasGroup group = panel.gameObject.AddComponent<CanvasGroup>();
        Animator animator = Animate(panel.gameObject, ScreenControllers.Triggers());
        animator.SetTrigger(ScreenControllers.Show);
        frames.Step(3);
        Assert.InRange(group.alpha, 0.01f, 0.99f);
        Assert.Equal(255, panel.color.a);
        frames.Step(20);
        Assert.Equal(1f, group.alpha);
    }

    public static TheoryData<AnimationChannel, float> Channels => new()
    {
        { AnimationChannel.PositionX, 120f },
        { AnimationChannel.PositionY, -40f },
        { AnimationChannel.ScaleX, 1.5f },
        { AnimationChannel.Rotation, -30f },
        { AnimationChannel.ColorG, 0.2f },
        { AnimationChannel.Fill, 0.25f },
    };

    [Theory, MemberData(nameof(Channels))]
    public void AClipDrivesEachChannelOfAnImage(AnimationChannel channel, float end)
    {
        Image image = UIBuilder.Panel(root, "Bar", Color32.white);
        // Set to Filled so that the image is of the kind whose fill amount matters in the Fill
        // case.
        image.type = Image.Type.Filled;
        var clip = new AnimationClip("Move").Add(AnimationTrack.Tween(AnimatedProperty.Channel(channel), 0f, end, 0.1f));
        var controller = new AnimatorController();
        // No trigger is set, so the layer has to enter its single state by itself.
        controller.AddLayer().AddState("Move", clip);
        Animate(image.gameObject, controller);
        // Twelve frames are about 0.2 s, twice the clip's length, so the end value must be reached
        // and then held.
        frames.Step(12);

        RectTransform rt = image.rectTransform;
        // Two channels need converting back. A rotation of -30 reads as 330 degrees, hence the 360
        // taken off. Green is stored as a byte, so 0.2 becomes 51, and 51 / 255 is 0.2 again.
        float reached = channel switch
        {
            AnimationChannel.PositionX => rt.anchoredPosition.X,
            AnimationChannel.PositionY => rt.anchoredPosition.Y,
            AnimationChannel.ScaleX => rt.localScale.X,
            AnimationChannel.Rotation => rt.localEulerAngles.Z - 360f,
            AnimationChannel.ColorG => image.color.g / 255f,
            _ => image.fillAmount,
        };
        Assert.Equal(end, reached, 2);
    }

    [Fact]
    public void EffectsUnderACanvasStandAtTheirWorldPosition()
    {
        // a parent moved right and up, the ball 100 units right of the parent's centre
        RectTransform parent = UIBuilder.Rect(root, "Court").Place(new Vector2(0.5f, 0.5f), new Vector2(200f, 200f), new Vector2(40f, 60f));
        RectTransform ball = UIBuilder.Rect(parent.gameObject, "Ball").Place(new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), new Vector2(100f, 0f));
        frames.Step();
        // Sideways the parent's 40 and the ball's 100 add to the centre at 540, giving 680.
        // Upwards the ball is at 960 + 60 = 1020; particles count down from the top, so that
        // becomes 1920 - 1020 = 900.
        var onScreen = new Vector2(540f + 40f + 100f, 1920f - (960f + 60f));

        ParticleSystem sparks = ball.gameObject.AddComponent<ParticleSystem>();
        sparks.Emit(1);
        Assert.Equal(onScreen, sparks.particles[0].position);

        // Pulling down at 100 units per second squared for 30 frames, or 0.5 s, gives a fall of
        // about 0.5 × 100 × 0.25 = 12.5 units. The range below allows for the error of stepping
        // frame by frame.
        Physics.gravity = new Vector3(0f, -100f, 0f);
        Rigidbody body = ball.gameObject.AddComponent<Rigidbody>();
        Assert.Equal(ball.position, body.position);
        frames.Step(30);
        // the body moves in world units, which are screen pixels on this canvas: falling lowers the ball through its parent
        Vector3 world = ball.position;
        Assert.Equal(body.position.X, world.X, 2);
        Assert.Equal(body.position.Y, world.Y, 2);
        // about half of g t² after half a second
        Assert.InRange(1920f - onScreen.Y - world.Y, 11f, 14f);
        // The ball started at 0 relative to its parent, so a negative value shows that the fall
        // was carried into its local position.
        Assert.True(ball.anchoredPosition.Y < 0f);
    }
}

using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

public static partial class Kit
{
    public const float PulseScale = 1.08f;
    public const float PulseSeconds = 1.2f;

    /// <summary>
    /// An accent ring around <paramref name="slot"/>, <paramref name="outset"/> outside its edges, that swells and
    /// settles from its "Show" until its "Dismiss": it points at what the player should see, and leaves what it rings readable.
    /// </summary>
    public static Animator PulseRing(GameObject slot, float outset = Theme.Grid * 1.5f)
    {
        Image ring = Sliced(slot, "Pulse", KitArt.PanelOutline, KitArt.PanelBorder, Theme.Accent);
        ring.rectTransform.Stretch(-outset, -outset, -outset, -outset);
        ring.raycastTarget = false;
        ring.gameObject.AddComponent<CanvasGroup>();
        var swell = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(PulseSeconds / 2f, PulseScale), new Keyframe(PulseSeconds, 1f));
        var glow = new AnimationCurve(new Keyframe(0f, 0.9f), new Keyframe(PulseSeconds / 2f, 0.45f), new Keyframe(PulseSeconds, 0.9f));
        AnimationClip pulse = new AnimationClip("Pulse", loop: true)
            .Add(AnimationTrack.Curve(AnimatedProperty.ScaleX, swell))
            .Add(AnimationTrack.Curve(AnimatedProperty.ScaleY, swell))
            .Add(AnimationTrack.Curve(AnimatedProperty.Alpha, glow));
        Animator animator = ring.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = ScreenControllers.Triggers(pulse, ClipLibrary.FadeOut());
        return animator;
    }
}

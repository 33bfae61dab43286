namespace Platform;

/// <summary>
/// The game's standard motions, so every screen moves alike. Each call makes a fresh clip, free to
/// take events of its own. Placement clips assume a panel resting at anchored position 0 and scale 1.
/// </summary>
public static class ClipLibrary
{
    /// <summary>Seconds of the show motion.</summary>
    public const float ShowSeconds = 0.25f;
    /// <summary>Seconds of the dismiss motion; screens hide 0.4 s after a dismissal, so it must be shorter.</summary>
    public const float DismissSeconds = 0.2f;
    public const float PopSeconds = 0.3f;
    public const float FadeSeconds = 0.2f;
    public const float SlideSeconds = 0.3f;

    /// <summary>Grows from 80 % with a slight overshoot while fading in.</summary>
    public static AnimationClip Show() => new AnimationClip("Show")
        .Add(AnimationTrack.Tween(AnimatedProperty.ScaleX, 0.8f, 1f, ShowSeconds, Easing.OutBack))
        .Add(AnimationTrack.Tween(AnimatedProperty.ScaleY, 0.8f, 1f, ShowSeconds, Easing.OutBack))
        .Add(AnimationTrack.Tween(AnimatedProperty.Alpha, 0f, 1f, ShowSeconds, Easing.OutQuad));

    /// <summary>Shrinks to 90 % while fading out.</summary>
    public static AnimationClip Dismiss() => new AnimationClip("Dismiss")
        .Add(AnimationTrack.Tween(AnimatedProperty.ScaleX, 1f, 0.9f, DismissSeconds, Easing.InQuad))
        .Add(AnimationTrack.Tween(AnimatedProperty.ScaleY, 1f, 0.9f, DismissSeconds, Easing.InQuad))
        .Add(AnimationTrack.Tween(AnimatedProperty.Alpha, 1f, 0f, DismissSeconds, Easing.InQuad));

    /// <summary>Fully transparent, holding: the look of a screen before it shows.</summary>
    public static AnimationClip Hidden() => new AnimationClip("Hidden")
        .Add(AnimationTrack.Curve(AnimatedProperty.Alpha, AnimationCurve.Constant(0f)));

    /// <summary>A short swell to 120 % and back, for a value that just changed.</summary>
    public static AnimationClip Pop()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(PopSeconds * 0.4f, 1.2f), new Keyframe(PopSeconds, 1f));
        return new AnimationClip("Pop")
            .Add(AnimationTrack.Curve(AnimatedProperty.ScaleX, curve))
            .Add(AnimationTrack.Curve(AnimatedProperty.ScaleY, curve));
    }

    public static AnimationClip FadeIn() => new AnimationClip("FadeIn")
        .Add(AnimationTrack.Tween(AnimatedProperty.Alpha, 0f, 1f, FadeSeconds));

    public static AnimationClip FadeOut() => new AnimationClip("FadeOut")
        .Add(AnimationTrack.Tween(AnimatedProperty.Alpha, 1f, 0f, FadeSeconds));

    /// <summary>Slides from an offset in pixels (along x or y) to the resting position 0.</summary>
    public static AnimationClip SlideIn(AnimationChannel axis, float offset) => new AnimationClip("SlideIn")
        .Add(AnimationTrack.Tween(AnimatedProperty.Channel(axis), offset, 0f, SlideSeconds, Easing.OutCubic));

    /// <summary>Slides from the resting position 0 out to an offset in pixels.</summary>
    public static AnimationClip SlideOut(AnimationChannel axis, float offset) => new AnimationClip("SlideOut")
        .Add(AnimationTrack.Tween(AnimatedProperty.Channel(axis), 0f, offset, SlideSeconds, Easing.InCubic));
}

/*
 * Translates animation channels into the panel's own components, which are looked up on each call
 * rather than kept. The panel needs a RectTransform; a CanvasGroup is optional.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis.Desktop.EngineDemo;

/// <summary>Lets an animator move a panel: scale through its rectangle, alpha through its group.</summary>
public sealed class DemoViewMotion : Component, IAnimationTarget
{
    public bool SupportsChannel(AnimationChannel channel) => channel is AnimationChannel.ScaleX or AnimationChannel.ScaleY or AnimationChannel.Alpha;

    /// <summary>
    /// Any channel but the two scales reads the alpha, which counts as 1 without a CanvasGroup.
    /// </summary>
    public float GetChannel(AnimationChannel channel) => channel switch
    {
        AnimationChannel.ScaleX => Rect().localScale.X,
        AnimationChannel.ScaleY => Rect().localScale.Y,
        _ => GetComponent<CanvasGroup>()?.alpha ?? 1f,
    };

    public void SetChannel(AnimationChannel channel, float value)
    {
        RectTransform rect = Rect();
        // A copy of the vector, written back whole with one axis replaced, so the other axes keep
        // their values.
        Vector3 scale = rect.localScale;
        switch (channel)
        {
            case AnimationChannel.ScaleX:
                rect.localScale = scale with { X = value };
                break;
            case AnimationChannel.ScaleY:
                rect.localScale = scale with { Y = value };
                break;
            // Without a CanvasGroup no case matches and the value is dropped.
            case AnimationChannel.Alpha when GetComponent<CanvasGroup>() is { } group:
                group.alpha = value;
                break;
        }
    }

    private RectTransform Rect() => GetComponent<RectTransform>()!;
}

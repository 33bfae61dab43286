/*
 * Draws a panel whose position, scale and opacity come from the DemoPlacement beside it, while a
 * routine keeps firing the show and dismiss triggers of the Animator. The controller from
 * BuildController ties the two to the sound: its show clip calls PlayHitSound, which plays the
 * AudioSource and raises the count drawn on the panel.
 */
using System.Collections;
using Platform;

namespace Tennis.Desktop.MediaDemo;

/// <summary>
/// A panel that shows with "Show", stays two seconds and leaves with "Dismiss", over and over.
/// Its show clip carries an event that plays a ball-hit sound at 0.1 s.
/// </summary>
public sealed class DemoPanel : Component
{
    public const float Width = 360f, Height = 160f;
    private static readonly Color32 s_Fill = new(30, 64, 140);
    private static readonly Color32 s_Border = new(214, 232, 66);

    private DemoPlacement? m_Placement;
    private Animator? m_Animator;
    private AudioSource? m_Audio;
    private int m_SoundEvents;

    public static AnimatorController BuildController()
    {
        // The event finds its method by name, so PlayHitSound has no direct caller but must stay;
        // nameof keeps the two in step on a rename.
        AnimationClip show = ClipLibrary.Show().AddEvent(0.1f, nameof(PlayHitSound));
        return ScreenControllers.Triggers(show);
    }

    protected override void Awake()
    {
        m_Placement = GetComponent<DemoPlacement>();
        m_Animator = GetComponent<Animator>();
        m_Audio = GetComponent<AudioSource>();
    }

    protected override void OnEnable()
    {
        Engine.Hook(FrameStage.Draw, Draw);
        StartRoutine(Cycle());
    }

    protected override void OnDisable() => Engine.Unhook(FrameStage.Draw, Draw);

    /// <summary>
    /// One round lasts 3.5 s (0.3 + 2.5 + 0.7). The 2.5 s count from the show trigger, so they
    /// include the time the show clip takes.
    /// </summary>
    private IEnumerator Cycle()
    {
        while (true)
        {
            yield return new WaitSeconds(0.3f);
            m_Animator!.SetTrigger(ScreenControllers.Show);
            yield return new WaitSeconds(2.5f);
            m_Animator.SetTrigger(ScreenControllers.Dismiss);
            yield return new WaitSeconds(0.7f);
        }
    }

    // called by the show clip's event
    private void PlayHitSound()
    {
        m_SoundEvents++;
        m_Audio?.Play();
    }

    private void Draw()
    {
        DemoPlacement p = m_Placement!;
        float w = Width * p.scaleX, h = Height * p.scaleY;
        // The placement is the panel's centre, so it scales about its middle: at y 160 and scale
        // 0.5 the height is 80 and the top is 120.
        float left = p.x - w / 2f, top = p.y - h / 2f;
        // Clamped before the cast because a clip may overshoot: an alpha of 1.1 would give 280.5,
        // which does not fit a byte.
        byte alpha = (byte)Math.Clamp(p.alpha * 255f, 0f, 255f);
        IRenderer r = Drawing.current;
        r.FillRect(left - 3f, top - 3f, w + 6f, h + 6f, s_Border with { a = alpha });
        r.FillRect(left, top, w, h, s_Fill with { a = alpha });
        float size = 26f * p.scaleY;
        r.DrawText("Show / Dismiss", left + 20f * p.scaleX, top + 24f * p.scaleY, size, Color32.white with { a = alpha });
        r.DrawText($"sound events: {m_SoundEvents}", left + 20f * p.scaleX, top + 90f * p.scaleY, size * 0.8f, s_Border with { a = alpha });
    }
}

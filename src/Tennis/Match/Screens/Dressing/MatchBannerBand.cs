using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The band on which the event banners play, over the event line between the scoreboard and the court: a title, a
/// line under it and a coloured stripe. A banner stays for its seconds; a more important one (a set over a game) takes
/// the band at once, a less important one waits for nothing and is dropped while the other shows. A game's banner
/// ends as the next point is played, so it never tells of a game the score has left. It grows in and fades out.
/// </summary>
public sealed class MatchBannerBand
{
    private const float FadeSeconds = 0.2f;
    // how far the banner has grown in on the frame it is shown: it is drawn on the frame of the point that brings it,
    // so its words are laid out with that point's, never on a frame of their own
    private const float FirstGrow = 0.05f;
    private const float TitleSplit = 0.4f;

    /// <summary>Seconds a banner is seen.</summary>
    public float m_ShowSeconds = 1.6f;

    private readonly RectTransform m_Root;
    private readonly MatchEventSlot m_Slot;
    private readonly CanvasGroup m_Group;
    private readonly Text m_Title, m_Subtitle;
    private readonly Image m_Stripe;
    private float m_ShownAt = -1f;
    private int m_Priority;
    private Action? m_OnEnd;

    private MatchBannerBand(RectTransform root, MatchEventSlot slot, CanvasGroup group, Text title, Text subtitle, Image stripe)
    {
        m_Root = root;
        m_Slot = slot;
        m_Group = group;
        m_Title = title;
        m_Subtitle = subtitle;
        m_Stripe = stripe;
    }

    public bool showing => m_ShownAt >= 0f;

    /// <summary>The importance of the banner shown now.</summary>
    public int priority => m_Priority;
    public string title => m_Title.text;

    /// <summary>
    /// The band fills <paramref name="slot"/>, the event line's own place off the court, and covers the line while it
    /// shows, the most important of the place's <paramref name="layers"/>.
    /// </summary>
    public static MatchBannerBand Build(GameObject slot, MatchEventSlot layers)
    {
        RectTransform root = UIBuilder.Rect(slot, "EventBanner").Stretch();
        CanvasGroup group = root.gameObject.AddComponent<CanvasGroup>();
        Kit.Panel(root.gameObject, "Back", raised: true);
        Image stripe = UIBuilder.Panel(UIBuilder.Rect(root.gameObject, "Stripe").Stretch().gameObject, "Fill", Theme.Accent);
        stripe.rectTransform.anchorMax = new Vector2(1f, 0f);
        stripe.rectTransform.offsetMax = new Vector2(0f, Theme.Grid);
        RectTransform titleArea = UIBuilder.Rect(root.gameObject, "Title").Stretch(Theme.Gutter, Theme.Gutter, 0f, 0f);
        titleArea.anchorMin = new Vector2(0f, TitleSplit);
        Text title = Kit.Label(titleArea.gameObject, "", TextRole.Title, TextAnchor.MiddleCenter);
        RectTransform subtitleArea = UIBuilder.Rect(root.gameObject, "Subtitle").Stretch(Theme.Gutter, Theme.Gutter, 0f, Theme.Grid);
        subtitleArea.anchorMax = new Vector2(1f, TitleSplit);
        Text subtitle = Kit.Label(subtitleArea.gameObject, "", TextRole.Body, TextAnchor.MiddleCenter);
        layers.Add(root.gameObject, MatchEventSlot.Layer.Banner);
        return new MatchBannerBand(root, layers, group, title, subtitle, stripe);
    }

    /// <summary>Shows a banner unless a more important one is on the band; <paramref name="onEnd"/> runs when it has been seen.</summary>
    public void Show(string title, string subtitle, Color32 color, int priority, Action? onEnd = null)
    {
        if (showing && priority < m_Priority)
            return;
        Action? previous = m_OnEnd;
        m_OnEnd = null;
        previous?.Invoke();
        m_Title.text = title;
        m_Title.color = color;
        SetSubtitle(subtitle);
        m_Stripe.color = color;
        m_Priority = priority;
        m_OnEnd = onEnd;
        m_ShownAt = Time.realtimeSinceStartup;
        m_Slot.Want(m_Root.gameObject, true);
        Fade(0f);
    }

    /// <summary>A line under the title of the banner shown now.</summary>
    public void SetSubtitle(string subtitle)
    {
        m_Subtitle.text = subtitle;
        // a title alone is centred on the band; with a line under it, it keeps the band's upper part
        m_Title.gameObject.parent!.GetComponent<RectTransform>()!.anchorMin = new Vector2(0f, subtitle.Length == 0 ? 0f : TitleSplit);
    }

    /// <summary>A new point is played: a banner less important than <paramref name="priority"/> has been seen.</summary>
    public void EndBelow(int priority)
    {
        if (!showing || m_Priority >= priority)
            return;
        Action? end = m_OnEnd;
        Hide();
        end?.Invoke();
    }

    public void Hide()
    {
        m_ShownAt = -1f;
        m_OnEnd = null;
        m_Slot.Want(m_Root.gameObject, false);
    }

    public void Update()
    {
        if (!showing)
            return;
        float age = Time.realtimeSinceStartup - m_ShownAt;
        Fade(age);
        if (age < m_ShowSeconds)
            return;
        Action? end = m_OnEnd;
        Hide();
        end?.Invoke();
    }

    /// <summary>The banner's look at that age: it grows in, then fades out at the end of its seconds.</summary>
    private void Fade(float age)
    {
        float grow = Math.Clamp(age / FadeSeconds, FirstGrow, 1f);
        m_Group.alpha = Math.Min(grow, Math.Clamp((m_ShowSeconds - age) / FadeSeconds, 0f, 1f));
        float scale = 0.9f + 0.1f * grow;
        m_Root.localScale = new Vector3(scale, scale, 1f);
    }
}

using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The feed overlay: a header card, then the posts sliding in one after the other, the most liked at the top. Its
/// close control (or the back key) slides the cards out one by one and destroys them a little later.
/// </summary>
public sealed class ZazededView : Component
{
    public const float SlideSeconds = 0.35f;
    public const float DestroyDelay = 5f;

    public Func<GameObject, TweetInstanceview>? TweetTemplate;
    public Func<GameObject, GameObject>? zazededHeader;
    /// <summary>Where new cards start: off the screen's right edge.</summary>
    public float spawnX = 1100f;
    public float timeBetweenTweets = 1f;
    public float intervalBetweetTweets = 24f;
    public float cardHeight = 260f;
    public float headerHeight = 120f;
    public GameObject? m_CloseControl;
    /// <summary>The panel round the header, the posts and the close control, sized to them each time they show.</summary>
    public RectTransform? m_Panel;
    /// <summary>The dim behind the feed, which takes the taps while it shows.</summary>
    public GameObject? m_Backdrop;
    public readonly List<GameObject> instances = [];
    /// <summary>A card's move into place, and out: quick at first, settling at the end.</summary>
    public AnimatedLerpData m_Show_AnimatedLerpData = SlideData();
    public AnimatedLerpData m_Dismiss_AnimatedLerpData = SlideData();

    private Routine? m_Show, m_Dismiss;
    private List<TweetInstance> m_Posts = [];

    public IReadOnlyList<TweetInstance> posts => m_Posts;

    public void SetValue(List<TweetInstance>? list)
    {
        if (list is null)
            return;
        m_Posts = list;
        gameObject.SetActive(true);
        StopRoutine(m_Show);
        m_Show = StartRoutine(DisplayTweets());
    }

    private IEnumerator DisplayTweets()
    {
        if (m_Posts.Count == 0)
            yield break;
        DestroyInstances();
        StopRoutine(m_Dismiss);
        m_Dismiss = null;
        m_CloseControl?.SetActive(true);
        Audio.Play("ID_AUDIO_ZAZEDED_APPEARS");
        int n = m_Posts.Count;
        float step = cardHeight + intervalBetweetTweets;
        float top = step * n / 2f;
        // the close button sits under the last post, wherever the screen behind has its own buttons
        float closeHeight = 0f;
        if (m_CloseControl?.GetComponent<RectTransform>() is { } close)
        {
            closeHeight = close.sizeDelta.Y;
            close.anchoredPosition = new Vector2(close.anchoredPosition.X, -top - Theme.Gutter - closeHeight / 2f);
        }
        FitPanel(top + intervalBetweetTweets + (zazededHeader is null ? 0f : headerHeight), -top - Theme.Gutter - closeHeight);
        if (zazededHeader is { } header)
        {
            GameObject card = header(gameObject);
            instances.Add(card);
            Move(card, m_Show_AnimatedLerpData, new Vector2(spawnX, top + headerHeight / 2f + intervalBetweetTweets), Vector2.UnitY * (top + headerHeight / 2f + intervalBetweetTweets));
        }
        for (int i = 0; i < n && TweetTemplate is { } template; i++)
        {
            TweetInstanceview card = template(gameObject);
            card.SetValue(m_Posts[i]);
            instances.Add(card.gameObject);
            float y = top - step * i - cardHeight / 2f;
            Move(card.gameObject, m_Show_AnimatedLerpData, new Vector2(spawnX, y), new Vector2(0f, y));
            yield return new WaitRealSeconds(timeBetweenTweets);
        }
    }

    // the panel reaches a gutter past the highest and the lowest of its parts, centred where they are
    private void FitPanel(float highest, float lowest)
    {
        if (m_Panel is null)
            return;
        m_Panel.gameObject.SetActive(true);
        m_Backdrop?.SetActive(true);
        float height = highest - lowest + 2f * Theme.Gutter;
        m_Panel.sizeDelta = new Vector2(m_Panel.sizeDelta.X, height);
        // the parts keep their places on the screen: the panel's centre moves to theirs, the column inside moves back
        float middle = (highest + lowest) / 2f;
        if (m_Panel.gameObject.Find("Posts")?.GetComponent<RectTransform>() is { } posts)
            posts.anchoredPosition = new Vector2(posts.anchoredPosition.X, -middle);
        m_Panel.anchoredPosition = new Vector2(m_Panel.anchoredPosition.X, middle);
    }

    public void DismissInstancesPublic()
    {
        StopRoutine(m_Dismiss);
        StopRoutine(m_Show);
        m_Dismiss = StartRoutine(DismissInstances());
    }

    private IEnumerator DismissInstances()
    {
        m_CloseControl?.SetActive(false);
        m_Panel?.gameObject.SetActive(false);
        // the screen under the feed is the player's again at once: the dim goes with the feed, not after its cards
        m_Backdrop?.SetActive(false);
        Audio.Play("ID_AUDIO_ZAZEDED_DISAPPEARS");
        bool sponsor = m_Posts.Exists(post => post.authorId == ZazededManager.SponsorAuthor);
        foreach (GameObject card in instances.ToList())
        {
            if (sponsor)
                Audio.Play("ID_AUDIO_AD_ZAZEDED_DISAPPEARS");
            if (card && card.GetComponent<RectTransform>() is { } rect)
                Move(card, m_Dismiss_AnimatedLerpData, rect.anchoredPosition, new Vector2(1000f + spawnX, rect.anchoredPosition.Y));
            yield return new WaitRealSeconds(0.1f);
        }
        yield return new WaitRealSeconds(DestroyDelay);
        DestroyInstances();
        gameObject.SetActive(false);
    }

    public void DestroyInstances()
    {
        foreach (GameObject card in instances)
        {
            if (card)
                GameObject.Destroy(card);
        }
        instances.Clear();
    }

    /// <summary>The close control: the cards leave and the bracket may go on.</summary>
    public void OnClickClose()
    {
        DismissInstancesPublic();
        ZazededManager.SetIsDisplaying(false);
    }

    private static AnimatedLerpData SlideData()
    {
        // the cubic ease-out 1 - (1 - u)^3: leaving at three times the mean speed, arriving at rest
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 3f, 3f), new Keyframe(1f, 1f, 0f, 0f));
        return new AnimatedLerpData { durationSeconds = SlideSeconds, m_CurveX = curve, m_CurveY = curve };
    }

    // the card starts from where it is placed, on a move of its own to its target
    private static void Move(GameObject card, AnimatedLerpData move, Vector2 from, Vector2 to)
    {
        if (card.GetComponent<RectTransform>() is not { } rect)
            return;
        rect.anchoredPosition = from;
        AnimatedLerpTo lerp = card.GetComponent<AnimatedLerpTo>() ?? card.AddComponent<AnimatedLerpTo>();
        lerp.value = move.To(new Vector3(to, 0f));
    }
}

/*
 * Shows queued achievement ids on a banner that Build creates along with its icon and texts. Build
 * also fills the private references LateUpdate relies on, so the component has to be made through
 * it. RequestDisplayAchievement only queues an id; LateUpdate does the showing, timing and hiding.
 * A non-null shownId marks a banner in progress and holds back the next id.
 */
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The banner that announces completed achievements, one at a time in the order queued: each shows for a few
/// seconds at the top of the screen with the achievement's icon, then the next one. Nothing shows until the home screen allows it.
/// </summary>
public sealed class AchievementNotification : Component, IAchievementNotification, ILateUpdatable
{
    public const float DisplaySeconds = 2.5f;
    public const string AppearSound = "ID_ACHIEVEMENT_FEEDBACK_DISPLAYED";
    private const float Height = 200f;

    private readonly Queue<string> m_AchievementQueue = new();
    private GameObject m_Banner = null!;
    private Image m_AchievementIcon = null!;
    private Text m_Title = null!;
    /// <summary>
    /// Meaningful only while shownId is set; LateUpdate restarts it at zero for each banner.
    /// </summary>
    private float m_ShownFor = -1f;

    public bool m_AllowNotifications;

    public bool AllowNotifications
    {
        get => m_AllowNotifications;
        set => m_AllowNotifications = value;
    }

    /// <summary>The achievement on screen, or null.</summary>
    public string? shownId { get; private set; }

    public int queued => m_AchievementQueue.Count;

    public static AchievementNotification Build(GameObject parent)
    {
        RectTransform root = UIBuilder.Rect(parent, "AchievementNotification").Stretch();
        AchievementNotification notification = root.gameObject.AddComponent<AchievementNotification>();
        RectTransform banner = UIBuilder.Rect(root.gameObject, "Banner").Stretch(Theme.Margin, Theme.Margin, Theme.HeaderHeight + Theme.Gutter, 0f);
        banner.anchorMin = new Vector2(0f, 1f);
        banner.sizeDelta = new Vector2(banner.sizeDelta.X, Height);
        // With a centred pivot, half of Height (100) puts the top edge exactly one gutter below
        // the header.
        banner.anchoredPosition = new Vector2(banner.anchoredPosition.X, -(Theme.HeaderHeight + Theme.Gutter + Height / 2f));
        Kit.Panel(banner.gameObject, "Panel", raised: true);
        RectTransform icon = UIBuilder.Rect(banner.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(136f, 136f), new Vector2(Theme.Gutter + 68f, 0f), new Vector2(0.5f, 0.5f));
        notification.m_AchievementIcon = Kit.Icon(icon.gameObject, "trophy", Theme.Accent);
        Text caption = Kit.Label(banner.gameObject, ShellText.Get("ID_ACHIEVEMENT_UNLOCKED"), TextRole.Caption, TextAnchor.LowerLeft, "Caption");
        caption.color = Theme.Accent;
        // The caption takes the upper half and the title the lower; both start at 200 to clear the
        // icon.
        caption.rectTransform.Stretch(200f, Theme.Gutter, Theme.Gutter, Height / 2f);
        notification.m_Title = Kit.Label(banner.gameObject, "", TextRole.Header, TextAnchor.UpperLeft, "Title");
        notification.m_Title.rectTransform.Stretch(200f, Theme.Gutter, Height / 2f, Theme.Gutter);
        notification.m_Banner = banner.gameObject;
        // Only the child banner is deactivated; the root stays active so LateUpdate can still run
        // and show it.
        banner.gameObject.SetActive(false);
        return notification;
    }

    /// <summary>
    /// Ids are not checked for duplicates, so one requested twice is shown twice.
    /// </summary>
    public void RequestDisplayAchievement(string achievementId) => m_AchievementQueue.Enqueue(achievementId);

    public void LateUpdate()
    {
        if (shownId is not null)
        {
            // Unscaled time keeps the duration the same when the game is slowed or paused.
            m_ShownFor += Time.unscaledDeltaTime;
            if (m_ShownFor < DisplaySeconds)
                return;
            // No return follows, so the next queued id can appear in this same frame.
            shownId = null;
            m_Banner.SetActive(false);
        }
        // Reached only when no banner is showing, so these keys do nothing during one.
        if (BuildInfo.isDebug)
        {
            if (Input.GetKeyDown(Key.E))
                RequestDisplayAchievement("ID_ACHIEVEMENT_WINMATCHES_1");
            if (Input.GetKeyDown(Key.R))
                RequestDisplayAchievement("ID_ACHIEVEMENT_THROUGHRANK_1");
        }
        // Withdrawing permission keeps the queue and lets a banner already showing finish.
        if (!m_AllowNotifications || m_AchievementQueue.Count == 0)
            return;
        string id = m_AchievementQueue.Dequeue();
        shownId = id;
        m_ShownFor = 0f;
        // An id without a definition still takes its full turn, with an empty title id.
        VelmoraAchievement? definition = AchievementsManager.Definition(id);
        m_Title.text = ShellText.Get(definition?.titleLocaId ?? "");
        AchievementIcons.Show(m_AchievementIcon, definition);
        m_Banner.SetActive(true);
        PlayAudioApparition();
    }

    public void PlayAudioApparition() => Audio.Play(AppearSound);
}

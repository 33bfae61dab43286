using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The staff's comment in the event line's place, off the court: when a card of the player lands in a context that has one,
/// its text and the face of the staff member who gives it come up half a second later. The panel hides on its
/// own after a few seconds, or, when it is told not to (the tutorial's first match keeps it up while its steps talk
/// about it), when the tutorial takes the cards' contexts off the screen.
/// </summary>
public sealed class CommentFX
{
    /// <summary>Seconds a comment that hides on its own stays up.</summary>
    public const float ShownSeconds = 3f;

    public float m_DelayBeforeAnimation = 0.5f;

    private readonly Action<bool> m_OnContextOut;
    private readonly MatchEventSlot m_Slot;
    private readonly StaffPortrait m_Portrait;
    private float m_ShowAt = -1f;
    private float m_HideAt = -1f;
    private bool m_Listening;

    private CommentFX(GameObject panel, MatchEventSlot slot, Image icon, StaffPortrait portrait, Text text)
    {
        this.panel = panel;
        m_Slot = slot;
        this.icon = icon;
        m_Portrait = portrait;
        this.text = text;
        m_OnContextOut = Dismiss;
    }

    public GameObject panel { get; }
    /// <summary>The staff icon, shown when no member gives the comment.</summary>
    public Image icon { get; }
    public Text text { get; }

    /// <summary>Whether the comment hides on its own; when not, it waits for the cards' contexts to go.</summary>
    public bool hideAutomatically { get; set; } = true;

    /// <summary>The comment fills <paramref name="slot"/>, one of the place's <paramref name="layers"/>.</summary>
    public static CommentFX Build(GameObject slot, MatchEventSlot layers, float portrait)
    {
        RectTransform comment = UIBuilder.Rect(slot, "StaffComment").Stretch();
        Kit.Panel(comment.gameObject, "Panel", raised: true).raycastTarget = false;
        // two grid steps in from the panel's edge: a member's flag on his tile's lower left corner stays inside the panel
        RectTransform face = UIBuilder.Rect(comment.gameObject, "Portrait").Place(new Vector2(0f, 0.5f), new Vector2(portrait, portrait),
            new Vector2(2f * Theme.Grid, 0f), new Vector2(0f, 0.5f));
        Image icon = Kit.Icon(face.gameObject, "nav-staff", Theme.Experience, "Art");
        StaffPortrait member = StaffPortrait.Build(face.gameObject, portrait);
        Text text = Kit.Label(UIBuilder.Rect(comment.gameObject, "Text").Stretch(portrait + 3f * Theme.Grid, Theme.Grid, Theme.Grid, Theme.Grid)
            .gameObject, "", TextRole.Body, TextAnchor.MiddleLeft);
        layers.Add(comment.gameObject, MatchEventSlot.Layer.StaffComment);
        return new CommentFX(comment.gameObject, layers, icon, member, text);
    }

    /// <summary>
    /// The comment <paramref name="textId"/> with the face of the staff member of <paramref name="iconId"/> (a
    /// portrait id of a staff class), else the staff icon; it comes up <see cref="m_DelayBeforeAnimation"/> seconds
    /// after <paramref name="now"/>.
    /// </summary>
    public void Show(string iconId, string textId, float now)
    {
        StaffClass? staff = DataModelView.StaffClass.GetByPortraitId(iconId)?._source;
        icon.gameObject.SetActive(staff is null);
        m_Portrait.gameObject.SetActive(staff is not null);
        if (staff is not null)
            m_Portrait.Show(staff);
        text.text = ShellText.Get(textId);
        m_ShowAt = now + m_DelayBeforeAnimation;
        if (hideAutomatically)
        {
            m_HideAt = m_ShowAt + ShownSeconds;
            return;
        }
        m_HideAt = -1f;
        if (!m_Listening)
            GlobalEvents.AddListener(GlobalEventsIds.GEVENT_FTUE_MATCH_TRIGGER_TACTIC_CONTEXT_OUT, m_OnContextOut);
        m_Listening = true;
    }

    /// <summary>The comment goes (or will not come up) and stops waiting for the cards' contexts.</summary>
    public void Dismiss(bool success)
    {
        m_ShowAt = -1f;
        m_HideAt = -1f;
        m_Slot.Want(panel, false);
        if (m_Listening)
            GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_FTUE_MATCH_TRIGGER_TACTIC_CONTEXT_OUT, m_OnContextOut);
        m_Listening = false;
    }

    /// <summary>Each frame: the comment comes up once its delay is over and, when it hides on its own, goes after its seconds.</summary>
    public void Update(float now)
    {
        if (m_ShowAt >= 0f && now >= m_ShowAt)
        {
            m_ShowAt = -1f;
            m_Slot.Want(panel, true);
        }
        if (m_HideAt >= 0f && now >= m_HideAt)
        {
            m_HideAt = -1f;
            m_Slot.Want(panel, false);
        }
    }
}

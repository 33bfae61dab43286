using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The statistic panel in the event line's place, off the court: it fades in there on "Show" and out on "Dismiss",
/// never leaving its place, with the statistic's name and both players' values (one value for the longest rally). It is the least
/// important layer of its place: a banner or a comment there hides it while it shows.
/// </summary>
public sealed class MatchStatPanelView : IBannerAnimator
{
    public const string AppearsSound = "ID_AUDIO_MATCH_STAT_APPEARS";
    public const string DisappearsSound = "ID_AUDIO_MATCH_STAT_DISAPPEARS";

    private const float FadeSeconds = 0.25f;
    // the title over the names, the names over the values, as parts of the panel's height from its foot
    private const float NamesTop = 0.62f, ValuesTop = 0.38f;

    private readonly RectTransform m_Root;
    private readonly MatchEventSlot m_Slot;
    private readonly CanvasGroup m_Group;
    private readonly Text m_Title, m_PlayerName, m_PlayerValue, m_OpponentName, m_OpponentValue;
    private MatchStatEventManager? m_Manager;
    private float m_Target;
    private float m_Position;

    private MatchStatPanelView(RectTransform root, MatchEventSlot slot, CanvasGroup group, Text title, Text playerName, Text playerValue, Text opponentName, Text opponentValue)
    {
        m_Root = root;
        m_Slot = slot;
        m_Group = group;
        m_Title = title;
        m_PlayerName = playerName;
        m_PlayerValue = playerValue;
        m_OpponentName = opponentName;
        m_OpponentValue = opponentValue;
    }

    /// <summary>The content trigger last set ("Aces", "FastestServe"...).</summary>
    public string content { get; private set; } = "";

    public bool shown => m_Target > 0.5f;

    public static MatchStatPanelView Build(GameObject slot, MatchEventSlot layers)
    {
        RectTransform root = UIBuilder.Rect(slot, "StatPanel").Stretch();
        CanvasGroup group = root.gameObject.AddComponent<CanvasGroup>();
        Kit.Panel(root.gameObject, "Panel", raised: true);
        UIBuilder.Panel(UIBuilder.Rect(root.gameObject, "Accent").Place(new Vector2(0f, 0.5f), new Vector2(Theme.Grid, 0f), Vector2.Zero, new Vector2(0f, 0.5f)).gameObject,
            "Fill", Theme.Accent).rectTransform.anchorMax = new Vector2(0f, 1f);
        Text Cell(string name, float x0, float x1, float y0, float y1, TextRole role, TextAnchor align)
        {
            RectTransform cell = UIBuilder.Rect(root.gameObject, name).Stretch(Theme.Gutter, Theme.Gutter, 0f, 0f);
            cell.anchorMin = new Vector2(x0, y0);
            cell.anchorMax = new Vector2(x1, y1);
            return Kit.Label(cell.gameObject, "", role, align);
        }
        Text title = Cell("Title", 0f, 1f, NamesTop, 1f, TextRole.Body, TextAnchor.MiddleLeft);
        title.color = Theme.Accent;
        Text playerName = Cell("PlayerName", 0f, 0.5f, 0.36f, NamesTop, TextRole.Caption, TextAnchor.MiddleLeft);
        Text playerValue = Cell("PlayerValue", 0f, 0.5f, 0f, ValuesTop, TextRole.Header, TextAnchor.MiddleLeft);
        Text opponentName = Cell("OpponentName", 0.5f, 1f, 0.36f, NamesTop, TextRole.Caption, TextAnchor.MiddleRight);
        Text opponentValue = Cell("OpponentValue", 0.5f, 1f, 0f, ValuesTop, TextRole.Header, TextAnchor.MiddleRight);
        playerName.color = opponentName.color = Theme.TextSecondary;
        opponentValue.color = Theme.Info;
        layers.Add(root.gameObject, MatchEventSlot.Layer.Statistic);
        return new MatchStatPanelView(root, layers, group, title, playerName, playerValue, opponentName, opponentValue);
    }

    /// <summary>Shows the panels of <paramref name="manager"/> (one per match), starting hidden.</summary>
    public void Attach(MatchStatEventManager manager)
    {
        m_Manager = manager;
        manager.m_Animator = this;
        m_Target = m_Position = 0f;
        m_Slot.Want(m_Root.gameObject, false);
    }

    public void SetTrigger(string name)
    {
        if (m_Manager is null)
            return;
        if (name == m_Manager.m_ShowTrigger)
        {
            m_Target = 1f;
            m_Slot.Want(m_Root.gameObject, true);
            Audio.Play(AppearsSound);
        }
        else if (name == m_Manager.m_DismissTrigger)
            m_Target = 0f;
        else
            content = name;
    }

    public void SetBool(string name, bool value)
    {
    }

    /// <summary>The names of both sides, shown over their values.</summary>
    public void SetNames(string player, string opponent)
    {
        m_PlayerName.text = player;
        m_OpponentName.text = opponent;
    }

    /// <summary>Fades the panel in and out in its place.</summary>
    public void Update(float deltaTime)
    {
        if (m_Manager is null || (m_Target <= 0f && m_Position <= 0f))
            return;
        m_Position = m_Target > m_Position ? Math.Min(m_Target, m_Position + deltaTime / FadeSeconds) : Math.Max(m_Target, m_Position - deltaTime / FadeSeconds);
        m_Group.alpha = m_Position;
        string id = m_Manager.m_statEventInProgress;
        if (id.Length > 0)
        {
            bool serve = id == nameof(MatchStatEventManager.MatchStatId.ID_STAT_FASTEST_SERVE);
            m_Title.text = serve && m_Manager.unitText.Length > 0 ? m_Manager.unitText : ShellText.Get(id);
            bool rally = id == nameof(MatchStatEventManager.MatchStatId.ID_STAT_LONGEST_RALLY);
            m_PlayerValue.text = m_Manager.playerText;
            m_OpponentValue.text = rally ? "" : m_Manager.opponentText;
            m_OpponentName.enabled = !rally;
            m_PlayerName.enabled = !rally;
            // one value without names: it takes the names' room too, so no empty line stands under the title
            RectTransform value = m_PlayerValue.gameObject.parent!.GetComponent<RectTransform>()!;
            value.anchorMax = new Vector2(value.anchorMax.X, rally ? NamesTop : ValuesTop);
        }
        if (m_Position > 0f || m_Target > 0f)
            return;
        // the panel's sound as it leaves the screen, as a banner's: none for a panel another layer hid
        if (m_Root.gameObject.activeSelf)
            Audio.Play(DisappearsSound);
        m_Slot.Want(m_Root.gameObject, false);
    }
}

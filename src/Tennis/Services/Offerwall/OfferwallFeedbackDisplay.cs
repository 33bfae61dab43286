using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The world map's word that the offerwall paid: the coins credited, shown a moment over the map; once it has
/// shown, the header counts the new balance up.
/// </summary>
public sealed class OfferwallFeedbackDisplay : Component, IUpdatable
{
    public const float ShownSeconds = 2.5f;

    public Text? m_Amount;
    private readonly Action<int> m_OnFeedback;
    private float m_Left;
    private bool m_Registered;

    public OfferwallFeedbackDisplay() => m_OnFeedback = Launch;

    public bool isShown => m_Amount?.gameObject.activeSelf ?? false;

    /// <summary>
    /// Builds the word, hidden, across the middle of <paramref name="mapScreen"/>, a gutter under the live event's
    /// button on its right and the column of active gifts on its left, so that it meets neither.
    /// </summary>
    public static OfferwallFeedbackDisplay Build(GameObject mapScreen)
    {
        float top = Math.Max(LiveEventScreens.WorldMapButtonFoot, CommunityGiftScreens.WorldMapListFoot) + Theme.Gutter;
        RectTransform box = UIBuilder.Rect(mapScreen, "OfferwallFeedback")
            .Place(new Vector2(0.5f, 1f), new Vector2(6f * Theme.RowSmall, Theme.RowMedium), new Vector2(0f, -top), new Vector2(0.5f, 1f));
        OfferwallFeedbackDisplay view = mapScreen.AddComponent<OfferwallFeedbackDisplay>();
        Text amount = Kit.Label(box.gameObject, "", TextRole.Title, TextAnchor.MiddleCenter, "Amount");
        amount.color = Theme.SoftCurrency;
        amount.raycastTarget = false;
        view.m_Amount = amount;
        amount.gameObject.SetActive(false);
        return view;
    }

    protected override void Start()
    {
        base.Start();
        if (m_Registered)
            return;
        m_Registered = true;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_OFFERWALL_FEEDBACK_NEEDED, m_OnFeedback);
    }

    protected override void OnDestroy()
    {
        if (m_Registered)
            GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_OFFERWALL_FEEDBACK_NEEDED, m_OnFeedback);
        m_Registered = false;
        base.OnDestroy();
    }

    public void Launch(int amount)
    {
        if (m_Amount is null)
            return;
        m_Amount.text = ShellText.Get("ID_WORLDMAP_FEEDBACK_OFFERWALL_VALUE", amount);
        m_Amount.gameObject.SetActive(true);
        m_Left = ShownSeconds;
    }

    public void Update()
    {
        if (!isShown)
            return;
        m_Left -= Time.unscaledDeltaTime;
        if (m_Left <= 0f)
            AnimationAddedSC();
    }

    /// <summary>The word has shown: it goes, and the header shows the coins added.</summary>
    public void AnimationAddedSC()
    {
        m_Amount?.gameObject.SetActive(false);
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_UPDATE_HEADER, true);
    }
}

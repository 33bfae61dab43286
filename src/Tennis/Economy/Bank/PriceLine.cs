using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// Keeps a price's currency icon and amount together as one group centred on their host, so a short amount on a
/// wide button stands beside its icon; laid out again when the amount, the icon's showing or the host's width changes.
/// Made by <see cref="BankItemViews.PriceLayout"/>.
/// </summary>
public sealed class PriceLine : UIBehaviour, IUpdatable
{
    private RectTransform m_Host = null!;
    private RectTransform m_Icon = null!;
    private GameObject m_IconShown = null!;
    private Text m_Amount = null!;
    private string? m_LaidText;
    private bool m_LaidIcon;
    private float m_LaidWidth = -1f;

    internal void Bind(RectTransform host, RectTransform icon, GameObject shown, Text amount) => (m_Host, m_Icon, m_IconShown, m_Amount) = (host, icon, shown, amount);

    protected override void OnEnable() => Update();

    public void Update()
    {
        if (m_Amount is null)
            return;
        bool icon = m_IconShown.activeSelf;
        float width = m_Host.rect.width;
        if (ReferenceEquals(m_Amount.text, m_LaidText) && icon == m_LaidIcon && width == m_LaidWidth)
            return;
        (m_LaidText, m_LaidIcon, m_LaidWidth) = (m_Amount.text, icon, width);
        float iconRoom = icon ? m_Icon.sizeDelta.X + Theme.Grid : 0f;
        float amount = Math.Clamp(MathF.Ceiling(m_Amount.preferredWidth), 0f, Math.Max(0f, width - 2f * Theme.Gutter - iconRoom));
        float left = -(iconRoom + amount) / 2f;
        m_Icon.anchoredPosition = new Vector2(left + m_Icon.sizeDelta.X / 2f, 0f);
        m_Amount.rectTransform.sizeDelta = new Vector2(amount, m_Amount.rectTransform.sizeDelta.Y);
        m_Amount.rectTransform.anchoredPosition = new Vector2(left + iconRoom + amount / 2f, 0f);
    }
}

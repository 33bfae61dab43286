using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// Keeps a button's label and the price beside it centred as one run ("Sell (coin) 20"): the label ends left of the coin
/// and the amount starts right of it, so their lengths move the run off the middle; each frame it is shifted back.
/// </summary>
public sealed class CentredPriceRun : Component, ILateUpdatable
{
    public Text? m_Label;
    public Text? m_Amount;
    /// <summary>The price tag, icon and amount, moved with the label.</summary>
    public RectTransform? m_Tag;

    public void LateUpdate()
    {
        if (m_Label is null || m_Amount is null || m_Tag is null || gameObject.GetComponent<RectTransform>() is not { } button)
            return;
        Rect box = button.GetWorldRect(), label = FTUEHand.Ink(m_Label), amount = FTUEHand.Ink(m_Amount);
        if (box.width <= 0f || m_Amount.text.Length == 0)
            return;
        float shift = (box.center.X - (label.xMin + amount.xMax) / 2f) * button.rect.width / box.width;
        if (MathF.Abs(shift) < 0.5f)
            return;
        foreach (RectTransform moved in new[] { m_Label.rectTransform, m_Tag })
        {
            moved.offsetMin += new Vector2(shift, 0f);
            moved.offsetMax += new Vector2(shift, 0f);
        }
    }
}

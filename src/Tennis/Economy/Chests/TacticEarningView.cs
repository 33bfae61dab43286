using Platform.UI;
using Earnings = DataModelView.ChestInstance.Earnings;

namespace Tennis;

/// <summary>
/// A line of cards out of a chest: the card's frame in its rarity and its picture, its title where the place has
/// one, and how many came ("x2").
/// </summary>
public sealed class TacticEarningView : UI.ValueViewBase<Earnings.Tactics?>
{
    public Image? m_TacticClassFrame;
    public Image? m_TacticClassIcon;
    public Text? m_TacticClassTitle;
    public Text? m_AmountView;

    /// <summary>A line of cards drawn on a card's frame, picture and amount, with its title when a title place is given.</summary>
    public static TacticEarningView On(Platform.GameObject host, Image frame, Image icon, Text amount, Text? title = null)
    {
        TacticEarningView view = host.AddComponent<TacticEarningView>();
        view.m_DrawOnWrite = true;
        view.m_TacticClassFrame = frame;
        view.m_TacticClassIcon = icon;
        view.m_AmountView = amount;
        view.m_TacticClassTitle = title;
        return view;
    }

    protected override void DoPerformUpdate()
    {
        DataModelView.TacticClass? tactic = value?.tacticClass;
        if (m_TacticClassFrame?.GetComponent<ArtImage>() is { } frame)
            frame.art = KitArt.CardFrame(Theme.RarityOfSkin(tactic?.skinId));
        if (m_TacticClassIcon?.GetComponent<ArtImage>() is { } icon)
            icon.art = SpriteArt.ArtName(tactic?._source?.iconId) ?? KitArt.Icon("racket");
        m_TacticClassIcon?.color = Platform.Color32.white;
        m_TacticClassTitle?.text = tactic == null ? "" : ShellText.Get(tactic._source!.titleId);
        m_AmountView?.text = "x" + (value?.amount ?? 0);
    }
}

using System.Globalization;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// One tactic card drawn on the match screen: its rarity's frame, its family icon, its level's stars (the levels
/// of a card share their icon and title) and, on the larger cards, its title with its energy cost and its duration
/// in points as badges in the top corners; the hand's cards list their effects under the title ("Level +4",
/// "Energy -5"). The hand, the opponent's cards, the card flying to the court and the pre-match decks all draw it.
/// </summary>
public sealed class MatchCardFace
{
    private readonly Image m_Frame;
    private readonly Image m_Icon;
    /// <summary>The icon faded under a card whose icon empties (a card in play), so the emptied part reads as spent.</summary>
    private readonly Image? m_IconGhost;
    private readonly Text? m_Title;
    private readonly Image[] m_LevelPips;
    /// <summary>The card the face was last written with: the hands show their cards again every frame.</summary>
    private MatchTacticCardClass? m_Shown;

    /// <summary>The energy the card costs (or gives) its player and the points it lasts, in the card's top corners.</summary>
    private (Text cost, Text duration)? m_Badges;

    /// <summary>The rows of the card's effects, on a card built with them.</summary>
    private MatchTacticCardEffectView[] m_EffectRows = [];

    /// <summary>Effect rows a card shows at most: a card changes at most its own and the other side's level and energy, two of them in practice.</summary>
    public const int EffectRows = 2;

    /// <summary>The label of a row whose effect is aimed at the other side.</summary>
    public const string OpponentTennisLevelId = "ID_TENNISLEVEL_OPPONENT_LABEL", OpponentEnergyId = "ID_ENERGY_OPPONENT_LABEL";

    /// <summary>The rows of the card's effects; empty on a card built without them.</summary>
    public IReadOnlyList<MatchTacticCardEffectView> effectRows => m_EffectRows;

    private MatchCardFace(RectTransform rect, Image frame, Image icon, Image? iconGhost, Text? title, Image[] levelPips)
    {
        m_IconGhost = iconGhost;
        this.rect = rect;
        m_Frame = frame;
        m_Icon = icon;
        m_Title = title;
        m_LevelPips = levelPips;
    }

    /// <summary>Stars a card shows at most.</summary>
    public const int LevelPips = 3;

    /// <summary>The level's stars shown.</summary>
    public int levelShown => m_LevelPips.Count(pip => pip.enabled);

    public RectTransform rect { get; }

    /// <summary>The family icon; on a card built to count down, filled around its centre from the top.</summary>
    public Image icon => m_Icon;

    /// <summary>
    /// Builds a card filling <paramref name="parent"/>; <paramref name="withTitle"/> adds the title under the icon,
    /// <paramref name="countdown"/> an icon that empties by its <see cref="Image.fillAmount"/> over a faded copy, and
    /// <paramref name="withBadges"/> (on a titled card filling a parent of a card's proportions) the cost and duration badges,
    /// <paramref name="withEffects"/> (on such a card too) the rows of its effects under its title.
    /// </summary>
    public static MatchCardFace Build(GameObject parent, bool withTitle, bool countdown = false, bool withBadges = false, bool withEffects = false)
    {
        withBadges &= withTitle;
        withEffects &= withTitle;
        RectTransform rect = UIBuilder.Rect(parent, "Face").Stretch();
        Image frame = Kit.Art(rect.gameObject, KitArt.CardFrame(CardRarity.Common), "Frame");
        RectTransform iconArea = UIBuilder.Rect(rect.gameObject, "Icon").Stretch();
        iconArea.anchorMin = new System.Numerics.Vector2(0.25f, withEffects ? 0.56f : withBadges ? 0.43f : withTitle ? 0.45f : 0.3f);
        iconArea.anchorMax = new System.Numerics.Vector2(0.75f, withBadges ? 0.74f : withTitle ? 0.8f : 0.7f);
        Image? ghost = null;
        if (countdown)
        {
            ghost = Kit.Art(iconArea.gameObject, KitArt.Icon("nav-cards"), "Ghost");
            ghost.color = Theme.WithAlpha(Color32.white, 0.25f);
        }
        Image icon = Kit.Art(iconArea.gameObject, KitArt.Icon("nav-cards"), "Art");
        if (countdown)
        {
            icon.type = Image.Type.Filled;
            icon.fillMethod = Image.FillMethod.Radial360;
            icon.fillOrigin = (int)Image.Origin360.Top;
        }
        // the level's stars over the icon
        // under the badges on a card that has them
        float pipsBottom = withBadges ? 0.755f : withTitle ? 0.81f : 0.72f, pipHeight = withTitle ? 0.08f : 0.13f;
        float pipWidth = withBadges ? 0.12f : withTitle ? 0.14f : 0.2f;
        Image[] pips = Enumerable.Range(0, LevelPips).Select(i =>
        {
            RectTransform pip = UIBuilder.Rect(rect.gameObject, "Pip" + i).Stretch();
            pip.anchorMin = new System.Numerics.Vector2(0.5f + (i - 1.5f) * pipWidth, pipsBottom);
            pip.anchorMax = new System.Numerics.Vector2(0.5f + (i - 0.5f) * pipWidth, pipsBottom + pipHeight);
            Image star = Kit.Icon(pip.gameObject, "star-filled", Theme.Accent, "Star");
            star.raycastTarget = false;
            return star;
        }).ToArray();
        Text? title = null;
        if (withTitle)
        {
            RectTransform titleArea = UIBuilder.Rect(rect.gameObject, "Title").Stretch();
            // over the effect rows on a card that has them, clear of the cooldown's band across the card's foot
            titleArea.anchorMin = new System.Numerics.Vector2(TacticCards.TitleInset, withEffects ? 0.37f : 0.15f);
            titleArea.anchorMax = new System.Numerics.Vector2(1f - TacticCards.TitleInset, withEffects ? 0.555f : 0.42f);
            title = Kit.Label(titleArea.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter);
            title.color = Theme.Text;
            title.fontStyle = FontStyle.Bold;
        }
        var face = new MatchCardFace(rect, frame, icon, ghost, title, pips);
        if (withBadges)
            face.m_Badges = (Badge(rect.gameObject, "Cost", 0f, "energy"), Badge(rect.gameObject, "Duration", 1f, "timer"));
        if (withEffects)
            face.m_EffectRows = [.. Enumerable.Range(0, EffectRows).Select(row => EffectRow(rect.gameObject, row))];
        return face;
    }

    /// <summary>
    /// The effect row at <paramref name="row"/> from the top, under the title and over the cooldown's band: the energy
    /// icon, what the effect changes at the left, its value at the right.
    /// </summary>
    private static MatchTacticCardEffectView EffectRow(GameObject card, int row)
    {
        const float top = 0.37f, bottom = 0.19f, height = (top - bottom) / EffectRows;
        RectTransform area = UIBuilder.Rect(card, "Effect" + row).Stretch();
        area.anchorMin = new System.Numerics.Vector2(TacticCards.TitleInset, top - (row + 1) * height);
        area.anchorMax = new System.Numerics.Vector2(1f - TacticCards.TitleInset, top - row * height);
        MatchTacticCardEffectView view = area.gameObject.AddComponent<MatchTacticCardEffectView>();
        view.m_Background = Kit.Sliced(area.gameObject, "Back", KitArt.Pill, KitArt.PillBorder, Color32.white, round: true);
        view.m_Background.raycastTarget = false;
        RectTransform icon = UIBuilder.Rect(area.gameObject, "Icon").Stretch();
        icon.anchorMin = new System.Numerics.Vector2(0.03f, 0.12f);
        icon.anchorMax = new System.Numerics.Vector2(0.17f, 0.88f);
        view.m_EnergyIcon = Kit.Icon(icon.gameObject, "energy", Theme.Success);
        view.m_EnergyIcon.raycastTarget = false;
        RectTransform target = UIBuilder.Rect(area.gameObject, "Target").Stretch();
        target.anchorMin = new System.Numerics.Vector2(0.18f, 0f);
        target.anchorMax = new System.Numerics.Vector2(0.7f, 1f);
        view.m_TargetText = Kit.Label(target.gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft);
        view.m_TargetText.color = Theme.TextSecondary;
        RectTransform value = UIBuilder.Rect(area.gameObject, "Value").Stretch();
        value.anchorMin = new System.Numerics.Vector2(0.68f, 0f);
        value.anchorMax = new System.Numerics.Vector2(0.96f, 1f);
        view.m_ValueText = Kit.Label(value.gameObject, "", TextRole.Caption, TextAnchor.MiddleRight);
        view.m_ValueText.fontStyle = FontStyle.Bold;
        view.isEven = row % 2 == 0;
        return view;
    }

    /// <summary>
    /// Fills the effect rows with the card's tennis-level and energy effects in its base context, its own first; a row
    /// aimed at the other side says so; rows left over show none.
    /// </summary>
    private void ShowEffects(MatchTacticCardClass card)
    {
        if (m_EffectRows.Length == 0)
            return;
        List<DataModelView.TacticClass.Effect> effects = [];
        DataModelView.TacticClass.GetById(card.matchTacticCardClassId)?.GetBaseEffects(effects);
        effects.RemoveAll(effect => effect.m_Type == DataModelView.TacticClass.EffectType.FreezeEffect);
        for (int row = 0; row < m_EffectRows.Length; row++)
        {
            MatchTacticCardEffectView view = m_EffectRows[row];
            DataModelView.TacticClass.Effect? effect = row < effects.Count ? effects[row] : null;
            bool other = effect?.m_PlayerTarget == MatchPlayerTarget.Other;
            view.m_TennisLevelI18NId = other ? OpponentTennisLevelId : "ID_TENNISLEVEL_LABEL";
            view.m_EnergyI18NId = other ? OpponentEnergyId : "ID_ENERGY_LABEL";
            view.data = effect;
            view.m_Background!.enabled = effect is not null;
        }
    }

    /// <summary>A round badge over the card's top corner at <paramref name="side"/> (0 left, 1 right): its icon, then its number.</summary>
    private static Text Badge(GameObject card, string name, float side, string icon)
    {
        RectTransform badge = UIBuilder.Rect(card, name).Stretch();
        badge.anchorMin = new System.Numerics.Vector2(side == 0f ? 0.02f : 0.6f, 0.85f);
        badge.anchorMax = new System.Numerics.Vector2(side == 0f ? 0.4f : 0.98f, 0.98f);
        Kit.Sliced(badge.gameObject, "Pill", KitArt.Pill, KitArt.PillBorder, Theme.Backdrop, round: true).raycastTarget = false;
        RectTransform picture = UIBuilder.Rect(badge.gameObject, "Icon").Stretch();
        picture.anchorMin = new System.Numerics.Vector2(0.08f, 0.15f);
        picture.anchorMax = new System.Numerics.Vector2(0.42f, 0.85f);
        Kit.Icon(picture.gameObject, icon, Theme.Text).raycastTarget = false;
        RectTransform number = UIBuilder.Rect(badge.gameObject, "Value").Stretch();
        number.anchorMin = new System.Numerics.Vector2(0.42f, 0f);
        Text value = Kit.Label(number.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter);
        value.color = Theme.Text;
        value.fontStyle = FontStyle.Bold;
        return value;
    }

    /// <summary>
    /// Rasterises the frame and icon of <paramref name="card"/> at this face's size without showing them, so the card
    /// joining a hand mid-match draws textures already made.
    /// </summary>
    public void Prepare(MatchTacticCardClass card)
    {
        m_Frame.GetComponent<ArtImage>()?.Prepare(KitArt.CardFrame(Theme.RarityOfSkin(card.skinId)));
        foreach (Image pip in m_LevelPips)
        {
            if (pip.GetComponent<ArtImage>() is { } star)
                star.Prepare(star.art);
        }
        if (SpriteArt.ArtName(card.iconId) is not { } icon)
            return;
        m_Icon.GetComponent<ArtImage>()?.Prepare(icon);
        m_IconGhost?.GetComponent<ArtImage>()?.Prepare(icon);
    }

    /// <summary>Shows the card of that class: its frame by the skin's rarity, its icon when it has art, its title.</summary>
    public void Show(MatchTacticCardClass card)
    {
        if (ReferenceEquals(card, m_Shown))
            return;
        m_Shown = card;
        if (m_Frame.GetComponent<ArtImage>() is { } frame)
            frame.art = KitArt.CardFrame(Theme.RarityOfSkin(card.skinId));
        string? icon = SpriteArt.ArtName(card.iconId);
        m_Icon.enabled = icon is not null;
        if (icon is not null && m_Icon.GetComponent<ArtImage>() is { } art)
            art.art = icon;
        if (m_IconGhost is not null)
        {
            m_IconGhost.enabled = icon is not null;
            if (icon is not null && m_IconGhost.GetComponent<ArtImage>() is { } ghostArt)
                ghostArt.art = icon;
        }
        if (m_Title is not null)
            m_Title.text = ShellText.Get(card.titleId);
        if (m_Badges is var (cost, duration))
        {
            int energy = DataModelView.TacticClass.EnergyCost(card);
            cost.text = energy < 0 ? "+" + (-energy).ToString(CultureInfo.InvariantCulture) : energy.ToString(CultureInfo.InvariantCulture);
            cost.color = energy < 0 ? Theme.Success : Theme.Text;
            duration.text = card.duration.ToString(CultureInfo.InvariantCulture);
        }
        DataModelView.TacticClassView.ShowLevelPips(m_LevelPips, card.level);
        ShowEffects(card);
    }
}

/*
 * Builds the match loading screen's tournament card and wires its pieces into a
 * TransitionTournamentInfosSetter on the screen's root. MatchLoadingTemplate makes a hidden
 * loading screen and hands it to Dress, which lays out a tournament block and a practice block
 * over the same area and registers both with the setter. No tournament is read here: the setter's
 * Start later picks the block and fills its texts, pictures and stars, so Dress sets only the
 * state before that.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>The tournament card of the match's loading screen.</summary>
public static class TransitionScreens
{
    /// <summary>
    /// Also sets the court's height and the insets of the name and detail texts, so changing it
    /// moves all of these.
    /// </summary>
    private const float CardHeight = 320f;
    private const float LogoSize = 160f;
    private const float CategoryLogoSize = 56f;
    private const float CourtWidth = 240f;

    /// <summary>The template of the match's loading screen, hidden: the loading look with the tournament card and the quotes.</summary>
    public static GameLoadingView MatchLoadingTemplate(GameObject loadingCanvas, LoadingQuotesObject? quotes)
    {
        GameLoadingView template = GameLoadingView.Build(loadingCanvas, "MatchLoadingTemplate", quotes);
        // Hidden before Dress adds the setter, whose Start fills the card, so the fill waits for a
        // copy that is shown.
        template.gameObject.SetActive(false);
        Dress(template);
        return template;
    }

    /// <summary>Adds the card above the loading screen's ball; each copy of the screen fills it when it is made.</summary>
    public static TransitionTournamentInfosSetter Dress(GameLoadingView loading)
    {
        GameObject root = loading.gameObject;
        root.Find("Title")?.SetActive(false);
        RectTransform card = UIBuilder.Rect(root, "Tournament").TopBar(CardHeight, Theme.Margin * 3f);
        // Only the horizontal offsets change; the vertical ones carry the height and top gap that
        // TopBar has just set.
        card.offsetMin = new Vector2(Theme.Margin, card.offsetMin.Y);
        card.offsetMax = new Vector2(-Theme.Margin, card.offsetMax.Y);
        Image cardPanel = Kit.Panel(card.gameObject, "Panel", raised: true);
        TransitionTournamentInfosSetter setter = root.AddComponent<TransitionTournamentInfosSetter>();
        // an event's pictures behind the card's texts, hidden until an event tournament's card has them
        setter.m_BackgroundEventTournamentStaticFX = EventPicture(card.gameObject, "EventStaticFX").Stretch(Theme.Grid, Theme.Grid, Theme.Grid, Theme.Grid).GetComponent<Image>();
        // The two strips split the card's width at 0.5 and take its lowest quarter, 80 of 320
        // units; with zero offsets the anchors alone size them.
        RectTransform bottomLeft = EventPicture(card.gameObject, "EventBottomLeft");
        (bottomLeft.anchorMin, bottomLeft.anchorMax, bottomLeft.offsetMin, bottomLeft.offsetMax) = (Vector2.Zero, new Vector2(0.5f, 0.25f), Vector2.Zero, Vector2.Zero);
        RectTransform bottomRight = EventPicture(card.gameObject, "EventBottomRight");
        (bottomRight.anchorMin, bottomRight.anchorMax, bottomRight.offsetMin, bottomRight.offsetMax) = (new Vector2(0.5f, 0f), new Vector2(1f, 0.25f), Vector2.Zero, Vector2.Zero);
        (setter.m_EventTournamentBottomLeft, setter.m_EventTournamentBottomRight) = (bottomLeft.GetComponent<Image>(), bottomRight.GetComponent<Image>());
        // the court's colour along the card's foot, as its layout dresses it
        Image band = UIBuilder.Panel(card.gameObject, "CourtBand", Theme.Hard);
        band.rectTransform.BottomBar(Theme.BracketLine * 2f, Theme.Gutter);
        band.rectTransform.offsetMin = new Vector2(Theme.Margin, band.rectTransform.offsetMin.Y);
        // The band ends a gutter short of the court, which takes CourtWidth plus a margin on the
        // right.
        band.rectTransform.offsetMax = new Vector2(-Theme.Margin - CourtWidth - Theme.Gutter, band.rectTransform.offsetMax.Y);
        band.raycastTarget = false;
        LayoutStadiumItem courtItem = band.gameObject.AddComponent<LayoutStadiumItem>();
        (courtItem.m_ImageToCustomize, courtItem.m_ThisItemID) = (band, TournamentBracketAppFlowView.CourtItemId);
        // The setter dresses the items in this list; left out of it, the band would keep the
        // hard-court colour.
        setter.m_BackgroundSurface.Add(courtItem);

        RectTransform court = UIBuilder.Rect(card.gameObject, "Court").Place(new Vector2(1f, 0.5f), new Vector2(CourtWidth, CardHeight - 2f * Theme.Margin),
            new Vector2(-Theme.Margin - CourtWidth / 2f, 0f), pivot: new(0.5f, 0.5f));
        // Hard is only the starting picture; the setter's SetCourt puts in the surface's loading
        // picture or its kit court.
        setter.m_TournamentSurface = Kit.Art(court.gameObject, KitArt.Court(Surface.Hard));
        setter.m_ImageBackgroundEvent = EventPicture(court.gameObject, "EventBackground").Stretch().GetComponent<Image>();

        // a tournament: its logo, name, category (or city for the finals) and stars
        RectTransform tournament = UIBuilder.Rect(card.gameObject, "Tournament").Stretch(Theme.Margin, Theme.Margin * 2f + CourtWidth, Theme.Margin, Theme.Margin);
        setter.m_ObjectsToActivateIfNotGrinding.Add(tournament.gameObject);
        // Made before the logo and given the same square, so the logo is drawn over it.
        RectTransform underLogo = EventPicture(tournament.gameObject, "EventUnderLogo");
        underLogo.Place(new Vector2(0f, 1f), new Vector2(LogoSize, LogoSize), new Vector2(LogoSize / 2f, -LogoSize / 2f), pivot: new(0.5f, 0.5f));
        setter.m_ImageEventUnderLogo = underLogo.GetComponent<Image>();
        setter.m_TournamentLogoIcon = TournamentLogo.Build(tournament.gameObject, "Logo", LogoSize);
        setter.m_TournamentLogoIcon.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(LogoSize, LogoSize), new Vector2(LogoSize / 2f, -LogoSize / 2f), pivot: new(0.5f, 0.5f));
        // the category's own logo at the logo's foot, where the device holds one
        RectTransform categoryLogo = UIBuilder.Rect(tournament.gameObject, "CategoryLogo")
            .Place(new Vector2(0f, 1f), new Vector2(CategoryLogoSize, CategoryLogoSize), new Vector2(LogoSize - CategoryLogoSize / 2f, -LogoSize + CategoryLogoSize / 2f), pivot: new(0.5f, 0.5f));
        // The square is centred at (132, -132) and 56 wide, so it spans 104 to 160 across and
        // down: the lower right corner of the 160-unit logo. The image stays disabled until the
        // setter finds a sprite for it.
        setter.m_TournamentCategoryLogo = categoryLogo.gameObject.AddComponent<Image>();
        (setter.m_TournamentCategoryLogo.preserveAspect, setter.m_TournamentCategoryLogo.raycastTarget, setter.m_TournamentCategoryLogo.enabled) = (true, false, false);
        float left = LogoSize + Theme.Gutter;
        RectTransform normal = UIBuilder.Rect(tournament.gameObject, "Normal").Stretch(left, 0f, 0f, 0f);
        (setter.m_TournamentName, setter.m_TournamentCategoryName) = Names(normal.gameObject);
        // Normal and finals texts share one place, so only one block may show; the setter switches
        // them by tournament type through the two lists below.
        RectTransform finals = UIBuilder.Rect(tournament.gameObject, "Finals").Stretch(left, 0f, 0f, 0f);
        (setter.m_TournamentNameVODFinals, setter.m_TournamentCategoryNameVODFinals) = Names(finals.gameObject);
        setter.m_ObjectsToActivateIfNotVODFinals.Add(normal.gameObject);
        setter.m_ObjectsToActivateIfVODFinals.Add(finals.gameObject);
        finals.gameObject.SetActive(false);
        RectTransform stars = UIBuilder.Rect(tournament.gameObject, "Stars").BottomBar(Theme.RowSmall * 0.5f);
        Meter meter = stars.gameObject.AddComponent<Meter>();
        meter.m_ItemTemplate = Kit.TierStar(stars.gameObject, "Star").rectTransform;
        meter.m_Alignment = TextAlignment.Left;
        setter.m_Stars = meter;

        // a practice match: its header alone
        RectTransform grinding = UIBuilder.Rect(card.gameObject, "Grinding").Stretch(Theme.Margin, Theme.Margin * 2f + CourtWidth, Theme.Margin, Theme.Margin);
        setter.m_GrindingHeader = Kit.Label(grinding.gameObject, "", TextRole.Title, TextAnchor.MiddleLeft);
        // This block covers the same area as the tournament's, so it joins the opposite list and
        // starts inactive.
        setter.m_ObjectsToActivateIfGrinding.Add(grinding.gameObject);
        grinding.gameObject.SetActive(false);

        // an event tournament's match loads in the event's look: its card's texts and colour, its bar's colours
        setter.headerTournamentEvent = HeaderTournamentEvent.AddTo(root, setter.m_TournamentName, setter.m_TournamentCategoryName, cardPanel);
        if (loading.bar is { } bar)
            setter.progressBar = EventProgressBar.AddTo(root, bar, loading.m_LoadingText);
        return setter;
    }

    /// <summary>
    /// The picture starts disabled, ignores touches and may be distorted to fill its rectangle; the
    /// setter's SetEventImages decides whether it shows.
    /// </summary>
    private static RectTransform EventPicture(GameObject parent, string name)
    {
        RectTransform rect = UIBuilder.Rect(parent, name);
        Image image = rect.gameObject.AddComponent<Image>();
        (image.preserveAspect, image.raycastTarget, image.enabled) = (false, false, false);
        return rect;
    }

    /// <summary>
    /// The name is aligned to the bottom of its area and the detail to the top of its own, which
    /// keeps the two lines together. The name leaves 176 units (320 × 0.55) free below it; the
    /// detail leaves half a RowSmall, the height of the star row.
    /// </summary>
    private static (Text name, Text detail) Names(GameObject parent)
    {
        Text name = Kit.Label(parent, "", TextRole.Title, TextAnchor.LowerLeft, "Name");
        name.rectTransform.Stretch(0f, 0f, 0f, CardHeight * 0.55f);
        Text detail = Kit.Label(parent, "", TextRole.Secondary, TextAnchor.UpperLeft, "Detail");
        detail.rectTransform.Stretch(0f, 0f, CardHeight * 0.32f + Theme.Grid, Theme.RowSmall * 0.5f);
        return (name, detail);
    }
}

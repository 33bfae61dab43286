/*
 * Builds the two rating popups once and then keeps them in step with RatingPopupManager, which
 * owns the state. Button handlers only call the manager; they change no widget themselves. Update
 * reads the manager's flags and chosen stars and shows, hides or recolours what differs. A star
 * press thus reveals OK, OK swaps the first popup for the redirect popup, and each answer there
 * clears the flag that keeps it up.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The rating question's two popups as the manager's state says: the stars to pick with OK once picked, then the
/// redirect popup with the store button or the feedback button by the stars, and "never ask again" when it is offered.
/// Built once under the popups' canvas by <see cref="Build"/>.
/// </summary>
public sealed class RatingPopupsView : Component, IUpdatable
{
    /// <summary>
    /// Sizes the star arrays, the slots and the width of the row together.
    /// </summary>
    public const int MaxStars = 5;
    private const float PopupHeight = 760f;

    /// <summary>
    /// These references are filled by Build alone, and Update uses them unchecked, so the component
    /// must be created through Build.
    /// </summary>
    private BaseAnimatorAppFlowView m_PreRating = null!;
    private BaseAnimatorAppFlowView m_Redirect = null!;
    private GameObject m_OkButton = null!;
    private GameObject m_RateButton = null!;
    private GameObject m_FeedbackButton = null!;
    private RatingEmailButton m_FeedbackMail = null!;
    private GameObject m_NeverAgainButton = null!;
    /// <summary>
    /// Index i holds the star that stands for i + 1.
    /// </summary>
    private readonly Image[] m_Stars = new Image[MaxStars];
    private readonly ArtImage[] m_StarArt = new ArtImage[MaxStars];
    /// <summary>
    /// The shown state last passed on to each popup; both start false to match the inactive holders
    /// that Popup leaves behind.
    /// </summary>
    private bool m_PreRatingShown;
    private bool m_RedirectShown;

    public static RatingPopupsView Build(GameObject popups)
    {
        RectTransform root = UIBuilder.Rect(popups, "Rating").Stretch();
        RatingPopupsView view = root.gameObject.AddComponent<RatingPopupsView>();
        // The handlers below keep this instance, while Update asks for Instance each time, so
        // build the view again after ResetForNewRun.
        RatingPopupManager manager = RatingPopupManager.Instance;

        KitPopup pre;
        (view.m_PreRating, pre) = Popup(root, "PreRating", ShellText.Get("ID_RATING_TITLE"), manager.DismissPopupPreRating);
        Kit.Label(UIBuilder.Rect(pre.content.gameObject, "Body").TopBar(Theme.RowLarge).gameObject, ShellText.Get("ID_RATING_BODY"), TextRole.Body,
            TextAnchor.MiddleCenter).color = Theme.TextSecondary;
        // The row is MaxStars times as wide as it is high, so an equal share of its width gives
        // each star a square slot.
        RectTransform stars = UIBuilder.Rect(pre.content.gameObject, "Stars")
            .Place(new Vector2(0.5f, 0.5f), new Vector2(MaxStars * Theme.MinTouch * 1.2f, Theme.MinTouch * 1.2f), Vector2.Zero, new Vector2(0.5f, 0.5f));
        for (int i = 0; i < MaxStars; i++)
        {
            // A copy made per pass for the handler to capture. The loop variable is shared by all
            // passes, so a handler reading i would see its final value, 5, whichever star was
            // pressed.
            int count = i + 1;
            RectTransform slot = UIBuilder.Rect(stars.gameObject, "Star" + count);
            // Anchors are fractions of the row: the third star, i = 2, spans 0.4 to 0.6 of the
            // width.
            slot.anchorMin = new Vector2(i / (float)MaxStars, 0f);
            slot.anchorMax = new Vector2(count / (float)MaxStars, 1f);
            // as tall as wide: the star's round back stays a circle
            slot.offsetMin = new Vector2(Theme.Grid, Theme.Grid);
            slot.offsetMax = new Vector2(-Theme.Grid, -Theme.Grid);
            KitButton button = Kit.IconButton(slot.gameObject, "star", () => manager.SetSelectedItemIndex(count), "Button");
            // Relies on the icon button having a child named "Icon" that carries both an Image,
            // for the colour, and an ArtImage, for the shape.
            view.m_Stars[i] = button.gameObject.Find("Icon")!.GetComponent<Image>()!;
            view.m_StarArt[i] = view.m_Stars[i].GetComponent<ArtImage>()!;
        }
        view.m_OkButton = UIBuilder.Rect(pre.content.gameObject, "Ok").BottomBar(Theme.MinTouch).Inset(2f * Theme.Margin).gameObject;
        Kit.PrimaryButton(view.m_OkButton, ShellText.Get("ID_PROGRESSION_OK"), manager.DismissPreRatingAndShowRatingPopupRedirect);

        (view.m_Redirect, KitPopup redirect) = Popup(root, "Redirect", ShellText.Get("ID_RATING_THANKS"), manager.DismissPopupRedirect);
        GameObject content = redirect.content.gameObject;
        Kit.Label(UIBuilder.Rect(content, "Body").TopBar(Theme.RowLarge * 1.5f).gameObject, ShellText.Get("ID_RATING_REDIRECT_BODY"), TextRole.Body,
            TextAnchor.MiddleCenter).color = Theme.TextSecondary;
        // Shares slot 2 with the feedback row, since Update shows just one of the two. The answer
        // is reported first, then RateApp opens the store and saves the stars, and closing comes
        // last because it routes to home.
        view.m_RateButton = Row(content, "Rate", 2f, ShellText.Get("ID_RATING_RATE"), ButtonStyle.Primary, () =>
        {
            manager.SendappRatingPostVirtualRatingResult("Rate");
            manager.RateApp();
            manager.DismissPopupRedirect();
        });
        view.m_FeedbackButton = Row(content, "Feedback", 2f, ShellText.Get("ID_RATING_FEEDBACK"), ButtonStyle.Primary, () =>
        {
            manager.SendappRatingPostVirtualRatingResult("Feedback");
            manager.DismissPopupRedirect();
        });
        // the feedback goes to support by e-mail, its subject telling the stars given
        view.m_FeedbackMail = view.m_FeedbackButton.Find("Button")!.AddComponent<RatingEmailButton>();
        view.m_FeedbackMail.m_Tos = [ServerSettings.current.supportEmailAddress];
        // Subject and body are handed over as text ids, not as looked-up text like the labels.
        view.m_FeedbackMail.m_Subject = "ID_RATING_FEEDBACK_MAIL_SUBJECT";
        view.m_FeedbackMail.m_Body = "ID_RATING_FEEDBACK_MAIL_BODY";
        view.m_NeverAgainButton = Row(content, "NeverAgain", 1f, ShellText.Get("ID_RATING_NEVER"), ButtonStyle.Secondary, () =>
        {
            manager.SendappRatingPostVirtualRatingResult("NeverAskAgain");
            // Stores the flag in the save, and CanDisplayPopup refuses from then on.
            manager.NeverAskAgain();
            manager.DismissPopupRedirect();
        });
        // Ends like the frame's own close, but reports "Later" first; the frame's close sends no
        // answer.
        Row(content, "Later", 0f, ShellText.Get("ID_RATING_LATER"), ButtonStyle.Secondary, () =>
        {
            manager.SendappRatingPostVirtualRatingResult("Later");
            manager.DismissPopupRedirect();
        });
        return view;
    }

    private static (BaseAnimatorAppFlowView view, KitPopup frame) Popup(RectTransform root, string name, string title, Action onClose)
    {
        RectTransform holder = UIBuilder.Rect(root.gameObject, name).Stretch();
        BaseAnimatorAppFlowView view = holder.gameObject.AddComponent<BaseAnimatorAppFlowView>();
        view.m_HideDelay = Theme.PopupDismissSeconds;
        KitPopup frame = Kit.PopupFrame(holder.gameObject, title, PopupHeight, onClose);
        view.m_Frame = frame;
        // Only the holder is switched off. The RatingPopupsView component is on the root above it,
        // so hiding a popup does not switch off the object that must show it again.
        holder.gameObject.SetActive(false);
        return (view, frame);
    }

    /// <summary>
    /// Slots count up from the bottom edge, each one MinTouch plus Gutter high: 0 is the lowest, 2
    /// leaves room for two rows beneath. The row is returned, not its button, so that hiding it
    /// hides everything in it.
    /// </summary>
    private static GameObject Row(GameObject content, string name, float fromBottom, string text, ButtonStyle style, Action onClick)
    {
        RectTransform row = UIBuilder.Rect(content, name).BottomBar(Theme.MinTouch, fromBottom * (Theme.MinTouch + Theme.Gutter)).Inset(2f * Theme.Margin);
        Kit.Button(row.gameObject, "Button", text, style, onClick);
        return row.gameObject;
    }

    /// <summary>Follows the manager: which popup and buttons show, and the stars lit up to the choice.</summary>
    public void Update()
    {
        RatingPopupManager manager = RatingPopupManager.Instance;
        Show(m_PreRating, ref m_PreRatingShown, manager.preRatingShown);
        SetActive(m_OkButton, manager.okButtonShown);
        Show(m_Redirect, ref m_RedirectShown, manager.redirectShown);
        SetActive(m_RateButton, manager.rateButtonShown);
        // Always the opposite of the rate button, so the shared slot is neither empty nor doubled.
        SetActive(m_FeedbackButton, !manager.rateButtonShown);
        // Refreshed here because the stars are not yet chosen when Build sets up the mail.
        m_FeedbackMail.rating = manager.SelectedItemIndex;
        SetActive(m_NeverAgainButton, manager.neverAgainButtonShown);
        // the stars picked are filled gold, the others grey outlines
        for (int i = 0; i < MaxStars; i++)
        {
            // With 3 stars chosen, indexes 0, 1 and 2 are lit; with 0 chosen, none is.
            bool picked = i < manager.SelectedItemIndex;
            m_Stars[i].color = picked ? Theme.Legendary : Theme.TextDisabled;
            m_StarArt[i].art = KitArt.Icon(picked ? "star-filled" : "star");
        }
    }

    // a popup comes and goes with its motion when the manager's flag changes
    private static void Show(BaseAnimatorAppFlowView popup, ref bool current, bool shown)
    {
        // Without this check Show or DismissView would be called on every update instead of once
        // per change.
        if (shown == current)
            return;
        // Written through the ref into the popup's own field, so the next update compares against
        // it.
        current = shown;
        if (shown)
            popup.Show();
        else
            popup.DismissView();
    }

    private static void SetActive(GameObject target, bool active)
    {
        if (target.activeSelf != active)
            target.SetActive(active);
    }
}

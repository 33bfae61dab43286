using System.Numerics;
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Puts the social screens together: the tennis club and its friend cards, the social network's popups and its
/// sign-in window, the page-like and follow-us popups with their flows, and the world map's club button.
/// </summary>
public static partial class SocialScreens
{
    public const float PopupHeight = 980f;

    /// <summary>Builds the hub's social flows under <paramref name="shell"/>, the club in <paramref name="sections"/>, the popups in <paramref name="popups"/>.</summary>
    public static void Build(MainMenuAppFlow hub, GameObject shell, GameObject sections, GameObject popups)
    {
        hub.m_SocialTennisClubAppFlow = Inject(new GameObject("TennisClub", shell).AddComponent<SocialTennisClubAppFlow>(), BuildClub(sections));
        hub.m_FacebookLikePopupAppFlow = Inject(new GameObject("FacebookLikePopup", shell).AddComponent<FacebookLikePopupAppFlow>(), BuildLikePopup(popups));
        hub.m_FacebookLikeSuccessPopupAppFlow = Inject(new GameObject("FacebookLikeSuccessPopup", shell).AddComponent<FacebookLikeSuccessPopupAppFlow>(), BuildLikeSuccessPopup(popups));
        hub.m_FUOIAppFlow = Inject(new GameObject("FUOIPopup", shell).AddComponent<FUOIAppFlow>(), BuildFollowUsPopup(popups));
        hub.m_FUOINoConnectionAppFlow = Inject(new GameObject("FUOINoConnectionPopup", shell).AddComponent<FUOINoConnectionAppFlow>(), BuildFollowUsNoConnection(popups));
        FacebookManager.CreateIfMissing();
        LinkManagerPopups(FacebookManager.Instance, popups);
        LinkLeaderboards(popups);
        BuildFeed(popups);
    }

    private static TFlow Inject<TFlow, TView>(TFlow flow, TView view) where TFlow : SimplePrefabAppFlow<bool, TView> where TView : Component, ISimplePrefabAppFlowView
    {
        flow.m_UseInjection = true;
        flow.m_PathToView = view.gameObject.parent!.name + "/" + view.gameObject.name;
        return flow;
    }

    /// <summary>The world map's club button with its badge, beside the hall of fame's.</summary>
    public static TennisClubWorldMapButtonView AddClubButton(GameObject mapScreen)
    {
        RectTransform slot = UIBuilder.Rect(mapScreen, "TennisClub")
            .Place(Vector2.Zero, new Vector2(Theme.MinTouch, Theme.MinTouch), new Vector2(Theme.Margin + Theme.MinTouch + Theme.Gutter, WorldMapScreens.FootRow), Vector2.Zero);
        Kit.IconButton(slot.gameObject, "nav-club", () => Router.DispatchTo(new Request(SocialTennisClubAppFlow.Route), true), "Button");
        TennisClubWorldMapButtonView view = slot.gameObject.AddComponent<TennisClubWorldMapButtonView>();
        KitBadge badge = Kit.CornerBadge(slot.gameObject, 1, Theme.RowSmall * 0.4f);
        view.m_NotificationCounter = badge.gameObject;
        // the map is built hidden: the count is looked up among inactive parts too
        view.m_NotificationText = badge.gameObject.GetComponentInChildren<Text>(true);
        return view;
    }

    // the root of a popup view: a full-screen holder, the kit's frame, the view's motion; hidden until shown
    private static (TView view, GameObject content) PopupView<TView>(GameObject parent, string name, string title, float height, Action<TView>? onClose)
        where TView : BaseAnimatorAppFlowView, new()
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        TView view = root.gameObject.AddComponent<TView>();
        view.m_HideDelay = Theme.PopupDismissSeconds;
        KitPopup frame = Kit.PopupFrame(root.gameObject, title, height, onClose is null ? null : () => onClose(view));
        view.m_Frame = frame;
        root.gameObject.SetActive(false);
        return (view, frame.content.gameObject);
    }

    /// <summary>Fits the popup of <paramref name="view"/> to its parts each time it opens, over <paramref name="buttonRows"/> rows of buttons.</summary>
    private static SocialPopupFit FitToParts(BaseAnimatorAppFlowView view, int buttonRows, params (RectTransform part, Func<float> height)[] parts)
    {
        SocialPopupFit fit = view.gameObject.AddComponent<SocialPopupFit>();
        fit.Bind(view.m_Frame!, buttonRows * (Theme.MinTouch + Theme.Gutter), parts);
        return fit;
    }

    // a part of a fitted popup: a text as high as its lines, anything else at its own height
    private static (RectTransform, Func<float>) Lines(Text text) => (text.rectTransform, () => KitPopup.LinesHeight(text));

    private static (RectTransform, Func<float>) Sized(GameObject part, float height) => (part.GetComponent<RectTransform>()!, () => height);

    private static Text Body(GameObject content, string text, float top, float height, TextRole role = TextRole.Body)
    {
        Text label = Kit.Label(content, text, role, TextAnchor.MiddleCenter, "Body" + (int)top);
        label.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, height), new Vector2(0f, -top), new Vector2(0.5f, 1f));
        label.rectTransform.anchorMin = new Vector2(0f, 1f);
        label.rectTransform.anchorMax = new Vector2(1f, 1f);
        return label;
    }

    private static KitButton ButtonRow(GameObject content, string name, float bottom, string text, Action onClick, ButtonStyle style)
    {
        RectTransform row = UIBuilder.Rect(content, name).BottomBar(Theme.MinTouch, bottom);
        return Kit.Button(row.gameObject, "Button", text, style, onClick);
    }

    private static Image Picture(GameObject parent, string name, string art, float size, float top)
    {
        RectTransform slot = UIBuilder.Rect(parent, name).Place(new Vector2(0.5f, 1f), new Vector2(size, size), new Vector2(0f, -top), new Vector2(0.5f, 1f));
        Image image = Kit.Art(slot.gameObject, art, "Art");
        image.rectTransform.Stretch();
        return image;
    }

    // where a reward row's icon starts and its amount's text begins
    private const float RewardIconLeft = 110f, RewardTextLeft = 200f;

    // a coloured amount with its currency icon, centred
    private static (GameObject row, Text amount) Reward(GameObject parent, string name, string icon, Color32 color, float top)
    {
        RectTransform row = UIBuilder.Rect(parent, name).Place(new Vector2(0.5f, 1f), new Vector2(640f, Theme.RowSmall), new Vector2(0f, -top), new Vector2(0.5f, 1f));
        Kit.Icon(UIBuilder.Rect(row.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(72f, 72f), new Vector2(RewardIconLeft, 0f), new Vector2(0f, 0.5f)).gameObject, icon, color);
        Text amount = Kit.Label(row.gameObject, "", TextRole.Title, TextAnchor.MiddleLeft, "Amount");
        amount.rectTransform.Stretch(RewardTextLeft, 0f);
        // one line, shrunk to the row when long ("Follow us: 25 gems"), never a word left alone on a second line
        amount.horizontalOverflow = HorizontalWrapMode.Overflow;
        amount.color = color;
        return (row.gameObject, amount);
    }

    // an amount ("50", or the follow's "Follow us: 25 gems") centred with its icon once filled: the row as wide as the
    // margin, icon and gap before the amount, the amount, and the margin again after it
    internal static void CentreReward(GameObject row, Text amount)
    {
        RectTransform rect = row.GetComponent<RectTransform>()!;
        rect.sizeDelta = new Vector2(RewardIconLeft + RewardTextLeft + amount.preferredWidth, rect.sizeDelta.Y);
    }
}

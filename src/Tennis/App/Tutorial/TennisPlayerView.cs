using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The tutorial's card of the first opponent, on the choice of the first tournament: the configured opponent in a
/// player line with his portrait (his own picture when the device holds it), a title and a line naming him.
/// </summary>
public sealed class TennisPlayerView : Component
{
    public UI.PlayerLineView? playerLineView;
    public string m_FTUEFormatTextContentID = "ID_FTUE_WM_FIRST_TOURNAMENT_SELECT_BODY";
    public Text? m_FTUEFormatText;
    public string m_FTUEFormatTextTitleID = "ID_FTUE_WM_FIRST_TOURNAMENT_SELECT_TITLE";
    public Text? m_FTUETitleFormatText;
    /// <summary>The opponent's own picture, over the drawn portrait when the sprite is on the device.</summary>
    public Image? m_Portrait;

    private const float CardHeight = Theme.RowLarge + 2f * Theme.Gutter;

    /// <summary>The card across the bottom of <paramref name="step"/>, above the message over the navigation bar.</summary>
    public static TennisPlayerView Build(GameObject step)
    {
        RectTransform card = UIBuilder.Rect(step, "FirstOpponent").BottomBar(CardHeight, Theme.NavigationHeight + Theme.Margin);
        card.offsetMin = new Vector2(Theme.Margin, card.offsetMin.Y);
        card.offsetMax = new Vector2(-Theme.Margin, card.offsetMax.Y);
        Kit.Panel(card.gameObject, "Panel", raised: true).raycastTarget = false;
        TennisPlayerView view = card.gameObject.AddComponent<TennisPlayerView>();
        view.playerLineView = card.gameObject.AddComponent<UI.PlayerLineView>();
        RectTransform frame = UIBuilder.Rect(card.gameObject, "PortraitFrame").Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowLarge, Theme.RowLarge),
            new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f));
        view.playerLineView.AddPortrait(frame.gameObject);
        view.m_Portrait = Kit.Art(frame.gameObject, "", "OwnPicture");
        view.m_Portrait.gameObject.SetActive(false);
        float left = Theme.RowLarge + 2f * Theme.Gutter;
        view.m_FTUETitleFormatText = Kit.Label(UIBuilder.Rect(card.gameObject, "Title").Stretch(left, Theme.Gutter, Theme.Gutter, CardHeight * 0.55f).gameObject, "",
            TextRole.Header, TextAnchor.MiddleLeft);
        view.m_FTUETitleFormatText.color = Theme.Accent;
        view.m_FTUEFormatText = Kit.Label(UIBuilder.Rect(card.gameObject, "Body").Stretch(left, Theme.Gutter, CardHeight * 0.45f, Theme.Gutter).gameObject, "",
            TextRole.Body, TextAnchor.UpperLeft);
        foreach (Text text in new[] { view.m_FTUETitleFormatText, view.m_FTUEFormatText })
            text.raycastTarget = false;
        return view;
    }

    // filled each time the step shows: the card is built before any career exists
    protected override void OnEnable()
    {
        base.OnEnable();
        if (!Game.isAvailable || Game.currentGameState?.playerProfileDB is not { } players || GameConfiguration.firstOpponent is not { Length: > 0 } opponents
            || opponents[0] is not { } first)
            return;
        PlayerProfile? opponent = players.GetPlayerProfile(first.id, ProfileType.NONPLAYABLE);
        if (playerLineView is not null)
            playerLineView.value = opponent;
        if (m_FTUEFormatText is not null)
            m_FTUEFormatText.text = ShellText.Get(m_FTUEFormatTextContentID, PlayerHelpers.GetFullShortName(opponent?.personal, true));
        if (m_FTUETitleFormatText is not null)
            m_FTUETitleFormatText.text = ShellText.Get(m_FTUEFormatTextTitleID);
        if (m_Portrait is not null && !string.IsNullOrEmpty(first.iconId) && Sprites.isAvailable && Sprites.HasSprite(first.iconId))
        {
            m_Portrait.sprite = Tennis.SpriteLookup.Optional(first.iconId);
            m_Portrait.gameObject.SetActive(true);
        }
    }
}

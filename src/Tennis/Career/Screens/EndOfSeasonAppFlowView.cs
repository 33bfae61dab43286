using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>The end-of-season screen: the counter from the season that ended to the new one, and the way on.</summary>
public sealed class EndOfSeasonAppFlowView : BaseAnimatorAppFlowView
{
    public EndOfSeasonView? m_EndOfSeasonView;

    /// <summary>Starts the counter at <paramref name="season"/>, the season that has just ended.</summary>
    public void SetSeason(int season)
    {
        if (m_EndOfSeasonView)
            m_EndOfSeasonView!.StartAnimation(season);
    }

    private void OnContinue()
    {
        if (owner is EndOfSeasonAppFlow flow)
            flow.ExitFlow(true);
    }

    /// <summary>Builds the screen, hidden, over the whole window.</summary>
    public static EndOfSeasonAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch();
        Kit.Background(screen.gameObject);
        EndOfSeasonAppFlowView view = screen.gameObject.AddComponent<EndOfSeasonAppFlowView>();
        view.m_ScreenName = AppAnalytics.ScreenName.EndOfSeason;
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Triggers();

        RectTransform card = ShellLayout.Band(screen.gameObject, "Card", 0.55f, 720f);
        Kit.Panel(card.gameObject, "Panel", raised: true);
        RectTransform icon = UIBuilder.Rect(card.gameObject, "Icon").Place(new Vector2(0.5f, 1f), new Vector2(Theme.RowLarge, Theme.RowLarge), new Vector2(0f, -Theme.Margin), new Vector2(0.5f, 1f));
        Kit.Icon(icon.gameObject, "nav-calendar", Theme.Accent);
        RectTransform caption = UIBuilder.Rect(card.gameObject, "Caption").TopBar(Theme.RowSmall, Theme.Margin + Theme.RowLarge + Theme.Gutter);
        Kit.Label(caption.gameObject, ShellText.Get("ID_ENDOFSEASON_TITLE"), TextRole.Header, TextAnchor.MiddleCenter);
        RectTransform year = UIBuilder.Rect(card.gameObject, "Year").TopBar(Theme.RowLarge, Theme.Margin + Theme.RowLarge + Theme.Gutter + Theme.RowSmall);
        EndOfSeasonView counter = year.gameObject.AddComponent<EndOfSeasonView>();
        counter.m_YearText = Kit.Label(year.gameObject, "", TextRole.Score, TextAnchor.MiddleCenter);
        counter.m_YearText.color = Theme.Accent;
        counter.m_I18NYearFormat = "ID_ENDOFSEASON_YEAR";
        // the counter swells as the new season rolls in
        counter.m_ChangeYearAnimator = year.gameObject.AddComponent<Animator>();
        counter.m_AnimatorProperty = "ChangeYear";
        counter.m_ChangeYearAnimator.runtimeAnimatorController = CareerAnimators.Moments(ClipLibrary.Pop, counter.m_AnimatorProperty);
        RectTransform begins = UIBuilder.Rect(card.gameObject, "NewSeason").TopBar(Theme.RowSmall, Theme.Margin + 2f * Theme.RowLarge + 2f * Theme.Gutter + Theme.RowSmall);
        Kit.Label(begins.gameObject, ShellText.Get("ID_ENDOFSEASON_NEW_SEASON"), TextRole.Secondary, TextAnchor.MiddleCenter);
        view.m_EndOfSeasonView = counter;

        RectTransform next = UIBuilder.Rect(screen.gameObject, "Continue").BottomBar(Theme.MinTouch, Theme.Margin * 2f);
        next.offsetMin = new Vector2(Theme.Margin * 2f, next.offsetMin.Y);
        next.offsetMax = new Vector2(-Theme.Margin * 2f, next.offsetMax.Y);
        // the back key goes on as Continue does: the season has turned already, the screen only shows it
        screen.gameObject.AddComponent<BackButtonAndroidInvokeButton>().m_ButtonToInvoke =
            Kit.PrimaryButton(next.gameObject, ShellText.Get("ID_ENDOFSEASON_CONTINUE"), view.OnContinue);
        screen.gameObject.SetActive(false);
        return view;
    }
}

using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// The ladder of tournament categories, scrolled to the one just reached, which plays its unlock animation; then
/// two recap panels name it. The last tap clears the stored category and returns home.
/// </summary>
public sealed class NewTournamentCategoryUnlockedAppFlowView : BaseAnimatorAppFlowView
{
    public readonly List<GameObject> m_TournamentCategoriesList = new();
    public VerticalLayoutGroup? m_TournamentCategoriesListLayout;
    public RectTransform? m_CanvasHolder;
    public Text? m_BodyRecap1;
    public Text? m_BodyRecap2;
    public Image? m_LogoTournamentRecap;
    public GameObject? m_Recap1;
    public GameObject? m_Recap2;
    private int m_CurrentUnlockedCategoryIndex = -1;

    public int currentUnlockedCategoryIndex => m_CurrentUnlockedCategoryIndex;

    public void Initialize()
    {
        if (Game.currentGameState?.newUnlockedTournamentCategory is not { Length: > 0 } id || Tournaments.GetTournamentCategory(id) is not { } category)
            return;
        string name = I18N.GetFormat(category.nameId) ?? category.nameId;
        if (m_BodyRecap1 is not null)
            m_BodyRecap1.text = I18N.Format("ID_NEWCATEGORY_BODY1", name) ?? name;
        if (m_BodyRecap2 is not null)
            m_BodyRecap2.text = I18N.Format("ID_NEWCATEGORY_BODY2", name) ?? name;
        if (m_LogoTournamentRecap?.GetComponent<ArtImage>() is { } logo)
            logo.art = KitArt.Trophy(category.tournamentCategoryId);
        m_Recap1?.SetActive(false);
        m_Recap2?.SetActive(false);
        if (m_CanvasHolder is not null)
            m_CanvasHolder.localPosition = m_CanvasHolder.localPosition with { Y = 0f };
        foreach (GameObject row in m_TournamentCategoriesList)
            row.SetActive(false);
        m_CurrentUnlockedCategoryIndex = -1;
        int index = 0;
        float rowHeight = 0f;
        foreach (DataModel.TournamentCategory candidate in Tournaments.GetAllBasicTournamentsCategory() ?? [])
        {
            // the finals have no place on the ladder (no live event has categories of its own yet)
            if (TournamentHeaderText.IsFinals(Tournaments.GetTournamentType(candidate.tournamentCategoryId)))
                continue;
            if (index < m_TournamentCategoriesList.Count)
            {
                GameObject row = m_TournamentCategoriesList[index];
                UIHelpers.SetViewValue(row.GetComponent<RectTransform>(), candidate);
                row.SetActive(true);
                row.GetComponent<TournamentUnlockedTrigger>()?.SetAppFlow(this);
                if (rowHeight == 0f)
                    rowHeight = row.GetComponent<RectTransform>()!.rect.height;
                if (candidate.tournamentCategoryId == id)
                    m_CurrentUnlockedCategoryIndex = index;
            }
            index++;
        }
        if (m_CanvasHolder is not null)
            m_CanvasHolder.localPosition = m_CanvasHolder.localPosition with { Y = ScrollTo(rowHeight, m_TournamentCategoriesListLayout?.spacing ?? 0f, rectTransform.rect.height, m_CurrentUnlockedCategoryIndex) };
    }

    /// <summary>The holder's height that brings row <paramref name="index"/> (the first when not found) to the middle.</summary>
    public static float ScrollTo(float rowHeight, float spacing, float viewHeight, int index)
        => rowHeight / 2f + spacing + ((rowHeight + spacing) * (Math.Max(index, 0) + 1) - viewHeight / 2f);

    public void StartUnlockAnimationOnShow()
    {
        animator?.ResetTrigger(m_AnimatorTriggerProperty_Show);
        animator?.SetTrigger("StartUnlocking");
    }

    /// <summary>
    /// Rows below the new category in the ladder are already unlocked; it and those above are not. The rows the ladder
    /// leaves hidden show nothing and are left alone.
    /// </summary>
    public void SetUnlockedState()
    {
        for (int i = 0; i < m_TournamentCategoriesList.Count; i++)
        {
            if (m_TournamentCategoriesList[i].activeSelf)
                m_TournamentCategoriesList[i].GetComponent<Animator>()?.SetBool("Unlocked", i > m_CurrentUnlockedCategoryIndex);
        }
    }

    public void OnUnlockAnimationStarting()
    {
        int index = m_CurrentUnlockedCategoryIndex, capacity = m_TournamentCategoriesList.Count;
        if (index < 0 || index >= capacity)
        {
            PlatformLog.Error("ERROR item index " + index + " vs " + capacity);
            return;
        }
        if (m_TournamentCategoriesList[index].GetComponent<Animator>() is not { } row)
        {
            PlatformLog.Error("ERROR item not found " + index);
            return;
        }
        row.SetTrigger("Unlocking");
    }

    public void OnUnlockAnimationFinished()
    {
        animator?.SetTrigger("ShowRecapPopup");
        m_Recap1?.SetActive(true);
    }

    public void OnTapFirstPopup()
    {
        animator?.SetTrigger("DisplaySecondPopup");
        m_Recap1?.SetActive(false);
        m_Recap2?.SetActive(true);
    }

    public void OnTapSecondPopup()
    {
        animator?.SetTrigger("DismissPopup");
        m_Recap2?.SetActive(false);
    }

    /// <summary>Called at the end of the leaving animation: the category has been seen.</summary>
    public void Exit()
    {
        if (Game.currentGameState is { } state)
            state.newUnlockedTournamentCategory = "";
        DismissView();
        Router.DispatchTo(new Request(WorldMapScreens.HomeRoute), true);
    }

    private RectTransform rectTransform => GetComponent<RectTransform>()!;
}

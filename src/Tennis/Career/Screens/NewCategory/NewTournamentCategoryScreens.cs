/*
 * Builds the whole object tree and both animator controllers of the popup in code, leaving the
 * popup root, its rows and its recap panels inactive. Build is the entry: it makes the flow
 * object, has BuildView assemble the popup, and links the two by a path. Control then runs through
 * animation: clip events call methods of the view, which set triggers that move the popup's
 * controller on, and taps on the recap panels drive the last steps. Clip events, triggers and
 * states are matched by name, so a renamed trigger or state must change in the view and in
 * CategoryRowLook too.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// Builds the new-category popup: the ladder of categories with its rows' unlock animation, and the two recap
/// panels. The popup's animation drives its steps through clip events, as the ladder's rows drive theirs.
/// </summary>
public static class NewTournamentCategoryScreens
{
    /// <summary>
    /// Rows are built once and reused. Initialize fills them in order and leaves out categories
    /// past the eighth, so a longer ladder needs a larger value here.
    /// </summary>
    public const int Capacity = 8;
    private const float RowHeight = 168f;
    /// <summary>
    /// Time in the row's clip at which the end-of-unlock event fires.
    /// </summary>
    private const float UnlockSeconds = 0.6f;

    public static NewTournamentCategoryUnlockedAppFlow Build(GameObject shell, GameObject popups)
    {
        NewTournamentCategoryUnlockedAppFlow flow = new GameObject("NewTournamentCategoryUnlocked", shell).AddComponent<NewTournamentCategoryUnlockedAppFlow>();
        NewTournamentCategoryUnlockedAppFlowView view = BuildView(popups);
        flow.m_UseInjection = true;
        // The path is made from the names of the parent and the popup root, so it is read after
        // BuildView has named the root.
        flow.m_PathToView = popups.name + "/" + view.gameObject.name;
        return flow;
    }

    /// <summary>
    /// Show, then StartUnlocking (the ladder's states set, the new row told to unlock), ShowRecapPopup,
    /// DisplaySecondPopup, and DismissPopup, whose end exits.
    /// </summary>
    public static AnimatorController PopupController()
    {
        var controller = new AnimatorController("NewCategory");
        foreach (string trigger in new[] { ScreenControllers.Show, ScreenControllers.Dismiss, "StartUnlocking", "ShowRecapPopup", "DisplaySecondPopup", "DismissPopup" })
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        AnimatorControllerLayer layer = controller.AddLayer();
        layer.AddState("Hidden", ClipLibrary.Hidden());
        // The event at the end of the show clip sets StartUnlocking, so the unlock waits until the
        // popup has fully appeared.
        AnimatorState shown = layer.AddState(ScreenControllers.Show, ClipLibrary.Show().AddEvent(ClipLibrary.ShowSeconds, nameof(NewTournamentCategoryUnlockedAppFlowView.StartUnlockAnimationOnShow)));
        // The order of the two events matters: at 0 the padlocks of the rows are set, and at 0.1
        // the new row is told to play. The constant alpha of 1 keeps the popup opaque while it
        // waits in this state.
        AnimatorState unlocking = layer.AddState("Unlocking", new AnimationClip("Unlocking")
            .Add(AnimationTrack.Curve(AnimatedProperty.Alpha, AnimationCurve.Constant(1f)))
            .AddEvent(0f, nameof(NewTournamentCategoryUnlockedAppFlowView.SetUnlockedState))
            .AddEvent(0.1f, nameof(NewTournamentCategoryUnlockedAppFlowView.OnUnlockAnimationStarting)));
        AnimatorState recap = layer.AddState("Recap", new AnimationClip("Recap").Add(AnimationTrack.Curve(AnimatedProperty.Alpha, AnimationCurve.Constant(1f))));
        AnimatorState second = layer.AddState("SecondRecap", new AnimationClip("SecondRecap").Add(AnimationTrack.Curve(AnimatedProperty.Alpha, AnimationCurve.Constant(1f))));
        // Plays the same clip as the Dismiss state, but only this one ends in Exit, which clears
        // the stored category and goes home. A plain Dismiss leaves the category stored.
        AnimatorState leave = layer.AddState("Leave", ClipLibrary.Dismiss().AddEvent(ClipLibrary.DismissSeconds, nameof(NewTournamentCategoryUnlockedAppFlowView.Exit)));
        AnimatorState dismissed = layer.AddState(ScreenControllers.Dismiss, ClipLibrary.Dismiss());
        // Show and Dismiss work from any state, while the steps below are chained, each leaving
        // only from the state before it.
        layer.AddAnyStateTransition(shown).When(ScreenControllers.Show);
        layer.AddAnyStateTransition(dismissed).When(ScreenControllers.Dismiss);
        shown.AddTransition(unlocking).When("StartUnlocking");
        unlocking.AddTransition(recap).When("ShowRecapPopup");
        recap.AddTransition(second).When("DisplaySecondPopup");
        second.AddTransition(leave).When("DismissPopup");
        return controller;
    }

    /// <summary>A ladder row: "Unlocked" shows it open; "Unlocking" plays the unlock and tells the popup at its end.</summary>
    public static AnimatorController RowController()
    {
        // No transition uses the Unlocked bool. CategoryRowLook reads it every frame to choose
        // between the padlock and the check.
        var controller = new AnimatorController("CategoryRow")
            .AddParameter("Unlocking", AnimatorControllerParameterType.Trigger)
            .AddParameter("Unlocked", AnimatorControllerParameterType.Bool);
        AnimatorControllerLayer layer = controller.AddLayer();
        layer.AddState("Idle");
        // CategoryRowLook looks for this state by name and shows the row open as soon as it is
        // entered, until the row is disabled.
        AnimatorState unlocking = layer.AddState("Unlocking", ClipLibrary.Pop().AddEvent(UnlockSeconds, nameof(TournamentUnlockedTrigger.OnUnlockedAnimationEnded)));
        layer.AddAnyStateTransition(unlocking).When("Unlocking");
        return controller;
    }

    private static NewTournamentCategoryUnlockedAppFlowView BuildView(GameObject popups)
    {
        RectTransform root = UIBuilder.Rect(popups, "NewTournamentCategory").Stretch();
        UIBuilder.Panel(root.gameObject, "Backdrop", Theme.Backdrop).rectTransform.Stretch();
        root.gameObject.AddComponent<CanvasGroup>();
        root.gameObject.AddComponent<Animator>().runtimeAnimatorController = PopupController();
        NewTournamentCategoryUnlockedAppFlowView view = root.gameObject.AddComponent<NewTournamentCategoryUnlockedAppFlowView>();

        RectTransform ladder = UIBuilder.Rect(root.gameObject, "Ladder").Stretch(Theme.Margin * 2f, Theme.Margin * 2f, Theme.HeaderHeight, Theme.NavigationHeight);
        ladder.gameObject.AddComponent<RectMask2D>();
        RectTransform holder = UIBuilder.Rect(ladder.gameObject, "Holder");
        // Anchored and pivoted at the top edge, so the rows hang down from it and raising the
        // holder's Y scrolls to lower rows.
        holder.anchorMin = new Vector2(0f, 1f);
        holder.anchorMax = Vector2.One;
        holder.pivot = new Vector2(0.5f, 1f);
        // Room for all the rows whether shown or not: 8 × 168 = 1344, plus eight gutters.
        holder.sizeDelta = new Vector2(0f, Capacity * (RowHeight + Theme.Gutter));
        VerticalLayoutGroup layout = holder.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = Theme.Gutter;
        // Keeps each row at its preferred height when fewer than eight are shown, instead of
        // sharing out the spare room.
        layout.childForceExpandHeight = false;
        layout.childControlHeight = true;
        layout.childControlWidth = true;
        view.m_CanvasHolder = holder;
        view.m_TournamentCategoriesListLayout = layout;
        // List order is ladder order from the top, and SetUnlockedState relies on it: with the new
        // category at index 3, rows 4 and on are open, and rows 0 to 3 are locked until row 3
        // plays.
        for (int i = 0; i < Capacity; i++)
            view.m_TournamentCategoriesList.Add(Row(holder.gameObject, i));

        // Only the first panel's logo is kept, for Initialize to give it the category's trophy.
        view.m_Recap1 = Recap(root.gameObject, "Recap1", view.OnTapFirstPopup, out view.m_BodyRecap1, out view.m_LogoTournamentRecap);
        view.m_Recap2 = Recap(root.gameObject, "Recap2", view.OnTapSecondPopup, out view.m_BodyRecap2, out _);
        root.gameObject.SetActive(false);
        return view;
    }

    private static GameObject Row(GameObject parent, int index)
    {
        RectTransform row = UIBuilder.Rect(parent, "Category" + index).Preferred(height: RowHeight);
        row.gameObject.AddComponent<Animator>().runtimeAnimatorController = RowController();
        // Sits on the same object as the row's Animator, whose clip event calls it. Initialize
        // hands it the popup's view.
        row.gameObject.AddComponent<TournamentUnlockedTrigger>();
        Kit.Panel(row.gameObject, "Panel", raised: true);
        TournamentCategoryView category = row.gameObject.AddComponent<TournamentCategoryView>();
        category.m_Icon = Kit.Art(UIBuilder.Rect(row.gameObject, "Trophy").Place(new Vector2(0f, 0.5f), new Vector2(RowHeight - Theme.Margin, RowHeight - Theme.Margin), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f)).gameObject,
            KitArt.Trophy(null));
        category.m_Title = Kit.Label(UIBuilder.Rect(row.gameObject, "Name").Stretch(RowHeight + Theme.Gutter, Theme.RowSmall, 0f, 0f).gameObject, "", TextRole.Header);
        // The lock and the check below take the same place and size, as CategoryRowLook shows only
        // one of them at a time.
        RectTransform locked = UIBuilder.Rect(row.gameObject, "Lock").Place(new Vector2(1f, 0.5f), new Vector2(Theme.RowSmall * 0.6f, Theme.RowSmall * 0.6f), new Vector2(-Theme.Margin, 0f), new Vector2(1f, 0.5f));
        Kit.Icon(locked.gameObject, "lock", Theme.TextDisabled);
        RectTransform open = UIBuilder.Rect(row.gameObject, "Open").Place(new Vector2(1f, 0.5f), new Vector2(Theme.RowSmall * 0.6f, Theme.RowSmall * 0.6f), new Vector2(-Theme.Margin, 0f), new Vector2(1f, 0.5f));
        Kit.Icon(open.gameObject, "check", Theme.Success);
        CategoryRowLook look = row.gameObject.AddComponent<CategoryRowLook>();
        look.m_Locked = locked.gameObject;
        look.m_Open = open.gameObject;
        row.gameObject.SetActive(false);
        return row.gameObject;
    }

    private static GameObject Recap(GameObject parent, string name, Action onTap, out Text? body, out Image? logo)
    {
        // The logo takes one RowLarge and the body one and a half, which leaves half a RowLarge
        // free above the button.
        RectTransform card = ShellLayout.Band(parent, name, 0.5f, 3f * Theme.RowLarge + Theme.MinTouch + 2f * Theme.Margin);
        Kit.Panel(card.gameObject, "Panel", raised: true);
        logo = Kit.Art(UIBuilder.Rect(card.gameObject, "Logo").TopBar(Theme.RowLarge, Theme.Margin).gameObject, KitArt.Trophy(null));
        RectTransform text = UIBuilder.Rect(card.gameObject, "Body").TopBar(1.5f * Theme.RowLarge, Theme.RowLarge + Theme.Margin);
        text.offsetMin = new Vector2(Theme.Margin, text.offsetMin.Y);
        text.offsetMax = new Vector2(-Theme.Margin, text.offsetMax.Y);
        body = Kit.Label(text.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter);
        RectTransform button = UIBuilder.Rect(card.gameObject, "Continue").BottomBar(Theme.MinTouch, Theme.Margin);
        button.offsetMin = new Vector2(Theme.Margin * 2f, button.offsetMin.Y);
        button.offsetMax = new Vector2(-Theme.Margin * 2f, button.offsetMax.Y);
        Kit.PrimaryButton(button.gameObject, ShellText.Get("ID_BRACKET_CONTINUE"), onTap);
        // Shown by the view: the first panel when the unlock animation has finished, the second on
        // the tap that closes the first.
        card.gameObject.SetActive(false);
        return card.gameObject;
    }
}

using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The staff's unique bonuses at the tennis level they raise, off the court, in the place of the bar's caption: in
/// a tie-break or the final set, the staff member whose bonus counts with its value; while the player's cards in
/// play profit from a staff tactic bonus, that staff member with the bonus's percent. The moment's line and the
/// staff's comments on the player's cards come up in the event line's place (<see cref="CommentFX"/>).
/// </summary>
public sealed class MatchStaffBonusView
{
    public const string MomentValueId = "ID_STAFF_UNIQUE_BONUS_IN_MATCH_VALUE";
    public const string TacticValueId = "ID_STAFF_UNIQUE_BONUS_TACTICS";

    private readonly Text m_Caption;
    private StaffClass? m_MomentStaff;

    private MatchStaffBonusView(Text caption, GameObject momentPanel, StaffUniqueBonusRewardView moment, GameObject tacticPanel,
        StaffUniqueBonusRewardView tactic, CommentFX comment)
    {
        m_Caption = caption;
        this.comment = comment;
        this.momentPanel = momentPanel;
        this.moment = moment;
        this.tacticPanel = tacticPanel;
        this.tactic = tactic;
    }

    public GameObject momentPanel { get; }
    public StaffUniqueBonusRewardView moment { get; }
    public GameObject tacticPanel { get; }
    public StaffUniqueBonusRewardView tactic { get; }
    /// <summary>The staff's comment on a card of the player that lands in a context that has one, and the line of a moment's bonus.</summary>
    public CommentFX comment { get; }

    /// <summary>
    /// The bonuses over the tennis level's <paramref name="caption"/>, which they hide while one shows, the moment's
    /// on the left half and the cards' on the right, their portraits <paramref name="portrait"/> high; the comment in
    /// <paramref name="slot"/>, one of its <paramref name="layers"/>.
    /// </summary>
    public static MatchStaffBonusView Build(Text caption, float portrait, GameObject slot, MatchEventSlot layers)
    {
        GameObject row = caption.gameObject.parent!;
        (GameObject momentPanel, StaffUniqueBonusRewardView moment) = Chip(row, "StaffMomentBonus", 0f, 0.5f, portrait);
        (GameObject tacticPanel, StaffUniqueBonusRewardView tactic) = Chip(row, "StaffTacticBonus", 0.5f, 1f, portrait);
        tacticPanel.AddComponent<CanvasGroup>();
        tacticPanel.AddComponent<StaffTacticIcon>();
        tacticPanel.AddComponent<Animator>().runtimeAnimatorController = TacticIconAnimation();
        return new MatchStaffBonusView(caption, momentPanel, moment, tacticPanel, tactic, CommentFX.Build(slot, layers, Theme.RowSmall * 0.9f));
    }

    /// <summary>The tactic bonus's chip grows in on "Appears" and fades out on "Disappears", then leaves the row.</summary>
    private static AnimatorController TacticIconAnimation()
    {
        var controller = new AnimatorController("StaffTacticIcon")
            .AddParameter(UniqueBonusController.AppearsTrigger, AnimatorControllerParameterType.Trigger)
            .AddParameter(UniqueBonusController.DisappearsTrigger, AnimatorControllerParameterType.Trigger);
        AnimatorControllerLayer layer = controller.AddLayer();
        layer.defaultState = layer.AddState("Idle");
        layer.AddAnyStateTransition(layer.AddState(UniqueBonusController.AppearsTrigger, ClipLibrary.Show())).When(UniqueBonusController.AppearsTrigger);
        layer.AddAnyStateTransition(layer.AddState(UniqueBonusController.DisappearsTrigger,
            ClipLibrary.Dismiss().AddEvent(ClipLibrary.DismissSeconds, nameof(StaffTacticIcon.OnDisappeared)))).When(UniqueBonusController.DisappearsTrigger);
        return controller;
    }

    /// <summary>The tactic bonus's animation, which the match's bonus controller plays.</summary>
    public Animator tacticIcon => tacticPanel.GetComponent<Animator>()!;

    private static (GameObject panel, StaffUniqueBonusRewardView view) Chip(GameObject row, string name, float left, float right, float portrait)
    {
        RectTransform chip = UIBuilder.Rect(row, name).Stretch(Theme.Grid, Theme.Grid, 0f, 0f);
        chip.anchorMin = new Vector2(left, 0f);
        chip.anchorMax = new Vector2(right, 1f);
        StaffUniqueBonusRewardView view = StaffUniqueBonusRewardView.Build(chip.gameObject, portrait, TextRole.Caption);
        chip.gameObject.SetActive(false);
        return (chip.gameObject, view);
    }

    /// <summary>
    /// The staff member giving the moment's bonus with its value as it is (none outside such a moment); as the moment
    /// begins, his line comes up as his comment.
    /// </summary>
    public void ShowMoment(StaffClass? staff, float value)
    {
        momentPanel.SetActive(staff is not null);
        if (staff is not null)
        {
            moment.Show(ShellText.Get(MomentValueId, value), staff);
            if (!ReferenceEquals(staff, m_MomentStaff) && !string.IsNullOrEmpty(staff.uniqueBonusMatchDescription))
                comment.Show(staff.portraitId, staff.uniqueBonusMatchDescription, Time.time);
        }
        m_MomentStaff = staff;
        ShowCaption();
    }

    /// <summary>
    /// The staff member whose tactic bonus strengthens the player's cards in play, with its whole percent. None takes
    /// the caption back at once and leaves the chip to its "Disappears", which takes it off the row at its end.
    /// </summary>
    public void ShowTactic(StaffClass? staff, int value)
    {
        tacticShown = staff is not null;
        if (staff is not null)
        {
            tacticPanel.SetActive(true);
            tactic.SetStaff(value, staff, TacticValueId);
        }
        else if (!tacticIcon.isActiveAndEnabled)
        {
            // off screen no motion plays: the chip goes at once, not at the screen's next showing
            tacticPanel.SetActive(false);
        }
        ShowCaption();
    }

    /// <summary>Whether the tactic bonus is told to show (its chip may still be fading out when not).</summary>
    public bool tacticShown { get; private set; }

    private void ShowCaption() => m_Caption.enabled = !momentPanel.activeSelf && !tacticShown;
}

/// <summary>The tactic bonus's chip: its "Disappears" motion ends by taking it off the row.</summary>
public sealed class StaffTacticIcon : Component
{
    public void OnDisappeared() => gameObject.SetActive(false);
}

using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The staff's unique bonuses on the court's right side, under the opponent's cards (the cards in play hold the
/// left side): in a tie-break or the final set, the staff member whose bonus counts with its value and his line;
/// while the player's cards in play profit from a staff tactic bonus, that staff member with the bonus's percent;
/// and over the middle of the court, the staff's comment (<see cref="CommentFX"/>).
/// </summary>
public sealed class MatchStaffBonusView
{
    public const string MomentValueId = "ID_STAFF_UNIQUE_BONUS_IN_MATCH_VALUE";
    public const string TacticValueId = "ID_STAFF_UNIQUE_BONUS_TACTICS";

    private MatchStaffBonusView(GameObject momentPanel, StaffUniqueBonusRewardView moment, Text momentText, GameObject tacticPanel,
        StaffUniqueBonusRewardView tactic, CommentFX comment)
    {
        this.comment = comment;
        this.momentPanel = momentPanel;
        this.moment = moment;
        this.momentText = momentText;
        this.tacticPanel = tacticPanel;
        this.tactic = tactic;
    }

    public GameObject momentPanel { get; }
    public StaffUniqueBonusRewardView moment { get; }
    public Text momentText { get; }
    public GameObject tacticPanel { get; }
    public StaffUniqueBonusRewardView tactic { get; }
    /// <summary>The staff's comment on a card of the player that lands in a context that has one.</summary>
    public CommentFX comment { get; }

    public static MatchStaffBonusView Build(GameObject court)
    {
        float portrait = Theme.RowSmall * 0.6f;
        RectTransform momentRect = Column(court, "StaffMomentBonus", 0.19f, 0.49f);
        Kit.Panel(momentRect.gameObject, "Panel", raised: true).raycastTarget = false;
        RectTransform head = UIBuilder.Rect(momentRect.gameObject, "Staff").TopBar(portrait, Theme.Grid);
        head.offsetMin = new Vector2(Theme.Grid, head.offsetMin.Y);
        head.offsetMax = new Vector2(-Theme.Grid, head.offsetMax.Y);
        StaffUniqueBonusRewardView moment = StaffUniqueBonusRewardView.Build(head.gameObject, portrait, TextRole.Header);
        RectTransform line = UIBuilder.Rect(momentRect.gameObject, "Line").Stretch(Theme.Grid, Theme.Grid, portrait + 2f * Theme.Grid, Theme.Grid);
        Text momentText = Kit.Label(line.gameObject, "", TextRole.Caption, TextAnchor.UpperLeft);
        momentRect.gameObject.SetActive(false);

        RectTransform tacticRect = Column(court, "StaffTacticBonus", 0.03f, 0.17f);
        Kit.Panel(tacticRect.gameObject, "Panel", raised: true).raycastTarget = false;
        RectTransform inner = UIBuilder.Rect(tacticRect.gameObject, "Staff").Stretch(Theme.Grid, Theme.Grid, Theme.Grid / 2f, Theme.Grid / 2f);
        StaffUniqueBonusRewardView tactic = StaffUniqueBonusRewardView.Build(inner.gameObject, portrait, TextRole.Caption);
        tacticRect.gameObject.SetActive(false);

        return new MatchStaffBonusView(momentRect.gameObject, moment, momentText, tacticRect.gameObject, tactic, CommentFX.Build(court, portrait));
    }

    private static RectTransform Column(GameObject court, string name, float bottom, float top)
    {
        RectTransform rect = UIBuilder.Rect(court, name).Stretch();
        rect.anchorMin = new Vector2(0.7f, bottom);
        rect.anchorMax = new Vector2(0.99f, top);
        return rect;
    }

    /// <summary>The staff member giving the moment's bonus with its value as it is (none outside such a moment).</summary>
    public void ShowMoment(StaffClass? staff, float value)
    {
        momentPanel.SetActive(staff is not null);
        if (staff is null)
            return;
        moment.Show(ShellText.Get(MomentValueId, value), staff);
        momentText.text = ShellText.Get(staff.uniqueBonusMatchDescription);
    }

    /// <summary>The staff member whose tactic bonus strengthens the player's cards in play, with its whole percent; none hides it.</summary>
    public void ShowTactic(StaffClass? staff, int value)
    {
        tacticPanel.SetActive(staff is not null);
        if (staff is not null)
            tactic.SetStaff(value, staff, TacticValueId);
    }
}

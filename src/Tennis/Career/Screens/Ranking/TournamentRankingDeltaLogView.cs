/*
 * Turns one tournament's ranking record into numbers for bound UI elements. When the view updates,
 * DoPerformUpdate reads the inherited value once, derives the two differences and passes each
 * number through Set, which writes it to a single element and to an array of them. A null record
 * still writes every number, as 0, so old figures don't linger.
 */
using Platform.UI;
using QuenaroEngine;
using Tennis;

namespace DataModelView;

/// <summary>The managed player's rank and points before and after a tournament, and their changes, for the end-of-week screen.</summary>
public sealed class TournamentRankingDeltaLogView : UI.ValueViewBase<RankingChangesOnTournament?>
{
    public RectTransform? m_DataExistBoolView;
    public RectTransform? m_RankPreviousValue;
    public RectTransform?[] m_RankPreviousValues = [];
    public RectTransform? m_RankNextValue;
    public RectTransform?[] m_RankNextValues = [];
    public RectTransform? m_RankDelta;
    public RectTransform?[] m_RankDeltas = [];
    public RectTransform? m_RankScorePreviousValue;
    public RectTransform?[] m_RankScorePreviousValues = [];
    public RectTransform? m_RankScoreNextValue;
    public RectTransform?[] m_RankScoreNextValues = [];
    public RectTransform? m_RankScoreDelta;
    public RectTransform?[] m_RankScoreDeltas = [];

    protected override void DoPerformUpdate()
    {
        RankingChangesOnTournament? changes = value;
        // Tells a missing record from a real one, since the zeros written below look the same in
        // both cases.
        UIHelpers.SetViewValue(m_DataExistBoolView, changes is not null);
        Set(m_RankPreviousValue, m_RankPreviousValues, changes?.rankBeforeTournament ?? 0);
        Set(m_RankNextValue, m_RankNextValues, changes?.rankAfterTournament ?? 0);
        // After minus before, so a climb is negative: from rank 50 to 40 gives -10. Points use the
        // same order, where 100 to 150 gives 50.
        Set(m_RankDelta, m_RankDeltas, changes is null ? 0 : changes.rankAfterTournament - changes.rankBeforeTournament);
        Set(m_RankScorePreviousValue, m_RankScorePreviousValues, changes?.pointsBeforeTournament ?? 0);
        Set(m_RankScoreNextValue, m_RankScoreNextValues, changes?.pointsAfterTournament ?? 0);
        Set(m_RankScoreDelta, m_RankScoreDeltas, changes is null ? 0 : changes.pointsAfterTournament - changes.pointsBeforeTournament);
    }

    private static void Set(RectTransform? target, RectTransform?[] targets, int number)
    {
        UIHelpers.SetViewValue(target, number);
        UIHelpers.SetViewValue(targets, number);
    }
}

using Platform;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// For a review picture of the player's first card, at the first frame from <see cref="PlayFrame"/> on at which his
/// hand allows it: played, so that the screenshots' default run of 150 frames ends with the card in the air (and
/// with the opponent's first card played beside it, both on the court a few frames later); or held, so that the
/// picture shows its preview with the staff's views of a first psychologist beside it (his final-set bonus, his
/// tactic bonus and a comment).
/// </summary>
public sealed class ReviewCardPlay : Component, IUpdatable
{
    public const int PlayFrame = 140;

    private bool m_Hold, m_BothSides;

    public static void Begin(bool hold = false, bool bothSides = false)
    {
        var go = new GameObject(nameof(ReviewCardPlay));
        GameObject.DontDestroyOnLoad(go);
        ReviewCardPlay play = go.AddComponent<ReviewCardPlay>();
        (play.m_Hold, play.m_BothSides) = (hold, bothSides);
    }

    public void Update()
    {
        if (Time.frameCount < PlayFrame || GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is not { playerHand: { } hand } view)
            return;
        if (m_Hold && hand.CardAt(0) is { } card)
        {
            // held to the picture: each point shows the moment's staff again, so the psychologist is shown each frame
            if (view.cardPreview is null)
                PlatformLog.Info($"ReviewCardPlay> The player's first card is held at frame {Time.frameCount}.");
            view.StartOrUpdateCardPreview(card);
            if (Array.Find(GameConfiguration.staffClasses ?? [], c => c.staffClassId == "ID_STAFF_PSYCHOLOGIST_1_1") is { } staff)
            {
                view.staffBonus?.ShowMoment(staff, staff.uniqueBonusValue);
                view.staffBonus?.ShowTactic(staff, 5);
                if (view.playerCommentFX is { } comment)
                {
                    comment.m_DelayBeforeAnimation = 0f;
                    comment.Show(staff.portraitId, "ID_TACTIC_FEEDBACK_GOOD_FINALSET_SELF_1", Time.time);
                }
            }
        }
        else if (!m_Hold && hand.PlaySlot(0))
        {
            PlatformLog.Info($"ReviewCardPlay> The player's first card is played at frame {Time.frameCount}.");
            if (m_BothSides && view.cardPlay is { } cards && view.runner?.GetFirstProfileOf(DataModel.ProfileType.NONPLAYABLE)?.id is { } opponent
                && cards.HandOf(opponent) is [var first, ..] && !cards.Play(opponent, first))
                PlatformLog.Warning("ReviewCardPlay> The opponent's first card could not be played.");
            Destroy(gameObject);
        }
    }
}

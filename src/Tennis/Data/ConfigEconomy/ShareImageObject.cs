/*
 * Gathers the interview and magazine-cover configuration under one root, each property holding a
 * nested asset with its own rows. The properties are nullable and have no initialiser, so a nested
 * asset that was not supplied stays null and readers must check for it.
 */
using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.ShareImageObject", as stored.</summary>
public sealed partial class ShareImageObject
{
    public CoverMagazineObject? m_coverMagazineObject { get; set; }
    public InterviewConditionPriorityOrderObject? m_interviewConditionPriorityOrderObject { get; set; }
    public InterviewRewardObject? m_interviewRewardObject { get; set; }
    public MagazineTitleObject? m_magazineTitleObject { get; set; }
    public InterviewDisplayProbabilitiesAfterTournament? m_interviewDisplayProbabilitiesAfterTournament { get; set; }
    public InterviewDisplayProbabilitiesAfterUnlockTournament? m_interviewDisplayProbabilitiesAfterUnlockTournament { get; set; }
    public InterviewReachingRankProbabilitiesObject? m_interviewReachingRankProbabilitiesObject { get; set; }
    public InterviewSeasonStartsProbabilitiesObject? m_interviewSeasonStartsProbabilitiesObject { get; set; }
    /// <summary>
    /// Its rows raise the after-tournament chance only, so it is to be read together with
    /// m_interviewDisplayProbabilitiesAfterTournament.
    /// </summary>
    public ProbabilitiesBonusByInterviewDoneObject? m_probabilitiesBonusByInterviewDoneObject { get; set; }
    public PlayerSentenceObject? m_playerSentenceObject { get; set; }
    public UltimatePlayerSentenceObject? m_ultimatePlayerSentenceObject { get; set; }
}

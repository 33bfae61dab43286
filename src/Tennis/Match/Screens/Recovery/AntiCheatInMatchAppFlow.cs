/*
 * Takes the match, tournament and stored record that AntiCheatMatchManager posts to the popup's
 * route, holds them while the popup is open, and posts them on to the play route once the view's
 * button calls back.
 */
using _Router;
using QuenaroEngine;
using DataModel;

namespace Tennis;

/// <summary>"/home/AntiCheatInMatchPopup": the match left unfinished waits; its only button resumes it at the stored score.</summary>
public sealed class AntiCheatInMatchAppFlow : SimplePrefabAppFlow<bool, AntiCheatInMatchAppFlowView>
{
    public const string MatchPostKey = "Match";
    public const string TournamentPostKey = "Tournament";
    public const string AnticheatInfos = "AnticheatInfos";

    public TournamentMatch? m_Match;
    public Tournament? m_Tournament;
    public AnticheatMatchInfos? m_AnticheatMatchInfos;

    public AntiCheatInMatchAppFlow() => m_MainRoute = AntiCheatMatchManager.PopupRoute;

    public override void Dispatch(Request request)
    {
        // A request for another route leaves the held match untouched.
        if (!IsURLMatching(request.baseURL))
            return;
        // Each value is replaced only when the request carries it; otherwise the field keeps what
        // an earlier dispatch left.
        if (request.HasPostValue<TournamentMatch>(MatchPostKey))
            m_Match = request.GetPost<TournamentMatch?>(MatchPostKey, null);
        if (request.HasPostValue<Tournament>(TournamentPostKey))
            m_Tournament = request.GetPost<Tournament?>(TournamentPostKey, null);
        if (request.HasPostValue<AnticheatMatchInfos>(AnticheatInfos))
            m_AnticheatMatchInfos = request.GetPost<AnticheatMatchInfos?>(AnticheatInfos, null);
        base.Dispatch(request);
        // Without this owner the view's button does nothing, since its click handler looks for the
        // flow there.
        if (instance is { } view)
            view.owner = this;
    }

    /// <summary>Back into the match at the recorded score.</summary>
    public void DispatchToResumedMatch()
    {
        var request = new Request(MatchScreens.PlayRoute);
        request.SetPost(MatchSimulationFlow.MatchPostKey, m_Match);
        request.SetPost(MatchSimulationFlow.TournamentPostKey, m_Tournament);
        request.SetPost(MatchSimulationFlow.AnticheatPostKey, m_AnticheatMatchInfos);
        Router.DispatchTo(request, true);
    }
}

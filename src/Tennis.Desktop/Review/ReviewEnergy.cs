using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// The energy popup's review request: "/tournament/bracket#tired" opens the bracket, leaves the player exhausted and
/// presses the bracket's play button, which puts the energy popup in front of his match. The player is put in the
/// advert segment a live-ops server gives by default, so the popup's video offer shows too. "/match/play#energy"
/// plays the match and opens the popup over it, as the drink button does once no drink is left.
/// "/tournament/bracket#weary" opens the bracket of a player worn down below the bracket's energy hint, with no popup;
/// "/tournament/bracket#weary(foot)" the same with his first match moved to the draw's foot.
/// </summary>
public static class ReviewEnergy
{
    public const string TiredHash = "#tired";
    /// <summary>As <see cref="TiredHash"/>, with a fitness trainer who spares energy hired: his portrait rides the popup's bar.</summary>
    public const string TiredWithTrainerHash = "#tired(fitness)";
    public const string MatchHash = "#energy";
    public const string WearyHash = "#weary";
    public const string WearyAtTheFootHash = "#weary(foot)";
    /// <summary>Energy at which the bracket shows its hint but the match may still be played.</summary>
    public const float WearyEnergy = 62f;
    /// <summary>The frame the popup opens at over the match, early enough for the screenshots' default run.</summary>
    public const int MatchPopupFrame = 120;
    /// <summary>Energy well below the pre-match warning.</summary>
    public const float TiredEnergy = 12f;

    /// <summary>The request to dispatch for <paramref name="request"/>, or null when it is not the tired player's.</summary>
    public static Request? RequestFor(Request request)
    {
        if (request.url == MatchScreens.PlayRoute + MatchHash)
        {
            var go = new GameObject(nameof(MatchPopupOpener));
            GameObject.DontDestroyOnLoad(go);
            go.AddComponent<MatchPopupOpener>();
            return ReviewMatch.RequestFor(MatchScreens.PlayRoute);
        }
        bool atTheFoot = request.url == TournamentBracketAppFlowView.BracketRoute + WearyAtTheFootHash;
        if (atTheFoot || request.url == TournamentBracketAppFlowView.BracketRoute + WearyHash)
        {
            if (PlayerHelpers.GetManagedPlayerProfileDB()?.gameplay is { } worn)
                worn.energy = WearyEnergy;
            if (atTheFoot)
                ToTheDrawsFoot();
            return new Request(TournamentBracketAppFlowView.BracketRoute);
        }
        bool trainer = request.url == TournamentBracketAppFlowView.StartMatchRoute.Replace(TournamentBracketAppFlow.HASH_STARTMATCH, TiredWithTrainerHash, StringComparison.Ordinal);
        if (!trainer && request.url != TournamentBracketAppFlowView.StartMatchRoute.Replace(TournamentBracketAppFlow.HASH_STARTMATCH, TiredHash, StringComparison.Ordinal))
            return null;
        if (trainer && PlayerHelpers.GetManagedPlayerProfileDB() is { } record
            && GameConfiguration.staffClasses?.FirstOrDefault(c => c.uniqueBonusType == UniqueBonusCategory.ENERGY_LOSE_MATCHES) is { } fitness)
        {
            record.inventory.inventoryStaff.Add(new StaffInstance
            {
                staffInstanceId = "review-fitness", staffClassId = fitness.staffClassId, category = fitness.category,
                status = StaffInstance.Status.Hired, simulatedWeekLeft = 4,
            });
        }
        if (PlayerHelpers.GetManagedPlayerProfileDB()?.gameplay is { } gameplay)
            gameplay.energy = TiredEnergy;
        Router.DispatchTo(new Request("/tournament/bracket"), true);
        return new Request(TournamentBracketAppFlowView.StartMatchRoute);
    }

    /// <summary>
    /// Moves the player's first match in this week's tournament to the draw's foot (the draw puts it anywhere in its
    /// round): it changes places with the round's last one. False when he plays no first round there.
    /// </summary>
    public static bool ToTheDrawsFoot()
    {
        if (Tournaments.GetActiveTournament(DataModel.Tournament.TournamentType.Normal)?.turns is not [{ matches: var first }, ..])
            return false;
        int own = first.FindIndex(m => m.participants.Exists(p => p.profileId?.type == DataModel.ProfileType.PLAYABLE));
        if (own < 0)
            return false;
        (first[own], first[^1]) = (first[^1], first[own]);
        return true;
    }

    /// <summary>Opens the energy popup over the match once the match screen is up.</summary>
    private sealed class MatchPopupOpener : Component, IUpdatable
    {
        public void Update()
        {
            if (Time.frameCount < MatchPopupFrame || GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is not { m_EnergyAppFlowView: not null } view)
                return;
            view.DisplayEnergyPopup(PlayerHelpers.GetManagedPlayerProfileDB());
            PlatformLog.Info($"ReviewEnergy> The energy popup opens over the match at frame {Time.frameCount}.");
            Destroy(gameObject);
        }
    }
}

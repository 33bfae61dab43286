using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// One match of the managed player played headless as the match screen plays it: point by point on a runner with
/// both hands dealt, the staff's bonuses heard, the opponent's cards played by the computer's card play and, when
/// asked, the player's own cards by the same card play.
/// </summary>
public static class CareerEconomyMatch
{
    /// <summary>
    /// The finished match's log; null when the runner could not start it or it ran past <paramref name="maxFrames"/>.
    /// <paramref name="seconds"/> is the match screen's time it took, <paramref name="opponentEnergy"/> the computer
    /// opponent's energy at its start (-1 without one).
    /// </summary>
    public static MatchLog? Play(GameState state, Tournament tournament, TournamentMatch match, bool playerCards, float frame, int maxFrames,
        out float seconds, out float opponentEnergy)
    {
        seconds = 0f;
        opponentEnergy = -1f;
        foreach (TournamentMatch.Participant participant in match.participants)
        {
            // computer players collect no cards: each match they take the cards of an AI deck of their style and rank
            if (participant.profileId?.type == ProfileType.NONPLAYABLE && state.playerProfileDB.GetPlayerProfile(participant.profileId) is { } npc)
                NPCDeckBuilder.ChooseDeckForNPC(new DataModelView.PlayerProfile(npc));
        }
        var root = new GameObject("CareerEconomyMatch");
        try
        {
            float now = 0f;
            SimulationRunner runner = root.AddComponent<SimulationRunner>();
            runner.clock = () => now;
            runner.participants.AddRange(match.participants);
            runner.SetTournamentClass(tournament);
            runner.StartSimulation();
            if (runner.simulator is null)
                return null;
            if (Array.Find(runner.simulator.players, p => p.id?.type == ProfileType.NONPLAYABLE) is { } npc)
                opponentEnergy = npc.gameplay.energy;
            static float Speed() => Game.currentGameState?.settings?.simulationSpeedMultiplier ?? 1f;
            var cards = new MatchCardPlay(root.AddComponent<MatchTacticCardsGameplayController>(), runner, () => now, Speed);
            cards.Deal(runner.GetParticipantProfiles(), MatchSimulationFlow.InitialCardCooldown, MatchSimulationFlow.InitialCardCooldown);
            PlayerProfileId? user = runner.GetPlayerProfile(runner.playerIndex)?.id;
            PlayerProfileId? opponent = runner.GetFirstProfileOf(ProfileType.NONPLAYABLE)?.id;
            var bonus = new UniqueBonusController(runner, (_, _) => { }, (_, _) => { });
            cards.uniqueBonus = bonus;
            bonus.Enable();
            var computer = new AIMatchBehaviour(runner, cards, () => cards.HandOf(user).Count);
            computer.Enable();
            AIMatchBehaviour? own = playerCards ? new AIMatchBehaviour(runner, cards, () => cards.HandOf(opponent).Count, userSide: true) : null;
            own?.Enable();
            runner.onStepSimulated.AddListener(step => cards.OnStepSimulated(step.matchLog.hasAWinner));
            bool ended = false;
            runner.onSimulationEventEnd.AddListener(() => ended = true);
            for (int frames = 0; !ended && frames < maxFrames; frames++)
            {
                now += frame;
                cards.Update();
                runner.Update();
            }
            computer.Disable();
            own?.Disable();
            bonus.Disable();
            seconds = now;
            return ended ? runner.matchLog : null;
        }
        finally
        {
            GameObject.DestroyImmediate(root);
        }
    }
}

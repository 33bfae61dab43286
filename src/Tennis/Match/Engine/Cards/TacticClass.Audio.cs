using DataModel;
using Tennis;

namespace DataModelView;

public sealed partial class TacticClass
{
    public const string IndoorSurfaceId = "id_SURFACE_INDOOR";

    /// <summary>
    /// The sound of a card of that class played in that context: the indoor or outdoor sound of the match being
    /// played (a practice match with its own set), the dismiss sound for a card that ends; "" for a class without sounds.
    /// </summary>
    public static string GetAudioByIdAndContext(string? classId, ContextTriggered context)
    {
        if (GameConfiguration.tacticsAudio is not { } sounds || Array.Find(sounds, s => s != null && s.matchTacticCardClassId == classId) is not { } audio)
            return "";
        bool practice = PersistentData.Instance.GrindingMatchStarted;
        bool indoor = practice
            ? PersistentData.Instance.GetCurrentGrindingOpponent()?.TrainingSurfaceId == IndoorSurfaceId
            : Tournaments.GetActiveTournament(Game.currentGameState)?.definition?.surfaceId == IndoorSurfaceId;
        return (context, practice, indoor) switch
        {
            (ContextTriggered.Fail, _, _) => audio.dismissAudio,
            (ContextTriggered.Favorable, true, true) => audio.favourableContextAudioHittingPartnersIndoor,
            (ContextTriggered.Favorable, true, false) => audio.favourableContextAudioHittingPartnersOutdoor,
            (ContextTriggered.Favorable, false, true) => audio.favourableContextAudioIndoor,
            (ContextTriggered.Favorable, false, false) => audio.favourableContextAudioOutdoor,
            (ContextTriggered.Unfavorable, true, true) => audio.unfavourableContextAudioHittingPartnersIndoor,
            (ContextTriggered.Unfavorable, true, false) => audio.unfavourableContextAudioHittingPartnersOutdoor,
            (ContextTriggered.Unfavorable, false, true) => audio.unfavourableContextAudioIndoor,
            (ContextTriggered.Unfavorable, false, false) => audio.unfavourableContextAudioOutdoor,
            (_, true, true) => audio.normalContextAudioHittingPartnersIndoor,
            (_, true, false) => audio.normalContextAudioHittingPartnersOutdoor,
            (_, false, true) => audio.normalContextAudioIndoor,
            _ => audio.normalContextAudioOutdoor,
        };
    }
}

using DataModel;

namespace Tennis;

// Profile getters: currencies check, career, season, week, rank, level and age of the managed player, and the seed
// shown next to a name.
public static partial class PlayerHelpers
{
    /// <summary>The name analytics give a training: its type id in upper case.</summary>
    public static string GetTrainingName(DataModelView.TrainingClass? trainingClass)
        => trainingClass?.trainingTypeId.ToUpperInvariant() ?? "";

    public static bool HasEnoughHC(int cost)
    {
        var inventory = GetManagedPlayerProfile()?.inventory;
        return inventory != null && inventory.hardCurrency >= cost;
    }

    public static bool HasEnoughSC(int cost)
    {
        var inventory = GetManagedPlayerProfile()?.inventory;
        return inventory != null && inventory.softCurrency >= cost;
    }

    /// <summary>Number of careers in the history; -1 without a game state.</summary>
    public static int GetCareerNb() => Game.currentGameState?.careerHistory.Count ?? -1;

    public static int GetSeasonNb() => Game.currentGameState?.currentSeason ?? -1;

    public static int GetWeekNb() => Game.currentGameState?.currentWeek ?? -1;

    /// <summary>Ranking position of the managed player (1 = best); -1 without one.</summary>
    public static int GetCurrentPlayerRank() => GetManagedPlayerProfile()?.gameplay.rank ?? -1;

    public static int GetXPLevel() => GetManagedPlayerProfile()?.inventory.experienceLevel ?? -1;

    public static int GetPlayerAge() => GetManagedPlayerProfileDB()?.personal?.age ?? -1;

    /// <summary>The managed player's age in a season of his career; -1 without the economics configuration.</summary>
    public static int GetAgeFromSeason(int season)
    {
        var parameters = GameConfiguration.economicsConfigurationObject?.initialPlayerParameters;
        return parameters == null ? -1 : season + parameters.startAge - 1;
    }

    /// <summary>The seed of a player in a tournament, a forced seed first when allowed; -1 when unseeded.</summary>
    public static int GetSeedForPlayer(Tournament tournament, PlayerProfile player, bool canSeedBeOverriden)
    {
        if (player.overridingSeed > 0 && canSeedBeOverriden)
            return player.overridingSeed <= (tournament.definition?.seedCount ?? 0) ? player.overridingSeed : -1;
        var database = Game.currentGameState?.playerProfileDB;
        if (database == null)
            return -1;
        bool toolInUse = TournamentSimulationToolSimulator.Instance.m_ShouldUseToolGameState;
        return tournament.GetSeedOfPlayer(player, database, toolInUse);
    }

    /// <summary>
    /// The portrait's body parts of a player: the managed player's own, else those of the configured starting
    /// player of that id, else those of the profile of that id in the current game state; null when none has the id.
    /// </summary>
    public static List<string>? GetBodyPartsOfPlayer(PlayerProfileId id)
    {
        var database = Game.currentGameState?.playerProfileDB;
        if (id.type == ProfileType.PLAYABLE)
            return database?.player?.personal?.bodyPartsIds;
        var definition = GameConfiguration.startingPlayers?.FirstOrDefault(npc => npc.m_ID == id.id);
        if (definition != null)
            return definition._m_PortraitListIDBodyParts;
        return database?.GetPlayerProfile(id.id, ProfileType.NONE)?.personal?.bodyPartsIds;
    }

    /// <summary>
    /// The skin part among a player's body parts (the first id naming "SKIN"); for no parts, the default skin of the
    /// portrait catalogue; "" without the catalogue or a skin.
    /// </summary>
    public static string GetIDElementSkin(List<string>? bodyPartsIds)
    {
        var definitions = GameConfiguration.playerPortraitObject?.m_Definitions;
        if (definitions == null)
            return "";
        if (bodyPartsIds is { Count: > 0 })
            return bodyPartsIds.FirstOrDefault(id => id.Contains("SKIN", StringComparison.Ordinal)) ?? "";
        return definitions.FirstOrDefault(part => part.isDefault == DefaultEntryPortrait.ISDEFAULT
            && part.playerPortraitId.Contains("SKIN", StringComparison.Ordinal))?.playerPortraitId ?? "";
    }

    /// <summary>The skin colour of a player's body parts; NOCOLOR without the portrait catalogue.</summary>
    public static ColorPortrait GetSkinColorOfPlayer(List<string>? bodyPartsIds)
    {
        var portraits = GameConfiguration.playerPortraitObject;
        if (portraits?.m_Definitions == null)
            return ColorPortrait.NOCOLOR;
        return portraits.GetColorPortraitForIDElement(GetIDElementSkin(bodyPartsIds));
    }
}

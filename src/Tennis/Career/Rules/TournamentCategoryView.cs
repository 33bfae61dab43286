using Platform;
using Tennis;

namespace DataModelView;

/// <summary>A category configuration, as the career rules and screens read it; one view per configuration id for the life of the application.</summary>
public sealed class TournamentCategory : DataModelViewBase<TournamentCategory, DataModel.TournamentCategory>
{
    private static readonly Dictionary<string, TournamentCategory> TournamentCategoryStorage = new();

    private TournamentCategory(DataModel.TournamentCategory source) : base(source)
    {
    }

    /// <summary>The view of the definition's category configuration, made on first request; null when the service knows none.</summary>
    public static TournamentCategory? GetById(DataModel.TournamentDefinition? definition)
    {
        if (definition is null)
            return null;
        if (!TournamentCategoryStorage.TryGetValue(definition.categoryConfigurationID, out TournamentCategory? category)
            && Tournaments.instance?.GetTournamentCategoryConfiguration(definition) is { } configuration)
        {
            category = new TournamentCategory(configuration);
            TournamentCategoryStorage[definition.categoryConfigurationID] = category;
        }
        return category;
    }

    public string tournamentCategoryId => m_Source?.tournamentCategoryId ?? "";

    /// <summary>The category's localised name; empty without a configuration.</summary>
    public string name => m_Source is null ? "" : QuenaroEngine.I18N.GetFormat(m_Source.nameId) ?? m_Source.nameId;

    public Platform.Sprite? icon => m_Source is null ? null : SpriteOf(m_Source.iconId);

    /// <summary>The sprite of that id when the sprite service has one.</summary>
    public static Platform.Sprite? SpriteOf(string? id) => Tennis.SpriteLookup.Optional(id);

    /// <summary>
    /// The chest class id for the round a player reached. The category lists one id per result, worst first:
    /// the index is the last turn index + ids − turns, one less for a player who did not win, kept within the list.
    /// </summary>
    public string? GetChestRewardForTurnResult(int lastTurnIndexOfPlayer, int numTurns, bool hasWon)
    {
        if (m_Source is null)
        {
            PlatformLog.Warning("TournamentCategory> Invalid state");
            return null;
        }
        if (lastTurnIndexOfPlayer < 0)
        {
            PlatformLog.Warning("TournamentCategory> Invalid argument");
            return null;
        }
        List<string> ids = m_Source.rewardChestClassIds;
        if (ids.Count == 0)
            return null;
        int index = lastTurnIndexOfPlayer + ids.Count - numTurns - (hasWon ? 0 : 1);
        index = Math.Max(Math.Min(index, ids.Count - 1), 0);
        return ids[index];
    }
}

/*
 * Answers lookups of tactic contexts by surface id, by energy level and target, or by type and
 * target. Each static lookup first calls InitializeIfNecessary, which rebuilds the shared list and
 * surface index when the configured definitions are not those they were built from. Surface
 * lookups go through the index, while the other two scan the list in order.
 */
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis;

namespace DataModelView;

/// <summary>
/// The view over one context of the catalogue (a surface, a tie-break, a tired opponent...): how the screens name
/// and picture the contexts of a card. The catalogue is indexed once, at first use.
/// </summary>
public sealed class TacticContext : DataModelViewBase<TacticContext, DataModel.TacticContext>
{
    /// <summary>
    /// Must not become readonly: it is a value type, so Set and Forget would then change a copy and
    /// the build would never be remembered.
    /// </summary>
    private static ConfigurationSource s_BuiltFrom;
    private static readonly List<TacticContext> s_TacticContextStorage = new();
    /// <summary>
    /// Maps a surface id to a position in s_TacticContextStorage, so the two are only valid
    /// together.
    /// </summary>
    private static readonly Dictionary<string, int> s_TacticContextSurfaceIdIndex = new(StringComparer.Ordinal);

    public TacticContext(DataModel.TacticContext? source) : base(source)
    {
    }

    public MatchTacticCardClass.ContextTriggerType type => m_Source?.type ?? MatchTacticCardClass.ContextTriggerType.None;

    public string surfaceId => m_Source?.surfaceId ?? "";

    public int energyLevel => m_Source?.energyLevel ?? 0;

    public string target => m_Source?.target ?? "";

    public Sprite? icon => m_Source is null ? null : Tennis.SpriteLookup.Optional(m_Source.spriteId);

    public string? name => m_Source is null ? null : I18N.GetFormat(m_Source.nameId);

    public string? usedDescription => m_Source is null ? null : I18N.GetFormat(m_Source.usedDescriptionId);

    public static TacticContext? GetSurfaceContextById(string? surfaceId)
    {
        InitializeIfNecessary();
        return surfaceId is null ? null : DataModelViewAPIHelper.FindByIndex(surfaceId, s_TacticContextSurfaceIdIndex, s_TacticContextStorage);
    }

    /// <summary>The first low-energy context of that energy level and target.</summary>
    public static TacticContext? GetEnergyContextByLevel(int level, string? target)
    {
        InitializeIfNecessary();
        // The level must match exactly: a context of level 30 is not found for 29. A null target
        // finds nothing, because the view turns a missing target into "".
        return s_TacticContextStorage.Find(context => context.type == MatchTacticCardClass.ContextTriggerType.LowEnergy
            && context.energyLevel == level && context.target == target);
    }

    /// <summary>The first context of that type and target.</summary>
    public static TacticContext? GetContextByType(MatchTacticCardClass.ContextTriggerType type, string? target)
    {
        InitializeIfNecessary();
        // For the Surface type this ignores which surface it is; GetSurfaceContextById tells them
        // apart.
        return s_TacticContextStorage.Find(context => context.type == type && context.target == target);
    }

    internal static void ResetForTests() => s_BuiltFrom.Forget();

    private static void InitializeIfNecessary()
    {
        var source = GameConfiguration.isAvailable ? GameConfiguration.matchTacticCardClassObject?.m_TacticContextDefinitions : null;
        if (s_BuiltFrom.IsCurrent(source))
            return;
        s_TacticContextStorage.Clear();
        s_TacticContextSurfaceIdIndex.Clear();
        DataModelViewAPIHelper.InitializeIndexes<DataModel.TacticContext, TacticContext, string>(
            () => source,
            record => new TacticContext(record),
            s_TacticContextStorage,
            new OneOneIndex<string, TacticContext>(s_TacticContextSurfaceIdIndex, view => view.surfaceId,
                view => view.type == MatchTacticCardClass.ContextTriggerType.Surface));
        // Recorded last, so a build that throws is tried again at the next lookup.
        s_BuiltFrom.Set(source);
    }
}

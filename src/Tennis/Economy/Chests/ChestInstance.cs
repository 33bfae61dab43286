using Tennis;

namespace DataModelView;

/// <summary>
/// A chest owned or about to be opened. Its contents are drawn once, from a seed, and kept in the chest's record;
/// every later opening reads the same contents.
/// </summary>
public sealed partial class ChestInstance : DataModelViewBase<ChestInstance, DataModel.ChestInstance>
{
    private Earnings? m_Earnings;

    /// <summary>Icon id shown instead of the class's icon; empty for the class's own.</summary>
    public string m_OverrideIconId = "";

    /// <summary>A chest read from the save, with the contents it holds when they were drawn.</summary>
    public ChestInstance(DataModel.ChestInstance? source) : base(source)
    {
        if (source?.earnings is { creationTimestamp: not 0 } drawn)
            m_Earnings = new Earnings(drawn);
    }

    /// <summary>A new chest of a class with a new instance id; the caller adds its record where it belongs.</summary>
    public ChestInstance(ChestClass? chestClass, bool overrideSeed, string? iconId)
        : base(new DataModel.ChestInstance
        {
            chestInstanceId = Platform.GlobalRandom.NewUuid(),
            chestClassId = chestClass?.chestClassId ?? "",
            overrideSeed = overrideSeed,
            overrideIcon = string.IsNullOrEmpty(iconId) ? "" : iconId,
        })
    {
    }

    /// <summary>A new chest of a class id, its contents not drawn yet.</summary>
    public static ChestInstance Create(string chestClassId)
        => new(new DataModel.ChestInstance { chestInstanceId = Platform.GlobalRandom.NewUuid(), chestClassId = chestClassId });

    public string chestInstanceId => m_Source?.chestInstanceId ?? "";

    public string chestClassId => m_Source?.chestClassId ?? "";

    public ChestClass? chestClass => m_Source == null ? null : ChestClass.GetById(m_Source.chestClassId);

    /// <summary>
    /// The chest's contents, drawn at the first call and the same on every later one. Without an override, every chest
    /// drawn during one tournament shares the tournament's seed; with one (or outside a tournament) a fresh seed is used.
    /// </summary>
    public Earnings? GenerateEarnings(PlayerProfile? target, string? eventChestId, bool overrideSeed)
    {
        if (m_Source == null)
            return null;
        if (m_Earnings != null)
            return m_Earnings;
        DataModel.Tournament? tournament = Tournaments.GetActiveTournament();
        bool fresh = tournament == null || overrideSeed;
        int seed = fresh ? 0 : tournament!.chestSeed;
        if (seed == 0)
        {
            seed = ChestClass.NewSeed();
            if (!fresh)
                tournament!.chestSeed = seed;
        }
        Game.SaveGameStateNoFeedback();
        m_Earnings = chestClass?.GenerateEarningsFor(target, seed, eventChestId);
        if (m_Earnings == null)
            return null;
        m_Source.earnings = m_Earnings._source;
        return m_Earnings;
    }
}

using Platform;

namespace DataModelView;

/// <summary>
/// A chest owned or about to be opened. Its contents are drawn once by the chests' generation and kept in the
/// record; only contents already drawn are handed out here.
/// </summary>
public sealed partial class ChestInstance : DataModelViewBase<ChestInstance, DataModel.ChestInstance>
{
    private Earnings? m_Earnings;

    /// <summary>Icon id shown instead of the class's icon; empty for the class's own.</summary>
    public string m_OverrideIconId = "";

    public ChestInstance(DataModel.ChestInstance? source) : base(source)
    {
    }

    /// <summary>A new chest of a class, with a new instance id and its contents not drawn yet.</summary>
    public static ChestInstance Create(string chestClassId)
        => new(new DataModel.ChestInstance { chestInstanceId = Guid.NewGuid().ToString(), chestClassId = chestClassId });

    public string chestInstanceId => m_Source?.chestInstanceId ?? "";

    public string chestClassId => m_Source?.chestClassId ?? "";

    /// <summary>
    /// The chest's contents for the profile, the same view on every call. Drawing new contents belongs to the
    /// chests' generation, which is not part of this build: a chest whose contents were never drawn gives none.
    /// </summary>
    public Earnings? GenerateEarnings(PlayerProfile? profile, string? eventChestId, bool overrideSeed)
    {
        if (m_Earnings != null)
            return m_Earnings;
        if (m_Source?.earnings is not { creationTimestamp: not 0 } drawn)
        {
            PlatformLog.Warning("ChestInstance> Contents of chest " + chestInstanceId + " were never drawn");
            return null;
        }
        m_Earnings = new Earnings(drawn);
        return m_Earnings;
    }
}

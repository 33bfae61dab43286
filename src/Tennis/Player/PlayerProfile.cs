namespace DataModelView;

/// <summary>The view over one player's record; wraps the record without copying it.</summary>
public sealed partial class PlayerProfile
{
    public readonly Id m_Id;
    public readonly Inventory m_Inventory;

    public PlayerProfile(DataModel.PlayerProfile? record, int index)
    {
        source = record;
        this.index = index;
        m_Id = new Id(record?.id);
        m_Inventory = new Inventory(record);
    }

    public DataModel.PlayerProfile? source { get; }

    /// <summary>Position of the record in its list of the profile table.</summary>
    public int index { get; }

    public Id id => m_Id;
    public Inventory inventory => m_Inventory;
}

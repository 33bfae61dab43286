using Tennis;
namespace DataModelView;

/// <summary>
/// The view over one player's record (the managed player or a computer-controlled one). Reads and writes go
/// straight to the wrapped record, so whatever is changed through it is in the next save.
/// </summary>
public sealed partial class PlayerProfile : DataModelViewBase<PlayerProfile, DataModel.PlayerProfile>
{
    private readonly Gameplay m_Gameplay;
    private readonly Id m_Id;
    private readonly Inventory m_Inventory;

    /// <param name="sourceIndex">Position of the record in the database list that holds it; 0 outside the database.</param>
    public PlayerProfile(DataModel.PlayerProfile? source, int sourceIndex = 0) : base(source)
    {
        this.sourceIndex = sourceIndex;
        bool valid = IsValid();
        m_Id = new Id(valid ? source!.id : null);
        m_Inventory = valid ? new Inventory(source, this) : new Inventory(null, null);
        m_Gameplay = new Gameplay(valid ? source : null);
    }

    public Gameplay gameplay => m_Gameplay;

    public Id id => m_Id;

    public Inventory inventory => m_Inventory;

    public int sourceIndex { get; set; }
}

/*
 * Reads the id record live on each access, so later changes show through; a null record gives an
 * empty id and NONE.
 */
namespace DataModelView;

public sealed partial class PlayerProfile
{
    /// <summary>The view over a profile id record.</summary>
    public sealed class Id(DataModel.PlayerProfileId? record)
    {
        public DataModel.PlayerProfileId? source { get; } = record;
        public string id => source?.id ?? "";
        public DataModel.ProfileType type => source?.type ?? DataModel.ProfileType.NONE;
    }
}

namespace DataModelView;

public sealed partial class PlayerProfile
{
    /// <summary>Ranking position and points of a profile.</summary>
    public sealed class Gameplay : DataModelViewBase<Gameplay, DataModel.PlayerProfile>
    {
        public Gameplay(DataModel.PlayerProfile? source) : base(source)
        {
        }

        public override bool IsValid() => m_Source?.gameplay != null;

        /// <summary>Ranking position, 1 = best; 0 when not valid.</summary>
        public int rank => IsValid() ? m_Source!.gameplay.rank : 0;

        /// <summary>Ranking points; 0 when not valid.</summary>
        public int score => IsValid() ? m_Source!.gameplay.score : 0;
    }
}

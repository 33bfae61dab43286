using DataModel;

namespace DataModelView;

public sealed partial class TacticClass
{
    /// <summary>The view over one of a card's two context triggers.</summary>
    public sealed class ContextTrigger : DataModelViewBase<ContextTrigger, MatchTacticCardClass.ContextTrigger>
    {
        public ContextTrigger(MatchTacticCardClass.ContextTrigger? source) : base(source)
        {
        }

        /// <summary>Steps the card's effect lasts when this context fires; 0 when invalid.</summary>
        public int duration => m_Source?.duration ?? 0;

        /// <summary>The catalogue entry that names and pictures this context; none for an invalid view or a trigger of type None.</summary>
        public TacticContext? tacticContext
        {
            get
            {
                if (m_Source is null)
                    return null;
                return m_Source.trigger switch
                {
                    MatchTacticCardClass.ContextTriggerType.None => null,
                    MatchTacticCardClass.ContextTriggerType.Surface => TacticContext.GetSurfaceContextById(m_Source.surfaceId),
                    MatchTacticCardClass.ContextTriggerType.LowEnergy => TacticContext.GetEnergyContextByLevel(m_Source.energyLevel, m_Source.target),
                    _ => TacticContext.GetContextByType(m_Source.trigger, m_Source.target),
                };
            }
        }
    }
}

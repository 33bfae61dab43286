using DataModel;

namespace Tennis;

public sealed partial class MatchCardPlay
{
    /// <summary>The side may play at once: the tutorial hands it a card to play now.</summary>
    public void ResetCooldown(PlayerProfileId side) => m_ReadyAt[side] = m_Clock();
}

using DataModel;

namespace Tennis;

/// <summary>The weights of the main hand and of the backhand ("default.ProfileCharacteristics.asset").</summary>
public sealed class ProfileCharacteristicsObject
{
    public ProfileCharacteristics m_Definition { get; set; } = new();

    public ProfileCharacteristics definition => m_Definition;

    /// <summary>Both weights 0 give TwoHanded.</summary>
    public PlayerProfile.PersonalInformation.BackHand GetRandomBackhand()
        => NpcTraitTables.DrawBackHand(m_Definition, GlobalRandomDraw.Instance);

    /// <summary>Both weights 0 give Right.</summary>
    public PlayerProfile.PersonalInformation.MainHand GetRandomMainhand()
        => NpcTraitTables.DrawMainHand(m_Definition, GlobalRandomDraw.Instance);
}

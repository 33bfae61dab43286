/*
 * Wraps the portrait slot records in one array that starts empty rather than null.
 */
using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.PlayerPortraitSlotInfos.asset", as stored.</summary>
public sealed class PlayerPortraitSlotInformationsObject
{
    public PlayerPortraitSlotInfos[] m_Definitions { get; set; } = [];

    public PlayerPortraitSlotInfos[] definitions => m_Definitions;
}

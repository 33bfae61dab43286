using _GameConfiguration;
using DataModel;
using Platform;

namespace Tennis.Tests.PlayerModel;

/// <summary>Staff faces in a test: the game's portrait parts, as shipped, so that they draw, and the check of the face a picture wears.</summary>
internal static class StaffFaces
{
    public static void Load(GameConfigurationImpl configuration)
    {
        configuration.m_PlayerPortraitObject = BuiltInConfiguration.Load<PlayerPortraitObject>("default.PlayerPortrait.asset");
        configuration.m_PlayerPortraitSlotInfos = BuiltInConfiguration.Load<PlayerPortraitSlotInformationsObject>("default.PlayerPortraitSlotInfos.asset");
    }

    /// <summary>
    /// The one face drawn under <paramref name="picture"/> is on show and is <paramref name="member"/>'s own
    /// (<see cref="StaffLook"/>), not a category's icon.
    /// </summary>
    public static void AssertWears(GameObject picture, StaffClass member)
    {
        PlayerBodyPart face = StaffLook.Of(member).Select(id => GameConfiguration.playerPortraitObject!.GetBodyPartFromIDDico(id)!)
            .Single(part => part.playerPortraitSlot == SlotPortrait.FACE);
        PlayerSlotIdentifier drawn = picture.GetComponentsInChildren<PlayerSlotIdentifier>(true).Single(slot => slot.bodyPart == SlotPortrait.FACE);
        Assert.True(drawn.gameObject.activeInHierarchy, $"{member.staffClassId}'s face hidden");
        Assert.Equal(face.playerPortraitSpriteName, drawn.spriteID);
    }
}

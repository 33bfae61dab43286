/*
 * Drives a booted career through the portrait editor and on to a pre-match screen, then compares
 * the art drawn there with what was tapped. The skin and jersey are read from the editor before
 * and after the taps; the second reading supplies the names from which the expected art paths are
 * built. The look is saved and the editor left for /home before the pre-match screen is opened.
 * Control, Screen, OpenFromProfile and ScrollSlotsTo come from the static import.
 */
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using static Tennis.Desktop.Tests.Roads.PortraitCustomizationRoadTests;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The players' figures on the pre-match screen: the look chosen by taps on the portrait customisation is the body the player then sees.</summary>
public sealed class PlayerFigureRoadTests
{
    /// <summary>
    /// A missing image or ArtImage throws here, so an empty result means the component exists but
    /// has no art set.
    /// </summary>
    private static string ArtOf(Image? image) => image!.GetComponent<ArtImage>()!.art;

    /// <summary>Taps the slot's button, bringing it into the strip first.</summary>
    private static void ChooseSlot(Road road, SlotPortrait slot)
    {
        ScrollSlotsTo(road, Control("Slots/Content/Slot_" + slot));
        road.Tap(Control("Slots/Content/Slot_" + slot + "/SecondaryButton"), "the slot button of " + slot);
        // The colour and shape controls tapped afterwards have no slot in their paths, so a missed
        // slot tap has to fail here.
        Assert.Equal(slot, Screen().editor!.selectedSlot);
    }

    [Fact]
    public void AnotherSkinAndJerseyChosenByTapsAreTheArmsAndJerseyOfThePlayersFigure()
    {
        using Road road = MatchEnergyRoadTests.BootAtWeek30();
        OpenFromProfile(road);
        PlayerCustomizationManager editor = Screen().editor!;
        (ColorPortrait skinBefore, string jerseyBefore) = (editor.PartOf(SlotPortrait.FACE)!.playerPortraitColor, editor.PartOf(SlotPortrait.JERSEY)!.playerPortraitSpriteName);

        ChooseSlot(road, SlotPortrait.FACE);
        // Skipping the swatch named after the current skin makes the tap a real change; First
        // throws if no other swatch is active.
        GameObject otherSkin = Control("Colors").children.First(c => c.activeSelf && c.name != "Color_" + skinBefore);
        road.Tap(otherSkin, "another skin");
        ChooseSlot(road, SlotPortrait.JERSEY);
        road.Tap(Control("Shape/Right/forward"), "the next jersey");
        (ColorPortrait skin, string jersey) = (editor.PartOf(SlotPortrait.FACE)!.playerPortraitColor, editor.PartOf(SlotPortrait.JERSEY)!.playerPortraitSpriteName);
        // If a tap changed nothing, the later art checks could still pass on the old look.
        Assert.NotEqual(skinBefore, skin);
        Assert.NotEqual(jerseyBefore, jersey);
        road.Tap("Save");
        road.Tap(Screen().m_ButtonQuit!.gameObject, "quit");
        road.WaitFor("/home");

        CareerRoads.ToKasselsPreMatch(road);
        road.WaitForControl("Play the match");
        PreMatchFlowView screen = GameObject.FindAnyObjectByType<PreMatchFlowView>()!;
        PlayerLineView[] lines = screen.gameObject.GetComponentsInChildren<PlayerLineView>();
        // Single demands exactly one line of each profile type; a line with a null value matches
        // neither.
        PlayerLineView mine = lines.Single(line => line.value?.id.type == ProfileType.PLAYABLE);
        PlayerLineView theirs = lines.Single(line => line.value?.id.type == ProfileType.NONPLAYABLE);
        // Jersey art stays empty until a body is drawn, so reading it sooner would compare against
        // nothing.
        road.WaitUntil(() => lines.All(line => ArtOf(line.m_PlayerBody!.m_JerseyImage).Length > 0), "both bodies drawn");

        // his arms in the skin he chose, the full jersey of the one he chose, under his portrait wearing the same
        PlayerBodyCreation body = mine.m_PlayerBody!;
        // The path drops "SKIN" from the colour's name and keeps the rest as its ending.
        Assert.Equal("portraits/ID_PLAYER_ARMS_" + skin.ToString().Replace("SKIN", ""), ArtOf(body.m_ArmsImage));
        Assert.Equal("portraits/" + jersey + PlayerBodyCreation.FullJerseySuffix, ArtOf(body.m_JerseyImage));
        PlayerSlotIdentifier bust = mine.playerPortrait!.gameObject.GetComponentsInChildren<PlayerSlotIdentifier>().Single(s => s.bodyPart == SlotPortrait.JERSEY);
        // The bust holds the bare sprite name, while the body's path adds a folder and the
        // full-jersey suffix.
        Assert.Equal(jersey, bust.spriteID);
        Assert.NotEqual(ArtOf(theirs.m_PlayerBody!.m_ArmsImage) + ArtOf(theirs.m_PlayerBody.m_JerseyImage), "");

        // each figure stands whole in its half of the face-off, the portrait as the top of the body
        foreach (PlayerLineView line in lines)
        {
            Rect figure = line.m_PlayerBody!.GetComponent<RectTransform>()!.GetWorldRect();
            Rect head = line.playerPortrait!.GetComponent<RectTransform>()!.GetWorldRect();
            Rect half = line.GetComponent<RectTransform>()!.GetWorldRect();
            Assert.True(line.m_PlayerBody.gameObject.activeInHierarchy && line.playerPortrait.gameObject.activeInHierarchy, line.name + " shows its figure");
            Assert.True(half.Contains(figure.min) && half.Contains(figure.max), $"{line.name}'s figure {figure} inside its half {half}");
            // Top edges and widths may differ by less than one unit: tops at 400 and 400.6 pass,
            // 400 and 401 fail.
            Assert.True(Math.Abs(head.yMax - figure.yMax) < 1f && Math.Abs(head.width - figure.width) < 1f, $"{line.name}'s portrait {head} tops its body {figure}");
        }
    }
}

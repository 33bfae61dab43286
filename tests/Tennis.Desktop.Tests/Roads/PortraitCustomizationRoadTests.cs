using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using DataModel;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The portrait customisation, opened from the profile's portrait and left by its quit button or the back key; its slot strip shows the next slot peeking and its rows fill the screen.</summary>
public sealed class PortraitCustomizationRoadTests
{
    private const string Question = "Unsaved look";

    internal static PlayerPortraitAppFlowView Screen() => GameObject.FindAnyObjectByType<PlayerPortraitAppFlowView>()!;

    private static bool ScreenShown() => GameObject.FindAnyObjectByType<PlayerPortraitAppFlowView>() is { gameObject.activeInHierarchy: true };

    private static List<string> SavedLook() => [.. Game.currentGameState!.playerProfileDB!.player!.personal!.bodyPartsIds];

    private static List<string?> EditedLook() => [.. Screen().editor!.look.Select(part => part?.playerPortraitId)];

    internal static void OpenFromProfile(Road road)
    {
        road.Tap(GameObject.FindByPath("Frame/MainMenu/Header/Left/Portrait")!);
        road.WaitFor("/home/playerprofile");
        road.Step(60);
        PlayerProfileCommonInformations profile = GameObject.FindObjectsByType<PlayerProfileCommonInformations>().First(p => p.gameObject.activeInHierarchy);
        road.Tap(Road.ControlOf(profile.m_PlayerPortrait!.gameObject.parent!)!, "the profile's portrait");
        road.WaitUntil(ScreenShown, "the portrait customisation");
        road.Step(60);
    }

    internal static GameObject Control(string path) => GameObject.FindByPath("Sections/PlayerPortrait/" + path)!;

    /// <summary>
    /// A changed look by the slot buttons, the shape arrow and the colour buttons: the hair's next style in
    /// another colour; every colour button the slot offers shows, in the configured order.
    /// </summary>
    private static void ChangeSlotShapeAndColor(Road road)
    {
        List<string?> before = EditedLook();
        ScrollSlotsTo(road, Control("Slots/Content/Slot_HAIR_FRONT"));
        road.Tap(Control("Slots/Content/Slot_HAIR_FRONT/SecondaryButton"), "the hair's slot button");
        Assert.Equal(SlotPortrait.HAIR_FRONT, Screen().editor!.selectedSlot);
        // the chosen slot is the accent-filled segment, the one chosen before it outlined again
        Assert.Equal(ButtonStyle.Primary, Control("Slots/Content/Slot_HAIR_FRONT/SecondaryButton").GetComponent<KitButton>()!.style);
        Assert.Equal(ButtonStyle.Secondary, Control("Slots/Content/Slot_FACE/SecondaryButton").GetComponent<KitButton>()!.style);
        int litBefore = LitBullet();
        road.Tap(Control("Shape/Right/forward"), "the next shape");
        // one bullet per real shape, the lit one moved on by one (wrapping past the last)
        int shapes = Screen().m_Bullets!.bullets.Count;
        Assert.True(shapes > 1, "the hair has several shapes");
        Assert.Equal((litBefore + 1) % shapes, LitBullet());
        List<string> swatches = [.. Control("Colors").children.Where(c => c.activeSelf).Select(c => c.name)];
        List<string> expected = [.. PortraitSwatches.InButtonOrder(Screen().editor!.ColorsOfSelectedSlot()).Select(c => "Color_" + c)];
        Assert.True(expected.Count > 1, "the hair offers colours");
        Assert.Equal(expected, swatches);
        ColorPortrait current = Screen().editor!.PartOf(SlotPortrait.HAIR_FRONT)!.playerPortraitColor;
        string other = swatches.First(name => name != "Color_" + current);
        road.Tap(Control("Colors/" + other), "another colour");
        Assert.Equal("Color_" + Screen().editor!.PartOf(SlotPortrait.HAIR_FRONT)!.playerPortraitColor, other);
        Assert.True(Control("Colors/" + other + "/Ring").activeSelf);
        Assert.NotEqual(before, EditedLook());
    }

    /// <summary>The shape bullet drawn lit, or -1.</summary>
    private static int LitBullet()
        => Screen().m_Bullets!.bullets.Select((bullet, i) => (bullet, i)).FirstOrDefault(b => b.bullet.GetComponentInChildren<Image>()!.color.Equals(Theme.Accent), (null!, -1)).Item2;

    /// <summary>
    /// Slides the row of slot buttons toward <paramref name="button"/>, a finger's drag at a time, until it is in the
    /// row once the row has snapped a slot button to its start.
    /// </summary>
    internal static void ScrollSlotsTo(Road road, GameObject button)
    {
        Rect row = Control("Slots").GetComponent<RectTransform>()!.GetWorldRect();
        SnapScrollView snapping = Control("Slots").GetComponent<SnapScrollView>()!;
        for (int drag = 0; drag < 10 && Road.CenterOf(button).X is var at && (at > row.xMax || at < row.xMin); drag++)
        {
            List<GameObject> shown = [.. Control("Slots/Content").children.Where(c => Road.CenterOf(c).X is var x && x > row.xMin && x < row.xMax)];
            road.Drag(Control("Slots"), at > row.xMax ? shown[0] : shown[^1]);
            road.WaitUntil(() => !snapping.isWaitingToSnap && !snapping.isSnapping, "the slot row snapped", 10_000);
        }
    }

    private static AnalyticsRecord? LastQuestionReport() =>
        AnalyticsSink.recent.LastOrDefault(call => call.name == "playerPortraitCloseConfirmPopupDisplayed");

    [Fact]
    public void AnUnsavedLookAsksBeforeLeavingBothWaysAndTheBackKeyStays()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        OpenFromProfile(road);
        KitButton save = Screen().m_ButtonSave!;

        // saved, nothing changed: quit leaves at once
        if (save.interactable)
            road.Tap("Save");
        Assert.False(save.interactable);
        List<string> saved = SavedLook();
        road.Tap(Screen().m_ButtonQuit!.gameObject, "quit");
        road.WaitFor("/home");
        Assert.False(road.Shows(Question));

        // a change, then quit: the question, reported with the changed slots; stay keeps the change
        OpenFromProfile(road);
        ChangeSlotShapeAndColor(road);
        List<string?> changed = EditedLook();
        Assert.True(save.interactable);
        road.Tap(Screen().m_ButtonQuit!.gameObject, "quit");
        road.WaitUntil(() => road.Shows(Question), "the unsaved-look question");
        Assert.True(LastQuestionReport() is { } report && Convert.ToInt32(report["nbCustoItemChanged"]) > 0, "the question reports the changed slots");
        road.Tap("Stay");
        road.WaitUntil(() => !road.Shows(Question), "the question closed by stay");
        Assert.True(ScreenShown());
        Assert.Equal(changed, EditedLook());

        // the back key asks the same question, and on the question it stays
        road.Step(90);
        road.Back();
        road.WaitUntil(() => road.Shows(Question), "the question asked by the back key");
        road.Step(90);
        road.Back();
        road.WaitUntil(() => !road.Shows(Question), "the question closed by the back key");
        road.Step(90);
        Assert.True(ScreenShown(), "the back key on the question stays: " + road.route);
        Assert.Equal(changed, EditedLook());

        // leave: the change is dropped, the save untouched, and the next visit shows the saved look
        road.Back();
        road.WaitUntil(() => road.Shows(Question), "the question asked again");
        road.Tap("Leave");
        road.WaitFor("/home");
        Assert.Equal(saved, SavedLook());
        OpenFromProfile(road);
        Assert.True(Screen().editor!.IsSavedProfile());
        Assert.False(save.interactable);
    }

    [Fact]
    public void TheSlotStripShowsTheNextSlotPeekingAndTheRowsReachTheButtons()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        OpenFromProfile(road);
        Rect row = Control("Slots").GetComponent<RectTransform>()!.GetWorldRect();
        Rect[] inView = [.. Control("Slots/Content").children.Select(c => c.GetComponent<RectTransform>()!.GetWorldRect()).Where(r => r.Overlaps(row))];
        Rect[] whole = [.. inView.Where(r => r.xMin >= row.xMin - 1f && r.xMax <= row.xMax + 1f)];
        Assert.True(whole.Length > 1, "whole slot buttons in view");
        // the strip ends on part of the next button, a good share of it, so the player sees the row goes on
        Rect peek = Assert.Single(inView.Except(whole));
        Assert.True(peek.xMin < row.xMax - peek.width / 4f && peek.xMax > row.xMax, $"the next slot button {peek} peeks at the strip's edge {row}");
        // and fades out there; its start, with nothing before it, does not
        Assert.Equal((false, true), (Screen().m_FadeLeft!.activeSelf, Screen().m_FadeRight!.activeSelf));

        // the shape row shows the portrait in each of the face's shapes, inside the row
        Rect shapes = Control("Shape/Bullets").GetComponent<RectTransform>()!.GetWorldRect();
        Assert.True(Screen().m_Bullets!.bullets.Count > 1, "the face has several shapes");
        Assert.All(Screen().m_Bullets!.bullets, bullet =>
        {
            Assert.NotNull(bullet.GetComponentInChildren<PortraitCreation>());
            Rect preview = bullet.GetComponent<RectTransform>()!.GetWorldRect();
            Assert.True(preview.xMin >= shapes.xMin - 1f && preview.xMax <= shapes.xMax + 1f, $"the preview {preview} inside the shape row {shapes}");
        });

        // no empty band between the colour row and the random, undo and save buttons
        Rect colors = Control("Colors").GetComponent<RectTransform>()!.GetWorldRect();
        Rect actions = Control("Actions").GetComponent<RectTransform>()!.GetWorldRect();
        Assert.True(Control("Colors").activeInHierarchy, "the face offers colours");
        float gap = Math.Abs(actions.center.Y - colors.center.Y) - (actions.height + colors.height) / 2f;
        Assert.True(gap > 0f && gap < actions.height, $"the band of {gap} between the colour row {colors} and the buttons {actions}");

        // dragged along and let go, the row lays a slot button at its start, and that slot is the one edited
        List<GameObject> buttons = [.. Control("Slots/Content").children];
        road.Drag(Control("Slots"), buttons[0]);
        SnapScrollView snapping = Control("Slots").GetComponent<SnapScrollView>()!;
        road.WaitUntil(() => !snapping.isWaitingToSnap && !snapping.isSnapping, "the slot row snapped", 10_000);
        GameObject first = Assert.Single(buttons, b => Math.Abs(b.GetComponent<RectTransform>()!.GetWorldRect().xMin - row.xMin) < 1f);
        Assert.NotEqual(buttons[0], first);
        Assert.Equal(first.GetComponent<PlayerSlotCustomizationButton>()!.label, Screen().editor!.selectedSlot);

        // at the strip's far end the fade moves to its start
        ScrollSlotsTo(road, buttons[^1]);
        road.Step(2);
        Assert.Equal((true, false), (Screen().m_FadeLeft!.activeSelf, Screen().m_FadeRight!.activeSelf));
    }

    [Fact]
    public void UndoKeepsTheSaveButtonAsItWas()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        OpenFromProfile(road);
        if (Screen().m_ButtonSave!.interactable)
            road.Tap("Save");
        ChangeSlotShapeAndColor(road);
        Assert.True(Screen().m_ButtonSave!.interactable);
        road.Tap("Save");
        // the save shows its mark over the portrait for a moment
        Assert.True(Screen().savedShown);
        road.WaitUntil(() => !Screen().savedShown, "the saved mark gone");
        ChangeSlotShapeAndColor(road);
        road.Tap("Undo");
        Assert.True(Screen().editor!.IsSavedProfile());
        Assert.True(Screen().m_ButtonSave!.interactable, "undo leaves the save button as it was");
    }
}

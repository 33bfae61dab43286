/*
 * Checks the kit gallery by its geometry, with no pixels drawn or compared. The constructor resets
 * the engine and sets the static screen size before it makes the frame driver. One test then boots
 * the scene, steps frames until its root exists, and compares world rectangles of the header,
 * navigation bar, sections and gallery slots. The other passes counts and sizes straight to the
 * slot calculation, with no scene booted. Both use the same containment check, and engine state is
 * shared, so Dispose resets it again.
 */
using Platform;
using Platform.UI;
using UI;

namespace Tennis.Desktop.Tests;

/// <summary>The kit gallery laid out at the reference size: every part inside its own section, no section over another.</summary>
public sealed class UiKitSceneTests : IDisposable
{
    private static readonly string[] Sections = ["Buttons", "Meters", "ListAndPopup", "Icons", "Flags", "Art"];

    private readonly FrameDriver m_Frames;

    public UiKitSceneTests()
    {
        Engine.Reset();
        DeviceInfo.screenWidth = 1080;
        DeviceInfo.screenHeight = 1920;
        m_Frames = new FrameDriver();
    }

    public void Dispose()
    {
        Engine.Reset();
        QuenaroEngine.Scheduler.Unregister(null);
    }

    private static Rect RectOf(GameObject go) => go.GetComponent<RectTransform>()!.GetWorldRect();

    /// <summary>
    /// Each edge may stick out by half a unit, so rounding in the layout is no failure: with an
    /// area starting at 0, a part starting at -0.4 passes and one at -0.6 fails.
    /// </summary>
    private static bool Inside(Rect part, Rect area) =>
        part.xMin >= area.xMin - 0.5f && part.xMax <= area.xMax + 0.5f && part.yMin >= area.yMin - 0.5f && part.yMax <= area.yMax + 0.5f;

    [Fact]
    public void EverySectionHoldsItsPartsBetweenTheHeaderAndTheNavigationBarWithoutOverlap()
    {
        UiKitScene.Boot();
        m_Frames.StepUntil(() => GameObject.FindByPath("Kit") is not null, "the kit is built");
        // Finding the root shows only that it exists; the rectangles are read after three more
        // frames.
        m_Frames.Step(3);
        GameObject kit = GameObject.FindByPath("Kit")!;
        Rect header = RectOf(kit.Find("Header")!), navigation = RectOf(kit.Find("Navigation")!);

        Rect[] sections = Sections.Select(name => RectOf(kit.Find(name) ?? throw new InvalidOperationException("no section " + name))).ToArray();
        for (int i = 0; i < sections.Length; i++)
        {
            Assert.False(sections[i].Overlaps(header), $"{Sections[i]} {sections[i]} runs under the header {header}");
            Assert.False(sections[i].Overlaps(navigation), $"{Sections[i]} {sections[i]} runs under the navigation bar {navigation}");
            // Starting at i + 1 takes each pair once and never compares a section with itself,
            // which would overlap.
            for (int j = i + 1; j < sections.Length; j++)
                Assert.False(sections[i].Overlaps(sections[j]), $"{Sections[i]} {sections[i]} overlaps {Sections[j]} {sections[j]}");
        }

        // the galleries fill their sections slot by slot: a set that outgrows its rows runs into the next section
        foreach (string name in new[] { "Icons", "Flags", "Art" })
        {
            GameObject section = kit.Find(name)!;
            Rect area = RectOf(section);
            // Assert.All passes on an empty collection, so a gallery that built no slots must fail
            // here.
            Assert.NotEmpty(section.children);
            Assert.All(section.children, slot => Assert.True(Inside(RectOf(slot), area), $"{name}/{slot.name} {RectOf(slot)} outside {area}"));
        }
    }

    // a gallery keeps its section's rows whatever its set: one more icon never pushes the sections below under the bar
    [Theory]
    [InlineData(84, 4, 42f, 42f, 48f)]
    [InlineData(85, 4, 42f, 42f, 48f)]
    [InlineData(300, 4, 42f, 42f, 48f)]
    [InlineData(1, 4, 42f, 42f, 48f)]
    [InlineData(52, 3, 48f, 32f, 42f)]
    [InlineData(90, 3, 48f, 32f, 42f)]
    public void AGalleryLaysItsWholeSetInItsRowsWithoutOverlap(int count, int rows, float width, float height, float rowHeight)
    {
        // Rows run downward from y = 0, so the area starts at minus its full height: 4 rows of 48
        // cover -192 to 0.
        var area = new Rect(0f, -rows * rowHeight, 1080f - 2f * Theme.Margin, rows * rowHeight);
        // A slot's position is its top left corner while Rect starts at the lowest y, hence the
        // subtraction: a slot 42 high at y = 0 becomes -42 to 0.
        Rect[] slots = UiKitScene.GallerySlots(count, rows, new System.Numerics.Vector2(width, height), rowHeight)
            .Select(slot => new Rect(slot.position.X, slot.position.Y - slot.size.Y, slot.size.X, slot.size.Y)).ToArray();

        // Dropped slots would pass the checks below, so all of them must be returned: 85 icons in
        // 4 rows need at least 22 in some row.
        Assert.Equal(count, slots.Length);
        for (int i = 0; i < slots.Length; i++)
        {
            Assert.True(Inside(slots[i], area), $"slot {i} {slots[i]} outside {area}");
            for (int j = i + 1; j < slots.Length; j++)
                Assert.False(slots[i].Overlaps(slots[j]), $"slot {i} {slots[i]} overlaps slot {j} {slots[j]}");
        }
    }
}

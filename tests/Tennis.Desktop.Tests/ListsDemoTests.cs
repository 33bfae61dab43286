/*
 * Plays the lists demo through simulated drags and reads the outcome from its on-screen event
 * lines, card positions and pager. Each test starts from a reset engine with a fixed portrait
 * screen, and Open must run first because the drags aim at the centres of objects the demo builds.
 * The frame driver is shared with the UI driver, so drags and waits advance the same frames.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using Tennis.Desktop.ListsDemo;
using UI;

namespace Tennis.Desktop.Tests;

/// <summary>The lists demo driven like a player would: cards onto the court, rankings swiped and scrolled.</summary>
public sealed class ListsDemoTests : IDisposable
{
    private readonly FrameDriver m_Frames;
    private readonly UITestDriver m_Ui;

    public ListsDemoTests()
    {
        Engine.Reset();
        DeviceInfo.screenWidth = 1080;
        DeviceInfo.screenHeight = 1920;
        m_Frames = new FrameDriver();
        m_Ui = new UITestDriver(m_Frames);
    }

    public void Dispose()
    {
        Engine.Reset();
        // Unregistered apart from the engine reset, so a scheduler registered during this test is
        // not left for the next one.
        QuenaroEngine.Scheduler.Unregister(null);
    }

    private void Open(string scene)
    {
        ListsDemoScene.Boot(scene);
        // The root object appearing ends the wait; five more frames pass before any position is
        // read.
        m_Frames.StepUntil(() => GameObject.FindByPath("ListsDemo") is not null, "the demo is built");
        m_Frames.Step(5);
    }

    private string Line(int i) => m_Ui.ReadText("ListsDemo/Cards/Events/Line" + i);

    [Fact]
    public void ACardDroppedOnTheCourtReportsItsEventsInOrder()
    {
        Open(ListsDemoScene.CardsTab);
        m_Ui.DragAt(m_Ui.CenterOf("ListsDemo/Cards/Hand/Big serve"), m_Ui.CenterOf("ListsDemo/Cards/Court"), frames: 10);
        Assert.Equal(
            ["Dropped: Big serve played on the court", "Drop on the court: Big serve", "Drag ended: Big serve", "Potential drop cancelled: Big serve"],
            Enumerable.Range(0, 4).Select(Line));
    }

    [Fact]
    public void ACardLetGoElsewhereGoesBackToTheHand()
    {
        Open(ListsDemoScene.CardsTab);
        RectTransform card = m_Ui.Get<RectTransform>("ListsDemo/Cards/Hand/Wall defence");
        // Read before the drag moves the card, as the exact position it must return to.
        Vector2 home = card.anchoredPosition;
        m_Ui.DragAt(m_Ui.CenterOf("ListsDemo/Cards/Hand/Wall defence"), m_Ui.CenterOf("ListsDemo/Cards/Events"), frames: 6);
        Assert.Equal("Cancelled: Wall defence back to the hand", Line(0));
        Assert.Equal(home, card.anchoredPosition);
    }

    [Fact]
    public void SidewaysSwipesOverARankingTurnThePageAndVerticalOnesScrollIt()
    {
        Open(ListsDemoScene.SceneName);
        Pager pager = m_Ui.Get<Pager>("ListsDemo/Ranking/Rankings");
        Vector2 middle = m_Ui.CenterOf("ListsDemo/Ranking/Rankings");

        // Subtracting -600 adds 600 to y, so this drag is purely vertical: the list must leave its
        // first item while the pager stays on page 0.
        m_Ui.DragAt(middle, middle - new Vector2(0f, -600f), frames: 10);
        m_Frames.Step(30);
        Assert.Equal(0, pager.GetIndex());
        UIPoolingList list = pager.currentInstance!.GetComponentInChildren<UIPoolingList>()!;
        Assert.True(list.firstItemDataIndex > 0, $"the ranking scrolled to {list.firstItemDataIndex}");
        // Bounds how many items the list holds at once, whatever the length of the ranking.
        Assert.InRange(list.GetItemCapacity(), 5, 16);

        // Ends 400 to the left at the same height, which turns page 0 to page 1; a second passes
        // before the index is read.
        m_Ui.DragAt(middle, middle - new Vector2(400f, 0f), frames: 8);
        m_Frames.StepSeconds(1f);
        Assert.Equal(1, pager.GetIndex());
        // The page's object name is part of the path, so it is taken from the pager's current
        // instance.
        Assert.Equal("Race to the finals", m_Ui.ReadText("ListsDemo/Ranking/Rankings/Pages/" + pager.currentInstance!.name + "/Frame/Band/Title"));
    }
}

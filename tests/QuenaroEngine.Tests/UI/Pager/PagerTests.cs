/*
 * Checks Pager, which shows a row of data through three copies that hold the previous, the current
 * and the next datum, and the bullet, image and text views that show a page number. The Pager
 * method builds the strip, the list, the bullets and the buttons, and stores them in fields that
 * Shown, Places and the tests read. Swipe actions and shown items are written to m_Events as they
 * happen, so comparing that list checks their order as well. Slides and teleports need frames to
 * finish, so tests let time pass before they look at the copies.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine.Tests.UI.Lists;
using UI;

namespace QuenaroEngine.Tests.UI.Pager;

public sealed class PagerTests : ListScene
{
    /// <summary>
    /// The strip's width is also the distance between neighbouring copies, which rest at -600, 0
    /// and 600.
    /// </summary>
    private const float Width = 600f;
    private static readonly Vector2 Centre = new(400, 300);
    private readonly List<string> m_Events = new();
    /// <summary>
    /// The global prefix is needed because inside this namespace UI and Pager also name parts of
    /// the test namespaces.
    /// </summary>
    private global::UI.Pager m_Pager = null!;
    private PaginationView m_Bullets = null!;
    private Button m_Next = null!, m_Previous = null!;

    private global::UI.Pager Pager(params string[] data)
    {
        RectTransform strip = Box(root, "Strip", 100, 100, Width, 400);
        RectTransform items = UIBuilder.Rect(strip.gameObject, "Items").Stretch();
        UILimitedListNoData list = items.gameObject.AddComponent<UILimitedListNoData>();
        list.itemTemplate = RowTemplate(items.gameObject, 100);
        list.content = items.gameObject;

        var templates = new GameObject("Templates", root);
        // Switched off before the bullet is added, so the prefab itself never becomes active in
        // the scene.
        templates.SetActive(false);
        BulletView bullet = UIBuilder.Rect(templates, "Bullet").gameObject.AddComponent<BulletView>();
        m_Bullets = UIBuilder.Rect(root, "Bullets").gameObject.AddComponent<PaginationView>();
        m_Bullets.bulletPrefab = bullet;

        m_Next = UIBuilder.Button(root, "Next", ">");
        m_Next.rectTransform.Place(Vector2.One, new Vector2(100, 100), pivot: Vector2.One);
        m_Previous = UIBuilder.Button(root, "Previous", "<");
        m_Previous.rectTransform.Place(new Vector2(0, 1), new Vector2(100, 100), pivot: new Vector2(0, 1));

        m_Pager = strip.gameObject.AddComponent<global::UI.Pager>();
        m_Pager.itemList = list;
        m_Pager.paginationView = m_Bullets;
        m_Pager.nextButton = m_Next;
        m_Pager.previousButton = m_Previous;
        // Actions and listener are attached before the data are set, so an event raised by the
        // first fill would show up in m_Events.
        m_Pager.SetActionsWhenSwipe(() => m_Events.Add("previous"), () => m_Events.Add("next"));
        m_Pager.onItemShowed.AddListener(e => m_Events.Add($"showed {e.index} {e.data ?? "none"}"));
        m_Pager.SetItems(data);
        // Copies are placed and bound two frames after a request, so three steps bring the pager
        // to rest.
        frames.Step(3);
        return m_Pager;
    }

    /// <summary>
    /// A copy without a datum reads as a dash, so "-,a,b" means that nothing comes before the
    /// current a.
    /// </summary>
    private string Shown() => string.Join(",", m_Pager.ItemInstances!.Select(c => c!.GetComponent<RowItem>()!.data ?? "-"));

    private float[] Places() => m_Pager.ItemInstances!.Select(c => c!.anchoredPosition.X).ToArray();

    /// <summary>
    /// A negative dx moves the finger to the left, which asks for the next datum.
    /// </summary>
    private void Swipe(float dx) => ui.DragAt(Centre, Centre + new Vector2(dx, 0), frames: 6);

    [Fact]
    public void ThreeCopiesShowThePreviousTheCurrentAndTheNextDatum()
    {
        global::UI.Pager pager = Pager("a", "b", "c", "d", "e");
        Assert.Equal("-,a,b", Shown());
        Assert.Equal([-Width, 0f, Width], Places());
        Assert.Equal("a", pager.currentData);
        Assert.Equal(5, m_Bullets.bullets.Count);
        Assert.True(m_Next.interactable);
        Assert.False(m_Previous.interactable);
    }

    [Fact]
    public void ASwipeLeftSlidesToTheNextDatumAndRotatesTheCopies()
    {
        global::UI.Pager pager = Pager("a", "b", "c", "d", "e");
        // Kept to prove that the copy is reused: after the move the same object has to stand last,
        // bound to c.
        RectTransform? oldFirst = pager.ItemInstances![0];
        Swipe(-200);
        // The action has already run at the release, while the "showed" event comes after the
        // slide has ended.
        Assert.Equal(["next"], m_Events);
        frames.StepSeconds(0.6f);
        Assert.Equal(1, pager.GetIndex());
        Assert.Equal(["next", "showed 1 b"], m_Events);
        Assert.Equal("a,b,c", Shown());
        Assert.Same(oldFirst, pager.ItemInstances[2]);
        Assert.Equal([-Width, 0f, Width], Places());
        Assert.Equal(1, m_Bullets.GetCurrentPage());
        frames.Step(2);
        Assert.True(m_Previous.interactable);
    }

    [Fact]
    public void ASwipeRightOnTheFirstDatumSlidesBackWithoutItsAction()
    {
        global::UI.Pager pager = Pager("a", "b");
        Swipe(200);
        frames.StepSeconds(0.6f);
        // There is nothing before a, so "previous" is missing, but the slide back still reports
        // the datum it ends on.
        Assert.Equal(["showed 0 a"], m_Events);
        Assert.Equal(0, pager.GetIndex());
        Assert.Equal([-Width, 0f, Width], Places());
    }

    [Fact]
    public void ASwipeWithoutSidewaysMovementStartsNoMove()
    {
        global::UI.Pager pager = Pager("a", "b");
        // The handlers are called directly with one event for begin and end, so the sideways
        // distance is exactly zero and neither direction applies.
        var still = new PointerEventData(EventSystem.current) { position = Centre };
        pager.OnBeginDrag(still);
        pager.OnEndDrag(still);
        frames.StepSeconds(1f);
        Assert.Empty(m_Events);
        Assert.False(pager.isMoving);
    }

    [Fact]
    public void ASwipeDuringAMoveIsIgnoredWithItsAction()
    {
        global::UI.Pager pager = Pager("a", "b", "c");
        Swipe(-200);
        // The slide of the first swipe is still running here, so this one must neither add a
        // second "next" nor carry the index on to 2.
        Swipe(-200);
        frames.StepSeconds(1f);
        Assert.Equal(["next", "showed 1 b"], m_Events);
        Assert.Equal(1, pager.GetIndex());
    }

    [Fact]
    public void TheNextButtonBeforeAnyDragWaitsThenShowsTheNextDatumAtRest()
    {
        global::UI.Pager pager = Pager("a", "b", "c");
        ui.Click("Canvas/Next");
        frames.Step(5);
        // Before any drag the press waits instead of sliding, so after five frames the copies
        // still stand at rest.
        Assert.Equal([-Width, 0f, Width], Places());
        frames.StepSeconds(0.6f);
        Assert.Equal(["next", "showed 1 b"], m_Events);
        Assert.Equal("a,b,c", Shown());
        Assert.Equal([-Width, 0f, Width], Places());

        // a later press slides from the copies at rest
        ui.Click("Canvas/Next");
        // A quarter of a second lands in the middle of the slide, with the centre copy between 120
        // and 480 to the left.
        frames.StepSeconds(0.25f);
        Assert.InRange(pager.ItemInstances![1]!.anchoredPosition.X, -Width * 0.8f, -Width * 0.2f);
    }

    [Fact]
    public void FewerDataKeepTheIndexAtTheCount()
    {
        global::UI.Pager pager = Pager("a", "b", "c", "d", "e");
        pager.TeleportTo(4);
        frames.Step(3);
        pager.SetItems(new[] { "a", "b", "c", "d" });
        frames.Step(3);
        // Index 4 now equals the count, one past the last datum. The centre copy is therefore
        // empty, d stands before it, and the previous button is the way back.
        Assert.Equal(4, pager.GetIndex());
        Assert.Null(pager.currentData);
        Assert.Equal("d,-,-", Shown());
        Assert.False(m_Next.interactable);
        Assert.True(m_Previous.interactable);
    }

    [Fact]
    public void TeleportingPlacesAndRebindsTwoFramesLater()
    {
        global::UI.Pager pager = Pager("a", "b", "c", "d", "e");
        pager.TeleportTo(3);
        // The bullets follow at once, while the copies keep their old data for the frames in
        // between.
        Assert.Equal(3, m_Bullets.GetCurrentPage());
        frames.Step();
        Assert.Equal("-,a,b", Shown());
        frames.Step(2);
        Assert.Equal("c,d,e", Shown());
        // The copies hold data 2, 3 and 4, so 3 is the centre one and 0 has no copy to return.
        Assert.Same(pager.ItemInstances![1], pager.GetTransformForDataIndex(3));
        Assert.Null(pager.GetTransformForDataIndex(0));
    }

    [Fact]
    public void AnInstantTeleportStopsAtTheCountAndIgnoresAMissingPage()
    {
        global::UI.Pager pager = Pager("a", "b", "c", "d", "e");
        pager.InstantTeleportTo(7);
        // The index stops at 5, the count, and not at the last datum. The bullets have pages 0 to
        // 4, so page 5 is refused and they stay on 0.
        Assert.Equal(5, pager.GetIndex());
        Assert.Equal(0, m_Bullets.GetCurrentPage());
    }

    [Fact]
    public void TooFewDataRemoveTheBullets()
    {
        global::UI.Pager pager = Pager("a", "b", "c");
        // The new single datum is below this limit, so the bullets made for three data have to go.
        pager.minNPagesToActivatePaginationView = 2;
        pager.SetItems(new[] { "a" });
        frames.Step();
        Assert.Empty(m_Bullets.bullets);
    }

    [Fact]
    public void TheSameCountKeepsTheBulletsAndTheirPage()
    {
        Pager("a", "b", "c");
        m_Bullets.ShowPage(2);
        // The same list object after the next call proves that an unchanged count builds no new
        // bullets.
        IReadOnlyList<BulletView> before = m_Bullets.bullets;
        m_Bullets.SetAndTrigger(3);
        Assert.Same(before, m_Bullets.bullets);
        Assert.Equal(2, m_Bullets.GetCurrentPage());
        // Three bullets give the pages 0 to 2, so 3 is out of range and the page stays.
        m_Bullets.ShowPage(3);
        Assert.Equal(2, m_Bullets.GetCurrentPage());
    }

    [Fact]
    public void AnImagePagerDropsADestroyedImageBeforePainting()
    {
        var normal = Sprite.Create(new Texture2D(2, 2));
        var selected = Sprite.Create(new Texture2D(2, 2));
        SimpleImagePager view = UIBuilder.Rect(root, "Dots").gameObject.AddComponent<SimpleImagePager>();
        Image[] images = Enumerable.Range(0, 3).Select(i => UIBuilder.Panel(view.gameObject, "Dot" + i, Color32.white)).ToArray();
        view.normalSprite = normal;
        view.selectedSprite = selected;
        view.instances = images.Cast<Image?>().ToList();
        EngineObject.DestroyImmediate(images[0].gameObject);
        // The index counts after the destroyed image has been dropped, so value 1 selects what was
        // the third image.
        view.value = 1;
        frames.Step();
        Assert.Equal(2, view.instances.Count);
        Assert.Same(normal, images[1].sprite);
        Assert.Same(selected, images[2].sprite);
    }

    /// <summary>
    /// Pages count from 0, so 1 picks the second id. Both -1 and 2 fall outside the two ids and
    /// have to clear the old label instead of leaving it.
    /// </summary>
    [Theory]
    [InlineData(1, "Second")]
    [InlineData(-1, "")]
    [InlineData(2, "")]
    public void ATextPagerShowsThePagesTextOrNothing(int page, string shown)
    {
        using var texts = new UITestTexts(("PAGE_1", "First"), ("PAGE_2", "Second"));
        Text label = UIBuilder.Label(root, "Title", "old");
        SimpleTextPager view = label.gameObject.AddComponent<SimpleTextPager>();
        view.m_I18NFormatIds = ["PAGE_1", "PAGE_2"];
        view.value = page;
        frames.Step();
        Assert.Equal(shown, label.text);
    }
}

/*
 * Checks the ways to look up objects and components: by path, tag, type and place in the tree. The
 * tests share the chain Canvas, Panel, Button that the constructor builds, and add to it or switch
 * parts off. Much of what they fix is whether a lookup sees inactive objects, which differs from
 * one method to the next.
 */
using Platform;

namespace Platform.Tests;

public sealed class FindTests : EngineTestBase
{
    private readonly GameObject m_Canvas;
    private readonly GameObject m_Panel;
    private readonly GameObject m_Button;

    /// <summary>
    /// The base constructor has reset the engine by now, so Canvas is the first scene root and
    /// Button the first object tagged Play.
    /// </summary>
    public FindTests()
    {
        m_Canvas = new GameObject("Canvas");
        m_Panel = new GameObject("Panel", m_Canvas);
        m_Button = new GameObject("Button", m_Panel) { tag = "Play" };
    }

    [Theory]
    [InlineData("Canvas/Panel/Button", true)]
    [InlineData("/Canvas/Panel", true)]
    [InlineData("Panel/Button", false)]    // paths start at a scene root
    [InlineData("Canvas/Missing", false)]
    [InlineData("", false)]
    [InlineData("Canvas//Panel/Button/", true)] // empty parts are skipped
    [InlineData("Canvas/Pan", false)]           // a part names a whole object
    [InlineData("Canvas/Panel/Button/More", false)]
    public void PathFromTheSceneRoots(string path, bool found) =>
        Assert.Equal(found, GameObject.FindByPath(path) is not null);

    /// <summary>
    /// Switching Panel off hides Button from the search that starts at the roots, while Find on an
    /// object walks its children whatever their state. Find takes one level per part, so "Button"
    /// alone does not reach a grandchild of Canvas.
    /// </summary>
    [Fact]
    public void PathFromTheRootsSkipsInactiveObjectsButFromAnObjectIncludesThem()
    {
        m_Panel.SetActive(false);
        Assert.Null(GameObject.FindByPath("Canvas/Panel/Button"));
        Assert.Same(m_Button, m_Canvas.Find("Panel/Button"));
        Assert.Same(m_Panel, m_Canvas.Find("Panel"));
        Assert.Null(m_Canvas.Find("Button"));
    }

    /// <summary>
    /// Two children are called Panel and the first has no Label. The search must go back and try
    /// the second instead of giving up after the first match.
    /// </summary>
    [Fact]
    public void PathMatchesTheFirstBranchThatLeadsThere()
    {
        var other = new GameObject("Panel", m_Canvas);
        new GameObject("Label", other);
        Assert.Equal(other, GameObject.FindByPath("Canvas/Panel/Label")!.parent);
    }

    [Fact]
    public void TagLookupSeesActiveObjectsOnly()
    {
        var second = new GameObject("Second") { tag = "Play" };
        Assert.Same(m_Button, GameObject.FindWithTag("Play"));
        Assert.Equal([m_Button, second], GameObject.FindGameObjectsWithTag("Play"));

        // Button's own flag is unchanged; it drops out because an ancestor is off, which leaves
        // Second as the first match.
        m_Canvas.SetActive(false);
        Assert.Same(second, GameObject.FindWithTag("Play"));
        Assert.Null(GameObject.FindWithTag("Nothing"));
    }

    [Fact]
    public void TypeLookupOfActiveObjectsSkipsInactiveSubtreesAndKeepsTreeOrder()
    {
        var top = m_Canvas.AddComponent<PlainProbe>();
        var low = m_Button.AddComponent<PlainProbe>();
        var second = new GameObject("Second").AddComponent<PlainProbe>();
        // Asking for Probe also finds the derived PlainProbe. The order is parent before child and
        // one root after another.
        Assert.Equal([top, low, second], GameObject.FindObjectsByType<Probe>(FindObjectsInactive.Exclude));

        m_Panel.SetActive(false);
        Assert.Equal([top, second], GameObject.FindObjectsByType<Probe>(FindObjectsInactive.Exclude));
        Assert.Equal([top, low, second], GameObject.FindObjectsByType<Probe>(FindObjectsInactive.Include));
        m_Canvas.SetActive(false);
        Assert.Equal([second], GameObject.FindObjectsByType<Probe>(FindObjectsInactive.Exclude));
    }

    /// <summary>
    /// Without an argument the type lookups include inactive objects, unlike the path and tag
    /// lookups above.
    /// </summary>
    [Fact]
    public void TypeLookupIncludesInactiveObjects()
    {
        m_Button.AddComponent<PlainProbe>();
        m_Canvas.SetActive(false);
        Assert.NotNull(GameObject.FindAnyObjectByType<PlainProbe>());
        Assert.Single(GameObject.FindObjectsByType<Probe>());
    }

    [Fact]
    public void ComponentsInChildrenAndParents()
    {
        var top = m_Canvas.AddComponent<PlainProbe>();
        var low = m_Button.AddComponent<PlainProbe>();

        // Both directions begin with the object itself, so Canvas finds its own probe and Button
        // its own.
        Assert.Same(top, m_Canvas.GetComponentInChildren<PlainProbe>());
        Assert.Equal([top, low], m_Canvas.GetComponentsInChildren<Probe>());
        Assert.Same(low, m_Button.GetComponentInParent<PlainProbe>());
        Assert.Same(top, m_Panel.GetComponentInParent<PlainProbe>());

        m_Panel.SetActive(false);
        Assert.Equal([top], m_Canvas.GetComponentsInChildren<Probe>());
        Assert.Equal([top, low], m_Canvas.GetComponentsInChildren<Probe>(includeInactive: true));
        // Button is inactive through Panel, so its own probe is passed over and the search goes on
        // up to Canvas.
        Assert.Same(top, m_Button.GetComponentInParent<Probe>());
    }

    [Fact]
    public void SiblingOrderCanBeChanged()
    {
        var second = new GameObject("Second", m_Canvas);
        var third = new GameObject("Third", m_Canvas);

        third.SetAsFirstSibling();
        Assert.Equal([third, m_Panel, second], m_Canvas.children);
        // An index past the end puts the object last instead of failing.
        m_Panel.SetSiblingIndex(99);
        Assert.Equal([third, second, m_Panel], m_Canvas.children);
        Assert.Equal(1, second.GetSiblingIndex());
    }

    /// <summary>
    /// The move would make a loop in the tree. It is refused with one logged error and no
    /// exception, and Canvas stays a root.
    /// </summary>
    [Fact]
    public void ParentingUnderOwnChildIsRefused()
    {
        m_Canvas.SetParent(m_Button);
        Assert.Null(m_Canvas.parent);
        Assert.Single(errors);
    }
}

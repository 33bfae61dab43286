/*
 * Checks how GameObject.Instantiate copies a tree and how Templates keeps prototypes. BuildPanel
 * makes a panel whose fields point at itself, at its child and at an object outside. The tests
 * copy it and look at where the copy's references, lists and listeners lead. Wake-up order is read
 * from Probe.log or from PanelView's static list.
 */
using Platform;

namespace Platform.Tests;

public sealed class InstantiateTests : EngineTestBase
{
    /// <summary>A template: a panel with a button child, wired the way a builder does it.</summary>
    private static (GameObject panel, PanelView view, GameObject outside) BuildPanel()
    {
        var outside = new GameObject("Outside");
        var panel = new GameObject("Panel");
        var view = panel.AddComponent<PanelView>();
        var button = new GameObject("Button", panel);
        view.button = button.AddComponent<ButtonView>();
        view.self = panel;
        view.outside = outside;
        // Holds one reference inside the tree and one outside, so a single array shows both rules
        // of copying.
        view.items = [button, outside];
        view.labels = ["a", "b"];
        view.clicked.AddPersistentListener(view.OnClicked);
        // Captures the original view, so codeCalls would rise on the original if a copy kept this
        // listener.
        view.clicked.AddListener(() => view.codeCalls++);
        return (panel, view, outside);
    }

    [Fact]
    public void ReferencesInsideTheTreeGoToTheCopiesAndOutsideOnesAreShared()
    {
        var (panel, view, outside) = BuildPanel();

        var copy = GameObject.Instantiate(panel);
        var copiedView = copy.GetComponent<PanelView>()!;

        Assert.NotSame(view, copiedView);
        Assert.Same(copy, copiedView.self);
        Assert.Same(copy.Find("Button")!.GetComponent<ButtonView>(), copiedView.button);
        Assert.Same(outside, copiedView.outside);
        Assert.Same(copy.Find("Button"), copiedView.items![0]);
        Assert.Same(outside, copiedView.items[1]);
    }

    [Fact]
    public void ListsAndArraysAreCopiedNotShared()
    {
        var (panel, view, _) = BuildPanel();
        var copiedView = GameObject.Instantiate(panel).GetComponent<PanelView>()!;

        copiedView.labels.Add("c");
        // Replaces an element of the copy's array; the original must still hold Outside in that
        // slot.
        copiedView.items![1] = copiedView.self;

        Assert.Equal(["a", "b"], view.labels);
        Assert.Equal("Outside", view.items![1].name);
    }

    [Fact]
    public void PersistentListenersAreRetargetedAndCodeListenersDropped()
    {
        var (panel, view, _) = BuildPanel();
        var copiedView = GameObject.Instantiate(panel).GetComponent<PanelView>()!;

        copiedView.clicked.Invoke();

        // The click lands on the copy, as the persistent listener now points at the copied view
        // and no longer at the template's.
        Assert.Equal(1, copiedView.clickCount);
        Assert.Equal(0, view.clickCount);
        Assert.Equal(0, view.codeCalls);
    }

    /// <summary>
    /// The template is switched off before the probe is added, so the probe has not woken. The copy
    /// takes over the inactive state, even under an active parent, and its callbacks come at
    /// SetActive.
    /// </summary>
    [Fact]
    public void CopyOfAnInactiveTemplateStaysInactiveAndWakesWhenActivated()
    {
        var template = new GameObject("Row");
        template.SetActive(false);
        template.AddComponent<PlainProbe>();
        var parent = new GameObject("List");

        var copy = GameObject.Instantiate(template, parent);
        Assert.False(copy.activeSelf);
        Assert.Same(parent, copy.parent);
        Assert.Empty(Probe.log);

        copy.SetActive(true);
        Assert.Equal(["Row.Awake", "Row.OnEnable"], Probe.log);
    }

    [Fact]
    public void CopyWakesAfterItsFieldsAreCopied()
    {
        var (panel, _, _) = BuildPanel();
        // The template's own Awake ran inside AddComponent, before its button was set, and
        // recorded false. That entry is removed so only the copy's counts.
        PanelView.awakeSawButton.Clear();

        GameObject.Instantiate(panel);

        Assert.Equal([true], PanelView.awakeSawButton);
    }

    /// <summary>
    /// Passing a component copies the whole object it sits on and returns the matching component.
    /// The copy becomes a root and does not join the original's parent.
    /// </summary>
    [Fact]
    public void InstantiatingAComponentReturnsItsCopy()
    {
        var (_, view, _) = BuildPanel();
        var copiedButton = GameObject.Instantiate(view.button!);
        Assert.NotSame(view.button, copiedButton);
        Assert.Equal("Button", copiedButton.gameObject.name);
        Assert.Null(copiedButton.gameObject.parent);
    }

    [Fact]
    public void RegisteredTemplatesAreBuiltOnceAndNeverWake()
    {
        var builds = 0;
        Templates.Register("Prefabs/PersistentData", () =>
        {
            builds++;
            var root = new GameObject("PersistentData");
            root.AddComponent<PlainProbe>();
            return root;
        });

        var template = Templates.Get("Prefabs/PersistentData")!;
        Assert.Same(template, Templates.Get("Prefabs/PersistentData"));
        Assert.Equal(1, builds);
        Assert.False(template.activeInHierarchy);
        // This lookup does find inactive objects in the scene, so null shows that templates are
        // kept out of it.
        Assert.Null(GameObject.FindAnyObjectByType<PlainProbe>());
        Assert.Null(Templates.Get("Prefabs/Missing"));

        // The copy is active although the template is not. The log has the copy's two callbacks
        // alone, so building the template woke nothing.
        var copy = GameObject.Instantiate(template);
        Assert.True(copy.activeInHierarchy);
        Assert.Equal(["PersistentData.Awake", "PersistentData.OnEnable"], Probe.log);
    }

    private sealed class ButtonView : Component;

    private sealed class PanelView : Component
    {
        /// <summary>
        /// Static because the copy wakes inside Instantiate, before a test could get hold of it. It
        /// outlives a test, so clear it before use.
        /// </summary>
        public static readonly List<bool> awakeSawButton = new();

        public ButtonView? button;
        public GameObject? self;
        public GameObject? outside;
        public GameObject[]? items;
        public List<string> labels = new();
        public readonly EngineEvent clicked = new();
        public int clickCount;
        public int codeCalls;

        public void OnClicked() => clickCount++;

        /// <summary>
        /// Tests the parent as well, so a button reference still leading to the template's tree
        /// would record false.
        /// </summary>
        protected override void Awake() => awakeSawButton.Add(button is not null && button.gameObject.IsChildOf(gameObject));
    }
}

/*
 * Instantiates templates and changes the copies to show that mutable state is not shared between a
 * copy and its source. One test covers the posted values of a RouteButton, the other the named
 * groups of a RouteHandler and the listeners inside them. Each checks the template as well as the
 * copy, since sharing would show up there.
 */
using Platform;

namespace QuenaroEngine.Tests.Routes;

/// <summary>Route components made from one template keep their posted values and named groups apart.</summary>
public sealed class RouteCopyTests : IDisposable
{
    private readonly RouteFixture m_Routes = new();

    public void Dispose() => m_Routes.Dispose();

    private sealed class Said : Component
    {
        public readonly List<string> lines = new();
        public void Tab(string value) => lines.Add(value);
    }

    [Fact]
    public void PostedValuesSetOnACopyStayInThatCopy()
    {
        var template = new GameObject("Button");
        template.SetActive(false);
        RouteButton button = template.AddComponent<RouteButton>();
        button.SetPost("coins", 10);

        RouteButton copy = GameObject.Instantiate(button);
        copy.SetPost("coins", 25);
        copy.SetPost("gems", 1);
        Assert.Equal(10, button.GetPost<int>("coins"));
        Assert.Equal(0, button.GetPost<int>("gems"));
        // A copy made after the first one was changed still starts from the template's 10.
        Assert.Equal(10, GameObject.Instantiate(button).GetPost<int>("coins"));
    }

    [Fact]
    public void NamedGroupsOfACopyCallTheCopy()
    {
        var template = new GameObject("Handler");
        // Stays inactive throughout, so only the activated copy answers the dispatched URL.
        template.SetActive(false);
        RouteHandler handler = template.AddComponent<RouteHandler>();
        handler.m_HandledRegexps.Add("^/home/(?<tab>\\w+)$");
        Said said = template.AddComponent<Said>();
        var group = new RouteNamedGroup { namedGroup = "tab" };
        // Bound to the template's own Said. Instantiation has to redirect it to the copy's Said,
        // otherwise "staff" would land in the template's lines.
        group.onTrigger.AddPersistentListener(said.Tab);
        handler.onURLGroupHandled.Add(group);

        RouteHandler copy = GameObject.Instantiate(handler);
        // A shared group object would make the template read "other" too. The name is put back
        // afterwards so that it matches the pattern's group again.
        copy.onURLGroupHandled[0].namedGroup = "other";
        Assert.Equal("tab", handler.onURLGroupHandled[0].namedGroup);
        copy.onURLGroupHandled[0].namedGroup = "tab";
        copy.gameObject.SetActive(true);

        m_Routes.Dispatch("/home/staff");
        Assert.Equal(["staff"], copy.GetComponent<Said>()!.lines);
        Assert.Empty(said.lines);
    }
}

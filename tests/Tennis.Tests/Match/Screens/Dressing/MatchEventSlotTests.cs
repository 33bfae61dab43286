/*
 * Checks which of four overlaid game objects a MatchEventSlot leaves active as layers ask for the
 * place and tutorials hold it. NewSlot registers one object per layer, the tests call Want and
 * Hold, and Shown reads the result back from the objects' own active flags. Wanting and showing
 * are separate: a layer keeps its wish while a more important one or a hold covers it. The cases
 * give the order Banner, StaffComment, Commentator, Statistic, from most to least important.
 */
using Platform;
using Layer = Tennis.MatchEventSlot.Layer;

namespace Tennis.Tests.MatchScreens;

/// <summary>The event line's place shows the most important layer that wants to, one at a time, and none while a tutorial holds it.</summary>
public sealed class MatchEventSlotTests : IDisposable
{
    private readonly List<GameObject> m_Made = [];

    public void Dispose() => m_Made.ForEach(GameObject.DestroyImmediate);

    // layers added out of their order of importance: the slot orders them itself
    private static readonly Layer[] s_Added = [Layer.Statistic, Layer.Banner, Layer.Commentator, Layer.StaffComment];

    [Theory]
    // the layers wanting to show -> the one shown
    [InlineData(new Layer[0], null)]
    [InlineData(new[] { Layer.Statistic }, Layer.Statistic)]
    [InlineData(new[] { Layer.Statistic, Layer.Commentator }, Layer.Commentator)]
    [InlineData(new[] { Layer.Commentator, Layer.StaffComment }, Layer.StaffComment)]
    [InlineData(new[] { Layer.Banner, Layer.Statistic, Layer.StaffComment, Layer.Commentator }, Layer.Banner)]
    public void The_most_important_wanted_layer_alone_shows(Layer[] wanted, Layer? expected)
    {
        (MatchEventSlot slot, Dictionary<Layer, GameObject> layers) = NewSlot();
        foreach (Layer layer in wanted)
            slot.Want(layers[layer], true);

        Assert.Equal(expected is null ? [] : [expected.Value], Shown(layers));
        // The covered layers must still count as wanting, since that is what brings them back
        // later.
        Assert.All(wanted, layer => Assert.True(slot.Wants(layers[layer])));
    }

    [Fact]
    public void A_layer_hidden_under_a_more_important_one_comes_back_when_that_one_goes()
    {
        (MatchEventSlot slot, Dictionary<Layer, GameObject> layers) = NewSlot();
        slot.Want(layers[Layer.Statistic], true);
        slot.Want(layers[Layer.Banner], true);
        Assert.Equal([Layer.Banner], Shown(layers));

        slot.Want(layers[Layer.Banner], false);
        Assert.Equal([Layer.Statistic], Shown(layers));
        slot.Want(layers[Layer.Statistic], false);
        Assert.Empty(Shown(layers));
    }

    [Fact]
    public void While_any_tutorial_holds_the_place_nothing_shows_and_the_wanted_layer_comes_back_after_the_last()
    {
        (MatchEventSlot slot, Dictionary<Layer, GameObject> layers) = NewSlot();
        // Holds are told apart by the object that takes them, so two plain objects are enough to
        // act as two tutorials.
        object steps = new(), lesson = new();
        slot.Want(layers[Layer.Commentator], true);
        slot.Hold(steps, true);
        slot.Hold(lesson, true);
        // A wish made during a hold is accepted but shows nothing. It is withdrawn before the last
        // hold ends, so Commentator comes back and not Banner.
        slot.Want(layers[Layer.Banner], true);
        Assert.Empty(Shown(layers));

        // one letting go twice still leaves the other's hold
        slot.Hold(steps, false);
        slot.Hold(steps, false);
        Assert.Empty(Shown(layers));
        slot.Want(layers[Layer.Banner], false);
        slot.Hold(lesson, false);
        Assert.Equal([Layer.Commentator], Shown(layers));
    }

    [Fact]
    public void Layers_coming_and_going_and_the_looks_at_them_make_no_garbage()
    {
        (MatchEventSlot slot, Dictionary<Layer, GameObject> layers) = NewSlot();
        // One round before measuring takes the costs of first use, which would otherwise count as
        // garbage of the loop.
        slot.Want(layers[Layer.Banner], true);
        slot.Want(layers[Layer.Banner], false);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            slot.Want(layers[Layer.Statistic], true);
            slot.Want(layers[Layer.Banner], true);
            Assert.True(slot.Wants(layers[Layer.Statistic]));
            slot.Want(layers[Layer.Banner], false);
            slot.Want(layers[Layer.Statistic], false);
            Assert.False(slot.Wants(layers[Layer.Banner]));
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(Shown(layers));
    }

    private (MatchEventSlot slot, Dictionary<Layer, GameObject> layers) NewSlot()
    {
        var slot = new MatchEventSlot();
        var layers = new Dictionary<Layer, GameObject>();
        foreach (Layer layer in s_Added)
        {
            layers[layer] = new GameObject(layer.ToString());
            m_Made.Add(layers[layer]);
            // The object is active when it is added, so the case with no wanted layer also proves
            // that Add hides it.
            layers[layer].SetActive(true);
            slot.Add(layers[layer], layer);
        }
        return (slot, layers);
    }

    /// <summary>
    /// Sorting keeps the result independent of the order in which the dictionary lists its layers.
    /// </summary>
    private static List<Layer> Shown(Dictionary<Layer, GameObject> layers) => [.. layers.Where(l => l.Value.activeSelf).Select(l => l.Key).Order()];
}

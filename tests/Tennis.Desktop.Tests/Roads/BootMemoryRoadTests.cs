using System.Runtime.CompilerServices;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// Many games booted one after another in one process (as the crawl boots a fresh copy of its start for each
/// branch): nothing of a game closed may outlive the next boot, or a long run grows by a whole game each time.
/// </summary>
public sealed class BootMemoryRoadTests
{
    private const int Boots = 5;

    /// <summary>Heap a boot may add over the one before it: caches filled once, the next game's own objects.</summary>
    private const long SlackBytes = 8_000_000;

    [Fact]
    public void AGameClosedIsFreedOnceTheNextHasBooted()
    {
        var states = new List<WeakReference>();
        var heap = new List<long>();
        for (int i = 0; i < Boots; i++)
        {
            states.Add(PlayedOnce());
            heap.Add(HeapAfterFullCollection());
        }

        // the last game's objects may wait in the engine's statics until the next boot; every one before must be gone
        int held = states.SkipLast(1).Count(s => s.IsAlive);
        Assert.True(held == 0, $"{held} of the {Boots - 1} games closed before the last are still held: a static keeps them (heap after each boot: {string.Join(", ", heap.Select(b => b / 1_000_000 + " MB"))})");
        Assert.True(heap[^1] - heap[1] < SlackBytes, $"the heap grows with the boots: {string.Join(", ", heap.Select(b => b / 1_000_000 + " MB"))}");
    }

    // a career booted to its world map, a second of it played, and closed; its game's state is returned weakly
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayedOnce()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Step(60);
        return new WeakReference(Game.currentGameState ?? throw new InvalidOperationException("no game state at home"));
    }

    private static long HeapAfterFullCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }
}

using Platform;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The clock moved on to the coming Wednesday at the same hour while in use, then given back: the shop's weekend gem
/// discount (Friday evening to Sunday evening) replaces gem packs with their discounted products, so a road that buys
/// a pack at its own price runs midweek whatever day it is run on.
/// </summary>
public sealed class MidweekClock : IDisposable
{
    public MidweekClock()
    {
        int days = ((int)DayOfWeek.Wednesday - (int)DateTime.UtcNow.DayOfWeek + 7) % 7;
        TimeSpan shift = TimeSpan.FromDays(days);
        SystemClock.Set(() => DateTime.UtcNow + shift);
    }

    public void Dispose() => SystemClock.Set(null);
}

using Platform;
using QuenaroEngine;

namespace UI;

/// <summary>
/// How much of a time limit has gone, as a float parameter: 0.25 with 45 minutes left of an hour; above 1 after the
/// end, below 0 before the start.
/// </summary>
public sealed class AnimatorTimeLimitView : AnimatorValueView<TimeLimit>
{
    protected override void DoPerformUpdate() => animator!.SetFloat(propertyHash, Elapsed(value));

    public static float Elapsed(TimeLimit limit)
    {
        TimeSpan left = limit.GetTimeLeftReduced();
        long total = (limit.endDate - limit.startDate).Ticks;
        // a window without length is all gone once over, not started before
        if (total == 0)
            return left.Ticks <= 0 ? 1f : 0f;
        return (float)(1.0 - left.Ticks / (double)total);
    }
}

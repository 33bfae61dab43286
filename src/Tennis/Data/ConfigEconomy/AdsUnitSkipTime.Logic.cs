namespace DataModel;

public partial class AdsUnitSkipTime
{
    /// <summary>Whole seconds a video takes off a timer that has <paramref name="secondsLeft"/> to run.</summary>
    public int GetSkipTime(int secondsLeft)
    {
        int upper = timeRemaining.FindIndex(anchor => anchor >= secondsLeft);
        if (upper < 0)
        {
            // past the last anchor the last value holds
            upper = timeRemaining.Count - 1;
        }
        int lower = upper > 0 ? upper - 1 : upper;
        if (timeRemaining[upper] == timeRemaining[lower])
        {
            return skipTime[upper];
        }
        float t = (float)(secondsLeft - timeRemaining[lower]) / (timeRemaining[upper] - timeRemaining[lower]);
        float seconds = skipTime[lower] + (skipTime[upper] - skipTime[lower]) * Math.Clamp(t, 0f, 1f);
        return (int)seconds;
    }
}

using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// A season's matches played again on the clock of a player with a habit: sittings of a set length, one begun every
/// so often, the first from a full bar. Each week's morning takes its screens and the energy its trainings took, each
/// match its own time and screens and the energy it cost in the career; between them his energy comes back at the
/// rate he had then, and before each match he gets past the energy popup as <see cref="FreePlayerEnergy"/> says, with
/// the drinks he had and the energy videos the ad pacing gives on this clock. A sitting whose time is up ends after
/// the match under way; a wait that would run past its end ends it at once. The computer opponents' energy is drawn
/// again from his, as the match screen draws it.
/// </summary>
/// <remarks>Runs on a clock of its own: the caller sets his own clock back.</remarks>
public sealed class CareerEconomyPace : IFreePlayerEnergy
{
    /// <summary>Sittings of <see cref="length"/>, one begun every <see cref="spacing"/>.</summary>
    public readonly record struct Habit(TimeSpan length, TimeSpan spacing);

    public static readonly Habit ThreeSittingsADay = new(TimeSpan.FromMinutes(20), TimeSpan.FromHours(8));
    public static readonly Habit AnHourADay = new(TimeSpan.FromHours(1), TimeSpan.FromDays(1));

    /// <summary>Sittings after which a player still short of energy is given up on (an energy that never comes back).</summary>
    private const int MaxSittingsForAMatch = 50;

    /// <summary>The first sitting's start, at nine in the morning.</summary>
    public static readonly DateTime FirstSitting = new(2030, 1, 7, 9, 0, 0, DateTimeKind.Utc);

    private readonly Habit m_Habit;
    private readonly AdsUnitTimer m_Videos;
    private readonly Random m_Random = new(1);
    private DateTime m_Now = FirstSitting, m_SittingStart = FirstSitting;
    // the sitting under way and the last one with a match, counted from 0
    private int m_Sitting, m_LastSittingPlayed;
    private float m_Energy, m_Rate;
    private int m_DrinksLeft;

    private CareerEconomyPace(Habit habit)
    {
        m_Habit = habit;
        m_Energy = baseEnergy;
        // the video unit starts free on this clock
        SystemClock.Set(() => m_Now);
        AdsUnitTimerManager pacing = AdsUnitTimerManager.Instance;
        m_Videos = new AdsUnitTimer(0, 0, 0, pacing.GetConfigByType(AdsUnitType.RVEnergy), pacing.GetSegmentationConfigByType(AdsUnitType.RVEnergy), 0);
    }

    /// <summary>The sittings from the first to the last with a match, those he spent waiting included.</summary>
    public int sittings => matches == 0 ? 0 : m_LastSittingPlayed + 1;
    public TimeSpan waited { get; private set; }
    public int videos { get; private set; }
    public int drinks { get; private set; }
    /// <summary>The matches played again; fewer than the season's when the player's energy never came back.</summary>
    public int matches { get; private set; }
    /// <summary>The computer opponents' energy at the start of each match, by round (counted from 1).</summary>
    public SortedDictionary<int, List<float>> opponentEnergy { get; } = new();

    /// <summary>The days the season took: its sittings at the habit's sittings a day.</summary>
    public double days => sittings * m_Habit.spacing.TotalDays;

    public float energy => m_Energy;
    public DateTime now => m_Now;

    private static float baseEnergy => GameConfiguration.energyConfiguration?.m_BaseEnergy ?? 100f;

    /// <summary>Plays the matches of <paramref name="weeks"/> again for a player of <paramref name="habit"/>; what it took him.</summary>
    public static CareerEconomyPace Replay(IReadOnlyList<CareerEconomyWeek> weeks, Habit habit)
    {
        var pace = new CareerEconomyPace(habit);
        CareerEconomyMatchRecord? first = weeks.SelectMany(w => w.matches).FirstOrDefault();
        int obtainedBefore = first is null ? 0 : first.drinksObtained - first.drinksHeld;
        foreach (CareerEconomyWeek week in weeks)
        {
            pace.m_Energy = Math.Max(0f, pace.m_Energy - week.trainingEnergy);
            pace.Spend(CareerEconomyPlay.WeekScreens);
            foreach (CareerEconomyMatchRecord match in week.matches)
            {
                pace.m_Rate = match.recoveryPerSecond;
                pace.m_DrinksLeft = Math.Max(0, match.drinksObtained - obtainedBefore - pace.drinks);
                if (!pace.Play(match))
                    return pace;
            }
        }
        return pace;
    }

    // false when the player's energy never came back for the match
    private bool Play(CareerEconomyMatchRecord match)
    {
        // the week's screens may have taken the sitting's last minutes
        if (m_Now >= m_SittingStart + m_Habit.length)
            NextSitting();
        for (int tries = 0; !FreePlayerEnergy.GetPast(this, m_SittingStart + m_Habit.length); tries++)
        {
            if (tries == MaxSittingsForAMatch)
            {
                PlatformLog.Error($"CareerEconomy> A free player's energy stayed at {m_Energy:0.#} for {MaxSittingsForAMatch} sittings.");
                return false;
            }
            NextSitting();
        }
        if (match.opponentEnergy >= 0f)
        {
            float drawn = SimulationRunner.OpponentBaseEnergy(GameConfiguration.opponentEnergyRanges, match.category, match.opponentRank, m_Energy, match.round, m_Random)
                ?? match.opponentEnergy;
            if (!opponentEnergy.TryGetValue(match.round, out List<float>? round))
                opponentEnergy[match.round] = round = new List<float>();
            round.Add(drawn);
        }
        // no energy comes back during a match: the match screen pauses recovery
        m_Energy = Math.Max(0f, m_Energy - match.energyCost);
        m_Now += TimeSpan.FromSeconds(match.seconds);
        if (match.levelUp)
            m_Energy = EnergyRefill.TargetOf(m_Energy, GameConfiguration.energyConfiguration?.m_EnergyRefillLevelUp ?? 0f);
        Spend(CareerEconomyPlay.MatchScreens);
        matches++;
        m_LastSittingPlayed = m_Sitting;
        if (m_Now >= m_SittingStart + m_Habit.length)
            NextSitting();
        return true;
    }

    private void NextSitting()
    {
        DateTime day = m_Now.Date;
        m_SittingStart += m_Habit.spacing;
        m_Sitting++;
        if (m_SittingStart > m_Now)
            Spend(m_SittingStart - m_Now);
        else
            m_SittingStart = m_Now;
        // a new day gives the video unit its views of the day again, as the pacing does
        if (m_Now.Date != day)
            m_Videos.NbViewsThisDay = 0;
    }

    private void Spend(TimeSpan time)
    {
        m_Now += time;
        if (m_Energy < baseEnergy)
            m_Energy = Math.Min(baseEnergy, m_Energy + m_Rate * (float)time.TotalSeconds);
    }

    public float drinkEnergy => m_DrinksLeft >= 1 && m_Energy < PopupEnergyAppFlowView.FullEnergy ? GameConfiguration.energyConfiguration?.energyGainedPerEnergyDrink ?? 0f : 0f;

    public void Drink()
    {
        if (GameConfiguration.energyConfiguration is { } configuration)
            m_Energy = MatchSimulationFlow.EnergyAfterDrink(m_Energy, configuration);
        m_DrinksLeft--;
        drinks++;
    }

    public float videoEnergy => m_Energy < PopupEnergyAppFlowView.FullEnergy && m_Videos.PlayerCanSeeNextVideo() ? m_Videos.energyGranted : 0f;

    public void WatchVideo()
    {
        float granted = videoEnergy;
        Spend(CareerEconomyPlay.VideoTime);
        m_Energy = Math.Min(baseEnergy, m_Energy + granted);
        m_Videos.ShowNextVideo();
        videos++;
    }

    public void Wait(TimeSpan time)
    {
        Spend(time);
        waited += time;
    }
}

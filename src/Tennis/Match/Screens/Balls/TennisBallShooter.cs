using System.Numerics;
using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The decorative balls behind the match: a shot leaves its start point so that, under gravity alone, it passes
/// through its end point after its duration, with short-lived effects where it leaves and where it arrives. Balls
/// are pooled; the match's last point stops the shooting. Positions are court space: x across, y up, z along the
/// court (the player's half below 0).
/// </summary>
public sealed class TennisBallShooter
{
    /// <summary>An effect of a shot: what it shows (its art) and the seconds it lives.</summary>
    public readonly record struct EffectDefinition(string template, float duration);

    /// <summary>One shot: from a point to a point in a time, with its effects at the start and at the arrival.</summary>
    public sealed class ShootDefinition(Vector3 start, Vector3 end, float duration)
    {
        public Vector3 m_StartingPoint = start;
        public Vector3 m_EndingPoint = end;
        public float m_Duration = duration;
        // room for a shot's few effects from the start: a definition refilled at each draw then never grows its lists
        // mid-match, the first time it is drawn
        public readonly List<EffectDefinition> m_SpawnEffects = new(4);
        public readonly List<EffectDefinition> m_OutEffects = new(4);

        public ShootDefinition AddSpawnFX(string template, float duration)
        {
            m_SpawnEffects.Add(new EffectDefinition(template, duration));
            return this;
        }

        public ShootDefinition AddOutFX(string template, float duration)
        {
            m_OutEffects.Add(new EffectDefinition(template, duration));
            return this;
        }

        /// <summary>The same shot turned half a turn around the vertical axis, to the other side of the court.</summary>
        public ShootDefinition MirrorStartAndEndPoints()
        {
            m_StartingPoint = new Vector3(-m_StartingPoint.X, m_StartingPoint.Y, -m_StartingPoint.Z);
            m_EndingPoint = new Vector3(-m_EndingPoint.X, m_EndingPoint.Y, -m_EndingPoint.Z);
            return this;
        }
    }

    /// <summary>A ball in flight, or idle in the pool.</summary>
    public sealed class Ball
    {
        public Vector3 start;
        public Vector3 velocity;
        public float age;
        public float lifetime;
        public bool active;

        /// <summary>Where the ball is after <see cref="age"/> seconds of free flight under <paramref name="gravity"/>.</summary>
        public Vector3 PositionAt(Vector3 gravity) => start + velocity * age + 0.5f * gravity * age * age;
    }

    /// <summary>
    /// An effect placed on the court: where, facing the shot's direction, from when and for how long. A value, so the
    /// shots of a whole match make no garbage.
    /// </summary>
    public struct Effect(string template, Vector3 position, Vector3 direction, float delay, float lifetime)
    {
        public readonly string template { get; } = template;
        public readonly Vector3 position { get; } = position;
        /// <summary>The direction of the shot, from its start to its end.</summary>
        public readonly Vector3 direction { get; } = direction;
        /// <summary>Seconds before it shows: 0 for an effect at the start, the flight's duration for one at the arrival.</summary>
        public readonly float delay { get; } = delay;
        /// <summary>Seconds since the shot.</summary>
        public float age { get; set; }
        public readonly float lifetime { get; } = lifetime;
        public readonly bool shown => age >= delay;
    }

    public float m_OutDuration = 0.5f;
    public Vector3 gravity = new(0f, -9.81f, 0f);
    private readonly List<Ball> m_AvailableInstances = new();
    private readonly List<Ball> m_InFlight = new();
    private readonly List<Effect> m_Effects = new();

    /// <summary>The effects of the shots, waiting for their ball's arrival or shown.</summary>
    public IReadOnlyList<Effect> effects => m_Effects;

    /// <summary>The last simulated step, whose match log stops the shooting once it has a winner.</summary>
    public MatchSimulator.StepLog? value { get; set; }

    public IReadOnlyList<Ball> inFlight => m_InFlight;

    /// <summary>The launch speed that carries a ball from start to end in <paramref name="duration"/> seconds under <paramref name="gravity"/>.</summary>
    public static Vector3 LaunchVelocity(Vector3 start, Vector3 end, float duration, Vector3 gravity) => (end - start) / duration - gravity * duration / 2f;

    /// <summary>Launches the shot: nothing after the match's last point or for a duration of 0 or less.</summary>
    public Ball? Shoot(ShootDefinition shot)
    {
        if (value?.matchLog is { hasAWinner: true } || shot.m_Duration <= 0f)
            return null;
        Ball ball;
        if (m_AvailableInstances.Count == 0)
            ball = new Ball();
        else
        {
            ball = m_AvailableInstances[0];
            m_AvailableInstances.RemoveAt(0);
        }
        ball.start = shot.m_StartingPoint;
        ball.velocity = LaunchVelocity(shot.m_StartingPoint, shot.m_EndingPoint, shot.m_Duration, gravity);
        ball.age = 0f;
        ball.lifetime = shot.m_Duration + m_OutDuration;
        ball.active = true;
        m_InFlight.Add(ball);
        Vector3 direction = shot.m_EndingPoint - shot.m_StartingPoint;
        direction = direction == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(direction);
        // an effect of no lifetime is destroyed as soon as it is made: none is kept
        foreach (EffectDefinition effect in shot.m_SpawnEffects)
        {
            if (effect.duration > 0f)
                m_Effects.Add(new Effect(effect.template, shot.m_StartingPoint, direction, 0f, effect.duration));
        }
        // the ball, in free flight, is at the end point when its time is over
        foreach (EffectDefinition effect in shot.m_OutEffects)
            m_Effects.Add(new Effect(effect.template, shot.m_EndingPoint, direction, shot.m_Duration, effect.duration));
        return ball;
    }

    /// <summary>
    /// Moves the balls on; a ball past its flight and its out time goes back to the pool. An arrival effect shows
    /// once the flight's time is over, and every effect goes after its lifetime.
    /// </summary>
    public void Update(float deltaTime)
    {
        for (int i = m_Effects.Count - 1; i >= 0; i--)
        {
            Effect effect = m_Effects[i];
            effect.age += deltaTime;
            if (effect.age >= effect.delay + effect.lifetime)
                m_Effects.RemoveAt(i);
            else
                m_Effects[i] = effect;
        }
        for (int i = m_InFlight.Count - 1; i >= 0; i--)
        {
            Ball ball = m_InFlight[i];
            ball.age += deltaTime;
            if (ball.age < ball.lifetime)
                continue;
            ball.active = false;
            m_InFlight.RemoveAt(i);
            m_AvailableInstances.Add(ball);
        }
    }
}

/// <summary>Gives the shots: a fixed or random start and end in a box around two points, and a fixed, stepped or ranged duration.</summary>
public abstract class TennisBallShootDefinitionBase
{
    public int m_Weight = 1;

    public int weight => m_Weight;

    public abstract TennisBallShooter.ShootDefinition? GetShootData();
}

public sealed class TennisBallShootDefinition : TennisBallShootDefinitionBase
{
    public enum DurationGenerator
    {
        Static = 0,
        Step = 1,
        Range = 2,
    }

    public enum PointGenerator
    {
        Static = 0,
        RandomInBox = 1,
    }

    public DurationGenerator m_DurationGenerator = DurationGenerator.Static;
    public float m_Duration = 1f;
    public List<float> m_DurationSteps = new();
    public float m_DurationMin = 0.1f, m_DurationMax = 2f;
    public PointGenerator m_StartingPointGenerator = PointGenerator.Static, m_EndingPointGenerator = PointGenerator.Static;
    public Vector3? m_StartingPoint, m_EndingPoint;
    public Vector3 m_StartingExtent = Vector3.One, m_EndingPointExtent = Vector3.One;
    /// <summary>The effects at the start (arts) and the seconds they live.</summary>
    public List<string> m_SpawnFX = new();
    public float m_SpawnFXDuration = 0.5f;
    /// <summary>The effect at the arrival, when there is one, and the seconds it lives.</summary>
    public string? m_OutFX;
    public float m_OutFXDuration = 0.5f;

    // one shot refilled at each draw: the shooter takes what it needs of it at once
    private readonly TennisBallShooter.ShootDefinition m_Shot = new(Vector3.Zero, Vector3.Zero, 0f);

    /// <summary>
    /// The end is drawn first, then the start, then the duration, then the effects are added; none without both points.
    /// Each draw refills the same shot.
    /// </summary>
    public override TennisBallShooter.ShootDefinition? GetShootData()
    {
        if (Point(m_EndingPoint, m_EndingPointGenerator, m_EndingPointExtent) is not { } end
            || Point(m_StartingPoint, m_StartingPointGenerator, m_StartingExtent) is not { } start)
            return null;
        float duration = m_DurationGenerator switch
        {
            DurationGenerator.Step => m_DurationSteps.Count == 0 ? m_Duration : m_DurationSteps[GlobalRandom.Range(0, m_DurationSteps.Count)],
            DurationGenerator.Range => GlobalRandom.Range(m_DurationMin, m_DurationMax),
            _ => m_Duration,
        };
        TennisBallShooter.ShootDefinition shot = m_Shot;
        shot.m_StartingPoint = start;
        shot.m_EndingPoint = end;
        shot.m_Duration = duration;
        shot.m_SpawnEffects.Clear();
        shot.m_OutEffects.Clear();
        foreach (string effect in m_SpawnFX)
            shot.AddSpawnFX(effect, m_SpawnFXDuration);
        if (!string.IsNullOrEmpty(m_OutFX))
            shot.AddOutFX(m_OutFX, m_OutFXDuration);
        return shot;
    }

    private static Vector3? Point(Vector3? origin, PointGenerator generator, Vector3 extent)
    {
        if (origin is not { } at)
            return null;
        if (generator == PointGenerator.Static)
            return at;
        float x = GlobalRandom.Range(-extent.X, extent.X), y = GlobalRandom.Range(-extent.Y, extent.Y), z = GlobalRandom.Range(-extent.Z, extent.Z);
        return at + new Vector3(x, y, z);
    }
}

/// <summary>Picks one of its definitions by weight (each with the chance of its weight over the sum), or uniformly when they all weigh 0.</summary>
public sealed class TennisBallShootDefinitionSelector(IReadOnlyList<TennisBallShootDefinitionBase> definitions) : TennisBallShootDefinitionBase
{
    public override TennisBallShooter.ShootDefinition? GetShootData() => Pick(GlobalRandomDraw.Instance)?.GetShootData();

    /// <summary>The definition drawn; none without definitions.</summary>
    public TennisBallShootDefinitionBase? Pick(IRandomDraw random)
    {
        if (definitions.Count == 0)
            return null;
        int index = WeightedDraw.PickIndexOrNone(definitions, d => d.weight, random);
        return definitions[index >= 0 ? index : random.Range(0, definitions.Count)];
    }
}

/// <summary>Fires a shot at a fixed pace while the match runs, one ball at a time; the pace follows the match speed.</summary>
public sealed class TennisBallShooterTrigger(TennisBallShooter shooter, TennisBallShootDefinitionBase definition)
{
    public float m_DelayBetweenShoot = 0.3f;
    private bool m_Shooting;
    private float m_NextShot;

    /// <summary>The saved simulation speed multiplier (1 without a game state).</summary>
    public Func<float> speedMultiplier { get; set; } = () => Game.currentGameState?.settings?.simulationSpeedMultiplier ?? 1f;

    public void StartShooting()
    {
        m_Shooting = true;
        m_NextShot = 0f;
    }

    public void StopShooting() => m_Shooting = false;

    /// <summary>Each frame with the scaled frame time: a shot whenever the delay has passed.</summary>
    public void Update(float deltaTime)
    {
        if (!m_Shooting)
            return;
        m_NextShot -= deltaTime;
        if (m_NextShot > 0f)
            return;
        Shoot();
        m_NextShot = m_DelayBetweenShoot * speedMultiplier();
    }

    /// <summary>A shot of the definition, only while no ball is in flight.</summary>
    public void Shoot()
    {
        if (shooter.inFlight.Count > 0 || definition.GetShootData() is not { } shot)
            return;
        shooter.Shoot(shot);
    }
}

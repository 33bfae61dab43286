using System.Numerics;

namespace Platform;

/// <summary>
/// An emitter of small round particles, simulated in scaled time in screen pixels (y down) and drawn
/// in the Draw stage. A cycle lasts <see cref="duration"/> seconds, emitting at <see cref="rateOverTime"/>
/// plus its bursts; a looping system starts the next cycle, another stops emitting and, once its last
/// particle has died, stops playing (and destroys its object when <see cref="destroyWhenFinished"/>).
/// Particles leave from the object's position within <see cref="shapeSize"/>, heading within
/// <see cref="spread"/> degrees of <see cref="direction"/>.
/// </summary>
public sealed class ParticleSystem : Component, IUpdatable
{
    private readonly List<Particle> m_Particles = [];
    private readonly Action m_Draw;
    private EffectRandom? m_Random;
    private bool m_Playing;
    private bool m_Emitting;
    private float m_CycleTime;
    private float m_EmitDebt;
    private int m_NextBurst;
    // the bursts in time order, taken when playing begins: the frame loop then walks it without sorting or allocating
    private ParticleBurst[] m_OrderedBursts = [];

    public ParticleSystem() => m_Draw = Draw;

    /// <summary>Seconds of one emission cycle.</summary>
    public float duration { get; set; } = 5f;
    public bool loop { get; set; } = true;
    /// <summary>Particles per second.</summary>
    public float rateOverTime { get; set; } = 10f;
    public List<ParticleBurst> bursts { get; set; } = [];
    public int maxParticles { get; set; } = 1000;

    /// <summary>Seconds, drawn between the two values for each particle.</summary>
    public Vector2 startLifetime { get; set; } = new(1f, 1f);
    /// <summary>Pixels per second.</summary>
    public Vector2 startSpeed { get; set; } = new(100f, 100f);
    /// <summary>Diameter in pixels.</summary>
    public Vector2 startSize { get; set; } = new(8f, 8f);
    /// <summary>Multiplies <see cref="Physics.particleGravity"/>; 0 lets particles fly straight.</summary>
    public float gravityModifier { get; set; }

    /// <summary>Degrees clockwise from the right (90 = straight down the screen).</summary>
    public float direction { get; set; } = -90f;
    /// <summary>Degrees either side of the direction.</summary>
    public float spread { get; set; } = 25f;
    /// <summary>Width and height in pixels of the box particles start in, centred on the object.</summary>
    public Vector2 shapeSize { get; set; }

    /// <summary>Colour at birth and at death; the colour between runs straight from one to the other.</summary>
    public Color32 startColor { get; set; } = Color32.white;
    public Color32 endColor { get; set; } = Color32.white;
    /// <summary>Size multiplier over the particle's life, time 0 to 1; null keeps the start size.</summary>
    public AnimationCurve? sizeOverLifetime { get; set; }

    /// <summary>Seed of the system's own generator; set it before playing for repeatable effects.</summary>
    public uint randomSeed { get; set; } = (uint)SystemClock.TickCountMs;
    public bool destroyWhenFinished { get; set; }

    public bool isPlaying => m_Playing;
    public bool isEmitting => m_Emitting;
    public int particleCount => m_Particles.Count;
    public IReadOnlyList<Particle> particles => m_Particles;

    /// <summary>Starts a cycle from its beginning, and those of the systems below it unless told not to.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (ParticleSystem system in Systems(withChildren))
            system.Begin();
    }

    /// <summary>Stops emitting; the particles alive live out their lives unless cleared.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (ParticleSystem system in Systems(withChildren))
        {
            system.m_Emitting = false;
            system.m_Playing = false;
            if (clear) system.m_Particles.Clear();
        }
    }

    public void Clear(bool withChildren = true)
    {
        foreach (ParticleSystem system in Systems(withChildren))
            system.m_Particles.Clear();
    }

    /// <summary>Emits a number of particles at once.</summary>
    public void Emit(int count)
    {
        m_Random ??= new EffectRandom(randomSeed);
        Vector2 origin = Placement.Of(gameObject);
        for (int i = 0; i < count && m_Particles.Count < maxParticles; i++)
        {
            float angle = (direction + m_Random.Range(-spread, spread)) * MathF.PI / 180f;
            var offset = new Vector2(m_Random.Range(-0.5f, 0.5f) * shapeSize.X, m_Random.Range(-0.5f, 0.5f) * shapeSize.Y);
            m_Particles.Add(new Particle
            {
                position = origin + offset,
                velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * m_Random.Range(startSpeed.X, startSpeed.Y),
                lifetime = Math.Max(m_Random.Range(startLifetime.X, startLifetime.Y), 1e-3f),
                startSize = m_Random.Range(startSize.X, startSize.Y),
            });
        }
    }

    /// <summary>The colour and diameter a particle shows now.</summary>
    public (Color32 color, float size) Look(in Particle particle)
    {
        float t = Math.Clamp(particle.age / particle.lifetime, 0f, 1f);
        var color = ColorMath.Lerp(startColor, endColor, t);
        return (color, particle.startSize * (sizeOverLifetime?.Evaluate(t) ?? 1f));
    }

    protected override void OnEnable() => Engine.Hook(FrameStage.Draw, m_Draw);

    protected override void OnDisable() => Engine.Unhook(FrameStage.Draw, m_Draw);

    void IUpdatable.Update()
    {
        float dt = Time.deltaTime;
        if (m_Emitting) EmitFor(dt);
        Vector2 gravity = Physics.particleGravity * gravityModifier;
        for (int i = m_Particles.Count - 1; i >= 0; i--)
        {
            Particle p = m_Particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                m_Particles.RemoveAt(i);
                continue;
            }
            p.velocity += gravity * dt;
            p.position += p.velocity * dt;
            m_Particles[i] = p;
        }
        if (m_Playing && !m_Emitting && m_Particles.Count == 0)
        {
            m_Playing = false;
            if (destroyWhenFinished) Destroy(gameObject);
        }
    }

    private void Begin()
    {
        m_Random ??= new EffectRandom(randomSeed);
        m_Playing = true;
        m_Emitting = true;
        m_CycleTime = 0f;
        m_EmitDebt = 0f;
        m_NextBurst = 0;
        m_OrderedBursts = [.. bursts.OrderBy(b => b.time)];
        EmitBursts(); // bursts at time 0 leave at once
    }

    private void EmitFor(float dt)
    {
        float left = dt;
        while (left > 0f && m_Emitting)
        {
            float step = Math.Min(left, duration - m_CycleTime);
            m_EmitDebt += rateOverTime * step;
            int whole = (int)m_EmitDebt;
            m_EmitDebt -= whole;
            Emit(whole);
            m_CycleTime += step;
            left -= step;
            EmitBursts();
            if (m_CycleTime < duration) break;
            if (!loop)
            {
                m_Emitting = false;
                break;
            }
            m_CycleTime = 0f;
            m_NextBurst = 0;
            EmitBursts();
            if (duration <= 0f) break;
        }
    }

    private void EmitBursts()
    {
        while (m_NextBurst < m_OrderedBursts.Length && m_OrderedBursts[m_NextBurst].time <= m_CycleTime)
            Emit(m_OrderedBursts[m_NextBurst++].count);
    }

    private IEnumerable<ParticleSystem> Systems(bool withChildren) =>
        withChildren ? gameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true) : [this];

    private void Draw()
    {
        IRenderer renderer = Drawing.current;
        foreach (Particle p in m_Particles)
        {
            (Color32 color, float size) = Look(p);
            renderer.FillCircle(p.position.X, p.position.Y, size / 2f, color);
        }
    }
}

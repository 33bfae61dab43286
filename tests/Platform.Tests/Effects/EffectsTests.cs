/*
 * Checks bodies, particles, trails, materials and screen capture. The engine's state is static, so
 * it is reset before and after each test. Tests that need time make their own FrameDriver, mostly
 * with steps of 0.1 seconds, so that durations turn into small step counts. Material tests need no
 * frames and read colours or draw commands directly.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Platform.Tests.Effects;

public sealed class EffectsTests : IDisposable
{
    public EffectsTests() => Engine.Reset();

    public void Dispose() => Engine.Reset();

    /// <summary>
    /// Ten steps of 0.1 s make one second, so a gravity of -10 gives a speed of -10 whatever the
    /// mass. Positions are compared exactly because both bodies must go through the same
    /// arithmetic.
    /// </summary>
    [Fact]
    public void GravityAcceleratesEveryMassAlike()
    {
        Physics.gravity = new Vector3(0f, -10f, 0f);
        Rigidbody light = new GameObject("light").AddComponent<Rigidbody>();
        Rigidbody heavy = new GameObject("heavy").AddComponent<Rigidbody>();
        heavy.mass = 50f;
        new FrameDriver(0.1f).Step(10);

        Assert.Equal(-10f, light.velocity.Y, 2);
        Assert.Equal(light.position, heavy.position);
        // An impulse is divided by the mass and changes the velocity at once, without a step: 100
        // / 50 = 2.
        heavy.AddForce(new Vector3(100f, 0f, 0f), ForceMode.Impulse);
        Assert.Equal(2f, heavy.velocity.X, 3);
    }

    [Fact]
    public void BurstSystemStopsPlayingWhenItsParticlesDieAndDestroysItself()
    {
        var obj = new GameObject("Sparks");
        ParticleSystem sparks = obj.AddComponent<ParticleSystem>();
        ParticlePresets.Burst(sparks, 20);
        sparks.randomSeed = 1;
        sparks.destroyWhenFinished = true;
        var child = new GameObject("Smoke", obj).AddComponent<ParticleSystem>();
        // The child emits nothing and ends after 0.1 s, so it cannot keep the effect alive once
        // the parent's sparks are gone.
        child.rateOverTime = 0f;
        child.loop = false;
        child.duration = 0.1f;

        sparks.Play();
        Assert.Equal(20, sparks.particleCount);
        Assert.True(sparks.isPlaying && child.isPlaying);
        // 1.5 seconds, enough for the burst's particles to die and for the object to be destroyed.
        new FrameDriver(0.1f).Step(15);
        Assert.False(sparks.isPlaying);
        Assert.Equal(0, sparks.particleCount);
        // The variable still holds a reference; a destroyed engine object converts to false.
        Assert.False(obj);
    }

    /// <summary>
    /// Stop reaches the child system too, but it ends only the emission. The count may fall in the
    /// next step and must not rise, and at least one particle has to survive it. Clear is what
    /// removes the rest at once.
    /// </summary>
    [Fact]
    public void StopWithChildrenStopsEmittingButParticlesLiveOut()
    {
        var obj = new GameObject("Snow");
        ParticleSystem snow = obj.AddComponent<ParticleSystem>();
        ParticlePresets.Snow(snow, 600f);
        ParticleSystem child = new GameObject("More", obj).AddComponent<ParticleSystem>();
        snow.Play();
        var frames = new FrameDriver(0.1f);
        frames.Step(5);
        int alive = snow.particleCount;
        Assert.True(alive > 0);

        snow.Stop();
        Assert.False(snow.isPlaying || child.isPlaying);
        frames.Step();
        Assert.InRange(snow.particleCount, 1, alive);
        snow.Clear();
        Assert.Equal(0, snow.particleCount);
    }

    [Fact]
    public void TrailKeepsRecentPointsAndClears()
    {
        var obj = new GameObject("Ball");
        RectTransform rect = obj.AddComponent<RectTransform>();
        Rigidbody body = obj.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.velocity = new Vector3(100f, 0f, 0f);
        TrailRenderer trail = obj.AddComponent<TrailRenderer>();
        // Points older than 0.3 s are dropped, which at 0.1 s a step leaves about three or four of
        // the ten frames. The range allows one more for rounding at the edge.
        trail.time = 0.3f;
        new FrameDriver(0.1f).Step(10);

        Assert.InRange(trail.positionCount, 3, 5);
        trail.Clear();
        Assert.Equal(0, trail.positionCount);
        // Shows that the body moved the object, so the trail had different places to record.
        Assert.True(rect.position.X > 0f);
    }

    /// <summary>
    /// Amount 0 leaves the colour alone and 1 makes all channels equal. The 124 agrees with the
    /// common luma weights: 0.299 * 200 + 0.587 * 100 + 0.114 * 50 = 124.2, where a plain average
    /// would give 117.
    /// </summary>
    [Theory]
    [InlineData(0f, 200, 100, 50)]
    [InlineData(1f, 124, 124, 124)]
    public void GreyscaleMaterialMixesTowardsGreyByItsAmount(float amount, byte r, byte g, byte b)
    {
        var grey = new Material("grey", MaterialShader.Greyscale);
        grey.SetFloat(Material.Amount, amount);
        Assert.Equal(new Color32(r, g, b), grey.Shade(new Color32(200, 100, 50), 0.5f));
    }

    [Fact]
    public void PerInstanceMaterialChangesAloneAndGradientDrawsTopToBottom()
    {
        var shared = new Material("tint", MaterialShader.GradientTint);
        shared.SetColor(Material.ColorTop, Color32.white);
        shared.SetColor(Material.ColorBottom, Color32.black);
        // The copy starts with the shared material's colours. Its bottom colour is changed before
        // either rectangle is drawn, so a change leaking back would turn the shared gradient's
        // black end white.
        var own = new Material(shared);
        own.SetColor(Material.ColorBottom, Color32.white);
        var renderer = new HeadlessRenderer();

        renderer.FillRect(0, 0, 10, 10, new Color32(200, 100, 50), shared);
        renderer.FillRect(0, 0, 10, 10, new Color32(200, 100, 50), own);
        Assert.Equal(DrawKind.GradientRect, renderer.commands[0].kind);
        Assert.Equal(Color32.black, renderer.commands[0].color2);
        // White at both ends leaves nothing to blend, so the fill is recorded as a plain
        // rectangle.
        Assert.Equal(DrawKind.Rect, renderer.commands[1].kind);
    }

    [Fact]
    public void CaptureAtTheEndOfTheFrameWritesAPng()
    {
        string path = Path.Combine(Path.GetTempPath(), $"capture-{Guid.NewGuid():N}.png");
        // Gives the frame a known colour in the draw stage, before the capture is taken at the
        // frame's end. The request therefore stays open until the step.
        Engine.Hook(FrameStage.Draw, () => Drawing.current.Clear(new Color32(10, 20, 30)));
        CaptureRequest request = ScreenCapture.CaptureRectangle(0, 0, 4, 3, path);
        Assert.False(request.isDone);
        new FrameDriver().Step();
        try
        {
            Assert.True(request.isDone && request.saved);
            Texture2D image = request.image!;
            Assert.Equal((4, 3), (image.width, image.height));
            // The last pixel of a 4 by 3 image, as x and y count from zero.
            Assert.Equal(new Color32(10, 20, 30), image.GetPixel(3, 2));
            Texture2D? written = Texture2D.LoadPng(path);
            Assert.NotNull(written);
            Assert.Equal(image.rawPixels, written.rawPixels);
        }
        finally
        {
            File.Delete(path);
        }
    }
}

/*
 * Builds the demo scene in code and drives the parts that have no script of their own. Build lays
 * out the panel, camera, snow, sparks, ball and picture under one root, giving pixel positions to
 * the screen objects and metres to the world objects. The root's own component then clears the
 * screen and draws the floor line each frame, and its routine sets off the sparks again and again.
 */
using System.Collections;
using System.Numerics;
using Platform;

namespace Tennis.Desktop.MediaDemo;

/// <summary>
/// "media-demo": the platform's motion, sound and effects on one screen: an animated panel whose show
/// clip plays a sound, particle bursts under falling snow, a bouncing ball with a trail, and a picture
/// in colour beside its greyscale copy.
/// </summary>
public sealed class MediaDemoScene : Component
{
    public const string SceneName = "media-demo";
    private const float PixelsPerMetre = 100f;
    private static readonly Color32 s_Background = new(20, 83, 45);

    private ParticleSystem? m_Burst;

    /// <summary>
    /// Only hands Build to the scene manager; no object is made until the scene is loaded.
    /// </summary>
    public static void Register() => SceneManager.Register(SceneName, 1, _ => Build());

    private static void Build()
    {
        float width = DeviceInfo.screenWidth, height = DeviceInfo.screenHeight;
        var root = new GameObject(SceneName);
        // first, so its background is drawn before everything else
        MediaDemoScene scene = root.AddComponent<MediaDemoScene>();

        // DemoPanel looks up the placement, audio source and animator once, in its Awake, so it is
        // added after all three.
        var panel = new GameObject("Panel", root);
        DemoPlacement panelPlace = panel.AddComponent<DemoPlacement>();
        (panelPlace.x, panelPlace.y) = (width / 2f, 160f);
        panel.AddComponent<AudioSource>().clip = SoundPresets.BallHit();
        panel.AddComponent<Animator>().runtimeAnimatorController = DemoPanel.BuildController();
        panel.AddComponent<DemoPanel>();

        // the ball and the sparks are world objects, in metres, seen by an orthographic camera
        var view = new GameObject("Camera", root);
        view.tag = "MainCamera";
        // Centres the view on the screen's area in metres: a 1280x720 screen gives the centre
        // (6.4, 3.6).
        view.AddComponent<Transform>().position = new Vector3(width / PixelsPerMetre / 2f, height / PixelsPerMetre / 2f, -10f);
        Camera camera = view.AddComponent<Camera>();
        camera.orthographic = true;
        // Half the view's height, so 100 pixels stay one metre and World's results land on the
        // pixels they came from.
        camera.orthographicSize = height / PixelsPerMetre / 2f;
        // Turns pixels with y down into metres with y up: on a screen 720 high, y 620 becomes 1 m.
        Vector3 World(float x, float y) => new(x / PixelsPerMetre, (height - y) / PixelsPerMetre, 0f);

        var snow = new GameObject("Snow", root);
        snow.AddComponent<Transform>().position = World(width / 2f, 0f);
        ParticleSystem snowfall = snow.AddComponent<ParticleSystem>();
        ParticlePresets.Snow(snowfall, width);
        snowfall.randomSeed = 3;
        snowfall.Play();

        var burst = new GameObject("Burst", root);
        burst.AddComponent<Transform>().position = World(width * 0.3f, 470f);
        ParticleSystem sparks = burst.AddComponent<ParticleSystem>();
        ParticlePresets.Burst(sparks);
        // Not played here, unlike the snow: the Bursts routine starts it.
        sparks.randomSeed = 5;

        var ball = new GameObject("Ball", root);
        ball.AddComponent<Transform>().position = World(width * 0.6f, 330f);
        TrailRenderer trail = ball.AddComponent<TrailRenderer>();
        trail.time = 0.6f;
        trail.startWidth = 20f;
        trail.startColor = new Color32(214, 232, 66, 200);
        trail.endColor = new Color32(214, 232, 66, 0);
        Rigidbody body = ball.AddComponent<Rigidbody>();
        body.velocity = new Vector3(2.6f, 3f, 0f);
        // The walls stand 20 pixels in from each side and the floor at pixel 620, where Draw
        // paints the white line; change these numbers together. The body is added first because
        // DemoBall fetches it in Awake.
        DemoBall bouncer = ball.AddComponent<DemoBall>();
        (bouncer.left, bouncer.right, bouncer.floor) = (World(20f, 0f).X, World(width - 20f, 0f).X, World(0f, 620f).Y);

        var picture = new GameObject("Picture", root);
        DemoPicture art = picture.AddComponent<DemoPicture>();
        (art.x, art.y) = (width / 2f - 140f, 680f);

        // Set last, after the component was added; the routine does not touch it until its first
        // wait of 0.6 s is over.
        scene.m_Burst = sparks;
    }

    protected override void OnEnable()
    {
        Engine.Hook(FrameStage.Draw, Draw);
        StartRoutine(Bursts());
    }

    protected override void OnDisable() => Engine.Unhook(FrameStage.Draw, Draw);

    /// <summary>
    /// A burst every 1.5 s (0.6 before it, 0.9 after), for as long as the routine runs.
    /// </summary>
    private IEnumerator Bursts()
    {
        while (true)
        {
            yield return new WaitSeconds(0.6f);
            m_Burst!.Play();
            yield return new WaitSeconds(0.9f);
        }
    }

    private void Draw()
    {
        IRenderer r = Drawing.current;
        // Clearing wipes whatever was drawn earlier in the frame, so this hook has to run ahead of
        // the other objects' Draw hooks.
        r.Clear(s_Background);
        r.FillRect(20f, 620f, DeviceInfo.screenWidth - 40f, 4f, Color32.white);
        r.DrawText("media-demo", 20f, 20f, 22f, Color32.white);
    }
}

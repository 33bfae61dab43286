/*
 * Runs colliders, bodies and debug drawing through whole frames and checks what handlers and the
 * renderer receive. Objects are built in code, stepped with the inherited frames driver, and then
 * read back through Recorder, which keeps the collisions reported to its object. Contacts are
 * found while a frame runs, so nothing can be asserted before a step. Failures thrown by handlers
 * come back through the inherited errors list.
 */
using System.Numerics;

namespace Platform.Tests.Effects;

public sealed class CollisionTests : EngineTestBase
{
    private sealed class Recorder : Component, ICollisionEnterHandler
    {
        /// <summary>
        /// Grows with each enter and is not cleared, so a count of 2 later in a test includes the
        /// first contact.
        /// </summary>
        public readonly List<Collision> entered = new();
        public void OnCollisionEnter(Collision collision) => entered.Add(collision);
    }

    /// <summary>
    /// Builds a sphere one unit across with a recorder on it. With withBody false it has a collider
    /// but no Rigidbody, and the returned body is null. Gravity is switched off so that a ball
    /// stays where the test put it unless the test turns gravity on again.
    /// </summary>
    private static (Recorder recorder, Rigidbody? body) Ball(string name, Vector3 position, bool withBody)
    {
        var obj = new GameObject(name);
        obj.AddComponent<Transform>().position = position;
        obj.AddComponent<SphereCollider>().radius = 0.5f;
        Rigidbody? body = withBody ? obj.AddComponent<Rigidbody>() : null;
        if (body is not null) body.useGravity = false;
        return (obj.AddComponent<Recorder>(), body);
    }

    [Fact]
    public void ABallFallingOntoTheFloorEntersOnceWithTheContactBelowIt()
    {
        var (ball, body) = Ball("Ball", new Vector3(0f, 2f, 0f), withBody: true);
        body!.useGravity = true;
        var floor = new GameObject("Floor");
        // The box is 1 high and centred at -0.5, so its top face lies at y = 0. The ball of radius
        // 0.5 starts at y = 2 and lands when its centre is near 0.5.
        floor.AddComponent<Transform>().position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(20f, 1f, 20f);
        Recorder floorSide = floor.AddComponent<Recorder>();

        // 300 frames at 60 a second allow five seconds for a fall of 1.5 units.
        frames.StepUntil(() => ball.entered.Count > 0, "the ball lands", maxFrames: 300);
        Collision hit = Assert.Single(ball.entered);
        Assert.Same(floor, hit.gameObject);
        Assert.Equal(0f, hit.GetContact(0).point.Y, 3);
        Assert.True(hit.GetContact(0).normal.Y > 0.9f, "the normal points from the floor up to the ball");
        // The velocity is the other object's as seen from the receiver: a floor at rest minus a
        // ball moving down gives a positive Y.
        Assert.True(hit.relativeVelocity.Y > 0f, "the floor comes up towards the falling ball");
        Collision seenByFloor = Assert.Single(floorSide.entered);
        Assert.Same(ball.gameObject, seenByFloor.gameObject);
        // Both sides get the same contact with the normal turned round, so the floor sees it
        // pointing down.
        Assert.True(seenByFloor.GetContact(0).normal.Y < -0.9f);

        // still touching: no second enter; apart and back: a new one
        frames.Step(3);
        Assert.Single(ball.entered);
        // Velocity and gravity are cleared along with the move, so the ball stays up for the frame
        // that must see the pair apart. At y = 0.3 the sphere then reaches 0.2 below the floor's
        // top, which counts as a new enter.
        body.MovePosition(new Vector3(0f, 5f, 0f));
        body.velocity = Vector3.Zero;
        body.useGravity = false;
        frames.Step();
        body.MovePosition(new Vector3(0f, 0.3f, 0f));
        frames.Step();
        Assert.Equal(2, ball.entered.Count);
    }

    /// <summary>
    /// The centres are 0.9 apart and the radii add up to 1, so the spheres overlap by 0.1 in both
    /// rows. One body is enough for both sides to be told; with none, the overlap goes unreported.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    public void OnlyPairsWithABodyAreTested(bool firstHasBody, bool secondHasBody, int expected)
    {
        var (first, _) = Ball("First", Vector3.Zero, firstHasBody);
        var (second, _) = Ball("Second", new Vector3(0.9f, 0f, 0f), secondHasBody);
        frames.Step();
        Assert.Equal(expected, first.entered.Count);
        Assert.Equal(expected, second.entered.Count);
    }

    [Fact]
    public void BoxesTouchWhereTheyOverlapAndAFailingHandlerIsLogged()
    {
        var a = new GameObject("A");
        a.AddComponent<Transform>().position = Vector3.Zero;
        a.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 2f);
        a.AddComponent<Rigidbody>().useGravity = false;
        // Added before the recorder on the same object, so the entry seen below shows that an
        // exception in one handler does not keep the event from another.
        a.AddComponent<Failing>();
        Recorder seen = a.AddComponent<Recorder>();
        var b = new GameObject("B");
        b.AddComponent<Transform>().position = new Vector3(1.5f, 0f, 0f);
        b.AddComponent<BoxCollider>();
        frames.Step();
        // A is 2 wide around the origin, so its right face is at x = 1, and that is where the
        // contact with B is expected.
        Assert.Equal(new Vector3(1f, 0f, 0f), Assert.Single(seen.entered).GetContact(0).point);
        Assert.Contains(errors, e => e.Contains("OnCollisionEnter failed"));
    }

    private sealed class Failing : Component, ICollisionEnterHandler
    {
        public void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void ADebugRayIsDrawnThroughTheCameraForItsFrame()
    {
        DeviceInfo.screenWidth = 1000;
        DeviceInfo.screenHeight = 1000;
        var view = new GameObject("Camera");
        view.AddComponent<Transform>().position = new Vector3(0f, 0f, -10f);
        Camera camera = view.AddComponent<Camera>();
        camera.orthographic = true;
        // Half the height of the view: 10 units fill 1000 pixels, which makes one unit 100 pixels.
        camera.orthographicSize = 5f;
        var obj = new GameObject("Prober");
        obj.AddComponent<RayEveryFrame>().enabled = true;
        frames.Step();
        var renderer = (HeadlessRenderer)Drawing.current;
        DrawCommand line = Assert.Single(renderer.commands, c => c.kind == DrawKind.Line);
        // from the middle of the screen one unit up: a hundred pixels
        Assert.Equal((500f, 500f, 500f, 400f), (line.x, line.y, line.width, line.height));
        // With the component off no new ray is asked for, so a line still present after the next
        // step would mean that rays outlive their frame.
        obj.GetComponent<RayEveryFrame>()!.enabled = false;
        frames.Step();
        Assert.DoesNotContain(renderer.commands, c => c.kind == DrawKind.Line);
    }

    private sealed class RayEveryFrame : Component, IUpdatable
    {
        public void Update() => DebugDraw.Ray(Vector3.Zero, Vector3.UnitY, Color32.white);
    }
}

/*
 * Checks the geometry between local, world and screen space: transforms under parents, rectangles
 * under world objects, cameras of both projections, and canvases hit through a camera. Expected
 * values are worked out by hand for a 1080 by 1920 screen, whose middle is (540, 960) with y
 * growing upwards. MakeCamera supplies the cameras that stand in the world, and AssertClose
 * absorbs the rounding of rotations and matrices. Tests that build a canvas step a frame before
 * they read positions or hit points.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.World;

public sealed class WorldSpaceTests : EngineTestBase
{
    public WorldSpaceTests()
    {
        DeviceInfo.screenWidth = 1080;
        DeviceInfo.screenHeight = 1920;
    }

    /// <summary>
    /// Both the orthographic size and the field of view are set whatever the projection, so a test
    /// can flip the orthographic flag later and still have a known view.
    /// </summary>
    private static Camera MakeCamera(bool orthographic, Vector3 position, Quaternion rotation)
    {
        var obj = new GameObject("Camera") { tag = "MainCamera" };
        Transform t = obj.AddComponent<Transform>();
        t.SetPositionAndRotation(position, rotation);
        Camera camera = obj.AddComponent<Camera>();
        camera.orthographic = orthographic;
        camera.orthographicSize = 8f;
        camera.fieldOfView = 50f;
        return camera;
    }

    [Fact]
    public void ATransformFollowsItsParentChain()
    {
        var court = new GameObject("Court");
        Transform parent = court.AddComponent<Transform>();
        parent.position = new Vector3(10f, 0f, 0f);
        parent.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        parent.localScale = new Vector3(2f, 2f, 2f);
        Transform ball = new GameObject("Ball", court).AddComponent<Transform>();
        ball.localPosition = new Vector3(0f, 0f, 1f);

        // a quarter turn about y takes local z onto world x; the parent's scale doubles the step
        AssertClose(new Vector3(12f, 0f, 0f), ball.position);
        AssertClose(Vector3.UnitX, ball.forward);
        AssertClose(new Vector3(2f, 2f, 2f), ball.lossyScale);

        // Setting the world position has to undo the parent: the offset (0, 4, 0) is unchanged by
        // a turn about y and halved by the scale of 2, giving (0, 2, 0).
        ball.position = new Vector3(10f, 4f, 0f);
        AssertClose(new Vector3(0f, 2f, 0f), ball.localPosition);
        AssertClose(new Vector3(0f, 2f, 0f), parent.InverseTransformPoint(ball.position));

        // A world rotation of identity must cancel the parent's quarter turn, so forward returns
        // to z. The turn about the world's y then takes it onto x, whatever the parent's own
        // rotation.
        ball.rotation = Quaternion.Identity;
        AssertClose(Vector3.UnitZ, ball.forward);
        ball.Rotate(Vector3.UnitY, 90f, Space.World);
        AssertClose(Vector3.UnitX, ball.forward);
    }

    [Fact]
    public void AWorldObjectUnderACanvasRectangleFollowsTheRectangle()
    {
        Canvas canvas = UIBuilder.Canvas();
        RectTransform anchor = UIBuilder.Rect(canvas.gameObject, "Anchor").Place(new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), new Vector2(100f, 50f));
        Transform marker = new GameObject("Marker", anchor.gameObject).AddComponent<Transform>();
        marker.localPosition = new Vector3(5f, 0f, 0f);
        frames.Step();
        // A canvas unit is a pixel here: the rectangle stands (100, 50) from the middle of the
        // screen and the marker 5 further right, so 540 + 100 + 5 = 645 and 960 + 50 = 1010.
        AssertClose(new Vector3(540f + 105f, 960f + 50f, 0f), marker.position);
    }

    [Fact]
    public void ABoardOnAWorldObjectFollowsItAndReparentingKeepsTheWorldPlacement()
    {
        var court = new GameObject("Court");
        Transform courtTransform = court.AddComponent<Transform>();
        courtTransform.position = new Vector3(0f, 0f, 20f);
        var boardObject = new GameObject("Board", court);
        RectTransform board = boardObject.AddComponent<RectTransform>();
        board.sizeDelta = new Vector2(4f, 2f);
        board.anchoredPosition = new Vector2(1f, 3f);
        AssertClose(new Vector3(1f, 3f, 20f), board.position);
        // moving the court moves the board, whose matrices are cached
        courtTransform.position = new Vector3(10f, 0f, 20f);
        AssertClose(new Vector3(11f, 3f, 20f), board.position);
        courtTransform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // a quarter turn about y takes the board's x axis onto -z
        AssertClose(new Vector3(0f, 0f, -1f), Vector3.Transform(Vector3.UnitX, board.rotation));
        // The board's local offset of 1 along x now points along -z, so z is 20 - 1 = 19 while x
        // stays at the court's 10.
        AssertClose(new Vector3(10f, 3f, 19f), board.position);

        var ball = new GameObject("Ball");
        Transform ballTransform = ball.AddComponent<Transform>();
        ballTransform.position = new Vector3(12f, 1f, 18f);
        // Keeping the world place means computing a new local one: the offset (2, 1, -2) from the
        // turned court becomes local (2, 1, 2). After the second call there is no parent, so local
        // and world position must agree.
        ball.SetParent(court, worldPositionStays: true);
        AssertClose(new Vector3(12f, 1f, 18f), ballTransform.position);
        ball.SetParent(null, worldPositionStays: false);
        AssertClose(ballTransform.localPosition, ballTransform.position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WorldToScreenAndBackIsTheSamePointForBothKindsOfCamera(bool orthographic)
    {
        Camera camera = MakeCamera(orthographic, new Vector3(0f, 6f, -14f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f));
        // The viewport leaves a band of 192 pixels at the bottom and at the top, so the
        // conversions must account for its offset and height and not only for the screen size.
        camera.rect = new Rect(0f, 0.1f, 1f, 0.8f);
        Vector3[] points = [new(0f, 0f, 0f), new(3f, 0.5f, 4f), new(-5.5f, 2f, 11.9f), new(1f, -1f, -2f)];
        foreach (Vector3 world in points)
        {
            Vector3 screen = camera.WorldToScreenPoint(world);
            Assert.True(screen.Z > 0f);
            AssertClose(world, camera.ScreenToWorldPoint(screen), 1e-3f);
            // the ray through the point passes through the world point
            Ray ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // Measured from the ray's own origin rather than the camera's position, so the same
            // check serves parallel orthographic rays and perspective rays that spread out.
            Vector3 toPoint = world - ray.origin;
            AssertClose(Vector3.Normalize(toPoint), ray.direction, 1e-3f);
        }
    }

    [Fact]
    public void PerspectiveShrinksWithDistanceAndOrthographicDoesNot()
    {
        Camera camera = MakeCamera(false, Vector3.Zero, Quaternion.Identity);
        // a camera looking along z puts the point ahead of it at the middle of the screen
        AssertClose(new Vector3(540f, 960f, 10f), camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f)));
        // One unit sideways is about 412 pixels at distance 5 and 206 at distance 10: 960 / (d tan
        // 25°). The middle, 540, is taken off first because only the offset from it shrinks.
        float near = camera.WorldToScreenPoint(new Vector3(1f, 0f, 5f)).X - 540f;
        float far = camera.WorldToScreenPoint(new Vector3(1f, 0f, 10f)).X - 540f;
        Assert.Equal(near / 2f, far, 2);
        // at distance d the half height is d tan(fov / 2)
        float top = camera.WorldToScreenPoint(new Vector3(0f, 10f * MathF.Tan(25f * MathF.PI / 180f), 10f)).Y;
        Assert.Equal(1920f, top, 1);

        camera.orthographic = true;
        // Depth drops out: a unit is 960 / 8 = 120 pixels, so both points land at x = 660.
        Assert.Equal(camera.WorldToScreenPoint(new Vector3(1f, 0f, 5f)).X, camera.WorldToScreenPoint(new Vector3(1f, 0f, 50f)).X, 3);
        // orthographic size 8: the screen is 16 units high
        Assert.Equal(1920f, camera.WorldToScreenPoint(new Vector3(0f, 8f, 3f)).Y, 2);
    }

    [Fact]
    public void AWorldCanvasIsSeenAndHitThroughItsCamera()
    {
        Camera camera = MakeCamera(false, new Vector3(0f, 0f, -10f), Quaternion.Identity);
        Canvas world = UIBuilder.Canvas("Board");
        world.renderMode = RenderMode.WorldSpace;
        world.worldCamera = camera;
        RectTransform board = world.rectTransform;
        board.sizeDelta = new Vector2(4f, 2f);
        board.anchoredPosition3D = new Vector3(0f, 0f, 0f);
        board.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);
        frames.Step();

        Vector2 middle = RectTransformUtility.WorldToScreenPoint(camera, board.position);
        Assert.Equal(new Vector2(540f, 960f), middle);
        // The point lies off the middle of a board turned by 0.4 radians, so its depth differs
        // from the middle's. Getting (1.5, 0.5) back shows that the hit test meets the tilted
        // plane instead of just scaling pixels.
        Vector3 corner = board.TransformPoint(new Vector3(1.5f, 0.5f, 0f));
        Vector2 onScreen = RectTransformUtility.WorldToScreenPoint(camera, corner);
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(board, onScreen, camera, out Vector2 local));
        Assert.Equal(1.5f, local.X, 3);
        Assert.Equal(0.5f, local.Y, 3);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(board, onScreen, camera));
        // The right edge, two units from the middle, projects to about x = 951, so a pixel at 1000
        // is just past it.
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(board, new Vector2(1000f, 960f), camera));
        // without the camera the same pixel is read as a point of the canvas plane in pixels
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(board, onScreen, null));
    }

    [Fact]
    public void AScreenCanvasIgnoresTheCameraItIsGiven()
    {
        Camera camera = MakeCamera(true, new Vector3(0f, 0f, -10f), Quaternion.Identity);
        Canvas screen = UIBuilder.Canvas();
        screen.renderMode = RenderMode.ScreenSpaceCamera;
        screen.worldCamera = camera;
        frames.Step();
        // The local point is plain pixels from the middle: 1000 - 960 = 40. Read through the
        // camera, at 120 pixels a unit, it would be a third of a unit.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(screen.rectTransform, new Vector2(540f, 1000f), camera, out Vector2 local));
        Assert.Equal(new Vector2(0f, 40f), local);
    }

    [Fact]
    public void ACameraWithoutATransformSeesTheScreensPixels()
    {
        // With no Transform the camera has no place in the world, so both conversions hand the
        // point back unchanged, and even the viewport set below does not shift it.
        Camera letterbox = new GameObject("Letterbox").AddComponent<Camera>();
        letterbox.rect = new Rect(0f, 0.1f, 1f, 0.8f);
        var point = new Vector3(300f, 700f, 0f);
        Assert.False(letterbox.seesWorld);
        Assert.Equal(point, letterbox.WorldToScreenPoint(point));
        Assert.Equal(point, letterbox.ScreenToWorldPoint(point));
        Assert.Equal(new Vector2(300f, 700f), RectTransformUtility.WorldToScreenPoint(letterbox, point));
    }

    [Fact]
    public void FromToRotationTurnsOneDirectionOntoTheOther()
    {
        // Each direction is paired with each, itself included. Z and -Z are the delicate pair:
        // opposite directions have no single axis of rotation, and their cross product is zero.
        // The slanted vector is not of unit length, hence the normalising in the check.
        Vector3[] directions = [Vector3.UnitX, new(1f, 2f, -3f), -Vector3.UnitZ, Vector3.UnitZ];
        foreach (Vector3 from in directions)
            foreach (Vector3 to in directions)
                AssertClose(Vector3.Normalize(to), Vector3.Transform(Vector3.Normalize(from), WorldSpace.FromToRotation(from, to)), 1e-4f);
    }

    /// <summary>
    /// Compares the distance between the two points, not each component, so the tolerance bounds
    /// the whole error.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}

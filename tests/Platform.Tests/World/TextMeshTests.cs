/*
 * Checks where world-space text lands on the screen, how large it comes out and in what order
 * renderers draw. The constructor sets up a 1080 by 1920 screen and an orthographic camera; a test
 * then places labels, steps a frame and reads the quads the headless renderer recorded. A change
 * to a label, its renderer or the camera shows only after another step, since the recorded
 * commands are those of the frame last drawn.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.World;

public sealed class TextMeshTests : EngineTestBase
{
    private readonly Camera m_Camera;

    public TextMeshTests()
    {
        DeviceInfo.screenWidth = 1080;
        DeviceInfo.screenHeight = 1920;
        var view = new GameObject("Camera");
        view.AddComponent<Transform>().position = new Vector3(0f, 0f, -10f);
        m_Camera = view.AddComponent<Camera>();
        m_Camera.orthographic = true;
        // 1920 pixels for 19.2 units: a hundred pixels a unit
        m_Camera.orthographicSize = 9.6f;
    }

    private static TextMesh Label(string text, TextAnchor anchor, Vector3 position)
    {
        var obj = new GameObject("Label");
        obj.AddComponent<Transform>().position = position;
        TextMesh mesh = obj.AddComponent<TextMesh>();
        mesh.text = text;
        mesh.anchor = anchor;
        mesh.fontSize = 40;
        mesh.characterSize = 0.25f;
        obj.AddComponent<MeshRenderer>();
        return mesh;
    }

    /// <summary>
    /// Union of the recorded quads in pixels, with y growing downwards, so y0 is the top edge. It
    /// needs a stepped frame and fails when no quad was drawn, which also keeps Min and Max off an
    /// empty list.
    /// </summary>
    private static Rect DrawnBounds()
    {
        var quads = ((HeadlessRenderer)Drawing.current).commands.Where(c => c.kind == DrawKind.Quads).ToList();
        Assert.NotEmpty(quads);
        float x0 = quads.Min(q => q.x), y0 = quads.Min(q => q.y);
        float x1 = quads.Max(q => q.x + q.width), y1 = quads.Max(q => q.y + q.height);
        return Rect.MinMax(x0, y0, x1, y1);
    }

    [Fact]
    public void TheAnchorPutsItsPointOfTheTextBlockOnThePosition()
    {
        TextMesh mesh = Label("Ace", TextAnchor.UpperLeft, new Vector3(1f, 2f, 0f));
        // the position (1, 2) is pixel (640, 760) from the top-left
        var position = new Vector2(640f, 760f);
        frames.Step();
        Rect upperLeft = DrawnBounds();
        Assert.True(upperLeft.x >= position.X - 2f && upperLeft.y >= position.Y - 2f, $"{upperLeft} is not right of and below the position");

        mesh.anchor = TextAnchor.LowerRight;
        frames.Step();
        Rect lowerRight = DrawnBounds();
        Assert.True(lowerRight.xMax <= position.X + 2f && lowerRight.yMax <= position.Y + 2f, $"{lowerRight} is not left of and above the position");

        mesh.anchor = TextAnchor.MiddleCenter;
        frames.Step();
        Rect middle = DrawnBounds();
        // For a block w wide the left edge is at x with UpperLeft, x - w with LowerRight and x - w
        // / 2 with MiddleCenter, so the middle must fall halfway. Precision 0 compares whole
        // pixels.
        Assert.Equal((lowerRight.x - upperLeft.x) / 2f, middle.x - upperLeft.x, 0);
        Assert.Equal((lowerRight.y - upperLeft.y) / 2f, middle.y - upperLeft.y, 0);
        Assert.Equal(upperLeft.size, middle.size);
    }

    [Fact]
    public void CharacterSizeScalesTheTextAndNothingDrawsWithoutARendererOrCamera()
    {
        TextMesh mesh = Label("Deuce", TextAnchor.MiddleCenter, Vector3.Zero);
        frames.Step();
        float width = DrawnBounds().width;
        mesh.characterSize = 0.5f;
        frames.Step();
        Assert.InRange(DrawnBounds().width, width * 2f - 3f, width * 2f + 3f);

        // Renderer and camera are switched off in turn, the first restored before the second goes,
        // so each is shown to stop the drawing by itself.
        mesh.GetComponent<MeshRenderer>()!.enabled = false;
        frames.Step();
        Assert.DoesNotContain(((HeadlessRenderer)Drawing.current).commands, c => c.kind == DrawKind.Quads);
        mesh.GetComponent<MeshRenderer>()!.enabled = true;
        m_Camera.enabled = false;
        frames.Step();
        Assert.DoesNotContain(((HeadlessRenderer)Drawing.current).commands, c => c.kind == DrawKind.Quads);
    }

    [Fact]
    public void RenderersDrawBySortingLayerThenOrder()
    {
        TextMesh back = Label("B", TextAnchor.UpperLeft, new Vector3(-3f, 0f, 0f));
        TextMesh front = Label("F", TextAnchor.UpperLeft, new Vector3(3f, 0f, 0f));
        // The back label gets the higher order, so sorting by order alone would draw it last; the
        // front label's layer has to outweigh that.
        back.GetComponent<MeshRenderer>()!.sortingOrder = 5;
        front.GetComponent<MeshRenderer>()!.sortingLayerName = "PreviewObject";
        frames.Step();
        var quads = ((HeadlessRenderer)Drawing.current).commands.Where(c => c.kind == DrawKind.Quads).ToList();
        // the back label stands left of the middle, the front one right of it
        Assert.True(quads[0].x < 540f);
        Assert.True(quads[^1].x > 540f);
    }
}

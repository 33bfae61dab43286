using System.Numerics;
using Platform.UI;

namespace Platform;

/// <summary>
/// Lays a <see cref="TextMesh"/> out with the UI's text generator and draws its glyph quads through a
/// camera, each corner projected on its own so perspective bends the text as it should.
/// </summary>
internal static class TextMeshDrawing
{
    private static readonly TextGenerator s_Generator = new();
    private static readonly List<UIVertex> s_Vertices = new();

    public static void Draw(TextMesh mesh, Camera camera, IRenderer renderer)
    {
        if (string.IsNullOrEmpty(mesh.text) || mesh.characterSize == 0f) return;
        Matrix4x4 toWorld = WorldSpace.LocalToWorld(mesh.gameObject);
        float unit = mesh.characterSize / TextMesh.PixelsPerUnit;
        float scale = ScreenPixelsPerFontPixel(camera, toWorld, unit);
        if (scale <= 0f) return;

        TextSettings settings = Settings(mesh, scale, Vector2.Zero);
        settings.extents = new Vector2(s_Generator.PreferredWidth(settings), 0f);
        s_Generator.Populate(settings);
        // the generator lays the block out rightwards and downwards from its top-left corner
        Vector2 blockSize = new(settings.extents.X, s_Generator.textHeight);
        Vector2 fraction = mesh.anchorFraction;
        Vector2 anchorPoint = new(blockSize.X * fraction.X, -blockSize.Y * fraction.Y);

        float screenHeight = DeviceInfo.screenHeight;
        Texture2D? texture = null;
        s_Vertices.Clear();
        foreach (GlyphQuad quad in s_Generator.quads)
        {
            if (!ReferenceEquals(texture, quad.texture)) Flush(renderer, texture);
            texture = quad.texture;
            Rect r = quad.rect;
            Add(r.xMin, r.yMin, quad.uv.X, quad.uv.W);
            Add(r.xMin, r.yMax, quad.uv.X, quad.uv.Y);
            Add(r.xMax, r.yMax, quad.uv.Z, quad.uv.Y);
            Add(r.xMax, r.yMin, quad.uv.Z, quad.uv.W);

            void Add(float x, float y, float u, float v)
            {
                var local = new Vector3((x - anchorPoint.X) * unit, (y - anchorPoint.Y) * unit, mesh.offsetZ);
                Vector3 screen = camera.WorldToScreenPoint(Vector3.Transform(local, toWorld));
                s_Vertices.Add(new UIVertex(new Vector2(screen.X, screenHeight - screen.Y), new Vector2(u, v), quad.color));
            }
        }
        Flush(renderer, texture);
    }

    /// <summary>The text's layout as the generator sees it; text sizes are font pixels.</summary>
    internal static TextSettings Settings(TextMesh mesh, float scale, Vector2 extents) => new()
    {
        text = mesh.laidOutText,
        font = mesh.font,
        fontSize = mesh.pixelSize,
        style = mesh.fontStyle,
        lineSpacing = mesh.lineSpacing,
        richText = mesh.richText,
        alignment = mesh.alignment switch
        {
            TextAlignment.Center => TextAnchor.UpperCenter,
            TextAlignment.Right => TextAnchor.UpperRight,
            _ => TextAnchor.UpperLeft,
        },
        horizontalOverflow = HorizontalWrapMode.Overflow,
        verticalOverflow = VerticalWrapMode.Overflow,
        color = mesh.color,
        extents = extents,
        scale = scale,
    };

    /// <summary>
    /// How many screen pixels one font pixel covers where the text stands, rounded to a quarter so a text
    /// moving in depth is not rasterised again at every frame; 0 when it stands behind the camera.
    /// </summary>
    private static float ScreenPixelsPerFontPixel(Camera camera, Matrix4x4 toWorld, float unit)
    {
        Vector3 origin = camera.WorldToScreenPoint(toWorld.Translation);
        if (!camera.orthographic && origin.Z <= camera.nearClipPlane) return 0f;
        Vector3 step = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(0f, unit, 0f), toWorld));
        float pixels = new Vector2(step.X - origin.X, step.Y - origin.Y).Length();
        return Math.Clamp(MathF.Round(pixels * 4f) / 4f, 0.25f, 8f);
    }

    private static void Flush(IRenderer renderer, Texture2D? texture)
    {
        if (texture is not null && s_Vertices.Count > 0)
            renderer.DrawQuads(texture, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(s_Vertices));
        s_Vertices.Clear();
    }
}

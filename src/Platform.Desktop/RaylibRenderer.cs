using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Draws into the window with Raylib. Text uses DejaVu Sans from the system when it is installed,
/// Raylib's built-in font otherwise.
/// </summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    public const string FontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    // pixel height the glyphs are rasterised at; larger text is scaled up from it
    private const int FontBaseSize = 64;

    // loaded when plain text is first drawn (debug overlays, demos): the game's own text goes through its glyph atlas
    private Raylib_cs.Font m_Font;
    private bool m_FontLoaded;
    private bool m_OwnsFont;

    private Raylib_cs.Font PlainFont()
    {
        if (m_FontLoaded)
            return m_Font;
        m_FontLoaded = true;
        m_Font = Raylib.GetFontDefault();
        if (!File.Exists(FontPath))
            return m_Font;
        // Latin-1 and Latin Extended-A cover the names of most countries the game lists
        var codepoints = Enumerable.Range(32, 0x17F - 32 + 1).ToArray();
        var font = Raylib.LoadFontEx(FontPath, FontBaseSize, codepoints, codepoints.Length);
        if (Raylib.IsFontValid(font))
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            m_Font = font;
            m_OwnsFont = true;
        }
        else
            PlatformLog.Warning($"RaylibRenderer> Cannot load {FontPath}; using the built-in font.");
        return m_Font;
    }

    // quads go to the GPU in runs of at most this many, within one batch check
    private const int QuadsPerRun = 512;

    private readonly RaylibTextures m_Textures = new();
    private readonly MaskShader m_Mask = new();
    // the pixel height of what is drawn into: the window, or a texture target
    private float m_ViewHeight;

    public void BeginFrame()
    {
        Raylib.BeginDrawing();
        m_ViewHeight = Raylib.GetScreenHeight();
        // the UI's quads wind either way (mirrored fills, y flipped from its y-up space), and nothing is 3D
        Rlgl.DisableBackfaceCulling();
    }
    public void EndFrame() => Raylib.EndDrawing();
    public void Clear(Color32 color) => Raylib.ClearBackground(ToRaylib(color));

    public void FillRect(float x, float y, float width, float height, Color32 color) =>
        Raylib.DrawRectangleRec(new Rectangle(x, y, width, height), ToRaylib(color));

    public void DrawText(string text, float x, float y, float size, Color32 color) =>
        Raylib.DrawTextEx(PlainFont(), text, new Vector2(x, y), size, Spacing(size), ToRaylib(color));

    public Vector2 MeasureText(string text, float size) => Raylib.MeasureTextEx(PlainFont(), text, size, Spacing(size));

    public void FillRectGradient(float x, float y, float width, float height, Color32 top, Color32 bottom) =>
        Raylib.DrawRectangleGradientV((int)MathF.Round(x), (int)MathF.Round(y), (int)MathF.Round(width), (int)MathF.Round(height), ToRaylib(top), ToRaylib(bottom));

    public void FillCircle(float centerX, float centerY, float radius, Color32 color) =>
        Raylib.DrawCircleV(new Vector2(centerX, centerY), radius, ToRaylib(color));

    public void DrawLine(float x0, float y0, float x1, float y1, float thickness, Color32 color) =>
        Raylib.DrawLineEx(new Vector2(x0, y0), new Vector2(x1, y1), thickness, ToRaylib(color));

    public unsafe byte[]? ReadPixels(int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Image screen = Raylib.LoadImageFromScreen();
        try
        {
            if (x < 0 || y < 0 || width <= 0 || height <= 0 || x + width > screen.Width || y + height > screen.Height) return null;
            int w = width, h = height;
            Raylib.ImageFormat(ref screen, PixelFormat.UncompressedR8G8B8A8);
            byte[] pixels = new byte[w * h * 4];
            var source = new ReadOnlySpan<byte>(screen.Data, screen.Width * screen.Height * 4);
            for (int row = 0; row < h; row++)
                source.Slice(((y + row) * screen.Width + x) * 4, w * 4).CopyTo(pixels.AsSpan(row * w * 4));
            return pixels;
        }
        finally { Raylib.UnloadImage(screen); }
    }

    public void DrawQuads(Platform.Texture2D texture, ReadOnlySpan<UIVertex> vertices)
    {
        var gpu = m_Textures.Get(texture, out var flipped);
        for (var start = 0; start + 4 <= vertices.Length; start += QuadsPerRun * 4)
        {
            var count = Math.Min(QuadsPerRun * 4, vertices.Length - start) / 4 * 4;
            Rlgl.CheckRenderBatchLimit(count);
            Rlgl.SetTexture(gpu.Id);
            Rlgl.Begin(DrawMode.Quads);
            for (var i = start; i < start + count; i++)
            {
                var v = vertices[i];
                Rlgl.Color4ub(v.color.r, v.color.g, v.color.b, v.color.a);
                Rlgl.TexCoord2f(v.uv.X, flipped ? 1f - v.uv.Y : v.uv.Y);
                Rlgl.Vertex2f(v.position.X, v.position.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    public void SetClip(Platform.Rect? clip)
    {
        if (clip is { } c)
        {
            Raylib.EndScissorMode();
            Raylib.BeginScissorMode((int)MathF.Floor(c.x), (int)MathF.Floor(c.y), Math.Max(0, (int)MathF.Ceiling(c.width)), Math.Max(0, (int)MathF.Ceiling(c.height)));
        }
        else
            Raylib.EndScissorMode();
    }

    public void SetMask(Platform.Texture2D? mask, Platform.Rect area, Vector4 uv)
    {
        if (mask is null || !m_Mask.isValid)
        {
            m_Mask.End();
            return;
        }
        m_Mask.Begin(m_Textures.Get(mask, out bool flipped), area, flipped ? new Vector4(uv.X, 1f - uv.Y, uv.Z, 1f - uv.W) : uv, m_ViewHeight);
    }

    public void BeginTextureTarget(Platform.RenderTexture target)
    {
        m_ViewHeight = target.height;
        Raylib.BeginTextureMode(m_Textures.Target(target));
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
    }

    public void EndTextureTarget()
    {
        Raylib.EndTextureMode();
        m_ViewHeight = Raylib.GetScreenHeight();
    }

    public void ReleaseTexture(Platform.Texture2D texture) => m_Textures.Release(texture);

    public IEnumerable<HeldTexture> heldTextures => m_Textures.held;

    public void Dispose()
    {
        m_Mask.Dispose();
        m_Textures.Dispose();
        if (m_OwnsFont) Raylib.UnloadFont(m_Font);
    }

    // the built-in bitmap font needs a gap between letters; a TrueType font carries its own advances
    private float Spacing(float size) => m_OwnsFont ? 0f : size / 10f;

    private static Color ToRaylib(Color32 color) => new(color.r, color.g, color.b, color.a);
}

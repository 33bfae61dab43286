using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Platform;

/// <summary>
/// One SVG file read into a vector picture, ready to be rasterised at any size. The picture keeps the
/// file's own size (its view box) so callers can keep proportions or slice borders in its units.
/// </summary>
internal sealed class SvgArt : IDisposable
{
    private readonly SKSvg m_Svg;
    private readonly SKPicture m_Picture;
    private bool m_Disposed;

    private SvgArt(SKSvg svg, SKPicture picture)
    {
        m_Svg = svg;
        m_Picture = picture;
        width = picture.CullRect.Width;
        height = picture.CullRect.Height;
    }

    /// <summary>The file's own size in its units.</summary>
    public float width { get; }
    public float height { get; }

    /// <summary>Reads SVG text; null with the reason when it is not a drawable SVG.</summary>
    public static SvgArt? Parse(string text, out string error)
    {
        error = "";
        SKSvg? svg = null;
        try
        {
            svg = new SKSvg();
            SKPicture? picture = svg.FromSvg(text);
            if (picture is null || !(picture.CullRect.Width > 0f) || !(picture.CullRect.Height > 0f))
            {
                error = "not a drawable SVG (no picture or an empty size)";
                svg.Dispose();
                return null;
            }
            return new SvgArt(svg, picture);
        }
        catch (Exception exception)
        {
            // the parser throws on malformed XML and on some unsupported content alike
            error = exception.Message;
            svg?.Dispose();
            return null;
        }
    }

    /// <summary>
    /// Draws the whole picture stretched over a new texture of the given size, straight (not premultiplied) alpha; the
    /// texture draws its pixels again from the picture when they are read after the renderer took them.
    /// </summary>
    public Texture2D Rasterize(int pixelWidth, int pixelHeight)
    {
        var texture = new Texture2D(pixelWidth, pixelHeight);
        texture.Reinitialize(pixelWidth, pixelHeight, Pixels(pixelWidth, pixelHeight));
        texture.redraw = () => Pixels(pixelWidth, pixelHeight);
        return texture;
    }

    private byte[] Pixels(int pixelWidth, int pixelHeight)
    {
        ObjectDisposedException.ThrowIf(m_Disposed, this);
        var premultiplied = new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        var straight = new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        byte[] pixels = new byte[pixelWidth * pixelHeight * 4];
        using (SKSurface surface = SKSurface.Create(premultiplied))
        {
            SKCanvas canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            SKRect cull = m_Picture.CullRect;
            canvas.Scale(pixelWidth / cull.Width, pixelHeight / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(m_Picture);
            canvas.Flush();
            GCHandle pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
            try
            {
                surface.ReadPixels(straight, pinned.AddrOfPinnedObject(), pixelWidth * 4, 0, 0);
            }
            finally
            {
                pinned.Free();
            }
        }
        return pixels;
    }

    public void Dispose()
    {
        m_Disposed = true;
        m_Svg.Dispose();
    }
}

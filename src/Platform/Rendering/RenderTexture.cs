namespace Platform;

/// <summary>
/// A texture that the renderer draws into between <see cref="IRenderer.BeginTextureTarget"/> and
/// <see cref="IRenderer.EndTextureTarget"/>; usable as a sprite's texture afterwards. The headless
/// renderer keeps its pixels blank.
/// </summary>
public sealed class RenderTexture : Texture2D
{
    public RenderTexture(int width, int height) : base(width, height) { }
}

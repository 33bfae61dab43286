/*
 * Paints a small character map as coloured squares, twice side by side, to compare plain colour
 * with the greyscale material. Draw passes no material for the left copy and the one made in Awake
 * for the right copy and its label.
 */
using Platform;

namespace Tennis.Desktop.MediaDemo;

/// <summary>A small picture (a ball on a clay court, 12×12 cells) drawn once in colour and once through a greyscale material.</summary>
public sealed class DemoPicture : Component
{
    private const float Cell = 10f;
    /// <summary>
    /// One character is one cell, read by Colour. The first row must keep the full 12 characters,
    /// as Draw takes the picture's width from it.
    /// </summary>
    private static readonly string[] s_Rows =
    [
        "ssssssssssss",
        "ssssyyyysss",
        "sssyyyyyysss",
        "ssyywyyyyyss",
        "ssyyywyyyyss",
        "ssyyyywyyyss",
        "sssyyyywysss",
        "ssssyyyysss",
        "cccccccccccc",
        "wwwwwwwwwwww",
        "cccccccccccc",
        "cccccccccccc",
    ];

    private Material? m_Grey;
    public float x, y;

    protected override void Awake()
    {
        m_Grey = new Material("Greyscale", MaterialShader.Greyscale);
        m_Grey.SetFloat(Material.Amount, 1f);
    }

    protected override void OnEnable() => Engine.Hook(FrameStage.Draw, Draw);

    protected override void OnDisable() => Engine.Unhook(FrameStage.Draw, Draw);

    private void Draw()
    {
        IRenderer r = Drawing.current;
        // 12 cells of 10 give 120, used for the height as well since there are 12 rows; the grey
        // copy starts 160 to the right of x.
        float width = s_Rows[0].Length * Cell;
        DrawPicture(r, x, y, null);
        DrawPicture(r, x + width + 40f, y, m_Grey);
        r.DrawText("colour", x, y + width + 8f, 20f, Color32.white);
        r.DrawText("greyscale", x + width + 40f, y + width + 8f, 20f, Color32.white, m_Grey);
    }

    private static void DrawPicture(IRenderer r, float left, float top, Material? material)
    {
        for (int row = 0; row < s_Rows.Length; row++)
        {
            // Rows of 11 characters, such as "ssssyyyysss", get a last "s" so that no gap is left
            // at the right edge.
            string line = s_Rows[row].PadRight(12, 's');
            for (int col = 0; col < line.Length; col++)
                r.FillRect(left + col * Cell, top + row * Cell, Cell, Cell, Colour(line[col]), material);
        }
    }

    private static Color32 Colour(char cell) => cell switch
    {
        'y' => new Color32(214, 232, 66),
        'w' => Color32.white,
        'c' => new Color32(196, 98, 45),
        _ => new Color32(110, 170, 230),
    };
}

using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The game's type scale: which typeface, weight and size each <see cref="TextRole"/> reads in. Inter for text (its
/// semibold for section headers), Bebas Neue for scores, big figures and hero titles, DejaVu Sans behind both for the
/// glyphs they lack. Numbers that change in place (amounts, timers, scores, ranks) take the tabular families, whose
/// digits share one width.
/// </summary>
public static class KitType
{
    private static IFontRasterizer? s_MadeWith;
    private static Font? s_SemiBold;
    private static Font? s_Figures;
    private static Font? s_TabularText;
    private static Font? s_TabularSemiBold;

    /// <summary>Body text, captions and titles (titles in its bold): the default font every text starts with.</summary>
    public static Font text => Font.defaultFont;

    /// <summary>Section headers: Inter SemiBold.</summary>
    public static Font semiBold => Fresh(ref s_SemiBold, () => Font.Shipped("Inter SemiBold", "Inter-SemiBold.otf", "Inter-Bold.otf"));

    /// <summary>Scores, big figures and hero titles: Bebas Neue, its figures tabular.</summary>
    public static Font figures => Fresh(ref s_Figures, () => Font.Shipped("Bebas Neue", "BebasNeue-Regular.otf", tabularFigures: true));

    /// <summary>The typeface a role reads in.</summary>
    public static Font FontOf(TextRole role) => role switch
    {
        TextRole.Score or TextRole.Hero => figures,
        TextRole.Header => semiBold,
        _ => text,
    };

    /// <summary>The weight a role reads in, within its typeface.</summary>
    public static FontStyle StyleOf(TextRole role) => role == TextRole.Title ? FontStyle.Bold : FontStyle.Normal;

    /// <summary>
    /// Gives a text whose number changes in place the tabular figures of its typeface, so it keeps its width as it counts.
    /// </summary>
    public static Text Tabular(Text label)
    {
        Font font = label.font;
        if (font.tabularFigures)
            return label;
        label.font = font == semiBold
            ? Fresh(ref s_TabularSemiBold, () => Font.Shipped("Inter SemiBold tabular", "Inter-SemiBold.otf", "Inter-Bold.otf", tabularFigures: true))
            : Fresh(ref s_TabularText, () => Font.Shipped("Inter tabular", "Inter-Regular.otf", "Inter-Bold.otf", tabularFigures: true));
        return label;
    }

    // the families follow the rasteriser in use (the desktop sets its own at start-up)
    private static Font Fresh(ref Font? font, Func<Font> make)
    {
        if (!ReferenceEquals(s_MadeWith, Font.rasterizer))
        {
            s_MadeWith = Font.rasterizer;
            s_SemiBold = s_Figures = s_TabularText = s_TabularSemiBold = null;
        }
        return font ??= make();
    }
}

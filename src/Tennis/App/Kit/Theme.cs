using Platform;

namespace Tennis;

/// <summary>
/// The game's look in one place: colours by role, type sizes, the spacing grid, corner radii and motion
/// timings. Sizes are canvas units of the 1080 x 1920 reference screen, times are seconds. Screens read
/// everything here and never write a colour or a size of their own; the lookups pick a colour for a
/// game value (a surface, a rarity, a tournament category, an energy level) or text that reads on a fill.
/// </summary>
public static class Theme
{
    // --- colours: surfaces ---------------------------------------------------------------------
    public static readonly Color32 BackgroundTop = Hex(0x0E1A2B);
    public static readonly Color32 BackgroundBottom = Hex(0x15263E);
    public static readonly Color32 Panel = Hex(0x1C2F4D);
    public static readonly Color32 PanelRaised = Hex(0x24406A);
    /// <summary>The 2-unit outline of panels: white at 10 %.</summary>
    public static readonly Color32 PanelBorder = WithAlpha(Color32.white, 0.10f);
    /// <summary>The alternate list row: the panel at 85 %.</summary>
    public static readonly Color32 PanelAlternate = WithAlpha(Panel, 0.85f);
    /// <summary>Shadows under raised parts: black at 35 %.</summary>
    public static readonly Color32 Shadow = WithAlpha(Color32.black, 0.35f);
    /// <summary>What a popup dims the screen behind it to: black at 60 %.</summary>
    public static readonly Color32 Backdrop = WithAlpha(Color32.black, 0.60f);
    /// <summary>Tracks of progress bars: white at 15 %.</summary>
    public static readonly Color32 Track = WithAlpha(Color32.white, 0.15f);
    /// <summary>The dark edge around a bar's value, which reads on the bar's pale fills.</summary>
    public static readonly Color32 BarValueEdge = Hex(0x0E1A2B);

    // --- colours: text -------------------------------------------------------------------------
    public static readonly Color32 Text = Color32.white;
    public static readonly Color32 TextSecondary = Hex(0xA9B8CC);
    public static readonly Color32 TextDisabled = Hex(0x66768C);

    // --- colours: accent and states ------------------------------------------------------------
    /// <summary>The one bright colour: primary buttons, selection, the ball.</summary>
    public static readonly Color32 Accent = Hex(0xD7F548);
    public static readonly Color32 TextOnAccent = Hex(0x0E1A2B);
    /// <summary>
    /// The one pill behind a short line of its own (a reward on offer, a loading note): the accent at 18 %, over any
    /// surface; its text is <see cref="PillText"/>, which reads on it at the body contrast.
    /// </summary>
    public static readonly Color32 PillFill = WithAlpha(Accent, 0.18f);
    public static readonly Color32 PillText = Text;
    /// <summary>The player's own row in lists: the accent at 20 %.</summary>
    public static readonly Color32 OwnRow = WithAlpha(Accent, 0.20f);
    public static readonly Color32 Info = Hex(0x4FC3F7);
    public static readonly Color32 Success = Hex(0x43D17A);
    public static readonly Color32 Warning = Hex(0xFFB020);
    public static readonly Color32 Danger = Hex(0xFF5A5F);

    // --- colours: currencies and meters --------------------------------------------------------
    public static readonly Color32 SoftCurrency = Hex(0xFFC83D);
    public static readonly Color32 HardCurrency = Hex(0x9B6BFF);
    /// <summary>Hard currency written as text: the gems' violet lightened, so an amount reads at 4.5:1 on the panels.</summary>
    public static readonly Color32 HardCurrencyText = Hex(0xC4A8FF);
    public static readonly Color32 EventCurrency = Hex(0x2ED3B7);
    public static readonly Color32 EnergyFull = Hex(0x43D17A);
    public static readonly Color32 EnergyHalf = Hex(0xFFB020);
    public static readonly Color32 EnergyEmpty = Hex(0xFF5A5F);
    public static readonly Color32 Experience = Hex(0x4FC3F7);

    // --- colours: courts and cards -------------------------------------------------------------
    public static readonly Color32 Hard = Hex(0x2F6FD6);
    public static readonly Color32 Clay = Hex(0xD2693C);
    public static readonly Color32 Grass = Hex(0x4CAF50);
    public static readonly Color32 Indoor = Hex(0x6A4FC7);
    public static readonly Color32 CourtLines = Color32.white;
    public static readonly Color32 Common = Hex(0x9AA5B1);
    public static readonly Color32 Rare = Hex(0x3FA9F5);
    public static readonly Color32 Epic = Hex(0xB36BFF);
    public static readonly Color32 Legendary = Hex(0xFFB400);
    /// <summary>The main colour of each portrait jersey, by its shape: the shirts the players wear on the match court.</summary>
    private static readonly Color32[] s_Shirts = [Hex(0xF4F6F9), Hex(0xD7F548), Hex(0x2F6FD6), Hex(0xD8413E), Hex(0x1E2230)];

    // --- type sizes ----------------------------------------------------------------------------
    public const int ScoreSize = 96;
    public const int TitleSize = 64;
    public const int HeaderSize = 48;
    public const int BodySize = 36;
    public const int CaptionSize = 28;
    /// <summary>No text is drawn smaller, best fit included.</summary>
    public const int MinTextSize = 24;

    // --- spacing -------------------------------------------------------------------------------
    public const float Grid = 8f;
    public const float Margin = 48f;
    public const float Gutter = 24f;
    public const float RowSmall = 96f;
    public const float RowMedium = 128f;
    public const float RowLarge = 160f;
    public const float HeaderHeight = 200f;
    public const float NavigationHeight = 180f;
    /// <summary>Smallest side of anything pressed.</summary>
    public const float MinTouch = 120f;
    public const float BorderWidth = 2f;
    /// <summary>The white ring around badges.</summary>
    public const float BadgeRing = 4f;
    public const float ShadowOffset = 8f;
    public const float ShadowBlur = 24f;

    /// <summary>Room between two bracket columns, where the lines run.</summary>
    public const float BracketColumnGap = 64f;
    /// <summary>
    /// A column of the tournament bracket, a match cell in it and the gap between cells: two columns and the room
    /// between them fill the screen's width inside a gutter each side, so the bracket shows its columns whole.
    /// </summary>
    public const float BracketColumnWidth = (1080f - 2f * Gutter - BracketColumnGap) / 2f;
    public const float BracketCellHeight = 176f;
    public const float BracketSpacing = 16f;
    /// <summary>Thickness of the lines joining a bracket cell to the two it follows.</summary>
    public const float BracketLine = 6f;

    // --- radii ---------------------------------------------------------------------------------
    public const float PanelRadius = 32f;
    public const float ButtonRadius = 24f;

    // --- motion --------------------------------------------------------------------------------
    public const float PressedScale = 0.96f;
    public const float PressSeconds = 0.08f;
    /// <summary>Disabled parts are drawn at this opacity, greyed.</summary>
    public const float DisabledAlpha = 0.6f;
    public const float ScreenChangeSeconds = 0.22f;
    /// <summary>Numbers that change count to their new value over this time.</summary>
    public const float CountSeconds = 0.4f;
    public const float PopupShowSeconds = 0.18f;
    public const float PopupShowFromScale = 0.9f;
    public const float PopupDismissSeconds = 0.12f;
    public const float PopupDismissToScale = 0.95f;
    /// <summary>Longest an animation may hold input, scripted sequences aside.</summary>
    public const float MaxInputHoldSeconds = 0.3f;

    // --- lookups -------------------------------------------------------------------------------

    /// <summary>The court colour of a surface id ("id_SURFACE_CLAY"); hard courts for an unknown id.</summary>
    public static Color32 ForSurface(string? surfaceId) => SurfaceOf(surfaceId) switch
    {
        Surface.Clay => Clay,
        Surface.Grass => Grass,
        Surface.Indoor => Indoor,
        _ => Hard,
    };

    /// <summary>The surface named by a surface id, letter case ignored; hard for an unknown id.</summary>
    public static Surface SurfaceOf(string? surfaceId) => surfaceId?.ToUpperInvariant() switch
    {
        "ID_SURFACE_CLAY" => Surface.Clay,
        "ID_SURFACE_GRASS" => Surface.Grass,
        "ID_SURFACE_INDOOR" => Surface.Indoor,
        _ => Surface.Hard,
    };

    /// <summary>The shirt colour of a portrait jersey's shape; none for a shape the portraits do not have.</summary>
    public static Color32? ShirtOf(int jerseyShape) => jerseyShape >= 0 && jerseyShape < s_Shirts.Length ? s_Shirts[jerseyShape] : null;

    public static Color32 ForRarity(CardRarity rarity) => rarity switch
    {
        CardRarity.Rare => Rare,
        CardRarity.Epic => Epic,
        CardRarity.Legendary => Legendary,
        _ => Common,
    };

    /// <summary>The rarity a tactic card skin id stands for ("ID_TACTIC_SKIN_EPIC"); common for an unknown id.</summary>
    public static CardRarity RarityOfSkin(string? skinId) => skinId?.ToUpperInvariant() switch
    {
        "ID_TACTIC_SKIN_RARE" => CardRarity.Rare,
        "ID_TACTIC_SKIN_EPIC" => CardRarity.Epic,
        "ID_TACTIC_SKIN_LEGENDARY" => CardRarity.Legendary,
        _ => CardRarity.Common,
    };

    /// <summary>The colour of a tournament category id ("ID_TOURNAMENT_GRAND_SLAM"), for ribbons and trophies; info blue for an unknown id.</summary>
    public static Color32 ForCategory(string? categoryId) => categoryId?.ToUpperInvariant() switch
    {
        "ID_TOURNAMENT_GRAND_SLAM" => Hex(0xF2C14E),
        "ID_TOURNAMENT_MASTERS_1000" => Hex(0xFF7849),
        "ID_TOURNAMENT_500" => Hex(0x38B6FF),
        "ID_TOURNAMENT_250" => Hex(0x3DD68C),
        "ID_TOURNAMENT_CHALLENGER" => Hex(0xB48CFF),
        "ID_TOURNAMENT_FUTURES" => Hex(0x9AA5B1),
        "ID_TOURNAMENT_FINALS" => Hex(0xFF5A8A),
        "ID_TOURNAMENT_FINALS_NEXTGEN" => Hex(0x2ED3B7),
        _ => Info,
    };

    public static Color32 ForCurrency(Currency currency) => currency switch
    {
        Currency.Hard => HardCurrency,
        Currency.Event => EventCurrency,
        _ => SoftCurrency,
    };

    /// <summary>The energy bar's colour at a fill from 0 (empty) to 1 (full): red, through amber at half, to green.</summary>
    public static Color32 ForEnergy(float fraction)
    {
        float f = float.IsNaN(fraction) ? 0f : Math.Clamp(fraction, 0f, 1f);
        return f < 0.5f ? ColorMath.Lerp(EnergyEmpty, EnergyHalf, f * 2f) : ColorMath.Lerp(EnergyHalf, EnergyFull, (f - 0.5f) * 2f);
    }

    /// <summary>White or the dark text colour, whichever contrasts more with an opaque fill.</summary>
    public static Color32 TextOn(Color32 fill) =>
        ContrastRatio(Text, fill) >= ContrastRatio(TextOnAccent, fill) ? Text : TextOnAccent;

    /// <summary>The contrast ratio of two opaque colours, 1 (none) to 21 (black on white), as accessibility rules count it.</summary>
    public static float ContrastRatio(Color32 a, Color32 b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>The colour with its alpha replaced by a fraction from 0 to 1.</summary>
    public static Color32 WithAlpha(Color32 color, float alpha) => color with { a = (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f) };

    private static float Luminance(Color32 c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    private static float Linear(byte channel)
    {
        float v = channel / 255f;
        return v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
    }

    /// <summary>The colour as rich text writes it after "#": RRGGBBAA.</summary>
    public static string RichHex(Color32 color) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{color.r:X2}{color.g:X2}{color.b:X2}{color.a:X2}");

    public static Color32 Hex(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}

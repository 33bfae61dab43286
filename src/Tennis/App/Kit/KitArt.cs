using System.Numerics;

namespace Tennis;

/// <summary>
/// Names of the kit's SVG art under <c>assets/art</c>, and the unstretched borders of the sliced shapes
/// (in art units, which are canvas units). Shapes are white and tinted by the theme; pictures (courts,
/// trophies, chests, card frames, flags, currencies) carry their own colours.
/// </summary>
public static class KitArt
{
    /// <summary>Rounded rectangle of the panel radius.</summary>
    public const string Panel = "ui/panel";
    public const string PanelOutline = "ui/panel-outline";
    /// <summary>The soft shadow under raised parts, blur included.</summary>
    public const string Shadow = "ui/shadow";
    /// <summary>Rounded rectangle of the button radius.</summary>
    public const string Button = "ui/button";
    public const string ButtonOutline = "ui/button-outline";
    /// <summary>Fully round ends at any height.</summary>
    public const string Pill = "ui/pill";
    public const string PillOutline = "ui/pill-outline";
    public const string Circle = "ui/circle";
    public const string Glow = "ui/glow";
    /// <summary>White fading in from clear at its left to solid at its right: where a strip goes on past its edge.</summary>
    public const string Fade = "ui/fade";
    /// <summary>A glow with rays fanning from its middle, fading out before its edges: behind a reward's words and picture.</summary>
    public const string RayGlow = "ui/ray-glow";
    /// <summary>What lies outside a rounded corner of the top-left of a cut-out: a square less a quarter circle centred on its bottom-right.</summary>
    public const string CutoutCorner = "ui/cutout-corner";
    /// <summary>A tennis ball with its shading.</summary>
    public const string Ball = "balls/ball";
    /// <summary>The game's emblem: a racket and a ball on a round badge.</summary>
    public const string Logo = "ui/logo";
    /// <summary>The soft shadow a ball casts on the court.</summary>
    public const string BallShadow = "balls/shadow";
    /// <summary>Decoration over the background gradient: faint court lines.</summary>
    public const string BackgroundLines = "backgrounds/court-lines";
    /// <summary>Light rays from the middle of the screen, behind rewards, level-ups and chest openings.</summary>
    public const string BackgroundRays = "backgrounds/rays";

    public static readonly Vector4 PanelBorder = new(36f);
    public static readonly Vector4 ShadowBorder = new(100f);
    /// <summary>How far the shadow art reaches past the shape that casts it.</summary>
    public const float ShadowMargin = 48f;
    public static readonly Vector4 ButtonBorder = new(28f);
    public static readonly Vector4 PillBorder = new(60f);

    /// <summary>
    /// The corner radius a sliced shape of the kit draws at <paramref name="height"/> (canvas units): the panel's, the
    /// button's, half the height for a pill; none for art that is no rounded shape.
    /// </summary>
    public static float? CornerRadius(string art, float height) => art switch
    {
        Panel or PanelOutline => Theme.PanelRadius,
        Button or ButtonOutline => Theme.ButtonRadius,
        Pill or PillOutline => height * 0.5f,
        _ => null,
    };

    /// <summary>An icon of the 24-unit set ("coin", "close", "nav-home").</summary>
    public static string Icon(string name) => s_Icons.GetOrAdd(name, static icon => "icons/" + icon);

    // each icon's path made once: views that pick their icon every frame (a star picked or not) ask for it again and again
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> s_Icons = new(StringComparer.Ordinal);

    /// <summary>The icons of the set drawn in their own colours (currencies, energy, experience, the pointing hand); the others are white, to be tinted.</summary>
    public static readonly IReadOnlySet<string> ColouredIcons = new HashSet<string>(StringComparer.Ordinal)
    {
        "coin", "gem", "energy", "energy-drink", "event-token", "xp", "hand-point", "hand-point-down",
        "gems-1", "gems-2", "gems-3", "gems-4", "gems-5", "gems-6", "coins-1", "coins-2", "coins-3", "coins-4",
    };

    /// <summary>The flag of a country code of the world data ("FRA").</summary>
    public static string Flag(string countryCode) => s_Flags.GetOrAdd(countryCode, static code => "flags/" + code.ToUpperInvariant());

    // each country's name made once: lists bind the same flags again as they scroll
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> s_Flags = new(StringComparer.Ordinal);

    public static string Court(Surface surface) => "courts/" + surface.ToString().ToLowerInvariant();

    /// <summary>A surface's court lying across, in a run-off as wide again: a backdrop for a wide band.</summary>
    public static string WideCourt(Surface surface) => "courts/wide-" + surface.ToString().ToLowerInvariant();

    /// <summary>
    /// Our art for the practice screens' surface sprites: the context icon ("ID_CONTEXT_SURFACE_CLAY"), the list's
    /// court ("HPBackgroundClay") and the details' wide court ("HittingPartnersTopBackgroundClay"); null for any other name.
    /// </summary>
    public static string? OfSurfaceSprite(string? sprite) => sprite is not null && (s_SurfaceSprites ??= SurfaceSprites()).TryGetValue(sprite, out string? art) ? art : null;

    private static Dictionary<string, string>? s_SurfaceSprites;

    private static Dictionary<string, string> SurfaceSprites() => Enum.GetValues<Surface>()
        .SelectMany(surface => new[]
        {
            ("ID_CONTEXT_SURFACE_" + surface.ToString().ToUpperInvariant(), Icon("surface-" + surface.ToString().ToLowerInvariant())),
            ("HPBackground" + surface, Court(surface)),
            ("HittingPartnersTopBackground" + surface, WideCourt(surface)),
        })
        .ToDictionary(entry => entry.Item1, entry => entry.Item2, StringComparer.Ordinal);

    /// <summary>The match screen's court: wide, seen from behind the near baseline (see <c>CourtProjection</c>).</summary>
    public static string MatchCourt(Surface surface) => "courts/match-" + surface.ToString().ToLowerInvariant();

    /// <summary>The match court's stadium in layers a tournament's layout tints: the surround, the court, then its lines and net.</summary>
    public const string StadiumSurround = "courts/stadium-surround", StadiumCourt = "courts/stadium-court", StadiumLines = "courts/stadium-lines";

    /// <summary>A player on the match court, and the shirt drawn over him in his colour.</summary>
    public const string Figure = "figures/player", FigureShirt = "figures/player-shirt";

    public static string CardFrame(CardRarity rarity) => "cards/frame-" + rarity.ToString().ToLowerInvariant();

    /// <summary>The sports agent the shop sells: a gold medal with a star.</summary>
    public const string SportAgent = "extras/sport-agent";

    /// <summary>A chest picture: "bronze", "silver", "gold", "platinum", "daily", "event".</summary>
    public static string Chest(string kind) => "chests/" + kind.ToLowerInvariant();

    /// <summary>The opened picture of a chest picture ("chests/gold" gives "chests/gold-open").</summary>
    public static string OpenChest(string chestArt) => chestArt + "-open";

    /// <summary>The chest picture of a chest class id ("ID_CHEST_GOLD_R3"); the bronze one for an unknown id.</summary>
    public static string ChestOfClass(string? chestClassId)
    {
        string id = chestClassId?.ToUpperInvariant() ?? "";
        foreach (string kind in Chests)
            if (id.StartsWith("ID_CHEST_" + kind.ToUpperInvariant(), StringComparison.Ordinal))
                return Chest(kind);
        return Chest(Chests[0]);
    }

    /// <summary>The trophy of a tournament category id ("ID_TOURNAMENT_GRAND_SLAM"); the futures cup for an unknown id.</summary>
    public static string Trophy(string? categoryId) => "trophies/" + (categoryId?.ToUpperInvariant() switch
    {
        "ID_TOURNAMENT_GRAND_SLAM" => "grand-slam",
        "ID_TOURNAMENT_MASTERS_1000" => "masters-1000",
        "ID_TOURNAMENT_500" => "500",
        "ID_TOURNAMENT_250" => "250",
        "ID_TOURNAMENT_CHALLENGER" => "challenger",
        "ID_TOURNAMENT_FINALS" => "finals",
        "ID_TOURNAMENT_FINALS_NEXTGEN" => "next-gen",
        "ID_TOURNAMENT_EVENT" => "event",
        _ => "futures",
    });

    /// <summary>Chest kinds, in the order of their worth.</summary>
    public static readonly string[] Chests = ["bronze", "silver", "gold", "platinum", "daily", "event"];

    /// <summary>Tournament categories that have a trophy, in the order of their worth.</summary>
    public static readonly string[] Categories =
    [
        "ID_TOURNAMENT_GRAND_SLAM", "ID_TOURNAMENT_FINALS", "ID_TOURNAMENT_MASTERS_1000", "ID_TOURNAMENT_500",
        "ID_TOURNAMENT_250", "ID_TOURNAMENT_FINALS_NEXTGEN", "ID_TOURNAMENT_CHALLENGER", "ID_TOURNAMENT_FUTURES",
    ];
}

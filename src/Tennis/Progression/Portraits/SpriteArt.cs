using System.Collections.Concurrent;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Sprite ids of the configuration drawn from the game's SVG art: portrait parts ("SPR_PORTRAIT_FACE_00_WHITESKIN"
/// is "portraits/SPR_PORTRAIT_FACE_00_WHITESKIN"), flags ("ID_FLAG_FRA" is the flag of "FRA") and tactic card icons
/// ("ID_TACTIC_ICON_BIG_SERVE" is "cards/icons/ID_TACTIC_ICON_BIG_SERVE"), the body's parts ("ID_PLAYER_ARMS_WHITE" is
/// "portraits/ID_PLAYER_ARMS_WHITE") and chest icons ("ID_CHEST_ICON_GOLD" is the gold chest).
/// </summary>
public static class SpriteArt
{
    public const string PortraitPrefix = "SPR_PORTRAIT_";
    /// <summary>The broadcaster's own portrait parts and the parts of a player's body, drawn from the portraits' art.</summary>
    private static readonly string[] s_PlayerArtPrefixes =
        ["ID_PLAYER_BROADCASTER_", "ID_PLAYER_ARMS_", "ID_PLAYER_JERSEY_", "ID_PLAYER_RACKET_", "ID_PLAYER_WRISTBAND_", "ID_PLAYER_SPRITE_ZEVIRIZOD_"];
    public const string FlagPrefix = "ID_FLAG_";
    public const string TacticIconPrefix = "ID_TACTIC_ICON_";
    public const string ChestIconPrefix = "ID_CHEST_ICON_";

    /// <summary>The art of a sprite id; null for an id that has no art of its own.</summary>
    public static string? ArtName(string? spriteId) => string.IsNullOrEmpty(spriteId) ? null : s_ArtNames.GetOrAdd(spriteId, s_NameOf);

    // each id's name made once: lists bind the same portraits again as they scroll
    private static readonly ConcurrentDictionary<string, string?> s_ArtNames = new(StringComparer.Ordinal);
    private static readonly Func<string, string?> s_NameOf = NameOf;

    private static string? NameOf(string spriteId)
    {
        if (spriteId.StartsWith(PortraitPrefix, StringComparison.Ordinal) || s_PlayerArtPrefixes.Any(prefix => spriteId.StartsWith(prefix, StringComparison.Ordinal)))
            return "portraits/" + spriteId;
        if (spriteId.StartsWith(FlagPrefix, StringComparison.Ordinal) && spriteId.Length > FlagPrefix.Length)
            return KitArt.Flag(spriteId[FlagPrefix.Length..]);
        if (spriteId.StartsWith(TacticIconPrefix, StringComparison.Ordinal))
            return "cards/icons/" + spriteId;
        if (spriteId.StartsWith(ChestIconPrefix, StringComparison.Ordinal) && Array.IndexOf(KitArt.Chests, spriteId[ChestIconPrefix.Length..].ToLowerInvariant()) >= 0)
            return KitArt.Chest(spriteId[ChestIconPrefix.Length..]);
        return null;
    }

    private static readonly string s_ArtFolder = Path.Combine(AppContext.BaseDirectory, "assets", "art");
    private static readonly ConcurrentDictionary<string, bool> s_ArtKnown = new(StringComparer.Ordinal);

    /// <summary>The sprite id is known: a loaded sprite, or art that can be read.</summary>
    /// <remarks>Parts that show nothing have no art file: they are told apart quietly, without the cache's missing-file warning.</remarks>
    public static bool HasSprite(string? spriteId)
        => !string.IsNullOrEmpty(spriteId) && ((Sprites.isAvailable && Sprites.HasSprite(spriteId)) || (ArtName(spriteId) is { } art && HasArt(art)));

    private static bool HasArt(string art)
        => s_ArtKnown.GetOrAdd(art, name => File.Exists(Path.Combine(s_ArtFolder, name + ArtCache.FileEnding)) && ArtCache.shared.SizeOf(name) is not null);
}

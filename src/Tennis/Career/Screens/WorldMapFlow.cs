using _Router;

namespace Tennis;

/// <summary>The home screen. Until the world map is built it shows the placeholder view of its section.</summary>
public sealed class WorldMapFlow : PlaceholderSectionAppFlow
{
    /// <summary>Whether the request is the tutorial's profile-creation request, for which the hub hides its frame; the world map has none yet.</summary>
    public bool IsCharacterCreationRequest(Request request) => false;
}

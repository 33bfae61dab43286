namespace Tennis;

public sealed partial class PersistentData
{
    /// <summary>The profile-creation screen changes the existing player's details (set by the profile screen's edit button).</summary>
    public bool EditPlayerFromPlayerProfile;
}

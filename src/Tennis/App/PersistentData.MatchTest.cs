namespace Tennis;

// What the match test scene keeps for the run, so its choices survive a restart of the scene.
public sealed partial class PersistentData
{
    /// <summary>The players of the top and bottom sides of the last test match.</summary>
    public DataModel.PlayerProfile? LastTopPlayer;

    public DataModel.PlayerProfile? LastBotPlayer;

    /// <summary>Surface id of the last test match.</summary>
    public string LastSurface = "";

    /// <summary>The chooser starts the test match as soon as it opens.</summary>
    public bool LaunchTestMatch;

    /// <summary>The computer may play tactic cards in the test match.</summary>
    public bool CanUseTactics = true;
}

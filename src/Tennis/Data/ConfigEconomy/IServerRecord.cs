namespace DataModel;

/// <summary>A record of a server list that can tell, once read, why the game cannot take it (a product a player would profit from).</summary>
public interface IServerRecord
{
    /// <summary>Why the entry is refused; null when it can be used.</summary>
    string? refusal { get; }
}

namespace _I18N;

/// <summary>A server text in one language.</summary>
public interface IServerTextEntry
{
    /// <summary>Language code ("fr").</summary>
    string language { get; }

    string region { get; }

    string value { get; }
}

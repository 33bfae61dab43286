namespace _I18N;

/// <summary>A text sent by the server and kept in the save: one id, its text in several languages.</summary>
public interface IServerText
{
    string id { get; }

    /// <summary>Null for a broken record.</summary>
    IReadOnlyList<IServerTextEntry?>? entries { get; }
}

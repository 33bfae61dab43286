using _I18N;

namespace DataModel;

public partial class GameState
{
    // the server's texts kept in the save, as the localisation service reads them
    public partial class ServerI18NConfig : IServerText
    {
        IReadOnlyList<IServerTextEntry?>? IServerText.entries => entries;
    }

    public partial class ServerI18NConfigEntry : IServerTextEntry
    {
    }
}

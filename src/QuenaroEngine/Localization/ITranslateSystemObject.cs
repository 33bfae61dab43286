namespace DataModel;

/// <summary>
/// One language of the language table, as the localisation service and the language screen read it.
/// The configuration's language record implements it.
/// </summary>
public interface ITranslateSystemObject
{
    /// <summary>The device language's name as <see cref="QuenaroEngine.SystemLanguage"/> spells it ("French").</summary>
    string IDSystem { get; }

    /// <summary>Code under which the language's dictionaries are filed ("fr").</summary>
    string IDQuenaro { get; }

    /// <summary>Culture name with "-" ("fr-FR").</summary>
    string CultureInfo { get; }

    /// <summary>In-house language id ("ID_French"), what the player's choice stores.</summary>
    string QuenaroIDSystem { get; }

    /// <summary>Place in the list of offered languages from 1; 0 or less: not offered.</summary>
    int Position { get; }

    /// <summary>"asia_01" selects the Asian font; anything else the default font.</summary>
    string IDFont { get; }

    /// <summary>Sprite id of the language's flag.</summary>
    string IDFlag { get; }

    /// <summary>The language's name in itself ("Français").</summary>
    string Translation { get; }
}

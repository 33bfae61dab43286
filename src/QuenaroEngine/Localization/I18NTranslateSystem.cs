using Platform;

namespace DataModel;

/// <summary>The language table: every language the game knows, offered or not.</summary>
public sealed class I18NTranslateSystem
{
    public ITranslateSystemObject[] m_Dictionary = [];

    /// <summary>The first record whose in-house id is <paramref name="id"/>; logs an error and gives null when none is.</summary>
    public ITranslateSystemObject? GetFromID(string? id)
    {
        foreach (ITranslateSystemObject record in m_Dictionary)
            if (record is not null && record.QuenaroIDSystem == id)
                return record;
        PlatformLog.Error("Can't find " + id);
        return null;
    }
}

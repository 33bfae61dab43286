using QuenaroEngine;

namespace Tennis;

/// <summary>A localised text of the shell's screens, its id when the text is missing.</summary>
public static class ShellText
{
    public static string Get(string id, params object?[] values)
        => (values.Length == 0 ? I18N.GetFormat(id) : I18N.Format(id, values)) ?? id;
}

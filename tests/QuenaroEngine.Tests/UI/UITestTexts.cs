using System.Text.Json;
using _I18N;
using Platform;

namespace QuenaroEngine.Tests.UI;

/// <summary>An English localisation service whose built-in table holds only a test's own texts.</summary>
public sealed class UITestTexts : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "ui-texts-" + Guid.NewGuid().ToString("N"));

    public UITestTexts(params (string id, string text)[] texts)
    {
        Directory.CreateDirectory(Path.Combine(m_Folder, "i18n"));
        File.WriteAllText(Path.Combine(m_Folder, "i18n", "en.json"), JsonSerializer.Serialize(texts.ToDictionary(entry => entry.id, entry => entry.text)));
        BuiltInAssets.SetRoot(m_Folder);
        var i18n = new I18NImpl();
        I18N.Register(i18n);
        i18n.SetCurrentLanguage("en", null, false);
    }

    public void Dispose()
    {
        I18N.Unregister(null);
        BuiltInAssets.SetRoot(null);
        Directory.Delete(m_Folder, recursive: true);
    }
}

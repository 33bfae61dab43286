using System.Text.Json;
using _I18N;
using Platform;

namespace QuenaroEngine.Tests.UI;

/// <summary>An English localisation service whose built-in files hold only a test's own texts.</summary>
public sealed class UITestTexts : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "ui-texts-" + Guid.NewGuid().ToString("N"));

    public UITestTexts(params (string id, string text)[] texts)
    {
        // the texts in the Screens file of en-US, every other file of the culture empty
        Directory.CreateDirectory(Path.Combine(m_Folder, "i18n"));
        foreach (I18NImpl.LocalizationFiles file in Enum.GetValues<I18NImpl.LocalizationFiles>())
            File.WriteAllText(Path.Combine(m_Folder, "i18n", file + ".en_US.i18n"),
                file == I18NImpl.LocalizationFiles.Screens ? JsonSerializer.Serialize(texts.ToDictionary(entry => entry.id, entry => entry.text)) : "{}");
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

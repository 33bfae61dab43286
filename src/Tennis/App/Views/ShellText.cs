using System.Runtime.CompilerServices;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// A localised text of the shell's screens, its id when the text is missing. Every text handed out remembers its
/// id and values, so a language change ("GEVENT_LANGUAGE_CHANGED") rewrites every label still showing one of them,
/// on hidden screens as well as on the one shown; a label a screen has since written with something else, or whose
/// text the new language lacks, is left alone. The toolkit's translated texts (<see cref="I18NText"/>) read their id again at the same time.
/// </summary>
public static class ShellText
{
    private sealed record Source(string id, object?[] values);

    // keyed by the very string handed out: a label is rewritten only while it still holds that instance
    private static readonly ConditionalWeakTable<string, Source> s_Sources = new();

    private static readonly Action<string> s_OnLanguageChanged = _ => Retranslate();

    static ShellText() => FollowLanguageChanges();

    /// <summary>
    /// Listens for the language changes (once, however often it is called): a new run starts on an empty event bus. The
    /// views' own formats ("{0:F2}") write their numbers in the language's culture too, as <see cref="Numbers"/> does.
    /// </summary>
    public static void FollowLanguageChanges()
    {
        TextFormat.culture = Numbers.Culture;
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_LANGUAGE_CHANGED, s_OnLanguageChanged);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_LANGUAGE_CHANGED, s_OnLanguageChanged);
    }

    public static string Get(string id, params object?[] values)
    {
        string text = (values.Length == 0 ? I18N.GetFormat(id) : I18N.Format(id, Numbers.InText(values))) ?? id;
        // an empty text or the id itself (a missing text) is a shared string many labels hold for other reasons
        if (text.Length > 0 && !ReferenceEquals(text, id) && !Remembers(text, id, values))
            s_Sources.AddOrUpdate(text, new Source(id, values));
        return text;
    }

    /// <summary>
    /// The text of a count, "3 cards": for one, the id's singular form ("1 card", id + "_SINGULAR") when the language has
    /// it, the id's own text otherwise.
    /// </summary>
    public static string Counted(string id, long count)
    {
        string singular = id + QuenaroConstants.LOCA_CONSTANT_SINGULAR;
        return Get(count == 1 && I18N.Has(singular) ? singular : id, count);
    }

    // a text without values is the language's own string, the same instance at every call: it is remembered once
    private static bool Remembers(string text, string id, object?[] values) =>
        values.Length == 0 && s_Sources.TryGetValue(text, out Source? known) && known.values.Length == 0 && known.id == id;

    /// <summary>Every label showing a text of this class, in the language now set; values that were such texts too; the value views' formats; the currency counters' amounts.</summary>
    public static void Retranslate()
    {
        foreach (Text label in GameObject.FindObjectsByType<Text>())
        {
            // a text the new language lacks stays as it was rather than showing its id
            if (s_Sources.TryGetValue(label.text, out Source? source) && I18N.Has(source.id))
                label.text = Again(source);
        }
        foreach (I18NText text in GameObject.FindObjectsByType<I18NText>())
            text.ScheduleUpdate();
        // a text view shown reads its id again; a hidden one does when it shows
        foreach (DataModelView.GenericPopUpTextInfoView text in GameObject.FindObjectsByType<DataModelView.GenericPopUpTextInfoView>())
            text.PerformUpdate();
        // the value views keep their format apart from the text they write: the format is translated, then redrawn
        Reformat(GameObject.FindObjectsByType<TextIntView>());
        Reformat(GameObject.FindObjectsByType<TextFloatView>());
        Reformat(GameObject.FindObjectsByType<TextStringView>());
        // the counters write their amounts themselves, in the grouping of the language now set
        foreach (CurrencyPill pill in GameObject.FindObjectsByType<CurrencyPill>())
            pill.Rewrite();
    }

    private static void Reformat<TType>(IEnumerable<TextValueView<TType>> views)
    {
        foreach (TextValueView<TType> view in views)
        {
            if (!s_Sources.TryGetValue(view.format, out Source? source) || !I18N.Has(source.id))
                continue;
            view.SetFormat(Again(source));
            view.PerformUpdate();
        }
    }

    private static string Again(Source source) =>
        Get(source.id, source.values.Select(v => v is string s && s_Sources.TryGetValue(s, out Source? inner) ? Again(inner) : v).ToArray());
}

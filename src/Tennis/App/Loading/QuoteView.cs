/*
 * Draws a loading quote into up to three widgets, skipping one that is not set. A value held by
 * the view is drawn through DoPerformUpdate, while LoadingQuotesManager calls UpdateQuoteView
 * directly when the scheduler is not available; that direct call leaves m_Value alone.
 */
using Platform.UI;
using QuenaroEngine;
using UI;

namespace DataModelView;

/// <summary>Shows one loading quote: its heading, its text in the application's language with its colours, and its picture.</summary>
public sealed class QuoteView : ValueViewBase<DataModel.LoadingQuote>
{
    public Text? typeText;
    public Text? contentText;
    public Image? sprite;
    /// <summary>A live event is running: the quote takes the event's colours.</summary>
    public bool isEventInProgress;
    public string colorValueNameForEvent = "#db0019";
    public string colorValueTextForEvent = "#32160a";

    public void UpdateQuoteView(DataModel.LoadingQuote quote)
    {
        if (typeText)
            typeText!.text = I18N.Format(quote.type) ?? quote.type ?? "";
        if (contentText)
        {
            string format = FormatOf(quote, TranslateToDevice.GetApplicationLanguageSystem()) ?? "";
            string textColor = isEventInProgress ? colorValueTextForEvent : quote.colorQuote ?? "";
            string nameColor = isEventInProgress ? colorValueNameForEvent : quote.colorName ?? "";
            try
            {
                // Placeholder {0} takes the text colour and {1} the name colour: with the default
                // fields, an event puts #32160a in {0} and #db0019 in {1}. A format that asks for
                // {2} throws and lands in the catch.
                contentText!.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, textColor, nameColor);
            }
            catch (FormatException)
            {
                // a quote whose placeholders do not fit shows as written
                contentText!.text = format;
            }
        }
        // A quote without a picture clears the widget, so the previous quote's picture does not
        // stay.
        if (sprite)
            sprite!.sprite = string.IsNullOrEmpty(quote.spriteId) ? null : Tennis.SpriteLookup.Optional(quote.spriteId);
    }

    protected override void DoPerformUpdate()
    {
        if (m_Value is not null)
            UpdateQuoteView(m_Value);
    }

    /// <summary>
    /// The length test applies to the result of the whole switch, so a null or empty translation
    /// falls back to formatUS: French with an empty formatFR shows the US text. If formatUS is null
    /// too, the caller uses an empty string.
    /// </summary>
    private static string? FormatOf(DataModel.LoadingQuote quote, SystemLanguage language) => language switch
    {
        SystemLanguage.Arabic => ArabicShaper.Shape(quote.formatARSA),
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => quote.formatZH,
        SystemLanguage.ChineseTraditional => quote.formatZHHK,
        SystemLanguage.French => quote.formatFR,
        SystemLanguage.German => quote.formatGE,
        SystemLanguage.Italian => quote.formatIT,
        SystemLanguage.Japanese => quote.formatJP,
        SystemLanguage.Korean => quote.formatKO,
        SystemLanguage.Portuguese => quote.formatPTB,
        SystemLanguage.Spanish => quote.formatES,
        _ => quote.formatUS,
    } is { Length: > 0 } chosen ? chosen : quote.formatUS;
}

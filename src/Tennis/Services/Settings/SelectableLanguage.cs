/*
 * Drives a single row in a list of languages. SetThisLanguage fills the row and gives it its
 * resting look; OnClick reports the row's id to the callback it was given and then marks the row
 * selected. Rows don't know each other, so whoever owns the list must call Deselect on the row
 * that loses the selection.
 */
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>One row of the language popup: a language (or the device's), alternating shades, the selected look.</summary>
public sealed class SelectableLanguage : Component
{
    public string m_ThisLanguageQuenaroID = "";
    public ITranslateSystemObject? m_ThisLanguageTranslate;
    public Action<string>? m_OnClick;
    /// <summary>
    /// Row position, used only for its parity: 0 and 2 take Panel, 1 takes PanelAlternate, and the
    /// initial -1 also gives PanelAlternate because -1 % 2 is -1 in C#.
    /// </summary>
    public int m_NormalBackgroundColorIndex = -1;
    public LanguageDisplayView? m_Display;
    public Image? m_Background;
    public Image? m_Check;

    public ITranslateSystemObject? thisLanguageTranslate
    {
        get => m_ThisLanguageTranslate;
        set => m_ThisLanguageTranslate = value;
    }

    public bool isSelected { get; private set; }

    public void SetThisLanguage(int index, string name, string? flagId, string id, Action<string>? onClick, ITranslateSystemObject? language)
    {
        m_Display?.SetFlagAndTraducedName(name, flagId);
        (m_NormalBackgroundColorIndex, m_ThisLanguageQuenaroID, m_OnClick, m_ThisLanguageTranslate) = (index, id, onClick, language);
        // Also clears isSelected and hides the check, so a row that is filled again starts
        // unselected.
        SetColorBackground();
    }

    /// <summary>The player picked this row.</summary>
    public void OnClick()
    {
        m_OnClick?.Invoke(m_ThisLanguageQuenaroID);
        MarkSelected();
    }

    /// <summary>The selected look, without any click handling.</summary>
    public void MarkSelected()
    {
        isSelected = true;
        m_Background?.color = Theme.OwnRow;
        m_Check?.gameObject.SetActive(true);
    }

    public void Deselect() => SetColorBackground();

    public void SetColorBackground()
    {
        isSelected = false;
        m_Background?.color = m_NormalBackgroundColorIndex % 2 == 0 ? Theme.Panel : Theme.PanelAlternate;
        m_Check?.gameObject.SetActive(false);
    }
}

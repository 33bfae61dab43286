using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// One line of the match's event list: the set-score cell when the point ended a game, the main cell with its
/// title and subtitle (or a full-width title when there is no subtitle), the event's icon, who won the point on the
/// indicator, and backgrounds coloured by the line's row, even or odd.
/// </summary>
public sealed class GameEventView : Component
{
    public Text? m_SetCellTitle, m_SetCellSubtitle, m_MainCellTitle, m_MainCellSubtitle, m_MainCellFullTitle;
    public Image? m_Icon, m_Indicator;
    public Sprite? m_DefaultIcon;
    public List<Image> m_LightBackgrounds = [];
    public List<Image> m_DarkBackgrounds = [];
    public Color32 m_EvenLightColor = Color32.white, m_EvenDarkColor = Color32.white, m_OddLightColor = Color32.white, m_OddDarkColor = Color32.white;
    public readonly EngineEvent m_OnMissingData = new(), m_OnExistingData = new(), m_OnIsEven = new(), m_OnIsOdd = new();

    private GameEventViewModel? m_Data;
    private bool m_IsEven;

    /// <summary>The line shown; setting it (a line or none) refreshes the view at once.</summary>
    public GameEventViewModel? data
    {
        get => m_Data;
        set
        {
            m_Data = value;
            Refresh();
        }
    }

    /// <summary>The line's row in the list: even and odd rows take their own background colours.</summary>
    public bool isEven
    {
        get => m_IsEven;
        set
        {
            m_IsEven = value;
            (value ? m_OnIsEven : m_OnIsOdd).Invoke();
            Color(m_LightBackgrounds, value ? m_EvenLightColor : m_OddLightColor);
            Color(m_DarkBackgrounds, value ? m_EvenDarkColor : m_OddDarkColor);
        }
    }

    private void Refresh()
    {
        if (!gameObject.activeInHierarchy || m_SetCellTitle is null || m_SetCellSubtitle is null || m_MainCellTitle is null || m_MainCellSubtitle is null
            || m_MainCellFullTitle is null || m_Icon is null || m_Indicator is null)
            return;
        if (m_Data is not { } line)
        {
            m_OnMissingData.Invoke();
            return;
        }
        m_OnExistingData.Invoke();
        m_SetCellTitle.text = line.setCellTitle;
        m_SetCellSubtitle.text = line.setCellSubtitle;
        m_Icon.sprite = line.icon ?? m_DefaultIcon;
        m_Indicator.color = line.indicatorColor;
        m_MainCellFullTitle.text = line.mainCellTitle;
        m_MainCellTitle.text = line.mainCellTitle;
        m_MainCellSubtitle.text = line.mainCellSubtitle;
        bool full = line.mainCellSubtitle.Length == 0;
        m_MainCellFullTitle.enabled = full;
        m_MainCellTitle.enabled = m_MainCellSubtitle.enabled = !full;
    }

    private static void Color(List<Image> backgrounds, Color32 color)
    {
        foreach (Image background in backgrounds)
            background.color = color;
    }
}

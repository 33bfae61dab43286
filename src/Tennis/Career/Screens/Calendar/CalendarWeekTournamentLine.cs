using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>One tournament of a week not played, in its details: the logo, the tournament's name and its city.</summary>
public sealed class CalendarWeekTournamentLine : Component
{
    public const float Height = 104f;

    public TournamentLogo? m_Logo;
    public Text? m_Name;
    public Text? m_City;

    /// <summary>Shows a tournament; none hides the line.</summary>
    public void Set(TournamentDefinition? definition)
    {
        gameObject.SetActive(definition is not null);
        m_Logo?.Set(definition);
        if (definition is null)
            return;
        if (m_Name is not null)
            m_Name.text = ShellText.Get(definition.nameId ?? "");
        if (m_City is not null)
            m_City.text = GameConfiguration.GetCity(definition.cityId ?? "") is { } city ? ShellText.Get(city.nameID) : "";
    }

    public static CalendarWeekTournamentLine Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Preferred(-1f, Height);
        CalendarWeekTournamentLine line = root.gameObject.AddComponent<CalendarWeekTournamentLine>();
        line.m_Logo = TournamentLogo.Build(root.gameObject, "Logo", Height);
        line.m_Logo.GetComponent<RectTransform>()!.Place(new Vector2(0f, 0.5f), new Vector2(Height, Height), new Vector2(Height / 2f, 0f), pivot: new(0.5f, 0.5f));
        float left = Height + Theme.Gutter;
        line.m_Name = Kit.Label(root.gameObject, "", TextRole.Body, TextAnchor.LowerLeft, "Name");
        line.m_Name.fontStyle = FontStyle.Bold;
        line.m_Name.rectTransform.Stretch(left, 0f, 0f, Height / 2f);
        // the city at the body size, as the cities of the calendar's rows
        line.m_City = Kit.Label(root.gameObject, "", TextRole.Secondary, TextAnchor.UpperLeft, "City");
        line.m_City.rectTransform.Stretch(left, 0f, Height / 2f, 0f);
        root.gameObject.SetActive(false);
        return line;
    }
}

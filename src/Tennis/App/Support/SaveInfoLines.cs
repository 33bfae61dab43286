using System.Globalization;
using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// A copy of the game in three lines: the player's name with his career's number at the row's right end (from the
/// second career on), the season and week, and the copy's date.
/// </summary>
public sealed class SaveInfoLines : Component
{
    public const string SeasonWeekFormatId = "ID_CLOUD_SAVE_SEASON_WEEK";
    public const string CareerFormatId = "ID_CLOUD_SAVE_CAREER";

    public Text? m_Name, m_Date;
    public CareerOneLineView? m_Career;
    public SeasonTimeOneLineView? m_SeasonTime;

    /// <summary>A copy from the cloud: its player, career, season and week, and the date it was last edited.</summary>
    public void Show(CloudSaveInfo? info) => Show(info?.player?.personal, info?.career ?? 0, new SeasonTime(info?.season ?? 0, info?.week ?? 0),
        info is null ? "" : info.editionDate.ToString("g", CultureInfo.CurrentCulture).Replace('\u202F', ' ').Replace('\u00A0', ' '));

    public void Show(DataModel.PlayerProfile.PersonalInformation? personal, int career, SeasonTime time, string date)
    {
        m_Name?.text = PlayerHelpers.GetFullName(personal, false);
        m_Career?.careerNumber = career;
        if (m_SeasonTime)
            (m_SeasonTime!.seasonNumber, m_SeasonTime.weekNumber) = (time.season, time.week);
        m_Date?.text = date;
    }

    /// <summary>The three lines over <paramref name="panel"/>, empty until shown.</summary>
    public static SaveInfoLines Build(GameObject panel)
    {
        SaveInfoLines lines = panel.AddComponent<SaveInfoLines>();
        lines.m_Name = NameAndCareer(Row(panel, "Player", 0, LineHeight), LineHeight, out lines.m_Career);
        lines.m_Career.m_OneLineFormatID = CareerFormatId;
        RectTransform season = Row(panel, "SeasonTime", 1, LineHeight);
        lines.m_SeasonTime = season.gameObject.AddComponent<SeasonTimeOneLineView>();
        lines.m_SeasonTime.m_OneLineFormatID = SeasonWeekFormatId;
        lines.m_SeasonTime.m_OneLineText = Kit.Label(season.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft);
        lines.m_Date = Kit.Label(Row(panel, "Date", 2, LineHeight).gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Date");
        return lines;
    }

    /// <summary>The <paramref name="index"/>-th line of a panel, <paramref name="height"/> high, inside its margins.</summary>
    public static RectTransform Row(GameObject panel, string name, int index, float height)
    {
        RectTransform row = UIBuilder.Rect(panel, name).TopBar(height, Theme.Grid + index * height);
        row.offsetMin = new Vector2(Theme.Gutter, row.offsetMin.Y);
        row.offsetMax = new Vector2(-Theme.Gutter, row.offsetMax.Y);
        return row;
    }

    /// <summary>The player's name along <paramref name="row"/>, his career's number at its right end, hidden until set.</summary>
    public static Text NameAndCareer(RectTransform row, float height, out CareerOneLineView career)
    {
        Text name = Kit.Label(row.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Name");
        name.rectTransform.Stretch(0f, CareerWidth + Theme.Gutter);
        RectTransform careerBox = UIBuilder.Rect(row.gameObject, "Career").Place(new Vector2(1f, 0.5f), new Vector2(CareerWidth, height), default, new Vector2(1f, 0.5f));
        career = careerBox.gameObject.AddComponent<CareerOneLineView>();
        career.m_OneLineText = Kit.Label(careerBox.gameObject, "", TextRole.Secondary, TextAnchor.MiddleRight);
        career.m_OneLineText.enabled = false;
        return name;
    }

    /// <summary>The panel's height for its three lines.</summary>
    public const float Height = 3f * LineHeight + 2f * Theme.Grid;

    private const float LineHeight = Theme.RowSmall - 2f * Theme.Grid;
    private const float CareerWidth = 240f;
}

using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>A statistics row: its caption, then the minimum, average, maximum and median of a list of numbers.</summary>
public sealed class StateDisplayToolTournamentSimulation : Component
{
    public const string NoValues = "no values";

    private Text m_MinText = null!;
    private Text m_AvegrageText = null!;
    private Text m_MaxText = null!;
    private Text m_MedianText = null!;

    /// <summary>The four figures as shown, min first; "no values" until a list with values is given.</summary>
    public string text => string.Join("   ", new[] { m_MinText, m_AvegrageText, m_MaxText, m_MedianText }.Select(t => t.text).Where(t => t.Length > 0));

    public static StateDisplayToolTournamentSimulation Build(GameObject parent, int index, string caption)
    {
        Image row = Kit.ListRow(parent, index, caption, "", false, Theme.RowSmall);
        StateDisplayToolTournamentSimulation block = row.gameObject.AddComponent<StateDisplayToolTournamentSimulation>();
        RectTransform figures = UIBuilder.Rect(row.gameObject, "Figures").Stretch(Theme.Gutter, Theme.Gutter);
        HorizontalLayoutGroup layout = figures.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childAlignment = TextAnchor.MiddleRight;
        layout.spacing = Theme.Gutter;
        layout.childControlWidth = true;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = true;
        block.m_MinText = Figure(figures.gameObject, "Min", NoValues);
        block.m_AvegrageText = Figure(figures.gameObject, "Average", "");
        block.m_MaxText = Figure(figures.gameObject, "Max", "");
        block.m_MedianText = Figure(figures.gameObject, "Median", "");
        return block;
    }

    private static Text Figure(GameObject parent, string name, string text) => Kit.Label(parent, text, TextRole.Secondary, TextAnchor.MiddleRight, name);

    public void SetValues(List<int> values) => SetValues(values.ConvertAll(v => (float)v));

    /// <summary>Shows the statistics of the values (sorting the list); an empty list logs "No values" and changes nothing.</summary>
    public void SetValues(List<float> values)
    {
        if (Statistics(values) is var (min, average, max, median))
            SetText(min, max, average, median);
    }

    public void SetText(float min, float max, float average, float median)
    {
        m_MinText.text = "min " + TournamentSimulationToolResults.Text(min);
        m_AvegrageText.text = "avg " + TournamentSimulationToolResults.Text(average);
        m_MaxText.text = "max " + TournamentSimulationToolResults.Text(max);
        m_MedianText.text = "med " + TournamentSimulationToolResults.Text(median);
    }

    /// <summary>Minimum, average, maximum and median, rounded to two decimals; null (logged "No values") for an empty list.</summary>
    public static (float min, float average, float max, float median)? Statistics(List<float> values)
    {
        if (values.Count == 0)
        {
            PlatformLog.Error("No values");
            return null;
        }
        values.Sort();
        float average = values.Sum() / values.Count;
        int n = values.Count;
        float median = n % 2 == 1 ? values[n / 2] : (values[n / 2 - 1] + values[n / 2]) / 2f;
        return (TournamentSimulationToolResults.Round(values[0]), TournamentSimulationToolResults.Round(average),
            TournamentSimulationToolResults.Round(values[^1]), TournamentSimulationToolResults.Round(median));
    }
}

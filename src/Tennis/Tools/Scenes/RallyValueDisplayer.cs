using System.Globalization;
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>The four stages of a rally weight, in the order the top panel lists them.</summary>
public enum RallyDataType
{
    RALLY_RAW = 0,
    RALLY_SERVE = 1,
    RALLY_TL = 2,
    RALLY_FINAL = 3,
}

/// <summary>
/// One side's rally-weight panel of a test match: after every simulated point the four stages of the side's rally
/// weight as the match engine recorded them. The bottom panel lists them in the opposite order. Shown only while a
/// test match plays.
/// </summary>
public sealed class RallyValueDisplayer : Component
{
    public static readonly string[] RallyDataTypeValue = ["Rally weight (raw)", "Rally weight (altered by serve)", "Rally weight (altered by TL)", "Final rally weight"];

    public bool m_IsBot;
    public SimulationRunner? m_SimulationRunner;
    private PlayerProfile? m_ThisPlayer;
    private readonly RallyValueText[] m_Items = new RallyValueText[4];
    private bool m_Subscribed;

    /// <summary>
    /// The top and bottom panels over the match screen, fed by its runner. A test match has no tournament, so they
    /// take the header band side by side, clear of the score, the court and both hands: the bottom player's on the
    /// left, edged in his colour as his tennis level is, the top player's on the right.
    /// </summary>
    public static void BuildPair(GameObject canvas, SimulationRunner runner)
    {
        Build(canvas, runner, false);
        Build(canvas, runner, true);
    }

    private const float RowHeight = (Theme.HeaderHeight - 2f * Theme.Grid) / 4f;
    private const float ValueWidth = 110f;

    private static RallyValueDisplayer Build(GameObject canvas, SimulationRunner runner, bool bottom)
    {
        RectTransform box = UIBuilder.Rect(canvas, bottom ? "RallyWeightsBottom" : "RallyWeightsTop").Stretch();
        box.anchorMin = new Vector2(bottom ? 0f : 0.5f, 1f);
        box.anchorMax = new Vector2(bottom ? 0.5f : 1f, 1f);
        box.offsetMin = new Vector2(bottom ? Theme.Grid : Theme.Grid / 2f, -Theme.HeaderHeight);
        box.offsetMax = new Vector2(bottom ? -Theme.Grid / 2f : -Theme.Grid, 0f);
        Image back = Kit.Panel(box.gameObject, "Back", raised: true);
        back.raycastTarget = false;
        Image edge = UIBuilder.Panel(UIBuilder.Rect(box.gameObject, "Edge").Stretch(Theme.Gutter, Theme.Gutter, Theme.HeaderHeight - Theme.Grid, Theme.Grid / 2f).gameObject, "Fill",
            bottom ? Theme.Accent : Theme.Info);
        edge.raycastTarget = false;
        RallyValueDisplayer panel = box.gameObject.AddComponent<RallyValueDisplayer>();
        (panel.m_IsBot, panel.m_SimulationRunner) = (bottom, runner);
        for (int j = 0; j < 4; j++)
        {
            RallyDataType type = (RallyDataType)(bottom ? 3 - j : j);
            RectTransform line = UIBuilder.Rect(box.gameObject, "Item" + j);
            line.anchorMin = new Vector2(0f, 1f);
            line.anchorMax = Vector2.One;
            line.offsetMin = new Vector2(Theme.Grid * 2f, -(Theme.Grid + (j + 1) * RowHeight));
            line.offsetMax = new Vector2(-Theme.Grid * 2f, -(Theme.Grid + j * RowHeight));
            RallyValueText item = line.gameObject.AddComponent<RallyValueText>();
            Text title = item.m_Title = Kit.Label(line.gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft, "Title");
            title.raycastTarget = false;
            title.rectTransform.Stretch(0f, ValueWidth + Theme.Grid);
            Text value = item.m_Value = Kit.Label(line.gameObject, "-", TextRole.Caption, TextAnchor.MiddleRight, "Value");
            value.fontStyle = FontStyle.Bold;
            value.raycastTarget = false;
            value.rectTransform.anchorMin = new Vector2(1f, 0f);
            value.rectTransform.anchorMax = Vector2.One;
            value.rectTransform.offsetMin = new Vector2(-ValueWidth, 0f);
            value.rectTransform.offsetMax = Vector2.Zero;
            item.SetTitle(RallyDataTypeValue[(int)type], type);
            panel.m_Items[j] = item;
        }
        box.gameObject.SetActive(false);
        panel.Subscribe();
        return panel;
    }

    /// <summary>The texts shown, in the panel's order.</summary>
    public IEnumerable<(RallyDataType type, string value)> items => m_Items.Select(i => (i.m_RallyType, i.m_Value?.text ?? ""));

    private void Subscribe()
    {
        if (m_Subscribed || m_SimulationRunner is null)
            return;
        m_SimulationRunner.onStepSimulated.AddListener(OnStep);
        m_SimulationRunner.onSimulationEnd.AddListener(OnEnd);
        m_Subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (m_Subscribed && m_SimulationRunner)
        {
            m_SimulationRunner!.onStepSimulated.RemoveListener(OnStep);
            m_SimulationRunner.onSimulationEnd.RemoveListener(OnEnd);
        }
    }

    public void OnStep(MatchSimulator.StepLog step)
    {
        PersistentData data = PersistentData.Instance;
        if (!data.IsTestMatch)
            return;
        if (!gameObject.activeSelf)
        {
            gameObject.SetActive(true);
            m_ThisPlayer = m_IsBot ? data.LastBotPlayer : data.LastTopPlayer;
        }
        int index = m_SimulationRunner?.GetPlayerIndexByProfile(m_ThisPlayer?.id) ?? -1;
        if (index < 0 || index >= data.playersWeights.Count)
            return;
        RallyWeightStock weights = data.playersWeights[index];
        foreach (RallyValueText item in m_Items)
        {
            float figure = item.m_RallyType switch
            {
                RallyDataType.RALLY_RAW => weights.RallyRaw,
                RallyDataType.RALLY_SERVE => weights.RallyAfterServe,
                RallyDataType.RALLY_TL => weights.RallyAfterTL,
                _ => weights.RallyFinal,
            };
            item.SetValue(figure.ToString("0.###", CultureInfo.InvariantCulture));
        }
    }

    private void OnEnd()
    {
        gameObject.SetActive(false);
        m_ThisPlayer = null;
    }
}

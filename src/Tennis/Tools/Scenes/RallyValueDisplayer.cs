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
    private readonly (RallyDataType type, Text value)[] m_Items = new (RallyDataType, Text)[4];
    private bool m_Subscribed;

    /// <summary>The top and bottom panels over the match screen, fed by its runner.</summary>
    public static void BuildPair(GameObject canvas, SimulationRunner runner)
    {
        Build(canvas, runner, false);
        Build(canvas, runner, true);
    }

    private static RallyValueDisplayer Build(GameObject canvas, SimulationRunner runner, bool bottom)
    {
        const float width = 540f, height = 4f * 64f + 2f * Theme.Grid;
        RectTransform box = UIBuilder.Rect(canvas, bottom ? "RallyWeightsBottom" : "RallyWeightsTop")
            .Place(new Vector2(1f, bottom ? 0.3f : 0.7f), new Vector2(width, height), new Vector2(-Theme.Grid * 2f, 0f), new Vector2(1f, 0.5f));
        Image back = Kit.Panel(box.gameObject, "Back", raised: true);
        back.raycastTarget = false;
        RallyValueDisplayer panel = box.gameObject.AddComponent<RallyValueDisplayer>();
        (panel.m_IsBot, panel.m_SimulationRunner) = (bottom, runner);
        for (int j = 0; j < 4; j++)
        {
            RallyDataType type = (RallyDataType)(bottom ? 3 - j : j);
            RectTransform line = UIBuilder.Rect(box.gameObject, "Item" + j);
            line.anchorMin = new Vector2(0f, 1f);
            line.anchorMax = Vector2.One;
            line.offsetMin = new Vector2(Theme.Gutter, -(Theme.Grid + (j + 1) * 64f));
            line.offsetMax = new Vector2(-Theme.Gutter, -(Theme.Grid + j * 64f));
            Text title = Kit.Label(line.gameObject, RallyDataTypeValue[(int)type], TextRole.Caption, TextAnchor.MiddleLeft, "Title");
            title.raycastTarget = false;
            title.rectTransform.Stretch(0f, 130f);
            Text value = Kit.Label(line.gameObject, "-", TextRole.Caption, TextAnchor.MiddleRight, "Value");
            value.fontStyle = FontStyle.Bold;
            value.raycastTarget = false;
            value.rectTransform.Stretch(width - 2f * Theme.Gutter - 120f, 0f);
            panel.m_Items[j] = (type, value);
        }
        box.gameObject.SetActive(false);
        panel.Subscribe();
        return panel;
    }

    /// <summary>The texts shown, in the panel's order.</summary>
    public IEnumerable<(RallyDataType type, string value)> items => m_Items.Select(i => (i.type, i.value.text));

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
        foreach ((RallyDataType type, Text value) in m_Items)
        {
            float figure = type switch
            {
                RallyDataType.RALLY_RAW => weights.RallyRaw,
                RallyDataType.RALLY_SERVE => weights.RallyAfterServe,
                RallyDataType.RALLY_TL => weights.RallyAfterTL,
                _ => weights.RallyFinal,
            };
            value.text = figure.ToString("0.###", CultureInfo.InvariantCulture);
        }
    }

    private void OnEnd()
    {
        gameObject.SetActive(false);
        m_ThisPlayer = null;
    }
}

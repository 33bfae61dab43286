using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// A button that cycles the runner's delay scale through its pairs (a scale and the icon that shows it): each tap
/// takes the next pair, round the list; the default pair is taken when the button is enabled. It works only with a
/// runner, pairs, its button and its icon.
/// </summary>
public sealed class SimulationRunnerDelayScaleButton : Component
{
    /// <summary>One delay scale and the icon that shows it.</summary>
    public readonly record struct ScaleImageKeyValue(float scale, string image);

    public SimulationRunner? m_Runner;
    public Image? m_TargetImage;
    public int m_DefaultSpeedIndex;
    public List<ScaleImageKeyValue> m_Configuration = [];
    private Button? m_Button;
    private int m_CurrentScaleIndex;

    public bool IsActive => isActiveAndEnabled && m_Runner is not null && m_Configuration.Count > 0 && m_Button is not null && m_TargetImage is not null;

    public int currentScaleIndex => m_CurrentScaleIndex;

    protected override void Awake() => m_Button = GetComponent<Button>();

    protected override void OnEnable()
    {
        if (!IsActive)
            return;
        m_Button!.onClick.RemoveListener(OnNextScale);
        m_Button.onClick.AddListener(OnNextScale);
        if (m_DefaultSpeedIndex >= 0 && m_DefaultSpeedIndex < m_Configuration.Count)
            SetScale(m_DefaultSpeedIndex);
    }

    protected override void OnDisable() => m_Button?.onClick.RemoveListener(OnNextScale);

    /// <summary>The next pair, round the list.</summary>
    public void OnNextScale()
    {
        if (IsActive)
            SetScale((m_CurrentScaleIndex + 1) % m_Configuration.Count);
    }

    /// <summary>The pair at <paramref name="index"/>: the runner's delays take its scale, the icon its picture.</summary>
    public void SetScale(int index)
    {
        if (!IsActive || index < 0 || index >= m_Configuration.Count)
            return;
        m_CurrentScaleIndex = index;
        m_Runner!.delayScale = m_Configuration[index].scale;
        if (m_TargetImage!.GetComponent<ArtImage>() is { } art)
            art.art = KitArt.Icon(m_Configuration[index].image);
    }
}

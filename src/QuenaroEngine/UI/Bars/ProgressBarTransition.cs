using System.Collections;
using Platform;

namespace UI;

/// <summary>Moves an animator's progress parameter from one value to another over a fixed duration of game time.</summary>
public sealed class ProgressBarTransition : Component
{
    public Animator? m_ProgressBarAnimator;
    public string m_ProgressBarAnimatorPropertyName = "Progress";
    /// <summary>Seconds of scaled game time.</summary>
    public float m_TransitionDuration = 0.5f;
    public EngineEvent onTransitionFinished = new();

    /// <summary>Each call runs its own transition; two at once both write the parameter every frame.</summary>
    public void MakeTransition(float initialValue, float targetValue, float maxValue) => StartRoutine(Transition(initialValue, targetValue, maxValue));

    protected override void Awake() => m_ProgressBarAnimator = GetComponent<Animator>();

    private IEnumerator Transition(float initialValue, float targetValue, float maxValue)
    {
        // no scale to divide by: the parameter is left as it is
        if (maxValue == 0f)
        {
            onTransitionFinished.Invoke();
            yield break;
        }
        float end = Time.time + m_TransitionDuration;
        while (Time.time < end)
        {
            float progress = 1f - (end - Time.time) / m_TransitionDuration;
            SetProgress((initialValue + (targetValue - initialValue) * progress) / maxValue);
            yield return WaitEndOfFrame.Instance;
        }
        SetProgress(targetValue / maxValue);
        onTransitionFinished.Invoke();
    }

    private void SetProgress(float value)
    {
        if (m_ProgressBarAnimator)
            m_ProgressBarAnimator!.SetFloat(m_ProgressBarAnimatorPropertyName, value);
    }
}

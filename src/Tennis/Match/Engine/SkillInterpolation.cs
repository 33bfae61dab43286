using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>Skills for a ranking position from a step curve of (rank, skill value), interpolated between steps.</summary>
public sealed class SkillInterpolation
{
    public SkillType[] m_SkillsList = [];
    public StepCurve m_InterpolationCurve = new();
    public float m_OptionalOffset = 5f;

    /// <summary>
    /// Every listed skill at the curve's value for the rank, interpolated linearly toward the next step (rank 1
    /// takes the lower step exactly); past the last step the last value. The offset is added when asked.
    /// </summary>
    public Skills CreateSkillFor(int rank, bool addOffset)
    {
        var result = new Skills();
        float value = m_InterpolationCurve.Evaluate(rank);
        int index = m_InterpolationCurve.EvaluateStepIndex(rank);
        StepCurve.Step[] steps = m_InterpolationCurve.steps;
        if (index + 1 >= steps.Length)
        {
            Skills.Interpolate(m_SkillsList, value, value, 0f, result);
        }
        else
        {
            int lower = (int)steps[index].m_InputValue;
            int upper = (int)steps[index + 1].m_InputValue;
            float t = rank == 1 ? 0f : upper == lower + 1 ? 1f : (rank - lower) / (float)(upper - lower);
            Skills.Interpolate(m_SkillsList, steps[index].m_StepValue, steps[index + 1].m_StepValue, t, result);
        }
        if (addOffset)
        {
            foreach (Skill skill in result.skills)
                skill.value += m_OptionalOffset;
        }
        return result;
    }
}

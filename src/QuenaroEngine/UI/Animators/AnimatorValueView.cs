using Platform;

namespace UI;

/// <summary>
/// A value view that drives one animator parameter. It draws only while its animator is active and enabled, so a
/// value written meanwhile reaches the animator at the view's next redraw after the animator wakes.
/// </summary>
public abstract class AnimatorValueView<TType> : ValueViewBase<TType>
{
    public Animator? m_Animator;
    public string m_PropertyName = "";
    /// <summary>-1 until computed from the name.</summary>
    public int m_PropertyHash = -1;

    public Animator? animator
    {
        get => m_Animator ? m_Animator : m_Animator = GetComponent<Animator>();
        set
        {
            m_Animator = value;
            QuenaroEngine.Scheduler.Schedule(this);
        }
    }

    public int propertyHash => m_PropertyHash != -1 ? m_PropertyHash : m_PropertyHash = Animator.StringToHash(m_PropertyName);

    public override bool IsActive() => base.IsActive() && animator is { isActiveAndEnabled: true };
}

public sealed class AnimatorBoolView : AnimatorValueView<bool>
{
    protected override void DoPerformUpdate() => animator!.SetBool(propertyHash, value);
}

public sealed class AnimatorIntView : AnimatorValueView<int>
{
    protected override void DoPerformUpdate() => animator!.SetInteger(propertyHash, value);
}

public sealed class AnimatorFloatView : AnimatorValueView<float>
{
    protected override void DoPerformUpdate() => animator!.SetFloat(propertyHash, value);
}

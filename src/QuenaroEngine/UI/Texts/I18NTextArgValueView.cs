namespace UI;

/// <summary>
/// Feeds its value into argument <see cref="m_ArgumentIndex"/> (0 to 4) of a translated text and asks that text to
/// redraw; as this runs inside a scheduler pass, the text shows it at the next pass. Several argument views feeding
/// one text give one redraw of it with all their arguments.
/// </summary>
public class I18NTextArgValueView<TType> : ValueViewBase<TType>
{
    public I18NText? m_TargetText;
    public int m_ArgumentIndex;

    public override bool IsActive() => base.IsActive() && m_TargetText;

    protected override void DoPerformUpdate()
    {
        m_TargetText!.SetArg(m_ArgumentIndex, value);
        m_TargetText.ScheduleUpdate();
    }
}

public sealed class I18NTextArgBoolView : I18NTextArgValueView<bool>;

public sealed class I18NTextArgIntView : I18NTextArgValueView<int>;

public sealed class I18NTextArgFloatView : I18NTextArgValueView<float>;

public sealed class I18NTextArgStringView : I18NTextArgValueView<string>;

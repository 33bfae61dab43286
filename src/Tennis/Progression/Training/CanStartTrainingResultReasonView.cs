using System.Numerics;
using Platform;
using Platform.UI;
using UI;
using CanStartTrainingResult = DataModelView.CanStartTrainingResult;
using Reason = DataModelView.CanStartTrainingResult.Reason;

namespace Tennis;

/// <summary>
/// Gives the reason of a refused training start to a state machine: the first definition of its table that the
/// result's reasons match sets its trigger, after every trigger of the table has been reset.
/// </summary>
public sealed class CanStartTrainingResultReasonView : ValueViewBase<CanStartTrainingResult>
{
    public enum CheckType
    {
        /// <summary>The reasons are exactly the definition's.</summary>
        Equals = 0,
        /// <summary>Every reason of the definition is among them.</summary>
        All = 1,
        /// <summary>At least one reason of the definition is among them.</summary>
        Any = 2,
    }

    public readonly record struct TriggerDefinitions(string trigger, CheckType checkType, Reason reason);

    public Animator? m_TargetAnimator;
    public TriggerDefinitions[] m_Triggers = [];

    protected override void DoPerformUpdate()
    {
        if (m_TargetAnimator is null || !m_TargetAnimator.isActiveAndEnabled)
            return;
        foreach (TriggerDefinitions definition in m_Triggers)
            if (!string.IsNullOrEmpty(definition.trigger))
                m_TargetAnimator.ResetTrigger(definition.trigger);
        if (FirstMatch(m_Triggers, value.reasons) is { Length: > 0 } trigger)
            m_TargetAnimator.SetTrigger(trigger);
    }

    /// <summary>The trigger of the first definition <paramref name="reasons"/> match, or null when none does.</summary>
    public static string? FirstMatch(IEnumerable<TriggerDefinitions> definitions, Reason reasons)
    {
        foreach (TriggerDefinitions definition in definitions)
        {
            bool matches = definition.checkType switch
            {
                CheckType.Equals => reasons == definition.reason,
                CheckType.All => (reasons & definition.reason) == definition.reason,
                CheckType.Any => (reasons & definition.reason) != 0,
                _ => false,
            };
            if (matches)
                return definition.trigger;
        }
        return null;
    }
}

/// <summary>
/// The picture of the refusal of a training start: the icon of its main reason (staff, slots, energy, coins), set by
/// the reason's state when it swells in.
/// </summary>
public sealed class TrainingRefusalPicture : Component
{
    /// <summary>The reasons in the order they are told, each with its trigger and icon: the first one met is pictured.</summary>
    public static readonly (string trigger, Reason reason, string icon)[] Reasons =
    [
        ("Invalid", Reason.Invalid, "warning"),
        ("MissingStaff", Reason.MissingStaffMember, "nav-staff"),
        ("TrainingQueueFull", Reason.TrainingQueueFull, "timer"),
        ("NotEnoughEnergy", Reason.NotEnoughEnergy, "energy"),
        ("NotEnoughSoftCurrency", Reason.NotEnoughSoftCurrency, "coin"),
        ("AlreadyOwned", Reason.AlreadyOwned, "check"),
    ];

    private Image m_Icon = null!;

    /// <summary>The icon shown, for checks.</summary>
    public string? icon => m_Icon.GetComponent<ArtImage>()?.art;

    /// <summary>Called by the reason's state as it starts.</summary>
    public void ShowReason(string icon)
    {
        if (m_Icon.GetComponent<ArtImage>() is { } art)
            art.art = KitArt.Icon(icon);
        m_Icon.color = icon == "coin" ? Theme.SoftCurrency : icon == "energy" ? Theme.EnergyFull : Theme.Warning;
    }

    /// <summary>
    /// A picture <paramref name="size"/> wide at the left of <paramref name="parent"/>, with the reason view that drives
    /// it added to <paramref name="resultTarget"/> (the refusal popup's result target).
    /// </summary>
    public static CanStartTrainingResultReasonView Build(GameObject parent, float size, GameObject resultTarget)
    {
        RectTransform box = UIBuilder.Rect(parent, "ReasonPicture").Place(new Vector2(0f, 1f), new Vector2(size, size), Vector2.Zero, new Vector2(0f, 1f));
        TrainingRefusalPicture picture = box.gameObject.AddComponent<TrainingRefusalPicture>();
        picture.m_Icon = Kit.Icon(box.gameObject, "warning", Theme.Warning, "Icon");
        Animator animator = box.gameObject.AddComponent<Animator>();
        var controller = new AnimatorController("TrainingRefusal");
        AnimatorControllerLayer layer = controller.AddLayer();
        layer.AddState("Idle");
        foreach ((string trigger, _, string icon) in Reasons)
        {
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            AnimationClip clip = ClipLibrary.Pop().AddEvent(new AnimationEvent(0f, nameof(ShowReason)) { stringParameter = icon });
            layer.AddAnyStateTransition(layer.AddState(trigger, clip)).When(trigger);
        }
        animator.runtimeAnimatorController = controller;

        CanStartTrainingResultReasonView view = resultTarget.AddComponent<CanStartTrainingResultReasonView>();
        view.m_TargetAnimator = animator;
        view.m_Triggers = Reasons.Select(r => new CanStartTrainingResultReasonView.TriggerDefinitions(r.trigger, CanStartTrainingResultReasonView.CheckType.Any, r.reason)).ToArray();
        return view;
    }
}

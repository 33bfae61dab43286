using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// A card of the player's hand let go off the court goes back to where its drag started along its barycentric path,
/// which its "Cancel" animation carries from where the finger left it, quickly at first and slowing as it arrives.
/// The path rests switched off, so the hand's fan places the card the rest of the time.
/// </summary>
public sealed class MatchHandCardReturn
{
    public const string CancelTrigger = "Cancel";

    /// <summary>Seconds the way back takes.</summary>
    public const float Seconds = 0.25f;

    private readonly RectTransform m_Rect;
    private readonly BarycentricPosition m_Path;
    private readonly Animator m_Animator;

    public MatchHandCardReturn(GameObject card)
    {
        m_Rect = card.GetComponent<RectTransform>()!;
        m_Path = card.AddComponent<BarycentricPosition>();
        m_Path.enabled = false;
        m_Animator = card.AddComponent<Animator>();
        m_Animator.runtimeAnimatorController = Controller();
    }

    /// <summary>True from the drag's end until the card is back where the drag started.</summary>
    public bool returning => m_Path.enabled && (m_Animator.GetBool(CancelTrigger) || m_Animator.GetCurrentAnimatorStateInfo(0).IsName(CancelTrigger));

    /// <summary>The drag ended off the court: the card rests at its starting place and makes its way there from where it is.</summary>
    public void Start(Vector2 startAnchoredPosition, Vector3 startWorldPosition)
    {
        Vector3 at = m_Rect.position;
        m_Rect.anchoredPosition = startAnchoredPosition;
        m_Path.from = at;
        m_Path.to = startWorldPosition;
        m_Path.value = 0f;
        m_Path.enabled = true;
        m_Animator.SetTrigger(CancelTrigger);
    }

    /// <summary>Leaves the card where it is, on its way back or not.</summary>
    public void Stop() => m_Path.enabled = false;

    /// <summary>True once, in the first frame the card is back: its path is switched off again.</summary>
    public bool Arrived()
    {
        if (!m_Path.enabled || returning)
            return false;
        m_Path.enabled = false;
        return true;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("HandCard").AddParameter(CancelTrigger, AnimatorControllerParameterType.Trigger);
        AnimatorControllerLayer layer = controller.AddLayer();
        AnimatorState idle = layer.defaultState = layer.AddState("Idle");
        // out fast, easing in: the value's slope falls from twice the mean speed to none as the card arrives
        AnimationCurve way = new(new Keyframe(0f, 0f, 0f, 2f / Seconds), new Keyframe(Seconds, 1f));
        AnimatorState cancel = layer.AddState(CancelTrigger, new AnimationClip(CancelTrigger)
            .Add(AnimationTrack.Curve(AnimatedProperty.Float<BarycentricPosition>("value", path => path.value, (path, v) => path.value = v), way)));
        AnimatorStateTransition again = layer.AddAnyStateTransition(cancel).When(CancelTrigger);
        again.canTransitionToSelf = true;
        cancel.AddTransition(idle).WithExitTime();
        return controller;
    }
}

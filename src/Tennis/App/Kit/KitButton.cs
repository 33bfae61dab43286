using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// A kit button: shrinks to the theme's pressed scale while held, and greys at the disabled opacity while
/// it is not interactable, or while it only looks so. Made by <see cref="Kit.Button"/>.
/// </summary>
public sealed class KitButton : Button, IUpdatable
{
    private bool m_PointerDown;
    private bool? m_Greyed;
    private float m_Scale = 1f;

    public ButtonStyle style { get; internal set; }

    /// <summary>The button's text; null for icon buttons.</summary>
    public Text? label { get; internal set; }

    /// <summary>Keeps the pressed look without a pointer (the kit gallery shows every state).</summary>
    public bool holdPressed { get; set; }

    /// <summary>
    /// Looks disabled (greyed, no press) while still taking taps: an action the player may not take yet, whose tap
    /// tells him why.
    /// </summary>
    public bool looksDisabled { get; set; }

    /// <summary>How far the press has gone: 1 at rest, <see cref="Theme.PressedScale"/> fully pressed.</summary>
    public float pressScale => m_Scale;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        m_PointerDown = eventData.button == PointerEventData.InputButton.Left && IsActive() && IsInteractable();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        m_PointerDown = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_PointerDown = false;
    }

    public void Update()
    {
        bool interactable = IsInteractable() && !looksDisabled;
        float target = (m_PointerDown || holdPressed) && interactable ? Theme.PressedScale : 1f;
        // the whole press takes the theme's press time, in real time
        float step = (1f - Theme.PressedScale) * Time.unscaledDeltaTime / Theme.PressSeconds;
        float scale = m_Scale < target ? MathF.Min(target, m_Scale + step) : MathF.Max(target, m_Scale - step);
        // set only while pressing moves it, so other motion of the button is left alone at rest
        if (scale != m_Scale)
        {
            m_Scale = scale;
            rectTransform.localScale = new Vector3(scale, scale, 1f);
        }
        if (m_Greyed != !interactable)
            ShowGreyed(!interactable);
    }

    private void ShowGreyed(bool greyed)
    {
        m_Greyed = greyed;
        if (GetComponent<CanvasGroup>() is { } group)
            group.alpha = greyed ? Theme.DisabledAlpha : 1f;
        foreach (Graphic graphic in gameObject.GetComponentsInChildren<Graphic>(true))
        {
            // an icon that greys by its own amount (out of use or not) keeps its own material
            if (!graphic.GetComponent<QuenaroEngine.UIGreyscale>())
                graphic.material = greyed ? Kit.greyscale : null;
        }
    }
}

using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>
/// Greys an image out by the greyscale amount of its material: every frame while enabled, once per change while
/// disabled. With <see cref="m_DuplicateMaterial"/> the image gets a material of its own instead of the shared one.
/// </summary>
public sealed class UIGreyscale : Component, _Scheduler.IUpdatable, Platform.IUpdatable
{
    public bool m_DuplicateMaterial;
    public float m_Amount;
    public Image? m_Image;
    public Material? m_InstanceMaterial;

    public float amount
    {
        get => m_Amount;
        set
        {
            m_Amount = value;
            if (!enabled)
                Scheduler.Schedule(this);
        }
    }

    public void Update() => PerformUpdate();

    public void PerformUpdate()
    {
        m_Image ??= GetComponent<Image>();
        if (!m_Image)
            return;
        if (m_InstanceMaterial is null)
        {
            if (m_DuplicateMaterial && m_Image!.material is { } shared)
                m_Image.material = m_InstanceMaterial = new Material(shared);
            else
                m_InstanceMaterial = m_Image!.material;
        }
        m_InstanceMaterial?.SetFloat(Material.Amount, m_Amount);
    }

    protected override void Awake()
    {
        if (!enabled)
            Scheduler.Schedule(this);
    }
}

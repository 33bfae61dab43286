/*
 * Defers sprite changes to the scheduler: writing the id only stores it and schedules an update,
 * which compares the id's hash with the last one applied before fetching the sprite.
 */
using Platform.UI;
using QuenaroEngine;

namespace UI;

/// <summary>Shows the sprite registered under an id; the same id twice looks it up once.</summary>
public sealed class SpriteImage : UIBehaviour, _Scheduler.IUpdatable
{
    public bool m_RefreshOnEnable;
    public string m_SpriteId = "";
    public Image? m_Image;
    public int m_LastSpriteIdHash;

    public string spriteId
    {
        get => m_SpriteId;
        set
        {
            m_SpriteId = value ?? "";
            Scheduler.Schedule(this);
        }
    }

    public override bool IsActive() => base.IsActive() && m_Image;

    public void PerformUpdate()
    {
        // Leaving before the hash is stored keeps the change pending, so a later update can still
        // apply it.
        if (!IsActive())
            return;
        // Empty maps to 0, the field's initial value, so an id that was never set leaves the
        // image's existing sprite alone.
        int hash = m_SpriteId.Length == 0 ? 0 : m_SpriteId.GetHashCode(StringComparison.Ordinal);
        if (hash == m_LastSpriteIdHash)
            return;
        m_LastSpriteIdHash = hash;
        m_Image!.sprite = m_SpriteId.Length == 0 ? null : Sprites.GetSprite(m_SpriteId);
    }

    protected override void Awake()
    {
        m_Image = GetComponent<Image>();
        if (m_Image is null)
            enabled = false;
    }

    protected override void OnEnable()
    {
        if (m_RefreshOnEnable)
            Scheduler.Schedule(this);
    }

    protected override void Start() => Scheduler.Schedule(this);
}

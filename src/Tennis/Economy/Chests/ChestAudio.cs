using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>The click sound of a chest on screen, by the chest's level (1 to 7; other levels are silent).</summary>
public sealed class ChestAudio : Component
{
    public DataModelView.ChestInstanceView? m_Chest;
    public Button? m_Button;

    private readonly Action m_OnClick;

    public ChestAudio() => m_OnClick = LaunchSoundChestClicked;

    protected override void Awake()
    {
        base.Awake();
        m_Button = GetComponent<Button>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_Button?.onClick.AddListener(m_OnClick);
    }

    protected override void OnDisable()
    {
        m_Button?.onClick.RemoveListener(m_OnClick);
        base.OnDisable();
    }

    public void LaunchSoundChestClicked()
    {
        if (m_Chest?.value?.chestClass is { } chestClass && ClickSound(chestClass.chestLevel) is { } sound)
            Audio.Play(sound);
    }

    /// <summary>The sound of a chest of that level, or null.</summary>
    public static string? ClickSound(int chestLevel) => chestLevel is >= 1 and <= 7 ? "ID_AUDIO_EOW_CHEST" + chestLevel + "_CLICK" : null;
}

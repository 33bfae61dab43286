using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>Starts the game over from nothing: deletes the career's save and loads the boot scene in place of every scene.</summary>
public sealed class ResetButton : Component
{
    public string m_BootSceneName = "";
    private Button? m_Button;

    private Button? button => m_Button ??= gameObject.GetComponent<Button>();

    protected override void OnEnable()
    {
        if (isActiveAndEnabled)
            button?.onClick.AddListener(OnClick);
    }

    protected override void OnDisable() => button?.onClick.RemoveListener(OnClick);

    public void OnClick()
    {
        Game.DeleteGameState(BootGame.savegameId);
        PlatformLog.Info("ResetButton> Save deleted, loading " + m_BootSceneName);
        if (!string.IsNullOrEmpty(m_BootSceneName))
            SceneManager.LoadSceneAsync(m_BootSceneName);
    }
}

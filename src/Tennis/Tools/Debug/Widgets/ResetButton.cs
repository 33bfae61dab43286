using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// Starts the game over from nothing: deletes the career's save and its two local copies (a start that finds no save
/// would restore one of them), then closes the game and starts it again, so that every service starts afresh as at a
/// first launch. Only those saves of the game's own data folder are touched.
/// </summary>
public sealed class ResetButton : Component
{
    /// <summary>The saves a start could go on from.</summary>
    public static readonly string[] Saves = [BootGame.savegameId, QuenaroConstants.BackupCommonFileName, QuenaroConstants.CloudFileName];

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
        int deleted = Saves.Count(Game.DeleteGameState);
        PlatformLog.Info("ResetButton> " + deleted + " saves deleted, starting again");
        Engine.Restart();
    }
}

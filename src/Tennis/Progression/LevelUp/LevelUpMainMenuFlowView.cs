using Platform;
using Platform.UI;
using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The main menu's level-up screen: the level-up popup over the screen it was reached from. Opened right after a
/// request of its own route (a level reached by an action just taken) it shows with "ShowNoDelay", putting its
/// usual show trigger aside until it is opened another way.
/// </summary>
public sealed class LevelUpMainMenuFlowView : BaseAnimatorAppFlowView
{
    public string m_AnimatorTriggerProperty_ShowNoDelay = "ShowNoDelay";
    public string m_AnimatorTriggerProperty_Show_Copy = "";
    private LevelUpPopupView? m_Popup;

    public LevelUpPopupView? popup => m_Popup;

    /// <summary>Builds the screen, hidden, over <paramref name="parent"/>; <paramref name="onClosed"/> hears when its popup has been closed.</summary>
    public static LevelUpMainMenuFlowView Build(GameObject parent, string name, Action onClosed)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        AnimatorController controller = ScreenControllers.Triggers();
        LevelUpMainMenuFlowView view = root.gameObject.AddComponent<LevelUpMainMenuFlowView>();
        controller.AddParameter(view.m_AnimatorTriggerProperty_ShowNoDelay, AnimatorControllerParameterType.Trigger);
        AnimatorControllerLayer layer = controller.layers[0];
        layer.AddAnyStateTransition(layer.AddState(view.m_AnimatorTriggerProperty_ShowNoDelay, ClipLibrary.Show())).When(view.m_AnimatorTriggerProperty_ShowNoDelay);
        root.gameObject.AddComponent<CanvasGroup>();
        root.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
        view.m_HideDelay = Theme.PopupDismissSeconds;
        view.m_Popup = LevelUpPopupView.Build(root.gameObject, onClosed);
        root.gameObject.SetActive(false);
        return view;
    }

    public override void Show()
    {
        if (Router.history is { Count: > 0 } history && history[^1].baseURL == LevelUpMainMenuAppFlow.Route)
        {
            if (m_AnimatorTriggerProperty_Show != m_AnimatorTriggerProperty_ShowNoDelay)
                m_AnimatorTriggerProperty_Show_Copy = m_AnimatorTriggerProperty_Show;
            m_AnimatorTriggerProperty_Show = m_AnimatorTriggerProperty_ShowNoDelay;
        }
        else if (m_AnimatorTriggerProperty_Show_Copy.Length > 0)
        {
            m_AnimatorTriggerProperty_Show = m_AnimatorTriggerProperty_Show_Copy;
        }
        base.Show();
    }

    public override void DismissView()
    {
        if (!gameObject.activeInHierarchy)
            return;
        if (animator is { isActiveAndEnabled: true } current)
            current.ResetTrigger(m_AnimatorTriggerProperty_ShowNoDelay);
        base.DismissView();
    }

    /// <summary>Shows the level reached and its reward, and starts the level's energy refill.</summary>
    public void Present(PlayerProfile player, PlayerProfile.PlayerEarning reward)
        => m_Popup?.Show(player, player.currency.experienceLevel, reward, GameConfiguration.energyConfiguration?.m_EnergyRefillLevelUp ?? 0f);
}

using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>The kit's navigation bar: a lit item is raised in the accent colour, the others in the secondary text colour.</summary>
public sealed class KitNavigationBar : MainMenuNavigationBar, IUpdatable
{
    /// <summary>The parameters the bar sets on each item's animator.</summary>
    public static AnimatorController ItemController()
    {
        var controller = new AnimatorController("NavigationItem")
            .AddParameter("IsOn", AnimatorControllerParameterType.Bool)
            .AddParameter("ShowFTUEBackground", AnimatorControllerParameterType.Bool)
            .AddParameter(PressedTrigger, AnimatorControllerParameterType.Trigger);
        controller.AddLayer().AddState("Idle", new AnimationClip("Idle"));
        return controller;
    }

    /// <summary>The items keep their places in the bar's layout: the lit one is drawn raised by its own fill.</summary>
    protected override void BringToFront(GameObject item)
    {
    }

    /// <summary>Each item shows the flag its animator holds.</summary>
    public void Update()
    {
        foreach (Animator? item in m_Items)
        {
            if (!item || !item!.isInitialized)
                continue;
            bool on = item.GetBool(m_AnimatorBoolProperty_IsOn);
            Color32 color = on ? Theme.Accent : Theme.TextSecondary;
            if (item.gameObject.Find("Icon")?.GetComponent<Image>() is { } icon)
                icon.color = color;
            if (item.gameObject.Find("Label")?.GetComponent<Text>() is { } label)
            {
                label.color = color;
                label.fontStyle = on ? FontStyle.Bold : FontStyle.Normal;
            }
            if (item.gameObject.Find("Fill")?.GetComponent<Image>() is { } fill)
                fill.color = on ? Theme.WithAlpha(Theme.Accent, 0.14f) : Color32.clear;
        }
    }
}

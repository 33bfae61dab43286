using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>A strip of the progress queue: one chip per running training or negotiation, its name over its countdown.</summary>
public static class ProgressQueueStrip
{
    public const float Height = Theme.RowSmall;
    private const float ChipWidth = 3.5f * Theme.RowSmall;

    /// <summary>Builds the strip filling <paramref name="strip"/>; its queue view takes the player record.</summary>
    public static InventoryProgressQueuePlayerView Build(RectTransform strip)
    {
        HorizontalLayoutGroup layout = strip.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = Theme.Gutter;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = true;
        InventoryProgressQueuePlayerView queue = strip.gameObject.AddComponent<InventoryProgressQueuePlayerView>();
        queue.m_Content = strip;

        RectTransform training = Chip(strip.gameObject, "TrainingChip", "training-technical", out Text trainingName, out RectTransform trainingTime);
        TrainingInstanceView trainingView = training.gameObject.AddComponent<TrainingInstanceView>();
        TrainingClassNameView name = trainingName.gameObject.AddComponent<TrainingClassNameView>();
        // the configured type ids are the names' ids
        name.m_TrainingNamePrefix = "";
        name.m_TrainingNames = [trainingName];
        trainingView.m_TrainingClass = trainingName.rectTransform;
        trainingView.m_TrainingTimeLimit = trainingTime;
        queue.m_TrainingTemplate = training;

        RectTransform staff = Chip(strip.gameObject, "StaffChip", "nav-staff", out Text staffName, out RectTransform staffTime);
        StaffInstanceView staffView = staff.gameObject.AddComponent<StaffInstanceView>();
        staffName.gameObject.AddComponent<StaffClassView>().m_RoleAndLevel = staffName;
        staffView.m_StaffClass = staffName.rectTransform;
        staffView.m_HiringTimeLimit = staffTime;
        queue.m_StaffTemplate = staff;
        return queue;
    }

    private static RectTransform Chip(GameObject parent, string name, string icon, out Text title, out RectTransform countdown)
    {
        RectTransform chip = UIBuilder.Rect(parent, name).Preferred(width: ChipWidth);
        Kit.Panel(chip.gameObject, "Panel", raised: true);
        const float iconSize = Height * 0.5f;
        RectTransform mark = UIBuilder.Rect(chip.gameObject, "Icon")
            .Place(new Vector2(0f, 0.5f), new Vector2(iconSize, iconSize), new Vector2(Theme.Grid * 2f, 0f), new Vector2(0f, 0.5f));
        Kit.Icon(mark.gameObject, icon, Theme.Accent);
        const float left = iconSize + Theme.Grid * 4f;
        title = Kit.Label(chip.gameObject, "", TextRole.Caption, TextAnchor.LowerLeft, "Name");
        title.rectTransform.Stretch(left, Theme.Grid, Theme.Grid, Height / 2f);
        Text time = Kit.Label(chip.gameObject, "", TextRole.Caption, TextAnchor.UpperLeft, "Time");
        time.color = Theme.Info;
        time.rectTransform.Stretch(left, Theme.Grid, Height / 2f, Theme.Grid);
        TextTimeLimitView timer = time.gameObject.AddComponent<TextTimeLimitView>();
        timer.m_Context = DataModel.UIConfiguration.TimeDisplayConfiguration.Context.TimeLeft;
        timer.m_DisplayOnlyPositiveDelays = true;
        timer.m_RefreshEnabled = true;
        countdown = time.rectTransform;
        chip.gameObject.SetActive(false);
        return chip;
    }
}

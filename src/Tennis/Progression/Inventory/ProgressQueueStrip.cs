using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// A strip of the progress queue: the free training slots, then one chip per running training or negotiation, its
/// icon beside its name over its countdown.
/// </summary>
public static class ProgressQueueStrip
{
    public const float Height = Theme.RowSmall;
    private const float ChipWidth = 3.5f * Theme.RowSmall;

    /// <summary>Builds the strip filling <paramref name="strip"/>; its queue view and its slot counters take the player record.</summary>
    public static InventoryProgressQueuePlayerView Build(RectTransform strip, out PlayerInventoryView slots)
    {
        RectTransform free = Chip(strip.gameObject, "Slots", "timer", out Text caption, out RectTransform count, ChipWidth, -1f, TextRole.Caption, countsDown: false);
        free.Stretch(0f, 0f, 0f, 0f);
        free.anchorMax = new Vector2(0f, 1f);
        free.offsetMax = new Vector2(ChipWidth, 0f);
        free.gameObject.SetActive(true);
        caption.text = ShellText.Get("ID_TRAINING_SLOTS");
        count.gameObject.AddComponent<TextIntView>().m_Format = ShellText.Get("ID_TRAINING_FREE_SLOTS");
        slots = free.gameObject.AddComponent<PlayerInventoryView>();
        slots.m_FreeTrainingSlotCount = count;

        RectTransform running = UIBuilder.Rect(strip.gameObject, "Running").Stretch(ChipWidth + Theme.Gutter, 0f, 0f, 0f);
        Row(running);
        return Queue(running, ChipWidth, -1f, TextRole.Caption);
    }

    /// <summary>
    /// The queue view on <paramref name="content"/>, which lays its rows out, with its two row templates: a training
    /// (its name over its countdown) and a negotiation; each row takes the given preferred size (-1 leaves it to the layout),
    /// its texts the size of <paramref name="textRole"/> (captions on a strip, body text on a list's rows).
    /// </summary>
    public static InventoryProgressQueuePlayerView Queue(RectTransform content, float rowWidth, float rowHeight, TextRole textRole)
    {
        InventoryProgressQueuePlayerView queue = content.gameObject.AddComponent<InventoryProgressQueuePlayerView>();
        queue.m_Content = content;

        RectTransform training = Chip(content.gameObject, "TrainingChip", "training-technical", out Text trainingName, out RectTransform trainingTime, rowWidth, rowHeight, textRole);
        TrainingInstanceView trainingView = training.gameObject.AddComponent<TrainingInstanceView>();
        TrainingClassNameView name = trainingName.gameObject.AddComponent<TrainingClassNameView>();
        // the configured type ids are the names' ids
        name.m_TrainingNamePrefix = "";
        name.m_TrainingNames = [trainingName];
        // the running skill's own icon, as on its training row
        trainingName.gameObject.AddComponent<TrainingClassIconView>().m_Icon = training.gameObject.Find("Icon")!.GetComponentInChildren<ArtImage>(includeInactive: true);
        trainingView.m_TrainingClass = trainingName.rectTransform;
        trainingView.m_TrainingTimeLimit = trainingTime;
        queue.m_TrainingTemplate = training;

        RectTransform staff = Chip(content.gameObject, "StaffChip", "nav-staff", out Text staffName, out RectTransform staffTime, rowWidth, rowHeight, textRole);
        StaffInstanceView staffView = staff.gameObject.AddComponent<StaffInstanceView>();
        staffName.gameObject.AddComponent<StaffClassView>().m_RoleAndLevel = staffName;
        staffView.m_StaffClass = staffName.rectTransform;
        staffView.m_HiringTimeLimit = staffTime;
        queue.m_StaffTemplate = staff;
        return queue;
    }

    private static void Row(RectTransform rect)
    {
        HorizontalLayoutGroup layout = rect.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = Theme.Gutter;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = true;
    }

    private static RectTransform Chip(GameObject parent, string name, string icon, out Text title, out RectTransform value, float width, float height,
        TextRole textRole, bool countsDown = true)
    {
        RectTransform chip = UIBuilder.Rect(parent, name).Preferred(width, height);
        Kit.Panel(chip.gameObject, "Panel", raised: true);
        // the icon keeps to the texts' size
        float iconSize = textRole == TextRole.Caption ? Height * 0.5f : Height * 0.75f;
        RectTransform mark = UIBuilder.Rect(chip.gameObject, "Icon")
            .Place(new Vector2(0f, 0.5f), new Vector2(iconSize, iconSize), new Vector2(Theme.Grid * 2f, 0f), new Vector2(0f, 0.5f));
        Kit.Icon(mark.gameObject, icon, Theme.Accent);
        float left = iconSize + Theme.Grid * 4f;
        title = Kit.Label(chip.gameObject, "", textRole, TextAnchor.LowerLeft, "Name");
        // the name on the upper half, the time on the lower, whatever the row's height
        title.rectTransform.Stretch(left, Theme.Grid, Theme.Grid, 0f);
        title.rectTransform.anchorMin = new Vector2(0f, 0.5f);
        Text time = Kit.Label(chip.gameObject, "", textRole, TextAnchor.UpperLeft, "Time");
        time.color = Theme.Info;
        time.rectTransform.Stretch(left, Theme.Grid, 0f, Theme.Grid);
        time.rectTransform.anchorMax = new Vector2(1f, 0.5f);
        if (countsDown)
        {
            TextTimeLimitView timer = time.gameObject.AddComponent<TextTimeLimitView>();
            timer.m_Context = DataModel.UIConfiguration.TimeDisplayConfiguration.Context.TimeLeft;
            timer.m_DisplayOnlyPositiveDelays = true;
            timer.refreshEnabled = true;
            // on a list's rows, the time gone as a bar along the row's right half
            if (textRole != TextRole.Caption)
            {
                RectTransform track = UIBuilder.Rect(chip.gameObject, "Progress")
                    .Place(new Vector2(1f, 0.5f), new Vector2(2f * Theme.RowLarge, Theme.Gutter), new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f));
                timer.m_Bar = Kit.ProgressBar(track.gameObject, "Bar", Theme.Info);
            }
        }
        value = time.rectTransform;
        chip.gameObject.SetActive(false);
        return chip;
    }
}

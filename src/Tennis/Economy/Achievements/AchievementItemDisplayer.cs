/*
 * Builds an achievement row in code and drives it through an animator. Build makes the child
 * objects, the controller and the trigger component once; SetAchievementItemStateAndInfos then
 * fills the row and may be called again for another achievement. It caches the data and
 * definition, which the texts, the chest picture and the collect button read later. State changes
 * go through Queue, which records each trigger in m_TriggersStateItem as well as setting it, so
 * OnEnable can replay them and ResetOnEnableTriggers can withdraw them. A click credits the
 * achievement and starts the collect clip, whose events call HasBeenCollected and SetNewItem, and
 * the latter fills the row again.
 */
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Display = DataModel.VelmoraAchievement.DisplayType;

namespace Tennis;

/// <summary>
/// One achievement row: its icon, name, description with its target, progress, reward and state (to collect, in
/// progress, collected, failed). The state is kept as the triggers it set, so a reused row looks the same when shown
/// again; collecting pays the reward and then shows what comes next (the family's next level, a new daily).
/// </summary>
public sealed class AchievementItemDisplayer : Component
{
    /// <summary>
    /// Also used in Build to work out vertical insets, so the strips of text and progress move with
    /// it.
    /// </summary>
    public const float Height = 260f;
    private const float IconSize = 150f, RightWidth = 300f;
    // the name, description and progress stop a gutter short of the reward column, so they never touch its button
    private const float TextRight = RightWidth + Theme.Gutter;

    /// <summary>
    /// Controller reads these trigger names while Build runs and declares a parameter for each. A
    /// name changed on a finished row would no longer match its controller.
    /// </summary>
    public string m_Collectable = "Collectable", m_NotCollectable = "NotCollectable", m_Collected = "Collected", m_Failed = "Failed";
    public string m_DailyAchievement = "DailyAchievement", m_NormalAchievement = "NormalAchievement", m_Reset = "Reset", m_Collect = "Collect";
    public string m_InProgressCollectable = "InProgressCollectable", m_CollectableToCollect = "CollectableToCollect", m_CollectedToCollectable = "CollectedToCollectable";
    public string m_ChestRewardTrigger = "ChestReward", m_HCReward = "HCReward", m_SCReward = "SCReward", m_DrinkReward = "DrinkReward";
    public string m_UnlimitedEnergy = "UnlimitedEnergy", m_NewReward = "NewReward", m_ProgressText = "ProgressText", m_ProgressRank = "ProgressRank";
    public string m_ProgressTournament = "ProgressTournament", m_ProgressBar = "ProgressBar", m_ProgressOpponent = "ProgressOpponent";
    public string m_ProgressStaff = "ProgressStaff", m_ProgressTraining = "ProgressTraining", m_ProgressSurface = "ProgressSurface", m_ProgressReputation = "ProgressReputation";
    /// <summary>
    /// Indexed by staff level in SetState, which clamps to the ends of this array; entry 0 also
    /// serves every achievement that is not about staff.
    /// </summary>
    public string[] m_LevelTriggers = ["Level0", "Level1", "Level2", "Level3", "Level4", "Level5"];

    /// <summary>The triggers of the state shown, replayed when the row is enabled again.</summary>
    public readonly List<string> m_TriggersStateItem = [];
    /// <summary>Seconds of the collect animation: the reward swells, then the row moves on to what comes next.</summary>
    public const float CollectSeconds = 0.45f;
    public const string CollectingState = "Collecting";

    /// <summary>
    /// Filled on first use by the triggers property; read it through that property, as the field
    /// may still be null.
    /// </summary>
    private LateUpdateAnimatorTrigger? m_Animator;

    /// <summary>
    /// The parts below are assigned by Build, not by a constructor, so a row added as a bare
    /// component has none of them.
    /// </summary>
    private Image m_Icon = null!;
    private Image m_RewardIcon = null!;
    private Text m_Name = null!;
    private Text m_Description = null!;
    private Text m_Reward = null!;
    private Text m_Status = null!;
    private KitProgressBar m_Bar = null!;
    private AchievementProgressIcons m_ProgressIcons = null!;
    private GameObject m_Stars = null!;
    private readonly List<ReputationAchievementDisplay> m_ListReputationIcon = [];
    private KitButton m_CollectButton = null!;
    /// <summary>
    /// OnClickCollect looks at this same object after crediting to learn whether the reward was
    /// paid, so it has to be the live saved progress and not a copy.
    /// </summary>
    private GameState.AchievementData? m_CachedData;
    private VelmoraAchievement? m_CachedAchievementDefinition;

    public VelmoraAchievement? shownDefinition => m_CachedAchievementDefinition;
    public bool isCollectable => m_CollectButton.gameObject.activeSelf;
    /// <summary>
    /// Empty while the label is hidden, since the label keeps the text of an earlier state.
    /// </summary>
    public string statusText => m_Status.gameObject.activeSelf ? m_Status.text : "";
    public string descriptionText => m_Description.text;
    public string progressText => m_Bar.valueText?.text ?? "";

    /// <summary>The progress drawn as icons (tournaments, staff, trainings, surfaces); hidden for the other kinds.</summary>
    public AchievementProgressIcons progressIcons => m_ProgressIcons;

    /// <summary>Stars of a reputation: 5 fills from the saved reputation (hundredths of stars), each within 0 to 1.</summary>
    public static float[] StarFills(int savedReputation)
        => Enumerable.Range(0, ReputationStars).Select(star => Math.Clamp(savedReputation / 100f - star, 0f, 1f)).ToArray();

    /// <summary>
    /// Sets both the cells Build creates and the length of StarFills. A saved reputation of 350
    /// gives the fills 1, 1, 1, 0.5 and 0.
    /// </summary>
    public const int ReputationStars = 5;

    /// <summary>
    /// Creates the row under the parent with empty texts; nothing of an achievement shows until
    /// SetAchievementItemStateAndInfos is called. The component is added before its parts because
    /// they are stored in its fields, and its trigger names are needed for the controller at the
    /// end.
    /// </summary>
    public static AchievementItemDisplayer Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name);
        root.Preferred(height: Height, flexibleWidth: 1f);
        AchievementItemDisplayer row = root.gameObject.AddComponent<AchievementItemDisplayer>();
        Kit.Panel(root.gameObject, "Panel", raised: true);
        // The pivot is the centre, so the offset of one gutter plus half the icon (75) leaves
        // exactly one gutter between the row's edge and the icon.
        RectTransform icon = UIBuilder.Rect(root.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(IconSize, IconSize), new Vector2(Theme.Gutter + IconSize / 2f, 0f), new Vector2(0.5f, 0.5f));
        Kit.Panel(icon.gameObject, "Disc");
        row.m_Icon = Kit.Icon(UIBuilder.Rect(icon.gameObject, "Art").Stretch(Theme.Gutter, Theme.Gutter, Theme.Gutter, Theme.Gutter).gameObject, "trophy", Theme.Accent);
        // The text column starts after a gutter, the icon and a second gutter.
        const float left = Theme.Gutter * 2f + IconSize;
        row.m_Name = Kit.Label(root.gameObject, "", TextRole.Header, TextAnchor.MiddleLeft, "Name");
        // The two vertical insets add up to Height - 64, which leaves a strip 64 high for the
        // name; the bar below gets 56 in the same way.
        row.m_Name.rectTransform.Stretch(left, TextRight, Theme.Gutter, Height - Theme.Gutter - 64f);
        row.m_Description = Kit.Label(root.gameObject, "", TextRole.Secondary, TextAnchor.UpperLeft, "Description");
        row.m_Description.rectTransform.Stretch(left, TextRight, Theme.Gutter + 72f, 84f);
        RectTransform bar = UIBuilder.Rect(root.gameObject, "Progress").Stretch(left, TextRight, Height - Theme.Gutter - 56f, Theme.Gutter);
        row.m_Bar = Kit.ProgressBar(bar.gameObject, "Bar", Theme.Accent);
        // The icons get a holder of their own, and it is this holder, the parent of
        // m_ProgressIcons, that SetState and ShowIcons switch on and off.
        row.m_ProgressIcons = AchievementProgressIcons.Build(UIBuilder.Rect(root.gameObject, "ProgressIcons").Stretch(left, TextRight, Height - Theme.Gutter - 64f, Theme.Gutter).gameObject, "Icons");
        row.m_Stars = UIBuilder.Rect(root.gameObject, "Reputation").Stretch(left, TextRight, Height - Theme.Gutter - 64f, Theme.Gutter).gameObject;
        HorizontalLayoutGroup stars = row.m_Stars.AddComponent<HorizontalLayoutGroup>();
        stars.spacing = Theme.Grid;
        stars.childForceExpandWidth = false;
        for (int star = 0; star < ReputationStars; star++)
        {
            // Each cell stacks three pictures of the same star, and ReputationAchievementDisplay
            // is handed all three to show the fill.
            RectTransform cell = UIBuilder.Rect(row.m_Stars, "Star" + star);
            cell.Preferred(64f, 64f);
            ReputationAchievementDisplay display = cell.gameObject.AddComponent<ReputationAchievementDisplay>();
            display.m_ImageReputationEmpty = StarImage(cell, "Empty", Theme.TextDisabled);
            display.m_ImageReputationInProgress = StarImage(cell, "InProgress", Theme.Warning);
            // Filled horizontally, so that a star can be drawn in part, such as half of the fourth
            // star at 350.
            display.m_ImageReputationInProgress.type = Image.Type.Filled;
            display.m_ImageReputationInProgress.fillMethod = Image.FillMethod.Horizontal;
            display.m_ImageReputationFull = StarImage(cell, "Full", Theme.Warning);
            row.m_ListReputationIcon.Add(display);
        }
        // The status shares the bar's rectangle because the two replace each other: SetState shows
        // the status for a failed or collected achievement and the progress for the others.
        row.m_Status = Kit.Label(bar.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Status");
        row.m_Status.fontStyle = FontStyle.Bold;

        RectTransform right = UIBuilder.Rect(root.gameObject, "Reward").Stretch(0f, 0f, 0f, 0f);
        // With both anchors on the right edge the column keeps its width however wide the row is:
        // it runs from RightWidth to one gutter short of that edge.
        right.anchorMin = new Vector2(1f, 0f);
        right.offsetMin = new Vector2(-RightWidth, Theme.Gutter);
        right.offsetMax = new Vector2(-Theme.Gutter, -Theme.Gutter);
        // The names "Reward" and "Chip" form the path in RewardPath that the animation follows;
        // rename them together.
        RectTransform chip = UIBuilder.Rect(right.gameObject, "Chip").TopBar(72f);
        row.m_RewardIcon = Kit.Icon(UIBuilder.Rect(chip.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(32f, 0f), new Vector2(0.5f, 0.5f)).gameObject, "gem");
        row.m_Reward = Kit.Label(chip.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Value");
        row.m_Reward.rectTransform.Stretch(76f, 0f, 0f, 0f);
        row.m_Reward.fontStyle = FontStyle.Bold;
        RectTransform collect = UIBuilder.Rect(right.gameObject, "Collect").BottomBar(Theme.MinTouch);
        row.m_CollectButton = Kit.PrimaryButton(collect.gameObject, ShellText.Get("ID_ACHIEVEMENT_COLLECT"), row.OnClickCollect);
        root.gameObject.AddComponent<Animator>().runtimeAnimatorController = row.Controller();
        root.gameObject.AddComponent<LateUpdateAnimatorTrigger>();
        return row;
    }

    // every trigger the row sets; "Collect" moves it (the reward swells, and the row's hooks run as it settles), "Reset" brings it to rest
    private AnimatorController Controller()
    {
        // Builds a controller with two states, Idle and Collecting. Most triggers are only
        // declared here; Collect and Reset are the two that cause transitions.
        var controller = new AnimatorController("AchievementRow");
        string[] triggers = [m_Collectable, m_NotCollectable, m_Collected, m_Failed, m_DailyAchievement, m_NormalAchievement, m_Reset, m_Collect,
            m_InProgressCollectable, m_CollectableToCollect, m_CollectedToCollectable, m_ChestRewardTrigger, m_HCReward, m_SCReward, m_DrinkReward,
            m_UnlimitedEnergy, m_NewReward, m_ProgressText, m_ProgressRank, m_ProgressTournament, m_ProgressBar, m_ProgressOpponent,
            m_ProgressStaff, m_ProgressTraining, m_ProgressSurface, m_ProgressReputation, .. m_LevelTriggers];
        // The names are public and can be set to the same text, so repeats are dropped to declare
        // each parameter once.
        foreach (string trigger in triggers.Distinct())
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        // The scale goes from 1 to 1.25 at 0.18 s and back to 1 at 0.45 s. HasBeenCollected runs
        // at the peak and SetNewItem at the end; both are called by name from the clip's events,
        // so they must stay even though no code here calls them directly.
        var swell = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(CollectSeconds * 0.4f, 1.25f), new Keyframe(CollectSeconds, 1f));
        AnimationClip collect = new AnimationClip("Collect")
            .Add(AnimationTrack.Curve(AnimatedProperty.ScaleX, swell, RewardPath))
            .Add(AnimationTrack.Curve(AnimatedProperty.ScaleY, swell, RewardPath))
            .AddEvent(CollectSeconds * 0.4f, nameof(HasBeenCollected))
            .AddEvent(CollectSeconds, nameof(SetNewItem));
        AnimatorControllerLayer layer = controller.AddLayer();
        // Idle holds the scale at 1 rather than leaving it alone, so a chip caught in mid-swell by
        // a Reset returns to its normal size.
        AnimatorState idle = layer.AddState("Idle", new AnimationClip("Idle")
            .Add(AnimationTrack.Curve(AnimatedProperty.ScaleX, AnimationCurve.Constant(1f), RewardPath))
            .Add(AnimationTrack.Curve(AnimatedProperty.ScaleY, AnimationCurve.Constant(1f), RewardPath)));
        AnimatorState collecting = layer.AddState(CollectingState, collect);
        idle.AddTransition(collecting).When(m_Collect);
        // Leaves by exit time, with no trigger, once the clip has played.
        collecting.AddTransition(idle).WithExitTime();
        // a new achievement shown stops a collect still playing: its hooks belong to the achievement collected
        layer.AddAnyStateTransition(idle).When(m_Reset).canTransitionToSelf = true;
        return controller;
    }

    private const string RewardPath = "Reward/Chip";

    /// <summary>
    /// Only a component that was found is cached. Before Build has added it the result is null,
    /// callers skip the trigger through the null check, and the next use looks again.
    /// </summary>
    private LateUpdateAnimatorTrigger? triggers => m_Animator ??= GetComponent<LateUpdateAnimatorTrigger>();

    /// <summary>Shown again: the animator starts afresh, so the state's triggers are set on it once more.</summary>
    protected override void OnEnable()
    {
        // Sets the triggers directly, in the order they were queued. Calling Queue here would add
        // to the list during its own enumeration, which throws.
        foreach (string trigger in m_TriggersStateItem)
            triggers?.SetTrigger(trigger);
    }

    /// <summary>Shows one achievement; <paramref name="fromCollected"/> when it follows a collect in this row.</summary>
    public void SetAchievementItemStateAndInfos(GameState.AchievementData data, VelmoraAchievement definition, bool fromCollected)
    {
        // The order matters: the old triggers go first, as clearing later would drop the new ones.
        // The cache is filled next because SetInfosDefinition takes the target and the drawn chest
        // from it, and Reset is queued before the triggers of the new state.
        ResetOnEnableTriggers();
        m_CachedData = data;
        m_CachedAchievementDefinition = definition;
        SetInfosDefinition(definition);
        Queue(m_Reset);
        SetState(data, definition, fromCollected);
    }

    /// <summary>Drops the triggers of the state shown, those still waiting for the animator too, so none reaches the next state.</summary>
    public void ResetOnEnableTriggers()
    {
        // The list must still be full here, since it is the only record of which triggers to
        // withdraw.
        foreach (string trigger in m_TriggersStateItem)
            triggers?.ResetOrRemoveTrigger(trigger);
        m_TriggersStateItem.Clear();
    }

    /// <summary>
    /// Use this for any trigger that belongs to the shown state; one set on the animator alone
    /// would be missing after the row is disabled and enabled, and would not be withdrawn for the
    /// next achievement.
    /// </summary>
    private void Queue(string trigger)
    {
        m_TriggersStateItem.Add(trigger);
        triggers?.SetTrigger(trigger);
    }

    public void SetInfosDefinition(VelmoraAchievement definition)
    {
        // Without cached progress the target falls back to the definition's own number.
        int target = m_CachedData is { } data ? AchievementsManager.Target(data, definition) : definition.validationArgInt;
        AchievementIcons.Show(m_Icon, definition);
        m_Name.text = ShellText.Get(definition.titleLocaId ?? "");
        m_Description.text = AchievementTexts.Description(definition, target);
        m_Reward.text = AchievementTexts.Reward(definition);
        // Chests show the picture of their particular chest, while other rewards share one icon
        // per type.
        m_RewardIcon.GetComponent<ArtImage>()!.art = definition.rewardType switch
        {
            EffectTypes.CHEST or EffectTypes.RANDOM_CHEST => KitArt.ChestOfClass(RewardChest(definition)),
            _ => KitArt.Icon(RewardIcon(definition.rewardType)),
        };
    }

    /// <summary>
    /// Picks one of four states, tested in this order: failed, collected, done but not collected,
    /// in progress. Failed therefore wins over collected. The flag fromCollected changes only which
    /// trigger announces a collectable reward.
    /// </summary>
    public void SetState(GameState.AchievementData data, VelmoraAchievement definition, bool fromCollected)
    {
        bool daily = definition.achievementType == VelmoraAchievement.AchievementType.DailyChallenge;
        Queue(daily ? m_DailyAchievement : m_NormalAchievement);
        // Staff rows use the required level, so 3 gives Level3 and 7 is clamped to Level5; all
        // other kinds use Level0.
        Queue(definition.displayType == Display.Staff ? m_LevelTriggers[Math.Clamp(definition.validationArgInt, 0, m_LevelTriggers.Length - 1)] : m_LevelTriggers[0]);
        // A reused row still has the parts of its last state on, so all are first brought to the
        // layout of the finished states, status only; the unfinished states undo this further
        // down.
        m_Bar.gameObject.SetActive(false);
        m_Stars.SetActive(false);
        m_ProgressIcons.gameObject.parent!.SetActive(false);
        m_CollectButton.gameObject.SetActive(false);
        m_Status.gameObject.SetActive(true);
        // The finished states return early, so they queue no progress or reward trigger and show
        // neither bar nor button.
        if (data.hasFailed)
        {
            ShowStatus(definition.failedLocaId is { Length: > 0 } failed ? failed : "ID_ACHIEVEMENT_FOOTER_FAILED", Theme.Danger);
            Queue(m_Failed);
            return;
        }
        if (data.achievementRewardCollected)
        {
            // A daily challenge has the come-back text even when its definition has its own
            // achieved text; others use their own text if it is not empty, else the common one.
            ShowStatus(daily ? "ID_ACHIEVEMENT_FOOTER_COME_BACK" : definition.achievedLocaId is { Length: > 0 } achieved ? achieved : "ID_ACHIEVEMENT_FOOTER_ACHIEVED", Theme.Success);
            Queue(m_Collected);
            Queue(m_NotCollectable);
            return;
        }
        m_Status.gameObject.SetActive(false);
        m_Bar.gameObject.SetActive(true);
        // Done and not yet collected: the only state with the collect button. The second trigger
        // tells a reward reached in play from one that follows a collect in this row.
        if (data.achievementDone)
        {
            Queue(m_Collectable);
            Queue(fromCollected ? m_CollectedToCollectable : m_InProgressCollectable);
            m_CollectButton.gameObject.SetActive(true);
        }
        else
        {
            Queue(m_NotCollectable);
        }
        int target = AchievementsManager.Target(data, definition);
        // Negative progress is logged but does not stop the row; the clamp below draws it as an
        // empty bar.
        if (data.achievementProgress < 0f)
            PlatformLog.Error("Max progress " + definition.achievementId + " " + data.achievementProgress);
        // The bar is filled even if stars or icons are about to hide it, because progressText
        // reads its text from there.
        m_Bar.SetFraction(Math.Clamp(data.achievementProgress, 0f, 1f), AchievementTexts.Progress(data, definition, target));
        // Reputation uses stars and some other kinds use icons; when For returns null the bar
        // stays on.
        if (definition.displayType == Display.Reputation)
            SetReputation(data.savedArgInt, definition.achievementId);
        else if (AchievementProgressIcons.For(data, definition) is { } icons)
            ShowIcons(icons, definition.displayType);
        Queue(ProgressTrigger(definition.displayType));
        Queue(RewardTrigger(definition.rewardType));
    }

    private static Image StarImage(RectTransform cell, string name, Color32 color)
    {
        Image image = Kit.Icon(UIBuilder.Rect(cell.gameObject, name).Stretch().gameObject, "star", color);
        // The stars are only pictures, so they do not catch touches.
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// Full stars in gold, the one in progress filled as far as it goes, the rest greyed; the event that owns the
    /// achievement gives its own pictures for the three where the device holds them.
    /// </summary>
    private void SetReputation(int savedReputation, string achievementId)
    {
        m_Bar.gameObject.SetActive(false);
        m_Stars.SetActive(true);
        // All three stay null when no event configuration is found for the achievement; the stars
        // still get their fills.
        Sprite? empty = null, inProgress = null, full = null;
        if (InGameEventsManager.GetInGameEventConfigurationFromAchievementFromConfig(achievementId) is { } layout)
            (empty, inProgress, full) = (OnTheDevice(layout.eventReputationIconEmpty), OnTheDevice(layout.eventReputationIconInProgress), OnTheDevice(layout.eventReputationIconFull));
        else
            PlatformLog.Warning("Cant find achievement reputation " + achievementId);
        float[] fills = StarFills(savedReputation);
        // The bound on star keeps the index inside fills, which has ReputationStars entries; any
        // further display in the list is hidden.
        for (int star = 0; star < m_ListReputationIcon.Count; star++)
        {
            m_ListReputationIcon[star].gameObject.SetActive(star < ReputationStars);
            if (star < ReputationStars)
                m_ListReputationIcon[star].SetReputation(empty, inProgress, full, fills[star]);
        }
    }

    /// <summary>
    /// Each test guards the next: the sprite store is asked only for a non-empty name and when
    /// available, and the sprite is fetched only when it is held. Otherwise the result is null.
    /// </summary>
    private static Sprite? OnTheDevice(string? sprite)
        => !string.IsNullOrEmpty(sprite) && Sprites.isAvailable && Sprites.HasSprite(sprite) ? Sprites.GetSprite(sprite) : null;

    private void ShowIcons(List<AchievementProgressIcons.Icon> icons, Display display)
    {
        m_Bar.gameObject.SetActive(false);
        m_ProgressIcons.gameObject.parent!.SetActive(true);
        // The second argument is made from the enum member's name, such as "m_ListIconsStaff", so
        // renaming a Display member changes it.
        m_ProgressIcons.Show(icons, "m_ListIcons" + display);
    }

    private void ShowStatus(string textId, Color32 color)
    {
        m_Status.text = ShellText.Get(textId);
        m_Status.color = color;
    }

    /// <summary>The collect button: pays and plays the reward's sound; the collect animation then shows what comes next in this row.</summary>
    public void OnClickCollect()
    {
        if (m_CachedData is not { } data || m_CachedAchievementDefinition is not { } definition)
        {
            PlatformLog.Warning("Collect me but nothing cached " + gameObject.name);
            return;
        }
        // Crediting comes first, and the check below relies on it marking the cached data as
        // collected. Animation and sound follow only a reward that was really paid.
        AchievementsManager.Instance.CreditAchievement(data.achievementId);
        // nothing paid, nothing to celebrate: the row stays as it is
        if (!data.achievementRewardCollected)
            return;
        // Hidden at once so that it cannot be pressed again while the animation plays.
        m_CollectButton.gameObject.SetActive(false);
        // Starts the Collecting state; the rest of the collect happens in the events of its clip.
        Queue(m_Collect);
        LaunchSound(definition.rewardType);
    }

    /// <summary>
    /// A reward type without a case has no sound and is passed over silently.
    /// </summary>
    public static void LaunchSound(EffectTypes reward)
    {
        string? sound = reward switch
        {
            EffectTypes.HC => "ID_ACHIEVEMENT_RECOLT_HC",
            EffectTypes.SC => "ID_ACHIEVEMENT_RECOLT_SC",
            EffectTypes.ENERGY_DRINK => "ID_ACHIEVEMENT_RECOLT_DRINK",
            EffectTypes.UNLIMITED_ENERGY => "ID_ACHIEVEMENT_RECOLT_UNLIMITED",
            EffectTypes.CHEST or EffectTypes.RANDOM_CHEST => "ID_ACHIEVEMENT_RECOLT_CHEST",
            EffectTypes.NEW_CURRENCY => "ID_ACHIEVEMENT_RECOLT_NEW_CURRENCY",
            _ => null,
        };
        if (sound is not null)
            Audio.Play(sound);
    }

    /// <summary>
    /// Called by the collect clip at the peak of the swell, 0.18 s in.
    /// </summary>
    public void HasBeenCollected() => Queue(m_CollectableToCollect);

    /// <summary>After a collect: the next level, a replacement daily, or the same achievement now collected.</summary>
    public void SetNewItem()
    {
        // Called by the collect clip at its end. The cache still holds the achievement that was
        // collected, as a new one would have stopped the clip through Reset.
        if (m_CachedData is not { } data || m_CachedAchievementDefinition is not { } definition)
            return;
        if (AchievementsManager.Instance.GetNextAchievementAfterCollect(data.achievementId) is { } next)
        {
            // This replaces the cached pair, so the next press of the button collects the new
            // achievement.
            SetAchievementItemStateAndInfos(next.achievementData, next.velmoraAchievementDefinition, true);
            return;
        }
        PlatformLog.Warning("No new achievement ?! " + data.achievementId);
        // The data is now marked as collected, so SetState ends in its collected branch and the
        // flag passed here has no effect.
        SetAchievementItemStateAndInfos(data, definition, true);
    }

    /// <summary>
    /// Display types without a case use the bar's trigger, in line with the bar being what SetState
    /// leaves on by default.
    /// </summary>
    private string ProgressTrigger(Display display) => display switch
    {
        Display.ProgressBar => m_ProgressBar,
        Display.Tournaments => m_ProgressTournament,
        Display.BigServe => m_ProgressText,
        Display.Rank => m_ProgressRank,
        Display.Opponent => m_ProgressOpponent,
        Display.Staff => m_ProgressStaff,
        Display.Trainings => m_ProgressTraining,
        Display.Surfaces => m_ProgressSurface,
        Display.Reputation => m_ProgressReputation,
        _ => m_ProgressBar,
    };

    /// <summary>
    /// HC has no case of its own: it shares the default with every type not listed, as it does in
    /// RewardIcon.
    /// </summary>
    private string RewardTrigger(EffectTypes reward) => reward switch
    {
        EffectTypes.SC => m_SCReward,
        EffectTypes.ENERGY_DRINK => m_DrinkReward,
        EffectTypes.UNLIMITED_ENERGY => m_UnlimitedEnergy,
        EffectTypes.CHEST or EffectTypes.RANDOM_CHEST => m_ChestRewardTrigger,
        EffectTypes.NEW_CURRENCY => m_NewReward,
        _ => m_HCReward,
    };

    /// <summary>
    /// A CHEST names its chest in rewardValue. For a RANDOM_CHEST the chest already drawn in the
    /// cached data comes first, then the first of the possible chests, then an empty id if there
    /// are none. The cache must therefore hold this achievement's data before the picture is
    /// chosen.
    /// </summary>
    private string RewardChest(VelmoraAchievement definition)
        => definition.rewardType == EffectTypes.CHEST ? definition.rewardValue ?? ""
            : m_CachedData?.dailyAchievementRandomChest is { Length: > 0 } drawn ? drawn : definition.randomChestRewardIds.FirstOrDefault()?.chestId ?? "";

    /// <summary>The icon of what a challenge pays (a chest's own picture aside).</summary>
    internal static string RewardIcon(EffectTypes reward) => reward switch
    {
        EffectTypes.CHEST or EffectTypes.RANDOM_CHEST => "chest",
        EffectTypes.SC => "coin",
        EffectTypes.ENERGY_DRINK => "energy-drink",
        EffectTypes.UNLIMITED_ENERGY => "energy",
        EffectTypes.NEW_CURRENCY => "event-token",
        _ => "gem",
    };
}

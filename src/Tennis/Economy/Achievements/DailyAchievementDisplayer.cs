using System.Numerics;
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// One daily challenge on the home screen: its timer with the time left to play it, its name, what it pays and its
/// progress; a tap opens the profile's achievements.
/// </summary>
public sealed class DailyAchievementDisplayer : Component
{
    public const string ProfileRoute = "/home/playerprofile";

    private Text m_TitleAchievement = null!;
    private Image m_RewardIcon = null!;
    private Text m_Reward = null!;
    private KitProgressBar m_ProgressBarAchievement = null!;
    private Text m_TimeLeft = null!;

    /// <summary>The time left until the next day brings new challenges, under the row's timer.</summary>
    public Text timeLeft => m_TimeLeft;

    /// <summary>"Completed" or "InProgress", as last shown.</summary>
    public string state { get; private set; } = "";

    public float fill => m_ProgressBarAchievement.fraction;

    public static DailyAchievementDisplayer Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name);
        root.Preferred(height: Theme.RowMedium, flexibleWidth: 1f);
        DailyAchievementDisplayer view = root.gameObject.AddComponent<DailyAchievementDisplayer>();
        Kit.Panel(root.gameObject, "Panel", raised: true);
        Button button = Kit.Tappable<Button>(root.gameObject);
        button.onClick.AddListener(view.OnClick);
        // the timer over the time left, in the row's left column
        Kit.Icon(UIBuilder.Rect(root.gameObject, "Logo").Place(new Vector2(0f, 1f), new Vector2(56f, 56f), new Vector2(60f, -Theme.Grid * 1.5f), new Vector2(0.5f, 1f)).gameObject, "timer", Theme.Accent);
        RectTransform left = UIBuilder.Rect(root.gameObject, "TimeLeft").Place(new Vector2(0f, 0f), new Vector2(120f - 2f * Theme.Grid, 40f), new Vector2(60f, Theme.Grid * 1.5f), new Vector2(0.5f, 0f));
        view.m_TimeLeft = KitType.Tabular(Kit.Label(left.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter, "Text"));
        view.m_TimeLeft.fontStyle = FontStyle.Bold;
        view.m_TimeLeft.color = Theme.Accent;
        // on one line, shrinking rather than breaking
        view.m_TimeLeft.horizontalOverflow = HorizontalWrapMode.Overflow;
        view.m_TitleAchievement = Kit.Label(root.gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft, "Title");
        // the challenge is the row's subject: its title reads in the text's colour, not the captions' grey
        view.m_TitleAchievement.color = Theme.Text;
        view.m_TitleAchievement.rectTransform.Stretch(120f, Theme.Gutter + RewardWidth, Theme.Grid, Theme.RowMedium * 0.5f);
        // what it pays, at the title's right: the currency's icon before the amount, a chest alone
        RectTransform reward = UIBuilder.Rect(root.gameObject, "Reward").Stretch(0f, Theme.Gutter, Theme.Grid, Theme.RowMedium * 0.5f);
        reward.anchorMin = new Vector2(1f, 0f);
        reward.offsetMin = new Vector2(-RewardWidth, reward.offsetMin.Y);
        view.m_RewardIcon = Kit.Icon(UIBuilder.Rect(reward.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(40f, 40f), new Vector2(20f, 0f), new Vector2(0.5f, 0.5f)).gameObject, "coin", Color32.white);
        view.m_Reward = KitType.Tabular(Kit.Label(reward.gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft, "Amount"));
        view.m_Reward.rectTransform.Stretch(48f, 0f, 0f, 0f);
        view.m_Reward.fontStyle = FontStyle.Bold;
        RectTransform bar = UIBuilder.Rect(root.gameObject, "Bar").Stretch(120f, Theme.Gutter, Theme.RowMedium * 0.55f, Theme.Gutter * 0.75f);
        view.m_ProgressBarAchievement = Kit.ProgressBar(bar.gameObject, "Progress", Theme.Accent);
        return view;
    }

    /// <summary>Shows one daily challenge, or hides the widget when there is none or it is collected.</summary>
    public void SetAchievement(AchievementDataDefinitionContainer? container)
    {
        if (container is not { } shown)
        {
            gameObject.SetActive(false);
            PlatformLog.Info("No daily achievement");
            return;
        }
        if (shown.achievementData.achievementRewardCollected)
        {
            gameObject.SetActive(false);
            PlatformLog.Info("Daily achievement already collected");
            return;
        }
        gameObject.SetActive(true);
        m_TitleAchievement.text = ShellText.Get(shown.velmoraAchievementDefinition.titleLocaId ?? "");
        ShowReward(shown.velmoraAchievementDefinition);
        int target = AchievementsManager.Target(shown.achievementData, shown.velmoraAchievementDefinition);
        if (shown.achievementData.achievementDone || shown.achievementData.achievementProgress == 1f)
        {
            state = "Completed";
            m_ProgressBarAchievement.SetFraction(1f, ShellText.Get("ID_ACHIEVEMENT_DAILY_DONE"));
        }
        else
        {
            state = "InProgress";
            float fraction = target > 0 ? Math.Clamp((float)shown.achievementData.savedArgInt / target, 0f, 1f) : 0f;
            m_ProgressBarAchievement.SetFraction(fraction, ShellText.Get("ID_ACHIEVEMENT_PROGRESS", shown.achievementData.savedArgInt, target));
        }
    }

    // the width at a row's right that its reward takes
    private const float RewardWidth = 132f;

    private void ShowReward(DataModel.VelmoraAchievement definition)
    {
        DataModel.EffectTypes kind = definition.rewardType;
        bool chest = kind is DataModel.EffectTypes.CHEST or DataModel.EffectTypes.RANDOM_CHEST;
        string icon = AchievementItemDisplayer.RewardIcon(kind);
        // a chest shows the chests' own picture, as the shop and the chest reveal draw it
        m_RewardIcon.GetComponent<ArtImage>()!.art = chest ? KitArt.Chest(KitArt.Chests[0]) : KitArt.Icon(icon);
        m_RewardIcon.color = chest ? Color32.white : Kit.IconTint(icon, Theme.Text);
        bool amount = long.TryParse(definition.rewardValue, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long value);
        m_Reward.text = !chest && amount ? Numbers.Amount(value) : "";
        m_Reward.color = kind switch
        {
            DataModel.EffectTypes.SC => Theme.SoftCurrency,
            DataModel.EffectTypes.HC => Theme.HardCurrency,
            _ => Theme.Text,
        };
    }

    public void OnClick()
        => Router.DispatchTo(new Request(ProfileRoute).SetPost(PlayerProfileAppFlow.PostKeyDisplayAchievements, ""), true);
}

using System.Globalization;
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The level-up after a match, over the post-match screen, told step by step with one sound at each: the popup
/// opens, the experience ring appears, the level left shows in it and gives way to the new level, the level's gem
/// reward, the energy bar, and its refill by the level-up's energy. Continuing ends the refill at once (the player
/// keeps all of it) and tells the owner, which may offer the next level.
/// </summary>
public sealed class LevelUpPopupView : Component, Platform.IUpdatable
{
    /// <summary>Seconds between two steps of the sequence.</summary>
    public const float StepSeconds = 0.4f;

    private enum Step
    {
        Opened,
        RingShown,
        OldLevelShown,
        NewLevelShown,
        RewardShown,
        EnergyShown,
        Refilling,
        Done,
    }

    private KitPopup? m_Popup;
    private Text? m_Level, m_Reward, m_BadgeLevel;
    private Image? m_Ring, m_RewardGem;
    private GameObject? m_EnergyRow;
    private KitProgressBar? m_Energy;
    private EnergyRefill? m_Refill;
    private PlayerProfile? m_Player;
    private Action? m_OnClosed;
    private AudioLevelUp? m_Audio;
    private Step m_Step = Step.Done;
    private float m_NextStepIn;
    private int m_NewLevel;

    /// <summary>The name written before the energy bar.</summary>
    public const string EnergyLabelId = "ID_LEVELUP_ENERGY";
    private const float EnergyLabelWidth = 160f;

    public static LevelUpPopupView Build(GameObject parent, Action onClosed)
    {
        const float height = Theme.RowMedium + Theme.RowLarge + 3f * Theme.RowSmall + Theme.MinTouch + 3f * Theme.Margin;
        LevelUpPopupView view = parent.AddComponent<LevelUpPopupView>();
        view.m_OnClosed = onClosed;
        view.m_Audio = parent.AddComponent<AudioLevelUp>();
        KitPopup popup = Kit.PopupFrame(parent, ShellText.Get("ID_LEVELUP_TITLE"), height, null, "LevelUp");
        view.m_Popup = popup;
        GameObject content = popup.content.gameObject;
        // the new level's badge over rays of the experience's colour that fade out round it
        Kit.Art(UIBuilder.Rect(content, "Glow").Place(new Vector2(0.5f, 1f), new Vector2(2.5f * Theme.RowLarge, 2.5f * Theme.RowLarge),
            new Vector2(0f, -Theme.Gutter - Theme.RowLarge / 2f), new Vector2(0.5f, 0.5f)).gameObject, KitArt.RayGlow, "Rays").color = Theme.WithAlpha(Theme.Experience, 0.45f);
        RectTransform badge = UIBuilder.Rect(content, "Badge").Place(new Vector2(0.5f, 1f), new Vector2(Theme.RowLarge, Theme.RowLarge),
            new Vector2(0f, -Theme.Gutter), new Vector2(0.5f, 1f));
        view.m_Ring = Kit.Icon(badge.gameObject, "xp", Theme.Experience, "Ring");
        view.m_Ring.raycastTarget = false;
        view.m_BadgeLevel = Kit.Label(UIBuilder.Rect(badge.gameObject, "Value").Stretch().gameObject, "", TextRole.Title, TextAnchor.MiddleCenter);
        view.m_Level = Kit.Label(UIBuilder.Rect(content, "Level").TopBar(Theme.RowSmall, Theme.Gutter + Theme.RowLarge).gameObject, "", TextRole.Hero,
            TextAnchor.MiddleCenter);
        // the gems won as the gem's picture before the line, the two centred together
        RectTransform reward = UIBuilder.Rect(content, "Reward").TopBar(Theme.RowSmall, Theme.Gutter + Theme.RowLarge + Theme.RowSmall);
        HorizontalLayoutGroup rewardLine = reward.gameObject.AddComponent<HorizontalLayoutGroup>();
        rewardLine.spacing = Theme.Grid;
        rewardLine.childAlignment = TextAnchor.MiddleCenter;
        rewardLine.childForceExpandWidth = false;
        rewardLine.childForceExpandHeight = true;
        view.m_RewardGem = Kit.Icon(UIBuilder.Rect(reward.gameObject, "Gem").Preferred(width: Theme.RowSmall * 0.6f).gameObject, "gem", Color32.white);
        view.m_RewardGem.preserveAspect = true;
        view.m_Reward = Kit.Label(reward.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter);
        view.m_Reward.color = Theme.HardCurrencyText;
        RectTransform energy = UIBuilder.Rect(content, "Energy").TopBar(Theme.RowSmall / 2f, Theme.Gutter + Theme.RowLarge + 2.25f * Theme.RowSmall);
        energy.offsetMin = new Vector2(Theme.Margin, energy.offsetMin.Y);
        energy.offsetMax = new Vector2(-Theme.Margin, energy.offsetMax.Y);
        view.m_EnergyRow = energy.gameObject;
        // the bar says what it is: the energy's icon and its name before it
        float icon = Theme.RowSmall / 2f;
        Kit.Icon(UIBuilder.Rect(energy.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(icon, icon), Vector2.Zero, new Vector2(0f, 0.5f)).gameObject,
            "energy", Theme.EnergyFull);
        RectTransform label = UIBuilder.Rect(energy.gameObject, "Label").Stretch(icon + Theme.Grid, 0f);
        label.anchorMax = new Vector2(0f, 1f);
        label.offsetMax = new Vector2(icon + Theme.Grid + EnergyLabelWidth, 0f);
        Kit.Label(label.gameObject, ShellText.Get(EnergyLabelId), TextRole.Caption, TextAnchor.MiddleLeft).fontStyle = FontStyle.Bold;
        view.m_Energy = Kit.EnergyBar(UIBuilder.Rect(energy.gameObject, "Bar").Stretch(icon + 2f * Theme.Grid + EnergyLabelWidth, 0f).gameObject, 0,
            (int)EnergyRefill.Full);
        RectTransform next = UIBuilder.Rect(content, "Continue").BottomBar(Theme.MinTouch);
        popup.backKeyButton = Kit.PrimaryButton(next.gameObject, ShellText.Get("ID_POSTMATCH_CONTINUE"), view.Close);
        return view;
    }

    /// <summary>Opens on level <paramref name="level"/> reached with its reward; the steps and the refill follow frame by frame.</summary>
    public void Show(PlayerProfile player, int level, PlayerProfile.PlayerEarning reward, float energyRefill)
    {
        m_Player = player;
        m_NewLevel = level;
        m_Level!.text = ShellText.Get("ID_LEVELUP_LEVEL", level);
        m_Reward!.text = ShellText.Get("ID_LEVELUP_REWARD", reward.GetHardCurrency());
        m_Refill = new EnergyRefill(player, energyRefill);
        m_Ring!.enabled = false;
        m_BadgeLevel!.text = "";
        m_Level.enabled = false;
        m_Reward.enabled = m_RewardGem!.enabled = false;
        m_EnergyRow!.SetActive(false);
        ShowEnergy();
        m_Popup!.Show();
        m_Step = Step.Opened;
        m_NextStepIn = StepSeconds;
        m_Audio!.PlayAudioCongratulation();
    }

    /// <summary>Whether the sequence has played all its steps and the refill has ended.</summary>
    public bool isDone => m_Step == Step.Done;

    public void Update()
    {
        if (m_Step == Step.Refilling)
        {
            if (m_Refill!.Advance(Time.deltaTime))
            {
                m_Step = Step.Done;
                m_Audio?.PlayAudioEnergyFilledCompleted();
            }
            ShowEnergy();
            return;
        }
        if (m_Step == Step.Done || (m_NextStepIn -= Time.deltaTime) > 0f)
            return;
        // one step a frame, however long the frame: no two sounds start together
        m_NextStepIn = StepSeconds;
        m_Step++;
        switch (m_Step)
        {
            case Step.RingShown:
                m_Ring!.enabled = true;
                m_Audio?.PlayAudioCurrentXPSymbolAppears();
                break;
            case Step.OldLevelShown:
                m_BadgeLevel!.text = (m_NewLevel - 1).ToString(CultureInfo.InvariantCulture);
                m_Audio?.PlayAudioCurrentXPAppears();
                break;
            case Step.NewLevelShown:
                m_BadgeLevel!.text = m_NewLevel.ToString(CultureInfo.InvariantCulture);
                m_Level!.enabled = true;
                m_Audio?.PlayAudioCurrentXPDisappears();
                break;
            case Step.RewardShown:
                m_Reward!.enabled = m_RewardGem!.enabled = true;
                m_Audio?.PlayAudioRewardAppears();
                break;
            case Step.EnergyShown:
                m_EnergyRow!.SetActive(true);
                m_Audio?.PlayAudioEnergyAppears();
                break;
            case Step.Refilling:
                m_Audio?.PlayAudioEnergyFilledBegin();
                break;
        }
    }

    private void ShowEnergy() => EnergyBarView.Show(m_Energy, m_Player);

    /// <summary>Gives the rest of the refill at once: the whole of it is the player's, however soon he goes on.</summary>
    public void CompleteRefill()
    {
        m_Refill?.Complete();
        m_Step = Step.Done;
        ShowEnergy();
    }

    private void Close()
    {
        CompleteRefill();
        m_Audio?.PlayAudioLevelUpDisapears();
        m_Popup!.Dismiss(m_OnClosed);
    }
}

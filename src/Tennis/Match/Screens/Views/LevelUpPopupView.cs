using System.Globalization;
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The level-up after a match, over the post-match screen: the new level in its badge, the level's gem reward,
/// and the energy bar refilling by the level-up's energy. Continuing ends the refill at once (the player keeps
/// all of it) and tells the owner, which may offer the next level.
/// </summary>
public sealed class LevelUpPopupView : Component, Platform.IUpdatable
{
    private KitPopup? m_Popup;
    private Text? m_Level, m_Reward;
    private KitProgressBar? m_Energy;
    private EnergyRefill? m_Refill;
    private PlayerProfile? m_Player;
    private Action? m_OnClosed;
    private AudioLevelUp? m_Audio;

    public static LevelUpPopupView Build(GameObject parent, Action onClosed)
    {
        const float height = Theme.RowMedium + Theme.RowLarge + 3f * Theme.RowSmall + Theme.MinTouch + 3f * Theme.Margin;
        LevelUpPopupView view = parent.AddComponent<LevelUpPopupView>();
        view.m_OnClosed = onClosed;
        view.m_Audio = parent.AddComponent<AudioLevelUp>();
        KitPopup popup = Kit.PopupFrame(parent, ShellText.Get("ID_LEVELUP_TITLE"), height, null, "LevelUp");
        view.m_Popup = popup;
        GameObject content = popup.content.gameObject;
        RectTransform badge = UIBuilder.Rect(content, "Badge").Place(new Vector2(0.5f, 1f), new Vector2(Theme.RowLarge, Theme.RowLarge),
            new Vector2(0f, -Theme.Gutter), new Vector2(0.5f, 1f));
        Image ring = Kit.Icon(badge.gameObject, "xp", Theme.Experience, "Ring");
        ring.raycastTarget = false;
        view.m_Level = Kit.Label(UIBuilder.Rect(content, "Level").TopBar(Theme.RowSmall, Theme.Gutter + Theme.RowLarge).gameObject, "", TextRole.Title,
            TextAnchor.MiddleCenter);
        view.m_Reward = Kit.Label(UIBuilder.Rect(content, "Reward").TopBar(Theme.RowSmall, Theme.Gutter + Theme.RowLarge + Theme.RowSmall).gameObject, "",
            TextRole.Header, TextAnchor.MiddleCenter);
        view.m_Reward.color = Theme.HardCurrency;
        RectTransform energy = UIBuilder.Rect(content, "Energy").TopBar(Theme.RowSmall / 2f, Theme.Gutter + Theme.RowLarge + 2.25f * Theme.RowSmall);
        energy.offsetMin = new Vector2(Theme.Margin, energy.offsetMin.Y);
        energy.offsetMax = new Vector2(-Theme.Margin, energy.offsetMax.Y);
        view.m_Energy = Kit.EnergyBar(energy.gameObject, 0, (int)EnergyRefill.Full);
        RectTransform next = UIBuilder.Rect(content, "Continue").BottomBar(Theme.MinTouch);
        KitButton goOn = Kit.PrimaryButton(next.gameObject, ShellText.Get("ID_POSTMATCH_CONTINUE"), view.Close);
        // the back key goes on as Continue does: the level is the player's either way
        popup.gameObject.AddComponent<BackButtonAndroidInvokeButton>().m_ButtonToInvoke = goOn;
        return view;
    }

    /// <summary>Shows level <paramref name="level"/> reached with its reward, and starts the player's energy refill.</summary>
    public void Show(PlayerProfile player, int level, PlayerProfile.PlayerEarning reward, float energyRefill)
    {
        m_Player = player;
        m_Level!.text = ShellText.Get("ID_LEVELUP_LEVEL", level);
        m_Reward!.text = ShellText.Get("ID_LEVELUP_REWARD", reward.GetHardCurrency());
        m_Refill = new EnergyRefill(player, energyRefill);
        ShowEnergy();
        m_Popup!.Show();
        m_Audio!.PlayAudioCongratulation();
        m_Audio.PlayAudioRewardAppears();
        m_Audio.PlayAudioEnergyAppears();
        if (!m_Refill.isDone)
            m_Audio.PlayAudioEnergyFilledBegin();
    }

    public void Update()
    {
        if (m_Refill is null || m_Refill.isDone)
            return;
        if (m_Refill.Advance(Time.deltaTime))
            m_Audio?.PlayAudioEnergyFilledCompleted();
        ShowEnergy();
    }

    private void ShowEnergy() => m_Energy?.SetValue((long)MathF.Round(m_Player?.gameplay.energy ?? 0f), (long)EnergyRefill.Full);

    /// <summary>Gives the rest of the refill at once: the whole of it is the player's, however soon he goes on.</summary>
    public void CompleteRefill()
    {
        while (m_Refill is { isDone: false })
            m_Refill.Advance(1f);
        ShowEnergy();
    }

    private void Close()
    {
        CompleteRefill();
        m_Audio?.PlayAudioLevelUpDisapears();
        m_Popup!.Dismiss(m_OnClosed);
    }
}

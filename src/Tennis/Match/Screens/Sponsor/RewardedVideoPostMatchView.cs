using System.Globalization;
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The sponsor's panel under the post-match result: the offer with its percent and watch button, then, after a
/// watched video, the sponsor's coins and the new total. It hides with a lost match or when no offer is made.
/// </summary>
public sealed class RewardedVideoPostMatchView : Component, Platform.IUpdatable, IBannerAnimator
{
    private RewardedVideoPostMatch m_Panel = new();
    private GameObject? m_Root, m_Button;
    private Text? m_Offer, m_Reward;

    /// <summary>The panel's decisions and advert, made again for every post-match screen.</summary>
    public RewardedVideoPostMatch panel => m_Panel;

    public static RewardedVideoPostMatchView Build(GameObject postMatchScreen)
    {
        RectTransform root = UIBuilder.Rect(postMatchScreen, "Sponsor").BottomBar(2f * Theme.RowMedium + Theme.Gutter, Theme.Margin);
        root.offsetMin = new Vector2(Theme.Margin, root.offsetMin.Y);
        root.offsetMax = new Vector2(-Theme.Margin, root.offsetMax.Y);
        RewardedVideoPostMatchView view = root.gameObject.AddComponent<RewardedVideoPostMatchView>();
        view.m_Root = root.gameObject;
        Kit.Panel(root.gameObject, "Panel", raised: true);
        RectTransform title = UIBuilder.Rect(root.gameObject, "Title").TopBar(Theme.RowSmall * 0.7f, Theme.Gutter);
        title.offsetMin = new Vector2(Theme.Gutter * 2f, title.offsetMin.Y);
        Kit.Label(title.gameObject, ShellText.Get("ID_POSTMATCH_SPONSOR_TITLE"), TextRole.Header).color = Theme.SoftCurrency;
        RectTransform offer = UIBuilder.Rect(root.gameObject, "Offer").Stretch(Theme.Gutter * 2f, 360f, Theme.RowSmall, Theme.Gutter);
        view.m_Offer = Kit.Label(offer.gameObject, "", TextRole.Body);
        RectTransform reward = UIBuilder.Rect(root.gameObject, "Reward").Stretch(Theme.Gutter * 2f, Theme.Gutter * 2f, Theme.RowSmall, Theme.Gutter);
        view.m_Reward = Kit.Label(reward.gameObject, "", TextRole.Body);
        view.m_Reward.color = Theme.SoftCurrency;
        RectTransform button = UIBuilder.Rect(root.gameObject, "Watch").Place(new Vector2(1f, 0f), new Vector2(300f, Theme.MinTouch), new Vector2(-Theme.Gutter, Theme.Gutter),
            new Vector2(1f, 0f));
        // an outline, as every video offer beside a screen's main action: the way back to the bracket keeps the accent
        Kit.SecondaryButton(button.gameObject, ShellText.Get("ID_POSTMATCH_SPONSOR_WATCH"), () => view.m_Panel.OnClickShowRewardedVideo());
        view.m_Button = button.gameObject;
        root.gameObject.SetActive(false);
        return view;
    }

    /// <summary>The match's result is shown: a won match may get the sponsor's offer, a lost one never.</summary>
    public void OnResult(bool won, Tournament? tournament, TournamentMatch match, PlayerProfile.PlayerEarning? earning)
    {
        if (!ReferenceEquals(m_Match, match))
        {
            m_Panel.Unsubscribe();
            m_Panel = new RewardedVideoPostMatch { m_Animator = this };
            m_Match = match;
        }
        gameObject.SetActive(false);
        if (won)
            m_Panel.DisplayRewardedVideoPanel(tournament, match, earning);
    }

    private TournamentMatch? m_Match;

    public void SetTrigger(string name)
    {
        switch (name)
        {
            case "ShowWithReward":
                gameObject.SetActive(true);
                m_Offer!.text = ShellText.Get("ID_POSTMATCH_SPONSOR_OFFER", m_Panel.m_rewardPercent.ToString(CultureInfo.InvariantCulture));
                m_Reward!.text = "";
                break;
            case "ShowWithoutReward":
                gameObject.SetActive(m_Panel.sponsorReward > 0);
                break;
            case "ShowRewardedVideo":
                m_Button!.SetActive(true);
                break;
            case "HideRewardedVideo":
                m_Button!.SetActive(false);
                break;
            case "ShowSponsorReward":
                gameObject.SetActive(true);
                break;
        }
    }

    public void SetBool(string name, bool value)
    {
    }

    public void Update()
    {
        m_Panel.Update(Time.unscaledDeltaTime);
        if (m_Panel.sponsorReward > 0 && m_Reward is not null && m_Offer is not null)
        {
            m_Offer.text = "";
            m_Reward.text = ShellText.Get("ID_POSTMATCH_SPONSOR_REWARD", Numbers.Count(m_Panel.sponsorReward)) + "   ·   "
                + ShellText.Get("ID_POSTMATCH_SPONSOR_TOTAL", Numbers.Count(m_Panel.totalWithSponsor));
        }
    }

    protected override void OnDestroy() => m_Panel.Unsubscribe();
}

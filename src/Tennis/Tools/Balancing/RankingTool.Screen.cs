using System.Globalization;
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

// The ranking tool on the ranking screen, shown only while the debug mode is switched on: a bar to follow an NPC by
// rank, simulate weeks and retire NPCs, and an arrow on the followed NPC's row that follows it as the list scrolls.
public sealed partial class RankingTool : IUpdatable
{
    public const string BarName = "RankingToolBar";
    public const int DefaultWeeks = 20;

    /// <summary>The ranking screen the tool works on; none in the debug menu, which only writes the tables.</summary>
    public RankingAppFlowView? rankingAppFlow;
    /// <summary>The marker placed on the followed NPC's row.</summary>
    public RectTransform? arrowFollowed;
    /// <summary>The ranking rows found on the last arrow update.</summary>
    public readonly List<RankingItemView> npcs = new();
    public int weeksToSimulate = DefaultWeeks;
    private GameObject? m_Bar;
    private string m_PendingFollow = "";
    private int m_PendingFrames;
    private const int PendingFollowFrames = 30;

    /// <summary>Adds the tool to a built ranking screen: its bar at the foot of the list and the arrow, hidden until an NPC is followed.</summary>
    public static RankingTool AddTo(RankingAppFlowView view)
    {
        RankingTool tool = view.gameObject.AddComponent<RankingTool>();
        tool.rankingAppFlow = view;
        GameObject frame = view.gameObject.Find("Frame") ?? view.gameObject;
        RectTransform bar = UIBuilder.Rect(frame, BarName).BottomBar(Theme.RowMedium, Theme.Gutter);
        bar.offsetMin = new Vector2(Theme.Gutter, bar.offsetMin.Y);
        bar.offsetMax = new Vector2(-Theme.Gutter, bar.offsetMax.Y);
        Kit.Panel(bar.gameObject, "Back", raised: true);
        RectTransform row = UIBuilder.Rect(bar.gameObject, "Controls").Stretch(Theme.Grid * 2f, Theme.Grid * 2f, Theme.Grid * 2f, Theme.Grid * 2f);
        HorizontalLayoutGroup layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = Theme.Grid;
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        Field(row.gameObject, "FollowRank", "Rank", text => tool.NPCToFollowInput(text));
        Field(row.gameObject, "Weeks", DefaultWeeks.ToString(CultureInfo.InvariantCulture), text => tool.weeksToSimulate = ParseOrZero(text));
        Kit.SecondaryButton(row.gameObject, "Simulate", () => tool.LaunchNPCRankingSimulations(tool.weeksToSimulate), "Simulate");
        Kit.SecondaryButton(row.gameObject, "Retire", tool.ProceedToNPCRetirement, "Retire");
        tool.m_Bar = bar.gameObject;
        bar.gameObject.SetActive(false);

        // the marker covers the followed row: a strip along its left edge and an arrow at its right end
        RectTransform arrow = UIBuilder.Rect(frame, "ArrowFollowed");
        RectTransform strip = UIBuilder.Rect(arrow.gameObject, "Strip");
        strip.anchorMin = Vector2.Zero;
        strip.anchorMax = new Vector2(0f, 1f);
        strip.pivot = new Vector2(0f, 0.5f);
        strip.sizeDelta = new Vector2(Theme.Grid, 0f);
        UIBuilder.Panel(strip.gameObject, "Fill", Theme.Warning).rectTransform.Stretch();
        RectTransform point = UIBuilder.Rect(arrow.gameObject, "Arrow").Place(new Vector2(1f, 0.5f), new Vector2(Theme.RowSmall * 0.55f, Theme.RowSmall * 0.55f), Vector2.Zero, new Vector2(1f, 0.5f));
        Kit.Icon(point.gameObject, "back", Theme.Warning);
        foreach (Graphic graphic in arrow.gameObject.GetComponentsInChildren<Graphic>(true))
            graphic.raycastTarget = false;
        arrow.gameObject.SetActive(false);
        tool.arrowFollowed = arrow;
        return tool;
    }

    /// <summary>A text box of the tools' bars that takes digits only and reports its text when the edit ends.</summary>
    internal static InputField Field(GameObject row, string name, string placeholder, Action<string> edited)
    {
        InputField field = Kit.TextField(row, name, placeholder);
        field.onValidateInput = (_, _, c) => char.IsAsciiDigit(c) ? c : '\0';
        field.onEndEdit.AddListener(t => edited(t));
        return field;
    }

    protected override void OnEnable()
    {
        // the tool's controls are a tester's: they show only while the debug mode is on (never on a player's device),
        // or for the review picture "/home/ranking#follow", which follows the NPC ranked 10 once the list is filled
        bool review = DebugBuildMaster.ShouldBeActive && Router.history is [.., { baseURL: RankingAppFlow.Route, hash: "#follow" }];
        bool open = DebugMode.debugModeActive || review;
        m_Bar?.SetActive(open);
        // the list ends above the bar while it shows
        if (open)
            rankingAppFlow?.FitListAbove(Theme.RowMedium + 2f * Theme.Gutter);
        arrowFollowed?.gameObject.SetActive(false);
        if (review)
            (m_PendingFollow, m_PendingFrames) = ("10", 0);
    }

    /// <summary>Fills the ranking's rows again from the running game, then follows the followed NPC (or hides the arrow).</summary>
    public void Refresh()
    {
        if (rankingAppFlow is null)
            return;
        RankingAppFlow.Fill(rankingAppFlow, false);
        if (npcToFollow.Length > 0)
            CenterOnWantedNPC();
        else
            arrowFollowed?.gameObject.SetActive(false);
    }

    /// <summary>Scrolls the list so that the followed NPC's row is the first shown, and puts the arrow on it.</summary>
    public void CenterOnWantedNPC()
    {
        if (rankingAppFlow?.m_DataProvider is not { } provider || FollowedProfile() is not { } profile)
            return;
        provider.startIndex = Math.Max(0, profile.gameplay.rank - 1);
        provider.ShowFromStart();
        UpdateArrow(profile);
    }

    private DataModel.PlayerProfile? FollowedProfile()
        => npcToFollow.Length == 0 ? null
            : Game.currentGameState?.playerProfileDB is { } players ? players.pcs.Concat(players.npcs).FirstOrDefault(p => p.id.id == npcToFollow) : null;

    /// <summary>Puts the arrow on the row showing the followed NPC's name, or hides it when no row shows it.</summary>
    public void UpdateArrow(DataModel.PlayerProfile? profile = null)
    {
        if (npcToFollow.Length == 0 || arrowFollowed is null || rankingAppFlow is null)
            return;
        profile ??= FollowedProfile();
        if (profile is null)
            return;
        string name = PlayerHelpers.GetFullName(profile.personal, profile.id.type != DataModel.ProfileType.PLAYABLE);
        npcs.Clear();
        npcs.AddRange(rankingAppFlow.gameObject.GetComponentsInChildren<RankingItemView>(false));
        // a loop, not a lambda: the lambda's capture of the name would be allocated on every call, even the ones that return
        // before it, and this runs every frame the ranking shows
        RankingItemView? row = null;
        foreach (RankingItemView shown in npcs)
        {
            if (shown.data is RankingAppFlow.RankingListData data && data.playerName == name)
            {
                row = shown;
                break;
            }
        }
        if (row is not null && arrowFollowed.gameObject.parent != row.gameObject)
        {
            arrowFollowed.gameObject.SetParent(row.gameObject, false);
            arrowFollowed.Stretch();
        }
        if (arrowFollowed.gameObject.activeSelf != row is not null)
            arrowFollowed.gameObject.SetActive(row is not null);
    }

    public void Update()
    {
        // the list settles over its first frames on screen
        if (m_PendingFollow.Length > 0 && rankingAppFlow?.m_LoadingOverlay is { activeSelf: false } && ++m_PendingFrames > PendingFollowFrames)
        {
            NPCToFollowInput(m_PendingFollow);
            m_PendingFollow = "";
        }
        UpdateArrow();
    }
}

using _Game;
using _GameConfiguration;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using FTUEType = DataModel.AppStatistics.FTUE.FTUEType;

namespace Tennis;

/// <summary>
/// The energy lesson, in any match until it was learnt: when the player's energy first falls to the configured
/// step and he has never drunk, his energy bar and drink button are lifted above the dim (and he is given a drink
/// when he has none); drinking, or "#complete", ends it.
/// </summary>
public sealed class FTUEEnergyMatchFlow : SimplePrefabAppFlow<bool, FTUEEnergyMatchFlowView>
{
    public readonly record struct RequestMatch(RequestMatch.Type type, PlayerProfile? player = null)
    {
        public enum Type
        {
            None = 0,
            Main = 1,
            ActionComplete = 2,
        }
    }

    /// <summary>The step of the energy configuration's visual curve at which the lesson starts (1: tired).</summary>
    public float m_EnergyStepThreshold = 1f;
    public string m_HashForCompleteAction = "#complete";
    public MatchSimulationFlow? m_MatchSimulationFlow;
    public bool m_HasAttachedToSimulationFlow;
    private readonly Action<PlayerProfile> m_OnEnergyDrinkConsumed;

    public FTUEEnergyMatchFlow()
    {
        m_MainRoute = "/match/energylesson";
        m_OnEnergyDrinkConsumed = OnEnergyDrinkConsumed;
    }

    /// <summary>The lesson was learnt (its bit, without the first-week rule).</summary>
    public bool performed => PlayerHelpers.WasFtuePerformed(FTUEType.MatchEnergyDrinkUsed, false);

    private MatchSimulationFlow? matchSimulationFlow => m_MatchSimulationFlow ? m_MatchSimulationFlow : m_MatchSimulationFlow = gameObject.GetComponentInParent<MatchSimulationFlow>();

    public bool ShouldPerform(PlayerProfile? player)
    {
        if (performed || player is null || player.inventory.totalNumberOfDrinkUsed > 0)
            return false;
        if (GameConfiguration.energyConfiguration?.m_VisualImpactCurve is not { } curve)
            return false;
        return curve.EvaluateStepIndex(player.gameplay.energy) == (int)m_EnergyStepThreshold;
    }

    public RequestMatch ParseRequest(Request request)
    {
        if (!IsURLMatching(request.baseURL))
            return new RequestMatch(RequestMatch.Type.None);
        if (request.hash == m_HashForCompleteAction)
            return new RequestMatch(RequestMatch.Type.ActionComplete);
        return new RequestMatch(RequestMatch.Type.Main, Game.currentGameState?.playerProfileDB?.player);
    }

    public override bool Match(Request request) => ParseRequest(request).type != RequestMatch.Type.None;

    public override void PrepareDispatch(Request request)
    {
        if (ParseRequest(request).type == RequestMatch.Type.Main)
            base.PrepareDispatch(request);
    }

    public override void Dispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        if (parsed.type == RequestMatch.Type.ActionComplete)
        {
            AppAnalytics.FtueShowStep(AppAnalytics.StepName.ftueEnergyReload);
            FTUEHost.SetKeepAliveStep(AppAnalytics.StepName.ftueEnergyReload);
            PerformActionComplete();
            return;
        }
        if (parsed.type != RequestMatch.Type.Main)
            return;
        if (!m_HasAttachedToSimulationFlow && matchSimulationFlow is { } simulation)
        {
            simulation.onEnergyDrinkConsumed.AddListener(m_OnEnergyDrinkConsumed);
            m_HasAttachedToSimulationFlow = true;
        }
        if (!EnsureInstanceIsLive(true))
            return;
        m_Instance!.Show();
        GiveAnEnergyDrinkIfNecessary(parsed.player);
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_FTUE_ENERGY, true);
    }

    /// <summary>A player without a drink gets one, so the lesson can be done.</summary>
    public static void GiveAnEnergyDrinkIfNecessary(PlayerProfile? player)
    {
        if (player is not null && player.inventory.energyDrinkCount == 0)
            player.inventory.energyDrinkCount++;
    }

    public void OnEnergyDrinkConsumed(PlayerProfile _) => PerformActionComplete();

    /// <summary>The lesson is learnt and saved (it stays due when the game can't be told), the hands of cards move again, the flow ends.</summary>
    public void PerformActionComplete()
    {
        if (FTUEHost.IsGameStateValid())
        {
            FTUEHost.SaveFTUAction(FTUEType.MatchEnergyDrinkUsed);
            Game.SaveGameState();
        }
        else
        {
            PlatformLog.Warning("Game state is invalid");
        }
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_FTUE_ENERGY, false);
        ExitFlow(true);
    }

    public override void Dismiss()
    {
        base.Dismiss();
        if (m_HasAttachedToSimulationFlow && matchSimulationFlow is { } simulation)
            simulation.onEnergyDrinkConsumed.RemoveListener(m_OnEnergyDrinkConsumed);
        m_HasAttachedToSimulationFlow = false;
    }
}

/// <summary>The dim with the player's energy bar and drink button above it, and a word on drinking; it goes by itself when the match ends.</summary>
public sealed class FTUEEnergyMatchFlowView : BaseAnimatorAppFlowView, Platform.IUpdatable
{
    public int m_OverlaySortOrder = 200;
    public string m_EnergyButtonLayerName = "PreviewFilter";
    public GameObject? m_EnergyButton, m_EnergyBar, m_TennisLevelBar;
    public MatchSimulationFlowView? m_MatchView;
    public bool m_Displayed;

    public static FTUEEnergyMatchFlowView Build(GameObject canvas, string name = "FTUEEnergy")
    {
        RectTransform root = UIBuilder.Rect(canvas, name).Stretch();
        FTUEEnergyMatchFlowView view = root.gameObject.AddComponent<FTUEEnergyMatchFlowView>();
        UIBuilder.Panel(root.gameObject, "Dim", Theme.WithAlpha(Color32.black, 0.6f)).rectTransform.Stretch();
        // in the event line's place, which the lesson keeps free, under the lifted tennis levels it speaks of: off the
        // court that goes on playing, the hand of cards and the energy bars
        RectTransform box = UIBuilder.Rect(root.gameObject, "Message").TopBar(MatchSimulationFlowView.BannerHeight, MatchSimulationFlowView.BannerTop);
        box.offsetMin = new System.Numerics.Vector2(Theme.Margin, box.offsetMin.Y);
        box.offsetMax = new System.Numerics.Vector2(-Theme.Margin, box.offsetMax.Y);
        Kit.Panel(box.gameObject, "Panel", raised: true).raycastTarget = false;
        Text text = Kit.Label(box.gameObject, ShellText.Get("ID_FTUE_ENERGY_LESSON"), TextRole.Body, TextAnchor.MiddleCenter, "Text");
        text.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.Grid, Theme.Grid);
        root.gameObject.SetActive(false);
        return view;
    }

    private MatchSimulationFlowView? matchView => m_MatchView ? m_MatchView : m_MatchView = GameObject.FindAnyObjectByType<MatchSimulationFlowView>();

    public override void Show()
    {
        base.Show();
        HighlightGUI();
        m_Displayed = true;
    }

    public override void DismissView()
    {
        base.DismissView();
        RestoreGUI();
        m_Displayed = false;
    }

    public void HighlightGUI()
    {
        // the bar with its name and tired state over it, all lit together
        m_EnergyBar ??= matchView?.energyRow;
        m_EnergyButton ??= matchView?.drinkButton;
        m_TennisLevelBar ??= matchView?.tennisLevelBar;
        if (m_EnergyBar is null || m_EnergyButton is null)
            PlatformLog.Warning("FTUEEnergyMatchFlowView> The energy bar or the drink button was not found");
        // the lesson stands alone: the match's banners and comments wait
        matchView?.eventSlot.Hold(this, true);
        UIHelpers.SetCanvasSortOrder(m_EnergyBar, m_OverlaySortOrder, 0, false);
        UIHelpers.SetCanvasSortOrder(m_EnergyButton, m_OverlaySortOrder, SortingLayer.NameToID(m_EnergyButtonLayerName), true);
        // the tennis levels stay in sight: the lesson shows what tiredness costs there
        UIHelpers.SetCanvasSortOrder(m_TennisLevelBar, m_OverlaySortOrder, 0, false);
    }

    public void RestoreGUI()
    {
        UIHelpers.RemoveCanvas(m_EnergyBar, false);
        UIHelpers.RemoveCanvas(m_EnergyButton, false);
        UIHelpers.RemoveCanvas(m_TennisLevelBar, false);
    }

    /// <summary>Once the lesson is out of sight (a moment after it is dismissed), the match's banners and comments come back.</summary>
    protected override void OnDisable() => matchView?.eventSlot.Hold(this, false);

    public void Update()
    {
        if (m_Displayed && (matchView?.runner is not { } runner || runner.matchLog is not { hasAWinner: false }))
            owner?.Dismiss();
    }
}

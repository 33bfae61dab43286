using Platform;
using QuenaroEngine;
using Earnings = DataModelView.ChestInstance.Earnings;

namespace Tennis;

/// <summary>
/// The reveal of a chest's contents, one kind at a time: each advance moves to the next configured step that has
/// something to show (every card one by one), ends on the recap, and the advance after the recap dismisses. Each step
/// fires its trigger, which the reveal's view turns into what it shows.
/// </summary>
public sealed class ChestInstanceEarningsAnimation : Component, IUpdatable
{
    public enum Steps
    {
        None = 0,
        Tactic = 1,
        HC = 2,
        SC = 3,
        EC = 4,
        EnergyDrinks = 5,
        LootItem = 6,
        Dismiss = 7,
        Recap = 8,
        ChestAppear = 9,
        LootPiece = 10,
        InstantRecap = 11,
        TimedOut = 12,
    }

    public List<Steps> m_Steps = new();
    public float m_TimeOutThreshold = 45f;
    public bool m_HotFixUnlockChestWorldMap;
    public string m_OnTacticTriggerName = "Tactic";
    public string m_OnLootPieceTriggerName = "LootPiece";
    public string m_OnLootItemTriggerName = "LootItem";
    public string m_OnHCTriggerName = "HC";
    public string m_OnSCTriggerName = "SC";
    public string m_OnECTriggerName = "EC";
    public string m_OnDismissCurrentTriggerName = "DismissCurrent";
    public string m_OnEnergyDrinksTriggerName = "EnergyDrinks";
    public string m_OnRecapTriggerName = "Recap";
    public string m_OnRecapWithLootPiecesTriggerName = "RecapWithLootPieces";
    public string m_OnRecapInstantTriggerName = "RecapInstant";
    public string m_OnRecapInstantWithLootPiecesTriggerName = "RecapInstantWithLootPieces";
    public string m_OnChestAppearName = "chestAppear";
    public string m_TimeOutTriggerName = "TimeOut";
    public string m_TimeOutWithLootPiecesTriggerName = "TimeOutWithLootPieces";

    /// <summary>Raised with each trigger fired, in order.</summary>
    public readonly EngineEvent<string> onTrigger = new();

    /// <summary>Raised when the recap shows.</summary>
    public readonly EngineEvent OnDismiss = new();

    private readonly Dictionary<Steps, int> m_ValuesToCheck = new();
    private Steps m_CurrentStep;
    private bool m_ContainsLootPieces;
    private float m_TimeOutValue;
    private Earnings? m_Earnings;
    private int m_TacticIndex;
    private int m_LootPieceIndex;
    private int m_LootItemIndex;
    private DataModelView.ChestInstanceEarningsView? m_ChestInstanceEarningsView;
    private bool m_EarningsViewLookedUp;

    public Steps currentStep => m_CurrentStep;

    /// <summary>The card, loot piece and loot item shown now; the earnings view beside the steps shows them as they move.</summary>
    public int tacticIndex
    {
        get => m_TacticIndex;
        private set
        {
            m_TacticIndex = value;
            chestInstanceEarningsView?.tacticIndex = value;
        }
    }

    public int lootPieceIndex
    {
        get => m_LootPieceIndex;
        private set
        {
            m_LootPieceIndex = value;
            chestInstanceEarningsView?.lootPieceIndex = value;
        }
    }

    public int lootItemIndex
    {
        get => m_LootItemIndex;
        private set
        {
            m_LootItemIndex = value;
            chestInstanceEarningsView?.lootItemIndex = value;
        }
    }

    /// <summary>The earnings view on the same object, looked up on first use and kept; null without one.</summary>
    public DataModelView.ChestInstanceEarningsView? chestInstanceEarningsView
    {
        get
        {
            if (!m_EarningsViewLookedUp)
            {
                m_ChestInstanceEarningsView = GetComponent<DataModelView.ChestInstanceEarningsView>();
                m_EarningsViewLookedUp = true;
            }
            return m_ChestInstanceEarningsView;
        }
    }

    public Earnings? earnings => m_Earnings;

    /// <summary>The tournament whose chest is revealed (the end of the week's); none elsewhere.</summary>
    public DataModelView.TournamentInstance? tournament { get; private set; }

    /// <summary>
    /// Takes the contents to reveal and starts from the first step; a tournament's chest already taken goes straight
    /// to the instant recap.
    /// </summary>
    public void PlayAnimation(Earnings? earnings, DataModelView.TournamentInstance? tournament = null)
    {
        m_Earnings = earnings;
        this.tournament = tournament;
        m_ValuesToCheck[Steps.HC] = earnings?.hcAmount ?? 0;
        m_ValuesToCheck[Steps.SC] = earnings?.scAmount ?? 0;
        m_ValuesToCheck[Steps.EC] = earnings?.ecAmount ?? 0;
        m_ValuesToCheck[Steps.EnergyDrinks] = earnings?.energyDrinkAmount ?? 0;
        m_ValuesToCheck[Steps.LootPiece] = earnings?.m_LootPieces.Count ?? 0;
        m_ValuesToCheck[Steps.LootItem] = earnings?.m_LootItems.Count ?? 0;
        m_TimeOutValue = 0f;
        ResetAnimation();
        ContextualShowNext();
    }

    /// <summary>A screen shown again after its chest was taken shows at once the recap of what the chest gave.</summary>
    public void ContextualShowNext()
    {
        if (tournament is { hasConsumedChest: true })
            ShowNext();
    }

    public void ResetAnimation()
    {
        if (m_Steps.Count > 0)
            m_CurrentStep = m_Steps[0];
        lootPieceIndex = 0;
        lootItemIndex = 0;
        m_ContainsLootPieces = false;
        tacticIndex = 0;
        if (m_HotFixUnlockChestWorldMap)
        {
            m_CurrentStep = Steps.Tactic;
            tacticIndex = -1;
        }
    }

    /// <summary>Moves to the next step that has something to show, firing its trigger.</summary>
    public void ShowNext()
    {
        if (m_Earnings == null || m_Steps.Count == 0)
        {
            Fire(m_TimeOutTriggerName);
            return;
        }
        Steps next = NextStep();
        // a chest already taken shows its instant recap; the advance from a recap ends the reveal, as it does after
        // the reveal's own recap
        if (tournament is { hasConsumedChest: true } && m_CurrentStep is not (Steps.Recap or Steps.InstantRecap))
            next = Steps.InstantRecap;
        string trigger = next switch
        {
            Steps.Tactic => m_OnTacticTriggerName,
            Steps.HC => Sound(m_OnHCTriggerName, "ID_AUDIO_EOW_GOLD_LOOT"),
            Steps.SC => Sound(m_OnSCTriggerName, "ID_AUDIO_EOW_BANK_LOOT"),
            Steps.EC => Sound(m_OnECTriggerName, "ID_AUDIO_EOW_EC_LOOT"),
            Steps.EnergyDrinks => Sound(m_OnEnergyDrinksTriggerName, "ID_AUDIO_EOW_ENERGY_LOOT"),
            Steps.LootItem or Steps.LootPiece => Loot(next == Steps.LootItem ? m_OnLootItemTriggerName : m_OnLootPieceTriggerName),
            Steps.ChestAppear => m_OnChestAppearName,
            Steps.Recap => Sound(m_ContainsLootPieces ? m_OnRecapWithLootPiecesTriggerName : m_OnRecapTriggerName, "ID_AUDIO_EOW_LOOT_RECAP_APPEARS"),
            Steps.InstantRecap => Sound(m_ContainsLootPieces ? m_OnRecapInstantWithLootPiecesTriggerName : m_OnRecapInstantTriggerName, "ID_AUDIO_EOW_LOOT_RECAP_APPEARS"),
            _ => m_OnDismissCurrentTriggerName,
        };
        bool recap = next is Steps.Recap or Steps.InstantRecap;
        bool dismissing = trigger == m_OnDismissCurrentTriggerName;
        if (dismissing)
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_BANK_CHEST_DISMISSED, true);
        if (recap || dismissing)
            OnDismiss.Invoke();
        m_CurrentStep = next;
        Fire(trigger);
    }

    private Steps NextStep()
    {
        Earnings earnings = m_Earnings!;
        if (m_CurrentStep == Steps.Tactic && tacticIndex < earnings.tactics.Count - 1)
        {
            tacticIndex++;
            return Steps.Tactic;
        }
        if (m_CurrentStep == Steps.LootItem && lootItemIndex < earnings.m_LootItems.Count - 1)
        {
            lootItemIndex++;
            return Steps.LootItem;
        }
        if (m_CurrentStep == Steps.LootPiece && lootPieceIndex < earnings.m_LootPieces.Count - 1)
        {
            lootPieceIndex++;
            return Steps.LootPiece;
        }
        int position = m_Steps.IndexOf(m_CurrentStep);
        if (position < 0 || position > m_Steps.Count - 2)
            return Steps.Dismiss;
        for (int p = position + 1; p < m_Steps.Count; p++)
        {
            Steps candidate = m_Steps[p];
            if (candidate == Steps.Tactic && earnings.tactics.Count == 0)
                continue;
            if (!m_ValuesToCheck.TryGetValue(candidate, out int count) || count != 0)
                return candidate;
        }
        return Steps.Dismiss;
    }

    private string Sound(string trigger, string sound)
    {
        Audio.Play(sound);
        return trigger;
    }

    private string Loot(string trigger)
    {
        m_ContainsLootPieces = true;
        return trigger;
    }

    private void Fire(string trigger)
    {
        m_TimeOutValue = 0f;
        if (trigger.Length > 0)
            onTrigger.Invoke(trigger);
    }

    /// <summary>A reveal left at None too long times out once.</summary>
    public void Update()
    {
        m_TimeOutValue += Time.unscaledDeltaTime;
        if (m_TimeOutValue <= m_TimeOutThreshold || m_CurrentStep != Steps.None)
            return;
        Fire(m_Earnings?.m_LootPieces.Count > 0 ? m_TimeOutWithLootPiecesTriggerName : m_TimeOutTriggerName);
        m_CurrentStep = Steps.TimedOut;
    }
}

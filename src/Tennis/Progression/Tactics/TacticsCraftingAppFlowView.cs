/*
 * Builds and runs the popup that turns copies of one card into a stronger card. The card has to be
 * set before Initialize runs, because Initialize reads it back from the source face, then looks up
 * the inventory and the crafting rule that the other methods share. UpdateTacticsCount turns these
 * into the two counts and the choice of button. A press of the button changes the inventory and
 * asks for a save at once, then starts the Merge routine, which is presentation only. While
 * m_mergingIsRunning is set, a further craft and closing are both refused;
 * OnTacticMergeAnimationFinished lifts this.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using DataModel;
using DataModelView;
using Platform;
using Platform.UI;
using QuenaroEngine;
using PlayerView = DataModelView.PlayerProfile;

namespace Tennis;

/// <summary>
/// Crafting: the card's rule (so many copies make so many of the stronger card), the copies held of both, and the
/// craft button, live while enough copies are held. A craft is immediate; the merge then plays, during which the
/// screen takes no input.
/// </summary>
public sealed class TacticsCraftingAppFlowView : BaseAnimatorAppFlowView
{
    /// <summary>The two cards with their captions under them, the arrow between.</summary>
    private const float CardsHeight = 480f;
    /// <summary>How long the merge plays.</summary>
    public const float MergeSeconds = 0.3f;

    /// <summary>
    /// The source face also stores the chosen card: SetTacticCardClass writes it here and
    /// Initialize takes it back out through the value's _source.
    /// </summary>
    public TacticClassView? m_tacticCardClassCraftingView;
    public MatchTacticCardClass? m_tacticCardClass;
    /// <summary>
    /// Null until Initialize has found a rule, and cleared again at each Initialize; the methods
    /// that need it check for null first.
    /// </summary>
    public TacticsCraftingDefinition? m_tacticsCraftingConfig;
    public PlayerView.Inventory? m_Inventory;
    public TacticClassView? m_TargetCard;
    public Text? m_craftDescriptionSource, m_craftDescriptionTarget;
    public Text? m_sourceCounter, m_targetCounter;
    public GameObject? m_tacticClone;
    public GameObject? m_craftButtonAvailable, m_craftButtonUnavailable;
    /// <summary>
    /// Merges still to finish: a craft sets it to 1, and OnTacticMergeAnimationFinished completes
    /// the craft when it was 1 or less.
    /// </summary>
    public int m_currentMergeAnimations;
    /// <summary>
    /// Kept apart from the counter, since ResetForCraftingAnimation zeroes the counter even when a
    /// merge is under way.
    /// </summary>
    public bool m_mergingIsRunning;
    /// <summary>
    /// Holds just the available button. The unavailable one is left out, so
    /// ToggleInteractions(true) can't make it pressable.
    /// </summary>
    public KitButton?[] m_Interactables = [];

    public static TacticsCraftingAppFlowView Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        TacticsCraftingAppFlowView view = root.gameObject.AddComponent<TacticsCraftingAppFlowView>();
        view.m_HideDelay = Theme.PopupDismissSeconds;
        // The frame is sized from its content: the cards' 480, one gutter, then the button's
        // height. A taller card area has to go through CardsHeight or the two would overlap.
        KitPopup popup = Kit.PopupFrame(root.gameObject, ShellText.Get("ID_TACTICS_CRAFTING_TITLE"),
            KitPopup.FrameHeightFor(CardsHeight + Theme.Gutter + Theme.MinTouch), () => view.Close());
        view.m_Frame = popup;
        GameObject content = popup.content.gameObject;

        RectTransform cards = UIBuilder.Rect(content, "Cards").TopBar(CardsHeight);
        // The columns take 0 to 0.42 and 0.58 to 1 of the width, which leaves a gap of 0.16; the
        // arrow's 0.44 to 0.56 sits inside it.
        view.m_tacticCardClassCraftingView = Side(cards.gameObject, "Source", 0f, 0.42f, out view.m_sourceCounter, out view.m_craftDescriptionSource);
        view.m_TargetCard = Side(cards.gameObject, "Target", 0.58f, 1f, out view.m_targetCounter, out view.m_craftDescriptionTarget);
        Kit.Icon(TacticCards.Area(cards.gameObject, "Arrow", 0.44f, 0.45f, 0.56f, 0.65f).gameObject, "forward", Theme.Accent);
        // The glow covers the target card and not its captions: the top 0.75 of 480 is 360, the
        // card's own height. Change it together with the card size in Side.
        RectTransform clone = TacticCards.Area(cards.gameObject, "Clone", 0.58f, 0.25f, 1f, 1f);
        Kit.Sliced(clone.gameObject, "Glow", KitArt.Glow, KitArt.PanelBorder, Theme.Accent).raycastTarget = false;
        view.m_tacticClone = clone.gameObject;

        // Both buttons fill the same bar, so UpdateTacticsCount must show one and hide the other.
        RectTransform button = UIBuilder.Rect(content, "Craft").BottomBar(Theme.MinTouch);
        KitButton available = Kit.PrimaryButton(UIBuilder.Rect(button.gameObject, "Available").Stretch().gameObject, ShellText.Get("ID_TACTICS_CRAFT"), view.OnCraftingButtonPressed);
        KitButton unavailable = Kit.PrimaryButton(UIBuilder.Rect(button.gameObject, "Unavailable").Stretch().gameObject, ShellText.Get("ID_TACTICS_CRAFT_NOT_ENOUGH"), null);
        unavailable.interactable = false;
        view.m_craftButtonAvailable = available.gameObject.parent;
        view.m_craftButtonUnavailable = unavailable.gameObject.parent;
        view.m_Interactables = [available];
        root.gameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Builds one column and returns its card face, with the two captions handed back for later
    /// text. The card takes 360 of the 480 from the top, leaving 120 for two lines of 0.6 RowSmall
    /// each, "Needs" resting on "Owned". They clear the card while RowSmall is at most 100.
    /// </summary>
    private static TacticClassView Side(GameObject parent, string name, float from, float to, out Text? counter, out Text? description)
    {
        RectTransform side = TacticCards.Area(parent, name, from, 0f, to, 1f);
        RectTransform card = UIBuilder.Rect(side.gameObject, "Card").Place(new Vector2(0.5f, 1f), new Vector2(270f, 360f), Vector2.Zero, new Vector2(0.5f, 1f));
        TacticClassView face = TacticCards.Face(card.gameObject);
        description = Kit.Label(UIBuilder.Rect(side.gameObject, "Needs").BottomBar(Theme.RowSmall * 0.6f, Theme.RowSmall * 0.6f).gameObject, "", TextRole.Body, TextAnchor.MiddleCenter);
        counter = Kit.Label(UIBuilder.Rect(side.gameObject, "Owned").BottomBar(Theme.RowSmall * 0.6f).gameObject, "", TextRole.Secondary, TextAnchor.MiddleCenter);
        return face;
    }

    /// <summary>The first rule of the card when it can make something (a known target, an output of at least 1, an input of at least 1); null otherwise.</summary>
    public static TacticsCraftingDefinition? UsableRule(string tacticClassId)
    {
        // With no configuration the list is empty and the result is null. Only the first rule for
        // the card is judged: if that one has an output of 0, a valid second rule for the same
        // card is not tried.
        TacticsCraftingDefinition[] rules = (GameConfiguration.isAvailable ? GameConfiguration.tacticsCraftingDefinitions : null) ?? [];
        TacticsCraftingDefinition? rule = Array.Find(rules, r => r.sourceTacticId == tacticClassId);
        return rule is { inputNumber: >= 1, outputNumber: >= 1 } && TacticClass.GetById(rule.targetTacticId) is not null ? rule : null;
    }

    /// <summary>
    /// The cast picks the face's MatchTacticCardClass value rather than its plain value, which
    /// takes a TacticClass. Nothing else on the screen changes until Initialize runs.
    /// </summary>
    public void SetTacticCardClass(MatchTacticCardClass card)
    {
        if (m_tacticCardClassCraftingView)
            ((UI.IValueView<MatchTacticCardClass?>)m_tacticCardClassCraftingView!).value = card;
    }

    /// <summary>
    /// Initialize comes before the event because the event needs the rule it finds. The event is
    /// sent here and not in Initialize, which the app flow calls again after dispatching, so the
    /// repeat is not reported.
    /// </summary>
    public override void Show()
    {
        base.Show();
        Initialize();
        if (m_tacticsCraftingConfig is { } rule && m_Inventory is not null && m_tacticCardClass is not null)
            SendAnalytics(AppAnalytics.EventName.tacticsCraftingPopupDisplayed, m_Inventory.GetNbCraftableTactics(rule.sourceTacticId));
    }

    public void Initialize()
    {
        ResetForCraftingAnimation();
        m_tacticCardClass = m_tacticCardClassCraftingView?.value?._source;
        // Cleared before the early returns below, so a failed lookup leaves no rule from the
        // previous card and a press of the craft button is refused.
        m_tacticsCraftingConfig = null;
        if (!Game.isAvailable || Game.gameState is null)
            return;
        string id = m_tacticCardClass?.matchTacticCardClassId ?? "";
        if (id.Length == 0)
        {
            PlatformLog.Warning("Invalid TacticClassId");
            return;
        }
        if (PlayerHelpers.GetManagedPlayerProfile() is not { } player || !player.inventory.IsValid())
            return;
        m_Inventory = player.inventory;
        // Whether the rule can make anything is not tested here. Its texts are filled in
        // regardless, and UpdateTacticsCount then offers the craft only if UsableRule accepts it.
        m_tacticsCraftingConfig = PlayerView.Inventory.GetTacticCraftingConfig(id);
        if (m_tacticsCraftingConfig is not { } rule)
        {
            PlatformLog.Warning("Unable to find Tactic Crafting configuration : " + id);
            return;
        }
        if (m_craftDescriptionSource)
            m_craftDescriptionSource!.text = ShellText.Get("ID_TACTICS_CRAFTING_INPUT", rule.inputNumber);
        if (m_craftDescriptionTarget)
            m_craftDescriptionTarget!.text = ShellText.Get("ID_TACTICS_CRAFTING_OUTPUT", rule.outputNumber);
        if (m_TargetCard)
            m_TargetCard!.value = TacticClass.GetById(rule.targetTacticId);
        UpdateTacticsCount();
    }

    public void UpdateTacticsCount()
    {
        if (m_tacticsCraftingConfig is not { } rule || m_Inventory is null)
        {
            PlatformLog.Warning("Unable to find Tactic Crafting configuration");
            return;
        }
        // A card the player has no instance of counts as 0.
        int source = m_Inventory.GetManagedTacticInstance(rule.sourceTacticId)?.count ?? 0;
        int target = m_Inventory.GetManagedTacticInstance(rule.targetTacticId)?.count ?? 0;
        if (m_sourceCounter)
            m_sourceCounter!.text = ShellText.Get("ID_TACTICS_CRAFTING_OWNED", source);
        if (m_targetCounter)
            m_targetCounter!.text = ShellText.Get("ID_TACTICS_CRAFTING_OWNED", target);
        // With an input of 3, holding 2 copies shows the unavailable button and holding 3 the
        // available one.
        bool enough = UsableRule(rule.sourceTacticId) is not null && source >= rule.inputNumber;
        m_craftButtonAvailable?.SetActive(enough);
        m_craftButtonUnavailable?.SetActive(!enough);
    }

    /// <summary>
    /// One craft: the rule is checked first (a known target, an output of at least 1), then the copies are consumed,
    /// the target credited and a save asked for; an unusable rule or too few copies changes nothing.
    /// </summary>
    public void OnCraftingButtonPressed()
    {
        if (m_tacticsCraftingConfig is not { } rule || m_Inventory is null || m_tacticCardClass is null)
        {
            PlatformLog.Warning("Unable to find Tactic Crafting configuration");
            return;
        }
        // ConsumeTactic must stay last: it takes the copies, and the short-circuit keeps it from
        // running when a merge is playing or the held rule is no longer the usable one.
        if (m_mergingIsRunning || UsableRule(rule.sourceTacticId) != rule || !m_Inventory.ConsumeTactic(m_tacticCardClass.matchTacticCardClassId, rule.inputNumber))
        {
            PlatformLog.Warning("Unable to craft tactic");
            return;
        }
        // The inventory is settled and the save requested before any animation, so the result does
        // not depend on the merge reaching its end. The counters keep the old numbers until then.
        m_Inventory.CollectTactic(rule.targetTacticId, rule.outputNumber);
        Game.SaveGameState();
        ToggleInteractions(false);
        // Has to precede the next two lines, as it would hide the glow and zero the count they
        // set.
        ResetForCraftingAnimation();
        m_currentMergeAnimations = 1;
        m_tacticClone?.SetActive(true);
        m_mergingIsRunning = true;
        SendAnalytics(AppAnalytics.EventName.tacticsCraftingStarted, rule.inputNumber);
        StartRoutine(Merge());
    }

    public void ToggleInteractions(bool enable)
    {
        foreach (KitButton? button in m_Interactables)
        {
            if (button)
                button!.interactable = enable;
        }
    }

    /// <summary>
    /// Leaves m_mergingIsRunning alone, so an Initialize in mid-merge does not reopen the screen to
    /// input.
    /// </summary>
    public void ResetForCraftingAnimation()
    {
        m_tacticClone?.SetActive(false);
        m_currentMergeAnimations = 0;
    }

    /// <summary>The merge has played out: the counts show the craft and the screen takes input again.</summary>
    public void OnTacticMergeAnimationFinished()
    {
        // Compares the value from before the decrement: 1 completes the craft, 2 would wait for
        // another call. A reset in mid-merge makes it 0, which still completes.
        int before = m_currentMergeAnimations--;
        if (before > 1 || !m_mergingIsRunning)
            return;
        m_mergingIsRunning = false;
        m_tacticClone?.SetActive(false);
        // Chooses the button again from what is left: 5 copies under a rule of 3 leave 2, so the
        // unavailable one appears.
        UpdateTacticsCount();
        Audio.Play("ID_AUDIO_TACTICS_CRAFTING_ANIMATION_COMPLETE");
        ToggleInteractions(true);
        if (m_tacticsCraftingConfig is { } rule)
            SendAnalytics(AppAnalytics.EventName.tacticsCraftingFinished, rule.inputNumber);
    }

    /// <summary>The merge animation's events: its background appears, the merge runs, the background goes, the merge is done.</summary>
    private IEnumerator Merge()
    {
        OnCraftingAnimationBegins();
        // Two equal waits of 0.15 s add up to MergeSeconds, with the middle sound between them.
        yield return new WaitSeconds(MergeSeconds / 2f);
        OnCraftingAnimationRunning();
        yield return new WaitSeconds(MergeSeconds / 2f);
        OnCraftingAnimationEnds();
        OnTacticMergeAnimationFinished();
    }

    /// <summary>
    /// This and the next two steps only play sounds; the state changes wait for
    /// OnTacticMergeAnimationFinished.
    /// </summary>
    public void OnCraftingAnimationBegins() => Audio.Play("ID_AUDIO_TACTICS_CRAFTING_ANIMATION_BG_APPEARS");

    public void OnCraftingAnimationRunning() => Audio.Play("ID_AUDIO_TACTICS_CRAFTING_ANIMATION_PROCEED");

    public void OnCraftingAnimationEnds() => Audio.Play("ID_AUDIO_TACTICS_CRAFTING_ANIMATION_BG_DISAPPEARS");

    // the back key and the close button do nothing while the merge plays
    private void Close()
    {
        if (!m_mergingIsRunning)
            TacticsScreens.Back();
    }

    /// <summary>
    /// Callers must have checked that a rule is held. The number means different things by step:
    /// the craftable count when the popup is displayed, the rule's input number when a craft starts
    /// or finishes. A step other than the first two is reported as finished.
    /// </summary>
    private void SendAnalytics(AppAnalytics.EventName step, int craftable)
    {
        TacticsCraftingDefinition rule = m_tacticsCraftingConfig!;
        const AppAnalytics.TacticsCraftingSource source = AppAnalytics.TacticsCraftingSource.Tactics;
        string low = PlayerView.Inventory.GetTacticClassTitle(rule.sourceTacticId), high = PlayerView.Inventory.GetTacticClassTitle(rule.targetTacticId);
        if (step == AppAnalytics.EventName.tacticsCraftingPopupDisplayed)
            AppAnalytics.TacticsCraftingPopupDisplayed(source, craftable, rule.sourceTacticId, low, rule.targetTacticId, high);
        else if (step == AppAnalytics.EventName.tacticsCraftingStarted)
            AppAnalytics.TacticsCraftingStarted(source, craftable, rule.sourceTacticId, low, rule.targetTacticId, high, rule.outputNumber);
        else
            AppAnalytics.TacticsCraftingFinished(source, craftable, rule.sourceTacticId, low, rule.targetTacticId, high, rule.outputNumber);
    }
}

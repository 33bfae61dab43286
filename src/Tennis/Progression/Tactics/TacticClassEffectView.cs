/*
 * Shows a card's base duration and, for its favourable and unfavourable contexts, a name, a
 * duration and one line of effects per player. A card comes in through the typed value or through
 * data; a record is first exchanged for the view-model with its id, so drawing deals with one
 * type. DoPerformUpdate then fetches each context's effects and passes them to Show, which
 * switches the context's objects through Activate and words the effects through EffectsLine. Text
 * fields left unset are skipped.
 */
using DataModel;
using DataModelView;
using Platform;
using Platform.UI;
using UI;

namespace Tennis;

/// <summary>
/// How long a card lasts, and its two contexts: the one in which it does better and the one in which it does worse,
/// each with its own duration and its effects on each player. The objects of a context show only while it exists.
/// Takes the view-model or the record.
/// </summary>
public sealed class TacticClassEffectView : ValueViewBase<TacticClass?>, IValueView<MatchTacticCardClass?>
{
    /// <summary>The texts and objects of one context.</summary>
    public sealed class ContextTexts
    {
        public Text? m_TacticContextView;
        public Text? m_ContextDuration;
        public GameObject?[] m_ActiveWhenEffectExists = [];
        /// <summary>
        /// Switched opposite to the list above, so an object placed here stands in when the card
        /// has no such context.
        /// </summary>
        public GameObject?[] m_ActiveWhenEffectMisses = [];
        public Text? m_ContextEffectsForMe;
        public Text? m_ContextEffectsForOpponent;
    }

    public Text? m_BaseDuration;
    public ContextTexts m_Favorable = new();
    public ContextTexts m_Unfavorable = new();

    MatchTacticCardClass? IValueView<MatchTacticCardClass?>.value
    {
        get => value?._source;
        set => this.value = value is null ? null : TacticClass.GetById(value.matchTacticCardClassId);
    }

    public override object? data
    {
        get => m_Value;
        set
        {
            // The record goes through the interface's setter, which looks the view-model up by id.
            // A value of another type, or null, clears the view instead of leaving the previous
            // card on it.
            if (value is MatchTacticCardClass record)
                ((IValueView<MatchTacticCardClass?>)this).value = record;
            else if (value is TacticClass view)
                this.value = view;
            else
                this.value = null;
        }
    }

    /// <summary>A context's effects on one player in one line ("+6 Tennis level · -5 Energy"); empty for none.</summary>
    public static string EffectsLine(List<TacticClass.Effect> effects, MatchPlayerTarget target)
    {
        var parts = new List<string>();
        foreach (TacticClass.Effect effect in effects)
        {
            // Keeps one player's effects and drops those that change nothing, so they leave no
            // stray separator in the joined line.
            if (effect.m_PlayerTarget != target || !effect.hasEffect)
                continue;
            (string title, string bottom) = effect.m_Type switch
            {
                TacticClass.EffectType.Energy => ("ID_TACTICS_EFFECT_ENERGY", ""),
                TacticClass.EffectType.FreezeEffect => ("ID_TACTICS_EFFECT_FREEZE", "ID_TACTICS_EFFECT_FREEZE_VALUE"),
                _ => ("ID_TACTICS_EFFECT_TENNIS_LEVEL", ""),
            };
            (string value, _) = TacticClassSingleEffectView.ValueOf(effect, new TacticClassSingleEffectView.TypeDefinitions(effect.m_Type, title, bottom, ""),
                "{0:+##;-##;0}", Theme.Success, Theme.Danger);
            // A freeze reads title first, then value; the other types put the signed number first,
            // as 6 gives "+6" and -5 gives "-5" under the format above.
            parts.Add(effect.m_Type == TacticClass.EffectType.FreezeEffect ? ShellText.Get(title) + " " + value : value + " " + ShellText.Get(title));
        }
        return string.Join(" · ", parts);
    }

    protected override void DoPerformUpdate()
    {
        TacticClass? card = m_Value;
        if (m_BaseDuration)
            m_BaseDuration!.text = ShellText.Counted("ID_TACTICS_DURATION", card?.baseDuration ?? 0);
        // Both contexts share this list, so each Show must directly follow its own fetch: it turns
        // the effects into text before the next fetch. Without a card the list stays empty and
        // both triggers are null, which shows both contexts as missing.
        var effects = new List<TacticClass.Effect>();
        card?.GetFavorableContextEffects(effects);
        Show(m_Favorable, card?.favorableTrigger, effects, "Favorable");
        card?.GetUnfavorableContextEffects(effects);
        Show(m_Unfavorable, card?.unfavorableTrigger, effects, "Unfavorable");
    }

    private static void Show(ContextTexts texts, TacticClass.ContextTrigger? trigger, List<TacticClass.Effect> effects, string name)
    {
        DataModelView.TacticContext? context = trigger?.tacticContext;
        // A missing trigger, a missing context and the type None all count as no context, and
        // blank the texts below.
        bool exists = context is not null && context.type != MatchTacticCardClass.ContextTriggerType.None;
        Activate(texts.m_ActiveWhenEffectExists, exists, "Missing m_ActiveWhen" + name + "EffectExists at ");
        Activate(texts.m_ActiveWhenEffectMisses, !exists, "Missing m_ActiveWhen" + name + "EffectMisses at ");
        if (texts.m_TacticContextView)
            texts.m_TacticContextView!.text = exists ? ShellText.Get("ID_TACTICS_CONTEXT_" + name.ToUpperInvariant(), context!.name ?? "") : "";
        if (texts.m_ContextDuration)
            texts.m_ContextDuration!.text = exists ? ShellText.Counted("ID_TACTICS_DURATION", trigger!.duration) : "";
        if (texts.m_ContextEffectsForMe)
            texts.m_ContextEffectsForMe!.text = exists ? EffectsLine(effects, MatchPlayerTarget.Self) : "";
        if (texts.m_ContextEffectsForOpponent)
            texts.m_ContextEffectsForOpponent!.text = exists ? EffectsLine(effects, MatchPlayerTarget.Other) : "";
    }

    private static void Activate(GameObject?[] objects, bool active, string missing)
    {
        for (int i = 0; i < objects.Length; i++)
        {
            // An unusable entry is logged with its index, such as "Missing
            // m_ActiveWhenFavorableEffectExists at 2", and the loop goes on to switch the rest.
            if (objects[i] is not { } target || !target)
                PlatformLog.Warning(missing + i);
            else
                target.SetActive(active);
        }
    }
}

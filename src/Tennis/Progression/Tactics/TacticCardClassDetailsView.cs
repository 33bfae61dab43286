using DataModel;
using DataModelView;
using Platform;
using Platform.UI;
using UI;
using PlayerView = DataModelView.PlayerProfile;

namespace Tennis;

/// <summary>
/// A card with its effects, the player's on one side and the opponent's on the other (freeze, energy, then
/// tennis level, top down), and a lock when the player lacks a required training. Takes the view-model or the record.
/// </summary>
public sealed class TacticCardClassDetailsView : ValueViewBase<TacticClass?, PlayerView?>, IValueView<MatchTacticCardClass?>
{
    public RectTransform? m_MyEffectList;
    public RectTransform? m_OpponentEffectList;
    public TacticClassView? m_TacticClassView;
    public GameObject? m_LockedIcon;
    /// <summary>Makes one effect row under a list.</summary>
    public Func<GameObject, TacticClassSingleEffectView>? m_MakeEffectRow;

    private readonly List<TacticClass.Effect> m_Effects = new();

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
            if (value is MatchTacticCardClass record)
                ((IValueView<MatchTacticCardClass?>)this).value = record;
            else
                base.data = value;
        }
    }

    /// <summary>The rows of each side, top first: the card's base effects that change something, split by target, in reverse type order.</summary>
    public static (List<TacticClass.Effect> mine, List<TacticClass.Effect> opponent) EffectRows(TacticClass card)
    {
        var effects = new List<TacticClass.Effect>();
        card.GetBaseEffects(effects);
        effects.Sort();
        effects.Reverse();
        return (effects.FindAll(e => e.hasEffect && e.m_PlayerTarget == MatchPlayerTarget.Self),
            effects.FindAll(e => e.hasEffect && e.m_PlayerTarget == MatchPlayerTarget.Other));
    }

    /// <summary>Shows the card's effects alone; false without a card.</summary>
    public bool UpdateTacticCardEffects(TacticClass? card)
    {
        if (card is null)
        {
            PlatformLog.Warning("Invalid arguments");
            return false;
        }
        (List<TacticClass.Effect> mine, List<TacticClass.Effect> opponent) = EffectRows(card);
        Fill(m_MyEffectList, mine);
        Fill(m_OpponentEffectList, opponent);
        return true;
    }

    protected override void DoPerformUpdate()
    {
        TacticClass? card = m_Value;
        if (card is null)
            return;
        UpdateTacticCardEffects(card);
        if (m_TacticClassView)
            m_TacticClassView!.value = card;
        if (m_Value2 is { } player && m_LockedIcon)
            m_LockedIcon!.SetActive(player.inventory.GetLockStatusForTactic(card, true).status != PlayerView.Inventory.TacticLockStatus.Status.Unlocked);
    }

    private void Fill(RectTransform? list, List<TacticClass.Effect> effects)
    {
        if (!list || m_MakeEffectRow is null)
            return;
        foreach (GameObject row in list!.gameObject.children.ToArray())
            GameObject.Destroy(row);
        // a side the card leaves alone shows no heading over an empty column
        list.gameObject.parent?.SetActive(effects.Count > 0);
        for (int i = 0; i < effects.Count; i++)
        {
            TacticClassSingleEffectView row = m_MakeEffectRow(list.gameObject);
            row.isEven = i % 2 == 0;
            row.value = effects[i];
        }
    }
}

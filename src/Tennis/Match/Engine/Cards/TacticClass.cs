using Platform;
using QuenaroEngine;
using Tennis;

namespace DataModelView;

/// <summary>
/// The read-only view of one tactic card at one level. Every configured class gets one view, built at the first
/// lookup and kept for the run; the effects are summed per target once, so a preview or a play only adds up at
/// most six effects. The card logic of the match (contexts, preview, effects of a play) is in the other partial
/// files of this class.
/// </summary>
public sealed partial class TacticClass : DataModelViewBase<TacticClass, DataModel.MatchTacticCardClass>
{
    /// <summary>Suffix of the skill-modifier source of a card's offset on its own player.</summary>
    public const string TAG_SELF = "_SELF";

    /// <summary>Suffix of the skill-modifier source of a card's offset on the opponent.</summary>
    public const string TAG_OTHER = "_OTHER";

    private static ConfigurationSource s_BuiltFrom;
    private static readonly List<TacticClass> s_TacticClassStorage = new();
    private static readonly Dictionary<string, int> s_TacticClassIdIndex = new(StringComparer.Ordinal);

    private readonly ContextTrigger m_FavorableTrigger;
    private readonly ContextTrigger m_UnfavorableTrigger;
    private readonly List<Effect> m_BaseEffects = new();
    private readonly List<Effect> m_FavorableEffects = new();
    private readonly List<Effect> m_UnfavorableEffects = new();
    private readonly List<TrainingClass> m_RequiredTrainingClasses = new();
    private ModifierSources m_ModifierSources = new("", TAG_SELF, TAG_OTHER);

    public TacticClass(DataModel.MatchTacticCardClass? source) : base(source)
    {
        m_FavorableTrigger = new ContextTrigger(source?.favorableTrigger);
        m_UnfavorableTrigger = new ContextTrigger(source?.unfavorableTrigger);
        if (source is null)
            return;
        foreach (string id in source.requiredTrainingClassIds)
        {
            if (TrainingClass.GetById(id) is { } training)
                m_RequiredTrainingClasses.Add(training);
        }
        Aggregate(source.baseEffects, m_BaseEffects);
        Aggregate(source.favorableEffects, m_FavorableEffects);
        Aggregate(source.unfavorableEffects, m_UnfavorableEffects);
    }

    /// <summary>How a card fared against its two contexts when computed.</summary>
    public enum ContextTriggered
    {
        Base = 0,
        Favorable = 1,
        Unfavorable = 2,
        Fail = 3,
    }

    /// <summary>Bits of the player's seen flags of a class.</summary>
    [Flags]
    public enum Seen
    {
        NotSeen = 0,
        Seen = 1,
        SeenNew = 2,
    }

    public string tacticClassId => m_Source?.matchTacticCardClassId ?? "";

    public string? title => m_Source is null ? null : I18N.GetFormat(m_Source.titleId);

    public string? description => m_Source is null ? null : I18N.GetFormat(m_Source.descrId);

    /// <summary>Duration of the effect without context, in simulation steps.</summary>
    public int baseDuration => m_Source?.duration ?? 0;

    public string skinId => m_Source?.skinId ?? "";

    public int level => m_Source?.level ?? 0;

    public Sprite? icon
    {
        get
        {
            if (m_Source is null || !Sprites.HasSprite(m_Source.iconId))
                return null;
            Sprite? sprite = Tennis.SpriteLookup.Optional(m_Source.iconId);
            if (sprite is null)
                PlatformLog.Error("ICON ID " + m_Source.iconId);
            return sprite;
        }
    }

    public Sprite? iconUnavailable
    {
        get
        {
            string? id = m_Source is null ? null : m_Source.iconId + "_GREY";
            return id is not null && Sprites.HasSprite(id) ? Tennis.SpriteLookup.Optional(id) : null;
        }
    }

    /// <summary>Whether the card art exists; cards without art are left out of the hand and the lists.</summary>
    public bool isTacticSpriteAvailable => m_Source is not null && SpriteArt.HasSprite(m_Source.iconId);

    public Sprite? frameLevelSpriteId => FrameSprite("");

    public Sprite? frameLevelUnavailableSpriteId => FrameSprite("_GREY");

    public IReadOnlyList<TrainingClass> requiredTrainingClasses => m_RequiredTrainingClasses;

    public ContextTrigger favorableTrigger => m_FavorableTrigger;

    public ContextTrigger unfavorableTrigger => m_UnfavorableTrigger;

    /// <summary>The view of a class id; null for an unknown id. A later record of the same id wins.</summary>
    public static TacticClass? GetById(string? tacticClassId)
    {
        InitializeIfNecessary();
        return tacticClassId is null ? null : DataModelViewAPIHelper.FindByIndex(tacticClassId, s_TacticClassIdIndex, s_TacticClassStorage);
    }

    public void GetBaseEffects(List<Effect>? list) => CopyEffects(m_BaseEffects, null, list);

    public void GetBaseEffects(DataModel.MatchPlayerTarget target, List<Effect>? list) => CopyEffects(m_BaseEffects, target, list);

    public void GetFavorableContextEffects(List<Effect>? list) => CopyEffects(m_FavorableEffects, null, list);

    public void GetFavorableContextEffects(DataModel.MatchPlayerTarget target, List<Effect>? list) => CopyEffects(m_FavorableEffects, target, list);

    public void GetUnfavorableContextEffects(List<Effect>? list) => CopyEffects(m_UnfavorableEffects, null, list);

    public void GetUnfavorableContextEffects(DataModel.MatchPlayerTarget target, List<Effect>? list) => CopyEffects(m_UnfavorableEffects, target, list);

    public override string ToString() => tacticClassId;

    /// <summary>
    /// The skill-modifier source of the card's offset on its own player, or with <paramref name="self"/> false on the
    /// opponent. Cards land every few points: the two names are joined once, and again only when the class id
    /// changes.
    /// </summary>
    public string ModifierSource(bool self)
    {
        string id = tacticClassId;
        ModifierSources sources = m_ModifierSources;
        if (!ReferenceEquals(sources.id, id) && sources.id != id)
            m_ModifierSources = sources = new ModifierSources(id, id + TAG_SELF, id + TAG_OTHER);
        return self ? sources.self : sources.other;
    }

    /// <summary>Forgets the index so that the next lookup reads the configuration again.</summary>
    internal static void ResetForTests() => s_BuiltFrom.Forget();

    private static void InitializeIfNecessary()
    {
        DataModel.MatchTacticCardClass[]? source = GameConfiguration.isAvailable ? GameConfiguration.matchTacticCardClasses : null;
        if (s_BuiltFrom.IsCurrent(source))
            return;
        s_TacticClassStorage.Clear();
        s_TacticClassIdIndex.Clear();
        DataModelViewAPIHelper.InitializeIndexes<DataModel.MatchTacticCardClass, TacticClass, string>(
            () => source,
            record => new TacticClass(record),
            s_TacticClassStorage,
            new OneOneIndex<string, TacticClass>(s_TacticClassIdIndex, view => view.tacticClassId, view => view.IsValid()));
        s_BuiltFrom.Set(source);
    }

    private static void CopyEffects(List<Effect> effects, DataModel.MatchPlayerTarget? target, List<Effect>? list)
    {
        if (list is null)
        {
            PlatformLog.Warning("Invalid arguments");
            return;
        }
        list.Clear();
        foreach (Effect effect in effects)
        {
            if (target is null || effect.m_PlayerTarget == target)
                list.Add(effect);
        }
    }

    // one object, so that a reader never pairs an id with the names of another
    private sealed record ModifierSources(string id, string self, string other);

    private Sprite? FrameSprite(string suffix)
    {
        if (m_Source is null)
            return null;
        if (!Sprites.HasSprite(m_Source.frameLevelSpriteId))
            PlatformLog.Error("TacticClass> Error Could not get frameLevelSpriteId" + m_Source.frameLevelSpriteId);
        return Tennis.SpriteLookup.Optional(m_Source.frameLevelSpriteId + suffix);
    }
}

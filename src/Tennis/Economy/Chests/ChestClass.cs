using Platform;
using Tennis;

namespace DataModelView;

/// <summary>
/// A configured chest: what it may contain and how much. Chest classes are found by id through one index built from
/// the economy configuration at the first lookup.
/// </summary>
public sealed partial class ChestClass : DataModelViewBase<ChestClass, DataModel.ChestClass>
{
    private static ConfigurationSource s_BuiltFrom;
    private static readonly Dictionary<string, int> s_ChestClassIdIndex = new();
    private static readonly List<ChestClass> s_ChestClassStorage = new();

    /// <summary>The icon used when an icon id has no sprite.</summary>
    public string m_DefaultSpriteChestIconId = "ID_CHEST_ICON_VELMORA_1";

    /// <summary>An icon id shown instead of the configured one (set by the chest view before it shows the class); empty for none.</summary>
    public string m_OverrideIcon = "";

    private readonly List<TacticRule> m_Tactics = new();
    private readonly List<ECEarning> m_ECEarnings = new();

    public ChestClass(DataModel.ChestClass? source) : base(source)
    {
        if (source == null)
            return;
        foreach (DataModel.ChestClass.TacticRule rule in source.tactics)
            m_Tactics.Add(new TacticRule(rule));
        foreach (DataModel.ChestClass.ECEarning earning in source.ecEarnings)
            m_ECEarnings.Add(new ECEarning(earning));
    }

    public string chestClassId => m_Source?.chestClassId ?? "";
    public string iconId => m_Source?.iconId ?? "";
    public int hcMin => m_Source?.hcMin ?? 0;
    public int hcMax => m_Source?.hcMax ?? 0;
    public int percentChanceLootEnergyDrink => m_Source?.percentChanceLootEnergyDrink ?? 0;
    public int energyDrinkMin => m_Source?.energyDrinkMin ?? 0;
    public int energyDrinkMax => m_Source?.energyDrinkMax ?? 0;
    public int scMin => m_Source?.scMin ?? 0;
    public int scMax => m_Source?.scMax ?? 0;
    public int pickAmountMin => m_Source?.pickAmountMin ?? 0;
    public int pickAmountMax => m_Source?.pickAmountMax ?? 0;
    public int chestLevel => m_Source?.chestLevel ?? 0;
    public bool canPickLockedTactics => m_Source?.pickLockedTactics == 1;
    public IReadOnlyList<TacticRule> tactics => m_Tactics;
    public IReadOnlyList<ECEarning> ecEarnings => m_ECEarnings;

    /// <summary>The sprite of the chest: the override icon when it has one, else the configured icon; none without a record.</summary>
    public Sprite? icon
    {
        get
        {
            if (m_Source == null)
                return null;
            Sprite? sprite = m_OverrideIcon.Length > 0 ? QuenaroEngine.Util.GetSpriteOrDefault(m_OverrideIcon, m_DefaultSpriteChestIconId) : null;
            return sprite ?? QuenaroEngine.Util.GetSpriteOrDefault(m_Source.iconId, m_DefaultSpriteChestIconId);
        }
    }

    /// <summary>The chest class of that id, or null.</summary>
    public static ChestClass? GetById(string? chestClassId)
    {
        InitializeIfNecessary();
        return chestClassId is null ? null : DataModelViewAPIHelper.FindByIndex(chestClassId, s_ChestClassIdIndex, s_ChestClassStorage);
    }

    /// <summary>
    /// Whether the loot piece still has a customisation item to unlock: one of its items is not yet among those the
    /// save lists as unlocked by events. False for an unknown piece, a piece with no item, or without the configuration.
    /// </summary>
    public static bool CustomizationItemToUnlock(string? lootPieceId)
    {
        DataModel.LootPiecesConfiguration? piece = GameConfiguration.lootPiecesConfigurationObject?.GetById(lootPieceId);
        if (piece == null)
            return false;
        DataModel.GameState? state = Game.currentGameState;
        List<string>? unlocked = null;
        if (state != null)
            unlocked = (state.itemsUnlockedWithEvent ??= new DataModel.EventItemsUnlocked()).listCustomizationUnlocked;
        return piece.unlockItemId.Exists(item => unlocked == null || !unlocked.Contains(item));
    }

    /// <summary>Forgets the index so that the next lookup reads the configuration again.</summary>
    internal static void ResetForTests() => s_BuiltFrom.Forget();

    public static void InitializeIfNecessary()
    {
        var source = GameConfiguration.isAvailable ? GameConfiguration.economicsConfigurationObject?.chestClasses : null;
        if (s_BuiltFrom.IsCurrent(source))
            return;
        s_ChestClassStorage.Clear();
        s_ChestClassIdIndex.Clear();
        DataModelViewAPIHelper.InitializeIndexes<DataModel.ChestClass, ChestClass, string>(
            () => source,
            record => new ChestClass(record),
            s_ChestClassStorage,
            new OneOneIndex<string, ChestClass>(s_ChestClassIdIndex, view => view.chestClassId, view => view.IsValid()));
        s_BuiltFrom.Set(source);
    }

    /// <summary>A tactic card the chest may give, with its drawing weight and amounts.</summary>
    public sealed class TacticRule : DataModelViewBase<TacticRule, DataModel.ChestClass.TacticRule>
    {
        public TacticRule(DataModel.ChestClass.TacticRule? source) : base(source)
        {
        }

        public TacticClass? tacticClass => TacticClass.GetById(m_Source?.tacticClassId);
        public float weight => m_Source?.weight ?? 0f;
        public int amountMin => m_Source?.amountMin ?? 0;
        public int amountMax => m_Source?.amountMax ?? 0;
    }

    /// <summary>A weighted choice of event-currency amounts.</summary>
    public sealed class ECEarning : DataModelViewBase<ECEarning, DataModel.ChestClass.ECEarning>
    {
        public ECEarning(DataModel.ChestClass.ECEarning? source) : base(source)
        {
        }

        public float weight => m_Source?.weight ?? 0;
        public int ecMin => m_Source?.ecMin ?? 0;
        public int ecMax => m_Source?.ecMax ?? 0;
    }
}

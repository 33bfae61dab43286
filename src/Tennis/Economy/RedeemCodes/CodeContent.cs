using System.Globalization;
using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// One content of a redeem-code reply, read and checked: every field of the reply is untrusted, so only the known
/// kinds pass, with amounts from 1 to the configured cap, a level within the level table, and ids that the
/// configuration knows; anything else becomes an error content the player sees.
/// </summary>
public sealed class CodeContent
{
    public const string RewardType = "reward_type", RewardValue = "reward_value", RewardAmount = "reward_amount", RewardDuration = "reward_duration";
    public const string RewardItemId = "reward_item_id", LevelingUp = "leveling_up", RewardCodeKey = "reward_code";
    /// <summary>The separator of rank thresholds and of the ids chosen by them.</summary>
    public const char ListSeparator = '|';

    public CodeContentType reward_type;
    public CodeTypesConfiguration? configuration;
    public float reward_duration = -1f;
    public string reward_value = "";
    public string reward_item_id = "";
    public int reward_amount = -1;
    public string reward_code = "";
    public bool leveling_up;

    /// <summary>The error a content becomes: an unreadable or unsafe entry shows the generic failure.</summary>
    public static CodeContent Error(ErrorsTypeCode error, string code = "", string detail = "")
        => new() { reward_type = CodeContentType.ERROR, reward_value = error.ToString(), reward_item_id = detail, reward_code = code };

    /// <summary>The entry to insert at the head of the pending list when a claim could not be credited.</summary>
    public static Dictionary<string, string> ExceptionEntry()
        => new() { [RewardType] = nameof(CodeContentType.ERROR), [RewardValue] = nameof(ErrorsTypeCode.EXCEPTION_HAPPENED) };

    /// <summary>
    /// Reads one entry; the error contents it makes say why in the log only. <paramref name="configurationMissing"/>
    /// tells that the code configuration is absent (then the entry stays in the list).
    /// </summary>
    public static CodeContent Convert(IReadOnlyDictionary<string, string>? entry, CodeContentObject? contents, long amountCap, int maxXPLevel, out bool configurationMissing)
    {
        configurationMissing = false;
        if (entry is null)
        {
            PlatformLog.Error("CodeContentPopupFlow: The passed argument list is null, setting up error message");
            return Error(ErrorsTypeCode.EXCEPTION_HAPPENED);
        }
        string code = entry.GetValueOrDefault(RewardCodeKey) ?? "";
        string value = entry.GetValueOrDefault(RewardValue) ?? "";
        if (value.Length == 0 && entry.TryGetValue(RewardAmount, out string? old) && old is not null)
        {
            PlatformLog.Warning("WARNING : please use reward_value and not reward_amount");
            value = old;
        }
        string typeText = entry.GetValueOrDefault(RewardType) ?? "";
        if (!TryKind(typeText, out CodeContentType kind))
        {
            PlatformLog.Error("CodeContentPopupFlow: the argument " + typeText + " passed cannot be converted to the ContentType enum");
            return Error(ErrorsTypeCode.EXCEPTION_HAPPENED, code);
        }
        var content = new CodeContent { reward_type = kind, reward_value = value, reward_code = code, leveling_up = entry.ContainsKey(LevelingUp) };
        if (entry.GetValueOrDefault(RewardDuration) is { Length: > 0 } duration)
        {
            if (!float.TryParse(duration, NumberStyles.Float, CultureInfo.InvariantCulture, out float hours) || !float.IsFinite(hours) || hours <= 0f || hours > amountCap)
            {
                PlatformLog.Error("CodeContentPopupFlow: Duration " + duration + " could not be converted, if there is no date, you should pass an empty string");
                return Error(ErrorsTypeCode.EXCEPTION_HAPPENED, code);
            }
            content.reward_duration = hours;
        }
        content.reward_item_id = entry.GetValueOrDefault(RewardItemId) ?? "";
        if (entry.GetValueOrDefault(RewardAmount) is { Length: > 0 } amount)
            content.reward_amount = int.TryParse(amount, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
        if (contents?.codeTypesConfiguration is not { } types)
        {
            PlatformLog.Error("CodeContentPopupFlowView: An error occured when setting the codeContentObject, the configuration might not exist");
            configurationMissing = true;
            return Error(ErrorsTypeCode.EXCEPTION_HAPPENED, code);
        }
        if (kind == CodeContentType.ERROR)
            return content;
        content.configuration = kind is CodeContentType.DISCOUNT_STAFF or CodeContentType.DISCOUNT_TRAINING_CATEGORY
            ? types.GetDefinition(content.reward_item_id) : types.GetDefinition(kind);
        if (kind != CodeContentType.None && content.configuration is null)
            return Error(ErrorsTypeCode.EXCEPTION_HAPPENED, code);
        string? problem = Check(content, amountCap, maxXPLevel);
        if (problem is null)
            return content;
        PlatformLog.Error("CodeContentPopupFlow: the " + kind + " content is refused: " + problem);
        return Error(ErrorsTypeCode.EXCEPTION_HAPPENED, code);
    }

    /// <summary>A kind's name (case-sensitive) or its number, None and unknown values refused.</summary>
    public static bool TryKind(string text, out CodeContentType kind)
    {
        kind = CodeContentType.None;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
        {
            if (!Enum.IsDefined((CodeContentType)number))
                return false;
            kind = (CodeContentType)number;
            return true;
        }
        return text.Length > 0 && char.IsLetter(text[0]) && Enum.TryParse(text, false, out kind) && Enum.IsDefined(kind);
    }

    // what a claim needs, checked before anything is shown: null when the content is sound
    private static string? Check(CodeContent content, long cap, int maxXPLevel)
    {
        bool Amount(string text, long max, out int n) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out n) && n >= 1 && n <= max;
        switch (content.reward_type)
        {
            case CodeContentType.CREDIT_SC or CodeContentType.CREDIT_HC or CodeContentType.CREDIT_XP or CodeContentType.CREDIT_ENERGY
                or CodeContentType.CREDIT_UNLIMITED_ENERGY or CodeContentType.CREDIT_ENERGY_RELOAD:
                return Amount(content.reward_value, cap, out _) ? null : "the amount is not a whole number from 1 to " + cap;
            case CodeContentType.SET_XP_LEVEL:
                if (content.leveling_up)
                    return null;
                if (!int.TryParse(content.reward_value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level) || level < 1)
                    return "the level is not a whole number";
                content.reward_value = Math.Min(level, Math.Max(1, maxXPLevel)).ToString(CultureInfo.InvariantCulture);
                return null;
            case CodeContentType.DISCOUNT_STAFF or CodeContentType.DISCOUNT_STAFF_ALL or CodeContentType.DISCOUNT_TRAINING_CATEGORY or CodeContentType.DISCOUNT_TRAINING_ALL:
                if (!Amount(content.reward_value, 100, out _))
                    return "the discount is not a percentage from 1 to 100";
                if (content.reward_duration <= 0f)
                    return "the discount has no duration";
                if (content.reward_type == CodeContentType.DISCOUNT_STAFF && !Enum.TryParse(content.reward_item_id, false, out StaffCategory _))
                    return "no staff category " + content.reward_item_id;
                if (content.reward_type == CodeContentType.DISCOUNT_TRAINING_CATEGORY && !Enum.TryParse(content.reward_item_id, false, out TrainingCategory _))
                    return "no training category " + content.reward_item_id;
                return null;
            case CodeContentType.CREDIT_TACTICS:
                if (content.reward_amount < 1 || content.reward_amount > cap)
                    return "the number of cards is not from 1 to " + cap;
                return Resolves(() => DataModelView.TacticClass.GetById(CodeContentClaims.TacticOf(content, PlayerHelpers.GetCurrentPlayerRank())) is not null, "no such tactic card");
            case CodeContentType.FREE_STAFF:
                return Resolves(() => CodeContentClaims.StaffOf(content, PlayerHelpers.GetCurrentPlayerRank()) is not null, "no staff member for the player's rank");
            case CodeContentType.SET_TRAINING_LEVEL:
                return CodeContentClaims.TrainingOf(content) is null ? "no such training level" : null;
            case CodeContentType.CREDIT_CHEST:
                string chest = GameConfiguration.economicsConfigurationObject?.GetChestIDAfterRank(content.reward_item_id, PlayerHelpers.GetCurrentPlayerRank()) ?? "";
                return DataModelView.ChestClass.GetById(chest) is null ? "no such chest " + content.reward_item_id : null;
            default:
                return null;
        }
    }

    // an id list that cannot be read is as unknown as an id the configuration lacks
    private static string? Resolves(Func<bool> found, string problem)
    {
        try
        {
            return found() ? null : problem;
        }
        catch (FormatException e)
        {
            return problem + ": " + e.Message;
        }
    }

    /// <summary>The id at the first position whose rank threshold the player's rank reaches (rank at least the threshold).</summary>
    public static string? PickByRank(string thresholds, string ids, int rank)
    {
        string[] ranks = thresholds.Split(ListSeparator), choices = ids.Split(ListSeparator);
        if (ranks.Length != choices.Length)
            throw new FormatException("the thresholds and the ids are not as many");
        for (int i = 0; i < ranks.Length; i++)
        {
            int threshold = int.Parse(ranks[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);
            if (rank >= threshold)
                return choices[i].Trim();
        }
        return null;
    }

    /// <summary>The card of a tactic family at the player's rank: the family, then "_" and the level in Roman numerals from level 2.</summary>
    public static string TacticOfFamily(string family, TacticsByRankObject? byRank, int rank)
    {
        TacticsByRank? record = byRank?.definitions.FirstOrDefault(r => r?.tacticFamilyID == family);
        int level = 1;
        if (record is not null)
        {
            int position = record.rankByLevel.FindIndex(threshold => rank >= threshold);
            if (position >= 0)
                level = position + 1;
        }
        return level == 1 ? family : family + "_" + QuenaroEngine.Util.ConvertToRoman(level);
    }
}

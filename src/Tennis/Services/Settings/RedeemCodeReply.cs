using QuenaroEngine;

namespace Tennis;

/// <summary>The kinds of reward a redeem code gives: the "reward_type" texts of a reply entry.</summary>
public enum CodeContentType
{
    None = 0,
    CREDIT_SC = 1,
    CREDIT_HC = 2,
    CREDIT_XP = 3,
    SET_XP_LEVEL = 4,
    CREDIT_ENERGY = 5,
    CREDIT_UNLIMITED_ENERGY = 6,
    CREDIT_ENERGY_RELOAD = 7,
    DISCOUNT_STAFF = 8,
    DISCOUNT_STAFF_ALL = 9,
    DISCOUNT_TRAINING_CATEGORY = 10,
    DISCOUNT_TRAINING_ALL = 11,
    FREE_STAFF = 12,
    SET_TRAINING_LEVEL = 13,
    CREDIT_TACTICS = 14,
    CREDIT_CHEST = 15,
    ERROR = 16,
}

/// <summary>Why a redeem code gave nothing: the "reward_value" of an error entry.</summary>
public enum ErrorsTypeCode
{
    EXPIRED_CODE = 0,
    ALREADY_USED = 1,
    INVALID_CODE = 2,
    EXCEPTION_HAPPENED = 3,
    CONNECTION_LOST = 4,
    NO_CONNECTION = 5,
    INVALID_USER_ID = 6,
}

/// <summary>
/// Turns the server's answer to a redeem code into the entries the code-content popup shows and credits, and what
/// analytics hear of it. Every answer, a failure included, ends with at least one entry.
/// </summary>
public static class RedeemCodeReply
{
    public const string RewardType = "reward_type";
    public const string RewardValue = "reward_value";
    public const string RewardCode = "reward_code";
    public const string RewardItemId = "reward_item_id";
    public const string Hybrid = "Hybrid";

    // the server's error texts, in the order they are tested
    private static readonly (string text, ErrorsTypeCode error, AppAnalytics.contentCodeResult result)[] s_Errors =
    [
        ("ERR_EXPIRED_CODE", ErrorsTypeCode.EXPIRED_CODE, AppAnalytics.contentCodeResult.ErrorExpired),
        ("ERR_NO_CODE_REMAINING", ErrorsTypeCode.ALREADY_USED, AppAnalytics.contentCodeResult.ErrorAlreadyUsed),
        ("ERR_UNKNOWN_CODE_REWARD", ErrorsTypeCode.INVALID_CODE, AppAnalytics.contentCodeResult.ErrorInvalid),
        ("ERR_INVALID_ID", ErrorsTypeCode.INVALID_USER_ID, AppAnalytics.contentCodeResult.ErrorInvalid),
    ];

    /// <summary>What a reply gave: the entries, the analytics type (empty for none) and result.</summary>
    public readonly record struct Outcome(List<Dictionary<string, string>> entries, string type, AppAnalytics.contentCodeResult result);

    /// <summary>
    /// Reads one reply: a transport failure, then the server's error texts, then a success's "content" list, else a
    /// lost connection. A success whose list is empty or unreadable gives one error entry and counts as invalid.
    /// </summary>
    public static Outcome Read(bool transportFailed, bool success, string? errorText, string? replyText, string code)
    {
        var entries = new List<Dictionary<string, string>>();
        if (transportFailed)
            return Error(entries, ErrorsTypeCode.NO_CONNECTION, code, AppAnalytics.contentCodeResult.ErrorInvalid);
        foreach ((string text, ErrorsTypeCode error, AppAnalytics.contentCodeResult result) in s_Errors)
        {
            if (errorText?.Contains(text, StringComparison.Ordinal) == true)
                return Error(entries, error, code, result);
        }
        if (!success)
            return Error(entries, ErrorsTypeCode.CONNECTION_LOST, code, AppAnalytics.contentCodeResult.ErrorInvalid);
        try
        {
            if (JsonValues.Parse(replyText ?? "") is not Dictionary<string, object?> reply || reply.GetValueOrDefault("content") is not List<object?> content)
            {
                entries.Add(new Dictionary<string, string>
                {
                    [RewardType] = nameof(CodeContentType.ERROR),
                    [RewardValue] = nameof(ErrorsTypeCode.EXCEPTION_HAPPENED),
                    [RewardItemId] = "Error deserialize " + replyText,
                    [RewardCode] = code,
                });
                return new Outcome(entries, "", AppAnalytics.contentCodeResult.ErrorInvalid);
            }
            if (content.Count == 0)
                throw new FormatException("the code gives nothing: its content list is empty");
            var rewards = new List<Dictionary<string, string>>();
            foreach (object? element in content)
            {
                if (element is not Dictionary<string, object?> members)
                    throw new FormatException("a content entry is not an object");
                var entry = new Dictionary<string, string>();
                foreach ((string name, object? value) in members)
                    entry[name] = JsonValues.AsText(value) ?? "";
                if (!entry.TryGetValue(RewardType, out string? kind) || !Enum.TryParse(kind, false, out CodeContentType _) || int.TryParse(kind, out _))
                    throw new FormatException("a content entry names no reward type: " + (kind ?? "(none)"));
                entry[RewardCode] = code;
                rewards.Add(entry);
            }
            string type = rewards.Count < 2 ? AppAnalytics.GetContentCodeTypeValue(rewards[0][RewardType]) : Hybrid;
            return new Outcome(rewards, type, AppAnalytics.contentCodeResult.Success);
        }
        catch (Exception e) when (e is FormatException or System.Text.Json.JsonException or InvalidOperationException)
        {
            LogManager.DebugLog("SettingsAppFlowView> redeem code reply: " + e.Message, "Settings");
            Platform.PlatformLog.Error("SettingsAppFlowView> the redeem code's reply cannot be read: " + e.Message);
            entries.Add(new Dictionary<string, string>
            {
                [RewardType] = nameof(CodeContentType.ERROR),
                [RewardValue] = nameof(ErrorsTypeCode.EXCEPTION_HAPPENED),
                [RewardItemId] = e.Message,
            });
            return new Outcome(entries, "", AppAnalytics.contentCodeResult.ErrorInvalid);
        }
    }

    private static Outcome Error(List<Dictionary<string, string>> entries, ErrorsTypeCode error, string code, AppAnalytics.contentCodeResult result)
    {
        entries.Add(new Dictionary<string, string>
        {
            [RewardType] = nameof(CodeContentType.ERROR),
            [RewardValue] = error.ToString(),
            [RewardCode] = code,
        });
        return new Outcome(entries, "", result);
    }

    /// <summary>Whether a segment id (parts split at ";") holds the configured segment exactly.</summary>
    public static bool SegmentShowsCode(string? segmentId, string? segmentationName)
        => !string.IsNullOrEmpty(segmentId) && segmentationName is not null && segmentId.Split(';').Contains(segmentationName, StringComparer.Ordinal);
}

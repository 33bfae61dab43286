using System.Globalization;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The popup of a redeemed code's contents, one content per popup: what it gives and a claim button (or the error
/// and OK). A claim credits and saves; the chain then shows the next content, raises the levels gained, and ends
/// in the settings screen when the list is empty.
/// </summary>
public sealed class CodeContentPopupFlowView : BaseAnimatorAppFlowView
{
    public const string Route = "/home/codeContentPopup";
    public const string SettingsRoute = "/home/settings";
    public const string AnalyticsSource = "Settings";
    private const float Height = 1000f;

    public string m_ShowOKButton = "ShowOkButton", m_ShowClaimButton = "ShowClaimButton", m_ShowValues = "ShowValues", m_ShowLevel = "ShowLevel";
    public string m_ShowEnergyDrink = "ShowEnergyDrink", m_ShowEnergyUnlimited = "ShowEnergyUnlimited", m_ShowReductions = "ShowReductions";
    public string m_ShowTrainingLevel = "ShowTrainingLevel", m_ShowHireStaff = "ShowHireStaff", m_ShowTactics = "ShowTactics", m_ShowChest = "ShowChest", m_ShowError = "ShowError";
    public string m_DelayedDismissTrigger = "Dismiss", m_InstantDismissTrigger = "InstantDismiss", m_RewardDismissTrigger = "DismissReward", m_DismissLevelingUp = "DismissLevelingUp";
    public string m_StaffCategoryPrefix = "ID_STAFF_";

    private List<Dictionary<string, string>>? m_CodeContentData;
    private CodeContent? m_CurrentCodeContent;
    private Func<bool>? onClickEffect;
    private bool m_Clicked, m_Dismissed, requestLevelUp;
    private ArtImage m_Image = null!;
    private Text m_Message = null!;
    private Text m_Duration = null!;
    private KitButton m_Button = null!;
    private LevelUpPopupView m_LevelUp = null!;
    private KitPopup m_LevelUpFrame = null!;

    /// <summary>The show triggers of the content on screen.</summary>
    public readonly List<string> shownTriggers = [];

    public CodeContent? currentContent => m_CurrentCodeContent;
    public string message => m_Message.text;
    public string duration => m_Duration.text;

    /// <summary>The entry put back at the head of the list after a level raised by a code: it asks again whether another level is due.</summary>
    public static Dictionary<string, string> LevelingUpEntry() => new()
    {
        [CodeContent.RewardType] = nameof(CodeContentType.SET_XP_LEVEL), [CodeContent.RewardValue] = "0", [CodeContent.LevelingUp] = "",
    };

    public static CodeContentPopupFlowView Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        CodeContentPopupFlowView view = root.gameObject.AddComponent<CodeContentPopupFlowView>();
        view.m_HideDelay = Theme.PopupDismissSeconds;
        KitPopup frame = Kit.PopupFrame(root.gameObject, "", Height, null);
        view.m_Frame = frame;
        GameObject content = frame.content.gameObject;
        RectTransform image = UIBuilder.Rect(content, "Image").Place(new System.Numerics.Vector2(0.5f, 1f), new System.Numerics.Vector2(280f, 280f),
            new System.Numerics.Vector2(0f, -Theme.Gutter - 140f), new System.Numerics.Vector2(0.5f, 0.5f));
        view.m_Image = Kit.Art(image.gameObject, KitArt.Icon("gift")).GetComponent<ArtImage>()!;
        view.m_Message = Kit.Label(content, "", TextRole.Header, TextAnchor.MiddleCenter, "Message");
        view.m_Message.rectTransform.Stretch(Theme.Margin, Theme.Margin, 280f + Theme.Gutter * 2f, Theme.MinTouch + 160f);
        view.m_Duration = Kit.Label(content, "", TextRole.Secondary, TextAnchor.MiddleCenter, "Duration");
        view.m_Duration.rectTransform.BottomBar(72f, Theme.MinTouch + Theme.Gutter * 2f);
        RectTransform button = UIBuilder.Rect(content, "Claim").BottomBar(Theme.MinTouch).Inset(2f * Theme.Margin);
        view.m_Button = Kit.PrimaryButton(button.gameObject, "", view.OnClick);
        frame.backKeyButton = view.m_Button;
        // the level-up of a level a code gave: beside the popup, which has gone by the time it shows
        GameObject levelUp = UIBuilder.Rect(parent, name + "LevelUp").Stretch().gameObject;
        view.m_LevelUp = LevelUpPopupView.Build(levelUp, view.OnLevelUpClosed);
        view.m_LevelUpFrame = levelUp.GetComponentInChildren<KitPopup>(true)!;
        root.gameObject.SetActive(false);
        return view;
    }

    /// <summary>Shows the head of the pending list; an empty list or a missing configuration ends the popup.</summary>
    public void Initialize(List<Dictionary<string, string>> pending)
    {
        m_Dismissed = false;
        m_CodeContentData = pending;
        if (pending.Count == 0)
        {
            DismissView();
            return;
        }
        CodeContentObject? contents = GameConfiguration.codeContentObject;
        if (contents is null)
            PlatformLog.Error("CodeContentPopupFlowView: the configuration for ContentObject is null");
        long cap = GameConfiguration.codeConfigurationObject?.definition.maxRewardAmount ?? CodeConfiguration.DefaultMaxRewardAmount;
        int maxLevel = GameConfiguration.economicsConfigurationObject?.m_XPLevels.Length ?? 1;
        m_CurrentCodeContent = CodeContent.Convert(pending[0], contents, Math.Max(1, cap), maxLevel, out bool configurationMissing);
        // an entry that cannot be read for want of configuration is dropped, or it would come back at every OK
        pending.RemoveAt(0);
        if (configurationMissing)
            PlatformLog.Error("CodeContentPopupFlowView: the content was dropped: no code configuration");
        ApplyCode(m_CurrentCodeContent);
    }

    /// <summary>Shows the content by its kind and sets what its claim does.</summary>
    public void ApplyCode(CodeContent content)
    {
        shownTriggers.Clear();
        m_Duration.text = "";
        m_Clicked = false;
        switch (content.reward_type)
        {
            case CodeContentType.None:
                DismissView();
                return;
            case CodeContentType.ERROR:
                SetUpError(content);
                return;
            case CodeContentType.SET_XP_LEVEL when content.leveling_up:
                // a follow-up of a level-up: nothing to show
                if (PlayerHelpers.GetManagedPlayerProfile()?._source is { } profile && Economics.CanLevelUp(profile))
                    requestLevelUp = true;
                DismissView();
                return;
        }
        CodeTypesConfiguration configuration = content.configuration!;
        m_Frame!.title.text = ShellText.Get(configuration.titleID);
        m_Image.art = Picture(content);
        m_Message.text = ShellText.Get(configuration.messageTextID, MessageValue(content));
        m_Button.label!.text = ShellText.Get(configuration.buttonTextID);
        if (content.reward_type is CodeContentType.DISCOUNT_STAFF or CodeContentType.DISCOUNT_STAFF_ALL or CodeContentType.DISCOUNT_TRAINING_CATEGORY or CodeContentType.DISCOUNT_TRAINING_ALL)
        {
            string durationId = content.reward_duration > 1f ? configuration.durationTextID : configuration.oneHourTextID;
            m_Duration.text = ShellText.Get(durationId, Numbers.Decimal(content.reward_duration));
        }
        shownTriggers.Add(ShowTrigger(content.reward_type));
        shownTriggers.Add(m_ShowClaimButton);
        onClickEffect = () => CodeContentClaims.Claim(content, out requestLevelUp);
    }

    private static string MessageValue(CodeContent content) => content.reward_type switch
    {
        CodeContentType.CREDIT_TACTICS => content.reward_amount.ToString(CultureInfo.InvariantCulture),
        CodeContentType.FREE_STAFF => CodeContentClaims.StaffOf(content, PlayerHelpers.GetCurrentPlayerRank()) is { } staff ? ShellText.Get("ID_STAFF_" + staff.category) : "",
        CodeContentType.SET_TRAINING_LEVEL => CodeContentClaims.TrainingOf(content)?.level.ToString(CultureInfo.InvariantCulture) ?? content.reward_value,
        _ => content.reward_value,
    };

    private static string Picture(CodeContent content) => content.reward_type switch
    {
        CodeContentType.CREDIT_SC => KitArt.Icon("coin"),
        CodeContentType.CREDIT_HC => KitArt.Icon("gem"),
        CodeContentType.CREDIT_XP or CodeContentType.SET_XP_LEVEL => KitArt.Icon("xp"),
        CodeContentType.CREDIT_ENERGY or CodeContentType.CREDIT_UNLIMITED_ENERGY => KitArt.Icon("energy"),
        CodeContentType.CREDIT_ENERGY_RELOAD => KitArt.Icon("energy-drink"),
        CodeContentType.FREE_STAFF => KitArt.Icon("staff-coach"),
        CodeContentType.SET_TRAINING_LEVEL => KitArt.Icon("training-technical"),
        CodeContentType.CREDIT_TACTICS => KitArt.Icon("nav-cards"),
        CodeContentType.CREDIT_CHEST => KitArt.ChestOfClass(content.reward_item_id),
        _ => KitArt.Icon("gift"),
    };

    private string ShowTrigger(CodeContentType kind) => kind switch
    {
        CodeContentType.SET_XP_LEVEL => m_ShowLevel,
        CodeContentType.CREDIT_UNLIMITED_ENERGY => m_ShowEnergyUnlimited,
        CodeContentType.CREDIT_ENERGY_RELOAD => m_ShowEnergyDrink,
        CodeContentType.DISCOUNT_STAFF or CodeContentType.DISCOUNT_STAFF_ALL or CodeContentType.DISCOUNT_TRAINING_CATEGORY or CodeContentType.DISCOUNT_TRAINING_ALL => m_ShowReductions,
        CodeContentType.FREE_STAFF => m_ShowHireStaff,
        CodeContentType.SET_TRAINING_LEVEL => m_ShowTrainingLevel,
        CodeContentType.CREDIT_TACTICS => m_ShowTactics,
        CodeContentType.CREDIT_CHEST => m_ShowChest,
        _ => m_ShowValues,
    };

    /// <summary>The error's text by its code; an unexpected failure shows a generic message, its detail logged only.</summary>
    public void SetUpError(CodeContent content)
    {
        m_Frame!.title.text = "";
        m_Image.art = KitArt.Icon("warning");
        string? textId = content.reward_value switch
        {
            nameof(ErrorsTypeCode.EXPIRED_CODE) => "ID_CODECONTENT_ERROR_MESSAGE_EXPIRED",
            nameof(ErrorsTypeCode.ALREADY_USED) => "ID_CODECONTENT_ERROR_MESSAGE_USED",
            nameof(ErrorsTypeCode.INVALID_CODE) => "ID_CODECONTENT_ERROR_MESSAGE_INVALID",
            nameof(ErrorsTypeCode.CONNECTION_LOST) => "ID_CODECONTENT_ERROR_MESSAGE_CONNEXION",
            nameof(ErrorsTypeCode.NO_CONNECTION) => "ID_CODECONTENT_ERROR_MESSAGE_NO_CONNEXION",
            nameof(ErrorsTypeCode.INVALID_USER_ID) => "ID_CODECONTENT_ERROR_MESSAGE_INVALID_ID",
            _ when int.TryParse(content.reward_value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) => "ID_CODECONTENT_ERROR_GENERIC",
            _ => null,
        };
        if (textId is null && content.reward_item_id.Length > 0)
            PlatformLog.Error("CodeContentPopupFlowView: reward error " + content.reward_value + " : " + content.reward_item_id);
        m_Message.text = ShellText.Get(textId ?? "ID_CODECONTENT_ERROR_EXCEPTION");
        m_Button.label!.text = ShellText.Get("ID_PROGRESSION_OK");
        shownTriggers.Add(m_ShowError);
        shownTriggers.Add(m_ShowOKButton);
        onClickEffect = OnClickError;
    }

    public bool OnClickError() => true;

    /// <summary>The claim (or OK) button: one press only; a failed claim puts an error next; the game is saved.</summary>
    public void OnClick()
    {
        if (m_Clicked)
            return;
        m_Clicked = true;
        if (onClickEffect is not { } claim)
        {
            PlatformLog.Error("CodeContentPopupFlowView: the delegate onClickEffect is null and the code effect cannot be applied");
            DismissView();
            return;
        }
        bool saved = true;
        try
        {
            if (!claim())
                m_CodeContentData?.Insert(0, CodeContent.ExceptionEntry());
        }
        catch (Exception e)
        {
            // a claim that throws is a failure: the player is told, and nothing is saved as done
            PlatformLog.Error("CodeContentPopupFlowView: could not receive the reward + " + e.Message);
            m_CodeContentData?.Insert(0, CodeContent.ExceptionEntry());
            requestLevelUp = false;
            saved = false;
        }
        if (saved)
            Game.SaveGameState();
        DismissView();
    }

    /// <summary>Closes this content once and moves the chain on.</summary>
    public override void DismissView()
    {
        if (m_Dismissed)
            return;
        m_Dismissed = true;
        base.DismissView();
        SendRouteToNewPopup();
    }

    /// <summary>The next step: the levels gained, then the next content, or back to the settings screen.</summary>
    public void SendRouteToNewPopup()
    {
        if (m_CurrentCodeContent is { } content)
            AppAnalytics.contentCodeFinished(content.reward_code, AnalyticsSource, AppAnalytics.GetContentCodeTypeValue(content.reward_type.ToString()));
        if (requestLevelUp && RaiseLevel())
            return;
        ResetState();
        if (m_CodeContentData is not { Count: > 0 })
        {
            PersistentData.codeContentData = null;
            Router.DispatchTo(new Request(SettingsRoute), true);
        }
        else
        {
            Router.DispatchTo(new Request(Route), true);
        }
    }

    /// <summary>
    /// One level of those a code gave: taken with its reward, saved, and shown on the level-up popup with its energy
    /// refill; the entry put back at the head of the list asks for the next level once the popup is closed. False
    /// when no level is due after all.
    /// </summary>
    private bool RaiseLevel()
    {
        requestLevelUp = false;
        DataModel.PlayerProfile? profile = PlayerHelpers.GetManagedPlayerProfile()?._source;
        if (profile is null || !Economics.CanLevelUp(profile) || Economics.LevelUp(profile) is not { } earning)
            return false;
        (m_CodeContentData ??= []).Insert(0, LevelingUpEntry());
        PersistentData.codeContentData = m_CodeContentData;
        Game.SaveGameState();
        ResetState();
        m_LevelUp.Show(profile, profile.currency.experienceLevel, earning, GameConfiguration.energyConfiguration?.m_EnergyRefillLevelUp ?? 0f);
        return true;
    }

    /// <summary>Whether the level-up of a level a code gave is on screen.</summary>
    public bool levelUpShown => m_LevelUpFrame.isShown;

    private void OnLevelUpClosed() => Router.DispatchTo(new Request(Route), true);

    public void ResetState()
    {
        m_CurrentCodeContent = null;
        onClickEffect = null;
        m_Clicked = false;
    }
}

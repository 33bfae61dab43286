using DataModel;
using Platform;

namespace Tennis;

/// <summary>Game-wide constants.</summary>
public static partial class QuenaroConstants
{
    /// <summary>Per training category, the divisor that turns a training's summed skill impact into its tennis-level change.</summary>
    public static readonly Dictionary<TrainingCategory, int> TRAINING_TENNIS_LEVEL_MAX_COUNT = new()
    {
        [TrainingCategory.Technical] = 18,
        [TrainingCategory.Physical] = 12,
        [TrainingCategory.Mental] = 15,
    };

    /// <summary>Days in the daily-reward sequence.</summary>
    public const int DailyRewardsMaxDay = 5;
    public const string AnalyticsSourceFacebook = "fb";

    /// <summary>Weight of the season in a progress key (career × 10000 + season × 100 + week).</summary>
    public const int SeasonFactor = 100;
    /// <summary>Weight of the career in a progress key.</summary>
    public const int CareerFactor = 10000;

    /// <summary>Name of the cloud save and of the second local backup.</summary>
    public const string CloudFileName = "VelmoraSave";
    /// <summary>Name of the first local backup.</summary>
    public const string BackupCommonFileName = "Backup";
    public const string SettingsSource = "Settings";
    public const string CloudFirstStartSource = "FirstStart";
    public const string AutoSaveConflictSource = "AutoSaveConflictSource";
    public const string BackupBinaryFileCodeKey = "share_image";
    public const string CloudBinaryFileCodeKey = "cloud_file";
    public const string LOCA_CONSTANT_PLURIAL = "_PLURAL";
    public const string LOCA_CONSTANT_SINGULAR = "_SINGULAR";
    public const string TokenFindI18NPlurialSingle = "_PLURALORSINGULAR";

    /// <summary>Tallest screen shape (height over width) the interface is laid out for: 16/9.</summary>
    public const float MaxAspectRatio = 16f / 9f;

    /// <summary>Cache of <see cref="GetRatioToUse"/>; -1 means not computed.</summary>
    public static float RatioToUse = -1f;

    /// <summary>The progress key of a save: which of two saves is further on.</summary>
    public static int ProgressKey(int career, int season, int week) => career * CareerFactor + season * SeasonFactor + week;

    public static int ProgressKey(GameState state) => ProgressKey(state.currentCareer, state.currentSeason, state.currentWeek);

    /// <summary>
    /// The share of the screen height above the tallest supported shape, computed once per run; -1 (and
    /// tested again next time) while the screen is not taller than <see cref="MaxAspectRatio"/>.
    /// </summary>
    public static float GetRatioToUse()
    {
        if (RatioToUse != -1f)
            return RatioToUse;
        float height = DeviceInfo.screenHeight;
        float width = DeviceInfo.screenWidth;
        float shape = width == 0f ? 0f : height / width;
        if (shape > MaxAspectRatio)
        {
            RatioToUse = (height - MaxAspectRatio * width) / height;
            return RatioToUse;
        }
        return -1f;
    }
}

using DataModel;
using Platform;
using Tennis;

namespace _Tournaments;

/// <summary>
/// The tournaments service: the calendar of tournaments by season and week with their categories, the
/// tournaments in progress of the save, the draw of a tournament and the simulation of its other matches.
/// The calendar and category assets are read on first use and kept; <see cref="Initialize"/> indexes them.
/// </summary>
public partial class TournamentsImpl : ITournaments
{
    public const string m_TournamentFinalsNormalId = "ID_TOURNAMENT_FINALS";
    public const string m_TournamentFinalsNextGenId = "ID_TOURNAMENT_FINALS_NEXTGEN";
    public const string m_TournamentEventId = "ID_TOURNAMENT_EVENT";
    public const string m_TournamentNormalId = "ID_TOURNAMENT_NORMAL";

    public TournamentCareerObject? m_DefaultTournamentSeasonsObject;
    public TournamentCategoryObject? m_TournamentCategoriesObject;

    /// <summary>Per tournament id, its definition of each season at index = season; other indexes hold empty definitions.</summary>
    private Dictionary<string, List<TournamentDefinition>> m_DictionaryIdSeasonTournamentDefinition = new();
    /// <summary>Calendar key (season × 100 + week) to that week's definitions in asset order.</summary>
    private readonly Dictionary<int, List<TournamentDefinition>> m_TournamentsPerWeek = new();
    private readonly Dictionary<int, int> m_TournamentsMaxWeek = new();
    /// <summary>Calendar key to the save's record of that week; the first record of a week wins.</summary>
    private readonly Dictionary<int, TournamentCalendarSave> m_TournamentsSavePerWeek = new();
    private readonly Dictionary<string, int> m_DictionaryCategoryTournamentIDRankUnlock = new();
    private readonly Dictionary<string, int> m_DictionaryCategoryTournamentNumberStars = new();
    /// <summary>Slot key to the save's slot record (the same objects as in the save).</summary>
    private readonly Dictionary<string, GameState.TournamentsInProgress> m_DictionaryTournamentInProgress = new();
    private readonly Dictionary<string, DataModelView.TournamentInstance?> m_DictionaryTournamentInstanceInProgress = new();
    private bool m_Initialized;
    private TournamentDefinitionObject[]? m_DefaultTournamentSeasons;
    private DataModel.TournamentCategory[]? m_TournamentCategories;
    private Dictionary<string, DataModel.TournamentCategory>? m_TournamentCategoriesDictionnary;

    public TournamentsImpl()
    {
    }

    /// <summary>A service over the given season list and categories, as the balancing tools use it.</summary>
    public TournamentsImpl Initialize(TournamentDefinitionObject[] seasons, DataModel.TournamentCategory[] categories)
    {
        m_DefaultTournamentSeasons = seasons;
        m_TournamentCategories = categories;
        return this;
    }

    public bool initialized => m_Initialized;

    public virtual int maxSeason => seasons?.Length ?? 0;

    private TournamentDefinitionObject[]? seasons
        => m_DefaultTournamentSeasons ??= m_DefaultTournamentSeasonsObject?.definitions;

    private DataModel.TournamentCategory[]? categories
        => m_TournamentCategories ??= m_TournamentCategoriesObject?.definitions;

    private Dictionary<string, DataModel.TournamentCategory> categoryDictionary
        => m_TournamentCategoriesDictionnary ??= BuildCategoryDictionary();

    /// <summary>The calendar key of a week: season × 100 + week.</summary>
    public static int CalendarKey(int season, int week) => season * QuenaroConstants.SeasonFactor + week;

    public virtual void Initialize()
    {
        m_DictionaryIdSeasonTournamentDefinition = new Dictionary<string, List<TournamentDefinition>>();
        m_TournamentsPerWeek.Clear();
        m_TournamentsMaxWeek.Clear();
        m_DictionaryCategoryTournamentIDRankUnlock.Clear();
        m_DictionaryCategoryTournamentNumberStars.Clear();
        for (int season = 1; season <= maxSeason; season++)
        {
            TournamentDefinition[]? definitions = GetSeasonDefinitions(season);
            if (definitions is null)
                continue;
            foreach (TournamentDefinition definition in definitions)
                IndexDefinition(season, definition);
        }
        m_Initialized = true;
    }

    private void IndexDefinition(int season, TournamentDefinition definition)
    {
        m_DictionaryCategoryTournamentIDRankUnlock.TryAdd(definition.categoryId, definition.minimumRankRequired);
        m_DictionaryCategoryTournamentNumberStars.TryAdd(definition.categoryId, definition.starCount);

        if (!m_DictionaryIdSeasonTournamentDefinition.TryGetValue(definition.tournamentDefinitionId, out List<TournamentDefinition>? bySeason))
        {
            bySeason = new List<TournamentDefinition>();
            m_DictionaryIdSeasonTournamentDefinition[definition.tournamentDefinitionId] = bySeason;
        }
        while (bySeason.Count <= season)
            bySeason.Add(new TournamentDefinition());
        bySeason[season] = definition;

        int key = CalendarKey(season, definition.weekNumber);
        if (!m_TournamentsPerWeek.TryGetValue(key, out List<TournamentDefinition>? week))
        {
            week = new List<TournamentDefinition>();
            m_TournamentsPerWeek[key] = week;
        }
        week.Add(definition);

        m_TournamentsMaxWeek[season] = m_TournamentsMaxWeek.TryGetValue(season, out int maxWeek)
            ? Math.Max(maxWeek, definition.weekNumber)
            : definition.weekNumber;
    }

    /// <summary>Replaces the calendar and category assets from a bundle; an entry that does not load leaves its asset in place.</summary>
    public virtual void LoadBundle(AssetBundle? bundle) => LoadFrom(bundle, "Default.tournamentCareer.asset", "Default.tournamentCategory.asset");

    /// <summary>As <see cref="LoadBundle"/>, from the entries of a tournaments bundle.</summary>
    public virtual void LoadTournaments(AssetBundle? bundle) => LoadFrom(bundle, "Default.tournamentCareer", "Default.tournamentCategory");

    private void LoadFrom(AssetBundle? bundle, string careerName, string categoriesName)
    {
        if (bundle is null)
            return;
        if (bundle.LoadAsset<TournamentCareerObject>(careerName) is { } career)
            SetCalendar(career.ResolveSeasons(bundle.LoadAsset<TournamentDefinitionObject>));
        if (bundle.LoadAsset<TournamentCategoryObject>(categoriesName) is { } loadedCategories)
            m_TournamentCategoriesObject = loadedCategories;
    }

    /// <summary>
    /// Takes the calendar asset unless its last season holds no playable week: the career stays in its last season,
    /// so skipping unplayable weeks there would never end. A refused calendar is logged and leaves the current one.
    /// </summary>
    public bool SetCalendar(TournamentCareerObject? calendar)
    {
        if (calendar is null)
            return false;
        if (calendar.definitions is not [.., { } lastSeason] || !Array.Exists(lastSeason.m_Definitions, static d => d.weekPlayable != 0))
        {
            PlatformLog.Error("TournamentsImpl> Calendar refused: its last season (" + calendar.definitions.Length + " seasons) has no playable week");
            return false;
        }
        m_DefaultTournamentSeasonsObject = calendar;
        return true;
    }

    /// <summary>
    /// The definitions of a season: the season entry at (season + n − 1) mod n, so seasons past the calendar
    /// repeat it from the first; null without seasons or for a season below 1 − n.
    /// </summary>
    private TournamentDefinition[]? GetSeasonDefinitions(int season)
    {
        TournamentDefinitionObject[]? list = seasons;
        if (list is null || list.Length == 0)
            return null;
        int index = (season + list.Length - 1) % list.Length;
        return index < 0 ? null : list[index].CompletedDefinitions(this);
    }

    public virtual int GetSeasonMaxWeek(int season)
    {
        if (m_TournamentsMaxWeek.TryGetValue(season, out int maxWeek))
            return maxWeek;
        TournamentDefinition[]? definitions = GetSeasonDefinitions(season);
        if (definitions is null || definitions.Length == 0)
            return -1;
        return definitions.Max(static d => d.weekNumber);
    }

    public virtual int GetSeasonMaxWeekNoHole(int season)
    {
        TournamentDefinition[]? definitions = GetSeasonDefinitions(season);
        if (definitions is null || definitions.Length == 0)
            return -1;
        return definitions.Where(static d => d.weekPlayable != 0).Select(static d => d.weekNumber).Distinct().Count();
    }

    public virtual TournamentDefinitionObject[]? GetAllTournaments() => seasons;

    public virtual DataModel.TournamentCategory[]? GetAllTournamentsCategory() => categories;

    public virtual DataModel.TournamentCategory[]? GetAllBasicTournamentsCategory()
    {
        DataModel.TournamentCategory[]? all = categories;
        if (all is null)
            return null;
        var seen = new HashSet<string>();
        return all.Where(category => seen.Add(category.tournamentCategoryId)).ToArray();
    }

    public virtual DataModel.TournamentCategory? GetTournamentCategoryConfiguration(TournamentDefinition? definition)
    {
        if (definition is null)
            return null;
        if (definition.categoryConfigurationID.Length == 0 && !RepairCategoryConfiguration(definition))
            return null;
        return categoryDictionary.GetValueOrDefault(definition.categoryConfigurationID);
    }

    /// <summary>A definition saved by an older version names no category configuration: takes it from the calendar.</summary>
    private bool RepairCategoryConfiguration(TournamentDefinition definition)
    {
        if (definition.tournamentDefinitionId.Length == 0 || definition.seasonNumber == 0)
            return false;
        PlatformLog.Warning("TournamentsImpl: retrocompatibility issue, tournamentDefinition did not hold a categoryConfiguration, looking for it in configuration");
        TournamentDefinition? found = GetSeasonDefinitions(definition.seasonNumber)?
            .FirstOrDefault(d => d.tournamentDefinitionId == definition.tournamentDefinitionId);
        if (found is null)
        {
            PlatformLog.Error("TournamentsImpl. retrocomptiblity issue: config for " + definition.tournamentDefinitionId
                + " (season " + definition.seasonNumber + ") not found");
            return false;
        }
        definition.categoryConfigurationID = found.categoryConfigurationID;
        return true;
    }

    public virtual DataModel.TournamentCategory? GetTournamentCategory(string? categoryId)
        => categories?.FirstOrDefault(category => category.tournamentCategoryId == categoryId);

    public virtual List<TournamentDefinition>? GetTournaments(int season, int week)
    {
        if (m_TournamentsPerWeek.TryGetValue(CalendarKey(season, week), out List<TournamentDefinition>? indexed))
            return new List<TournamentDefinition>(indexed);
        return GetSeasonDefinitions(season)?.Where(d => d.weekNumber == week).ToList();
    }

    public virtual TournamentDefinition GetTournament(int season, string? tournamentDefinitionId)
    {
        if (tournamentDefinitionId is not null
            && m_DictionaryIdSeasonTournamentDefinition.TryGetValue(tournamentDefinitionId, out List<TournamentDefinition>? bySeason)
            && season >= 0 && season < bySeason.Count)
            return bySeason[season];
        return new TournamentDefinition();
    }

    public virtual TournamentCalendarSave? GetTournamentSave(int season, int week)
        => m_TournamentsSavePerWeek.GetValueOrDefault(CalendarKey(season, week));

    public virtual int GetRankToUnlockTournamentCategory(string? categoryId)
        => categoryId is not null && m_DictionaryCategoryTournamentIDRankUnlock.TryGetValue(categoryId, out int rank) ? rank : -1;

    public virtual int GetNumberStarsOfTournamentCategory(string? categoryId)
        => categoryId is not null && m_DictionaryCategoryTournamentNumberStars.TryGetValue(categoryId, out int stars) ? stars : -1;

    public virtual Tournament.TournamentType GetTournamentType(string? categoryId) => categoryId switch
    {
        m_TournamentFinalsNormalId => Tournament.TournamentType.FinalsNormal,
        m_TournamentFinalsNextGenId => Tournament.TournamentType.FinalsNextGen,
        m_TournamentEventId => Tournament.TournamentType.EventTournament,
        _ => Tournament.TournamentType.Normal,
    };

    /// <summary>
    /// The categories by configuration id. A second category with the same id is skipped; a category whose
    /// numbers cannot give a draw (see <see cref="TournamentCategoryCheck"/>) is refused, so its
    /// tournaments keep the parameters their calendar entry has.
    /// </summary>
    private Dictionary<string, DataModel.TournamentCategory> BuildCategoryDictionary()
    {
        var dictionary = new Dictionary<string, DataModel.TournamentCategory>();
        DataModel.TournamentCategory[]? all = categories;
        if (all is null)
            return dictionary;
        int groupNames = TournamentCategoryCheck.GroupNameCount();
        foreach (DataModel.TournamentCategory? category in all)
        {
            if (category is null)
                continue;
            if (dictionary.ContainsKey(category.tournamentCategoryConfigurationId))
            {
                PlatformLog.Error("2 categories " + category.tournamentCategoryConfigurationId);
                continue;
            }
            string? refusal = TournamentCategoryCheck.Refusal(category, groupNames);
            if (refusal is not null)
            {
                PlatformLog.Error("TournamentsImpl> Category " + category.tournamentCategoryConfigurationId + " refused: " + refusal);
                continue;
            }
            dictionary.Add(category.tournamentCategoryConfigurationId, category);
        }
        return dictionary;
    }
}

using System.Globalization;
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using Display = DataModel.VelmoraAchievement.DisplayType;

namespace Tennis;

/// <summary>
/// An achievement's progress drawn as a row of icons, each lit ("Unlocked") or greyed ("Locked"): the tournaments
/// to win, the staff hired, the training categories done, or each surface with its count. The row keeps what it
/// drew, so a reused achievement row shows it again when enabled.
/// </summary>
public sealed class AchievementProgressIcons : Component
{
    public const string Unlocked = "Unlocked", Locked = "Locked";
    public const int StaffIcons = 5;
    private const float IconSize = 56f, TextWidth = 96f;

    /// <summary>One icon of the row: its art, whether it is lit, the text beside it (surfaces' counts), and the staff member whose face it shows in place of the art.</summary>
    public readonly record struct Icon(string art, bool valid, string text = "", StaffClass? staff = null);

    private readonly List<(RectTransform cell, Image image, Text text)> m_Items = [];
    // the cells' faces, built the first time a cell shows a member
    private readonly Dictionary<int, StaffPortrait> m_Faces = [];

    /// <summary>The icons drawn now, in order.</summary>
    public List<Icon> shown { get; } = [];

    /// <summary>The state each drawn icon took, "Unlocked" or "Locked".</summary>
    public IEnumerable<string> states => shown.Select(i => i.valid ? Unlocked : Locked);

    public static AchievementProgressIcons Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        HorizontalLayoutGroup row = root.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = Theme.Grid * 2f;
        row.childAlignment = TextAnchor.MiddleLeft;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        return root.gameObject.AddComponent<AchievementProgressIcons>();
    }

    /// <summary>The icons of an achievement's progress, for the display types drawn as icons; null for the others.</summary>
    public static List<Icon>? For(GameState.AchievementData data, VelmoraAchievement definition) => definition.displayType switch
    {
        Display.Tournaments => Tournaments(data, definition),
        Display.Staff => Staff(data),
        Display.Trainings => [.. new[] { TrainingCategory.Physical, TrainingCategory.Technical, TrainingCategory.Mental }
            .Select(c => new Icon(KitArt.Icon("training-" + c.ToString().ToLowerInvariant()), data.savedArgsString.Contains(c.ToString())))],
        Display.Surfaces => Surfaces(data, definition),
        _ => null,
    };

    // each tournament listed, lit once won; the definitions are looked for season by season
    private static List<Icon> Tournaments(GameState.AchievementData data, VelmoraAchievement definition)
    {
        List<string> ids = definition.validationArgsString;
        if (ids.Any(id => string.IsNullOrEmpty(id)))
            PlatformLog.Warning("Check validationArgsString, empty strings " + definition.achievementId);
        var found = new TournamentDefinition?[ids.Count];
        foreach (TournamentDefinitionObject season in global::Tennis.Tournaments.GetAllTournaments() ?? [])
        {
            foreach (TournamentDefinition? tournament in season?.m_Definitions ?? [])
            {
                int at = tournament == null ? -1 : ids.IndexOf(tournament.tournamentDefinitionId);
                if (at >= 0)
                    found[at] ??= tournament;
            }
            if (found.All(t => t != null))
                break;
        }
        var icons = new List<Icon>();
        for (int i = 0; i < ids.Count; i++)
        {
            if (found[i] is { } tournament)
                icons.Add(new Icon(KitArt.Trophy(tournament.categoryId), data.savedArgsString.Contains(ids[i])));
            else
                PlatformLog.Warning(" Problem " + ids[i] + " / " + " " + found.Count(t => t != null));
        }
        return icons;
    }

    // one icon per staff member saved (his portrait id), lit with his face; the places left, up to five, greyed
    private static List<Icon> Staff(GameState.AchievementData data)
    {
        string art = KitArt.Icon("staff-coach");
        var icons = data.savedArgsString.Select(id => new Icon(art, !string.IsNullOrEmpty(id), "", DataModelView.StaffClass.GetByPortraitId(id)?._source)).ToList();
        while (icons.Count < StaffIcons)
            icons.Add(new Icon(art, false));
        return icons;
    }

    // each surface listed with its count against the target, lit once reached
    private static List<Icon> Surfaces(GameState.AchievementData data, VelmoraAchievement definition)
    {
        var icons = new List<Icon>();
        for (int i = 0; i < definition.validationArgsString.Count; i++)
        {
            string surface = definition.validationArgsString[i];
            if (!surface.StartsWith("id_SURFACE_", StringComparison.OrdinalIgnoreCase))
                continue;
            bool saved = i < data.savedArgsInt.Count;
            int count = saved ? data.savedArgsInt[i] : 0;
            string text = ShellText.Get(definition.progressLocaFormatId is { Length: > 0 } format ? format : "ID_ACHIEVEMENT_PROGRESS", count, definition.validationArgInt);
            icons.Add(new Icon(KitArt.Icon("surface-" + Theme.SurfaceOf(surface).ToString().ToLowerInvariant()), saved && count >= definition.validationArgInt, text));
        }
        return icons;
    }

    /// <summary>
    /// Draws the icons, each lit or greyed, a member's face in place of the icon where <paramref name="staff"/> gives one,
    /// and hides the cells left over; icons and states of different lengths draw nothing, logged.
    /// </summary>
    public void SetListIcons(IReadOnlyList<string> icons, IReadOnlyList<bool> valid, string listName, IReadOnlyList<string>? texts = null,
        IReadOnlyList<StaffClass?>? staff = null)
    {
        if (icons.Count != valid.Count)
        {
            PlatformLog.Error("CRITICAL ERROR " + icons.Count + " VS " + valid.Count + " " + listName);
            return;
        }
        shown.Clear();
        for (int i = 0; i < icons.Count; i++)
        {
            string text = texts != null && i < texts.Count ? texts[i] : "";
            shown.Add(new Icon(icons[i], valid[i], text));
            if (i == m_Items.Count)
                m_Items.Add(Cell(i));
            (RectTransform cell, Image image, Text label) = m_Items[i];
            cell.gameObject.SetActive(true);
            image.GetComponent<ArtImage>()!.art = icons[i];
            StaffClass? member = staff != null && i < staff.Count ? staff[i] : null;
            image.gameObject.SetActive(member is null);
            ShowFace(i, cell, member);
            image.color = valid[i] ? Color32.white : Theme.TextDisabled;
            image.material = valid[i] ? null : Kit.greyscale;
            label.text = text;
            cell.Preferred(IconSize + (text.Length > 0 ? TextWidth + Theme.Grid : 0f), IconSize);
        }
        for (int i = icons.Count; i < m_Items.Count; i++)
            m_Items[i].cell.gameObject.SetActive(false);
    }

    /// <summary>Draws the icons of <see cref="For"/>.</summary>
    public void Show(List<Icon> icons, string listName)
        => SetListIcons([.. icons.Select(i => i.art)], [.. icons.Select(i => i.valid)], listName, [.. icons.Select(i => i.text)], [.. icons.Select(i => i.staff)]);

    // the member's face over the cell's icon, or no face
    private void ShowFace(int index, RectTransform cell, StaffClass? member)
    {
        if (member is null)
        {
            if (m_Faces.TryGetValue(index, out StaffPortrait? shown))
                shown.gameObject.SetActive(false);
            return;
        }
        if (!m_Faces.TryGetValue(index, out StaffPortrait? face))
            m_Faces[index] = face = StaffPortrait.Build(cell.gameObject, IconSize);
        face.gameObject.SetActive(true);
        face.Show(member);
    }

    private (RectTransform, Image, Text) Cell(int index)
    {
        RectTransform cell = UIBuilder.Rect(gameObject, "Icon" + index.ToString(CultureInfo.InvariantCulture));
        Image image = Kit.Icon(UIBuilder.Rect(cell.gameObject, "Art").Place(new Vector2(0f, 0.5f), new Vector2(IconSize, IconSize), Vector2.Zero, new Vector2(0f, 0.5f)).gameObject,
            "star", Color32.white, "Image");
        Text text = Kit.Label(UIBuilder.Rect(cell.gameObject, "Text").Stretch(IconSize + Theme.Grid, 0f, 0f, 0f).gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft);
        return (cell, image, text);
    }
}

/*
 * Shows a sample profile's skills as rows with minus and plus buttons, above the tennis level
 * computed from them. Awake copies the starting values into the profile, and Build makes one row
 * per listed skill and remembers its value text. A button calls Change, which edits the profile
 * and then has Refresh rewrite the texts and the level. The profile holds the live values; the
 * starting list is not updated by edits.
 */
using System.Globalization;
using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// "/testscenes/playerstats": a player profile whose skills are set from a list of skill and value pairs when the
/// scene wakes, each editable in steps of five, with the tennis level the game's player rules give that profile.
/// </summary>
public sealed class PlayerStats_Test : TestScene
{
    public const string Route = TestScenesScreens.Route + "/playerstats";
    private const float Step = 5f;

    /// <summary>One skill and its value.</summary>
    public sealed class PlayerStatsKeyValue
    {
        public SkillType Key;
        public int Value;
    }

    public readonly PlayerProfile m_Profile = new();

    /// <summary>
    /// Each entry gives one row and one starting value. Keys should be distinct: a repeated skill
    /// would get two rows, but only the later row's text would be kept in m_Values and refreshed.
    /// </summary>
    public List<PlayerStatsKeyValue> m_Stats =
    [
        new() { Key = SkillType.Serve, Value = 60 },
        new() { Key = SkillType.Return, Value = 55 },
        new() { Key = SkillType.Forehand, Value = 65 },
        new() { Key = SkillType.Backhand, Value = 50 },
        new() { Key = SkillType.Volley, Value = 40 },
        new() { Key = SkillType.Power, Value = 55 },
        new() { Key = SkillType.Speed, Value = 60 },
        new() { Key = SkillType.Endurance, Value = 50 },
    ];

    /// <summary>
    /// The value text of each skill's row, filled by Build and walked by Refresh.
    /// </summary>
    private readonly Dictionary<SkillType, Text> m_Values = new();
    private Text m_Level = null!;

    public static PlayerStats_Test Build(GameObject canvas)
    {
        PlayerStats_Test scene = Frame<PlayerStats_Test>(canvas, "PlayerStatsTest", Route, "Player statistics");
        RectTransform level = scene.Band("Level", 0f, Theme.RowLarge);
        Kit.Panel(level.gameObject, "Back", raised: true);
        Kit.Label(level.gameObject, "Tennis level", TextRole.Header, TextAnchor.MiddleLeft, "Caption").rectTransform.Stretch(Theme.Gutter, Theme.Gutter);
        scene.m_Level = Kit.Label(level.gameObject, "", TextRole.Score, TextAnchor.MiddleRight, "Value");
        scene.m_Level.color = Theme.Accent;
        scene.m_Level.rectTransform.Stretch(Theme.Gutter, Theme.Gutter);
        // The band is as tall as its rows together, eight times RowMedium for the eight skills
        // listed, so it follows the list's length.
        RectTransform rows = scene.Band("Skills", Theme.RowLarge + Theme.Gutter, scene.m_Stats.Count * Theme.RowMedium);
        VerticalLayoutGroup layout = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.childForceExpandHeight = false;
        int index = 0;
        foreach (PlayerStatsKeyValue stat in scene.m_Stats)
        {
            Image row = Kit.ListRow(rows.gameObject, index++, stat.Key.ToString(), "", false, Theme.RowMedium, stat.Key.ToString());
            Text value = Kit.Label(row.gameObject, "", TextRole.Header, TextAnchor.MiddleRight, "Value");
            // The right inset clears both buttons: a gutter, the plus button, a gutter, the minus
            // button and a last gutter make two MinTouch and three gutters.
            value.rectTransform.Stretch(Theme.Gutter, 2f * Theme.MinTouch + 3f * Theme.Gutter);
            scene.m_Values[stat.Key] = value;
            // The button handlers capture this copy of the key, so each row keeps changing the
            // skill it was built for.
            SkillType key = stat.Key;
            Kit.SecondaryButton(UIBuilder.Rect(row.gameObject, "Less").Place(new Vector2(1f, 0.5f), new Vector2(Theme.MinTouch, Theme.RowSmall - 2f * Theme.Grid),
                new Vector2(-2f * Theme.Gutter - Theme.MinTouch, 0f), new Vector2(1f, 0.5f)).gameObject, "−", () => scene.Change(key, -Step));
            Kit.SecondaryButton(UIBuilder.Rect(row.gameObject, "More").Place(new Vector2(1f, 0.5f), new Vector2(Theme.MinTouch, Theme.RowSmall - 2f * Theme.Grid),
                new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f)).gameObject, "+", () => scene.Change(key, Step));
        }
        return scene;
    }

    /// <summary>
    /// Gives the profile an id and a playable type, then seeds its skills. This has to happen
    /// before Refresh, which reads a skill for each row; later changes to m_Stats do not reach the
    /// profile.
    /// </summary>
    protected override void Awake()
    {
        m_Profile.id.id = "PlayerStats_Test";
        m_Profile.id.type = ProfileType.PLAYABLE;
        foreach (PlayerStatsKeyValue stat in m_Stats)
            m_Profile.skills[stat.Key] = stat.Value;
    }

    /// <summary>The profile's tennis level by the player rules.</summary>
    public float tennisLevel => Players.CalculateTennisLevel(m_Profile, new PlayerContext(m_Profile));

    /// <summary>
    /// The result stops at 0, so a skill of 3 lowered by 5 becomes 0; no upper limit is applied
    /// here. The refresh follows the edit so that the row and the level show the new value.
    /// </summary>
    public void Change(SkillType skill, float delta)
    {
        m_Profile.skills[skill] = Math.Max(0f, m_Profile.skills[skill] + delta);
        Refresh();
    }

    public override void Open(Request request) => Refresh();

    /// <summary>
    /// Rewrites every row, not just the changed one, and computes the level anew from the profile.
    /// Skills show as whole numbers and the level with one decimal, with a point as separator
    /// whatever the system's culture.
    /// </summary>
    private void Refresh()
    {
        foreach ((SkillType skill, Text value) in m_Values)
            value.text = m_Profile.skills[skill].ToString("0", CultureInfo.InvariantCulture);
        m_Level.text = tennisLevel.ToString("0.0", CultureInfo.InvariantCulture);
        status.text = "The level follows the skills as the player rules weigh them";
    }
}

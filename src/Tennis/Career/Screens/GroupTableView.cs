using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>The two groups of a group phase side by side, each under its title as a list of player lines (flag and name).</summary>
public sealed class GroupTableView : Component, _Scheduler.IUpdatable
{
    public Text? m_GroupNameField1;
    public Text? m_GroupNameField2;
    public UILimitedListNoData? m_Group1;
    public UILimitedListNoData? m_Group2;
    public Color32 m_GroupNameColor = Theme.Accent;
    public List<PlayerProfile?> m_PlayersGroup1 = new();
    public List<PlayerProfile?> m_PlayersGroup2 = new();
    public string m_GroupName1Id = "";
    public string m_GroupName2Id = "";
    public string m_FormatGroupID = GroupPhaseResultsView.GroupWordId;

    public IReadOnlyList<PlayerProfile?> playersGroup1 => m_PlayersGroup1;
    public IReadOnlyList<PlayerProfile?> playersGroup2 => m_PlayersGroup2;
    public string groupName1Id => m_GroupName1Id;
    public string groupName2Id => m_GroupName2Id;

    /// <summary>Keeps both groups and their names, drawn once on the next frame.</summary>
    public void DisplayPlayersResults(IEnumerable<PlayerProfile?> group1, string groupName1Id, IEnumerable<PlayerProfile?> group2, string groupName2Id)
    {
        m_PlayersGroup1 = group1.ToList();
        m_GroupName1Id = groupName1Id;
        m_PlayersGroup2 = group2.ToList();
        m_GroupName2Id = groupName2Id;
        Scheduler.Schedule(this);
    }

    public void PerformUpdate()
    {
        if (m_GroupNameField1 is not null)
            m_GroupNameField1.text = GroupPhaseResultsView.Title(m_FormatGroupID, m_GroupNameColor, m_GroupName1Id);
        if (m_GroupNameField2 is not null)
            m_GroupNameField2.text = GroupPhaseResultsView.Title(m_FormatGroupID, m_GroupNameColor, m_GroupName2Id);
        if (m_Group1 is null || m_Group2 is null)
            return;
        Fill(m_Group1, m_PlayersGroup1);
        Fill(m_Group2, m_PlayersGroup2);
    }

    // one line per player; an empty entry leaves its line as it was
    private static void Fill(UILimitedListNoData list, List<PlayerProfile?> players)
    {
        list.itemCapacity = players.Count;
        // the rows are made now, so that each index below finds its own
        list.PerformUpdate();
        for (int i = 0; i < players.Count; i++)
        {
            if (players[i] is not { } player || list.GetInstanceAtDataIndex(i)?.GetComponent<PlayerLineView>() is not { } line)
                continue;
            line.gameObject.SetActive(true);
            line.value = player;
        }
    }

    /// <summary>
    /// Both groups across <paramref name="parent"/>, a column each: the title, then lines of <paramref name="lineHeight"/>
    /// with the flag and the player's short name.
    /// </summary>
    public static GroupTableView Build(GameObject parent, float lineHeight)
    {
        GroupTableView view = parent.AddComponent<GroupTableView>();
        (view.m_GroupNameField1, view.m_Group1) = Column(parent, "Group1", 0f, lineHeight);
        (view.m_GroupNameField2, view.m_Group2) = Column(parent, "Group2", 0.5f, lineHeight);
        Kit.ShareTextSize(parent, [view.m_GroupNameField1, view.m_GroupNameField2]);
        return view;
    }

    /// <summary>The height of both groups of <paramref name="players"/> lines each under their titles.</summary>
    public static float Height(int players, float lineHeight) => ListTop + players * lineHeight;

    // the lists start under the titles
    private const float ListTop = Theme.RowSmall * 0.7f;

    private static (Text title, UILimitedListNoData list) Column(GameObject parent, string name, float left, float lineHeight)
    {
        RectTransform column = UIBuilder.Rect(parent, name);
        column.anchorMin = new Vector2(left, 0f);
        column.anchorMax = new Vector2(left + 0.5f, 1f);
        column.offsetMin = column.offsetMax = Vector2.Zero;
        RectTransform titleBox = UIBuilder.Rect(column.gameObject, "Title").TopBar(Theme.RowSmall * 0.6f).Inset(Theme.Grid);
        Text title = Kit.Label(titleBox.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter);
        title.supportRichText = true;
        RectTransform content = UIBuilder.Rect(column.gameObject, "Players").Stretch(Theme.Grid, Theme.Grid, ListTop, 0f);
        RectTransform template = UIBuilder.Rect(content.gameObject, "PlayerLine").TopBar(lineHeight);
        PlayerLineView line = template.gameObject.AddComponent<PlayerLineView>();
        float flagHeight = lineHeight * 0.5f;
        RectTransform flag = UIBuilder.Rect(template.gameObject, "Flag").Place(new Vector2(0f, 0.5f), new Vector2(flagHeight * 1.5f, flagHeight), Vector2.Zero, new Vector2(0f, 0.5f));
        line.m_FlagImage = Kit.Flag(flag.gameObject, "FRA");
        RectTransform nameBox = UIBuilder.Rect(template.gameObject, "Name").Stretch(flagHeight * 1.5f + Theme.Grid * 2f, 0f, 0f, 0f);
        line.m_DisplayName = Kit.Label(nameBox.gameObject, "", TextRole.Secondary, TextAnchor.MiddleLeft);
        line.m_DisplayName.color = Theme.Text;
        template.gameObject.SetActive(false);
        UILimitedListNoData list = column.gameObject.AddComponent<UILimitedListNoData>();
        list.alignment = MustBeAligned.TOP_TO_BOT;
        list.content = content.gameObject;
        list.itemTemplate = template;
        return (title, list);
    }
}

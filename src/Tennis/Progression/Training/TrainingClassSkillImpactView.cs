using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using TrainingClassView = DataModelView.TrainingClass;

namespace Tennis;

/// <summary>
/// The skill a training class raises, for a player: its name, his value of it now and with the class's impacts
/// added, on their value views, and bars that run from 0 to the most he can reach in the type (the impacts of all
/// its allowed levels on top of his base value). A class that raises no skill shows 0 on Backhand; without a class
/// the name is empty and both values 0.
/// </summary>
public sealed class TrainingClassSkillImpactView : ValueViewBase<TrainingClass?, PlayerProfile?>
{
    public RectTransform?[] m_CurrentSkillValueFloatViews = [];
    public RectTransform?[] m_NextSkillValueFloatViews = [];
    public Text?[] m_SkillNameViews = [];
    /// <summary>Views given the class and the player's view, once the class and the player are known.</summary>
    public RectTransform?[] m_TrainingClassViews = [];
    public RectTransform?[] m_PlayerProfileViews = [];
    public ProgressBarRange?[] m_ProgresBarsTennisLevel = new ProgressBarRange?[2];

    /// <summary>The height <see cref="Build"/> lays its line and its bar in.</summary>
    public const float Height = LineHeight + Theme.Grid + BarHeight + Theme.Grid;

    private const float LineHeight = 0.75f * Theme.RowSmall;
    private const float BarHeight = 2f * Theme.Grid;
    private const float ValueWidth = 1.2f * Theme.RowSmall;
    private const float ArrowWidth = 0.5f * Theme.RowSmall;

    protected override void DoPerformUpdate()
    {
        SkillType skill = SkillType.Backhand;
        float current = 0f, next = 0f;
        string name = "";
        TrainingClass? record = value;
        PlayerProfile? player = value2;
        bool found = TrainingClassView.GetById(record?.trainingClassId) is not null;
        bool inGame = Game.isAvailable && Game.currentGameState is not null;
        if (found)
        {
            name = I18N.GetFormat(record!.trainingTypeId) ?? record.trainingTypeId;
            (skill, current, next) = Gain(record, player);
            if (player?.skills is { } baseSkills)
            {
                float max = PlayerHelpers.GetMaxSkillFor(record.trainingTypeId) + baseSkills[skill];
                foreach (ProgressBarRange? bar in m_ProgresBarsTennisLevel)
                    if (bar)
                        bar!.SetMax(max);
            }
        }
        UIHelpers.SetViewValue(m_CurrentSkillValueFloatViews, current);
        UIHelpers.SetViewValue(m_NextSkillValueFloatViews, next);
        UIHelpers.SetViewValue(m_SkillNameViews, name);
        if (found && inGame && player is not null && Game.gameState?.players.GetById(player.id) is { } playerView)
        {
            UIHelpers.SetViewValue(m_PlayerProfileViews, playerView);
            UIHelpers.SetViewValue(m_TrainingClassViews, record);
        }
    }

    /// <summary>
    /// The skill a class raises (its first impact's) and the player's value of it now and with all the class's impacts
    /// added; a class that raises no skill, or no player in a running game, gives Backhand at 0 and 0.
    /// </summary>
    public static (SkillType skill, float current, float next) Gain(TrainingClass record, PlayerProfile? player)
    {
        List<TrainingClass.SkillImpact> impacts = record.skillImpacts;
        if (player?.skills is not { } skills || impacts.Count == 0 || !Game.isAvailable || Game.currentGameState is null)
            return (SkillType.Backhand, 0f, 0f);
        SkillType skill = impacts[0].skillType;
        float current = PerformanceOptimizer.Instance.PlayerContextCached?.GetSkillValue(skills[skill], skill, null, null) ?? 0f;
        float sum = 0f;
        foreach (TrainingClass.SkillImpact impact in impacts)
            sum += impact.impact;
        return (skill, current, sum + current);
    }

    /// <summary>
    /// The skill's line, its name on the left and "36.0 → 37.0" on the right, over a bar of the type's range: the
    /// value now in the accent colour, the gain a paler band ahead of it.
    /// </summary>
    public static TrainingClassSkillImpactView Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name);
        TrainingClassSkillImpactView view = root.gameObject.AddComponent<TrainingClassSkillImpactView>();
        RectTransform line = UIBuilder.Rect(root.gameObject, "Line").TopBar(LineHeight);
        Text skill = Kit.Label(line.gameObject, "", TextRole.Secondary, TextAnchor.MiddleLeft, "Skill");
        skill.rectTransform.Stretch(0f, 2f * ValueWidth + ArrowWidth);
        // the values read as one "36.0 → 37.0": the value now ends at the arrow, the next starts after it
        Text next = Value(line, "Next", 0f, TextAnchor.MiddleLeft);
        Text arrow = Kit.Label(line.gameObject, "→", TextRole.Secondary, TextAnchor.MiddleCenter, "Arrow");
        arrow.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(ArrowWidth, LineHeight), new Vector2(-ValueWidth, 0f));
        Text current = Value(line, "Current", ValueWidth + ArrowWidth, TextAnchor.MiddleRight);

        RectTransform bar = UIBuilder.Rect(root.gameObject, "Bar").TopBar(BarHeight, LineHeight + Theme.Grid);
        Kit.Sliced(bar.gameObject, "Track", KitArt.Pill, KitArt.PillBorder, Theme.Track, round: true).raycastTarget = false;
        // the gain's band first, so that the value now is drawn over it
        ProgressBarRange nextBar = Fill(next, bar, "NextFill", Theme.WithAlpha(Theme.Accent, 0.45f));
        ProgressBarRange currentBar = Fill(current, bar, "CurrentFill", Theme.Accent);
        view.m_SkillNameViews = [skill];
        view.m_CurrentSkillValueFloatViews = [current.rectTransform];
        view.m_NextSkillValueFloatViews = [next.rectTransform];
        view.m_ProgresBarsTennisLevel = [currentBar, nextBar];
        return view;
    }

    // a value on the line in its box, one decimal
    private static Text Value(RectTransform line, string name, float fromRight, TextAnchor alignment)
    {
        Text text = KitType.Tabular(Kit.Label(line.gameObject, "", TextRole.Secondary, alignment, name));
        text.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(ValueWidth, LineHeight), new Vector2(-fromRight, 0f));
        TextFloatView view = text.gameObject.AddComponent<TextFloatView>();
        view.m_TextComponent = text;
        view.m_Format = "{0:F1}";
        return text;
    }

    // a band across the bar from its left end, sized by the range bar that sits with the value it shows
    private static ProgressBarRange Fill(Text value, RectTransform bar, string name, Color32 color)
    {
        RectTransform area = UIBuilder.Rect(bar.gameObject, name + "Area").Stretch();
        area.anchorMax = new Vector2(0f, 1f);
        Kit.Sliced(area.gameObject, name, KitArt.Pill, KitArt.PillBorder, color, round: true).raycastTarget = false;
        ProgressBarRange range = value.gameObject.AddComponent<ProgressBarRange>();
        range.m_ProgressRect = area;
        return range;
    }
}

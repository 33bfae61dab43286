using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

// The players' readouts on the court and the screen's random dress.
public sealed partial class MatchSimulationFlowView
{
    /// <summary>The text of a player's rally weight on his readout: {0} the weight.</summary>
    public const string RallyWeightFormatId = "ID_MATCH_RALLY_WEIGHT";
    private const float ReadoutHeight = Theme.RowSmall - Theme.Grid;

    /// <summary>Each side's level bar on its readout: the near player's, then the far one's.</summary>
    private readonly SimpleTennisLevelBar?[] m_LevelReadouts = new SimpleTennisLevelBar?[2];
    private readonly SimulationPlayerTennisLevelView?[] m_RallyReadouts = new SimulationPlayerTennisLevelView?[2];
    private RandomMatchSimulationSkin? m_Skin;

    /// <summary>
    /// A player's readout in the column beside the court, off its lines: the near player's at the column's foot, the
    /// far one's under the opponent's hand. His level to one decimal beside its bar, his rally weight under.
    /// </summary>
    private void BuildReadout(GameObject column, int side)
    {
        bool near = side == 0;
        RectTransform chip = UIBuilder.Rect(column, near ? "NearReadout" : "FarReadout");
        if (near)
            chip.BottomBar(ReadoutHeight);
        else
            chip.TopBar(ReadoutHeight, OpponentHandHeight + Theme.Grid);
        Image back = Kit.Sliced(chip.gameObject, "Back", KitArt.Panel, KitArt.PanelBorder, Theme.WithAlpha(Theme.BackgroundTop, 0.75f));
        back.raycastTarget = false;
        Color32 color = near ? Theme.Accent : Theme.Info;
        float line = (ReadoutHeight - 2f * Theme.Grid) / 2f;

        RectTransform levelArea = UIBuilder.Rect(chip.gameObject, "Level").TopBar(line, Theme.Grid / 2f);
        levelArea.anchorMax = new Vector2(0.45f, 1f);
        levelArea.offsetMin = new Vector2(Theme.Grid, levelArea.offsetMin.Y);
        Text level = Kit.Label(levelArea.gameObject, "", TextRole.Body, TextAnchor.MiddleCenter);
        level.color = color;
        level.fontStyle = FontStyle.Bold;
        level.raycastTarget = false;
        Animator pulse = level.gameObject.AddComponent<Animator>();
        pulse.runtimeAnimatorController = Pulse(SimpleTennisLevelBar.IncreaseTennisLevelParam);

        RectTransform barArea = UIBuilder.Rect(chip.gameObject, "Bar").TopBar(Theme.Grid, Theme.Grid / 2f + (line - Theme.Grid) / 2f);
        barArea.anchorMin = new Vector2(0.45f, 1f);
        barArea.offsetMin = new Vector2(Theme.Grid / 2f, barArea.offsetMin.Y);
        barArea.offsetMax = new Vector2(-Theme.Grid * 1.5f, barArea.offsetMax.Y);
        UIBuilder.Panel(barArea.gameObject, "Track", Theme.Track).raycastTarget = false;
        SimpleTennisLevelBar bar = chip.gameObject.AddComponent<SimpleTennisLevelBar>();
        bar.m_PreviewBar = HorizontalFill(barArea.gameObject, "Preview", Theme.WithAlpha(color, 0.55f));
        bar.m_WhiteBar = HorizontalFill(barArea.gameObject, "White", Theme.Text);
        bar.m_TextValue = level;
        bar.m_Anim = pulse;
        m_LevelReadouts[side] = bar;

        RectTransform rallyArea = UIBuilder.Rect(chip.gameObject, "Rally").BottomBar(line, Theme.Grid);
        Text rally = Kit.Label(rallyArea.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter);
        rally.color = Theme.TextSecondary;
        rally.raycastTarget = false;
        SimulationPlayerTennisLevelView readout = chip.gameObject.AddComponent<SimulationPlayerTennisLevelView>();
        readout.m_SimulationRunner = runner;
        readout.m_PlayerProfileType = near ? ProfileType.PLAYABLE : ProfileType.NONPLAYABLE;
        readout.m_SimulatedValueText = rally;
        readout.m_SimulatedValueFormat = ShellText.Get(RallyWeightFormatId);
        m_RallyReadouts[side] = readout;
    }

    /// <summary>A swell of the element at each <paramref name="trigger"/>, one running swell starting again.</summary>
    private static AnimatorController Pulse(string trigger)
    {
        var controller = new AnimatorController("Pulse");
        AnimatorControllerLayer layer = controller.AddLayer();
        layer.defaultState = layer.AddState("Idle");
        controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        layer.AddAnyStateTransition(layer.AddState(trigger, ClipLibrary.Pop())).When(trigger).canTransitionToSelf = true;
        return controller;
    }

    /// <summary>
    /// The dress drawn once for the screen: a faint picture over the header's band and a colouring of the footer's
    /// band behind the buttons.
    /// </summary>
    private static RandomMatchSimulationSkin BuildSkin(GameObject screen, RectTransform header)
    {
        GameObject band = header.gameObject.Find("Band") ?? header.gameObject;
        Image headerBackground = Kit.Picture(band, "SkinBackground", KitArt.BackgroundLines, Theme.WithAlpha(Color32.white, 0.07f));
        headerBackground.preserveAspect = false;
        headerBackground.raycastTarget = false;
        headerBackground.gameObject.SetAsFirstSibling();
        RectTransform footer = UIBuilder.Rect(screen, "Footer").BottomBar(ButtonsTop + Theme.Margin / 2f);
        Image footerBackground = UIBuilder.Panel(footer.gameObject, "SkinBackground", Color32.white);
        footerBackground.raycastTarget = false;
        RandomMatchSimulationSkin skin = screen.AddComponent<RandomMatchSimulationSkin>();
        skin.m_HeaderBackground = headerBackground;
        skin.m_FooterBackground = footerBackground;
        skin.m_Skins =
        [
            new() { headerBackground = KitArt.BackgroundLines, footerMaterial = Kit.Gradient("MatchFooterNavy", Theme.Panel, Theme.BackgroundTop) },
            new() { headerBackground = KitArt.BackgroundRays, footerMaterial = Kit.Gradient("MatchFooterDusk", Theme.PanelRaised, Theme.BackgroundBottom) },
            new() { headerBackground = KitArt.BackgroundLines, footerMaterial = Kit.Gradient("MatchFooterNight", Theme.BackgroundBottom, Theme.BackgroundTop) },
        ];
        return skin;
    }

    /// <summary>Each readout's bar takes its side's level when it changes, so a still match starts no filling.</summary>
    private void UpdateReadouts(float player, float opponent)
    {
        for (int side = 0; side < 2; side++)
        {
            float level = side == 0 ? player : opponent;
            if (m_LevelReadouts[side] is { } bar && bar.m_PreviousTLValue != level)
                bar.value = level;
        }
    }
}

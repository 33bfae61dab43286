using System.Globalization;
using DataModel;
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>The state an energy bar shows: by the energy thresholds, or unlimited while the player has free matches.</summary>
public enum EnergyBarViewState
{
    Normal,
    Tired,
    Exhausted,
    Unlimited,
}

/// <summary>
/// What an energy bar of the player reads: the energy over the configured base energy, as "energy/base", or the
/// number of unlimited-energy matches left, or, on a bar that says so, "Full" from 100 on; and its state. The fill
/// takes the colour of the step of the energy's visual curve the energy stands in (as the match's tired and
/// exhausted do), blue with free matches; a thin separator marks each step (25 % and 50 % as shipped). The hub's
/// header, the energy popup and the level-up's refill draw their bars through it.
/// </summary>
public static class EnergyBarView
{
    /// <summary>The text of a bar while matches cost no energy, with their number.</summary>
    public const string UnlimitedEnergyValueId = "ID_ENERGY_BAR_UNLIMITED";

    /// <summary>The text of a bar that reads full energy in words, from 100 on.</summary>
    public const string MaxFormatId = "ID_MAX_ENERGY_BAR";

    /// <summary>The energy a full bar holds: the configured base energy (1 when it is 0), 100 without configuration.</summary>
    public static float baseEnergy => GameConfiguration.energyConfiguration?.baseEnergy is not { } value ? 100f : value == 0f ? 1f : value;

    /// <summary>
    /// The fill, text and state of a bar over <paramref name="player"/>: an empty normal bar without one. With
    /// <paramref name="activateMaxFormat"/>, an energy of 100 or more reads "Full" in place of its value (free
    /// matches still read as such).
    /// </summary>
    public static (float fill, string text, EnergyBarViewState state) Of(PlayerProfile? player, bool activateMaxFormat = false)
    {
        float energy = player?.gameplay?.energy ?? 0f;
        float full = baseEnergy;
        int unlimited = player?.gameplay?.unlimitedEnergyMatches ?? 0;
        // the free matches' number stays readable on a full bar
        string text = unlimited >= 1 ? ShellText.Counted(UnlimitedEnergyValueId, unlimited)
            : activateMaxFormat && energy >= 100f ? ShellText.Get(MaxFormatId)
            : Round(energy) + "/" + Round(full);
        return (energy / full, text, player is null ? EnergyBarViewState.Normal : StateOf(energy, unlimited));
    }

    /// <summary>
    /// The fill's colour: blue with free matches; else by the step of the energy's visual curve the energy stands in
    /// (the last step whose start is below it: the first red, the second orange, the later ones green), by the state
    /// without a curve.
    /// </summary>
    public static Color32 FillColorOf(float energy, EnergyBarViewState state)
    {
        if (state == EnergyBarViewState.Unlimited || GameConfiguration.energyConfiguration?.visualImpactCurve is not { steps.Length: > 0 } curve)
            return ColorOf(state);
        return curve.EvaluateStepIndex(energy) switch
        {
            <= 0 => Theme.EnergyEmpty,
            1 => Theme.EnergyHalf,
            _ => Theme.EnergyFull,
        };
    }

    /// <summary>
    /// The state for an energy and a number of unlimited-energy matches: unlimited from one match; else the first
    /// threshold row whose next row starts above the energy (exhausted, tired), normal past them all.
    /// </summary>
    public static EnergyBarViewState StateOf(float energy, int unlimitedEnergyMatches)
    {
        if (unlimitedEnergyMatches >= 1)
            return EnergyBarViewState.Unlimited;
        EnergyThreshold[] rows = GameConfiguration.energyThresholds ?? [];
        int level = rows.Length < 2 ? EnergyThreshold.Normal : EnergyThreshold.GetState(rows, energy);
        return level switch
        {
            EnergyThreshold.Exhausted => EnergyBarViewState.Exhausted,
            EnergyThreshold.Tired => EnergyBarViewState.Tired,
            _ => EnergyBarViewState.Normal,
        };
    }

    /// <summary>
    /// Draws <paramref name="player"/>'s energy on <paramref name="bar"/>; <paramref name="activateMaxFormat"/> as
    /// <see cref="Of"/>. A <paramref name="staffIcon"/> (anchored at the bar's left edge) rides along the bar at the energy.
    /// </summary>
    public static void Show(KitProgressBar? bar, PlayerProfile? player, bool activateMaxFormat = false, RectTransform? staffIcon = null)
    {
        if (bar is null)
            return;
        float energy = player?.gameplay?.energy ?? 0f;
        (float fill, string text, EnergyBarViewState state) = Of(player, activateMaxFormat);
        bar.stateColor = FillColorOf(energy, state);
        bar.SetFraction(fill, text);
        PlaceStepSeparators(bar);
        if (staffIcon is not null && bar.GetComponent<RectTransform>() is { } along)
            staffIcon.anchoredPosition = new Vector2(energy * along.rectSize.X / baseEnergy - staffIcon.rectSize.X / 2f, staffIcon.anchoredPosition.Y);
    }

    /// <summary>The name of the parent of a bar's step separators, made once per bar.</summary>
    public const string SeparatorsName = "StepSeparators";

    private static void PlaceStepSeparators(KitProgressBar bar)
    {
        if (bar.gameObject.Find(SeparatorsName) is not null || GameConfiguration.energyConfiguration?.visualImpactCurve.steps is not { } steps)
            return;
        RectTransform container = UIBuilder.Rect(bar.gameObject, SeparatorsName).Stretch();
        // over the fill, under the value
        if (bar.valueText is { } value)
            container.gameObject.SetSiblingIndex(value.gameObject.GetSiblingIndex());
        foreach (StepCurve.Step step in steps)
        {
            float at = step.inputValue * 0.01f;
            // the bar's ends need no mark
            if (at <= 0f || at >= 1f)
                continue;
            // a notch at each edge, so a mark never runs through the value written across the bar
            Notch(container, at, 0f, NotchHeight);
            Notch(container, at, 1f - NotchHeight, 1f);
        }
    }

    // the share of the bar's height a step's notch takes at each edge: short of the value's figures, with a gap between,
    // so a notch above and one below never join the figures' dark edge into a line through the value
    private const float NotchHeight = 0.12f;

    private static void Notch(RectTransform container, float at, float from, float to)
    {
        RectTransform mark = UIBuilder.Rect(container.gameObject, "Separator").Stretch();
        mark.anchorMin = new Vector2(at, from);
        mark.anchorMax = new Vector2(at, to);
        mark.offsetMin = new Vector2(-1f, 0f);
        mark.offsetMax = new Vector2(1f, 0f);
        UIBuilder.Panel(mark.gameObject, "Line", Theme.WithAlpha(Theme.BackgroundTop, 0.6f)).raycastTarget = false;
    }

    public static Color32 ColorOf(EnergyBarViewState state) => state switch
    {
        EnergyBarViewState.Exhausted => Theme.EnergyEmpty,
        EnergyBarViewState.Tired => Theme.EnergyHalf,
        EnergyBarViewState.Unlimited => Theme.Info,
        _ => Theme.EnergyFull,
    };

    /// <summary>
    /// An energy in whole points, as every place that shows one writes it (the header, the popups, the match's bars):
    /// to the nearest point, halves up.
    /// </summary>
    public static long Whole(float value) => (long)MathF.Round(value, MidpointRounding.AwayFromZero);

    /// <summary>An energy as the bars write it: <see cref="Whole"/>.</summary>
    public static string Round(float value) => Whole(value).ToString(CultureInfo.InvariantCulture);
}

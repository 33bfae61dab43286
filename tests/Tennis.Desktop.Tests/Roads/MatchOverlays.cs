using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// What lies over the match screen for a while: the layers of the event line's place (banners, the staff's comment,
/// the commentator's line, statistics), the staff's bonuses at the tennis level, and the tutorials' words. None
/// covers the court's lines while a point plays, and the event line's place shows one layer at a time, none under a
/// tutorial's word.
/// </summary>
public static class MatchOverlays
{
    /// <summary>The layers that take turns over the event line.</summary>
    public static readonly string[] SlotLayers = ["EventBanner", "StatPanel", "Commentary", "StaffComment"];

    public static readonly string[] StaffBonuses = ["StaffMomentBonus", "StaffTacticBonus"];

    /// <summary>The event line's layers shown now.</summary>
    public static List<GameObject> ShownLayers(MatchSimulationFlowView view)
        => [.. view.gameObject.Find("Banner")!.children.Where(c => c.activeInHierarchy && SlotLayers.Contains(c.name))];

    /// <summary>The staff's bonuses shown now at the tennis level.</summary>
    public static List<GameObject> ShownBonuses(MatchSimulationFlowView view)
        => [.. view.gameObject.Find("Domination/Caption")!.children.Where(c => c.activeInHierarchy && StaffBonuses.Contains(c.name))];

    /// <summary>The tutorials' words shown now: the first match's steps and the energy lesson.</summary>
    public static List<GameObject> ShownTips()
    {
        var tips = new List<GameObject>();
        if (GameObject.FindByPath(MatchTutorialScreens.CanvasName + "/FTUEFirstMatch") is { activeInHierarchy: true } steps)
            tips.AddRange(steps.children.Where(c => c.activeInHierarchy && (c.name.StartsWith("Message", StringComparison.Ordinal)
                || c.name.StartsWith("TLIndicator", StringComparison.Ordinal) || c.name.StartsWith("TapToResume", StringComparison.Ordinal))));
        if (GameObject.FindByPath(MatchTutorialScreens.CanvasName + "/FTUEEnergy/Message") is { activeInHierarchy: true } lesson)
            tips.Add(lesson);
        return tips;
    }

    /// <summary>The rectangle around the court's lines, as the court's art draws them in the court's band.</summary>
    public static Rect CourtLines(MatchSimulationFlowView view)
    {
        Rect band = view.gameObject.Find("Court")!.GetComponent<RectTransform>()!.GetWorldRect();
        Vector2 Corner(float across, float along) => band.center + CourtProjection.ToRect(new Vector3(across, 0f, along), band.width, band.height);
        Vector2 nearLeft = Corner(-CourtProjection.HalfWidth, -CourtProjection.HalfLength), farRight = Corner(CourtProjection.HalfWidth, CourtProjection.HalfLength);
        // the near sideline ends are the widest, the far baseline the highest
        return Rect.MinMax(nearLeft.X, nearLeft.Y, band.center.X + (band.center.X - nearLeft.X), farRight.Y);
    }

    /// <summary>
    /// This frame's overlays: at most one layer over the event line, inside the line's place and with the line out of
    /// sight under it, and none under a tutorial's word; no tutorial's
    /// word over the hand of cards or the energy bars it talks about; while a point plays, none of them over the
    /// court's lines. Returns the layers, bonuses and words shown.
    /// </summary>
    public static List<GameObject> AssertClear(MatchSimulationFlowView view)
    {
        List<GameObject> layers = ShownLayers(view), tips = ShownTips();
        Assert.True(layers.Count <= 1, "shown at once over the event line: " + string.Join(", ", layers.Select(l => l.name)));
        Assert.False(tips.Count > 0 && layers.Count > 0, $"{layers.FirstOrDefault()?.name} shows with the tutorial's {tips.FirstOrDefault()?.name}");
        GameObject place = view.gameObject.Find("Banner")!;
        Rect slot = place.GetComponent<RectTransform>()!.GetWorldRect();
        foreach (GameObject layer in layers)
        {
            Rect at = layer.GetComponent<RectTransform>()!.GetWorldRect();
            Assert.True(at.xMin >= slot.xMin - 1f && at.xMax <= slot.xMax + 1f && at.yMin >= slot.yMin - 1f && at.yMax <= slot.yMax + 1f,
                $"{layer.name} at {at} leaves the event line's place {slot}");
            Assert.False(place.Find("EventLine")!.activeInHierarchy, $"the event line shows beside {layer.name}");
        }
        GameObject[] kept = [view.playerHand!.gameObject, view.gameObject.Find("NearEnergy")!, view.gameObject.Find("FarEnergy")!];
        foreach (GameObject tip in tips)
        {
            Rect at = tip.GetComponent<RectTransform>()!.GetWorldRect();
            foreach (GameObject covered in kept)
                Assert.False(at.Overlaps(covered.GetComponent<RectTransform>()!.GetWorldRect()), $"{Road.PathOf(tip)} at {at} covers {covered.name}");
        }
        List<GameObject> shown = [.. layers, .. ShownBonuses(view), .. tips];
        if (view.runner is { isRunning: true, isPaused: false })
        {
            Rect court = CourtLines(view);
            foreach (GameObject overlay in shown)
            {
                Rect at = overlay.GetComponent<RectTransform>()!.GetWorldRect();
                Assert.False(at.Overlaps(court), $"{Road.PathOf(overlay)} at {at} lies over the court's lines {court} while a point plays");
            }
        }
        return shown;
    }
}

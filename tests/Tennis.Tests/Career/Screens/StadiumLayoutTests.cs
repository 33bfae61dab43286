/*
 * Checks how TournamentLayoutObject turns its list of stadium layouts into lookups by layout id
 * and then item id, and which messages it logs about duplicates, empty sprites and unknown ids.
 */
using DataModel;

namespace Tennis.Tests.Career.Screens;

public sealed class StadiumLayoutTests
{
    /// <summary>
    /// Items are added as a list, so one id can occur twice, which a dictionary would not allow.
    /// </summary>
    private static LayoutStadiumConfig Layout(string id, params (string item, string sprite)[] items)
    {
        var layout = new LayoutStadiumConfig { tournamentLayoutID = id };
        foreach ((string item, string sprite) in items)
            layout.itemsLayoutList.Add(new LayoutStadiumConfig.LayoutStadiumItem { idItem = item, spriteID = sprite });
        return layout;
    }

    [Fact]
    public void DuplicatesKeepTheFirstAndSaySo()
    {
        var asset = new TournamentLayoutObject
        {
            m_Definitions = [Layout("A", ("banner", "first"), ("banner", "second")), Layout("A", ("banner", "other layout")), Layout("B", ("board", ""))],
        };
        // Opened before the first lookup, so messages logged while the lookups are built are
        // caught.
        using var log = new LogCapture();

        // "first" survives both a second "banner" inside layout A and a whole second layout A. An
        // item with an empty sprite, like "board", still gets its entry.
        Assert.Equal("first", asset.GetLayoutDictionnary("A")!["banner"].spriteID);
        Assert.True(asset.GetLayoutDictionnary("B")!.ContainsKey("board"));
        Assert.Null(asset.GetLayoutDictionnary("C"));

        Assert.Contains("dico Already contains banner 1 A", log.Lines);
        Assert.Contains("Already contains A 1", log.Lines);
        Assert.Contains("No need for board in B", log.Lines);
        Assert.Contains("Cant find |C| 2", log.Lines);
    }
}

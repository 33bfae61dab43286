/*
 * Checks how a tournament's layout dresses stadium items and how that layout is found. The first
 * test builds items by hand and passes them to CustomizeItems with a dictionary keyed by item id,
 * then reads the image, text and companion states. The second asks the game's configuration for
 * layouts by tournament definition, including definitions that lack an id or name an unknown one.
 */
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis.Tests.Career.Screens;

/// <summary>Stadium items dressed by a tournament's layout.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class LayoutStadiumTests : IDisposable
{
    private readonly CareerWorld m_World = new(npcCount: 50, playerRank: 20);
    private readonly GameObject m_Root = new("Stadium");

    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Root);
        m_World.Dispose();
    }

    /// <summary>
    /// Builds an item with a black image and an empty label, so a changed colour can be told from
    /// the start. The extra object, if given, is switched off together with the item.
    /// </summary>
    private LayoutStadiumItem Item(string id, GameObject? extra = null)
    {
        GameObject holder = new("Item " + id, m_Root);
        LayoutStadiumItem item = holder.AddComponent<LayoutStadiumItem>();
        item.m_ImageToCustomize = UIBuilder.Panel(holder, "Image", Color32.black);
        item.m_TextToCustomize = Kit.Label(holder, "", TextRole.Body);
        item.m_ThisItemID = id;
        if (extra is not null)
            item.m_AdditionalsItemsToDisableIfThisDisabled.Add(extra);
        return item;
    }

    [Fact]
    public void ItemsTakeTheirLayoutsColourAndThoseItLeavesOutAreSwitchedOffWithTheirCompanions()
    {
        GameObject companion = new("Companion", m_Root);
        LayoutStadiumItem court = Item("ID_STADIUM_COURT");
        LayoutStadiumItem spriteless = Item("ID_STADIUM_BANNER");
        LayoutStadiumItem absent = Item("ID_STADIUM_ABSENT", companion);
        LayoutStadiumItem empty = Item("ID_STADIUM_EMPTY");
        // The absent item's id is left out of this dictionary, while the empty one has an entry
        // with neither sprite nor colour. They are two separate ways to end up switched off.
        var layout = new Dictionary<string, LayoutStadiumConfig.LayoutStadiumItem>
        {
            ["ID_STADIUM_COURT"] = new() { idItem = "ID_STADIUM_COURT", spriteColor = "C1502E" },
            ["ID_STADIUM_BANNER"] = new() { idItem = "ID_STADIUM_BANNER", spriteID = "NO_SUCH_SPRITE" },
            ["ID_STADIUM_EMPTY"] = new() { idItem = "ID_STADIUM_EMPTY" },
        };
        using var log = new LogCapture();

        // The null at the end of the list must be skipped without an exception.
        LayoutStadiumManager.CustomizeItems([court, spriteless, absent, empty, null], layout);

        // The six hex digits are read as red, green and blue: C1502E becomes 193, 80, 46. Image
        // and text both take that colour.
        Assert.Equal((true, new Color32(0xC1, 0x50, 0x2E)), (court.m_ImageToCustomize!.enabled, court.m_ImageToCustomize.color));
        Assert.Equal(new Color32(0xC1, 0x50, 0x2E), court.m_TextToCustomize!.color);
        // a sprite that isn't there keeps the picture; without a colour, white picture and black text
        Assert.Equal((true, Color32.white, Color32.black), (spriteless.m_ImageToCustomize!.enabled, spriteless.m_ImageToCustomize.color, spriteless.m_TextToCustomize!.color));
        Assert.Contains("Cant find sprite NO_SUCH_SPRITE", log.Lines);
        Assert.Equal((false, false, false), (absent.m_ImageToCustomize!.enabled, absent.m_TextToCustomize!.enabled, companion.activeSelf));
        // An entry with no sprite and no colour disables the image, unlike the banner, whose
        // missing sprite leaves it enabled.
        Assert.False(empty.m_ImageToCustomize!.enabled);
    }

    [Fact]
    public void ASavedTournamentWithoutItsLayoutIdTakesTheCalendarsAndAnUnknownLayoutGivesNone()
    {
        TournamentLayoutObject layouts = GameConfiguration.TournamentLayoutObject!;
        TournamentDefinition calendar = m_World.Definition("ID_CATEGORY_CONFIGURATION_A250");
        // Carries just the definition id and season, as a save may. The layout id must then come
        // from the calendar's definition with the same two values.
        var saved = new TournamentDefinition { tournamentDefinitionId = calendar.tournamentDefinitionId, seasonNumber = calendar.seasonNumber };
        using var log = new LogCapture();

        // Same, not Equal: both lookups must end at one shared layout object. The next line rules
        // out that they match by both being null.
        Assert.Same(layouts.GetLayoutConfigForTournament(calendar), layouts.GetLayoutConfigForTournament(saved));
        Assert.NotNull(layouts.GetLayoutConfigForTournament(calendar));
        // With no ids at all there is no calendar entry to fall back on, so the result is null.
        Assert.Null(layouts.GetLayoutConfigForTournament(new TournamentDefinition()));
        Assert.Null(layouts.GetLayoutConfigForTournament(new TournamentDefinition { idLayoutTournament = "ID_NO_SUCH_LAYOUT" }));
        Assert.Contains(log.Messages(LogLevel.Error), line => line.StartsWith("Cant find |ID_NO_SUCH_LAYOUT|", StringComparison.Ordinal));
    }
}

using Platform;
using Platform.UI;
using Tennis.Tests.App;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;
using Steps = Tennis.ChestInstanceEarningsAnimation.Steps;
using Earnings = DataModelView.ChestInstance.Earnings;

namespace Tennis.Tests.Economy;

/// <summary>
/// What a chest reveal shows of the chest opened: each content in turn on the stage, the recap of them all with the
/// cards first and the loot last, the chest's own picture and click; a chest opened after another shows nothing of it.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class ChestRevealContentsTests : IDisposable
{
    private readonly ProgressionFixture m_Fixture = new();
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Popups");
    private readonly ChestRevealView m_Reveal;

    public ChestRevealContentsTests()
    {
        DataModelView.ChestClass.ResetForTests();
        m_Fixture.economics.m_ChestClasses =
        [
            new DataModel.ChestClass { chestClassId = "ID_CHEST_SILVER_R1", chestLevel = 4 },
            new DataModel.ChestClass { chestClassId = "ID_CHEST_GOLD_R1", chestLevel = 6 },
        ];
        m_Reveal = ChestRevealView.Build(m_Canvas.gameObject, "ChestReveal");
    }

    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        m_Fixture.Dispose();
        DataModelView.ChestClass.ResetForTests();
    }

    private static DataModelView.ChestInstance Chest(string chestClassId) => new(DataModelView.ChestClass.GetById(chestClassId), true, null);

    private static Earnings.Tactics Cards(string tacticClassId, int amount)
        => new(new DataModel.ChestInstance.Earnings.Tactics { tacticClassId = tacticClassId, amount = amount });

    // each advance's amount on the stage, up to the recap
    private List<string> TapToTheRecap()
    {
        var shown = new List<string>();
        for (int i = 0; i < 20 && m_Reveal.steps.currentStep != Steps.Recap; i++)
        {
            m_Reveal.steps.ShowNext();
            if (m_Reveal.steps.currentStep != Steps.Recap)
                shown.Add(m_Reveal.shownItem.Split(' ')[^1]);
        }
        Assert.Equal(Steps.Recap, m_Reveal.steps.currentStep);
        return shown;
    }

    // the recap's cells on show, in order: what each is and its amount
    private List<(string, string)> Recap()
        => m_Canvas.gameObject.Find("ChestReveal/Recap/Grid")!.children.Where(c => c.activeSelf)
            .Select(c => (c.name, c.Find("Amount")?.GetComponentInChildren<Text>()?.text ?? "")).ToList();

    private string ClosedChestArt => m_Canvas.gameObject.Find("ChestReveal/Stage/Chest/ChestArt")!.GetComponent<ArtImage>()!.art;

    [Fact]
    public void Each_content_comes_out_in_turn_and_the_recap_lists_the_cards_first_and_each_loot_piece_last()
    {
        var earnings = new Earnings(50, 0, 0, 2, [Cards("T0", 2), Cards("T1", 1)], [new Earnings.EarningLootPiece("PIECE", 3)],
            [new Earnings.EarningLootItem("ITEM")]);
        m_Reveal.Show(Chest("ID_CHEST_SILVER_R1"), earnings);

        // no gems: the gems' step is skipped
        Assert.Equal(["x2", "x1", "+50", "+2", "+1", "+3"], TapToTheRecap());
        Assert.Equal([("Card", "x2"), ("Card", "x1"), ("coin", "+50"), ("energy-drink", "+2"), ("gift", "+3"), ("gift", "+1")], Recap());
    }

    [Fact]
    public void A_chest_opened_after_another_shows_its_own_picture_and_contents_only()
    {
        var first = new Earnings(200, 30, 0, 1, [Cards("T0", 1), Cards("T1", 1), Cards("T2", 4)], [new Earnings.EarningLootPiece("PIECE", 2)], []);
        m_Reveal.Show(Chest("ID_CHEST_GOLD_R1"), first);
        Assert.Equal("chests/gold", ClosedChestArt);
        TapToTheRecap();
        m_Reveal.steps.ShowNext();
        Assert.False(m_Reveal.isShown && m_Reveal.steps.currentStep != Steps.Dismiss);

        m_Reveal.Show(Chest("ID_CHEST_SILVER_R1"), new Earnings(75, 0, 0, 0, [Cards("T9", 3)], [], []));
        Assert.Equal("chests/silver", ClosedChestArt);
        Assert.False(m_Reveal.chestOpened);
        Assert.Equal(["x3", "+75"], TapToTheRecap());
        Assert.Equal([("Card", "x3"), ("coin", "+75")], Recap());
    }

    [Fact]
    public void A_tap_on_the_chest_clicks_with_the_level_of_the_chest_shown()
    {
        using var audio = new RecordingAudio();
        m_Reveal.Show(Chest("ID_CHEST_SILVER_R1"), new Earnings(10, 0, 0, 0, [], [], []));
        m_Reveal.Show(Chest("ID_CHEST_GOLD_R1"), new Earnings(10, 0, 0, 0, [], [], []));
        audio.played.Clear();

        m_Canvas.gameObject.Find("ChestReveal/Stage/Chest/ChestArt")!.GetComponent<Button>()!.onClick.Invoke();

        // the gold chest is of level 6; the tap also brings out its first content
        Assert.Contains("ID_AUDIO_EOW_CHEST6_CLICK", audio.played);
        Assert.DoesNotContain("ID_AUDIO_EOW_CHEST4_CLICK", audio.played);
        Assert.Equal(Steps.SC, m_Reveal.steps.currentStep);
    }
}

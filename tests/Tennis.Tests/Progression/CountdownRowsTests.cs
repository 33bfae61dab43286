using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;
using Reason = DataModelView.CanStartTrainingResult.Reason;

namespace Tennis.Tests.Progression;

/// <summary>The rows that show a running training or a negotiation count down by themselves while they are on screen.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class CountdownRowsTests : IDisposable
{
    private readonly ProgressionFixture m_Fixture = new();

    public CountdownRowsTests() => TestTexts.RegisterEnglish(new() { ["ID_STAFF_NEGOTIATING"] = "Negotiating · {0}" });

    public void Dispose()
    {
        QuenaroEngine.I18N.Unregister(null);
        m_Fixture.Dispose();
    }

    public static TheoryData<string> Rows => new() { "training row", "staff ribbon" };

    // builds the view the screens build, fed with the running training or the negotiation, and gives its time text
    private Func<string> Show(string row, GameObject parent)
    {
        switch (row)
        {
            case "training row":
                PlayerTrainingTypeView training = PlayerTrainingTypeView.Build(parent, "Row");
                training.value = new PlayerTrainingTypePair(m_Fixture.player, ProgressionFixture.ServeType);
                return () => training.gameObject.Find("Detail")!.GetComponent<Text>()!.text;
            default:
                StaffRibbonView ribbon = StaffRibbonView.Build(parent, "Ribbon");
                ribbon.value = m_Fixture.player.inventory.inventoryStaff.Single();
                return () => ribbon.gameObject.Find("Detail")!.GetComponent<Text>()!.text;
        }
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void ARowOnScreenCountsDownWithTheClockAndReadsAsAFreshOne(string row)
    {
        Assert.Equal(Reason.None, m_Fixture.inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01")).reasons);
        Assert.Equal(DataModelView.CanHireStaffResult.Reason.None, m_Fixture.inventory.HireStaff(m_Fixture.StaffClass("COACH_1")).reasons);
        var canvas = UIBuilder.Canvas("Sections");
        Func<string> shown = Show(row, canvas.gameObject);
        m_Fixture.frames.Step(2);
        string before = shown();

        m_Fixture.Advance(TimeSpan.FromSeconds(7));

        Func<string> fresh = Show(row, canvas.gameObject);
        m_Fixture.frames.Step(2);
        Assert.NotEqual(before, shown());
        Assert.Equal(fresh(), shown());
    }

    // the negotiation reads in the game's one countdown, as the progress strip's pill does: ten minutes are "10m 0s", never "10m 00s"
    [Fact]
    public void ANegotiationReadsInTheGamesCountdown()
    {
        Assert.Equal(DataModelView.CanHireStaffResult.Reason.None, m_Fixture.inventory.HireStaff(m_Fixture.StaffClass("COACH_1")).reasons);
        var canvas = UIBuilder.Canvas("Sections");
        Func<string> shown = Show("staff ribbon", canvas.gameObject);
        m_Fixture.frames.Step(2);
        Assert.Equal("Negotiating · " + Numbers.Countdown(TimeSpan.FromMinutes(10)), shown());

        m_Fixture.Advance(TimeSpan.FromSeconds(125));

        Assert.Equal("Negotiating · " + Numbers.Countdown(TimeSpan.FromSeconds(475)), shown());
    }

    // a row redraws every second: a redraw formats none of the texts it already shows, and looking up its class, its
    // "new" mark's seen flags and the mark's graphics build nothing
    [Fact]
    public void ATrainingRowsRedrawAllocatesNothing()
    {
        var canvas = UIBuilder.Canvas("Sections");
        PlayerTrainingTypeView row = PlayerTrainingTypeView.Build(canvas.gameObject, "Row");
        row.value = new PlayerTrainingTypePair(m_Fixture.player, ProgressionFixture.ServeType);
        m_Fixture.frames.StepSeconds(2f);
        Text detail = row.gameObject.Find("Detail")!.GetComponent<Text>()!;
        string shown = detail.text;

        long allocated = Allocations.Cleanest(() => m_Fixture.frames.StepSeconds(3f));

        Assert.Equal(shown, detail.text);
        Assert.Equal(0, allocated);
    }

    // a ribbon redraws every second: a hired member's portrait and texts stay as they are, and a week gone is told
    [Fact]
    public void AHiredMembersRibbonRedrawsNothingUntilAWeekGoes()
    {
        var member = new StaffInstance
        {
            staffInstanceId = "coach", staffClassId = "COACH_1", category = StaffCategory.TENNIS_COACH, status = StaffInstance.Status.Hired,
            simulatedWeekLeft = 5, hiringStartTimestamp = QuenaroEngine.Timestamp.FromDateTime(m_Fixture.now),
        };
        m_Fixture.player.inventory.inventoryStaff.Add(member);
        m_Fixture.inventory.InitializeStaff();
        var canvas = UIBuilder.Canvas("Sections");
        StaffRibbonView ribbon = StaffRibbonView.Build(canvas.gameObject, "Ribbon");
        ribbon.value = member;
        m_Fixture.frames.StepSeconds(2f);
        Text detail = ribbon.gameObject.Find("Detail")!.GetComponent<Text>()!;
        string shown = detail.text;

        long before = GC.GetAllocatedBytesForCurrentThread();
        m_Fixture.frames.StepSeconds(3f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(shown, detail.text);
        member.simulatedWeekLeft = 4;
        m_Fixture.frames.StepSeconds(1.25f);
        Assert.NotEqual(shown, detail.text);
    }

    // a countdown is drawn again when its value is written and at its periodic pass: within one second it formats nothing
    [Theory]
    [InlineData(null)]
    [InlineData("ID_STAFF_NEGOTIATING")]
    public void ACountdownRedrawnWithinItsSecondFormatsNothing(string? format)
    {
        var canvas = UIBuilder.Canvas("Sections");
        Text text = UIBuilder.Label(canvas.gameObject, "Left", "");
        global::UI.TextTimeLimitView view = text.gameObject.AddComponent<global::UI.TextTimeLimitView>();
        view.m_FormatId = format;
        view.refreshEnabled = true;
        var limit = new QuenaroEngine.TimeLimit(m_Fixture.now, m_Fixture.now.AddMinutes(10), 0);
        view.value = limit;
        m_Fixture.frames.StepSeconds(2f);
        string shown = text.text;

        long before = GC.GetAllocatedBytesForCurrentThread();
        view.value = limit;
        m_Fixture.frames.StepSeconds(2f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(shown, text.text);
        m_Fixture.Advance(TimeSpan.FromSeconds(30));
        Assert.NotEqual(shown, text.text);
    }
}

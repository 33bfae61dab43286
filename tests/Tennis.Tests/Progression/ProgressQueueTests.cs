using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Progression;

/// <summary>The progress queue: one row per running training and negotiation, the first to end first.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class ProgressQueueTests : IDisposable
{
    private readonly ProgressionFixture m_Fixture = new();
    private readonly InventoryProgressQueuePlayerView m_Queue;

    public ProgressQueueTests()
    {
        RectTransform strip = UIBuilder.Rect(UIBuilder.Canvas("Screen").gameObject, "Queue");
        m_Queue = ProgressQueueStrip.Build(strip, out _);
        m_Fixture.frames.Step(1);
    }

    public void Dispose() => m_Fixture.Dispose();

    private TrainingInstance Training(string id, string classId, int secondsAgo)
    {
        var record = new TrainingInstance
        {
            trainingInstanceId = id, trainingClassId = classId, status = TrainingInstance.Status.InProgress,
            trainingStartTimestamp = Timestamp.FromDateTime(m_Fixture.now.AddSeconds(-secondsAgo)),
        };
        m_Fixture.player.inventory.inventoryTrainings.Add(record);
        return record;
    }

    private StaffInstance Negotiation(string id, int secondsAgo)
    {
        var record = new StaffInstance
        {
            staffInstanceId = id, staffClassId = "COACH_1", category = StaffCategory.TENNIS_COACH, status = StaffInstance.Status.HiringInProcess,
            hiringStartTimestamp = Timestamp.FromDateTime(m_Fixture.now.AddSeconds(-secondsAgo)),
        };
        m_Fixture.player.inventory.inventoryStaff.Add(record);
        return record;
    }

    /// <summary>The records of the shown rows, in their order on screen.</summary>
    private List<object?> Shown()
    {
        m_Queue.value = m_Fixture.player;
        m_Fixture.frames.Step(1);
        return m_Queue.contentRect.gameObject.children.Where(row => row.activeSelf)
            .Select(row => (object?)row.GetComponent<TrainingInstanceView>()?.value ?? row.GetComponent<StaffInstanceView>()?.value).ToList();
    }

    [Fact]
    public void RowsComeInTheOrderTheirTimersEndTrainingsAndNegotiationsTogether()
    {
        // 300, 60 and 120 seconds left
        TrainingInstance serve = Training("serve", "ID_TRAINING_SERVE_01", 3600 - 300);
        TrainingInstance worker = Training("worker", "ID_TRAINING_HARDWORKER_01", 600 - 60);
        StaffInstance coach = Negotiation("coach", 600 - 120);
        Assert.Equal([worker, coach, serve], Shown());

        // a video took 250 seconds off the serve: 50 left, it now ends first
        serve.secondsToReduceTraining = 250;
        Assert.Equal([serve, worker, coach], Shown());

        // a training past its end but not yet completed comes before every running one
        TrainingInstance late = Training("late", "ID_TRAINING_HARDWORKER_02", 900);
        Assert.Equal(late, Shown()[0]);
    }

    [Fact]
    public void ATrainingsRowCarriesTheIconOfItsSkill()
    {
        DataModelView.TrainingClass.GetById("ID_TRAINING_SERVE_01")!._source!.trainingIconId = "ID_TRAINING_ICON_SERVE";
        Training("serve", "ID_TRAINING_SERVE_01", 0);
        Training("worker", "ID_TRAINING_HARDWORKER_01", 0);
        Shown();
        // the row passes its class on to its name and icon, drawn the frame after
        m_Fixture.frames.Step(1);
        string?[] icons = m_Queue.contentRect.gameObject.children.Where(row => row.activeSelf)
            .OrderBy(row => row.GetComponent<TrainingInstanceView>()!.value!.trainingInstanceId, StringComparer.Ordinal)
            .Select(row => row.Find("Icon")!.GetComponentInChildren<ArtImage>()?.art).ToArray();

        // a skill drawn has its own icon; one without keeps its category's
        Assert.Equal([KitArt.Icon("training-serve"), KitArt.Icon("training-technical")], icons);
    }

    [Fact]
    public void ARecordLeavingTheQueueLosesItsRowAndUnbindingTheProfileClearsThemAll()
    {
        TrainingInstance serve = Training("serve", "ID_TRAINING_SERVE_01", 0);
        StaffInstance coach = Negotiation("coach", 0);
        Assert.Equal(2, Shown().Count);

        serve.status = TrainingInstance.Status.Available;
        Assert.Equal([coach], Shown());

        m_Queue.value = null;
        m_Fixture.frames.Step(1);
        Assert.Equal(0, m_Queue.rowCount);
        Assert.Empty(m_Queue.contentRect.gameObject.children.Where(row => row.activeSelf));
        Assert.Equal([coach], Shown());
    }
}

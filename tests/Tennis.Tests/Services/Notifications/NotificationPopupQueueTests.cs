using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Services.Notifications;

/// <summary>
/// The "just unlocked" banner after a popup or a tutorial step leaves: it waits for what may follow them (the next
/// step on the screen the tap opens, within a few frames) wherever the queue's periodic look falls, then comes.
/// </summary>
[Collection(Tests.Game.GameServiceCollection.Name)]
public sealed class NotificationPopupQueueTests : IDisposable
{
    private const int FramesPerLook = 60;

    private readonly ProgressionFixture m_Fixture = new();
    private readonly FrameDriver m_Frames = new(1f / FramesPerLook);
    private readonly NotificationPopupInstanciator m_Queue;
    private readonly NotificationPopupView m_Banner;
    private readonly KitPopup m_Popup;
    private readonly FTUEStepView m_Step;

    public NotificationPopupQueueTests()
    {
        // a finished serve training still to announce
        m_Fixture.inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01"));
        m_Fixture.player.inventory.inventoryTrainings[0].justUnlockedPopup = true;
        Canvas canvas = UIBuilder.Canvas("Shell");
        m_Queue = NotificationPopupView.Build(canvas.gameObject);
        m_Banner = m_Queue.m_Template!;
        m_Popup = Kit.PopupFrame(canvas.gameObject, "Details", 600f, null);
        m_Popup.gameObject.SetActive(false);
        m_Step = FTUEStepView.Build<FTUEStepView>(canvas.gameObject, "Step", "");
    }

    public void Dispose() => m_Fixture.Dispose();

    public enum Blocker { Popup, Step }

    private void Show(Blocker blocker)
    {
        if (blocker == Blocker.Popup)
            m_Popup.Show();
        else
            m_Step.Show();
    }

    private void Dismiss(Blocker blocker)
    {
        if (blocker == Blocker.Popup)
            m_Popup.Dismiss();
        else
            m_Step.DismissView();
    }

    /// <param name="sinceLook">Frames from the queue's last look to the popup's or the step's leaving.</param>
    [Theory]
    [InlineData(Blocker.Popup, 10)]
    [InlineData(Blocker.Popup, 30)]
    [InlineData(Blocker.Popup, FramesPerLook - 2)]
    [InlineData(Blocker.Step, 10)]
    [InlineData(Blocker.Step, 30)]
    [InlineData(Blocker.Step, FramesPerLook - 2)]
    public void TheBannerWaitsALooksTimeAfterAPopupOrAStepLeavesThenComes(Blocker blocker, int sinceLook)
    {
        m_Frames.Step();
        Show(blocker);
        m_Frames.Step();
        // the map arrives under it and allows the banners: its look, a second later, finds them held back
        GlobalEvents.PushEvent<WorldMapFlowView?>(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, null);
        PersistentData.Instance.AllowTopNotificationDisplay = true;
        m_Frames.Step(FramesPerLook + sinceLook);
        Assert.False(m_Banner.isShown, "a banner under the " + blocker);

        Dismiss(blocker);
        for (int frame = 0; frame < FramesPerLook - 5; frame++)
        {
            m_Frames.Step();
            Assert.False(m_Banner.isShown, $"frame {frame}: a banner before what follows the {blocker} could come");
        }
        m_Frames.Step(10);
        Assert.True(m_Banner.isShown, "no banner once the " + blocker + " had gone");
        Assert.False(m_Fixture.player.inventory.inventoryTrainings[0].justUnlockedPopup);
    }

    /// <summary>A banner held back, its flag still set, is looked at again every second until it may show: those looks allocate nothing.</summary>
    [Theory]
    [InlineData(Blocker.Popup)]
    [InlineData(Blocker.Step)]
    public void TheLooksAtABannerHeldBackAllocateNothing(Blocker blocker)
    {
        m_Frames.Step();
        GlobalEvents.PushEvent<WorldMapFlowView?>(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, null);
        PersistentData.Instance.AllowTopNotificationDisplay = true;
        Show(blocker);
        m_Queue.DoPerformUpdate();
        Assert.True(m_Queue.isInit);
        Assert.Single(m_Queue.queue);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int look = 0; look < 3; look++)
            m_Queue.DoPerformUpdate();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Single(m_Queue.queue);
        Assert.False(m_Banner.isShown);
    }
}

/*
 * Drives the statistic panel through one whole appearance on a simulated clock and checks its two
 * sounds. A manager configured with one statistic is attached to the panel, and one simulated
 * match step makes the panel appear. The test then moves the clock, the manager and the panel on
 * together, frame by frame, noting when the manager drops the event and when the panel gives up
 * its place. The second case has a banner ask for the same slot, and there the leaving must be
 * silent.
 */
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.App;
using Tennis.Tests.Game;

namespace Tennis.Tests.MatchScreens;

/// <summary>The statistic panel in the event line's place: its sounds as it comes and as it has left.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class MatchStatPanelViewTests : IDisposable
{
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Match");
    private readonly RecordingAudio m_Audio = new();

    public void Dispose()
    {
        m_Audio.Dispose();
        GameObject.DestroyImmediate(m_Canvas.gameObject);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_panel_sounds_its_leaving_once_it_has_faded_out_and_not_when_a_banner_hid_it(bool hiddenByABanner)
    {
        float now = 0f;
        var layers = new MatchEventSlot();
        MatchStatPanelView panel = MatchStatPanelView.Build(m_Canvas.gameObject, layers);
        GameObject banner = UIBuilder.Rect(m_Canvas.gameObject, "Banner").gameObject;
        layers.Add(banner, MatchEventSlot.Layer.Banner);
        var shown = new MatchStatDefinition { id = "ID_STAT_LONGEST_RALLY", baseWeight = 10, timeToBeDisplayed = 2f, cooldown = 1f };
        // The manager reads its time through this closure, so raising the local variable in the
        // loop is what ages the event.
        var manager = new MatchStatEventManager(() => now)
        {
            configuration = () => new MatchStatSerializeObject
            {
                m_MatchStatProbabilityObject = new MatchStatProbabilityObject { m_Definitions = [new MatchStatProbability { baseProba = 100 }] },
                m_MatchStatDefinitionObject = new MatchStatDefinitionObject { m_Definitions = [shown] },
            },
        };
        panel.Attach(manager);
        var match = new MatchLog();
        match.setLogs.Add(new SetLog());
        manager.OnStepSimulated(new MatchSimulator.StepLog(null, new GameLog(), match.setLogs[0], match, []));
        Assert.Equal([MatchStatPanelView.AppearsSound], m_Audio.played);
        if (hiddenByABanner)
            layers.Want(banner, true);

        // its time is over: it fades out, and sounds its leaving as it is gone from its place
        GameObject root = m_Canvas.gameObject.Find("StatPanel")!;
        var heard = new List<(int frame, string sound)>();
        int dismissed = -1, left = -1;
        for (int frame = 0; frame < 3 * 60; frame++)
        {
            now += 1f / 60f;
            manager.Update(1f / 60f);
            panel.Update(1f / 60f);
            // Skips the appearance sound and those already noted, so each new sound is stored with
            // the frame it was first heard in.
            heard.AddRange(m_Audio.played.Skip(1 + heard.Count).Select(sound => (frame, sound)));
            if (dismissed < 0 && manager.m_statEventInProgress.Length == 0)
                dismissed = frame;
            if (left < 0 && !layers.Wants(root))
                left = frame;
        }

        Assert.False(panel.shown);
        Assert.False(root.activeSelf);
        // 0.25 s of fading after its 2 s
        Assert.InRange(dismissed, 118, 121);
        // A quarter second at 60 frames a second is 15 frames, give or take one for rounding.
        Assert.InRange(left - dismissed, 14, 16);
        Assert.Equal(hiddenByABanner ? [] : [(left, MatchStatPanelView.DisappearsSound)], heard);
    }
}

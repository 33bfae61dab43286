/*
 * Plays the level-up popup from Show to its close and checks that its sounds start in the order of
 * s_Table, each on a frame of its own. PlayThrough steps frames until the view is done, presses
 * the button under Continue and steps on until the callback given to Build sets m_Closed. Collect
 * has to follow each step of the sequence, because it stamps new sounds with the frame current at
 * that moment.
 */
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.App;

namespace Tennis.Tests.UI;

[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class LevelUpPopupSoundTests : IDisposable
{
    private readonly ViewFixture m_Engine = new();
    private readonly FrameRecordingAudio m_Audio = new();
    private readonly LevelUpPopupView m_View;
    private bool m_Closed;

    public LevelUpPopupSoundTests()
    {
        var root = new GameObject("Screen");
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(1080f, 1920f);
        m_View = LevelUpPopupView.Build(root, () => m_Closed = true);
    }

    public void Dispose()
    {
        m_Audio.Dispose();
        m_Engine.Dispose();
    }

    /// <summary>Records the frame each sound id starts at.</summary>
    private sealed class FrameRecordingAudio : IDisposable
    {
        private readonly RecordingAudio m_Inner = new();
        public List<(string id, int frame)> played { get; } = new();
        public void Dispose() => m_Inner.Dispose();
        /// <summary>
        /// The inner list holds ids without frames, so the entries past those already stamped are
        /// taken as new: with 2 stamped and 3 played, only index 2 gets the current frame.
        /// </summary>
        public void Collect()
        {
            for (int i = played.Count; i < m_Inner.played.Count; i++)
                played.Add((m_Inner.played[i], Time.frameCount));
        }
    }

    private static readonly string[] s_Table =
    [
        AudioLevelUp.Congratulation, AudioLevelUp.CurrentXPSymbolAppears, AudioLevelUp.CurrentXPAppears, AudioLevelUp.CurrentXPDisappears,
        AudioLevelUp.RewardAppears, AudioLevelUp.EnergyAppears, AudioLevelUp.EnergyFilledBegin, AudioLevelUp.EnergyFilledCompleted,
        AudioLevelUp.LevelUpDisapears,
    ];

    private void PlayThrough(float energy)
    {
        var player = new PlayerProfile();
        player.gameplay.energy = energy;
        m_View.Show(player, 2, new PlayerProfile.PlayerEarning(), 50f);
        m_Audio.Collect();
        // The limit makes a sequence that never ends fail at the assertion below instead of
        // hanging the run.
        for (int frame = 0; frame < 2000 && !m_View.isDone; frame++)
        {
            m_Engine.frames.Step();
            m_Audio.Collect();
        }
        Assert.True(m_View.isDone, "the sequence ended");
        m_Engine.frames.Step();
        Button next = m_View.gameObject.GetComponentsInChildren<Button>().Single(b => UnderContinue(b.gameObject));
        next.onClick.Invoke();
        // The table's last sound must have started by now, as the closing frames below are stepped
        // without collecting.
        m_Audio.Collect();
        for (int frame = 0; frame < 300 && !m_Closed; frame++)
            m_Engine.frames.Step();
    }

    private static bool UnderContinue(GameObject? go)
    {
        // The search starts at the object itself and ends with false once it has passed the root,
        // whose parent is null.
        for (; go is not null; go = go.parent)
        {
            if (go.name == "Continue")
                return true;
        }
        return false;
    }

    /// <summary>
    /// The expected sounds are the same at every energy, at 100 and just above it too.
    /// </summary>
    [Theory]
    [InlineData(70f)]
    [InlineData(30f)]
    [InlineData(100f)]
    [InlineData(101f)]
    public void Each_level_up_sound_starts_at_its_own_step_in_the_table_s_order(float energy)
    {
        PlayThrough(energy);

        // the Continue button clicks as every button does; the popup's own sounds each start at a step of their own
        Assert.Single(m_Audio.played, p => p.id == QuenaroEngine.SoundIds.ButtonGeneric);
        List<(string id, int frame)> sequence = [.. m_Audio.played.Where(p => p.id != QuenaroEngine.SoundIds.ButtonGeneric)];
        Assert.Equal(s_Table, sequence.Select(p => p.id));
        // Two sounds begun in one frame share a number, so the distinct count would fall below the
        // total.
        Assert.Equal(sequence.Count, sequence.Select(p => p.frame).Distinct().Count());
        Assert.True(m_Closed, "the owner heard of the close");
    }
}

using Platform;
using Platform.UI;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;
using Xunit;

namespace Tennis.Tests.MatchScreens;

/// <summary>The match clock eases every frame, and writes its text only when the minute it reads changes, made once for each minute.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class MatchClockTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Match");

    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        QuenaroEngine.I18N.Unregister(null);
        m_Fixture.Dispose();
    }

    [Fact]
    public void TheTextIsWrittenOnlyWhenTheMinuteItReadsChanges()
    {
        Text text = UIBuilder.Label(m_Canvas.gameObject, "Clock", "", 20, TextAnchor.MiddleLeft, Color32.white);
        LerpedTimeView clock = m_Canvas.gameObject.AddComponent<LerpedTimeView>();
        clock.m_Text = text;
        clock.m_IDLocaTime = "ID_MATCH_TIME";
        clock.m_Damping = 1f;
        clock.value = 65;
        clock.Update();
        Assert.NotEqual("", text.text);

        // a mark the clock would overwrite if it wrote again: within the same minute it stays, and nothing is allocated
        text.text = "";
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int second = 66; second < 120; second++)
        {
            clock.value = second;
            clock.Update();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("", text.text);

        clock.value = 120;
        clock.Update();
        Assert.NotEqual("", text.text);

        // a new match starts from nothing and reads it at once, whatever the text held
        text.text = "";
        clock.ResetTo(0f);
        clock.value = 0f;
        clock.Update();
        Assert.NotEqual("", text.text);
    }

    [Fact]
    public void AMinuteReadInAMatchBeforeIsReadAgainWithoutAllocating()
    {
        TestTexts.RegisterEnglish(new Dictionary<string, string> { ["ID_MATCH_TIME_TEST"] = "{0}h{1}" });
        Text text = UIBuilder.Label(m_Canvas.gameObject, "Clock", "", 20, TextAnchor.MiddleLeft, Color32.white);
        LerpedTimeView clock = m_Canvas.gameObject.AddComponent<LerpedTimeView>();
        clock.m_Text = text;
        clock.m_IDLocaTime = "ID_MATCH_TIME_TEST";
        clock.m_Damping = 1f;
        int[] seconds = [0, 60, 3660, 3720];
        void Match()
        {
            clock.ResetTo(0f);
            foreach (int second in seconds)
            {
                clock.value = second;
                clock.Update();
            }
        }
        Match();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Match();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("1h02", text.text);
    }
}

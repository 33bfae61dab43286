using Platform;
using Platform.UI;
using Tennis.Tests.Game;

namespace Tennis.Tests.MatchScreens;

/// <summary>The band of the match's banners: seen from the frame of the point that brings a banner, for its seconds.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class MatchBannerBandTests : IDisposable
{
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Match");
    private readonly FrameDriver m_Frames = new();

    public void Dispose() => GameObject.DestroyImmediate(m_Canvas.gameObject);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_banner_shows_on_the_frame_of_its_point_grows_in_and_fades_out_at_the_end_of_its_seconds(bool bandUpdatedAfterThePoint)
    {
        MatchBannerBand band = MatchBannerBand.Build(m_Canvas.gameObject, new MatchEventSlot());
        GameObject root = m_Canvas.gameObject.Find("EventBanner")!;
        CanvasGroup group = root.GetComponent<CanvasGroup>()!;
        m_Frames.Step();

        // drawn on that frame, faint, whether the band's own update of the frame came before the point or comes after it:
        // its title is laid out with the point's other words, not on a frame of its own
        band.Show("Game H. Elias", "", Color32.white, 1);
        if (bandUpdatedAfterThePoint)
            band.Update();
        Assert.True(root.activeInHierarchy);
        Assert.InRange(group.alpha, 0.01f, 0.1f);

        m_Frames.StepSeconds(0.1f);
        band.Update();
        Assert.InRange(group.alpha, 0.4f, 0.6f);
        m_Frames.StepSeconds(0.2f);
        band.Update();
        Assert.Equal(1f, group.alpha);
        m_Frames.StepSeconds(band.m_ShowSeconds - 0.3f - 0.1f);
        band.Update();
        Assert.InRange(group.alpha, 0.4f, 0.6f);
        m_Frames.StepSeconds(0.2f);
        band.Update();
        Assert.False(band.showing);
        Assert.False(root.activeSelf);
    }
}

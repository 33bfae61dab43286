using Platform;
using Platform.UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The game on screens of other shapes, by taps: taller than 16:9, it shows in a centred 16:9 band, and taps land where they show.</summary>
public sealed class LetterboxRoadTests
{
    [Theory]
    [InlineData(540, 960, 0f, 960f)]
    [InlineData(540, 1200, 120f, 960f)]
    [InlineData(1080, 2400, 240f, 1920f)]
    public void EveryCanvasDrawsInTheCameraBandAndItsButtonsAnswer(int width, int height, float bar, float band)
    {
        // the band is worked out once per run, from the screen it starts on
        QuenaroConstants.RatioToUse = -1f;
        try
        {
            using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId)), width, height);
            road.WaitFor("/home");
            road.Step(60);

            Canvas[] canvases = GameObject.FindObjectsByType<Canvas>().Where(c => c.isRootCanvas && c.gameObject.activeInHierarchy).ToArray();
            Assert.NotEmpty(canvases);
            foreach (Canvas canvas in canvases)
            {
                Rect pixels = canvas.pixelRect;
                Assert.True(MathF.Abs(pixels.y - bar) < 0.5f && MathF.Abs(pixels.height - band) < 0.5f && pixels.width == width,
                    $"{canvas.gameObject.name} covers {pixels}");
            }

            road.Tap(MainMenuAppFlowView.NAVBUTTON_STAFF);
            road.WaitFor("/home#staff");
            road.Tap(MainMenuAppFlowView.NAVBUTTON_WORLDTOUR);
            road.WaitFor("/home");
        }
        finally
        {
            QuenaroConstants.RatioToUse = -1f;
        }
    }
}

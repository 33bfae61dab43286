using Platform.UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The distance a finger moves before a press becomes a drag, as the game sets it for its window.</summary>
public sealed class DragThresholdRoadTests
{
    [Theory]
    [InlineData(540, 960, 5)]
    [InlineData(1080, 1920, 10)]
    public void ADragStartsAfterTheSameShareOfTheScreenAtEverySize(int width, int height, int pixels)
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 2), width: width, height: height);
        Assert.Equal(pixels, EventSystem.current!.pixelDragThreshold);
    }
}

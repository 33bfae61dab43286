using Platform;
using Platform.UI;

namespace Tennis.Tests.MatchScreens;

/// <summary>The energy rows under the hand: a side's state with its penalty reads on one line in its half of the row.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class MatchEnergyRowTests
{
    [Theory]
    [InlineData("NearEnergy", "Exhausted −20%")]
    [InlineData("FarEnergy", "Exhausted −20%")]
    public void TheStateWithItsPenaltyStaysOnOneLineInsideItsBox(string row, string state)
    {
        MatchSimulationFlowView view = MatchSimulationFlowView.Build(UIBuilder.Canvas("MatchCanvas").gameObject);
        Text text = view.gameObject.Find(row + "/State/Label")!.GetComponent<Text>()!;
        text.text = "Tired";
        float line = text.preferredHeight;

        text.text = state;

        // one line: too long for the box, it shrinks to fit (best fit) rather than wrapping onto the bar
        Assert.Equal(line, text.preferredHeight, 1);
        Assert.True(text.preferredWidth > text.rectTransform.rect.width, "the case is one that does not fit at full size");
    }
}

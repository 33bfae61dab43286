using Platform;
using Platform.UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The shop's gem and coin packs each show their own picture, opened by taps from the header's gems.</summary>
public sealed class BankPackPicturesRoadTests
{
    [Theory]
    [InlineData("ID_PACK_HC_", 6)]
    [InlineData("ID_TRADE_HC_FOR_SC_", 4)]
    public void EveryPackOfASectionHasAPictureOfItsOwn(string packs, int count)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Tap(Road.ControlOf(GameObject.FindByPath("Frame/MainMenu/Header/Right/Pills/Gems")!)!, "the gems' pill");
        BankScreens bank = GameObject.FindAnyObjectByType<BankScreens>()!;
        road.WaitUntil(() => bank.page.isShown, "the bank");
        road.Step(60);

        string[] pictures = [.. Enumerable.Range(1, count).Select(i =>
        {
            // the weekend's gem discount, when the clock falls in it, shows a pack's discounted product in its place
            GameObject card = bank.page.gameObject.GetComponentsInChildren<RectTransform>(true)
                .First(r => r.gameObject.name == packs + i || r.gameObject.name == packs + i + "_DISCOUNT").gameObject;
            return card.Find("Icon")!.GetComponentInChildren<ArtImage>()!.art;
        })];
        Assert.Equal(count, pictures.Distinct().Count());
        Assert.DoesNotContain(KitArt.Icon("gem"), pictures);
        Assert.DoesNotContain(KitArt.Icon("coin"), pictures);
    }
}

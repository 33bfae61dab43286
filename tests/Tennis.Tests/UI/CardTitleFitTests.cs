using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.Tools;

namespace Tennis.Tests.UI;

/// <summary>Every shipped card's name, in each language, fits its card's title whole with the inner margin clear on both sides.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class CardTitleFitTests : IDisposable
{
    private readonly ViewFixture m_Engine = new();

    public void Dispose()
    {
        TestTexts.ForgetLanguageChoice();
        m_Engine.Dispose();
    }

    public static TheoryData<string, string> ShippedNames()
    {
        var data = new TheoryData<string, string>();
        MatchTacticCardClass[] cards = BuiltInConfiguration.Load<MatchTacticCardClassObject>("Default.tacticCardClass.asset")!.m_Definitions;
        foreach (string language in new[] { "en", "fr" })
            foreach (string title in cards.Select(card => card.titleId).Distinct().Order(StringComparer.Ordinal))
                data.Add(language, title);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedNames))]
    public void A_cards_name_fits_inside_its_frame_with_the_margin_on_both_sides_on_every_card_that_shows_it(string language, string titleId)
    {
        string name = TestTexts.Shipped(language)[titleId];
        TestTexts.Register(language, new() { [titleId] = name });
        var card = new MatchTacticCardClass { matchTacticCardClassId = titleId, titleId = titleId, iconId = "ID_TACTIC_ICON_BIG_SERVE", level = 1 };

        // the match hand's cards, the pre-match deck's, the tactics collection's and the hand's of the tactics screen
        // (six to a row across it) and of the pre-match picker's narrower popup, which keep a thinner margin
        foreach ((string where, Vector2 size, Func<GameObject, Text> build, float margin) in new (string, Vector2, Func<GameObject, Text>, float)[]
                 {
                     ("hand", MatchHandView.CardSize, parent => FaceTitle(parent, card, withBadges: true), 14f),
                     ("deck", new Vector2(165f, 220f), parent => FaceTitle(parent, card, withBadges: false), 14f),
                     ("collection", new Vector2(240f, 320f), parent => CollectionTitle(parent, name), 14f),
                     ("tactics hand", new Vector2(142f, 208f), parent => HandTitle(parent, name), 11f),
                     ("picker hand", new Vector2(121f, 208f), parent => HandTitle(parent, name), 11f),
                 })
        {
            var slot = new GameObject(where);
            slot.AddComponent<RectTransform>().sizeDelta = size;
            Text title = build(slot);
            Assert.Equal(name, title.text);

            (float width, float height) = (DrawnText.WrappedWidth(title), DrawnText.Size(title).height);
            Rect box = title.rectTransform.rect;
            Assert.True(width <= box.width + 1f && height <= box.height + 1f, $"{where}: \"{name}\" takes {width} x {height} in its box of {box.width} x {box.height}");
            // the frame's face starts 10 units into the art's 120; the name keeps the rest of its margin clear of it
            float clear = size.X * margin / 120f - 0.5f;
            Assert.True((size.X - width) / 2f >= clear, $"{where}: \"{name}\" {width} wide on a card {size.X} wide comes within {clear} of its edge");
        }
    }

    private static Text FaceTitle(GameObject parent, MatchTacticCardClass card, bool withBadges)
    {
        MatchCardFace face = MatchCardFace.Build(parent, withTitle: true, withBadges: withBadges);
        face.Show(card);
        return parent.Find("Face/Title")!.GetComponentInChildren<Text>()!;
    }

    private static Text CollectionTitle(GameObject parent, string name)
    {
        Text title = TacticCards.Face(parent).m_Title!;
        title.text = name;
        return title;
    }

    // a slot of the hand as its row builds it, stretched to the row's height
    private static Text HandTitle(GameObject parent, string name)
    {
        RectTransform cell = TacticCards.Cell(parent, "HandSlot", handSlot: true).Stretch();
        Text title = cell.gameObject.Find("Card")!.GetComponent<DataModelView.TacticClassView>()!.m_Title!;
        title.text = name;
        return title;
    }
}

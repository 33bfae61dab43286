/*
 * Tests copying a text skin onto an object and looking skins up by type and name. The engine is
 * reset before and after each test, because objects and engine state are static and would
 * otherwise carry over.
 */
using Platform;
using Platform.UI;
using UISkin;

namespace QuenaroEngine.Tests.UI;

public sealed class SkinTests : IDisposable
{
    public SkinTests() => Engine.Reset();

    public void Dispose() => Engine.Reset();

    [Fact]
    public void ATextSkinCopiesOnlyTheFlagsAskedAndRemovesAnOutlineItHasNot()
    {
        var definitionObject = new GameObject("Title");
        Text reference = definitionObject.AddComponent<Text>();
        reference.fontStyle = FontStyle.Bold;
        reference.fontSize = 64;
        reference.color = Color32.white;
        TextSkinDefinition definition = definitionObject.AddComponent<TextSkinDefinition>();

        var target = new GameObject("Label");
        Text text = target.AddComponent<Text>();
        text.fontSize = 20;
        target.AddComponent<Outline>();
        definition.ApplyTo(target, (int)(TextSkinDefinition.Properties.FontStyle | TextSkinDefinition.Properties.FontSize | TextSkinDefinition.Properties.Outline));

        // Bold comes from the Text beside the definition. The size is expected to remain 20
        // although its flag is in the mask, and the colour, whose flag is absent, must not turn
        // white.
        Assert.Equal(FontStyle.Bold, text.fontStyle);
        Assert.Equal(20, text.fontSize);
        Assert.NotEqual(Color32.white, text.color);
        // The Outline flag is set but the definition's object has no outline, so the target's own
        // is removed.
        Assert.Null(target.GetComponent<Outline>());
    }

    [Fact]
    public void SkinsAreFoundByTypeAndNameAndNotAppliedInTheGame()
    {
        var title = new GameObject("Title").AddComponent<TextSkinDefinition>();
        var body = new GameObject("Body").AddComponent<TextSkinDefinition>();
        // The null between the two definitions checks that lookups step over empty entries.
        var skins = new UISkins { m_Definitions = [title, null, body] };
        Assert.Same(body, skins.GetSkin("Body", SkinType.Text));
        Assert.Null(skins.GetSkin("Body", SkinType.None));
        var ids = new List<string> { "stale" };
        skins.GetSkinIdsFor(SkinType.Text, ids);
        // The list is cleared before it is filled, so "stale" is gone, and the ids keep the order
        // of the definitions.
        Assert.Equal(["Title", "Body"], ids);

        Assert.Null(SkinManager.GetSkin("Title", SkinType.Text));
        Assert.False(new GameObject("Skinned").AddComponent<TextSkin>().enabled);
    }
}

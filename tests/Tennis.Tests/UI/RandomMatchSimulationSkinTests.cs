/*
 * Checks that RandomMatchSimulationSkin dresses a header and a footer from one entry of its list
 * when the engine first steps, and that an empty list, missing pictures or an index off the list
 * do no harm. NewSkin wires the component and fills the list before any frame runs, so each test
 * sets up first, then steps m_Engine, then reads appliedSkin.
 */
using Platform;
using Platform.UI;
using Xunit;

namespace Tennis.Tests.UI;

public sealed class RandomMatchSimulationSkinTests : IDisposable
{
    private readonly ViewFixture m_Engine = new();

    public void Dispose() => m_Engine.Dispose();

    private static RandomMatchSimulationSkin NewSkin(GameObject root, int skins)
    {
        RandomMatchSimulationSkin skin = root.AddComponent<RandomMatchSimulationSkin>();
        skin.m_HeaderBackground = new GameObject("Header", root).AddComponent<Image>();
        skin.m_HeaderBackground.gameObject.AddComponent<ArtImage>();
        skin.m_FooterBackground = new GameObject("Footer", root).AddComponent<Image>();
        // Entry i carries its index in both the art name and the material, so appliedSkin alone
        // tells which pair must be on.
        for (int i = 0; i < skins; i++)
            skin.m_Skins.Add(new RandomMatchSimulationSkin._Skin { headerBackground = "backgrounds/" + i, footerMaterial = new Material("Footer" + i, MaterialShader.Tint) });
        return skin;
    }

    [Fact]
    public void TheFirstRunDressesHeaderAndFooterInOneSkinOfTheList()
    {
        var root = new GameObject("Screen");
        RandomMatchSimulationSkin skin = NewSkin(root, 3);
        m_Engine.frames.Step();

        // Which entry is picked is left open; only the range is fixed.
        Assert.InRange(skin.appliedSkin, 0, 2);
        Assert.Equal("backgrounds/" + skin.appliedSkin, skin.m_HeaderBackground!.GetComponent<ArtImage>()!.art);
        Assert.Same(skin.m_Skins[skin.appliedSkin].footerMaterial, skin.m_FooterBackground!.material);

        // an index off the list keeps the dress on
        int applied = skin.appliedSkin;
        skin.ApplySkin(3);
        skin.ApplySkin(-1);
        Assert.Equal(applied, skin.appliedSkin);
        Assert.Same(skin.m_Skins[applied].footerMaterial, skin.m_FooterBackground.material);
    }

    [Fact]
    public void AScreenWithoutSkinsOrPicturesIsLeftAsItIs()
    {
        var root = new GameObject("Screen");
        RandomMatchSimulationSkin bare = NewSkin(root, 0);
        m_Engine.frames.Step();
        Assert.Equal(-1, bare.appliedSkin);

        RandomMatchSimulationSkin partial = NewSkin(new GameObject("Other"), 1);
        // Cleared before the step that applies the skin: index 0 is still recorded with nothing to
        // paint.
        partial.m_HeaderBackground = null;
        partial.m_FooterBackground = null;
        m_Engine.frames.Step();
        Assert.Equal(0, partial.appliedSkin);
    }
}

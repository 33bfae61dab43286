/*
 * Pins down the lookup and lifetime rules of SpritesImpl, which keeps a list of loaded
 * dictionaries and answers an id from the earliest one that has it. The tests work on a fresh
 * instance directly, with no facade or engine. Each picture has its own texture and sprite, so a
 * reference comparison shows which entry answered.
 */
using _Sprites;
using Platform;

namespace QuenaroEngine.Tests;

public sealed class SpritesImplTests
{
    /// <summary>A sprite over a texture of its own.</summary>
    private static Sprite Picture(string name) => Sprite.Create(new Texture2D(1, 1) { name = name });

    private readonly SpritesImpl m_Sprites = new();

    private static SpriteDictionary Dictionary(params (string id, Sprite sprite)[] entries)
    {
        var dictionary = new SpriteDictionary { m_Entries = entries.Select(entry => new SpriteDictionary._Entry(entry.id, entry.sprite)).ToArray() };
        dictionary.OnAfterLoad();
        return dictionary;
    }

    [Fact]
    public void TheDictionaryLoadedFirstWinsUntilItIsReloadedWithReplacement()
    {
        Sprite first = Picture("first"), second = Picture("second");
        SpriteDictionary a = Dictionary(("X", first));
        SpriteDictionary b = Dictionary(("X", second));
        m_Sprites.LoadDictionary(a, false);
        m_Sprites.LoadDictionary(b, false);
        Assert.Same(first, m_Sprites.GetSprite("X"));

        // Replacement takes the dictionary out of its old place and adds it at the end: the order
        // a, b becomes b, a, the count stays 2, and X now comes from b.
        Assert.Equal(2, m_Sprites.LoadDictionary(a, true));
        Assert.Same(second, m_Sprites.GetSprite("X"));
    }

    [Fact]
    public void LoadingWithoutReplacementListsADictionaryTwice()
    {
        SpriteDictionary a = Dictionary(("X", Picture("x")));
        Assert.Equal(1, m_Sprites.LoadDictionary(a, false));
        // The result is the number of listed dictionaries after the load. Each unload removes one
        // listing, so a dictionary loaded twice needs two unloads before its ids disappear.
        Assert.Equal(2, m_Sprites.LoadDictionary(a, false));
        m_Sprites.UnloadDictionary(a);
        Assert.True(m_Sprites.HasSprite("X"));
        m_Sprites.UnloadDictionary(a);
        Assert.False(m_Sprites.HasSprite("X"));
    }

    /// <summary>
    /// With one dictionary loaded only index 0 is valid, so these are the nearest misses on either
    /// side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void ABadIndexLogsAndChangesNothing(int index)
    {
        using var log = new LogCapture();
        m_Sprites.LoadDictionary(Dictionary(("X", Picture("x"))), false);
        m_Sprites.UnloadDictionary(index);
        Assert.Equal(["Invalid index for sprite dictionary " + index], log.Messages(LogLevel.Error));
        Assert.True(m_Sprites.HasSprite("X"));
    }

    [Fact]
    public void AnUnknownIdLogsOnlyWhenFetched()
    {
        using var log = new LogCapture();
        Assert.False(m_Sprites.HasSprite("NOPE"));
        Assert.Empty(log.lines);
        Assert.Null(m_Sprites.GetSprite("NOPE"));
        Assert.Equal(["Cant find sprite : NOPE"], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void ALaterEntryWithTheSameIdWins()
    {
        Sprite early = Picture("early"), late = Picture("late");
        // Within one dictionary the last entry wins, the reverse of the rule between dictionaries,
        // where the first one loaded wins.
        m_Sprites.LoadDictionary(Dictionary(("X", early), ("X", late)), false);
        Assert.Same(late, m_Sprites.GetSprite("X"));
    }

    [Fact]
    public void StoppingUnloadsOnlyTheStartUpDictionaries()
    {
        var startUp = new SpriteDictionaryObject { m_Dictionary = Dictionary(("FLAG", Picture("flag"))) };
        // The null stands for an empty slot in the list, which Start has to skip.
        m_Sprites.m_DictionariesToLoad = [null, startUp];
        m_Sprites.Start();
        m_Sprites.LoadDictionary(Dictionary(("EVENT", Picture("event"))), false);

        m_Sprites.Stop();

        Assert.False(m_Sprites.HasSprite("FLAG"));
        // This one was loaded by a call and not from the start-up list, so Stop leaves it to its
        // caller.
        Assert.True(m_Sprites.HasSprite("EVENT"));
    }

    [Fact]
    public void UnloadSpritesFreesTheImages()
    {
        var sprite = Picture("x");
        SpriteDictionary dictionary = Dictionary(("X", sprite));
        dictionary.UnloadSprites();
        Assert.False(dictionary.ContainsKey("X"));
        // A destroyed engine object converts to false, so this shows that the image itself is gone
        // and not just its entry.
        Assert.False(sprite.texture);
    }
}

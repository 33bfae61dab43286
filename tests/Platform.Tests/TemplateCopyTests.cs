/*
 * Checks what GameObject.Instantiate copies and what it shares, using one template whose Holder
 * component has a field for many ways of holding data. The constructor builds and fills that
 * template, and xUnit runs it anew for each test case, so a change made in one case cannot reach
 * the next. Two tables of lambdas drive the theories: s_Owned pairs a change with a way to read
 * its effect, and s_Shared picks a reference that must be the same object in template and copy.
 * The last two tests apply the same rule to a layout group's padding and a particle system's
 * random sequence.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests;

/// <summary>A change to a copy of a template never reaches the template or another copy; shared assets stay shared.</summary>
public sealed class TemplateCopyTests : EngineTestBase
{
    /// <summary>
    /// The attribute is what sets this plain class apart from OutsideData: this one is expected to
    /// be copied along with its holder, the other to stay shared.
    /// </summary>
    [Serializable]
    private sealed class OwnedPart
    {
        public int value = 1;
        public List<string> words = ["one"];
        public GameObject? target;
    }

    /// <summary>Data the builder hands in from outside (a record, a service): not the object's own.</summary>
    private sealed class OutsideData
    {
        public int value = 1;
    }

    /// <summary>
    /// Copying a struct copies its weight by itself, but the reference inside it still has to be
    /// redirected when it points into the copied tree.
    /// </summary>
    private struct Link
    {
        public GameObject? target;
        public int weight;
    }

    private sealed class Holder : Component
    {
        public Dictionary<string, int> counts = new() { ["a"] = 1 };
        public Dictionary<string, OwnedPart> parts = new() { ["a"] = new OwnedPart() };
        public HashSet<string> tags = ["a"];
        public OwnedPart part = new();
        public List<OwnedPart> partList = [new OwnedPart()];
        public Link link;
        public Link outsideLink;
        public OutsideData? outsideData;
        public Sprite? sprite;
        public Material? material;
        public Font? font;
        public AudioClip? clip;
        public GameObject? otherTemplate;
    }

    private readonly GameObject m_Template;
    /// <summary>
    /// Stands outside the template's tree, so a reference to it must be the same object in the
    /// copy.
    /// </summary>
    private readonly GameObject m_Outside = new("Outside");

    public TemplateCopyTests()
    {
        m_Template = Template("Row");
        // Lies inside the template's tree. Both link and part refer to it, once through a struct
        // and once through a plain object.
        var child = new GameObject("Child", m_Template);
        Holder holder = m_Template.AddComponent<Holder>();
        holder.link = new Link { target = child, weight = 1 };
        holder.outsideLink = new Link { target = m_Outside, weight = 1 };
        holder.part.target = child;
        holder.outsideData = new OutsideData();
        holder.sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        holder.material = new Material("tint", MaterialShader.Tint);
        holder.font = Font.defaultFont;
        holder.clip = new AudioClip("hit", new float[10], 1, 44100);
        holder.otherTemplate = Template("Other");
    }

    /// <summary>A template waiting deactivated under the hidden pool, as screens keep theirs.</summary>
    private static GameObject Template(string name)
    {
        // Register takes a factory and Get hands out the object it makes, so both calls are needed
        // before the template exists.
        Templates.Register(name, () => new GameObject(name));
        return Templates.Get(name)!;
    }

    /// <summary>
    /// Computed when it is asked for, so it may stand above the table it reads: static initialisers
    /// run in textual order, and a field here would still see null.
    /// </summary>
    public static TheoryData<string> OwnedCases => new(s_Owned.Keys);

    /// <summary>
    /// Each read returns a number, boxed as object, so assertions compare by value. For the first
    /// entry it goes from 1 to 2. A read that returned the collection itself would compare the
    /// changed object with itself.
    /// </summary>
    private static readonly Dictionary<string, (Action<Holder> change, Func<Holder, object> read)> s_Owned = new()
    {
        ["a dictionary of values"] = (h => h.counts["a"] = 2, h => h.counts["a"]),
        ["an entry added to a dictionary"] = (h => h.counts["b"] = 2, h => h.counts.Count),
        ["a plain object held in a dictionary"] = (h => h.parts["a"].value = 2, h => h.parts["a"].value),
        ["a hash set"] = (h => h.tags.Add("b"), h => h.tags.Count),
        ["an owned plain object"] = (h => h.part.value = 2, h => h.part.value),
        ["a list inside an owned plain object"] = (h => h.part.words.Add("two"), h => h.part.words.Count),
        ["an owned plain object in a list"] = (h => h.partList[0].value = 2, h => h.partList[0].value),
        ["a struct"] = (h => h.link.weight = 2, h => h.link.weight),
    };

    [Theory]
    [MemberData(nameof(OwnedCases))]
    public void AChangeToACopyStaysInThatCopy(string what)
    {
        (Action<Holder> change, Func<Holder, object> read) = s_Owned[what];
        Holder template = m_Template.GetComponent<Holder>()!;
        // Both copies are made before the change; a copy made later would not show whether the
        // first one shares data with it.
        Holder first = GameObject.Instantiate(template);
        Holder second = GameObject.Instantiate(template);
        object before = read(template);

        change(first);
        Assert.NotEqual(before, read(first));
        Assert.Equal(before, read(template));
        Assert.Equal(before, read(second));
    }

    [Fact]
    public void ReferencesIntoTheTreeGoToTheCopyWhereverTheyAreHeld()
    {
        Holder copy = GameObject.Instantiate(m_Template.GetComponent<Holder>()!);
        GameObject child = copy.gameObject.Find("Child")!;
        // If the copy kept the template's reference, moving or hiding its child would act on the
        // template. The reference to the outside object must stay as it was.
        Assert.Same(child, copy.link.target);
        Assert.Same(child, copy.part.target);
        Assert.Same(m_Outside, copy.outsideLink.target);
    }

    public static TheoryData<string> SharedCases => new(s_Shared.Keys);

    private static readonly Dictionary<string, Func<Holder, object?>> s_Shared = new()
    {
        ["sprite"] = h => h.sprite,
        ["material"] = h => h.material,
        ["font"] = h => h.font,
        ["audio clip"] = h => h.clip,
        ["another template"] = h => h.otherTemplate,
        ["data handed in from outside"] = h => h.outsideData,
    };

    [Theory]
    [MemberData(nameof(SharedCases))]
    public void SharedThingsStaySharedWithTheTemplate(string what)
    {
        Holder template = m_Template.GetComponent<Holder>()!;
        Holder copy = GameObject.Instantiate(template);
        // Without this check two null references would pass as the same object.
        Assert.NotNull(s_Shared[what](template));
        Assert.Same(s_Shared[what](template), s_Shared[what](copy));
    }

    [Fact]
    public void ALayoutGroupsPaddingIsItsOwn()
    {
        // Padding is an object of its own, so a shared reference would make the 9 set on the copy
        // show up in the template.
        HorizontalLayoutGroup template = m_Template.AddComponent<HorizontalLayoutGroup>();
        template.padding.left = 5;
        HorizontalLayoutGroup copy = GameObject.Instantiate(template);
        copy.padding.left = 9;
        Assert.Equal(5, template.padding.left);
    }

    [Fact]
    public void AParticleSystemsCopyDrawsItsOwnRandomSequence()
    {
        ParticleSystem template = m_Template.AddComponent<ParticleSystem>();
        template.randomSeed = 7;
        // Emitting once moves the template's sequence past its seed, so the copies have to take
        // over its current state and not start again from 7.
        template.Emit(1);
        ParticleSystem first = GameObject.Instantiate(template);
        ParticleSystem second = GameObject.Instantiate(template);
        // With one generator shared by both copies, the second would draw the next numbers and get
        // another velocity. The last particle is compared because it is the one just emitted.
        first.Emit(1);
        second.Emit(1);
        // both copies continue the template's sequence from where it was, each on its own
        Assert.Equal(first.particles[^1].velocity, second.particles[^1].velocity);
    }
}

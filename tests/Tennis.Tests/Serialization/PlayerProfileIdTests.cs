/*
 * Checks PlayerProfileId in its two roles, as a dictionary key and as a saved message. The
 * equality tests need both the id string and the type to match, and the hash to agree with that.
 * The serializer tests go through ProtoSerializer and a memory stream, and pin the exact bytes as
 * well as the value read back.
 */
using DataModel;

namespace Tennis.Tests.Serialization;

public class PlayerProfileIdTests
{
    [Fact]
    public void SameStringAndTypeAreEqualWithTheSameHash()
    {
        var a = new PlayerProfileId { id = "AIPlayer12", type = ProfileType.NONPLAYABLE };
        var b = new PlayerProfileId { id = "AIPlayer12", type = ProfileType.NONPLAYABLE };

        Assert.True(a == b);
        Assert.True(a.Equals((object)b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
    }

    [Fact]
    public void DifferentTypesAreDifferentKeys()
    {
        var playable = new PlayerProfileId { id = "player", type = ProfileType.PLAYABLE };
        var other = new PlayerProfileId { id = "player", type = ProfileType.NONPLAYABLE };
        var keys = new Dictionary<PlayerProfileId, int> { [playable] = 1, [other] = 2 };

        Assert.True(playable != other);
        Assert.Equal(2, keys.Count);
        Assert.False(playable.Equals(null));
        Assert.False(playable.Equals("player"));
        // The cast makes the compiler pick the == operator of PlayerProfileId, which must cope
        // with null on both sides.
        Assert.True((PlayerProfileId?)null == null);
    }

    [Fact]
    public void IdSurvivesASaveAndALoad()
    {
        var serializer = new ProtoSerializer();
        var id = new PlayerProfileId { id = "player", type = ProfileType.PLAYABLE };
        using var stream = new MemoryStream();
        serializer.Serialize(stream, id);
        // Writing leaves the position at the end, so without the rewind the read would see an
        // empty message.
        stream.Position = 0;

        var read = serializer.Deserialize<PlayerProfileId>(stream);

        // 0x0A is field 1 with a length, here 6 letters; 0x10 is field 2 as a varint, holding 1
        // for PLAYABLE.
        Assert.Equal(new byte[] { 0x0A, 0x06, (byte)'p', (byte)'l', (byte)'a', (byte)'y', (byte)'e', (byte)'r', 0x10, 0x01 }, stream.ToArray());
        Assert.Equal(id, read);
        Assert.Equal(id.GetHashCode(), read.GetHashCode());
    }

    [Fact]
    public void NewIdIsAnEmptyMessage()
    {
        var serializer = new ProtoSerializer();
        using var stream = new MemoryStream();

        serializer.Serialize(stream, new PlayerProfileId());

        Assert.Equal(0, stream.Length);
        Assert.Equal("", new PlayerProfileId().id);
        Assert.True(new PlayerProfileId() ? true : false);
    }
}

using Google.Protobuf;

namespace DataModel;

/// <summary>
/// The serializer's runtime: entry points over a table of known types that a derived, generated model fills.
/// Holds no state; create one per operation.
/// </summary>
public abstract class TypeModel
{
    /// <summary>Bytes a read may allocate by default: a real save needs about six times its size, so this is far above the largest.</summary>
    public const long DefaultMaxAllocatedBytes = 1L << 30;

    /// <summary>
    /// Bytes that one <see cref="Deserialize{T}(Stream)"/> or <see cref="DeserializeItems{T}"/> may allocate before it
    /// fails with the codec's error.
    /// </summary>
    public long maxAllocatedBytes { get; init; } = DefaultMaxAllocatedBytes;

    /// <summary>The key of a known type, or -1.</summary>
    public abstract int GetKeyImpl(Type type);

    /// <summary>Writes <paramref name="value"/> with the writer of the type of <paramref name="key"/>; an unknown key writes nothing.</summary>
    public abstract void Serialize(int key, object value, CodedOutputStream output);

    /// <summary>
    /// The record's generated deep copy (what writing and reading it back gives, without the bytes) for a record
    /// of the type of <paramref name="key"/>; any other value is returned as it is.
    /// </summary>
    public abstract object DeepCopy(int key, object value);

    /// <summary>
    /// Reads with the reader of the type of <paramref name="key"/>, filling <paramref name="value"/> when it is a record
    /// (a new record when null); an unknown key returns null.
    /// </summary>
    public abstract object? Deserialize(int key, object? value, CodedInputStream input);

    /// <summary>
    /// Writes a root record straight into the stream (no header, length or checksum), or a list of int32 as one
    /// varint field 1 per element.
    /// </summary>
    public void Serialize(Stream destination, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        using var output = new CodedOutputStream(destination, leaveOpen: true);
        if (value is List<int> numbers)
        {
            foreach (int number in numbers)
            {
                output.WriteRawTag(8);
                output.WriteInt32(number);
            }
        }
        else
        {
            Serialize(KeyOf(value.GetType()), value, output);
        }
        output.Flush();
    }

    /// <summary>
    /// Reads a root record of type <typeparamref name="T"/> (or a list of int32) from the rest of the stream;
    /// an empty stream gives a new record.
    /// </summary>
    public T Deserialize<T>(Stream source)
        where T : class
    {
        using var input = new CodedInputStream(new AllocationBoundStream(source, maxAllocatedBytes));
        return Read<T>(input);
    }

    /// <summary>A copy sharing no sub-record or list with <paramref name="record"/>, unknown fields included.</summary>
    public T DeepClone<T>(T record)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(record);
        return (T)DeepCopy(KeyOf(record.GetType()), record);
    }

    /// <summary>
    /// Reads a sequence of records, each as a length-delimited field numbered <paramref name="fieldNumber"/>;
    /// fields with other numbers are skipped.
    /// </summary>
    public IEnumerable<T> DeserializeItems<T>(Stream source, int fieldNumber)
        where T : class, IMessage, new()
    {
        KeyOf(typeof(T));
        using var input = new CodedInputStream(new AllocationBoundStream(source, maxAllocatedBytes));
        while (Wrap(() => NextItem<T>(input, fieldNumber)) is { } item)
        {
            yield return item;
        }
    }

    private static T? NextItem<T>(CodedInputStream input, int fieldNumber)
        where T : class, IMessage, new()
    {
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            if (tag == WireFormat.MakeTag(fieldNumber, WireFormat.WireType.LengthDelimited))
            {
                var item = new T();
                input.ReadMessage(item);
                return item;
            }
            input.SkipLastField();
        }
        return null;
    }

    private T Read<T>(CodedInputStream input)
        where T : class
    {
        if (typeof(T) == typeof(List<int>))
        {
            return (T)(object)Wrap(() => ReadNumbers(input));
        }
        int key = KeyOf(typeof(T));
        return (T)Wrap(() => Deserialize(key, null, input))!;
    }

    private static List<int> ReadNumbers(CodedInputStream input)
    {
        var numbers = new List<int>();
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                case 8: numbers.Add(input.ReadInt32()); break;
                case 10: ProtoCodec.ReadPacked(input.ReadBytes(), numbers, static run => run.ReadInt32()); break;
                default: input.SkipLastField(); break;
            }
        }
        return numbers;
    }

    private int KeyOf(Type type)
    {
        int key = GetKeyImpl(type);
        return key >= 0 ? key : throw ProtoException.UnknownType(type);
    }

    // malformed bytes surface as the codec's own error, whichever layer found them; equal texts of one read share an instance
    private static TResult Wrap<TResult>(Func<TResult> read)
    {
        try
        {
            return SharedTexts.Read(read);
        }
        catch (InvalidProtocolBufferException e)
        {
            throw new ProtoException(e.Message, e);
        }
    }
}

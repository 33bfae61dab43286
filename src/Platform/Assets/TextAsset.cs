using System.Text;

namespace Platform;

/// <summary>A text or binary file taken as it is (texts tables, JSON read by its own owner).</summary>
public sealed class TextAsset : EngineObject
{
    private readonly byte[] m_Bytes;

    public TextAsset(string name, byte[] bytes)
    {
        this.name = name;
        m_Bytes = bytes;
    }

    public string name { get; }
    public ReadOnlySpan<byte> bytes => m_Bytes;
    /// <summary>The bytes as UTF-8, without a byte-order mark.</summary>
    public string text => Encoding.UTF8.GetString(m_Bytes.AsSpan().StartsWith("\uFEFF"u8) ? m_Bytes.AsSpan(3) : m_Bytes);
}

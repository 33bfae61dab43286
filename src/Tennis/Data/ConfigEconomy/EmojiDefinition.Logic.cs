using System.Text;

namespace DataModel;

public partial class EmojiDefinition
{
    /// <summary>The emoji: its four bytes (each taken modulo 256) read as UTF-8, trailing zero bytes dropped but the first kept.</summary>
    public string GetText()
    {
        byte[] bytes = [(byte)emojiDecimalCode1, (byte)emojiDecimalCode2, (byte)emojiDecimalCode3, (byte)emojiDecimalCode4];
        int length = bytes.Length;
        while (length > 1 && bytes[length - 1] == 0)
        {
            length--;
        }
        return Encoding.UTF8.GetString(bytes, 0, length);
    }
}

using System.Text;

namespace DataModel;

public partial class EmojiDefinition
{
    private static readonly Encoding s_StrictUtf8 = new UTF8Encoding(false, true);

    /// <summary>
    /// The emoji: its four bytes (each taken modulo 256) read as UTF-8, trailing zero bytes dropped but the first kept;
    /// bytes that are no valid UTF-8 give the empty text, so that no broken character reaches a notification.
    /// </summary>
    public string GetText()
    {
        byte[] bytes = [(byte)emojiDecimalCode1, (byte)emojiDecimalCode2, (byte)emojiDecimalCode3, (byte)emojiDecimalCode4];
        int length = bytes.Length;
        while (length > 1 && bytes[length - 1] == 0)
        {
            length--;
        }
        try
        {
            return s_StrictUtf8.GetString(bytes, 0, length);
        }
        catch (DecoderFallbackException)
        {
            return "";
        }
    }
}

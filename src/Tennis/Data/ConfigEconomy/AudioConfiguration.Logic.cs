using _Audio;

namespace DataModel;

public partial class AudioConfiguration : IAudioConfiguration
{
    /// <summary>The pool the sound plays in: the record's type, whose values are the pools'.</summary>
    public AudioClipType clipType => (AudioClipType)type;
}

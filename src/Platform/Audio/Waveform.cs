/*
 * Picks the cycle shape AudioSynth computes; unmatched values sound as a sine.
 */
namespace Platform;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
}

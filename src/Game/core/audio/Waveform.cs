namespace Korvane.Core.Audio;

/// <summary>The shapes the synthesiser's oscillators make, from the softest to the brightest.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}

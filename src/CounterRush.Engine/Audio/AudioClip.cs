namespace CounterRush.Engine.Audio;

/// <summary>
/// A mono clip of 32-bit float samples in -1..1. Cues and music are synthesized into these, so the
/// same object plays through the desktop audio device, lands in a WAV export, or is inspected by a test.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        this.name = name;
        this.sampleRate = sampleRate;
        this.samples = samples ?? throw new ArgumentNullException(nameof(samples));
    }

    public string name { get; }
    public int sampleRate { get; }
    public float[] samples { get; }
    public float length => samples.Length / (float)sampleRate;

    public override string ToString() => $"{name} ({length:0.00} s)";
}

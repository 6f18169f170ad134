namespace CounterRush.Engine.Audio;

/// <summary>
/// One note of a music track: pitch as a note number (60 = middle C; drums ignore it or use it to
/// tune), start and length in beats, velocity 0..1.
/// </summary>
public readonly record struct Note(int Pitch, float Start, float Length, float Velocity = 1f)
{
    public Note Shifted(float beats) => this with { Start = Start + beats };

    public Note Transposed(int semitones) => this with { Pitch = Pitch + semitones };
}

namespace CounterRush.Engine.Audio;

/// <summary>
/// One instrument's part of a song: its notes, its level in the mix, and how much of it goes to
/// the song's echo.
/// </summary>
public sealed record MusicTrack(Instrument Instrument, IReadOnlyList<Note> Notes, float Gain = 1f, float EchoSend = 0f);

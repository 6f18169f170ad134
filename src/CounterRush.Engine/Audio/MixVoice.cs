namespace CounterRush.Engine.Audio;

/// <summary>One clip placed in a mix: where it starts (seconds) and how loud it sits.</summary>
public readonly record struct MixVoice(AudioClip Clip, float Offset = 0f, float Gain = 1f);

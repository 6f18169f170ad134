using CounterRush.Game.Frontend.Audio;

namespace CounterRush.Tests.Audio;

/// <summary>One bank for all the bank tests: synthesizing it takes a moment.</summary>
public sealed class SoundBankFixture
{
    public SoundBank Bank { get; } = SoundBank.Create(1);
}

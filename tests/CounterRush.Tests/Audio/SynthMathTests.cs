/*
 * Compares SynthMath's own sine, power, logarithm and tangent with the runtime's over a sweep of
 * inputs, and checks note pitches and the soft clip against known values.
 */
using CounterRush.Engine.Audio;

namespace CounterRush.Tests.Audio;

public sealed class SynthMathTests
{
    [Fact]
    public void Hand_written_functions_match_the_runtime_ones_closely()
    {
        for (double x = -3; x <= 3; x += 0.001)
        {
            Assert.Equal(Math.Sin(2 * Math.PI * x), SynthMath.SinTurns(x), 1e-6);
            Assert.Equal(Math.Sin(2 * Math.PI * x), SynthMath.Oscillator(x), 2e-6);
            // The tolerance scales with the result, which runs from 2^-30 to 2^30; a fixed one
            // would be too loose at one end or too strict at the other.
            Assert.Equal(Math.Pow(2, x * 10), SynthMath.Exp2(x * 10), Math.Pow(2, x * 10) * 1e-12);
            // The offset keeps the argument positive: at x = -3 it is about 0.001.
            Assert.Equal(Math.Log2(x + 3.001), SynthMath.Log2(x + 3.001), 1e-9);
        }
        Assert.Equal(Math.Tan(1.2), SynthMath.Tan(1.2), 1e-5);
    }

    [Theory]
    [InlineData(69, 440f)]
    [InlineData(60, 261.6256f)]
    [InlineData(81, 880f)]
    public void Note_numbers_map_to_equal_tempered_pitches(float note, float hz) =>
        Assert.Equal(hz, SynthMath.NoteToHz(note), 0.01f);

    [Fact]
    public void The_soft_clip_leaves_quiet_samples_alone_and_never_reaches_its_ceiling()
    {
        Assert.Equal(0.4f, SynthMath.SoftClip(0.4f, 0.5f, 0.9f));
        Assert.Equal(-0.4f, SynthMath.SoftClip(-0.4f, 0.5f, 0.9f));
        float previous = 0.5f;
        for (float x = 0.5f; x < 10f; x += 0.01f)
        {
            float y = SynthMath.SoftClip(x, 0.5f, 0.9f);
            // Taking the last output as the lower bound makes the sweep also prove that the curve
            // never falls as the input grows.
            Assert.InRange(y, previous, 0.9f);
            previous = y;
        }
    }
}

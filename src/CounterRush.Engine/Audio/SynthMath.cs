namespace CounterRush.Engine.Audio;

/// <summary>
/// The few transcendental functions the synthesizers need, written out in plain arithmetic.
/// The runtime's Math.Sin and Math.Exp may come from the platform's C library and differ in the
/// last bits between machines; these polynomials only use IEEE add, multiply and divide, so a
/// seed renders the very same samples everywhere.
/// </summary>
public static class SynthMath
{
    public const float Pi = 3.14159265f;

    /// <summary>Sine of a phase measured in turns (1 = a full cycle).</summary>
    public static float SinTurns(double turns)
    {
        double x = turns - Math.Floor(turns); // 0..1
        // Fold onto a quarter turn, where the Taylor series below is accurate to about 1e-8.
        double sign = 1;
        if (x >= 0.5)
        {
            x -= 0.5;
            sign = -1;
        }
        if (x > 0.25)
            x = 0.5 - x;
        double a = x * (2 * Math.PI);
        double a2 = a * a;
        double s = a * (1 + a2 * (-1.0 / 6 + a2 * (1.0 / 120 + a2 * (-1.0 / 5040 + a2 * (1.0 / 362880 + a2 * (-1.0 / 39916800 + a2 * (1.0 / 6227020800)))))));
        return (float)(sign * s);
    }

    private const int SineTableSize = 4096;

    // One cycle of sine (plus a guard entry) filled from the polynomial above, so it is the same everywhere.
    private static readonly float[] SineTable = BuildSineTable();

    /// <summary>
    /// Sine of a phase in turns from a table with linear interpolation: within 1e-6 of
    /// <see cref="SinTurns"/> and several times faster, for oscillators that run every sample.
    /// </summary>
    public static float Oscillator(double turns)
    {
        double x = (turns - Math.Floor(turns)) * SineTableSize;
        int i = (int)x;
        if (i >= SineTableSize)
            return 0f; // a phase a hair below a whole turn rounded up to it
        float frac = (float)(x - i);
        float a = SineTable[i];
        return a + (SineTable[i + 1] - a) * frac;
    }

    private static float[] BuildSineTable()
    {
        var table = new float[SineTableSize + 1];
        for (int i = 0; i <= SineTableSize; i++)
            table[i] = SinTurns(i / (double)SineTableSize);
        return table;
    }

    /// <summary>Cosine of a phase measured in turns.</summary>
    public static float CosTurns(double turns) => SinTurns(turns + 0.25);

    /// <summary>Tangent of an angle in radians, for filter coefficients (0 to just below pi/2).</summary>
    public static float Tan(double radians)
    {
        double turns = radians / (2 * Math.PI);
        return SinTurns(turns) / CosTurns(turns);
    }

    /// <summary>2 raised to <paramref name="x"/>.</summary>
    public static double Exp2(double x)
    {
        if (x < -1000)
            return 0;
        if (x > 1000)
            return double.PositiveInfinity;
        double n = Math.Floor(x);
        double f = (x - n) * 0.69314718055994531; // 2^frac = e^(frac ln 2), frac ln 2 in 0..0.7, series good to 1e-13
        double e = 1 + f * (1 + f * (1.0 / 2 + f * (1.0 / 6 + f * (1.0 / 24 + f * (1.0 / 120 + f * (1.0 / 720 + f * (1.0 / 5040
            + f * (1.0 / 40320 + f * (1.0 / 362880 + f * (1.0 / 3628800 + f * (1.0 / 39916800 + f * (1.0 / 479001600 + f / 6227020800.0))))))))))));
        return Math.ScaleB(e, (int)n);
    }

    /// <summary>Base-2 logarithm of a positive number (negative infinity for 0).</summary>
    public static double Log2(double x)
    {
        if (x <= 0)
            return double.NegativeInfinity;
        int exponent = Math.ILogB(x);
        double m = Math.ScaleB(x, -exponent); // 1..2
        // ln m = 2 atanh(s) with s = (m - 1) / (m + 1) below 1/3, where the odd series converges fast.
        double s = (m - 1) / (m + 1);
        double s2 = s * s;
        double ln = 2 * s * (1 + s2 * (1.0 / 3 + s2 * (1.0 / 5 + s2 * (1.0 / 7 + s2 * (1.0 / 9 + s2 * (1.0 / 11 + s2 * (1.0 / 13 + s2 * (1.0 / 15 + s2 / 17))))))));
        return exponent + ln * 1.4426950408889634;
    }

    /// <summary><paramref name="x"/> (0 or more) raised to <paramref name="power"/>.</summary>
    public static double Pow(double x, double power)
    {
        if (x <= 0)
            return power == 0 ? 1 : 0;
        return Exp2(power * Log2(x));
    }

    /// <summary>e raised to <paramref name="x"/>.</summary>
    public static double Exp(double x) => Exp2(x * 1.4426950408889634);

    /// <summary>Frequency in hertz of a note number (69 = A4 = 440 Hz, 60 = middle C).</summary>
    public static float NoteToHz(float note) => (float)(440.0 * Exp2((note - 69) / 12.0));

    /// <summary>Linear gain of a level in decibels.</summary>
    public static float DbToGain(float db) => (float)Exp2(db / 6.0205999132796239);

    /// <summary>A smooth saturating curve that behaves like tanh: linear near 0, never past +-1.</summary>
    public static float SoftSaturate(float x)
    {
        if (x >= 3)
            return 1;
        if (x <= -3)
            return -1;
        float x2 = x * x;
        return x * (27 + x2) / (27 + 9 * x2);
    }

    /// <summary>
    /// Soft limiter: untouched below <paramref name="knee"/>, then bends smoothly so the output never
    /// reaches <paramref name="ceiling"/>.
    /// </summary>
    public static float SoftClip(float x, float knee, float ceiling)
    {
        float a = MathF.Abs(x);
        if (a <= knee)
            return x;
        float room = ceiling - knee;
        float bent = knee + room * SoftSaturate((a - knee) / room);
        return x < 0 ? -bent : bent;
    }

    /// <summary>
    /// The correction that turns a hard waveform edge at phase 0 into a band-limited one (polyBLEP):
    /// <paramref name="t"/> is the phase in turns, <paramref name="dt"/> the phase step per sample.
    /// </summary>
    public static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}

/*
 * Runs the same checks against an in-memory store and a SQLite file store. The abstract class
 * works only through Store, which a derived constructor must fill. xUnit builds a new instance for
 * each test case, so cases share no stored values. A check writes its values first, then reads
 * them in a two-pass loop that ends each pass with Reopen, so the second pass sees what a reopened
 * store returns.
 */
using CounterRush.Engine.Services;

namespace CounterRush.Tests.Store;

/// <summary>
/// What every preference store must answer. Each check runs before and after <see cref="Reopen"/>,
/// which for the file store closes it and opens the file again, so these also show that values
/// survive a restart.
/// </summary>
public abstract class PreferenceStoreBehaviourTests : IDisposable
{
    /// <summary>
    /// None of the tests writes these three defaults, so getting one back proves that the store
    /// found no value of the requested kind.
    /// </summary>
    private const int IntDefault = -7;
    private const float FloatDefault = -7.5f;
    private const string StringDefault = "fallback";

    protected IPreferenceStore Store { get; set; } = null!;

    protected abstract void Reopen();

    public virtual void Dispose() => Store.Dispose();

    public static TheoryData<string, string> KindPairs()
    {
        // Four written states times three read kinds gives 12 cases: 3 match and 9 must return the
        // default.
        var data = new TheoryData<string, string>();
        foreach (string written in new[] { "none", "int", "float", "string" })
            foreach (string read in new[] { "int", "float", "string" })
                data.Add(written, read);
        return data;
    }

    [Theory]
    [MemberData(nameof(KindPairs))]
    public void ReadsTheValueOnlyWhenTheKindMatches(string written, string read)
    {
        // "none" has no case here, so the key stays absent.
        switch (written)
        {
            case "int": Store.SetInt("key", 42); break;
            case "float": Store.SetFloat("key", 2.5f); break;
            case "string": Store.SetString("key", "forty-two"); break;
        }

        for (int pass = 0; pass < 2; pass++)
        {
            bool match = written == read;
            // HasKey ignores the kind: after SetInt, a string read returns "fallback" although
            // HasKey is true.
            Assert.Equal(written != "none", Store.HasKey("key"));
            switch (read)
            {
                case "int": Assert.Equal(match ? 42 : IntDefault, Store.GetInt("key", IntDefault)); break;
                case "float": Assert.Equal(match ? 2.5f : FloatDefault, Store.GetFloat("key", FloatDefault)); break;
                case "string": Assert.Equal(match ? "forty-two" : StringDefault, Store.GetString("key", StringDefault)); break;
            }
            Reopen();
        }
    }

    /// <summary>
    /// The values are typed as object so that one theory covers three kinds; the boxed runtime type
    /// later picks the setter and getter.
    /// </summary>
    public static TheoryData<object> Values() => new()
    {
        0, -1, int.MinValue, int.MaxValue,
        0.1f, -0f, float.NaN, float.PositiveInfinity, float.NegativeInfinity, float.Epsilon, float.MaxValue, float.MinValue,
        "", "plain", "Crème brûlée — 厨房 🍳", "nul\0inside", "line\nbreak 'single' \"double\"", new string('x', 20_000),
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void KeepsEveryValueExactly(object value)
    {
        switch (value)
        {
            case int number: Store.SetInt("value", number); break;
            case float number: Store.SetFloat("value", number); break;
            case string text: Store.SetString("value", text); break;
        }

        for (int pass = 0; pass < 2; pass++)
        {
            switch (value)
            {
                case int number: Assert.Equal(number, Store.GetInt("value", IntDefault)); break;
                case float number:
                    // Comparing bits catches what float equality hides: -0f equals 0f, but their
                    // bits are int.MinValue and 0.
                    Assert.Equal(BitConverter.SingleToInt32Bits(number), BitConverter.SingleToInt32Bits(Store.GetFloat("value", FloatDefault)));
                    break;
                case string text: Assert.Equal(text, Store.GetString("value", StringDefault)); break;
            }
            Reopen();
        }
    }

    [Fact]
    public void OverwritesDeletesAndClears()
    {
        Store.SetInt("volume", 3);
        Store.SetInt("volume", 7);
        // One key is written as two kinds; the string must replace the float, so the later
        // GetFloat returns its default.
        Store.SetFloat("speed", 1.5f);
        Store.SetString("speed", "fast");
        // 0f compares equal to -0f, so a store that skipped "unchanged" writes would keep the sign
        // bit and fail the bit check below.
        Store.SetFloat("zero", -0f);
        Store.SetFloat("zero", 0f);
        Store.SetString("名前", "Ünïcødé");
        Store.SetInt("gone", 1);
        Store.DeleteKey("gone");
        // Deleting an absent key must neither throw nor create it.
        Store.DeleteKey("never written");

        for (int pass = 0; pass < 2; pass++)
        {
            Assert.Equal(7, Store.GetInt("volume", IntDefault));
            Assert.Equal(FloatDefault, Store.GetFloat("speed", FloatDefault));
            Assert.Equal("fast", Store.GetString("speed", StringDefault));
            Assert.Equal(0, BitConverter.SingleToInt32Bits(Store.GetFloat("zero", FloatDefault)));
            Assert.Equal("Ünïcødé", Store.GetString("名前", StringDefault));
            Assert.False(Store.HasKey("gone"));
            Assert.Equal(IntDefault, Store.GetInt("gone", IntDefault));
            Assert.False(Store.HasKey("never written"));
            Reopen();
        }

        // Writing after the clear shows that the store is still usable, and the second pass that
        // the old keys stay gone after reopening.
        Store.DeleteAll();
        Store.SetInt("after", 2);

        for (int pass = 0; pass < 2; pass++)
        {
            Assert.False(Store.HasKey("volume"));
            Assert.False(Store.HasKey("speed"));
            Assert.False(Store.HasKey("名前"));
            Assert.Equal(2, Store.GetInt("after", IntDefault));
            Reopen();
        }

        Assert.Throws<ArgumentNullException>(() => Store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => Store.GetString(null!));
        Assert.Throws<ArgumentNullException>(() => Store.SetString("key", null!));
    }
}

public sealed class MemoryPreferenceStoreTests : PreferenceStoreBehaviourTests
{
    public MemoryPreferenceStoreTests() => Store = new MemoryPreferenceStore();

    /// <summary>
    /// There is nothing to close, so the second pass reads the same object again.
    /// </summary>
    protected override void Reopen() { }
}

public sealed class SqlitePreferenceStoreTests : PreferenceStoreBehaviourTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the folder and log exist when the
    /// store is opened.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly RecordingLog _log = new();

    public SqlitePreferenceStoreTests() => Store = StoreFiles.Open(_folder.PrefsFile, _log);

    protected override void Reopen()
    {
        // The old store is closed before the same path is opened again. Both share one log, so
        // messages from every opening are collected.
        Store.Dispose();
        Store = StoreFiles.Open(_folder.PrefsFile, _log);
    }

    public override void Dispose()
    {
        // The store is closed before its folder is deleted. The log is checked last, so it
        // includes messages from closing, and a failed assertion can't skip the cleanup.
        base.Dispose();
        _folder.Dispose();
        Assert.Empty(_log.Warnings);
        Assert.Empty(_log.Errors);
    }
}

/*
 * Runs one set of tests against whatever store a derived class builds, so that stores with
 * different backing must give the same answers. A test asks NewStore for a fresh store, which
 * comes from Create and is remembered for disposal, then writes and reads it, and often reads
 * again through Reopen to prove that the data outlives the instance. Dispose ends each test by
 * closing the remembered stores. A store from Reopen is not added to that list, so an override
 * that builds a new instance must see to its disposal.
 */
using Dashhound.Engine.Storage;

namespace Dashhound.Engine.Tests.Storage;

/// <summary>
/// KeyValueStoreContract: what every key-value store promises the game. Derive from it, build a fresh
/// empty store in <see cref="Create"/>, and override <see cref="Reopen"/> when the store can be closed
/// and opened again (a durable store must give back everything written before).
/// Stores that are IDisposable are disposed after each test.
/// </summary>
public abstract class KeyValueStoreContract : IDisposable
{
    /// <summary>
    /// Stores handed out by NewStore, in order of creation. xUnit builds a new instance of the
    /// class for each test, so the list never mixes stores of two tests.
    /// </summary>
    readonly List<IKeyValueStore> opened = new();

    /// <summary>A new, empty store.</summary>
    protected abstract IKeyValueStore Create();

    /// <summary>The same data opened anew; a store kept only in memory returns itself.</summary>
    protected virtual IKeyValueStore Reopen(IKeyValueStore store) => store;

    IKeyValueStore NewStore() => Track(Create());

    IKeyValueStore Track(IKeyValueStore s)
    {
        // Holds a store once even if it is tracked twice, so that Dispose does not close it twice
        // from this list.
        if (!opened.Contains(s)) opened.Add(s);
        return s;
    }

    public void Dispose()
    {
        // Newest first, and stores that are not IDisposable are passed over. A store that Reopen
        // has already closed is still in the list and is disposed a second time here, so Dispose
        // on a store must bear repetition.
        for (int i = opened.Count - 1; i >= 0; i--) (opened[i] as IDisposable)?.Dispose();
        opened.Clear();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void AbsentKeysReadTheCallersDefaultAndAreNotCreatedByReading()
    {
        var s = NewStore();
        Assert.Equal(0, s.GetInt("coins"));
        Assert.Equal(-3, s.GetInt("coins", -3));
        Assert.Equal(0f, s.GetFloat("magnetValue"));
        Assert.Equal(2.5f, s.GetFloat("magnetValue", 2.5f));
        Assert.Equal("", s.GetString("issoundon"));
        Assert.Equal("on", s.GetString("issoundon", "on"));
        Assert.False(s.HasKey("coins"));
        Assert.False(s.HasKey("magnetValue"));
        Assert.False(s.HasKey("issoundon"));
        // Catches a store that would save the caller's default while answering a read.
        Assert.Empty(s.Keys);
    }

    public static TheoryData<int> Integers => new() { 0, 1, -1, 250, int.MaxValue, int.MinValue };

    [Theory, MemberData(nameof(Integers))]
    public void IntegersComeBackExactly(int value)
    {
        var s = NewStore();
        s.SetInt("n", value);
        Assert.True(s.HasKey("n"));
        // The default 12345 is not among the test values, so a lost entry cannot pass for a stored
        // one. With a default of 0, the case of value 0 would succeed even if nothing had been
        // written.
        Assert.Equal(value, s.GetInt("n", 12345));
        Assert.Equal(value, Reopen(s).GetInt("n", 12345));
    }

    public static TheoryData<float> Floats => new() { 0f, 0.1f, -2.75f, 1e-7f, 3.4e38f, 123456.79f };

    [Theory, MemberData(nameof(Floats))]
    public void FloatsComeBackExactly(float value)
    {
        var s = NewStore();
        s.SetFloat("f", value);
        // 99 is likewise outside the tested values, and the comparison has no tolerance: a detour
        // through rounded text would fail.
        Assert.Equal(value, s.GetFloat("f", 99f));
        Assert.Equal(value, Reopen(s).GetFloat("f", 99f));
    }

    public static TheoryData<string> Texts => new()
    {
        "", "on", "3/14/2025 4:05:06 PM", "it's \"quoted\"; DROP TABLE kv; --", "line one\nline two", "Zoë 🐕 狗",
    };

    [Theory, MemberData(nameof(Texts))]
    public void TextComesBackExactly(string value)
    {
        var s = NewStore();
        s.SetString("t", value);
        Assert.True(s.HasKey("t"));
        Assert.Equal(value, s.GetString("t", "default"));
        Assert.Equal(value, Reopen(s).GetString("t", "default"));
    }

    [Fact]
    public void KeysAreExactStrings()
    {
        var s = NewStore();
        s.SetInt("StashkeepPlus:bool:StashkeepArray:Bool:Owned3", 1);
        s.SetInt("Has Touched Ground", 2);
        s.SetInt("coins", 3);
        Assert.Equal(1, s.GetInt("StashkeepPlus:bool:StashkeepArray:Bool:Owned3"));
        Assert.Equal(2, s.GetInt("Has Touched Ground"));
        Assert.Equal(3, s.GetInt("coins"));
        Assert.False(s.HasKey("Coins"));
        Assert.False(s.HasKey("coins "));
        // Ordinal order compares character codes, so capitals come before small letters: H, S,
        // then c. The store itself may list its keys in any order.
        Assert.Equal(new[] { "Has Touched Ground", "StashkeepPlus:bool:StashkeepArray:Bool:Owned3", "coins" },
            s.Keys.OrderBy(k => k, StringComparer.Ordinal));
    }

    [Fact]
    public void AnIntegerReadsAsAFloatButTextNeverReadsAsANumber()
    {
        // A float property whose key is absent writes the integer 0 and reads it back as a float.
        var s = NewStore();
        s.SetInt("jetValue", 0);
        s.SetInt("seven", 7);
        s.SetString("five", "5");
        Assert.Equal(0f, s.GetFloat("jetValue", 9f));
        Assert.Equal(7f, s.GetFloat("seven", 9f));
        // The text "5" would parse as a number, yet the caller's default must come back.
        Assert.Equal(-1, s.GetInt("five", -1));
        Assert.Equal(-1f, s.GetFloat("five", -1f));
        // The refusal holds the other way too: the integer 7 is not turned into "7".
        Assert.Equal("none", s.GetString("seven", "none"));
    }

    [Fact]
    public void WritingAgainReplacesValueAndType()
    {
        var s = NewStore();
        s.SetInt("k", 1);
        s.SetInt("k", 2);
        Assert.Equal(2, s.GetInt("k"));
        s.SetString("k", "two");
        Assert.Equal("two", s.GetString("k"));
        // The text has replaced the integer 2, so the default is returned and not the older
        // number.
        Assert.Equal(-1, s.GetInt("k", -1));
        s.SetFloat("k", 0.5f);
        Assert.Equal(0.5f, s.GetFloat("k"));
        Assert.Equal("", s.GetString("k"));
        Assert.Single(s.Keys);
        Assert.Equal(0.5f, Reopen(s).GetFloat("k"));
    }

    [Fact]
    public void DeleteKeyRemovesOnlyThatKey()
    {
        var s = NewStore();
        s.SetInt("a", 1);
        s.SetString("b", "x");
        s.DeleteKey("a");
        // Deleting an absent key must pass quietly, without an exception and without touching "b".
        s.DeleteKey("never-written");
        Assert.False(s.HasKey("a"));
        Assert.Equal(42, s.GetInt("a", 42));
        Assert.Equal("x", s.GetString("b"));
        // A second look after reopening shows that the deletion itself was stored and not only
        // applied in memory.
        var again = Reopen(s);
        Assert.False(again.HasKey("a"));
        Assert.True(again.HasKey("b"));
    }

    [Fact]
    public void DeleteAllEmptiesTheStoreAndItCanBeWrittenAfterwards()
    {
        var s = NewStore();
        s.SetInt("a", 1);
        s.SetFloat("b", 2f);
        s.SetString("c", "3");
        s.DeleteAll();
        Assert.Empty(s.Keys);
        Assert.False(s.HasKey("b"));
        Assert.Equal("d", s.GetString("c", "d"));
        s.SetInt("a", 5);
        var again = Reopen(s);
        Assert.Equal(5, again.GetInt("a"));
        // One key after reopening proves that "b" and "c" did not come back from storage with the
        // new "a".
        Assert.Single(again.Keys);
    }
}

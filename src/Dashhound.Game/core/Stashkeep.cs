using System.Collections.Concurrent;
using System.Globalization;
using Dashhound.Engine.Core;
using Dashhound.Engine.Storage;

namespace Dashhound.Game;

/// <summary>
/// Booleans and boolean arrays layered on the store's integers. The key prefixes are part of the saved
/// data format and must never change, or old saves lose their flags.
/// </summary>
public static class Stashkeep
{
    public const string BoolPrefix = "StashkeepPlus:bool:";
    public const string ArrayLengthPrefix = "StashkeepArray:Bool:L:";
    public const string ArrayElementPrefix = "StashkeepArray:Bool:";

    /// <summary>Marks an absent entry: no saved flag is ever 2.</summary>
    const int Absent = 2;

    public static IKeyValueStore Store => World.Current!.Store;

    public static bool GetBool(string key, bool defaultValue = false) => GetBool(Store, key, defaultValue);

    public static bool GetBool(IKeyValueStore store, string key, bool defaultValue = false) =>
        ReadStored(store, BoolKey(key), defaultValue);

    static bool ReadStored(IKeyValueStore store, string storedKey, bool defaultValue)
    {
        int v = store.GetInt(storedKey, Absent);
        if (v == Absent) return defaultValue;
        // Anything but 1 (a damaged or foreign entry) reads as false, whatever the caller's default.
        return v == 1;
    }

    public static void SetBool(string key, bool value) => SetBool(Store, key, value);

    public static void SetBool(IKeyValueStore store, string key, bool value) => store.SetInt(BoolKey(key), value ? 1 : 0);

    public static bool[] GetBoolArray(string key) => GetBoolArray(Store, key);

    public static bool[] GetBoolArray(IKeyValueStore store, string key)
    {
        int length = store.GetInt(LengthKey(key), 0);
        if (length <= 0) return Array.Empty<bool>();
        var values = new bool[length];
        var keys = ElementKeys(key, length);
        for (int i = 0; i < length; i++) values[i] = ReadStored(store, keys[i], false);
        return values;
    }

    /// <summary>The same read into a list the caller keeps (emptied first); returns the saved length.</summary>
    public static int GetBoolArray(IKeyValueStore store, string key, List<bool> into)
    {
        into.Clear();
        int length = store.GetInt(LengthKey(key), 0);
        if (length <= 0) return 0;
        var keys = ElementKeys(key, length);
        for (int i = 0; i < length; i++) into.Add(ReadStored(store, keys[i], false));
        return length;
    }

    public static void SetBoolArray(string key, bool[] values) => SetBoolArray(Store, key, values);

    /// <summary>Writes the length, then every element in order. Entries of a longer earlier array stay, unread.</summary>
    public static void SetBoolArray(IKeyValueStore store, string key, IReadOnlyList<bool> values)
    {
        int n = values.Count;
        store.SetInt(LengthKey(key), n);
        var keys = ElementKeys(key, n);
        for (int i = 0; i < n; i++) store.SetInt(keys[i], values[i] ? 1 : 0);
    }

    // The stored keys are made once per name (and per element), not on every read and write: the letter
    // challenge and the store read them as screens open and letters are picked.
    static readonly ConcurrentDictionary<string, string> boolKeys = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<string, string> lengthKeys = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<string, string[]> elementKeys = new(StringComparer.Ordinal);

    static string BoolKey(string key) =>
        boolKeys.TryGetValue(key, out var k) ? k : boolKeys.GetOrAdd(key, BoolPrefix + key);

    static string LengthKey(string key) =>
        lengthKeys.TryGetValue(key, out var k) ? k : lengthKeys.GetOrAdd(key, ArrayLengthPrefix + key);

    /// <summary>The stored keys of the first <paramref name="count"/> elements (at least) of an array.</summary>
    static string[] ElementKeys(string key, int count)
    {
        if (elementKeys.TryGetValue(key, out var keys) && keys.Length >= count) return keys;
        var made = new string[Math.Max(count, 16)];
        for (int i = 0; i < made.Length; i++) made[i] = BoolPrefix + ElementKey(key, i);
        return elementKeys[key] = made;
    }

    static string ElementKey(string key, int index) => ArrayElementPrefix + key + index.ToString(CultureInfo.InvariantCulture);
}

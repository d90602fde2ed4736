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

    public static bool GetBool(IKeyValueStore store, string key, bool defaultValue = false)
    {
        int v = store.GetInt(BoolPrefix + key, Absent);
        if (v == Absent) return defaultValue;
        // Anything but 1 (a damaged or foreign entry) reads as false, whatever the caller's default.
        return v == 1;
    }

    public static void SetBool(string key, bool value) => SetBool(Store, key, value);

    public static void SetBool(IKeyValueStore store, string key, bool value) => store.SetInt(BoolPrefix + key, value ? 1 : 0);

    public static bool[] GetBoolArray(string key) => GetBoolArray(Store, key);

    public static bool[] GetBoolArray(IKeyValueStore store, string key)
    {
        int length = store.GetInt(ArrayLengthPrefix + key, 0);
        if (length <= 0) return Array.Empty<bool>();
        var values = new bool[length];
        for (int i = 0; i < length; i++) values[i] = GetBool(store, ElementKey(key, i), false);
        return values;
    }

    public static void SetBoolArray(string key, bool[] values) => SetBoolArray(Store, key, values);

    /// <summary>Writes the length, then every element in order. Entries of a longer earlier array stay, unread.</summary>
    public static void SetBoolArray(IKeyValueStore store, string key, bool[] values)
    {
        store.SetInt(ArrayLengthPrefix + key, values.Length);
        for (int i = 0; i < values.Length; i++) SetBool(store, ElementKey(key, i), values[i]);
    }

    static string ElementKey(string key, int index) => ArrayElementPrefix + key + index.ToString(CultureInfo.InvariantCulture);
}

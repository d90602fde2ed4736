/*
 * Keeps a number or text in the field its kind selects; the readers switch on that kind, so a
 * default value, whose kind is 0, yields the caller's fallback and prints as empty text.
 */
using System.Globalization;

namespace Dashhound.Engine.Storage;

public enum StoredKind : byte { Int = 1, Float = 2, String = 3 }

/// <summary>One entry of the store. Numbers read across int and float; text never reads as a number.</summary>
public readonly record struct StoredValue(StoredKind Kind, long Int, double Float, string? Text)
{
    public static StoredValue Of(int v) => new(StoredKind.Int, v, 0, null);
    public static StoredValue Of(float v) => new(StoredKind.Float, 0, v, null);
    public static StoredValue Of(string v) => new(StoredKind.String, 0, 0, v);

    /// <summary>
    /// The cast cuts toward zero: a stored 2.9 reads as 2, and -2.9 as -2.
    /// </summary>
    public int AsInt(int fallback) => Kind switch
    {
        StoredKind.Int => (int)Int,
        StoredKind.Float => (int)Float,
        _ => fallback,
    };

    /// <summary>
    /// Ints beyond 2^24 may round: 16777217 reads as 16777216.
    /// </summary>
    public float AsFloat(float fallback) => Kind switch
    {
        StoredKind.Float => (float)Float,
        StoredKind.Int => Int,
        _ => fallback,
    };

    public string AsString(string fallback) => Kind == StoredKind.String ? Text ?? fallback : fallback;

    /// <summary>
    /// Floats print at double precision, so Of(0.1f) gives 0.10000000149011612.
    /// </summary>
    public override string ToString() => Kind switch
    {
        StoredKind.Int => Int.ToString(CultureInfo.InvariantCulture),
        StoredKind.Float => Float.ToString("R", CultureInfo.InvariantCulture),
        _ => Text ?? "",
    };
}

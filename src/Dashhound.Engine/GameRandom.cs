namespace Dashhound.Engine;

/// <summary>The one seeded generator: floats in [0, 1) and integers in half-open ranges.</summary>
public sealed class GameRandom
{
    System.Random rng;

    public GameRandom(int seed) { rng = new System.Random(seed); Seed = seed; }

    public int Seed { get; private set; }

    public void Reseed(int seed) { rng = new System.Random(seed); Seed = seed; }

    /// <summary>Uniform in [0, 1).</summary>
    public float Value()
    {
        // NextSingle can round up to 1.0 on some inputs; keep the half-open promise.
        float v = rng.NextSingle();
        return v >= 1f ? 0.99999994f : v;
    }

    /// <summary>Uniform integer in [min, max); min when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : rng.Next(minInclusive, maxExclusive);

    /// <summary>Uniform float in [min, max).</summary>
    public float Range(float min, float max)
    {
        if (!(max > min)) return min;
        // Rounding can carry min + (max - min) * 0.99999994 up to max itself.
        float r = min + (max - min) * Value();
        return r < max ? r : MathF.BitDecrement(max);
    }
}

namespace Dashhound.Bench;

static class Percentiles
{
    /// <summary>The value below which <paramref name="fraction"/> of the samples lie (nearest rank); sorts in place.</summary>
    public static double Of(double[] samples, double fraction)
    {
        Array.Sort(samples);
        int rank = (int)Math.Ceiling(fraction * samples.Length) - 1;
        return samples[Math.Clamp(rank, 0, samples.Length - 1)];
    }
}

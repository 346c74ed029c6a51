namespace ShortOrder.Platform.Services;

/// <summary>Uniform random integers in a half-open range; the same seed gives the same sequence.</summary>
public sealed class RandomSource
{
    private Random _random;

    public RandomSource(int seed) => _random = new Random(seed);

    /// <summary>An integer r with min ≤ r &lt; max; min itself when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    public void Reseed(int seed) => _random = new Random(seed);
}

namespace ShortOrder.Platform.Services;

/// <summary>
/// Uniform random integers in a half-open range; the same seed gives the same sequence. It counts the
/// draws made from its seed, so a replay can put it back where it stood.
/// </summary>
public sealed class RandomSource
{
    private Random _random;

    public RandomSource(int seed)
    {
        _random = new Random(seed);
        Seed = seed;
    }

    public int Seed { get; private set; }

    /// <summary>How many samples have been taken from the seed.</summary>
    public long Draws { get; private set; }

    /// <summary>An integer r with min ≤ r &lt; max; min itself when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }
        // NOTE: a seeded Random takes one sample for a range up to int.MaxValue and two above it.
        Draws += (long)max - min > int.MaxValue ? 2 : 1;
        return _random.Next(min, max);
    }

    public void Reseed(int seed)
    {
        _random = new Random(seed);
        Seed = seed;
        Draws = 0;
    }

    /// <summary>Puts the source back where it stood after <paramref name="draws"/> samples from <paramref name="seed"/>.</summary>
    public void Restore(int seed, long draws)
    {
        Reseed(seed);
        for (var i = 0L; i < draws; i++)
        {
            _random.Next();
        }
        Draws = draws;
    }
}

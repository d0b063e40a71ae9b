/*
 * Checks the ranges and repeatability of GameRandom. Whole-number draws leave out the upper end,
 * while fractional draws may reach it. Seeds are fixed, so a failure can be repeated.
 */
using Creakhouse.Platform;
using Xunit;

namespace Creakhouse.Tests.EngineLayer;

public class RandomTests
{
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 17)]
    [InlineData(-3, 3)]
    public void Whole_number_draws_cover_the_half_open_range_and_never_reach_its_end(int a, int b)
    {
        var r = new GameRandom(3);
        var seen = new HashSet<int>();
        for (int i = 0; i < 20000; i++)
        {
            int v = r.Range(a, b);
            Assert.True(v >= a && v < b, $"Range({a}, {b}) drew {v}.");
            seen.Add(v);
        }
        // With at most 16 values, as in 1 to 17, 20000 even draws leave practically no chance of
        // missing one.
        Assert.True(seen.Count == b - a, $"Range({a}, {b}) drew only {seen.Count} of its {b - a} values.");
    }

    [Fact]
    public void Number_draws_stay_within_both_bounds_and_an_empty_range_gives_its_start()
    {
        var r = new GameRandom(4);
        for (int i = 0; i < 20000; i++)
        {
            float v = r.Range(2f, 3f), u = r.Value;
            Assert.True(v is >= 2f and <= 3f && u is >= 0f and <= 1f, $"Drew {v} and {u}.");
        }
        Assert.Equal(5, r.Range(5, 5));
        // An end below the start counts as empty too and gives the start.
        Assert.Equal(5, r.Range(5, 2));
    }

    [Fact]
    public void The_same_seed_repeats_the_same_draws_and_another_seed_does_not()
    {
        var a = new GameRandom(42); var b = new GameRandom(42); var c = new GameRandom(43);
        var da = Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(da, Enumerable.Range(0, 50).Select(_ => b.Range(0, 1000)).ToArray());
        // Fifty draws from 1000 values are very unlikely to match by chance, so equal arrays would
        // mean the seed is ignored.
        Assert.NotEqual(da, Enumerable.Range(0, 50).Select(_ => c.Range(0, 1000)).ToArray());
    }
}

using ShortOrder.Game.Services;

namespace ShortOrder.Tests.Services;

/// <summary>Random taps all over the menus and levels with the ads running: nothing throws, one card at most, returns to the front at random.</summary>
public sealed class AdsSoakTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void Random_taps_and_returns_with_the_ads_on_keep_one_card_at_most(int seed)
    {
        var ads = new AdsFixture().Start().OpenMenus();
        var random = new Random(seed);
        var cards = ads.Driver.World.FindAll<HouseCard>;

        for (var step = 0; step < 400; step++)
        {
            ads.Driver.TapAt(random.Next(0, 1280), random.Next(0, 720));
            if (random.Next(0, 40) == 0)
            {
                ads.Clock.Add(random.Next(0, 60));
                ads.Driver.World.NotifyApplicationPause(true);
                ads.Driver.World.NotifyApplicationPause(false);
            }
            if (random.Next(0, 30) == 0)
            {
                ads.Driver.PressBack();
            }
            ads.Driver.Advance(random.NextDouble() * 0.6);

            Assert.True(cards(false).Count <= 1, $"{cards(false).Count} cards at step {step}");
        }
        // The taps did reach the ads.
        Assert.True(ads.Count("Inter Show Called") > 0);
    }
}

using ShortOrder.Game.Builders;
using ShortOrder.Game.Services;
using ShortOrder.Platform;
using ShortOrder.Platform.Advertising;
using ShortOrder.Platform.Storage;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Services;

/// <summary>A world with the game's ads started as the game starts them, on a simulated network set up by the test.</summary>
internal sealed class AdsFixture
{
    public const double LoadSeconds = 0.5;

    public AdsFixture(AdNetworkSettings? network = null, MemoryPreferences? store = null, string? remoteConfigFile = null)
    {
        Driver = new GameDriver(store: store, services: new WorldServices
        {
            AdNetwork = network ?? new AdNetworkSettings { LoadSeconds = LoadSeconds },
            TimeOfDay = Clock,
            RemoteConfigFile = remoteConfigFile,
        });
        GameScenes.Register(Driver.World);
    }

    public static AdUnitIds Ids => GameSettings.Shipped.AdUnits;

    public GameDriver Driver { get; }

    public ManualTimeOfDay Clock { get; } = new();

    public AdNetwork Network => Driver.World.Ads;

    public AdsManagerWrapper Ads => AdsManagerWrapper.Instance ?? throw new InvalidOperationException("No ads facade");

    public HousePresenter Presenter => Ads.Object.Require<HousePresenter>();

    public HouseCard? Card => Presenter.Card;

    /// <summary>Starts the ads with the stored consent, as a start straight into the menus does, and waits for the preloads.</summary>
    public AdsFixture Start(bool waitForPreloads = true)
    {
        GameScenes.StartServicesWithoutConsent(Driver.World);
        if (waitForPreloads)
        {
            // Time for every preload to go down its whole id list.
            Driver.RunUntil(() => Ads.InitSucceded, 5);
            Driver.Advance((3 * LoadSeconds) + 0.5);
        }
        return this;
    }

    /// <summary>Opens the menus scene on its start screen.</summary>
    public AdsFixture OpenMenus()
    {
        Driver.World.Scenes.LoadNow(GameScenes.MenusBuildIndex);
        Driver.Step();
        return this;
    }

    /// <summary>Lets the card run for that long, then presses its close button as the player would.</summary>
    public void CloseCardAfter(double seconds)
    {
        var card = Card ?? throw new InvalidOperationException("No card on the screen");
        Driver.Advance(seconds);
        Driver.Tap(card.closeButton.Object);
        Network.WaitForRewardReports();
    }

    public int Count(string line) => Driver.Log.Lines.Count(l => l.Message == line);

    public IReadOnlyList<string> Lines(string start) => Driver.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith(start, StringComparison.Ordinal)).ToList();

    public static AdNetworkSettings Failing(params string[] ids) => new() { LoadSeconds = LoadSeconds, FailingIds = ids.ToHashSet() };
}

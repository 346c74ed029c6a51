namespace ShortOrder.Platform.Advertising;

/// <summary>
/// Puts the network's ads in front of the player: full-screen ads until the player closes them, banners
/// while they are loaded and not destroyed. The game supplies it, since only the game can draw.
/// </summary>
public interface IAdPresenter
{
    void Present(AdShowing showing);

    void ShowBanner(BannerView banner);

    void RemoveBanner(BannerView banner);
}

using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Services;

/// <summary>Five seconds after it comes into being, replaces the ad units' ids with the ones the remote configuration gives.</summary>
public sealed class AdsUnitLoader : Behaviour
{
    public const double Delay = 5;

    protected override void OnCreated() => Invoke(UpdateIds, Delay);

    public void UpdateIds()
    {
        if (AdsManagerWrapper.Instance is not { } ads)
        {
            return;
        }
        var model = AdsUnitModel.Parse(RemoteValues.Instance?.ReturnAdIds());
        model.ApplyTo("_inter", ads._inter.AdUnitID);
        model.ApplyTo("_rewarded", ads._rewarded.AdUnitID);
        model.ApplyTo("_appOpen", ads._appOpen.AdUnitID);
        model.ApplyTo("_banner", ads._banner.AdUnitID);
        model.ApplyTo("_rectBanner", ads._rectBanner.AdUnitID);
        model.ApplyTo("_rewardInter", ads._rewardInter.AdUnitID);
    }
}

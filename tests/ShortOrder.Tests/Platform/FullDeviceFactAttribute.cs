namespace ShortOrder.Tests.Platform;

/// <summary>A test that needs /dev/full, the device every write to fails on as on a full disk; skipped where there is none.</summary>
public sealed class FullDeviceFactAttribute : FactAttribute
{
    public FullDeviceFactAttribute()
    {
        if (!File.Exists("/dev/full"))
        {
            Skip = "needs /dev/full";
        }
    }
}

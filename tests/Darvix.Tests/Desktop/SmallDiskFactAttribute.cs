namespace Darvix.Tests.Desktop;

/// <summary>A test that is skipped where the system does not allow a <see cref="SmallDisk"/>, as many containers do not.</summary>
internal sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        using var disk = OperatingSystem.IsLinux() ? new SmallDisk() : null;
        Skip = disk is { IsMounted: true } ? null : "This system allows no mounts in a user namespace.";
    }
}

using Sunvarrow.Services.Storage;

namespace Sunvarrow.Services;

/// <summary>Tells this installation from others. It is random, made once, and says nothing about the hardware.</summary>
public sealed record DeviceIdentity(string Id)
{
    const string FileName = "device.json";

    public static DeviceIdentity LoadOrCreate(ServiceContext context)
    {
        if (context.ReadRecord(FileName, ServiceJson.Default.DeviceIdentity) is { Id.Length: > 0 } known)
            return known;
        var created = new DeviceIdentity(Guid.NewGuid().ToString("N"));
        context.WriteRecord(FileName, created, ServiceJson.Default.DeviceIdentity);
        return created;
    }
}

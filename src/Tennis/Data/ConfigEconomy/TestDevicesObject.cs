using DataModel;

namespace Tennis;

/// <summary>The devices of the team that see the test configuration or send no analytics.</summary>
public sealed class TestDevicesObject
{
    public TestDeviceUUID[] testDevices { get; set; } = [];
}

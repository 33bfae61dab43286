using System.Reflection;
using _GameConfiguration;
using Platform;
using Tennis.Tests.Game;

namespace Tennis.Tests.Config;

/// <summary>
/// At start-up the built-in configuration is read on worker threads while the loading screen runs. The service
/// must end with every section a direct read gives, the progress must only move forward to its end, and starting
/// the host afterwards must keep what was read rather than read it again.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class BackgroundConfigurationReadTests : IDisposable
{
    public BackgroundConfigurationReadTests() => Engine.Reset();

    public void Dispose() => Engine.Reset();

    [Fact]
    public void TheBackgroundReadFillsEverySectionOfADirectReadAndTheHostDoesNotReadAgain()
    {
        var direct = new GameConfigurationImpl();
        GameConfigurationHost.LoadBuiltInSections(direct);
        var services = new GameObject("Services");
        services.SetActive(false);
        GameConfigurationHost host = services.AddComponent<GameConfigurationHost>();

        var shares = new List<float>();
        foreach (float share in host.LoadBuiltInSectionsInBackground())
        {
            shares.Add(share);
            Assert.True(shares.Count < 100_000, "the background read never ended");
            Thread.Sleep(1);
        }
        FieldInfo[] sections = typeof(GameConfigurationImpl).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(field => field.Name.StartsWith("m_", StringComparison.Ordinal) && field.FieldType.IsClass).ToArray();
        object?[] read = sections.Select(field => field.GetValue(host.service)).ToArray();
        services.SetActive(true);

        Assert.Equal(1f, shares[^1]);
        Assert.Equal(shares.Order(), shares);
        Assert.All(shares, share => Assert.InRange(share, 0f, 1f));
        Assert.True(sections.Length > 50, $"only {sections.Length} sections found");
        Assert.All(sections, field => Assert.True(field.GetValue(direct) is null == field.GetValue(host.service) is null, field.Name));
        Assert.Contains(read, section => section is not null);
        // starting the host keeps the objects the background read put in
        for (int i = 0; i < sections.Length; i++)
            Assert.Same(read[i], sections[i].GetValue(host.service));
    }
}

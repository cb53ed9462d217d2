using System.Text.Json;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Tests.Services;

/// <summary>The whole scene with the services' stand-ins, as a run builds it, on a test world.</summary>
public sealed class ServicesScene
{
    public ServicesScene(TestWorld world, AdsMode ads = AdsMode.On, bool unattended = false)
    {
        World = world;
        Built = world.BuildScene(new ServiceOptions { Ads = ads, Unattended = unattended });
        var services = world.Scene.Root.Find("services")!;
        SdkManager = services.Require<OutsideServices>();
        Advertising = world.Scene.Root.Find("Overlays/AdLayer")?.Require<AdvertisingStandIn>();
        Social = world.Scene.Root.Find("Overlays/LoginLayer")!.Require<SocialLoginStandIn>();
    }

    public TestWorld World { get; }
    public SceneLayout.Built Built { get; }
    public OutsideServices SdkManager { get; }
    public AdvertisingStandIn? Advertising { get; }
    public SocialLoginStandIn Social { get; }

    public Node? Card(string name) => World.Scene.Root.Find("Overlays/" + name);

    /// <summary>The (source, text) pairs of analytics.log, in order.</summary>
    public List<(string Source, string Text)> LogFile()
    {
        var path = Path.Combine(World.DataDirectory, AnalyticsLogFile.FILE_NAME);
        if (!File.Exists(path))
        {
            return [];
        }

        return File.ReadAllLines(path).Select(line =>
        {
            using var json = JsonDocument.Parse(line);
            return (json.RootElement.GetProperty("source").GetString()!, json.RootElement.GetProperty("text").GetString()!);
        }).ToList();
    }

    public List<string> AnalyticsTexts() => LogFile().Where(e => e.Source == "analytics").Select(e => e.Text).ToList();

    /// <summary>A tap in the middle of a node, as the player's finger would make it.</summary>
    public void Tap(Node node) => World.Host.Tap(node.WorldRect.Center);
}

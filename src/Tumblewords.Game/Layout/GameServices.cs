using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Board;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Layout;

/// <summary>
/// The game's own services, added beside the engine's (which must hold the store and the log)
/// before the scene is built: the storage gateway, the wallet, the signals of each layer, the analytics texts and the advertising service.
/// The dictionary joins when the scene layout makes it.
/// </summary>
public static class GameServices
{
    public static ServiceRegistry AddTo(ServiceRegistry services)
    {
        var log = services.Get<ILog>();
        var storage = services.Add(new Storage(services.Get<IKeyValueStore>(), log));
        var stats = services.Add(new PlayerStats(services.Get<IKeyValueStore>(), log, () => services.Get<IDevice>().Today));
        services.Add(new Wallet(storage, stats));
        services.Add(new DailyStore(services.Get<IKeyValueStore>(), log));
        services.Add(new PaletteInUse());
        services.Add(new BoardSignals());
        services.Add(new BoardGeometry());
        services.Add(new MenuSignals());
        services.Add(new GoldIconPlace());
        services.Add(new FlowSignals());
        services.Add(new AnalyticsReporter());
        services.Add(new Advertising(log));
        return services;
    }
}

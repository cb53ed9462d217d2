using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Bonus;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Layout;

/// <summary>
/// Builds the scene: the background, the game controller with its stage template, the start page,
/// the menu bar over them, the settings panel and the store, with every reference between them set
/// here before any of them comes alive.
/// </summary>
public static class SceneLayout
{
    public sealed record Built(GameController GameController, StartPage Starter, Node Level)
    {
        public MenuBar? Menu { get; init; }
        public SettingsPanel? Settings { get; init; }
        public StoreScreen? Store { get; init; }
        public StatsScreen? Stats { get; init; }
        public DailyScreen? Daily { get; init; }
    }

    public static Built Build(Scene scene, ServiceOptions options)
    {
        SettingsPanel.ApplyMotion(scene, options.ReducedMotion);
        TextSizeSetting.Apply(scene);
        scene.Services.Get<PaletteInUse>().Use(scene.Services.Get<Storage>().Settings.GetPalette());
        var root = scene.Root;
        Background(root);

        var services = scene.CreateNode("services", root);
        services.AddComponent<SoundPlayer>();
        services.AddComponent(new DictionaryDatabase { OpenInBackground = options.DictionaryInBackground });

        var controllerNode = scene.CreateNode("GameController");
        controllerNode.Pivot = Vec2.Zero;
        controllerNode.Size = root.Size;
        var controller = controllerNode.AddComponent(new GameController { LevelTemplate = LevelLayout.Template() });

        services.AddComponent(new PlayTimeMeter { Controller = controller });
        var starter = StartPageLayout.Build(controllerNode, controller);
        var sdkManager = ServicesLayout.Build(services, controller, options).SdkManager;
        var screens = MenuScreens(scene, controller, starter);
        starter.SdkManager = sdkManager;
        screens.Settings!.SdkManager = sdkManager;
        screens.Settings.MotionForced = options.ReducedMotion;

        var stats = StatsLayout.Build(scene);
        StatsLayout.AddButton(starter.Node, stats);
        root.Add(controllerNode);
        HangMenuScreens(root, screens);
        root.Add(stats.Node);
        return screens with { Stats = stats };
    }

    /// <summary>The deep blue background with its soft glow, under everything else.</summary>
    public static void Background(Node root)
    {
        var w = root.Size.X;
        var h = root.Size.Y;
        NodeBuilder.Box(root, "background", new Vec2(w / 2, h / 2), root.Size, Palette.Background).RequireImage().RaycastTarget = false;
        MenuPieces.Icon(root, "glow", Icons.Glow, new Vec2(w / 2, h * 0.62f), w * 1.4f, Palette.BackgroundGlow.WithAlpha(0.18f));
    }

    /// <summary>The menu bar, settings and store, built detached and wired to the controller and the start page.</summary>
    private static Built MenuScreens(Scene scene, GameController controller, StartPage starter)
    {
        var menu = MenuLayout.Build(scene);
        var settings = SettingsLayout.Build(scene);
        var store = StoreLayout.Build(scene);
        var daily = DailyLayout.Build(scene);
        daily.DailyStarter = controller;
        starter.DailyButton = DailyLayout.StartPageButton(starter.Node, daily, StartPageLayout.DAILY_BUTTON_AT);
        menu.StartPage = starter;
        menu.Settings = settings;
        menu.StoreScreen = store;
        starter.MenuBar = menu;
        controller.Bind(starter, menu, store, daily);
        return new Built(controller, starter, controller.Node) { Menu = menu, Settings = settings, Store = store, Daily = daily };
    }

    /// <summary>Hung after the controller, so that the menu bar and its panels draw above every stage object.</summary>
    private static void HangMenuScreens(Node root, Built screens)
    {
        root.Add(screens.Menu!.Node);
        root.Add(screens.Settings!.Node);
        root.Add(screens.Store!.Node);
        root.Add(screens.Daily!.Node);
    }

    private static Fill RequireImage(this Node node) => node.Require<Fill>();
}

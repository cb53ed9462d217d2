using Tumblewords.Flow;
using Tumblewords.Platform;
using Tumblewords.Screens;
using Tumblewords.Services;

namespace Tumblewords.Layout;

/// <summary>
/// Builds the scene: the background, the game controller with its stage template, the start page,
/// the menu bar over them, the settings panel and the store, with every reference between them set
/// here before any of them comes alive.
/// </summary>
public static class SceneLayout
{
    public sealed record Built(GameController GameController, Starter Starter, Node Stage)
    {
        public MenuCtrl? Menu { get; init; }
        public Settings? Settings { get; init; }
        public StoreCtrl? Store { get; init; }
    }

    public static Built Build(Scene scene)
    {
        var root = scene.Root;
        var w = root.Size.X;
        var h = root.Size.Y;
        var center = new Vec2(w / 2, h / 2);

        Ui.Box(root, "background", center, root.Size, Palette.Background).RequireImage().RaycastTarget = false;
        var glow = Ui.Node(scene, "glow", new Vec2(w / 2, h * 0.62f), new Vec2(w * 1.4f, w * 1.4f), root);
        glow.AddComponent(new PictureView { Picture = Icons.Glow, Color = Palette.BackgroundGlow.WithAlpha(0.13f) });

        var services = scene.CreateNode("services", root);
        services.AddComponent<AudioCtrl>();
        services.AddComponent<AdManager>();
        var sdkManager = services.AddComponent<SdkManager>();

        var controllerNode = scene.CreateNode("GameController");
        controllerNode.Pivot = Vec2.Zero;
        controllerNode.Size = root.Size;
        var controller = controllerNode.AddComponent(new GameController { stageTemplate = StageLayout.Template() });
        var starter = StartPageLayout.Build(controllerNode, controller, sdkManager);
        controller.starter = starter;

        // The menu bar, settings and store are hung after the controller, so they draw above every stage object.
        var menu = MenuLayout.Build(scene);
        var settings = SettingsLayout.Build(scene, sdkManager);
        var store = StoreLayout.Build(scene);
        store.Node.SetActive(false);
        menu.starter = starter;
        menu.settings = settings;
        menu.storeCtrl = store;
        starter.menuCtrl = menu;
        controller.menuCtrl = menu;
        controller.storeCtrl = store;

        root.Add(controllerNode);
        root.Add(menu.Node);
        root.Add(settings.Node);
        root.Add(store.Node);
        return new Built(controller, starter, controllerNode) { Menu = menu, Settings = settings, Store = store };
    }

    private static Image RequireImage(this Node node) => node.Require<Image>();
}

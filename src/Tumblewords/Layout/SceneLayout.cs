using Tumblewords.Flow;
using Tumblewords.Platform;
using Tumblewords.Screens;
using Tumblewords.Services;
using Tumblewords.Tools;

namespace Tumblewords.Layout;

/// <summary>
/// Builds the scene: the background, the game controller with its stage template, the start page
/// and the scene-level components, with every reference between them set here.
/// </summary>
public static class SceneLayout
{
    public sealed record Built(GameController GameController, Starter Starter, Node Stage);

    public static Built Build(Scene scene)
    {
        var root = scene.Root;
        Background(root);

        var services = scene.CreateNode("services", root);
        services.AddComponent<AudioCtrl>();
        services.AddComponent<SqlUtils>();

        var controllerNode = scene.CreateNode("GameController");
        controllerNode.Pivot = Vec2.Zero;
        controllerNode.Size = root.Size;
        var controller = controllerNode.AddComponent(new GameController { stageTemplate = StageLayout.Template() });

        var starter = StartPageLayout.Build(controllerNode, controller);
        controller.starter = starter;
        ServicesLayout.Build(services, controller, ServiceOptions.Current);
        root.Add(controllerNode);
        return new Built(controller, starter, controllerNode);
    }

    /// <summary>The deep blue background with its soft glow, under everything else.</summary>
    public static void Background(Node root)
    {
        var w = root.Size.X;
        var h = root.Size.Y;
        Ui.Box(root, "background", new Vec2(w / 2, h / 2), root.Size, Palette.Background).RequireImage().RaycastTarget = false;
        var glow = Ui.Box(root, "glow", new Vec2(w / 2, h * 0.62f), new Vec2(w * 1.4f, w * 1.4f), Palette.BackgroundGlow, w * 0.7f);
        glow.RequireImage().RaycastTarget = false;
    }

    private static Image RequireImage(this Node node) => node.Require<Image>();
}

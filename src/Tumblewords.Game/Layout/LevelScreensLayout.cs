/*
 * Builds the two dimmed cards that cover a stage, one before play and one after it. Both are
 * children of the stage and as large as it, and each ends in a component that receives the labels
 * and nodes it works with. LevelLayout passes both results to LevelController.Bind; Over also
 * takes the controller itself, so that must be created first.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Layout;

/// <summary>The opening screen that greets a level and the stage-over screen that ends it.</summary>
public static class LevelScreensLayout
{
    /// <summary>
    /// At 0.86 alpha the stage still shows faintly through.
    /// </summary>
    private static readonly Rgba Dim = Palette.Letterbox.WithAlpha(0.86f);

    /// <summary>A dimmed screen with the level's theme on a card; it removes itself once the theme has grown in.</summary>
    public static LevelOpening Opening(Node stage)
    {
        var screen = NodeBuilder.Box(stage, "StageOpen", Vec2.Zero, stage.Size, Dim);
        var card = NodeBuilder.Node(stage.Scene, "card", new Vec2(0, 120), new Vec2(900, 300), screen);
        NodeBuilder.Lip(card, "shadow", Vec2.Zero, card.Size, 14, Palette.Shadow, 60);
        NodeBuilder.Box(card, "face", Vec2.Zero, card.Size, Palette.Panel, 60);
        NodeBuilder.Text(card, "caption", "TODAY'S THEME", new Vec2(0, 80), new Vec2(700, 60), 40, Palette.TextDim);
        // The label starts empty and goes to LevelOpening, since the theme isn't known while the
        // tree is built.
        var theme = NodeBuilder.Text(card, "themeDesc", "", new Vec2(0, -30), new Vec2(820, 120), 84, Palette.Accent);
        return screen.AddComponent(new LevelOpening { ThemeLabel = theme });
    }

    /// <summary>The stage-over screen, hidden until the level is won: headline, chapter progress, confetti and the way on.</summary>
    public static LevelOverScreen Over(Node stage, LevelController stageCtrl)
    {
        var scene = stage.Scene;
        var screen = NodeBuilder.Box(stage, "StageOver", Vec2.Zero, stage.Size, Dim);
        screen.SetActive(false);
        var card = NodeBuilder.Node(scene, "card", new Vec2(0, -40), new Vec2(920, 900), screen);
        NodeBuilder.Lip(card, "shadow", Vec2.Zero, card.Size, 16, Palette.Shadow, 64);
        NodeBuilder.Box(card, "face", Vec2.Zero, card.Size, Palette.Panel, 64);
        var over = NodeBuilder.Text(card, "overDesc", "", new Vec2(0, 330), new Vec2(820, 100), 76, Palette.Accent);
        NodeBuilder.Text(card, "chapter", "CHAPTER PROGRESS", new Vec2(0, 110), new Vec2(700, 50), 36, Palette.TextDim);
        var progress = NodeBuilder.Node(scene, "progress", new Vec2(-60, 40), new Vec2(600, 54), card)
            .AddComponent(new Slider { FillColor = Palette.Accent });
        // The bar ends at -60 + 300 = 240 and this label starts at 330 - 70 = 260, which leaves 20
        // between them.
        var sliderDesc = NodeBuilder.Text(card, "sliderDesc", "", new Vec2(330, 40), new Vec2(140, 60), 48);
        var next = NodeBuilder.CaptionButton(card, "nextBtn", "NEXT", new Vec2(0, -250), new Vec2(560, 170), Palette.Button, Palette.ButtonDark, 72);
        next.Node.AddComponent(new DefaultButton());
        // The caption is looked up by its node name, and the ! only silences the compiler: if
        // CaptionButton named it differently, the build would stop with a null reference.
        var nextDesc = next.Node.Find("caption")!.Require<Label>();
        var effects = CelebrationLayout.Build(screen, new Vec2(0, -200), new Vec2(0, 560));
        // Both effects are switched off on their own, so showing the screen doesn't show them too;
        // LevelOverScreen gets their nodes.
        effects.Confetti.Node.SetActive(false);
        effects.Letters.Node.SetActive(false);
        return screen.AddComponent(new LevelOverScreen
        {
            OverLabel = over,
            NextLabel = nextDesc,
            NextButton = next,
            Progress = progress,
            LevelController = stageCtrl,
            SliderLabel = sliderDesc,
            Confetti = effects.Confetti.Node,
            Jumper = effects.Letters.Node,
        });
    }
}

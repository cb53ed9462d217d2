/*
 * Gives the scene builder the template it hands to the game controller; making a node from it
 * yields a stage as large as the logical screen, with a StageCtrl holding both captions.
 */
using Tumblewords.Flow;
using Tumblewords.Platform;

namespace Tumblewords.Layout;

/// <summary>The stage template: one stage object per level, with its captions and controller.</summary>
public static class StageLayout
{
    public static NodeTemplate Template() => new("Stage", Build);

    private static Node Build(Scene scene)
    {
        var w = (float)Device.LOGICAL_WIDTH;
        var h = (float)Device.LOGICAL_HEIGHT;
        var stage = Ui.Node(scene, "Stage", new Vec2(w / 2, h / 2), new Vec2(w, h));
        // Offsets run from the stage's middle, so h / 2 - 170 lies 170 below its top edge.
        var num = Ui.Text(stage, "stageNumText", "", new Vec2(0, h / 2 - 170), new Vec2(700, 70), 56, Palette.Accent);
        var name = Ui.Text(stage, "stageNameText", "", new Vec2(0, h / 2 - 240), new Vec2(900, 60), 44, Palette.TextDim);
        stage.AddComponent(new StageCtrl { stageNumText = num, stageNameText = name });
        return stage;
    }
}

/*
 * Checks that CullOutsideClip keeps a row and its label from being drawn once the row lies wholly
 * outside a mask. One frame is rendered headless, and the label texts the renderer recorded show
 * which rows were reached.
 */
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Tests;

public sealed class CullOutsideClipTests
{
    [Fact]
    public void MarkedNodesWhollyOutsideAMaskAreNotDrawnWithTheirChildren()
    {
        using var world = new EngineWorld();
        var viewport = world.Node("viewport");
        viewport.LocalPosition = new Vec2(540, 960);
        viewport.Size = new Vec2(1000, 400);
        viewport.AddComponent<Mask>();
        // The mask reaches 200 either way from its centre and a row 50: at 220 a row spans 170 to
        // 270 and still crosses the edge, at 500 it spans 450 to 550 and is culled.
        Row(world, viewport, "inside", 0, cull: true);
        Row(world, viewport, "straddling", 220, cull: true);
        Row(world, viewport, "outside", 500, cull: true);
        Row(world, viewport, "outside unmarked", -500, cull: false);
        Row(world, world.Scene.Root, "unmasked", 900, cull: true);

        world.Host.RenderFrames = true;
        world.Host.Step();

        Assert.Equal(["inside", "straddling", "outside unmarked", "unmasked"], world.Host.Renderer.Texts);
    }

    private static void Row(EngineWorld world, Node parent, string text, float y, bool cull)
    {
        var row = world.Node(text, parent);
        row.LocalPosition = new Vec2(0, y);
        row.Size = new Vec2(900, 100);
        if (cull)
        {
            row.AddComponent<CullOutsideClip>();
        }

        var label = world.Node("label", row);
        label.Size = row.Size;
        label.AddComponent(new Label { Text = text });
    }
}

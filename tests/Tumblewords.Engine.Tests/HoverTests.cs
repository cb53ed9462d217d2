using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Tests;

/// <summary>What the resting mouse hovers, the cursor the scene asks for, and the glow over the hovered face.</summary>
public sealed class HoverTests : IDisposable
{
    private readonly EngineWorld world = new();
    private readonly Node button;
    private readonly Node face;
    private readonly HoverGlow glow;

    public HoverTests()
    {
        button = world.Node("button");
        button.LocalPosition = new Vec2(300, 300);
        button.Size = new Vec2(200, 100);
        button.AddComponent(new Button());
        face = button.CreateChild("face");
        face.Size = new Vec2(180, 80);
        face.AddComponent(new Fill { Color = Rgba.Black, CornerRadius = 20 });
        glow = HoverGlow.Attach(world.Scene);
    }

    public void Dispose() => world.Dispose();

    private HoverState Hover => world.Scene.Hover;

    [Fact]
    public void ARestingMouseOverAButtonHoversItGlowsOverItsFaceAndAsksForThePointingHand()
    {
        world.Host.PointerEnter(new Vec2(300, 300));
        world.Host.Step();

        Assert.Same(button, Hover.Hovered);
        Assert.Equal(PointerCursor.PointingHand, Hover.WantedCursor);
        Assert.Equal(face.WorldRect, glow.Glowing);

        world.Host.PointerMove(new Vec2(700, 700));
        world.Host.Step();
        Assert.Null(Hover.Hovered);
        Assert.Equal(PointerCursor.Default, Hover.WantedCursor);
        Assert.Null(glow.Glowing);
    }

    [Theory]
    [InlineData("held")] // a button held down (a drag) hovers nothing, though the cursor stays a hand
    [InlineData("outside")] // a pointer out of the window hovers nothing
    [InlineData("disabled")] // a button that cannot be pressed is not pressable
    public void NothingIsHoveredWhileAButtonIsHeldThePointerIsOutOrTheButtonIsOff(string how)
    {
        world.Host.PointerEnter(new Vec2(300, 300));
        switch (how)
        {
            case "held":
                world.Host.PointerDown(new Vec2(300, 300));
                break;
            case "outside":
                world.Host.PointerLeave();
                break;
            default:
                button.Require<Button>().Interactable = false;
                break;
        }

        world.Host.Step(2);

        Assert.Null(Hover.Hovered);
        Assert.Null(glow.Glowing);
        Assert.Equal(how == "held" ? PointerCursor.PointingHand : PointerCursor.Default, Hover.WantedCursor);
    }
}

/*
 * Draws lips, labels and the glow icon into a DrawRecorder and compares the recorded geometry with
 * values worked out by hand. The nodes come from a TestWorld that is disposed after each test,
 * while the glow is painted straight into a rectangle without a node.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;

namespace Tumblewords.Game.Tests.Engine;

public sealed class LipAndLabelDrawingTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The expected height is drop plus twice the radius, at most the full size, times the scale: 7
    /// + 44 = 51, halved to 25.5 at scale 0.5. In the last row 10 + 100 is capped at 100.
    /// </summary>
    [Theory]
    [InlineData(92, 7, 22, 1, 51, 22)]
    [InlineData(92, 7, 22, 0.5f, 25.5f, 11)]
    [InlineData(160, 9, 61, 1, 131, 61)]
    [InlineData(100, 10, 50, 1, 100, 50)] // a round face hides none of its lip's height
    public void ALipIsDrawnOnlyAsTallAsItShowsUnderItsFace(float size, float drop, float radius, float scale, float drawnHeight,
        float drawnRadius)
    {
        var holder = world.Node("button");
        holder.LocalPosition = new Vec2(500, 500);
        holder.LocalScale = new Vec2(scale, scale);
        var lip = NodeBuilder.Lip(holder, "lip", Vec2.Zero, new Vec2(size, size), drop, Palette.ButtonDark, radius);
        var recorder = new DrawRecorder();

        lip.Require<Fill>().Draw(recorder);

        var (rect, corner) = Assert.Single(recorder.Rects);
        var whole = lip.WorldRect;
        Assert.Equal(whole.X, rect.X, 3);
        Assert.Equal(whole.Y, rect.Y, 3);
        Assert.Equal(whole.Width, rect.Width, 3);
        Assert.Equal(drawnHeight, rect.Height, 3);
        Assert.Equal(drawnRadius, corner, 3);
        // The lip is centred on its holder and shifted by the drop towards smaller Y: 500 - 7 - 46
        // = 447 in the first row.
        Assert.Equal(500 - drop * scale - size * scale / 2, whole.Y, 3);
    }

    [Fact]
    public void ALabelShrinksToTheTextItShowsNowAndMeasuresOnlyWhenSomethingChanged()
    {
        var node = world.Node("label");
        node.Size = new Vec2(100, 60);
        var label = node.AddComponent(new Label { Text = "ABCDEFGHIJ", FontSize = 48 });
        var recorder = new DrawRecorder();

        label.Draw(recorder);
        label.Draw(recorder);
        // The second draw changes nothing, so it must reuse the first measurement.
        Assert.Equal(1, recorder.Measurements);
        // Ten characters at 0.62 of the size each are 297.6 wide at 48, so fitting a width of 100
        // gives about 16.1.
        Assert.Equal(48 * 100 / (10 * 48 * 0.62f), recorder.Texts[^1].Size, 3);

        label.Text = "AB";
        label.Draw(recorder);
        // Two characters need only 59.5, so the label returns to its full 48 and does not keep the
        // shrunken size.
        Assert.Equal(48, recorder.Texts[^1].Size, 3);

        node.LocalScale = new Vec2(3, 3);
        label.Draw(recorder);
        // Scale 3 enlarges text and box alike, giving 48 * 3 = 144. The new scale costs one more
        // measurement, the third after the first text and "AB".
        Assert.Equal(144, recorder.Texts[^1].Size, 3);
        Assert.Equal(3, recorder.Measurements);
    }

    [Fact]
    public void TheGlowIsRingsFromTheCentreOutFadingFromSixteenLayersOfItsTintToOne()
    {
        var tint = Palette.BackgroundGlow.WithAlpha(0.18f);
        var recorder = new DrawRecorder();

        Icons.Glow.Paint(recorder, new ScreenRect(0, 0, 400, 400), tint);

        var rings = recorder.Rings;
        Assert.Equal(0, rings[0].Inner);
        Assert.Equal(200, rings[^1].Outer, 3);
        // Neighbouring rings must share both radius and colour at their border, or a gap or a step
        // would show in the glow.
        Assert.All(rings.Zip(rings.Skip(1)), p =>
        {
            Assert.Equal(p.First.Outer, p.Second.Inner, 3);
            Assert.Equal(p.First.OuterColor, p.Second.InnerColor);
        });
        // Sixteen layers of alpha 0.18 over each other let 0.82^16 through, about 0.042, so the
        // centre has alpha 0.958.
        Assert.Equal(1 - MathF.Pow(1 - 0.18f, 16), rings[0].InnerColor.A, 3);
        Assert.Equal(0.18f, rings[^1].OuterColor.A, 3);
        Assert.All(rings, r => Assert.True(r.InnerColor.A > r.OuterColor.A));
        // Alpha is zeroed on both sides so that only the colour channels are compared; the fade
        // may change nothing but alpha.
        Assert.All(rings, r => Assert.Equal(tint with { A = 0 }, r.OuterColor with { A = 0 }));
    }
}

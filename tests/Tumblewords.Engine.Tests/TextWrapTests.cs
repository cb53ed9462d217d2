/*
 * Checks that text is broken greedily at spaces against a renderer with a fixed width per
 * character, so each expected line can be worked out by counting.
 */
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Tests;

/// <summary>
/// "putting in a hot" is 16 characters, 99.2 px, and just fits in 100. The 21-letter word exceeds
/// its width of 60 but stays whole.
/// </summary>
public sealed class TextWrapTests
{
    // The counting renderer measures 0.62 × size per character: at size 10, 6.2 px each.
    private readonly CountingRenderer renderer = new();

    [Theory]
    [InlineData("Cook and make edible by putting in a hot oven.", 100f, new[] { "Cook and make", "edible by", "putting in a hot", "oven." })]
    [InlineData("short", 100f, new[] { "short" })]
    [InlineData("a  b", 100f, new[] { "a b" })]
    [InlineData("incomprehensibilities ok", 60f, new[] { "incomprehensibilities", "ok" })]
    [InlineData("", 100f, new string[0])]
    public void BreaksAtSpacesSoThatEachLineFits(string text, float width, string[] lines) =>
        Assert.Equal(lines, TextWrap.Lines(renderer, text, 10, width));
}

/*
 * Checks WindowPlacement as plain numbers, with no window: first parsing of the stored text, then
 * clamping to a list of monitors.
 */
using Tumblewords.Engine.Raylib;

namespace Tumblewords.Game.Tests.Engine.Desktop;

/// <summary>The stored window placement read back, and brought onto a monitor that exists.</summary>
public sealed class WindowPlacementTests
{
    private static readonly WindowPlacement[] Monitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    /// <summary>
    /// A negative x is valid, but a zero width is not, nor any count of numbers other than four.
    /// </summary>
    [Theory]
    [InlineData("100,50,400,700", "100,50,400,700")]
    [InlineData("-30,5,540,960", "-30,5,540,960")]
    [InlineData("", null)]
    [InlineData("1,2,3", null)]
    [InlineData("a,2,3,4", null)]
    [InlineData("1,2,0,4", null)]
    [InlineData("1,2,3,4,5", null)]
    public void TheStoredFormReadsBackOrReadsAsNone(string stored, string? read) =>
        Assert.Equal(read, WindowPlacement.Parse(stored)?.ToString());

    /// <summary>
    /// At 1800 the centre is x = 2070, on the second monitor, so x moves to 1920 and y to 1024 -
    /// 960 = 64. At 5000,3000 the centre is on neither, so the first is used: 1920 - 540 = 1380.
    /// </summary>
    [Theory]
    [InlineData("100,50,540,960", "100,50,540,960")]
    [InlineData("2000,100,540,960", "2000,64,540,960")]
    [InlineData("1800,100,540,960", "1920,64,540,960")]
    [InlineData("5000,3000,540,960", "1380,120,540,960")]
    [InlineData("10,10,100,100", "10,10,270,480")]
    [InlineData("0,0,4000,3000", "0,0,1920,1080")]
    public void APlacementIsClampedToTheMonitorUnderItsCentreOrTheFirst(string stored, string expected) =>
        Assert.Equal(expected, WindowPlacement.Parse(stored)!.Value.ClampTo(Monitors, DesktopWindow.MIN_WIDTH, DesktopWindow.MIN_HEIGHT).ToString());
}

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

    [Theory]
    [InlineData("100,50,540,960", "100,50,540,960")]
    [InlineData("2000,100,540,960", "2000,64,540,960")]
    [InlineData("1800,100,540,960", "1920,64,540,960")]
    [InlineData("5000,3000,540,960", "1380,120,540,960")]
    [InlineData("10,10,100,100", "10,10,270,480")]
    [InlineData("0,0,4000,3000", "0,0,1440,1080")] // shrunk keeping its shape
    [InlineData("2100,0,540,1200", "2100,0,460,1024")]
    public void APlacementIsClampedToTheMonitorUnderItsCentreOrTheFirst(string stored, string expected) =>
        Assert.Equal(expected, WindowPlacement.Parse(stored)!.Value.ClampTo(Monitors, DesktopWindow.MIN_WIDTH, DesktopWindow.MIN_HEIGHT).ToString());

    /// <summary>Work areas: a laptop's screens less a 32-pixel top panel, and a desktop's.</summary>
    [Theory]
    [InlineData("0,32,1366,736", "100,100,540,960", "100,32,414,736")] // a remembered size taller than a laptop's screen
    [InlineData("0,32,1280,768", "100,100,540,960", "100,32,432,768")]
    [InlineData("0,0,1920,1080", "100,100,540,960", "100,100,540,960")]
    [InlineData("0,0,200,300", "0,0,540,960", "0,0,270,480")] // smaller than the minimum: the minimum holds
    public void ARememberedPlacementFitsTheWorkAreaKeepingItsShape(string area, string stored, string expected) =>
        Assert.Equal(expected, WindowPlacement.Parse(stored)!.Value
            .ClampTo([WindowPlacement.Parse(area)!.Value], DesktopWindow.MIN_WIDTH, DesktopWindow.MIN_HEIGHT).ToString());

    [Theory]
    [InlineData("0,0,1366,768", 1f, "478,19,410,729")]
    [InlineData("0,32,1366,736", 1f, "486,50,393,699")]
    [InlineData("0,0,1280,800", 1f, "426,20,427,760")]
    [InlineData("0,0,1280,1024", 1f, "370,32,540,960")] // room enough: the default size
    [InlineData("0,0,1920,1080", 2f, "671,27,577,1026")] // twice as large, as far as the area allows
    [InlineData("1920,0,2560,1440", 2f, "2815,36,769,1368")]
    [InlineData("0,0,320,400", 1f, "25,0,270,480")] // smaller than the minimum: from the area's top
    public void TheFirstWindowOpensInTheMiddleOfTheWorkAreaInTheGamesShapeShrunkToFit(string area, float scale, string expected)
    {
        var opened = WindowPlacement.Centred((int)(540 * scale), (int)(960 * scale), WindowPlacement.Parse(area)!.Value,
            DesktopWindow.FIRST_HEIGHT_SHARE, DesktopWindow.MIN_WIDTH, DesktopWindow.MIN_HEIGHT);

        Assert.Equal(expected, opened.ToString());
        Assert.InRange((double)opened.Width / opened.Height, 9 / 16.0 - 0.005, 9 / 16.0 + 0.005);
    }
}

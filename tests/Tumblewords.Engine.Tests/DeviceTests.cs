using Tumblewords.Engine.Hosting;

namespace Tumblewords.Engine.Tests;

public sealed class DeviceTests
{
    private static readonly DateTime Utc = new(2027, 1, 2, 21, 30, 0, DateTimeKind.Utc);

    [Fact]
    public void TheLocalTimeIsReadAsItIs()
    {
        var local = new DateTimeOffset(2027, 1, 2, 22, 30, 0, TimeSpan.FromHours(1));
        Assert.Equal(local, Device.LocalTime(() => local, () => Utc));
    }

    /// <summary>A local time past the last day of 9999 cannot be held; the stamp is the same moment in UTC.</summary>
    [Fact]
    public void AClockPastWhatTheLocalTimeHoldsReadsInUtc()
    {
        var read = Device.LocalTime(() => DateTimeOffset.MaxValue.ToOffset(TimeSpan.FromHours(9)), () => Utc);

        Assert.Equal(new DateTimeOffset(Utc), read);
        Assert.Equal(TimeSpan.Zero, read.Offset);
    }
}

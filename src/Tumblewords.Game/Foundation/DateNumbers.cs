using System.Globalization;
using Tumblewords.Engine.Hosting;

namespace Tumblewords.Game.Foundation;

public static class DateNumbers
{
    /// <summary>Today's local date as the number yyyyMMdd; later days compare greater.</summary>
    public static int GetTimeNow(IDevice device) => DateNumber(device.Today);

    public static int DateNumber(DateTime date) =>
        int.Parse(string.Format(CultureInfo.InvariantCulture, "{0:yyyyMMdd}", date), CultureInfo.InvariantCulture);
}

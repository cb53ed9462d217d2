namespace Tumblewords.Engine.Hosting;

/// <summary>The device of both backends; the backend reports focus and pause through it.</summary>
public sealed class Device : IDevice
{
    public const int LOGICAL_WIDTH = 1080;
    public const int LOGICAL_HEIGHT = 1920;

    private readonly Func<DateTime> today;
    private readonly Func<DateTimeOffset> now;

    public Device(string deviceId, Func<DateTime>? today = null, Func<DateTimeOffset>? now = null)
    {
        DeviceId = deviceId;
        this.today = today ?? (() => DateTime.Now.Date);
        this.now = now ?? (() => LocalTime(() => DateTimeOffset.Now, () => DateTime.UtcNow));
    }

    public event Action<bool>? FocusChanged;
    public event Action<bool>? PauseChanged;

    public int ScreenWidth => LOGICAL_WIDTH;
    public int ScreenHeight => LOGICAL_HEIGHT;
    public int TargetFrameRate { get; set; } = 60;
    public string DeviceId { get; }
    public DateTime Today => today();
    public DateTimeOffset Now => now();

    /// <summary>A recording clipboard until a window host puts the desktop's in its place.</summary>
    public IClipboard Clipboard { get; set; } = new RecordingClipboard();

    /// <summary>Reads the device id kept in the data directory, making it on first use.</summary>
    public static string LoadOrCreateId(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, "device-id");
        if (File.Exists(path))
        {
            var stored = File.ReadAllText(path).Trim();
            if (stored.Length > 0)
            {
                return stored;
            }
        }

        var id = Guid.NewGuid().ToString("N");
        var temp = path + ".tmp";
        File.WriteAllText(temp, id);
        File.Move(temp, path, overwrite: true);
        return id;
    }

    /// <summary>
    /// The local time, or where a machine clock is past what the local time can hold (the year
    /// 10000, or a local time past the last day of 9999, which makes the reading throw), the nearest
    /// time the runtime holds, in UTC.
    /// </summary>
    public static DateTimeOffset LocalTime(Func<DateTimeOffset> local, Func<DateTime> utc)
    {
        try
        {
            return local();
        }
        catch (ArgumentException)
        {
            return new DateTimeOffset(Math.Clamp(utc().Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), TimeSpan.Zero);
        }
    }

    public void ReportFocus(bool focused) => FocusChanged?.Invoke(focused);

    public void ReportPause(bool paused) => PauseChanged?.Invoke(paused);
}

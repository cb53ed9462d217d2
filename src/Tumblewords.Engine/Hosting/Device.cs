namespace Tumblewords.Engine.Hosting;

/// <summary>The device of both backends; the backend reports focus and pause through it.</summary>
public sealed class Device : IDevice
{
    public const int LOGICAL_WIDTH = 1080;
    public const int LOGICAL_HEIGHT = 1920;

    private readonly Func<DateTime> today;

    public Device(string deviceId, Func<DateTime>? today = null)
    {
        DeviceId = deviceId;
        this.today = today ?? (() => DateTime.Now.Date);
    }

    public event Action<bool>? FocusChanged;
    public event Action<bool>? PauseChanged;

    public int ScreenWidth => LOGICAL_WIDTH;
    public int ScreenHeight => LOGICAL_HEIGHT;
    public int TargetFrameRate { get; set; } = 60;
    public string DeviceId { get; }
    public DateTime Today => today();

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

    public void ReportFocus(bool focused) => FocusChanged?.Invoke(focused);

    public void ReportPause(bool paused) => PauseChanged?.Invoke(paused);
}

namespace Tumblewords.Engine.Hosting;

/// <summary>Device and app services: the logical screen, frame rate, identity, date and app focus.</summary>
public interface IDevice
{
    /// <summary>Width of the logical portrait screen, in pixels.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    int TargetFrameRate { get; set; }

    /// <summary>A random identifier made once and kept in the data directory.</summary>
    string DeviceId { get; }

    /// <summary>Today's local date.</summary>
    DateTime Today { get; }

    /// <summary>The wall-clock time with the local offset, for stamps a person reads outside the game (the analytics log).</summary>
    DateTimeOffset Now { get; }

    /// <summary>Where copied text goes: the desktop's clipboard in a window, a recording one without.</summary>
    IClipboard Clipboard { get; }

    /// <summary>Raised with true when the app regains focus and false when it loses it.</summary>
    event Action<bool>? FocusChanged;

    /// <summary>Raised with true when the app is paused and false when it resumes.</summary>
    event Action<bool>? PauseChanged;
}

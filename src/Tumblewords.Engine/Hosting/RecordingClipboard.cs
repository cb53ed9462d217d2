namespace Tumblewords.Engine.Hosting;

/// <summary>A clipboard without a window: keeps what was copied, for the headless host and tests.</summary>
public sealed class RecordingClipboard : IClipboard
{
    /// <summary>Every text copied, in order.</summary>
    public List<string> Copied { get; } = [];

    public void SetText(string text) => Copied.Add(text);
}

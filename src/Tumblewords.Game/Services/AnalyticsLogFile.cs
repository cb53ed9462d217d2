using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tumblewords.Engine.Hosting;

namespace Tumblewords.Game.Services;

/// <summary>
/// The file the analytics and social-login stand-ins report to: one JSON object per line with
/// the local time, the source and the event text. Each line goes out in a single unbuffered append
/// and is flushed to disk, so a crash never leaves half a line.
/// </summary>
public sealed class AnalyticsLogFile(string path, ILog log, Func<DateTimeOffset> now)
{
    public const string FILE_NAME = "analytics.log";
    public const string ANALYTICS_SOURCE = "analytics";
    public const string SOCIAL_SOURCE = "social";

    // Non-ASCII event texts (the full-width comma) stay readable instead of becoming \u escapes.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private bool failureLogged;

    public string Path { get; } = path;

    public void Append(string source, string text)
    {
        var line = Encoding.UTF8.GetBytes(FormatLine(now(), source, text) + "\n");
        try
        {
            using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            stream.Write(line);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Reports are never worth stopping the game for; say so once.
            if (!failureLogged)
            {
                failureLogged = true;
                log.Write($"{FILE_NAME} cannot be written, reports are dropped: {e.Message}");
            }
        }
    }

    public static string FormatLine(DateTimeOffset time, string source, string text)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteString("time", time.ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", CultureInfo.InvariantCulture));
            json.WriteString("source", source);
            json.WriteString("text", text);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}

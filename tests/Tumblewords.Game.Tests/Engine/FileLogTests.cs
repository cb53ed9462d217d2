/*
 * Checks how FileLog treats its file across runs, after closing, past its size limit and when
 * writing fails. Each test works in its own temporary folder, deleted afterwards, and reads the
 * files only once the log is disposed. Failures are expected as single lines on the errors writer
 * passed to the constructor, not as exceptions.
 */
using Tumblewords.Engine.Hosting;

namespace Tumblewords.Game.Tests.Engine;

public sealed class FileLogTests : IDisposable
{
    private readonly string dir = GameProcess.TempDir();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string LogPath => Path.Combine(dir, "tumblewords.log");

    [Fact]
    public void LinesAreAppendedToWhatAnEarlierRunWrote()
    {
        using (var first = new FileLog(LogPath, echoToStderr: false))
        {
            first.Write("first run");
        }

        using (var second = new FileLog(LogPath, echoToStderr: false))
        {
            second.Write("second run");
        }

        // The second log opens the same path, so the first line survives only if opening appends
        // instead of truncating.
        Assert.Equal("first run\nsecond run\n", File.ReadAllText(LogPath));
    }

    [Fact]
    public void ALineWrittenAfterTheLogClosedIsDroppedWithoutAnError()
    {
        var log = new FileLog(LogPath, echoToStderr: false);
        log.Write("last line of the run");
        log.Dispose();

        // A worker still finishing its work logs after the session has closed the log.
        log.Write("a worker's late line");

        Assert.Equal("last line of the run\n", File.ReadAllText(LogPath));
    }

    [Fact]
    public void PastItsSizeTheLogMovesToOneOldFileAndStartsAnew()
    {
        // Lines of 9 bytes, rotated past 25: three lines to a file.
        using (var log = new FileLog(LogPath, echoToStderr: false, rotateBytes: 25))
        {
            for (var i = 1; i <= 7; i++)
            {
                log.Write($"line {i:000}");
            }
        }

        Assert.Equal("line 004\nline 005\nline 006\n", File.ReadAllText(LogPath + ".1"));
        Assert.Equal("line 007\n", File.ReadAllText(LogPath));
        // Exactly two files may remain: a further move overwrites the .1 file and does not number
        // a new one.
        Assert.Equal([LogPath, LogPath + ".1"], Directory.GetFiles(dir).Order());

        // A file already past the size at start is moved before the first line.
        File.WriteAllText(LogPath, new string('x', 30));
        using (var log = new FileLog(LogPath, echoToStderr: false, rotateBytes: 25))
        {
            log.Write("next run");
        }

        Assert.Equal(new string('x', 30), File.ReadAllText(LogPath + ".1"));
        Assert.Equal("next run\n", File.ReadAllText(LogPath));
    }

    /// <summary>An old file that cannot be replaced (here a folder in its place): the log goes on in its own file, said once.</summary>
    [Fact]
    public void AnOldFileThatCannotBeReplacedKeepsTheLogInItsOwnFile()
    {
        var errors = new StringWriter();
        File.WriteAllText(LogPath, new string('x', 30));
        // A folder at the .1 path blocks the move, although the 30 bytes already exceed the limit
        // of 25 when the log opens.
        Directory.CreateDirectory(LogPath + ".1");

        using (var log = new FileLog(LogPath, echoToStderr: false, rotateBytes: 25, errors: errors))
        {
            for (var i = 1; i <= 5; i++)
            {
                log.Write($"line {i:000}");
            }
        }

        Assert.Equal(new string('x', 30) + "line 001\nline 002\nline 003\nline 004\nline 005\n", File.ReadAllText(LogPath));
        // One message for five writes, each made while the file is past its size.
        Assert.Equal($"{LogPath}.1: cannot be replaced (it is a folder); {LogPath} grows past its size for this run" + Environment.NewLine, errors.ToString());
    }

    public static TheoryData<string, string> Unwritable => new()
    {
        { "/dev/full", "/dev/full: cannot be written (No space left on device); the debug log is dropped" },
        { "folder", "{dir}/folder: cannot be written (it is a folder); the debug log is dropped" },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void ALogThatCannotBeWrittenIsDroppedWithOneLine(string file, string message)
    {
        // Path.Combine returns a rooted second argument alone, so /dev/full stays the device
        // itself while "folder" lands in the temporary folder.
        var path = Path.Combine(dir, file);
        Directory.CreateDirectory(Path.Combine(dir, "folder"));
        var errors = new StringWriter();

        using (var log = new FileLog(path, echoToStderr: false, errors: errors))
        {
            // Two writes against one expected message show that the failure is reported once and
            // the later line is dropped silently.
            log.Write("one");
            log.Write("two");
        }

        Assert.Equal(message.Replace("{dir}", dir) + Environment.NewLine, errors.ToString());
    }
}

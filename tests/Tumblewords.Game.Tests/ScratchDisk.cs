using System.Diagnostics;

namespace Tumblewords.Game.Tests;

/// <summary>
/// A small ext4 file system of its own, in an image file mounted through a loop device, that can be
/// made to fail as a failing disk makes it fail: the kernel then stops every write to it, as a
/// machine's file system mounted with errors=remount-ro does after a disk error. Needs root.
/// </summary>
public sealed class ScratchDisk : IDisposable
{
    private const string MKFS = "/usr/sbin/mkfs.ext4";

    private readonly string home = TestFolders.New("tw-disk-");
    private readonly string image;
    private bool mounted;

    public ScratchDisk()
    {
        image = Path.Combine(home, "disk.img");
        Root = Path.Combine(home, "mnt");
        Directory.CreateDirectory(Root);
        using (var file = File.Create(image))
        {
            file.SetLength(16 << 20);
        }

        Run(MKFS, "-q", "-F", image);
        Mount();
    }

    /// <summary>Why no scratch disk can be made on this machine, or null when one can.</summary>
    public static string? Unusable =>
        !OperatingSystem.IsLinux() ? "needs Linux, to mount a file system of its own"
        : Environment.UserName != "root" ? "needs root, to mount a file system of its own"
        : !MayMount() ? "needs the right to mount (CAP_SYS_ADMIN), which this container does not give"
        : !File.Exists(MKFS) ? "needs mkfs.ext4: apt-get install e2fsprogs"
        : !File.Exists("/dev/loop-control") || !Directory.Exists("/sys/fs/ext4") ? "needs loop devices and ext4 in the kernel"
        : null;

    /// <summary>The file system's top folder, which anyone may write.</summary>
    public string Root { get; }

    /// <summary>A disk error as the kernel meets one: the file system stops taking writes from now on.</summary>
    public void Fail()
    {
        var device = Path.GetFileName(Output("findmnt", "-n", "-o", "SOURCE", Root).Trim());
        File.WriteAllText($"/sys/fs/ext4/{device}/trigger_fs_error", "a test's disk error\n");
    }

    /// <summary>The file system mounted anew, read-only, as a player's may be.</summary>
    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Root);

    /// <summary>What the player does after a disk error: the file system checked, mended and mounted again.</summary>
    public void Repair()
    {
        Unmount();
        var check = Start("e2fsck", "-f", "-y", image);

        // 1: errors were mended; anything else means the test's disk could not be brought back.
        Assert.True(check.ExitCode is 0 or 1, $"e2fsck ended with {check.ExitCode}: {check.Error}");
        Mount();
    }

    public void Dispose()
    {
        if (mounted)
        {
            // Lazily, so a file a failed test left open does not keep the mount.
            Start("umount", "-l", Root);
        }

        Directory.Delete(home, recursive: true);
    }

    /// <summary>Whether this process holds the capability mounting takes (bit 21 of its effective set).</summary>
    private static bool MayMount()
    {
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("CapEff:", StringComparison.Ordinal));
        return line != null && (Convert.ToUInt64(line["CapEff:".Length..].Trim(), 16) & (1UL << 21)) != 0;
    }

    private void Mount()
    {
        Run("mount", "-o", "loop,errors=remount-ro", image, Root);
        mounted = true;
        if (OperatingSystem.IsLinux())
        {
            File.SetUnixFileMode(Root, (UnixFileMode)0x1FF);
        }
    }

    private void Unmount()
    {
        Run("umount", Root);
        mounted = false;
    }

    private static void Run(string program, params string[] args)
    {
        var done = Start(program, args);
        Assert.True(done.ExitCode == 0, $"{program} {string.Join(' ', args)} ended with {done.ExitCode}: {done.Error}");
    }

    private static string Output(string program, params string[] args)
    {
        var done = Start(program, args);
        Assert.True(done.ExitCode == 0, $"{program} ended with {done.ExitCode}: {done.Error}");
        return done.Output;
    }

    private static (int ExitCode, string Output, string Error) Start(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Result, error);
    }
}

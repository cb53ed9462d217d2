/*
 * Runs the sound generator's entry point as a user would and checks the files it leaves in a
 * temporary folder. Dispose deletes that folder after the test.
 */
namespace SoundMaker.Tests;

public sealed class ProgramTests : IDisposable
{
    private const long MaxFolderBytes = 2 * 1024 * 1024;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "soundmaker-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void WritesEveryClipAsAReadable22050HzMonoFileWithinTheSizeBudget()
    {
        // The test does not create the folder, so the program has to. Exit code 0 means success.
        Assert.Equal(0, Program.Main(["--out", folder]));

        long totalBytes = 0;
        foreach (SoundClip clip in SoundCatalog.All)
        {
            string path = Path.Combine(folder, clip.FileName);
            WavClip wav = WavReader.ReadFile(path);
            Assert.Equal(AudioFormat.SampleRate, wav.SampleRate);
            Assert.Equal(1, wav.Channels);
            Assert.NotEmpty(wav.Samples);
            totalBytes += new FileInfo(path).Length;
        }
        // Together with the loop, which reads each catalog file, equal counts prove that no extra
        // files were written.
        Assert.Equal(SoundCatalog.All.Count, Directory.GetFiles(folder).Length);
        Assert.InRange(totalBytes, 1, MaxFolderBytes);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

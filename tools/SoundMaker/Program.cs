/*
 * Renders each clip in SoundCatalog.All in turn, writes it as a WAV file and prints its length and
 * peak. Arguments are parsed first, so a bad command line returns 2 and a help request returns 0
 * before any folder or file is created.
 */
namespace SoundMaker;

public static class Program
{
    public static int Main(string[] args)
    {
        ToolOptions options;
        try
        {
            options = ToolOptions.Parse(args);
        }
        catch (ArgumentException error)
        {
            Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine(ToolOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(ToolOptions.Usage);
            return 0;
        }

        Directory.CreateDirectory(options.OutputDirectory);
        foreach (SoundClip clip in SoundCatalog.All)
        {
            float[] samples = clip.Render();
            string path = Path.Combine(options.OutputDirectory, clip.FileName);
            WavWriter.WriteFile(path, samples);
            // The cast keeps the fraction that integer division would drop.
            double seconds = (double)samples.Length / AudioFormat.SampleRate;
            double peak = SignalTools.ToDbfs(SignalTools.Peak(samples));
            Console.WriteLine($"{path}  {seconds:0.000} s  peak {peak:0.0} dBFS");
        }
        return 0;
    }
}

namespace SoundMaker;

/// <summary>One audio file the game loads, and how to make it.</summary>
public sealed record SoundClip(string FileName, Func<float[]> Render);

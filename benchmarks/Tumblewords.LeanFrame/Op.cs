using Raylib_cs;

namespace Tumblewords.LeanFrame;

/// <summary>One draw of a recorded frame: its kind, its numbers (window pixels), its colours and, for a picture, its file.</summary>
internal readonly record struct Op(string Kind, float[] N, Color A, Color B, string? Path);

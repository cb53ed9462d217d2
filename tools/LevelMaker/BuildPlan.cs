namespace LevelMaker;

/// <summary>Which chapters `build` writes, from which seed, to which folder.</summary>
public sealed record BuildPlan(int First, int Last, ulong Seed, string Out);

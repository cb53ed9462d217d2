namespace Tumblewords.Cli.Scenes;

/// <summary>
/// One step of a scene: what it does, how long the scene then runs (in game seconds) for the
/// step's look to settle, and what the screen must show after that. <see cref="Check"/> answers
/// null when the screen shows what it should, else what it lacks.
/// </summary>
public sealed record SceneStep(string Name, Action Act, double Seconds, Func<string?> Check);

using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine;

/// <summary>
/// A scene's random source that passes each draw on to the source set last: a tool that lays many
/// boards in one scene gives each its own seed, a draw script can take over part-way, and work done
/// ahead of time (a warm-up) draws from a source of its own, leaving the game's draws as they were.
/// </summary>
public sealed class SwitchedRandom(IRandomSource source) : IRandomSource
{
    public IRandomSource Source { get; set; } = source;

    public float Range(float min, float max) => Source.Range(min, max);

    public int Range(int min, int max) => Source.Range(min, max);

    /// <summary>Adds the switch to <paramref name="services"/> as their random source and as itself.</summary>
    public static SwitchedRandom AddTo(ServiceRegistry services, IRandomSource source)
    {
        var switched = services.Add(new SwitchedRandom(source));
        services.Add<IRandomSource>(switched);
        return switched;
    }
}

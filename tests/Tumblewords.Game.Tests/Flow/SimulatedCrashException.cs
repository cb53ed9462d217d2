namespace Tumblewords.Game.Tests.Flow;

/// <summary>Thrown by <see cref="CrashingStore"/> where the game dies.</summary>
public sealed class SimulatedCrashException : Exception
{
    public SimulatedCrashException()
        : base("the game was killed here")
    {
    }
}

namespace Tumblewords.Game.Tests.Flow;

/// <summary>Thrown by <see cref="CrashingStore"/> where the game dies.</summary>
public sealed class SimulatedCrash : Exception
{
    public SimulatedCrash()
        : base("the game was killed here")
    {
    }
}

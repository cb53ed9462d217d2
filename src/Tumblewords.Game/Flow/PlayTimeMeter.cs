using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Flow;

/// <summary>
/// Gathers the game time a level is on screen into the statistics' time played. Game time stands
/// still under an advert or a paused level, so only play counts. The seconds are written with the
/// level's next count, or here when the level is left (another level, the list, the start page).
/// </summary>
public sealed class PlayTimeMeter : Component, IFrameUpdate
{
    public required GameController Controller { get; init; }

    private Node? measured;

    public void FrameUpdate()
    {
        var stage = Controller.CurrentLevel;
        var inLevel = stage is { ActiveInHierarchy: true } ? stage : null;
        var stats = Services.Get<PlayerStats>();
        if (measured != null && inLevel != measured)
        {
            stats.FlushPlayTime();
        }

        measured = inLevel;
        if (inLevel != null)
        {
            stats.AddPlayTime(Scene.Clock.DeltaMicros);
        }
    }
}

using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Board;

namespace Tumblewords.Game.Tests.Play;

/// <summary>What of the play a toast must leave in sight.</summary>
internal static class PlayInSight
{
    /// <summary>
    /// What the player needs in sight while playing: the tiles, the panel's cells, the tool-bar
    /// buttons and the gold counter (those showing), by name and screen rectangle.
    /// </summary>
    public static List<(string What, ScreenRect Rect)> Of(Node stage)
    {
        var seen = new List<(string, ScreenRect)>();
        stage.Walk(n =>
        {
            if (!n.ActiveInHierarchy)
            {
                return;
            }

            if (n.GetComponent<TileView>() is { Face: { } face })
            {
                seen.Add(("tile " + n.GetComponent<TileView>()!.GetContent(), face.Node.WorldRect));
            }
            else if (n.GetComponent<Tumblewords.Game.Answers.SlotCell>() != null)
            {
                seen.Add(("panel cell", n.WorldRect));
            }
            else if (n.Name is "rebuildBtn" or "ideaBtn" or "searchBtn" or "bonusBtn" || n.GetComponent<Tumblewords.Game.Hud.GoldCounter>() != null)
            {
                seen.Add((n.Name, n.WorldRect));
            }
        });
        return seen;
    }

    /// <summary>Fails when a toast's rectangle overlaps anything of the play in sight.</summary>
    public static void AssertHidesNothing(Node stage, Toast toast)
    {
        var rect = toast.Node.WorldRect;
        var play = Of(stage);
        Assert.Contains(play, p => p.What.StartsWith("tile", StringComparison.Ordinal));
        Assert.All(play, p => Assert.True(p.Rect.Intersect(rect).Width * p.Rect.Intersect(rect).Height == 0,
            $"\"{toast.Text}\" at {rect} covers {p.What} at {p.Rect}"));
    }
}

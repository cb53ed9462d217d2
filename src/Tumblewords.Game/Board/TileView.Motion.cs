using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;

namespace Tumblewords.Game.Board;

/// <summary>The tile's animated moves: the collapse, the flight home, the bonus copy and the fly-in.</summary>
public sealed partial class TileView
{
    public const float MOVE_SECONDS = 1f;
    public const float BONUS_FLIGHT_SECONDS = 0.5f;
    public const float FLY_IN_RESTART_DELAY = 0.2f;

    private Tween? tweener;
    private Tween? moveTween;
    private bool doingMoveToOriginPosition;

    /// <summary>True while the fly-in waits for its delay.</summary>
    public bool IsWaitingToFlyIn => doingMoveToOriginPosition;

    /// <summary>True while the tile waits to fly in or is on its way to its cell.</summary>
    public bool IsMoving => doingMoveToOriginPosition || tweener is { IsActive: true } || moveTween is { IsActive: true };

    /// <summary>Moves the view to its tile's cell in a second: a fall or a shift the model has made.</summary>
    public void FollowMove() => StartMove(Services.Get<BoardGeometry>().CoordinateConvert(Tile.Cell));

    /// <summary>
    /// Ends every motion of the tile: a fall or shift, the fly-in, or a fly-in still waiting for its
    /// delay. A tile placed at once (a rebuild during the fly-in or right after a found word) must
    /// not be carried on to the cell it had before.
    /// </summary>
    private void StopMove()
    {
        moveTween?.Kill();
        moveTween = null;
        tweener?.Kill();
        tweener = null;
        doingMoveToOriginPosition = false;
    }

    private void StartMove(Vec2 target)
    {
        StopMove();
        moveTween = Node.TweenPosition(target, MOVE_SECONDS);
    }

    /// <summary>Flies only the letter to <paramref name="p"/> in the panel, then hides the tile.</summary>
    public void FlyHome(Vec2 p)
    {
        if (face != null)
        {
            face.Node.Destroy();
            face = null;
        }

        lip?.Destroy();
        lip = null;
        Node.TweenPosition(p, MOVE_SECONDS).OnComplete(() => Node.SetActive(false));
    }

    /// <summary>Sends a copy of the letter to the bonus button at <paramref name="bonusPos"/>; the tile stays.</summary>
    public Node FlyCopyToBonus(Vec2 bonusPos)
    {
        var source = LetterLabel.Node;
        var copy = Node.CreateChild("bonusLetter");
        copy.Size = source.Size;
        copy.LocalScale = source.LocalScale;
        copy.WorldPosition = source.WorldPosition;
        copy.AddComponent(new Label { Text = LetterLabel.Text, FontSize = LetterLabel.FontSize, Color = LetterLabel.Color, Align = LetterLabel.Align });
        copy.TweenPosition(bonusPos, BONUS_FLIGHT_SECONDS).OnComplete(copy.Destroy);
        return copy;
    }

    /// <summary>Puts the tile one screen height above its cell, ready to fly in.</summary>
    public void PlaceAboveScreen() =>
        Node.WorldPosition += new Vec2(0, Services.Get<IDevice>().ScreenHeight);

    /// <summary>Waits <paramref name="delay"/> seconds, then flies the tile down to its cell.</summary>
    public IEnumerator<object?> FlyIn(float delay)
    {
        doingMoveToOriginPosition = true;
        yield return Wait.Seconds(delay);

        // Placed at once while waiting: the tile already stands in its cell.
        if (!doingMoveToOriginPosition)
        {
            yield break;
        }

        doingMoveToOriginPosition = false;
        tweener = Node.TweenPosition(Services.Get<BoardGeometry>().CoordinateConvert(Tile.Cell), MOVE_SECONDS, Ease.InExpo);
    }

    protected override void OnEnable()
    {
        // Hiding the stage stopped a fly-in still waiting for its delay: it starts again after a short one.
        if (doingMoveToOriginPosition)
        {
            StartRoutine(FlyIn(FLY_IN_RESTART_DELAY));
        }

        if (tweener is { IsComplete: false })
        {
            tweener.Resume();
        }
    }

    protected override void OnDisable()
    {
        if (tweener is { IsComplete: false })
        {
            tweener.Pause();
        }
    }
}

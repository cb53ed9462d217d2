using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Play;

/// <summary>
/// Turns a press on a tile and the drag that follows into straight-line selection steps, one per
/// fixed step: the dominant axis of the pointer's movement picks the direction, its component
/// along that axis the distance. The keys drive the same selection (the other half of this class).
/// </summary>
public sealed partial class UserGesture : Component, IFixedStep, IFrameUpdate
{
    /// <summary>The play logic the selection steps go to.</summary>
    public required BoardPlay BoardPlay { get; init; }

    private bool gestureDetectEnable;
    private GridPosition fromPosition;
    private Vec2 mouseVector;
    private Vec2 moveVector;
    private bool wasInWindow;

    public bool IsDragging => gestureDetectEnable;

    public void FixedStep()
    {
        if (!gestureDetectEnable)
        {
            return;
        }

        MouseMove();
        var input = Scene.Input;
        if (input.TouchCount == 0)
        {
            InitGesture();
            return;
        }

        if (input.Touch0Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            Services.Get<ILog>().Write(LogLines.RELEASED);
            InitGesture();
        }
    }

    /// <summary>A right click, the mouse leaving the window, or a card coming over the board (the settings) drops a drag under way without checking it.</summary>
    public void FrameUpdate()
    {
        var input = Scene.Input;
        var left = wasInWindow && !input.PointerInWindow;
        wasInWindow = input.PointerInWindow;
        if (!gestureDetectEnable || !(left || input.SecondaryPressed || Scene.HasModal))
        {
            KeysUpdate();
            return;
        }

        gestureDetectEnable = false;
        mouseVector = Vec2.Zero;
        moveVector = Vec2.Zero;
        BoardPlay.CancelSelection();
    }

    /// <summary>The direction and distance a displacement stands for; exact diagonals and zero fall to the left.</summary>
    public static (DragDirection Direction, float Distance) Classify(Vec2 move)
    {
        var (x, y) = (move.X, move.Y);
        if (y > x && y > -x)
        {
            return (DragDirection.Up, y);
        }

        if (y < x && y < -x)
        {
            return (DragDirection.Down, -y);
        }

        if (y < x && x > -y)
        {
            return (DragDirection.Right, x);
        }

        return (DragDirection.Left, -x);
    }

    /// <summary>The keyboard's parts are checked here: the layout makes them after the gesture and binds them before the stage is shown.</summary>
    protected override void Start()
    {
        Given(cursor);
        Given(keyBackAction);
        Services.Get<BoardSignals>().LetterPressed.Subscribe(this, OnLetterClickDown);
        BoardPlay.BoardTaken += DropHeldRun;
    }

    protected override void OnDestroy() => BoardPlay.BoardTaken -= DropHeldRun;

    /// <summary>A new board (a rebuild, whoever asked for it) drops a run held by the mouse or the keys: its tiles have moved.</summary>
    private void DropHeldRun()
    {
        if (!gestureDetectEnable && !keyHeld)
        {
            return;
        }

        gestureDetectEnable = false;
        mouseVector = Vec2.Zero;
        moveVector = Vec2.Zero;
        EndKeySelection();
        BoardPlay.CancelSelection();
    }

    private void OnLetterClickDown(GridPosition position)
    {
        if (pressingByKey)
        {
            StartKeySelection(position);
            return;
        }

        // The mouse takes over from the keys: what they held goes unchecked.
        DropKeySelection();
        fromPosition = position;
        gestureDetectEnable = true;
    }

    private void MouseMove()
    {
        var p = Scene.Input.PointerPosition;
        if (mouseVector == Vec2.Zero)
        {
            mouseVector = p;
        }
        else
        {
            moveVector = p - mouseVector;
        }

        GestureHandler();
    }

    private void GestureHandler()
    {
        var (direction, distance) = Classify(moveVector);
        BoardPlay.Check(fromPosition, distance, direction);
    }

    private void InitGesture()
    {
        gestureDetectEnable = false;
        mouseVector = Vec2.Zero;
        moveVector = Vec2.Zero;
        BoardPlay.ReleaseSelection();
    }
}

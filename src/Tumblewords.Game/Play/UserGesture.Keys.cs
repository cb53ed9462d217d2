using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Hud;

namespace Tumblewords.Game.Play;

/// <summary>
/// The drag by keys: the arrows move the tile cursor; Space presses its tile as the mouse would;
/// while held, each arrow moves the far end of the run one tile (a move on the other axis starts
/// the run again along it); Space or Enter releases and checks it; Esc drops it unchecked. Keys 1
/// to 4 press the tool-bar buttons.
/// </summary>
public sealed partial class UserGesture
{
    private TileCursor? cursor;
    private BackKeyAction? keyBackAction;

    /// <summary>The tool bar whose buttons keys 1 to 4 press.</summary>
    public required ToolBar Tools { get; init; }

    /// <summary>The tile cursor the arrows move; made after the gesture (<see cref="Bind"/>).</summary>
    public TileCursor Cursor => Given(cursor);

    /// <summary>The back-key handler that stands while a selection is held by keys; its node is shown only then.</summary>
    public BackKeyAction KeyBackAction => Given(keyBackAction);

    private bool pressingByKey;
    private bool keyHeld;
    private GridPosition keyFrom;
    private bool keyHorizontal;
    private int keyOffset;

    /// <summary>
    /// Gives the gesture its keyboard parts, made after it because the back-key handler runs
    /// <see cref="DropKeySelection"/>; the cursor is made with that same handler.
    /// </summary>
    public void Bind(TileCursor tileCursor, BackKeyAction keyBack)
    {
        cursor = tileCursor;
        keyBackAction = keyBack;
    }

    /// <summary>True while a selection pressed by Space is held.</summary>
    public bool IsSelectingByKey => keyHeld;

    /// <summary>Drops a selection held by keys without checking it: no sound, no bonus check. Esc does this.</summary>
    public void DropKeySelection()
    {
        if (!keyHeld)
        {
            return;
        }

        EndKeySelection();
        BoardPlay.CancelSelection();
    }

    private static DragDirection? ArrowDirection(IInput input) =>
        input.KeyPressed(Key.Left) ? DragDirection.Left
        : input.KeyPressed(Key.Right) ? DragDirection.Right
        : input.KeyPressed(Key.Up) ? DragDirection.Up
        : input.KeyPressed(Key.Down) ? DragDirection.Down
        : null;

    private void KeysUpdate()
    {
        if (CloseBonusPanelByKey() || !Cursor.KeysReachBoard())
        {
            return;
        }

        var input = Scene.Input;
        var arrow = ArrowDirection(input);
        // One ring at a time: an arrow takes the focus back from a button (Tab) to the tiles, and
        // while a button holds it, Space and Enter are the button's.
        if (arrow != null)
        {
            Scene.Focus.Focus(null);
        }

        var free = !Scene.Focus.TookPress && Scene.Focus.Focused == null;
        var space = free && input.KeyPressed(Key.Space);
        var enter = free && input.KeyPressed(Key.Enter) && !input.KeyDown(Key.Alt);
        if (arrow != null || space || enter)
        {
            Cursor.Shown = true;
        }

        if (keyHeld)
        {
            if (space || enter)
            {
                EndKeySelection();
                BoardPlay.ReleaseSelection();
            }
            else if (arrow is { } held)
            {
                MoveFarEnd(held);
            }

            return;
        }

        if (arrow is { } step)
        {
            Cursor.Move(step);
        }
        else if (space)
        {
            PressUnderCursor();
        }
        else
        {
            PressTool(input);
        }
    }

    /// <summary>Presses the cursor's tile where the mouse would, so that whatever covers the tile takes the press instead.</summary>
    private void PressUnderCursor()
    {
        Cursor.Settle();
        var tile = Cursor.TileAt(Cursor.Cell);
        if (tile?.Face is not { } face || Scene.Pointer.HitTest(face.Node.WorldRect.Center) is not { } hit || !hit.IsDescendantOf(tile.Node))
        {
            return;
        }

        pressingByKey = true;
        try
        {
            tile.OnPointerDown(face.Node.WorldRect.Center);
        }
        finally
        {
            pressingByKey = false;
        }
    }

    /// <summary>The press by Space, as the mouse's first selection step: the pressed tile alone.</summary>
    private void StartKeySelection(GridPosition position)
    {
        keyHeld = true;
        keyFrom = position;
        keyOffset = 0;
        KeyBackAction.Node.SetActive(true);
        BoardPlay.CheckRun(position, 0, DragDirection.Left);
    }

    /// <summary>Moves the run's far end one tile; a move off the run's axis starts it again along the new one. Never onto a cell without a tile.</summary>
    private void MoveFarEnd(DragDirection pressed)
    {
        var step = pressed.Step();
        var horizontal = step.X != 0;
        var along = horizontal ? step.X : step.Y;
        var offset = keyOffset != 0 && horizontal == keyHorizontal ? keyOffset + along : along;
        var unit = horizontal ? new GridPosition(Math.Sign(offset), 0) : new GridPosition(0, Math.Sign(offset));
        for (var i = 1; i <= Math.Abs(offset); i++)
        {
            if (Cursor.TileAt(new GridPosition(keyFrom.X + i * unit.X, keyFrom.Y + i * unit.Y)) == null)
            {
                return;
            }
        }

        keyOffset = offset;
        keyHorizontal = horizontal;
        var runs = horizontal
            ? offset < 0 ? DragDirection.Left : DragDirection.Right
            : offset < 0 ? DragDirection.Down : DragDirection.Up;
        BoardPlay.CheckRun(keyFrom, Math.Abs(offset), runs);
        Cursor.MoveTo(horizontal ? new GridPosition(keyFrom.X + offset, keyFrom.Y) : new GridPosition(keyFrom.X, keyFrom.Y + offset));
    }

    private void EndKeySelection()
    {
        keyHeld = false;
        KeyBackAction.Node.SetActive(false);
    }

    /// <summary>Key 4 closes the bonus-word panel it opens, while that panel is the topmost popup.</summary>
    private bool CloseBonusPanelByKey()
    {
        var panel = Tools.BonusPanelRoot;
        if (!panel.Node.ActiveInHierarchy || !Scene.Input.KeyPressed(Key.Digit4)
            || Scene.HasModal || Scene.TopBackKey != panel.Node.GetComponent<BackKeyAction>())
        {
            return false;
        }

        Tools.BonusButton.Click();
        return true;
    }

    private void PressTool(IInput input)
    {
        var button = input.KeyPressed(Key.Digit1) ? Tools.RebuildButton
            : input.KeyPressed(Key.Digit2) ? Tools.IdeaButton
            : input.KeyPressed(Key.Digit3) ? Tools.SearchButton
            : input.KeyPressed(Key.Digit4) ? Tools.BonusButton
            : null;
        button?.Click();
    }
}

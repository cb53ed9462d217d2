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
    public TileCursor? cursor;
    public ToolBar? tools;

    /// <summary>The back-key handler that stands while a selection is held by keys; its node is shown only then.</summary>
    public BackKeyAction? keyBackAction;

    private bool pressingByKey;
    private bool keyHeld;
    private GridPosition keyFrom;
    private bool keyHorizontal;
    private int keyOffset;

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
        handler?.CancelSelection();
    }

    private static int ArrowAspect(IInput input) =>
        input.KeyPressed(Key.Left) ? StageHandler.WordConnAspect.LEFT
        : input.KeyPressed(Key.Right) ? StageHandler.WordConnAspect.RIGHT
        : input.KeyPressed(Key.Up) ? StageHandler.WordConnAspect.UP
        : input.KeyPressed(Key.Down) ? StageHandler.WordConnAspect.DOWN
        : 0;

    private void KeysUpdate()
    {
        if (CloseBonusPanelByKey() || cursor == null || handler == null || !cursor.KeysReachBoard())
        {
            return;
        }

        var input = Scene.Input;
        var aspect = ArrowAspect(input);
        // One ring at a time: an arrow takes the focus back from a button (Tab) to the tiles, and
        // while a button holds it, Space and Enter are the button's.
        if (aspect != 0)
        {
            Scene.Focus.Focus(null);
        }

        var free = !Scene.Focus.TookPress && Scene.Focus.Focused == null;
        var space = free && input.KeyPressed(Key.Space);
        var enter = free && input.KeyPressed(Key.Enter) && !input.KeyDown(Key.Alt);
        if (aspect != 0 || space || enter)
        {
            cursor.Shown = true;
        }

        if (keyHeld)
        {
            if (space || enter)
            {
                EndKeySelection();
                handler.RestoreLetterStatus();
            }
            else if (aspect != 0)
            {
                MoveFarEnd(aspect);
            }

            return;
        }

        if (aspect != 0)
        {
            cursor.Move(aspect);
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
        cursor!.Settle();
        var tile = cursor.TileAt(cursor.Cell);
        if (tile?.image is not { } face || Scene.Pointer.HitTest(face.Node.WorldRect.Center) is not { } hit || !hit.IsDescendantOf(tile.Node))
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
        keyBackAction?.Node.SetActive(true);
        handler?.CheckRun(position, 0, StageHandler.WordConnAspect.LEFT);
    }

    /// <summary>Moves the run's far end one tile; a move off the run's axis starts it again along the new one. Never onto a cell without a tile.</summary>
    private void MoveFarEnd(int aspect)
    {
        var step = StageHandler.WordConnAspect.Step(aspect);
        var horizontal = step.X != 0;
        var along = horizontal ? step.X : step.Y;
        var offset = keyOffset != 0 && horizontal == keyHorizontal ? keyOffset + along : along;
        var unit = horizontal ? new GridPosition(Math.Sign(offset), 0) : new GridPosition(0, Math.Sign(offset));
        for (var i = 1; i <= Math.Abs(offset); i++)
        {
            if (cursor!.TileAt(new GridPosition(keyFrom.X + i * unit.X, keyFrom.Y + i * unit.Y)) == null)
            {
                return;
            }
        }

        keyOffset = offset;
        keyHorizontal = horizontal;
        var direction = horizontal
            ? offset < 0 ? StageHandler.WordConnAspect.LEFT : StageHandler.WordConnAspect.RIGHT
            : offset < 0 ? StageHandler.WordConnAspect.DOWN : StageHandler.WordConnAspect.UP;
        handler!.CheckRun(keyFrom, Math.Abs(offset), direction);
        cursor!.MoveTo(horizontal ? new GridPosition(keyFrom.X + offset, keyFrom.Y) : new GridPosition(keyFrom.X, keyFrom.Y + offset));
    }

    private void EndKeySelection()
    {
        keyHeld = false;
        keyBackAction?.Node.SetActive(false);
    }

    /// <summary>Key 4 closes the bonus-word panel it opens, while that panel is the topmost popup.</summary>
    private bool CloseBonusPanelByKey()
    {
        if (tools?.BonusPanelRoot is not { } panel || !panel.Node.ActiveInHierarchy || !Scene.Input.KeyPressed(Key.Digit4)
            || Scene.HasModal || Scene.TopBackKey != panel.Node.GetComponent<BackKeyAction>())
        {
            return false;
        }

        tools.BonusButton?.Click();
        return true;
    }

    private void PressTool(IInput input)
    {
        var button = input.KeyPressed(Key.Digit1) ? tools?.RebuildButton
            : input.KeyPressed(Key.Digit2) ? tools?.IdeaButton
            : input.KeyPressed(Key.Digit3) ? tools?.SearchButton
            : input.KeyPressed(Key.Digit4) ? tools?.BonusButton
            : null;
        button?.Click();
    }
}

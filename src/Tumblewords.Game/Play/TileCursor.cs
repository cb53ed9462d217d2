using Tumblewords.Engine;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Play;

/// <summary>
/// Where the keyboard is on the board: a cell, drawn as a ring around its tile from the first key
/// press on. The cell follows the board: when its tile goes, it moves to the nearest tile of its
/// column, or to column 1, row 1 when the column is empty.
/// </summary>
public sealed class TileCursor : Component, ILayoutPass, IDrawable
{
    public static readonly Rgba RING_COLOR = Palette.Accent;

    /// <summary>The play logic whose board the cursor walks.</summary>
    public required BoardPlay BoardPlay { get; init; }

    /// <summary>The back-key handler standing while a selection is held by keys; the ring hides under any other popup.</summary>
    public required BackKeyAction OwnBackKey { get; init; }

    private ScreenRect? ringAt;

    public GridPosition Cell { get; private set; } = new(1, 1);

    /// <summary>True once a key has been pressed on the board: the ring shows from then on.</summary>
    public bool Shown { get; set; }

    /// <summary>The rectangle the ring is drawn around, or null while it is not drawn.</summary>
    public ScreenRect? Ring => ringAt;

    /// <summary>The board's tiles by cell; none until the first board is handed over.</summary>
    private Dictionary<GridPosition, TileView>? Tiles => BoardPlay.CellViews;

    public TileView? TileAt(GridPosition cell) => Tiles != null && Tiles.TryGetValue(cell, out var t) ? t : null;

    public void MoveTo(GridPosition cell) => Cell = cell;

    /// <summary>
    /// One arrow key: up and down within the column (not past its top tile or row 1); left and right
    /// to the neighbouring column at the same row, or its top tile when that column is lower; never
    /// past the first or last column.
    /// </summary>
    public void Move(DragDirection direction)
    {
        Settle();
        var step = direction.Step();
        if (step.Y != 0)
        {
            var to = new GridPosition(Cell.X, Cell.Y + step.Y);
            if (TileAt(to) != null)
            {
                Cell = to;
            }

            return;
        }

        // A column emptied between others (a resumed board can have one) is stepped over.
        var last = LastColumn();
        for (var x = Cell.X + step.X; x >= 1 && x <= last; x += step.X)
        {
            var top = TopRow(x);
            if (top > 0)
            {
                Cell = new GridPosition(x, Math.Min(Cell.Y, top));
                return;
            }
        }
    }

    /// <summary>The board changed under the cursor: it keeps its cell if a tile stands there, else the column's nearest tile, else column 1, row 1.</summary>
    public void Settle()
    {
        if (Tiles == null || TileAt(Cell) != null)
        {
            return;
        }

        var top = TopRow(Cell.X);
        Cell = top > 0 ? new GridPosition(Cell.X, Math.Min(Cell.Y, top)) : new GridPosition(1, 1);
    }

    public void Arrange()
    {
        Settle();
        ringAt = null;
        // A button holding the keyboard's focus (Tab) shows the only ring.
        if (!Shown || Scene.Focus.Focused != null || !KeysReachBoard() || TileAt(Cell)?.Face is not { } face)
        {
            return;
        }

        ringAt = face.Node.WorldRect;
    }

    /// <summary>The board takes keys while the stage is revealed and no popup or card is over it.</summary>
    public bool KeysReachBoard() =>
        BoardPlay.Progress is not { IsRevealed: false } && !Scene.HasModal
        && (Scene.TopBackKey is not { } top || top == OwnBackKey);

    /// <summary>While the board takes the keys, the pad's directions are its arrows rather than steps through the buttons.</summary>
    protected override void Start() => Scene.Focus.ArrowsTaken = TakesArrows;

    protected override void OnDestroy()
    {
        if (Scene.Focus.ArrowsTaken == (Func<bool>)TakesArrows)
        {
            Scene.Focus.ArrowsTaken = null;
        }
    }

    private bool TakesArrows() => Node.ActiveInHierarchy && KeysReachBoard();

    public void Draw(IRenderer renderer)
    {
        if (ringAt is { } rect)
        {
            var gap = rect.Width * 0.05f;
            var grown = new ScreenRect(rect.X - gap, rect.Y - gap, rect.Width + 2 * gap, rect.Height + 2 * gap);
            Outline.Draw(renderer, grown, rect.Width * 0.22f, rect.Width * 0.08f, RING_COLOR);
        }
    }

    private int LastColumn() => Tiles == null || Tiles.Count == 0 ? 0 : Tiles.Keys.Max(c => c.X);

    /// <summary>The highest row with a tile in a column (the columns are gap-free stacks from row 1), 0 when it has none or is off the board.</summary>
    private int TopRow(int x)
    {
        var top = 0;
        if (Tiles != null)
        {
            foreach (var cell in Tiles.Keys)
            {
                if (cell.X == x && cell.Y > top)
                {
                    top = cell.Y;
                }
            }
        }

        return top;
    }
}

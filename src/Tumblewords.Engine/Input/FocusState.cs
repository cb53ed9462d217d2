using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Input;

/// <summary>
/// The keyboard's focus: Tab and Shift+Tab move it over the buttons of the topmost screen (those
/// the pointer would reach at their centre), in reading order; Enter or Space presses the focused
/// one, or with none focused a default button. In a scrolling list Up and Down move it row by row
/// and scroll it into view; Page Up, Page Down, Home and End scroll the list. The pad's d-pad or
/// stick moves it as Tab and Shift+Tab do (right and down forward), up and down row by row in a
/// list, except while something else takes the arrows (the board), and left and right on a focused
/// slider move the slider. The mouse's press takes the focus away.
/// </summary>
public sealed class FocusState(Scene scene)
{
    /// <summary>A button that covers nearly the whole screen is a backdrop, never a thing to focus.</summary>
    private const float BACKDROP_SHARE = 0.9f;

    /// <summary>The focused button, or null.</summary>
    public Button? Focused { get; private set; }

    /// <summary>True on a frame whose Enter or Space pressed a button here: nothing else is to take that key.</summary>
    public bool TookPress { get; private set; }

    /// <summary>Whether the pointer would reach the button at its centre: it is on the topmost screen and not scrolled out of view.</summary>
    public bool IsPressable(Button button) =>
        button is { Interactable: true, Node.ActiveInHierarchy: true }
        && scene.Pointer.HitTest(button.Node.WorldRect.Center)?.IsDescendantOf(button.Node) == true;

    /// <summary>The buttons Tab moves over, in reading order (top row first, left to right).</summary>
    public List<Button> Pressables()
    {
        var found = new List<Button>();
        Collect(scene.Root, found, b => IsPressable(b) && !IsBackdrop(b));
        found.Sort(ReadingOrder);
        return found;
    }

    public void Focus(Button? button) => Focused = button;

    /// <summary>Asked each frame whether the arrows are taken (by the board's cursor): then the pad's directions leave the focus alone.</summary>
    public Func<bool>? ArrowsTaken { get; set; }

    internal void Update(IInput input)
    {
        TookPress = false;
        if (input.TouchCount > 0 && input.Touch0Phase == TouchPhase.Began)
        {
            Focused = null;
        }

        if (Focused != null && !StillFocusable(Focused))
        {
            Focused = null;
        }

        if (input.KeyPressed(Key.Tab))
        {
            Step(Pressables(), input.KeyDown(Key.Shift) ? -1 : 1);
        }
        else if ((input.KeyPressed(Key.Enter) && !input.KeyDown(Key.Alt)) || input.KeyPressed(Key.Space))
        {
            Press(input.KeyPressed(Key.Enter));
        }
        else if (PadStep(input) is var by && by != 0 && ArrowsTaken?.Invoke() != true && !SliderTakesSideways(input))
        {
            var vertical = input.PadPressed(PadButton.Up) || input.PadPressed(PadButton.Down);
            if (vertical && (Focused != null ? ListOf(Focused) : TopmostList()) != null)
            {
                StepInList(by);
            }
            else
            {
                Step(Pressables(), by);
            }
        }
        else if (input.KeyPressed(Key.Up) || input.KeyPressed(Key.Down))
        {
            StepInList(input.KeyPressed(Key.Down) ? 1 : -1);
        }
        else
        {
            ScrollPage(input);
        }
    }

    /// <summary>The pad's direction this frame as a step through the buttons: 1 right or down, -1 left or up, 0 none.</summary>
    private static int PadStep(IInput input) =>
        input.PadPressed(PadButton.Right) || input.PadPressed(PadButton.Down) ? 1
        : input.PadPressed(PadButton.Left) || input.PadPressed(PadButton.Up) ? -1
        : 0;

    /// <summary>Left and right on a focused slider move its value (the slider reads them), not the focus.</summary>
    private bool SliderTakesSideways(IInput input) =>
        (input.PadPressed(PadButton.Left) || input.PadPressed(PadButton.Right)) && Focused?.Node.GetComponent<SliderInput>() != null;

    /// <summary>Pressable, or a row of a list on the topmost screen that is scrolled out of view.</summary>
    private bool StillFocusable(Button button) =>
        IsPressable(button) || (button is { Interactable: true, Node.ActiveInHierarchy: true } && ListOf(button) is { } list && IsOnTop(list));

    private bool IsOnTop(ScrollView list) => scene.Pointer.HitTest(list.Node.WorldRect.Center)?.IsDescendantOf(list.Node) == true;

    private static void Collect(Node node, List<Button> found, Func<Button, bool> keep)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        if (node.GetComponent<Button>() is { } b && keep(b))
        {
            found.Add(b);
        }

        foreach (var child in node.Children)
        {
            Collect(child, found, keep);
        }
    }

    private static int ReadingOrder(Button a, Button b)
    {
        var (pa, pb) = (a.Node.WorldRect.Center, b.Node.WorldRect.Center);
        return MathF.Abs(pa.Y - pb.Y) > 20 ? pb.Y.CompareTo(pa.Y) : pa.X.CompareTo(pb.X);
    }

    private static bool IsBackdrop(Button b)
    {
        var r = b.Node.WorldRect;
        return r.Width >= Device.LOGICAL_WIDTH * BACKDROP_SHARE && r.Height >= Device.LOGICAL_HEIGHT * BACKDROP_SHARE;
    }

    /// <summary>The scrolling list a button is a row of, or null.</summary>
    private static ScrollView? ListOf(Button button)
    {
        for (var n = button.Node.Parent; n != null; n = n.Parent)
        {
            if (n.GetComponent<ScrollView>() is { } list)
            {
                return list;
            }
        }

        return null;
    }

    private void Step(List<Button> buttons, int by)
    {
        if (buttons.Count == 0)
        {
            Focused = null;
            return;
        }

        var at = Focused == null ? -1 : buttons.IndexOf(Focused);
        Focused = at < 0 ? buttons[by > 0 ? 0 : ^1] : buttons[(at + by + buttons.Count) % buttons.Count];
        if (ListOf(Focused) is { } list)
        {
            list.ScrollIntoView(Focused.Node.WorldRect);
        }
    }

    private void Press(bool enter)
    {
        var button = Focused;
        if (button == null && enter)
        {
            var defaults = new List<Button>();
            Collect(scene.Root, defaults, b => b.Node.GetComponent<DefaultButton>() != null && IsPressable(b));
            button = defaults.Count > 0 ? defaults[0] : null;
        }

        if (button != null && IsPressable(button))
        {
            TookPress = true;
            button.Click();
        }
    }

    /// <summary>Up and Down in a list on the topmost screen: the next row, scrolled into view (the first row the pointer reaches when none is focused).</summary>
    private void StepInList(int by)
    {
        var list = Focused != null ? ListOf(Focused) : TopmostList();
        if (list?.Content == null)
        {
            return;
        }

        var rows = new List<Button>();
        Collect(list.Content, rows, b => b.Interactable);
        rows.Sort(ReadingOrder);
        if (rows.Count == 0)
        {
            return;
        }

        if (Focused == null || !rows.Contains(Focused))
        {
            Focused = rows.FirstOrDefault(IsPressable) ?? rows[0];
        }
        else
        {
            Focused = rows[Math.Clamp(rows.IndexOf(Focused) + by, 0, rows.Count - 1)];
        }

        list.ScrollIntoView(Focused.Node.WorldRect);
    }

    private void ScrollPage(IInput input)
    {
        var page = input.KeyPressed(Key.PageDown) ? 1 : input.KeyPressed(Key.PageUp) ? -1 : 0;
        var home = input.KeyPressed(Key.Home);
        var end = input.KeyPressed(Key.End);
        if ((page == 0 && !home && !end) || TopmostList() is not { } list)
        {
            return;
        }

        list.ScrollBy(home ? float.NegativeInfinity : end ? float.PositiveInfinity : page * list.Node.Size.Y);
    }

    /// <summary>The scrolling list the pointer would reach at its centre, or null.</summary>
    private ScrollView? TopmostList()
    {
        var lists = new List<ScrollView>();
        CollectLists(scene.Root, lists);
        return lists.LastOrDefault(IsOnTop);
    }

    private static void CollectLists(Node node, List<ScrollView> found)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        if (node.GetComponent<ScrollView>() is { } list)
        {
            found.Add(list);
        }

        foreach (var child in node.Children)
        {
            CollectLists(child, found);
        }
    }
}

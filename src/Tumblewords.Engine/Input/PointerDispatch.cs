using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Input;

/// <summary>
/// Sends pointer presses to the topmost node under the pointer: its pointer-down handlers and its
/// button (looked for on the node, then up its parents). A click is a release over the pressed button.
/// </summary>
public sealed class PointerDispatch(Scene scene)
{
    private Button? pressed;

    /// <summary>The topmost visible node under a point that catches the pointer, or null.</summary>
    public Node? HitTest(Vec2 point)
    {
        Node? hit = null;
        Visit(scene.Root, point, ref hit);
        return hit;
    }

    internal void Dispatch(IInput input)
    {
        if (input.TouchCount == 0)
        {
            ReleasePressed();
            return;
        }

        switch (input.Touch0Phase)
        {
            case TouchPhase.Began:
                Press(input.PointerPosition);
                break;
            case TouchPhase.Ended:
                Release(input.PointerPosition);
                break;
            case TouchPhase.Canceled:
                ReleasePressed();
                break;
        }
    }

    /// <summary>Presses at a point as a touch would; used by the pointer backends and by tools.</summary>
    public void Press(Vec2 point)
    {
        var hit = HitTest(point);
        if (hit == null)
        {
            return;
        }

        for (var n = hit; n != null; n = n.Parent)
        {
            var handled = false;
            foreach (var c in n.Components.ToArray())
            {
                if (c is IPointerDownHandler h)
                {
                    h.OnPointerDown(point);
                    handled = true;
                }
            }

            if (handled)
            {
                break;
            }
        }

        pressed = FindButton(hit);
        if (pressed != null)
        {
            pressed.IsPressed = true;
        }
    }

    public void Release(Vec2 point)
    {
        var button = pressed;
        ReleasePressed();
        if (button == null)
        {
            return;
        }

        var hit = HitTest(point);
        if (hit != null && FindButton(hit) == button)
        {
            button.Click();
        }
    }

    /// <summary>Forgets the pressed button without a click, as when a press turns into a scroll.</summary>
    public void CancelPress() => ReleasePressed();

    private void ReleasePressed()
    {
        if (pressed != null)
        {
            pressed.IsPressed = false;
            pressed = null;
        }
    }

    private static Button? FindButton(Node hit)
    {
        for (var n = hit; n != null; n = n.Parent)
        {
            var b = n.GetComponent<Button>();
            if (b != null && b.Interactable)
            {
                return b;
            }
        }

        return null;
    }

    private static void Visit(Node node, Vec2 point, ref Node? hit)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        if (CatchesPointer(node) && node.WorldRect.Contains(point))
        {
            hit = node;
        }

        if (node.GetComponent<Mask>() != null && !node.WorldRect.Contains(point))
        {
            return;
        }

        // Index loops: hit-testing runs every frame the pointer moves, and enumerating the lists
        // through their interfaces would allocate an enumerator for every node.
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], point, ref hit);
        }
    }

    private static bool CatchesPointer(Node node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IRaycastTarget { RaycastTarget: true })
            {
                return true;
            }
        }

        return false;
    }
}

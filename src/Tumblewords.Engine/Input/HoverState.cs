using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Input;

/// <summary>
/// What the mouse is over, worked out once a frame after the pointer events: the pressable node
/// under it (a button, or a handler marked hoverable) and the cursor the host should show. Hovering
/// is only while the pointer is in the window and no button is held, so a drag highlights nothing.
/// </summary>
public sealed class HoverState(Scene scene)
{
    /// <summary>The pressable node under the resting pointer, or null.</summary>
    public Node? Hovered { get; private set; }

    public PointerCursor WantedCursor { get; private set; }

    internal void Update(IInput input)
    {
        var pressable = input.PointerInWindow ? Pressable(scene.Pointer.HitTest(input.PointerPosition)) : null;
        WantedCursor = pressable != null ? PointerCursor.PointingHand : PointerCursor.Default;
        Hovered = input.TouchCount == 0 ? pressable : null;
    }

    private static Node? Pressable(Node? hit)
    {
        for (var n = hit; n != null; n = n.Parent)
        {
            if (n.GetComponent<Button>() is { Interactable: true } || n.GetComponent<IHoverable>() != null)
            {
                return n;
            }
        }

        return null;
    }
}

using Tumblewords.Engine.Input;

namespace Tumblewords.Engine.Nodes;

/// <summary>
/// A clickable node: a click is a press and a release over the button. Anything drawn on the
/// button's node or its children catches the pointer for it.
/// </summary>
public sealed class Button : Component, IRaycastTarget
{
    private readonly List<Action> handlers = [];

    public bool Interactable { get; set; } = true;

    /// <summary>A button without an image of its own still catches the pointer over its rectangle.</summary>
    public bool RaycastTarget => true;

    /// <summary>True between a press on the button and its release.</summary>
    public bool IsPressed { get; internal set; }

    public void AddListener(Action handler) => handlers.Add(handler);

    public void RemoveAllListeners() => handlers.Clear();

    public int ListenerCount => handlers.Count;

    /// <summary>Runs the handlers as a click would.</summary>
    public void Click()
    {
        if (!Interactable || !Node.ActiveInHierarchy)
        {
            return;
        }

        foreach (var handler in handlers.ToArray())
        {
            handler();
        }
    }
}

namespace Tumblewords.Engine.Nodes;

/// <summary>
/// An object of the UI tree. It carries a rectangular transform (position of its pivot in
/// screen pixels relative to its parent's pivot, size, pivot, scale, rotation), an ordered list
/// of children and a list of components. A node is visible when it and all its ancestors are active
/// and it hangs under the scene's root.
/// </summary>
public sealed class Node
{
    /// <summary>Shared by every node without children (most of them: a tile's face, lip and letter), never changed.</summary>
    private static readonly List<Node> NoChildren = [];

    private readonly List<Component> components = new(1);
    private List<Node>? ownChildren;
    private bool activeSelf = true;
    private bool activeInHierarchy;

    public Node(Scene scene, string name = "node")
    {
        Scene = scene;
        Name = name;
    }

    public Scene Scene { get; }
    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => ChildList;

    /// <summary>The node's children; a node gets a list of its own with its first child.</summary>
    private List<Node> ChildList => ownChildren ?? NoChildren;
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; private set; }

    /// <summary>Position of the pivot relative to the parent's pivot, before the parent's scale.</summary>
    public Vec2 LocalPosition { get; set; }

    /// <summary>The anchored position used by scrolled lists and layout; the same as the local position.</summary>
    public Vec2 AnchoredPosition
    {
        get => LocalPosition;
        set => LocalPosition = value;
    }

    /// <summary>Width and height of the rectangle before scaling.</summary>
    public Vec2 Size { get; set; } = new(100, 100);

    /// <summary>Where the position sits within the rectangle: (0,0) bottom-left, (0.5,0.5) centre.</summary>
    public Vec2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vec2 LocalScale { get; set; } = Vec2.One;
    public Quat Rotation { get; set; } = Quat.Identity;

    public Vec2 WorldScale => Parent == null ? LocalScale : Parent.WorldScale.Scale(LocalScale);

    public Vec2 WorldPosition
    {
        get => World().Position;
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }

            var (pp, ps) = Parent.World();
            var d = value - pp;
            LocalPosition = new Vec2(ps.X == 0 ? 0 : d.X / ps.X, ps.Y == 0 ? 0 : d.Y / ps.Y);
        }
    }

    /// <summary>Lower-left corner relative to the parent's pivot; moving it resizes the rectangle.</summary>
    public Vec2 OffsetMin
    {
        get => LocalPosition - Size.Scale(Pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>Upper-right corner relative to the parent's pivot.</summary>
    public Vec2 OffsetMax
    {
        get => LocalPosition + Size.Scale(Vec2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The drawn rectangle in screen pixels (ignoring rotation).</summary>
    public ScreenRect WorldRect
    {
        get
        {
            var (p, s) = World();
            var size = new Vec2(Size.X * MathF.Abs(s.X), Size.Y * MathF.Abs(s.Y));
            return new ScreenRect(p.X - size.X * Pivot.X, p.Y - size.Y * Pivot.Y, size.X, size.Y);
        }
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;

    public int SiblingIndex
    {
        get => Parent?.ChildList.IndexOf(this) ?? 0;
        set
        {
            if (Parent == null)
            {
                return;
            }

            Parent.ChildList.Remove(this);
            Parent.ChildList.Insert(Math.Clamp(value, 0, Parent.ChildList.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public T AddComponent<T>(T component)
        where T : Component
    {
        component.Attach(this);
        components.Add(component);
        if (activeInHierarchy)
        {
            component.RaiseEnable();
        }

        return component;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t)
            {
                return t;
            }
        }

        return null;
    }

    public T Require<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"node '{Name}' has no {typeof(T).Name}");

    public T? GetComponentInChildren<T>()
        where T : class
    {
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in ChildList)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Adds a child node at the end; the child keeps its local position.</summary>
    public Node Add(Node child)
    {
        child.SetParent(this, keepWorldPosition: false);
        return child;
    }

    /// <summary>Creates an empty child node.</summary>
    public Node CreateChild(string name) => Add(new Node(Scene, name));

    /// <summary>Moves the node under another parent (at the end of its children).</summary>
    public void SetParent(Node? newParent, bool keepWorldPosition = true)
    {
        if (newParent == Parent)
        {
            return;
        }

        for (var p = newParent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("a node cannot hang under itself");
            }
        }

        var world = WorldPosition;
        var worldScale = WorldScale;
        Parent?.ChildList.Remove(this);
        Parent = newParent;
        if (newParent != null)
        {
            (newParent.ownChildren ??= []).Add(this);
        }
        if (keepWorldPosition)
        {
            var ps = newParent?.WorldScale ?? Vec2.One;
            LocalScale = new Vec2(ps.X == 0 ? 0 : worldScale.X / ps.X, ps.Y == 0 ? 0 : worldScale.Y / ps.Y);
            WorldPosition = world;
        }

        UpdateActiveInHierarchy();
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }

        activeSelf = active;
        UpdateActiveInHierarchy();
    }

    /// <summary>Finds a descendant by a slash-separated path of child names, or null.</summary>
    public Node? Find(string path)
    {
        // A single name, as the hover glow asks for every frame, is looked up without splitting the path.
        if (!path.Contains('/', StringComparison.Ordinal))
        {
            return path.Length == 0 ? this : ChildNamed(path);
        }

        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var next = node.ChildNamed(part);
            if (next == null)
            {
                return null;
            }

            node = next;
        }

        return node;
    }

    private Node? ChildNamed(string name)
    {
        foreach (var child in ChildList)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Destroys the node and everything under it; its routines and tweens die with it.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (activeInHierarchy)
        {
            activeSelf = false;
            UpdateActiveInHierarchy();
        }

        MarkDestroyed();
        Parent?.ChildList.Remove(this);
        Parent = null;
    }

    /// <summary>Visits this node and its descendants, parents before children, in sibling order.</summary>
    public void Walk(Action<Node> visit)
    {
        visit(this);
        using (var snapshot = new ListSnapshot<Node>(ChildList))
        {
            foreach (var child in snapshot.Items)
            {
                child.Walk(visit);
            }
        }
    }

    public bool IsDescendantOf(Node ancestor)
    {
        for (var p = this; p != null; p = p.Parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    public override string ToString() => Name;

    /// <summary>Position and scale on the screen in one walk to the root (each alone walks it again at every level).</summary>
    private (Vec2 Position, Vec2 Scale) World()
    {
        if (Parent == null)
        {
            return (LocalPosition, LocalScale);
        }

        var (pp, ps) = Parent.World();
        return (pp + ps.Scale(LocalPosition), ps.Scale(LocalScale));
    }

    private void SetOffsets(Vec2 min, Vec2 max)
    {
        Size = max - min;
        LocalPosition = min + Size.Scale(Pivot);
    }

    private void MarkDestroyed()
    {
        using (var snapshot = new ListSnapshot<Node>(ChildList))
        {
            foreach (var child in snapshot.Items)
            {
                child.MarkDestroyed();
            }
        }

        IsDestroyed = true;
        using (var snapshot = new ListSnapshot<Component>(components))
        {
            foreach (var c in snapshot.Items)
            {
                c.RaiseDestroy();
            }
        }

        Scene.Forget(this);
    }

    private void UpdateActiveInHierarchy()
    {
        var parentActive = Parent == null ? Scene.Root == this : Parent.activeInHierarchy;
        var now = activeSelf && parentActive && !IsDestroyed;
        if (now == activeInHierarchy)
        {
            return;
        }

        activeInHierarchy = now;
        if (now)
        {
            // Parents come alive before their children, so a child's start finds its parent set up.
            using (var snapshot = new ListSnapshot<Component>(components))
            {
                foreach (var c in snapshot.Items)
                {
                    c.RaiseEnable();
                }
            }

            using (var snapshot = new ListSnapshot<Node>(ChildList))
            {
                foreach (var child in snapshot.Items)
                {
                    child.UpdateActiveInHierarchy();
                }
            }
        }
        else
        {
            using (var snapshot = new ListSnapshot<Node>(ChildList))
            {
                foreach (var child in snapshot.Items)
                {
                    child.UpdateActiveInHierarchy();
                }
            }

            using (var snapshot = new ListSnapshot<Component>(components))
            {
                foreach (var c in snapshot.Items)
                {
                    c.RaiseDisable();
                }
            }

            Scene.OnNodeHidden(this);
        }
    }
}

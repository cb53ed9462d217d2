namespace Tumblewords.Platform;

/// <summary>
/// The UI tree with its clock, scheduler, tweens and pointer dispatch. A backend samples input,
/// calls <see cref="Frame"/> with the frame's real length, then <see cref="Render"/>.
/// </summary>
public sealed class Scene
{
    private readonly List<IFixedStep> fixedSteps = [];
    private readonly List<IFrameUpdate> frameUpdates = [];
    private readonly List<ILayoutPass> layoutPasses = [];
    private readonly List<Body2D> bodies = [];
    private int modals;

    public Scene(IInput input)
    {
        Input = input;
        Clock = new GameClock();
        Scheduler = new Scheduler(Clock);
        Tweens = new TweenRunner(Clock);
        Pointer = new PointerDispatch(this);
        Root = new Node(this, "root");
        Root.Size = new Vec2(Device.LOGICAL_WIDTH, Device.LOGICAL_HEIGHT);
        Root.Pivot = Vec2.Zero;
        Root.SetActive(false);
        Root.SetActive(true);
    }

    public Node Root { get; }

    /// <summary>True while a modal card is visible: screens then leave the keys alone.</summary>
    public bool HasModal => modals > 0;
    public GameClock Clock { get; }
    public Scheduler Scheduler { get; }
    public TweenRunner Tweens { get; }
    public IInput Input { get; }
    public PointerDispatch Pointer { get; }

    /// <summary>Gravity for decoration bodies, in pixels per second squared.</summary>
    public Vec2 Gravity { get; set; } = new(0, -30f);

    public float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = Math.Max(0f, value);
    }

    public Node CreateNode(string name, Node? parent = null)
    {
        var node = new Node(this, name);
        parent?.Add(node);
        return node;
    }

    /// <summary>One frame: pointer events, the fixed steps that fall into it, routines, tweens, updates, layout.</summary>
    public void Frame(long realDeltaMicros)
    {
        var steps = Clock.BeginFrame(realDeltaMicros);
        Pointer.Dispatch(Input);
        for (var i = 0; i < steps; i++)
        {
            Clock.CountFixedStep();
            foreach (var c in fixedSteps.ToArray())
            {
                if (c is Component { Node.ActiveInHierarchy: true })
                {
                    c.FixedStep();
                }
            }

            foreach (var body in bodies.ToArray())
            {
                if (body.Node.ActiveInHierarchy)
                {
                    body.Step(Gravity, GameClock.FixedStepSeconds);
                }
            }
        }

        Scheduler.Update();
        Tweens.Update();
        foreach (var c in frameUpdates.ToArray())
        {
            if (c is Component { Node.ActiveInHierarchy: true })
            {
                c.FrameUpdate();
            }
        }

        RunLayout();
    }

    public void RunLayout()
    {
        foreach (var pass in layoutPasses.ToArray())
        {
            pass.Arrange();
        }
    }

    /// <summary>
    /// Draws every visible node, parents first, children in sibling order, except what an opaque
    /// page over the whole screen hides: drawing starts at the last such page.
    /// </summary>
    /// <remarks>
    /// A renderer that can keep layers (<see cref="ILayerCache"/>) is given what stands under the
    /// last dimmed screen as a layer: once its draws are the same two frames running it is kept as a
    /// picture, shown until they differ.
    /// </remarks>
    public void Render(IRenderer renderer)
    {
        var drawables = 0;
        var cover = 0;
        var dim = -1;
        FindCover(Root, null, ref drawables, ref cover, ref dim);
        var from = cover;
        if (renderer is ILayerCache cache && dim > cover)
        {
            DrawLayer(renderer, cache, cover, dim);
            from = dim;
        }
        else
        {
            lastLayer?.Clear();
            pictureKept = false;
        }

        drawables = 0;
        Draw(Root, renderer, null, from, int.MaxValue, ref drawables);
    }

    /// <summary>Fewer draws than this under a dimmed screen cost less to make than a copy of the whole screen.</summary>
    public const int MIN_LAYER_DRAWS = 100;

    private DrawTape? layer;
    private DrawTape? lastLayer;

    /// <summary>Whether the renderer's picture shows the last layer drawn.</summary>
    private bool pictureKept;

    private void DrawLayer(IRenderer renderer, ILayerCache cache, int from, int to)
    {
        layer ??= new DrawTape(renderer);
        lastLayer ??= new DrawTape(renderer);
        layer.Clear();
        var drawables = 0;
        Draw(Root, layer, null, from, to, ref drawables);
        if (layer.Count < MIN_LAYER_DRAWS || !layer.SameAs(lastLayer))
        {
            // Still moving, or too little to be worth a copy of the whole screen: drawn straight away.
            layer.Replay(renderer);
            pictureKept = false;
        }
        else if (!pictureKept || !cache.DrawCachedLayer())
        {
            // The same for two frames: kept as a picture from now on.
            cache.BeginLayer();
            layer.Replay(renderer);
            cache.EndLayer();
            pictureKept = true;
        }

        (layer, lastLayer) = (lastLayer, layer);
    }

    internal void Register(Component c)
    {
        if (c is IFixedStep f && !fixedSteps.Contains(f))
        {
            fixedSteps.Add(f);
        }

        if (c is IFrameUpdate u && !frameUpdates.Contains(u))
        {
            frameUpdates.Add(u);
        }

        if (c is ILayoutPass l && !layoutPasses.Contains(l))
        {
            layoutPasses.Add(l);
        }

        if (c is Body2D b && !bodies.Contains(b))
        {
            bodies.Add(b);
        }

        if (c is ModalBlocker)
        {
            modals++;
        }
    }

    internal void Unregister(Component c)
    {
        if (c is IFixedStep f)
        {
            fixedSteps.Remove(f);
        }

        if (c is IFrameUpdate u)
        {
            frameUpdates.Remove(u);
        }

        if (c is ILayoutPass l)
        {
            layoutPasses.Remove(l);
        }

        if (c is Body2D b)
        {
            bodies.Remove(b);
        }

        if (c is ModalBlocker)
        {
            modals--;
        }
    }

    internal void OnNodeHidden(Node node) => Scheduler.StopOwnedBy(node);

    internal void Forget(Node node)
    {
        Scheduler.StopOwnedBy(node);
        Tweens.KillOwnedBy(node);
    }

    /// <summary>Whether a node is drawn at all under <paramref name="clip"/>; its children may still be left out by their own.</summary>
    private static bool Shown(Node node, ScreenRect? clip) =>
        node.ActiveInHierarchy && !(clip is { } visible && node.GetComponent<CullOutsideClip>() != null && !Overlaps(visible, node.WorldRect));

    /// <summary>Numbers the drawables in drawing order and keeps the number of the last one that hides the whole screen.</summary>
    private static void FindCover(Node node, ScreenRect? clip, ref int drawables, ref int cover, ref int dim)
    {
        if (!Shown(node, clip))
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawable d)
            {
                if (clip == null && d is Image { HidesScreen: true })
                {
                    cover = drawables;
                }
                else if (clip == null && d is Image { DimsScreen: true })
                {
                    dim = drawables;
                }

                drawables++;
            }
        }

        var childClip = node.GetComponent<Mask>() != null ? clip?.Intersect(node.WorldRect) ?? node.WorldRect : clip;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            FindCover(children[i], childClip, ref drawables, ref cover, ref dim);
        }
    }

    /// <summary>Draws the drawables numbered from <paramref name="from"/> up to but not including <paramref name="to"/>.</summary>
    private static void Draw(Node node, IRenderer renderer, ScreenRect? clip, int from, int to, ref int drawables)
    {
        if (!Shown(node, clip))
        {
            return;
        }

        // Index loops: enumerating the lists through their interfaces would allocate for every node, every frame.
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawable d)
            {
                if (drawables >= from && drawables < to)
                {
                    d.Draw(renderer);
                }

                drawables++;
            }
        }

        var masked = node.GetComponent<Mask>() != null;
        var childClip = clip;
        if (masked)
        {
            renderer.PushClip(node.WorldRect);
            childClip = clip?.Intersect(node.WorldRect) ?? node.WorldRect;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Draw(children[i], renderer, childClip, from, to, ref drawables);
        }

        if (masked)
        {
            renderer.PopClip();
        }
    }

    private static bool Overlaps(ScreenRect a, ScreenRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;
}

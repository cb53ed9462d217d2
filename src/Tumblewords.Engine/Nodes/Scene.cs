using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Timing;

namespace Tumblewords.Engine.Nodes;

/// <summary>
/// The UI tree with its clock, scheduler, tweens and pointer dispatch. A backend samples input,
/// calls <see cref="Frame"/> with the frame's real length, then <see cref="Render"/>.
/// </summary>
public sealed partial class Scene
{
    private readonly List<IFixedStep> fixedSteps = [];
    private readonly List<IFrameUpdate> frameUpdates = [];
    private readonly List<ILayoutPass> layoutPasses = [];
    private readonly List<Body2D> bodies = [];
    private readonly List<BackKeyAction> backKeys = [];
    private int modals;

    public Scene(IInput input, ServiceRegistry? services = null)
    {
        Input = input;
        Services = services ?? new ServiceRegistry();
        Clock = new GameClock();
        Scheduler = new Scheduler(Clock);
        Tweens = new TweenRunner(Clock);
        Pointer = new PointerDispatch(this);
        Hover = new HoverState(this);
        Focus = new FocusState(this);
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
    public HoverState Hover { get; }
    public FocusState Focus { get; }

    /// <summary>
    /// The player asked for less motion: tweens are short and plain (the runner sees to that) and
    /// effects that exist only to move (shakes, confetti, jumping letters) stay still.
    /// </summary>
    public bool ReducedMotion
    {
        get => Tweens.Reduced;
        set => Tweens.Reduced = value;
    }

    /// <summary>
    /// The drawn size, in logical pixels, below which no label goes while its box is that high: 0
    /// leaves every label at its own size; the player's larger text raises it so small captions grow.
    /// </summary>
    public float SmallestText { get; set; }

    /// <summary>The services the session handed to this scene (its log, store, device, random source...).</summary>
    public ServiceRegistry Services { get; }

    /// <summary>Gravity for decoration bodies, in pixels per second squared.</summary>
    public Vec2 Gravity { get; set; } = new(0, -30f);

    /// <summary>The back-key handler on top of the stack (the popup shown last), or null.</summary>
    public BackKeyAction? TopBackKey => backKeys.Count > 0 ? backKeys[^1] : null;

    /// <summary>Gives the back key to the popup shown last; false when no popup is open.</summary>
    public bool HandleBackKey()
    {
        if (backKeys.Count == 0)
        {
            return false;
        }

        backKeys[^1].Run();
        return true;
    }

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
        Hover.Update(Input);
        Focus.Update(Input);
        for (var i = 0; i < steps; i++)
        {
            Clock.CountFixedStep();
            using (var snapshot = new ListSnapshot<IFixedStep>(fixedSteps))
            {
                foreach (var c in snapshot.Items)
                {
                    if (c is Component { Node.ActiveInHierarchy: true })
                    {
                        c.FixedStep();
                    }
                }
            }

            using (var snapshot = new ListSnapshot<Body2D>(bodies))
            {
                foreach (var body in snapshot.Items)
                {
                    if (body.Node.ActiveInHierarchy)
                    {
                        body.Step(Gravity, GameClock.FixedStepSeconds);
                    }
                }
            }
        }

        Scheduler.Update();
        Tweens.Update();
        using (var snapshot = new ListSnapshot<IFrameUpdate>(frameUpdates))
        {
            foreach (var c in snapshot.Items)
            {
                if (c is Component { Node.ActiveInHierarchy: true })
                {
                    c.FrameUpdate();
                }
            }
        }

        RunLayout();
    }

    public void RunLayout()
    {
        using (var snapshot = new ListSnapshot<ILayoutPass>(layoutPasses))
        {
            foreach (var pass in snapshot.Items)
            {
                pass.Arrange();
            }
        }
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

        if (c is BackKeyAction k)
        {
            // Shown again, a popup comes to the top of the stack.
            backKeys.Remove(k);
            backKeys.Add(k);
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

        if (c is BackKeyAction k)
        {
            backKeys.Remove(k);
        }
    }

    internal void OnNodeHidden(Node node) => Scheduler.StopOwnedBy(node);

    /// <summary>A destroyed node's tweens end; its routines ended when it was hidden, on its way out.</summary>
    internal void Forget(Node node) => Tweens.KillOwnedBy(node);
}

/*
 * Checks the node tree: lifecycle order, inherited visibility and transforms, child lookup,
 * templates, modals and the back key. Nodes made through the world are live at once, while nodes
 * made with the bare constructor stay detached until they are added to the scene's root, and only
 * then do their components start. Small private components record or provoke the lifecycle calls
 * that the tests compare.
 */
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Tests;

public sealed class NodeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no node, modal or popup carries
    /// over from one test to the next.
    /// </summary>
    private readonly EngineWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Several recorders share one log, so the order between parent and child shows as well as the
    /// order within a component.
    /// </summary>
    private sealed class Recorder(List<string> log, string name) : Component
    {
        protected override void OnEnable() => log.Add(name + ".show");

        protected override void Start() => log.Add(name + ".start");

        protected override void OnDisable() => log.Add(name + ".hide");

        protected override void OnDestroy() => log.Add(name + ".destroy");
    }

    private sealed class NeedsPartner : Component
    {
        /// <summary>
        /// Null until Bind is called. The expected error message ends in this field's name, so
        /// renaming the field means changing that text too.
        /// </summary>
        private Node? partner;

        public void Bind(Node given) => partner = given;

        protected override void Start() => Given(partner);
    }

    [Fact]
    public void AComponentStartedWithoutWhatItWasToBeGivenNamesItAndOneBoundStarts()
    {
        var unbound = new Node(world.Scene, "unbound");
        unbound.AddComponent(new NeedsPartner());
        // The exception comes out of Add, because entering the live scene is what runs Start;
        // AddComponent on the detached node passes quietly.
        var e = Assert.Throws<InvalidOperationException>(() => world.Scene.Root.Add(unbound));
        Assert.Equal("NeedsPartner on \"unbound\" was not given its partner", e.Message);

        var bound = new Node(world.Scene, "bound");
        var needs = bound.AddComponent(new NeedsPartner());
        // Must come before Add, which runs Start. Any non-null node will do as the partner.
        needs.Bind(unbound);
        world.Scene.Root.Add(bound);
        Assert.True(needs.IsStarted);
    }

    [Fact]
    public void LifecycleRunsStartOnceAndShowHideEachTime()
    {
        var log = new List<string>();
        var parent = new Node(world.Scene, "parent");
        parent.AddComponent(new Recorder(log, "p"));
        var child = parent.CreateChild("child");
        child.AddComponent(new Recorder(log, "c"));
        Assert.Empty(log);

        world.Scene.Root.Add(parent);
        parent.SetActive(false);
        parent.SetActive(true);
        parent.Destroy();
        // Showing goes parent first, with Start right after a component's first show and not again
        // on the second. Hiding goes child first. Destroying hides the whole subtree before it
        // destroys any of it, again child first.
        Assert.Equal(
            ["p.show", "p.start", "c.show", "c.start", "c.hide", "p.hide", "p.show", "c.show", "c.hide", "p.hide", "c.destroy", "p.destroy"],
            log);
    }

    [Fact]
    public void ANodeIsVisibleOnlyWhenItAndEveryAncestorAreActive()
    {
        var a = world.Node("a");
        var b = world.Node("b", a);
        var c = world.Node("c", b);
        b.SetActive(false);
        Assert.False(c.ActiveInHierarchy);
        // ActiveSelf is the node's own flag, which a hidden parent leaves alone; that is why c
        // shows again once b does.
        Assert.True(c.ActiveSelf);
        b.SetActive(true);
        Assert.True(c.ActiveInHierarchy);
        var detached = new Node(world.Scene, "detached");
        // Its own flag is not enough: a node outside the scene's tree does not count as visible.
        Assert.False(detached.ActiveInHierarchy);
    }

    [Fact]
    public void WorldPositionAndScaleFollowParentsAndReparentingKeepsThePlaceOnScreen()
    {
        var parent = world.Node("parent");
        parent.LocalPosition = new Vec2(100, 200);
        parent.LocalScale = new Vec2(2, 2);
        var child = world.Node("child", parent);
        child.LocalPosition = new Vec2(10, 5);
        // The parent's scale applies to the local position: 100 + 2 * 10 = 120 and 200 + 2 * 5 =
        // 210.
        Assert.Equal(new Vec2(120, 210), child.WorldPosition);
        Assert.Equal(new Vec2(2, 2), child.WorldScale);

        var other = world.Node("other");
        other.LocalPosition = new Vec2(500, 500);
        // The new parent is unscaled and elsewhere, so the child's local values must change to
        // keep its place: position (-380, -290) and scale 2.
        child.SetParent(other);
        Assert.Equal(new Vec2(120, 210), child.WorldPosition);
        Assert.Equal(new Vec2(2, 2), child.WorldScale);
    }

    [Fact]
    public void OffsetsResizeAboutThePivot()
    {
        var node = world.Node();
        node.Pivot = new Vec2(0.5f, 0.5f);
        node.Size = new Vec2(100, 40);
        node.LocalPosition = new Vec2(300, 300);
        // Each edge moves out by half the growth, 25 across and 5 up or down. With the pivot in
        // the middle the two moves balance, so the size grows by (50, 10) and the position stays.
        node.OffsetMin -= new Vec2(50 * 0.5f, 10 * 0.5f);
        node.OffsetMax += new Vec2(50 * 0.5f, 10 * 0.5f);
        Assert.Equal(new Vec2(150, 50), node.Size);
        Assert.Equal(new Vec2(300, 300), node.LocalPosition);
    }

    [Fact]
    public void FindWalksASlashPathAndSiblingOrderCanBeSet()
    {
        var root = world.Node("ui");
        var panel = world.Node("panel", root);
        var close = world.Node("close", panel);
        var first = world.Node("first", root);
        // The path starts below the node searched, so it does not name "ui" itself.
        Assert.Same(close, root.Find("panel/close"));
        Assert.Null(root.Find("panel/missing"));
        first.SetAsFirstSibling();
        Assert.Equal(["first", "panel"], root.Children.Select(c => c.Name));
    }

    [Fact]
    public void ATemplateBuildsFreshNodesEachTime()
    {
        // The function runs once per Instantiate. Were a node shared between copies, changing the
        // first label's text would show in the second.
        var template = new NodeTemplate("tile", scene =>
        {
            var n = new Node(scene, "tile");
            n.AddComponent(new Label { Text = "A" });
            return n;
        });
        var parent = world.Node();
        var one = template.Instantiate(parent);
        var two = template.Instantiate(parent);
        one.Require<Label>().Text = "B";
        Assert.Equal("A", two.Require<Label>().Text);
        Assert.True(two.ActiveInHierarchy);
    }

    [Fact]
    public void AVisibleModalCardHoldsTheKeysUntilItIsHiddenOrDestroyed()
    {
        var card = world.Node("card");
        card.AddComponent<ModalBlocker>();
        Assert.True(world.Scene.HasModal);
        card.SetActive(false);
        Assert.False(world.Scene.HasModal);
        // Shown again first, so that Destroy is tested on a card that still holds the keys.
        card.SetActive(true);
        card.Destroy();
        Assert.False(world.Scene.HasModal);
    }

    /// <summary>
    /// Showing a popup again makes it the latest. So the key goes to "over", then to "under" after
    /// its hide and show, then back to "over" once "under" is destroyed, and to nobody when that is
    /// hidden too.
    /// </summary>
    [Fact]
    public void TheBackKeyGoesToThePopupShownLastAndToNobodyOnceAllAreHiddenOrDestroyed()
    {
        var pressed = new List<string>();
        var under = Popup("under", pressed);
        var over = Popup("over", pressed);

        Assert.True(world.Scene.HandleBackKey());
        under.SetActive(false);
        under.SetActive(true);
        Assert.True(world.Scene.HandleBackKey());
        under.Destroy();
        Assert.True(world.Scene.HandleBackKey());
        over.SetActive(false);

        Assert.False(world.Scene.HandleBackKey());
        Assert.Equal(["over", "under", "over"], pressed);
    }

    /// <summary>
    /// The back key is tied to the close button, whose listener only logs the name. The popup stays
    /// open after a press, so the test alone decides when it hides.
    /// </summary>
    private Node Popup(string name, List<string> pressed)
    {
        var popup = world.Node(name);
        var close = popup.Scene.CreateNode("close", popup).AddComponent(new Button());
        close.AddListener(() => pressed.Add(name));
        popup.AddComponent(new BackKeyAction(close));
        return popup;
    }
}

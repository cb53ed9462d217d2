using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Bonus;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Layout;

/// <summary>
/// The bonus-word panel of a stage object: a dimmed screen with a card that shows the progress
/// towards the next reward and a scrolled list of the words found, and a detail window over it
/// with a word's explanation. Built hidden; the tool bar's bonus button opens it.
/// </summary>
public static class BonusPanelLayout
{
    public static readonly Vec2 CardSize = new(920, 1160);
    public static readonly Vec2 ListSize = new(820, 800);
    public static readonly Vec2 EntrySize = new(760, 100);

    /// <summary>Where the card sits: above the middle, so the tool bar at the bottom stays in sight.</summary>
    public static readonly Vec2 CardPosition = new(0, 180);

    public const string EMPTY_NOTE = "Words you spell that are not in the panel collect here";

    private static readonly Rgba Dim = Palette.Letterbox.WithAlpha(0.82f);

    public sealed record Built(
        BonusPanelRoot Panel,
        BonusPanel Operator,
        ScrollView List,
        Node Container,
        NodeTemplate EntryTemplate,
        BonusExplanation Detail);

    /// <summary>
    /// Builds the panel under <paramref name="parent"/>, covering its rectangle. The bonus button
    /// and the tool bar are the tool bar's own nodes: closing moves the button back under the bar.
    /// </summary>
    public static Built Build(Node parent, Node bonusButton, Node toolBar)
    {
        var scene = parent.Scene;
        var root = scene.CreateNode("BonusUI");
        root.SetActive(false);
        root.Size = parent.Size;
        root.LocalPosition = parent.Size.Scale(new Vec2(0.5f, 0.5f) - parent.Pivot);
        parent.Add(root);
        var panel = root.AddComponent<BonusPanelRoot>();

        // The dimmed screen catches every press, so the board under the panel cannot be played.
        NodeBuilder.Box(root, "dim", Vec2.Zero, root.Size, Dim);
        NodeBuilder.Lip(root, "cardShadow", CardPosition, CardSize, 14, Palette.Shadow, 48);
        var card = NodeBuilder.Box(root, "BonusOperator", CardPosition, CardSize, Palette.Panel, 48);
        var top = CardSize.Y / 2;

        NodeBuilder.Text(card, "title", "BONUS WORDS", new Vec2(0, top - 90), new Vec2(640, 90), 64, Palette.Accent);
        var cancel = CloseButton(card, new Vec2(CardSize.X / 2 - 70, top - 70));
        var reward = GameNumbers.MAX_BONUS_WORD_NUM.ToString(CultureInfo.InvariantCulture);
        NodeBuilder.Text(card, "hint", $"Every {reward} new words pay {reward} gold", new Vec2(0, top - 175), new Vec2(780, 50), 38,
            Palette.TextDim);
        var progress = NodeBuilder.Node(scene, "progress", new Vec2(0, top - 245), new Vec2(760, 40), card)
            .AddComponent(new Slider { FillColor = Palette.Accent });

        var (list, container) = List(card, new Vec2(0, top - 290));
        var detail = DetailWindow(root);
        var entry = EntryTemplate(detail);
        root.AddComponent(new BackKeyAction(cancel));
        var op = card.AddComponent(new BonusPanel
        {
            CancelButton = cancel,
            Progress = progress,
            ToolBar = toolBar,
            BonusButton = bonusButton,
            Container = container,
            BonusWordObject = entry,
        });
        return new Built(panel, op, list, container, entry, detail);
    }

    /// <summary>The scrolled list, its box hanging from <paramref name="top"/>: pivoted at the top, so the rows start there.</summary>
    private static (ScrollView List, Node Container) List(Node card, Vec2 top)
    {
        var viewport = NodeBuilder.Box(card, "list", top, ListSize, Palette.Letterbox.WithAlpha(0.45f), 28);
        viewport.Pivot = new Vec2(0.5f, 1f);
        viewport.AddComponent<Mask>();
        var container = NodeBuilder.Node(card.Scene, "container", Vec2.Zero, new Vec2(ListSize.X, ListSize.Y), viewport);
        container.Pivot = new Vec2(0.5f, 1f);
        container.AddComponent(new VerticalLayoutGroup { Spacing = 14, PaddingTop = 20 });
        var list = viewport.AddComponent(new ScrollView { Content = container, EndPadding = 20 });
        var note = NodeBuilder.Text(viewport, "emptyNote", EMPTY_NOTE, new Vec2(0, -ListSize.Y / 2), new Vec2(ListSize.X - 120, 300), 44, Palette.TextDim);
        note.Wrap = true;
        viewport.AddComponent(new EmptyListNote { Content = container, Note = note });
        return (list, container);
    }

    /// <summary>One list entry: a word on a rounded strip that opens the detail window when pressed.</summary>
    private static NodeTemplate EntryTemplate(BonusExplanation detail) => new("bonusWord", scene =>
    {
        var entry = scene.CreateNode("bonusWord");
        entry.SetActive(false);
        entry.Size = EntrySize;
        NodeBuilder.Box(entry, "face", Vec2.Zero, EntrySize, Palette.PanelLight, 30);
        var word = NodeBuilder.Text(entry, "word", "", Vec2.Zero, EntrySize - new Vec2(60, 0), 52);
        entry.AddComponent(new Button());
        entry.AddComponent(new BonusListEntry { Detail = detail, WordContent = word });
        return entry;
    });

    /// <summary>The detail window: hidden, over the panel, with the word, its explanation and a button that closes it.</summary>
    private static BonusExplanation DetailWindow(Node root)
    {
        var window = NodeBuilder.Node(root.Scene, "detailWindow", Vec2.Zero, root.Size, root);
        window.SetActive(false);
        NodeBuilder.Box(window, "dim", Vec2.Zero, root.Size, Rgba.Black.WithAlpha(0.55f));
        var size = new Vec2(820, 900);
        NodeBuilder.Lip(window, "shadow", CardPosition, size, 14, Palette.Shadow, 44);
        var card = NodeBuilder.Box(window, "BonusDetail", CardPosition, size, Palette.PanelLight, 44);
        var title = NodeBuilder.Text(card, "title", "", new Vec2(0, 355), new Vec2(700, 90), 68, Palette.Accent);
        var content = NodeBuilder.Text(card, "detailContent", "No explanation for this word.", new Vec2(0, 10), new Vec2(740, 560), 44);
        content.Wrap = true;
        var ok = NodeBuilder.CaptionButton(card, "cancelBtn", "OK", new Vec2(0, -365), new Vec2(300, 110), Palette.Button, Palette.ButtonDark,
            56);
        window.AddComponent(new BackKeyAction(ok));
        return card.AddComponent(new BonusExplanation { CancelButton = ok, Title = title, DetailContent = content });
    }

    private static Button CloseButton(Node card, Vec2 position)
    {
        var size = new Vec2(100, 100);
        var button = NodeBuilder.CaptionButton(card, "cancelBtn", "\u00D7", position, size, Palette.Button, Palette.ButtonDark, 72);
        foreach (var face in new[] { "lip", "face" })
        {
            button.Node.Find(face)!.Require<Fill>().CornerRadius = size.X / 2;
        }

        return button;
    }
}

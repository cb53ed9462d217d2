using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Answers;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Play;

namespace Tumblewords.Game.Layout;

/// <summary>The stage template: one stage object per level, with its captions, board, panel and controller.</summary>
public static class LevelLayout
{
    /// <summary>Height of the panel's top reference line above the stage's centre; row 1 lies one pitch below it.</summary>
    public const float PANEL_TOP = 560;

    /// <summary>The parts of a stage object that the level's components are wired to.</summary>
    public sealed record Parts(Node Level, Label LevelNumberText, Label LevelNameText, BoardLayout.Built Board, AnswerPanel Panel);

    public static NodeTemplate Template() => new("Stage", Build);

    /// <summary>The stage's captions, board and panel, the board wired to the panel; the tools show them without a controller.</summary>
    public static Parts BuildParts(Scene scene)
    {
        var w = (float)Device.LOGICAL_WIDTH;
        var h = (float)Device.LOGICAL_HEIGHT;
        var stage = NodeBuilder.Node(scene, "Stage", new Vec2(w / 2, h / 2), new Vec2(w, h));
        var num = NodeBuilder.Text(stage, "stageNumText", "", new Vec2(0, h / 2 - 262), new Vec2(700, 70), 56, Palette.Accent);
        var name = NodeBuilder.Text(stage, "stageNameText", "", new Vec2(0, h / 2 - 326), new Vec2(900, 60), 44, Palette.TextDim);
        var board = BoardLayout.Build(stage);
        var panel = PanelLayout.Build(stage, new Vec2(0, PANEL_TOP));
        board.Board.AnswerPanel = panel;
        board.Play.AnswerPanel = panel;
        return new Parts(stage, num, name, board, panel);
    }

    /// <summary>
    /// A whole stage object: the parts above, the drag input, the tool bar with its gold counter
    /// and bonus-word panel, and the opening and stage-over screens, all wired to the controller.
    /// </summary>
    private static Node Build(Scene scene)
    {
        var parts = BuildParts(scene);
        var stage = parts.Level;
        var handler = parts.Board.Play;
        var toolBar = ToolBarLayout.Build(stage, handler);
        var bonus = toolBar.Bonus;
        var gesture = stage.AddComponent(new UserGesture { BoardPlay = handler, Tools = toolBar.Operator });
        KeyboardParts(stage, gesture, handler);
        var stageCtrl = new LevelController
        {
            LevelNumberText = parts.LevelNumberText,
            LevelNameText = parts.LevelNameText,
            Board = parts.Board.Board,
            AnswerPanel = parts.Panel,
            ToolBar = toolBar.Operator,
            Play = handler,
        };
        var captions = (parts.LevelNumberText.Node.LocalPosition + parts.LevelNameText.Node.LocalPosition) / 2;
        stage.AddComponent(new PlayFeedback
        {
            Play = handler,
            ToolBar = toolBar.Operator,
            Gold = toolBar.Gold.Node,
            BonusButton = toolBar.BonusButton.Node,
            RebuildButton = toolBar.Operator.RebuildButton.Node,
            LevelController = stageCtrl,
            ToolToastAt = captions,
            BannerAt = captions,
        });
        stageCtrl.Bind(LevelScreensLayout.Over(stage, stageCtrl), LevelScreensLayout.Opening(stage));
        handler.ToolBar = toolBar.Operator;
        handler.Progress = stageCtrl;
        stage.AddComponent(stageCtrl);
        stage.AddComponent(new FirstLevelLesson { Play = handler, LevelController = stageCtrl, CaptionAt = new Vec2(0, 330), Under = bonus.Panel.Node });
        return stage;
    }

    /// <summary>The tile cursor's ring, drawn over the board, and the back-key handler that stands while keys hold a selection.</summary>
    private static void KeyboardParts(Node stage, UserGesture gesture, BoardPlay handler)
    {
        var scene = stage.Scene;
        var held = NodeBuilder.Node(scene, "keySelection", Vec2.Zero, Vec2.Zero, stage);
        held.SetActive(false);
        var keyBack = held.AddComponent(BackKeyAction.Running(gesture.DropKeySelection));
        var ring = NodeBuilder.Node(scene, "tileCursor", Vec2.Zero, Vec2.Zero, stage);
        ring.AddComponent(new KeepOnTop());
        gesture.Bind(ring.AddComponent(new TileCursor { BoardPlay = handler, OwnBackKey = keyBack }), keyBack);
    }
}

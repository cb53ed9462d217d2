using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>A tap on a locked level of the list: its lock shakes and a toast names the level to finish first.</summary>
public sealed class LockedLevelFeedback : Component
{
    /// <summary>How far below the tapped entry's middle the toast's middle stands, in the screen's units.</summary>
    public const float BELOW = 110;

    public required LevelEntry Entry { get; init; }
    public int Chapter { get; private set; }
    public int Level { get; private set; }

    /// <summary>
    /// Gives a locked entry its answer: a button of its own over the entry, so the entry's button
    /// keeps no handler while it is locked. The entry may be set up again later, unlocked.
    /// </summary>
    public static void Attach(LevelEntry entry, int chapter, int level)
    {
        var answer = entry.Node.GetComponentInChildren<LockedLevelFeedback>();
        if (answer == null)
        {
            var cover = entry.Node.CreateChild("lockedTap");
            cover.Size = entry.Node.Size;
            answer = cover.AddComponent(new LockedLevelFeedback { Entry = entry });
            cover.AddComponent(new Button()).AddListener(answer.OnTapped);
        }

        answer.Chapter = chapter;
        answer.Level = level;
        answer.Node.SetActive(true);
    }

    /// <summary>An entry set up unlocked answers with its own level again.</summary>
    public static void Detach(LevelEntry entry) => entry.Node.GetComponentInChildren<LockedLevelFeedback>()?.Node.SetActive(false);

    /// <summary>The level to finish: the one before, in the chapter before for a chapter's first level.</summary>
    public string Before => Level > 1 ? LevelIndex.Compose(Chapter, Level - 1) : LevelIndex.Compose(Chapter - 1, GameNumbers.SMALL_STAGE_NUM);

    public string Message => "Finish level " + Before + " to unlock";

    /// <summary>Answers a tap when the entry is locked; an unlocked one starts its level through its own handler.</summary>
    public void OnTapped()
    {
        if (Entry.IsUnlocked)
        {
            return;
        }

        Shake.Start(Entry.LockIcon);

        // Under the screen's top node: the list's scrolled content is clipped to its frame.
        var top = Node;
        while (top.Parent != null && top.Parent != Scene.Root)
        {
            top = top.Parent;
        }

        // Below the tapped entry: every entry after a locked level is locked too, so the toast hides
        // nothing the player can play (the current level is always above it); kept on the screen.
        var at = FeedbackLooks.Local(top, Node.WorldPosition) - new Vec2(0, BELOW);
        var lowest = -top.Size.Y * top.Pivot.Y + FeedbackLooks.ToastLook.Size.Y;
        FeedbackLooks.Toast(top, Message, new Vec2(at.X, Math.Max(at.Y, lowest)));
    }
}

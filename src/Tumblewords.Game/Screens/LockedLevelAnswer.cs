using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>A tap on a locked level of the list: its lock shakes and a toast names the level to finish first.</summary>
public sealed class LockedLevelAnswer : Component
{
    /// <summary>How far below the tapped entry's middle the toast's middle stands, in the screen's units.</summary>
    public const float BELOW = 110;

    public StageListItemSubItem? entry;
    public int chapter;
    public int level;

    /// <summary>
    /// Gives a locked entry its answer: a button of its own over the entry, so the entry's button
    /// keeps no handler while it is locked. The entry may be set up again later, unlocked.
    /// </summary>
    public static void Attach(StageListItemSubItem entry, int chapter, int level)
    {
        var answer = entry.Node.GetComponentInChildren<LockedLevelAnswer>();
        if (answer == null)
        {
            var cover = entry.Node.CreateChild("lockedTap");
            cover.Size = entry.Node.Size;
            answer = cover.AddComponent(new LockedLevelAnswer { entry = entry });
            cover.AddComponent(new Button()).AddListener(answer.OnTapped);
        }

        answer.chapter = chapter;
        answer.level = level;
        answer.Node.SetActive(true);
    }

    /// <summary>An entry set up unlocked answers with its own level again.</summary>
    public static void Detach(StageListItemSubItem entry) => entry.Node.GetComponentInChildren<LockedLevelAnswer>()?.Node.SetActive(false);

    /// <summary>The level to finish: the one before, in the chapter before for a chapter's first level.</summary>
    public string Before => level > 1 ? StageIndex.Compose(chapter, level - 1) : StageIndex.Compose(chapter - 1, Config.SMALL_STAGE_NUM);

    public string Message => "Finish level " + Before + " to unlock";

    /// <summary>Answers a tap when the entry is locked; an unlocked one starts its level through its own handler.</summary>
    public void OnTapped()
    {
        if (entry == null || entry.IsUnlocked)
        {
            return;
        }

        if (entry.lockIcon != null)
        {
            Shake.Start(entry.lockIcon);
        }

        // Under the screen's top node: the list's scrolled content is clipped to its frame.
        var top = Node;
        while (top.Parent != null && top.Parent != Scene.Root)
        {
            top = top.Parent;
        }

        // Below the tapped entry: every entry after a locked level is locked too, so the toast hides
        // nothing the player can play (the current level is always above it); kept on the screen.
        var at = Answers.Local(top, Node.WorldPosition) - new Vec2(0, BELOW);
        var lowest = -top.Size.Y * top.Pivot.Y + Answers.ToastLook.Size.Y;
        Answers.Toast(top, Message, new Vec2(at.X, Math.Max(at.Y, lowest)));
    }
}

namespace Tumblewords.Platform;

/// <summary>
/// A vertically scrolled list. Its node is the viewport (give it a <see cref="Mask"/> so the list
/// is clipped); <see cref="Content"/> is a child whose top edge sits at the viewport's top edge,
/// moved up by <see cref="ScrollOffset"/>. The wheel over the viewport and a drag that starts on
/// it scroll the list; a drag beyond <see cref="DRAG_THRESHOLD"/> cancels the press, so letting
/// go over an entry does not click it. The content's height is its layout group's, else its size.
/// </summary>
public sealed class ScrollList : Component, IFrameUpdate, IPointerDownHandler, IRaycastTarget
{
    public const float DRAG_THRESHOLD = 16;

    /// <summary>Pixels one wheel notch scrolls.</summary>
    public const float WHEEL_STEP = 90;

    private bool dragging;
    private bool dragged;
    private float dragStartPointer;
    private float dragStartOffset;

    public Node? Content { get; set; }

    /// <summary>How far the content is scrolled up from its top: 0 shows its beginning.</summary>
    public float ScrollOffset { get; private set; }

    /// <summary>The empty parts of the viewport catch the pointer too, so a drag can start anywhere on it.</summary>
    public bool RaycastTarget => true;

    public float ContentHeight =>
        Content == null ? 0 : Content.GetComponent<VerticalLayoutGroup>()?.ContentHeight ?? Content.Size.Y;

    public float MaxOffset => Math.Max(0, ContentHeight - Node.Size.Y);

    public void ScrollTo(float offset)
    {
        // Arranged first, so a list filled this frame already has its height.
        Content?.GetComponent<VerticalLayoutGroup>()?.Arrange();
        ScrollOffset = Math.Clamp(offset, 0, MaxOffset);
        Apply();
    }

    public void OnPointerDown(Vec2 position)
    {
        dragging = true;
        dragged = false;
        dragStartPointer = position.Y;
        dragStartOffset = ScrollOffset;
    }

    public void FrameUpdate()
    {
        var input = Scene.Input;
        if (input.WheelDelta != 0 && Node.WorldRect.Contains(input.PointerPosition))
        {
            // A notch away from the player shows what is above.
            ScrollOffset -= input.WheelDelta * WHEEL_STEP;
        }

        if (dragging)
        {
            FollowDrag(input);
        }

        ScrollTo(ScrollOffset);
    }

    protected override void OnDisable() => dragging = false;

    private void FollowDrag(IInput input)
    {
        if (input.TouchCount == 0 || input.Touch0Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            dragging = false;
            return;
        }

        var moved = input.PointerPosition.Y - dragStartPointer;
        if (!dragged && Math.Abs(moved) > DRAG_THRESHOLD)
        {
            dragged = true;
            Scene.Pointer.CancelPress();
        }

        if (dragged)
        {
            var scale = Node.WorldScale.Y == 0 ? 1 : Node.WorldScale.Y;
            ScrollOffset = dragStartOffset + moved / scale;
        }
    }

    private void Apply()
    {
        if (Content == null)
        {
            return;
        }

        var viewportTop = Node.Size.Y * (1 - Node.Pivot.Y);
        var contentTopAbovePivot = Content.Size.Y * (1 - Content.Pivot.Y);
        Content.LocalPosition = new Vec2(Content.LocalPosition.X, viewportTop - contentTopAbovePivot + ScrollOffset);
    }
}

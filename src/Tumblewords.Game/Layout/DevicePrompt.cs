using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Layout;

/// <summary>
/// A label whose wording follows the device last used: the pad's wording once the pad was used,
/// the label's own (for the mouse and the keys) once either of those was.
/// </summary>
public sealed class DevicePrompt(string padText) : Component, IFrameUpdate
{
    private string? ownText;

    public string PadText => padText;

    protected override void OnEnable() => FrameUpdate();

    public void FrameUpdate()
    {
        if (Node.GetComponent<Label>() is not { } label)
        {
            return;
        }

        ownText ??= label.Text;
        var wanted = Scene.Input.LastDevice == InputDevice.Pad ? padText : ownText;
        if (!string.Equals(label.Text, wanted, StringComparison.Ordinal))
        {
            label.Text = wanted;
        }
    }

    /// <summary>Adds the pad's wording to a label built already.</summary>
    public static Label On(Label label, string padText)
    {
        label.Node.AddComponent(new DevicePrompt(padText));
        return label;
    }
}

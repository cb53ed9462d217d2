namespace Tumblewords.Engine.Input;

/// <summary>The device the player last used, which the on-screen prompts follow.</summary>
public enum InputDevice
{
    Mouse,
    Keyboard,
    Pad,
}

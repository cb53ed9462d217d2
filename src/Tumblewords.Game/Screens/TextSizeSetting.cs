using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>
/// The settings panel's text size (Standard, Large), stored at once and taking effect at once:
/// large text draws no label below <see cref="LARGE_SMALLEST"/>, which on the shipped font is an
/// x-height of more than 9 window pixels in a window 800 pixels high.
/// </summary>
public sealed class TextSizeSetting : Component
{
    public const string STANDARD = "Standard";
    public const string LARGE = "Large";

    /// <summary>The smallest label size with large text, in logical pixels.</summary>
    public const float LARGE_SMALLEST = 48;

    public required Button Choice { get; init; }
    public required Label ChoiceLabel { get; init; }

    /// <summary>Applies the stored text size to a scene.</summary>
    public static void Apply(Scene scene) => scene.SmallestText = scene.Services.Get<Storage>().Settings.IsLargeText() ? LARGE_SMALLEST : 0;

    protected override void OnEnable() => Show();

    protected override void Start() => Choice.AddListener(OnClicked);

    public void OnClicked()
    {
        var storage = Services.Get<Storage>();
        storage.Settings.SetLargeText(!storage.Settings.IsLargeText());
        Apply(Scene);
        Show();
    }

    private void Show()
    {
        ChoiceLabel.Text = Services.Get<Storage>().Settings.IsLargeText() ? LARGE : STANDARD;
    }
}

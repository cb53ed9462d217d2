namespace Tumblewords.Engine.Input;

/// <summary>A set of pad buttons as one value, so that sampling them every frame allocates nothing.</summary>
public readonly record struct PadButtons(uint Bits)
{
    public bool Contains(PadButton button) => (Bits & Bit(button)) != 0;

    public PadButtons With(PadButton button) => new(Bits | Bit(button));

    public static PadButtons Of(params PadButton[] buttons) => buttons.Aggregate(default(PadButtons), (set, b) => set.With(b));

    private static uint Bit(PadButton button) => 1U << (int)button;
}

namespace Tumblewords.Engine.Input;

/// <summary>A set of keys as one value, so that sampling them every frame allocates nothing.</summary>
public readonly record struct KeySet(ulong Bits)
{
    public bool Contains(Key key) => (Bits & Bit(key)) != 0;

    public KeySet With(Key key) => new(Bits | Bit(key));

    public KeySet Without(Key key) => new(Bits & ~Bit(key));

    public static KeySet Of(params Key[] keys) => keys.Aggregate(default(KeySet), (set, k) => set.With(k));

    private static ulong Bit(Key key) => 1UL << (int)key;
}

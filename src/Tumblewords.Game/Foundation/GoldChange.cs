namespace Tumblewords.Game.Foundation;

/// <summary>A write of the gold balance: the balance after it and what it added (negative for a charge).</summary>
public readonly record struct GoldChange(int Balance, int Amount);

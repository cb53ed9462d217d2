namespace Tumblewords.Game.Board;

/// <summary>Where one board's cells sit on the screen; read through <see cref="StageUtils"/>.</summary>
public sealed class BoardGeometry
{
    public float MarginRight { get; set; }

    public float LetterWidth { get; set; }

    public float MarginBottom { get; set; }

    public int RealColumn { get; set; }

    public float DeltaX { get; set; }

    public float Scale { get; set; }
}

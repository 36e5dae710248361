using SkiaSharp;
using Sprout.ContentGen.Motifs;

namespace Sprout.ContentGen.Find;

/// <summary>
/// One object of a picture: which motif, where its centre is, how big, in which colour, shape and
/// features, turned and mirrored how, and how far back it stands (<see cref="Depth"/>: farther things are
/// drawn first). <see cref="Place"/> says where it is in words ("桌上的"), for the names of differences.
/// </summary>
public sealed record Thing(int Id, Motif Motif, SKPoint Centre, float Size, MotifLook Look, float Angle, bool Mirror, float Depth, string Place) : IPiece
{
    /// <summary>
    /// Whether other objects rest on it or it is part of the place (a bowl holding fruit, a house): it may
    /// change colour or features, but it is never taken away, added, moved, resized or turned.
    /// </summary>
    public bool Anchored { get; init; }

    /// <summary>Where the thing rests.</summary>
    public float Bottom => Centre.Y + (Size / 2f);

    /// <summary>
    /// Everything its drawing can touch, turned any way, with its shadow: a motif draws inside a box half
    /// again its size.
    /// </summary>
    public SKRect Bounds
    {
        get
        {
            float reach = (Size * 0.75f * 1.42f) + 8;
            return new SKRect(Centre.X - reach, Centre.Y - reach, Centre.X + reach, Centre.Y + reach + 4);
        }
    }

    public void Draw(SKCanvas canvas) => Motif.Draw(canvas, Centre.X, Centre.Y, Size, Look, Angle, Mirror);
}

/// <summary>A fixed part of the picture drawn between objects (a table in front of a chair), never changed.</summary>
public sealed record Prop(int Id, float Depth, Action<SKCanvas> Paint) : IPiece
{
    public void Draw(SKCanvas canvas) => Paint(canvas);
}

/// <summary>Something drawn in depth order: by <see cref="Depth"/>, then in the order it was placed.</summary>
public interface IPiece
{
    int Id { get; }

    float Depth { get; }

    void Draw(SKCanvas canvas);
}

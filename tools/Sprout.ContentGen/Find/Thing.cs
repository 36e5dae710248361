using SkiaSharp;
using Sprout.ContentGen.Motifs;

namespace Sprout.ContentGen.Find;

/// <summary>
/// One object of a picture: which motif, where its centre is, how big, in which colour and shape, turned
/// and mirrored how, and on which depth layer (0 farthest). <see cref="Place"/> says where it is in words
/// ("桌上的"), for the names of differences.
/// </summary>
public sealed record Thing(int Id, Motif Motif, SKPoint Centre, float Size, MotifLook Look, float Angle, bool Mirror, int Layer, string Place)
{
    /// <summary>Where the thing rests; nearer things stand lower in the picture and are drawn later.</summary>
    public float Bottom => Centre.Y + (Size / 2f);

    public void Draw(SKCanvas canvas) => Motif.Draw(canvas, Centre.X, Centre.Y, Size, Look, Angle, Mirror);
}

using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Output;

namespace Sprout.ContentGen;

/// <summary>What every sprite set needs: where to write, the fonts, and the repository it reads data from.</summary>
public sealed record ArtContext(SpriteSink Sink, Lettering Lettering, string RepoRoot)
{
    public string StreamingAssets => Path.Combine(RepoRoot, "content", "StreamingAssets");
}

/// <summary>One group of sprites the generator writes.</summary>
public interface ISpriteSet
{
    /// <summary>A short name for the console and the contact sheet.</summary>
    string Name { get; }

    void Generate(ArtContext context);
}

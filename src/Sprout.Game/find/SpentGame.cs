namespace Sprout.Game.find;

/// <summary>
/// One spend of stamina on a round's picture game: the differences drawn for it, in the order they are
/// played, and those it has paid. The pause panel's restart charges nothing, so it plays the same draw
/// again and pays only what is still unpaid: one spend never pays more than one game's finds.
/// </summary>
internal sealed class SpentGame
{
    private readonly HashSet<int> paid = new();
    private bool settled;

    public SpentGame(int picture, IEnumerable<int> order)
    {
        Picture = picture;
        Order = order.ToList();
    }

    public int Picture { get; }

    /// <summary>The difference numbers of the table, in the order this spend plays them.</summary>
    public IReadOnlyList<int> Order { get; }

    /// <summary>Whether a find of the difference numbered <paramref name="number"/> pays: only the first since the spend.</summary>
    public bool Pays(int number) => paid.Add(number);

    /// <summary>Whether the spend's game ending now is its first end, which its records count; a restart's end is not.</summary>
    public bool Settles()
    {
        bool first = !settled;
        settled = true;
        return first;
    }
}

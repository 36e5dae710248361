namespace Sprout.ContentGen.Find;

public enum ChangeKind
{
    Recolour,
    Remove,
    Add,
    Resize,
    Mirror,
    Turn,
    Reshape,
    Detail,
}

/// <summary>
/// One difference: one change to one object. <see cref="Before"/> is the object in the original (none for
/// an added one), <see cref="After"/> the object in the altered copy (none for a removed one);
/// <see cref="Trait"/> what its name says of the object.
/// </summary>
public sealed record Mutation(ChangeKind Kind, Thing? Before, Thing? After, Trait Trait)
{
    public string Name => Trait.Phrase;

    public Thing Subject => After ?? Before!;

    public IReadOnlyList<Thing> ApplyTo(IReadOnlyList<Thing> things)
    {
        var result = things.Where(t => Before is null || t.Id != Before.Id).ToList();
        if (After is not null)
        {
            result.Add(After);
        }

        return result;
    }
}

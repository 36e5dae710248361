using Sprout.Engine.Audio;
using Sprout.Engine.Nodes;
using Sprout.Game.foundation;

namespace Sprout.Game.records;

/// <summary>
/// A page of the save's records, the same in every scene that places it: it carries its own sounds,
/// reads the records back from the store as it opens (so it is right at the title, before any main
/// screen has restored them, and after a deletion), and closes on its button or Esc.
/// </summary>
public abstract class RecordPage : Behaviour
{
    // Bound by the page's layout.
    protected AudioSource as_open = null!;
    protected AudioSource as_close = null!;

    public void btnOpen()
    {
        GameSound.Play(as_open);
        LifeRecords.Restore();
        Node.SetActive(true);
        Fill();
    }

    public void btnClose()
    {
        GameSound.Play(as_close);
        Node.SetActive(false);
    }

    /// <summary>What the page shows, from the records as they stand.</summary>
    protected abstract void Fill();
}

using Sprout.Game.foundation;

namespace Sprout.Game.records;

/// <summary>
/// A page of the save's records, the same in every scene that places it: it reads the records back
/// from the store as it opens (so it is right at the title, before any main screen has restored them,
/// and after a deletion).
/// </summary>
public abstract class RecordPage : PageWithSounds
{
    public void btnOpen()
    {
        LifeRecords.Restore();
        Show();
        Fill();
    }

    /// <summary>What the page shows, from the records as they stand.</summary>
    protected abstract void Fill();
}

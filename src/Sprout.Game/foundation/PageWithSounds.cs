using Sprout.Engine.Audio;
using Sprout.Engine.Nodes;

namespace Sprout.Game.foundation;

/// <summary>
/// A page the title and the main screen both place (the album, the life chart, the save's records): it
/// carries its own sounds, since neither scene's are there in the other, and closes on its button or Esc.
/// </summary>
public abstract class PageWithSounds : Behaviour
{
    // Bound by the page's layout.
    protected AudioSource as_open = null!;
    protected AudioSource as_close = null!;

    public void btnClose()
    {
        GameSound.Play(as_close);
        Node.SetActive(false);
    }

    /// <summary>Shows the page with its opening sound.</summary>
    protected void Show()
    {
        GameSound.Play(as_open);
        Node.SetActive(true);
    }
}

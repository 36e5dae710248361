using Sprout.Engine.Nodes;

namespace Sprout.Engine.Audio;

/// <summary>A sound on a node: a clip by resource path that plays, loops and stops.</summary>
public sealed class AudioSource : Component
{
    private AudioSystem? system;
    private int voice;

    public string? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>How often it was started, so tests can tell which sounds a rule played.</summary>
    public int PlayCount { get; private set; }

    public bool IsPlaying => voice != 0 && system != null && system.IsPlaying(voice);

    public void Play()
    {
        system = Node.Tree?.Engine.Audio;
        if (system == null || Clip == null)
        {
            return;
        }

        PlayCount++;
        Stop();
        voice = system.Play(Clip, Loop, Volume);
    }

    public void Stop()
    {
        if (voice != 0)
        {
            system?.Stop(voice);
            voice = 0;
        }
    }

    internal override void OnDetached() => Stop();
}

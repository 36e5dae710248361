using Sprout.Engine.Audio;
using Sprout.Game.title;

namespace Sprout.Game.foundation;

/// <summary>Every sound of the game goes through here, so the sound switch silences all of them.</summary>
public static class GameSound
{
    public static void Play(AudioSource? source)
    {
        if (MainCG.is_sound == 1)
        {
            source?.Play();
        }
    }
}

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

    /// <summary>The sound switch, saved; the music playing stops or starts again with it.</summary>
    public static void Toggle(AudioSource music)
    {
        if (MainCG.is_sound == 1)
        {
            MainCG.is_sound = 0;
            SaveKeys.is_sound.Write(0);
            music.Stop();
        }
        else
        {
            MainCG.is_sound = 1;
            SaveKeys.is_sound.Write(1);
            Play(music);
        }
    }
}

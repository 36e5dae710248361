using Sprout.Engine.Audio;
using Sprout.Game.foundation;

namespace Sprout.Game.settings;

/// <summary>
/// The desktop's sound settings: the music's and the effects' volume (0 to 100) and the silence while
/// the window is at the back (on unless the player turns it off). They sit beside the sound switch,
/// which still silences everything; a save deletion sets them back with the child.
/// </summary>
public static class SoundLevels
{
    public const int Full = 100;

    /// <summary>How far one press of − or + moves a volume.</summary>
    public const int Step = 10;

    public static readonly ValueRange Volume = new(0, Full);

    /// <summary>Turns the sound to the stored settings, what already plays included.</summary>
    public static void Apply(AudioSystem audio) =>
        audio.SetLevels(SaveKeys.set_music_volume.Read() / (float)Full, SaveKeys.set_effects_volume.Read() / (float)Full, SaveKeys.set_mute_behind.Read() == 1);

    /// <summary>A volume moved by some steps, kept within 0 to 100, stored and applied.</summary>
    public static int Move(IntKey volume, int steps, AudioSystem audio)
    {
        int level = Math.Clamp(volume.Read() + (steps * Step), 0, Full);
        volume.Write(level);
        Apply(audio);
        return level;
    }

    public static void ToggleMuteBehind(AudioSystem audio)
    {
        SaveKeys.set_mute_behind.Write(1 - SaveKeys.set_mute_behind.Read());
        Apply(audio);
    }
}

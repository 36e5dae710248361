namespace Sprout.Game.hobbies;

/// <summary>The rules of a child's requests for hobbies, on plain values.</summary>
public static class JoyRules
{
    /// <summary>A request's chance is a percentage: the draw runs from 0 up to this, not included.</summary>
    public const int PERCENT = 100;

    /// <summary>A child asks for a hobby only with more charm than the hobby requires.</summary>
    public static bool MayAsk(int charm, int needCharm) => charm > needCharm;

    /// <summary>A request succeeds when its draw falls below its chance: a chance of 0 never does, one of 100 always.</summary>
    public static bool Granted(int draw, int chance) => draw < chance;
}

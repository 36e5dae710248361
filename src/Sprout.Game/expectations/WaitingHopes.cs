using Sprout.Game.foundation;

namespace Sprout.Game.expectations;

/// <summary>
/// What the parents' expectation lists say while they hold none: what parents of a child that age
/// hope for (a baby's parents hope for health, a teenager's trust its choices), and whether more
/// expectations are still to come in this life.
/// </summary>
public static class WaitingHopes
{
    /// <summary>By age stage, from the baby at home to high school.</summary>
    private static readonly string[] ByStage =
    [
        "宝宝还小，\n爸爸妈妈只盼你健康快乐。",
        "上幼儿园啦，\n爸爸妈妈盼你交到好朋友。",
        "上小学啦，\n爸爸妈妈盼你爱上读书。",
        "上初中啦，\n爸爸妈妈盼你找到爱好。",
        "上高中啦，\n爸爸妈妈相信你的选择。",
    ];

    public const string MORE_TO_COME = "新的期望很快就会来。";

    public const string NONE_TO_COME = "不论结果，都为你骄傲。";

    public static string For(int stage, bool moreToCome) =>
        ByStage[Math.Clamp(stage, AgeStage.First, AgeStage.Last)] + "\n" + (moreToCome ? MORE_TO_COME : NONE_TO_COME);
}

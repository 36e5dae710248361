/*
 * Turns the command line into an immutable record. Parse starts from Defaults, walks the arguments
 * once and replaces one value per recognised argument, so a repeated option keeps its last value.
 * The first argument it cannot use ends the parse with null and a message.
 */
using System.Globalization;

namespace Sprout.Balance;

/// <summary>What the command line asks for: the tables' folder, where the chart goes and how many lives to play.</summary>
public sealed record Options(string? Folder, string Chart, int Lives, int SweepLives)
{
    public const string Usage = "usage: Sprout.Balance [STREAMING_ASSETS] [--chart FILE] [--lives N] [--sweep-lives N]";

    public static Options Defaults { get; } = new(null, Path.Combine("out", "balance.png"), 200, 10);

    /// <summary>The options of the arguments, or null with the reason when they make no sense.</summary>
    public static Options? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = Defaults;
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            switch (arg)
            {
                case "--chart" when value is not null:
                    options = options with { Chart = value };
                    i++;
                    break;
                // A value that Count refuses fails this guard and ends in the default case.
                case "--lives" or "--sweep-lives" when Count(value) is int count:
                    options = arg == "--lives" ? options with { Lives = count } : options with { SweepLives = count };
                    i++;
                    break;
                // Only the first bare argument becomes the folder; a second one finds Folder
                // already set and is reported as an error.
                case var folder when !folder.StartsWith("--", StringComparison.Ordinal) && options.Folder is null:
                    options = options with { Folder = folder };
                    break;
                default:
                    error = $"cannot use '{arg}'{(value is null ? "" : " " + value)}";
                    return null;
            }
        }

        return options;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so -5, +5 and an overflowing number give null, as does
    /// 0.
    /// </summary>
    private static int? Count(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int count) && count > 0 ? count : null;
}

/*
 * Takes the caller's path if there is one, otherwise tests each directory from a starting point up
 * to the root and returns the first match.
 */
namespace Sprout.Balance;

/// <summary>Finds the shipped data folder by walking up from where the tool runs.</summary>
public static class ContentFolder
{
    private const string RelativePath = "content/StreamingAssets";

    public static string Locate(string? explicitPath)
    {
        // Returned as given, with no check that it exists; only null starts the search.
        if (explicitPath is not null)
        {
            return explicitPath;
        }

        // The working directory and its parents are tried first, so a match there wins over one
        // above the program's own directory.
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, RelativePath);
                if (Directory.Exists(candidate))
                {
                    return candidate;
                }
            }
        }

        throw new DirectoryNotFoundException($"No folder {RelativePath} above {Directory.GetCurrentDirectory()}");
    }
}

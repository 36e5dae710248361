namespace Sprout.Engine.Services;

/// <summary>The platform the data folder address is built for.</summary>
public enum Platform
{
    Desktop,
    Android,
    IOS,
}

/// <summary>The outcome of a file request: the text, or why there is none.</summary>
public sealed record FileResponse(string? Text, string? Error)
{
    public bool Succeeded => Error == null;
}

/// <summary>
/// Reads files of the game's data folder asynchronously from "file://" and "jar:file://" addresses.
/// Only files inside the data folder's StreamingAssets are served, so an address never reaches elsewhere.
/// </summary>
public sealed class FileRequests
{
    private int pending;
    private int inFlight;

    public FileRequests(string dataPath, Platform platform = Platform.Desktop)
    {
        DataPath = Path.GetFullPath(dataPath);
        Platform = platform;
    }

    /// <summary>The application's data folder; the tables lie in its StreamingAssets folder.</summary>
    public string DataPath { get; }

    public Platform Platform { get; }

    /// <summary>Reads the disk has not finished.</summary>
    public int Pending => Volatile.Read(ref pending);

    /// <summary>
    /// Requests whose caller has not resumed yet. A read leaves <see cref="Pending"/> a moment before
    /// its continuation is queued; this count stays up until the caller runs on, so an idle check
    /// never falls into that gap.
    /// </summary>
    public int InFlight => Volatile.Read(ref inFlight);

    public async Task<FileResponse> Get(string address)
    {
        var path = ToPath(address);
        if (path == null)
        {
            return new FileResponse(null, $"'{address}' is not an address inside the data folder");
        }

        Interlocked.Increment(ref inFlight);
        try
        {
            // A small file can be read before this call returns; the caller still resumes on a later
            // pump, as after any real wait, and never inside the call that started the request, so
            // work it does right after starting a load (showing a loading panel) comes first.
            return await Read(path).ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.ForceYielding);
        }
        finally
        {
            Interlocked.Decrement(ref inFlight);
        }
    }

    /// <summary>Reads off the main thread; the count drops as soon as the disk is done, before the caller resumes.</summary>
    private async Task<FileResponse> Read(string path)
    {
        Interlocked.Increment(ref pending);
        try
        {
            var text = await File.ReadAllTextAsync(path).ConfigureAwait(false);
            return new FileResponse(text, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FileResponse(null, e is FileNotFoundException or DirectoryNotFoundException ? $"{path} is missing" : e.Message);
        }
        finally
        {
            Interlocked.Decrement(ref pending);
        }
    }

    /// <summary>The file an address names, or null when it names none inside the data folder.</summary>
    public string? ToPath(string address)
    {
        string rest;
        if (address.StartsWith("jar:file://", StringComparison.Ordinal))
        {
            rest = address["jar:file://".Length..];
            int bang = rest.IndexOf("!/assets/", StringComparison.Ordinal);
            if (bang < 0)
            {
                return null;
            }

            rest = Path.Combine(rest[..bang], "StreamingAssets", rest[(bang + "!/assets/".Length)..]);
        }
        else if (address.StartsWith("file://", StringComparison.Ordinal))
        {
            rest = address["file://".Length..];

            // A phone build keeps the tables in "Raw"; on the desktop that is the StreamingAssets folder.
            var raw = DataPath + "/Raw/";
            if (rest.StartsWith(raw, StringComparison.Ordinal))
            {
                rest = Path.Combine(DataPath, "StreamingAssets", rest[raw.Length..]);
            }
        }
        else
        {
            return null;
        }

        var full = Path.GetFullPath(Uri.UnescapeDataString(rest));
        var root = Path.Combine(DataPath, "StreamingAssets") + Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }
}

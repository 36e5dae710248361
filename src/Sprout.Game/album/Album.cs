using System.Text.Json;
using System.Text.Json.Serialization;
using Sprout.Game.foundation;
using Sprout.Game.history;

namespace Sprout.Game.album;

/// <summary>
/// Every child whose life has ended in this save, oldest first: who it was, how its life ended, what
/// the next child took from it, and the rounds of its life chart. Kept as one text under its own key,
/// read from the store where it is shown: the title shows it before any child is restored.
/// </summary>
public static class Album
{
    /// <summary>Every finished child, oldest first; an album that does not read is logged and shows none.</summary>
    public static IReadOnlyList<AlbumLife> Lives => Parse(SaveKeys.album_lives.Read());

    /// <summary>
    /// Adds the child whose life has just ended, with the current life chart. Called inside the
    /// transaction that starts the next generation, before the chart is renewed, so the album never
    /// misses a child that was renewed nor holds one that was not.
    /// </summary>
    public static void Keep(AlbumLife life)
    {
        var lives = Parse(SaveKeys.album_lives.Read());
        lives.Add(life);
        SaveKeys.album_lives.Set(JsonSerializer.Serialize(lives, AlbumJson.Default.ListAlbumLife));
    }

    public static List<AlbumLife> Parse(string text)
    {
        if (text.Length == 0)
        {
            return [];
        }

        try
        {
            return JsonSerializer.Deserialize(text, AlbumJson.Default.ListAlbumLife) ?? [];
        }
        catch (JsonException e)
        {
            GameServices.Log.Error($"the album of finished children does not read ({e.Message}); it shows none");
            return [];
        }
    }
}

/// <summary>
/// One finished child as the album shows it.
/// </summary>
/// <param name="Generation">The generation it was, counting from 1 as the title does.</param>
/// <param name="EndingRow">Its row of the ending table, from 0.</param>
/// <param name="Outcome">What became of it, as the ending's last page said.</param>
/// <param name="Afterword">The line beneath that, empty when the ending has none.</param>
/// <param name="Inherited">The growth per round of IQ to sports that the next child started with.</param>
/// <param name="History">Its life chart's rounds, in the chart's kept text.</param>
public sealed record AlbumLife(
    string Name, int Generation, int EndingRow, string Outcome, string Afterword, string School, int Score, IReadOnlyList<int> Inherited, string History)
{
    public IReadOnlyList<RoundValues> Rounds => LifeHistory.Parse(History);
}

[JsonSerializable(typeof(List<AlbumLife>))]
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower)]
internal sealed partial class AlbumJson : JsonSerializerContext
{
}

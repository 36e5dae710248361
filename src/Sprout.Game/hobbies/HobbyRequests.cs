using Sprout.Game.foundation;

namespace Sprout.Game.hobbies;

/// <summary>The requests a child has left to ask for a hobby.</summary>
public static class HobbyRequests
{
    /// <summary>A signed change of the requests left, never below none.</summary>
    public static void Change(int requests) => SaveKeys.joy_get_num.Add(requests);
}

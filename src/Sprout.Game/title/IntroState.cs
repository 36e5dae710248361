namespace Sprout.Game.title;

/// <summary>The steps of a newborn's intro on the title (<c>cg_state</c>).</summary>
public static class IntroState
{
    /// <summary>The title is shown and nothing runs.</summary>
    public const int Title = 0;

    /// <summary>The saying is typed out letter by letter.</summary>
    public const int Typing = 1;

    /// <summary>The saying is complete; a tap shows the birth picture.</summary>
    public const int WaitingForTap = 12;

    /// <summary>The birth picture fades in.</summary>
    public const int PictureFading = 2;

    /// <summary>The picture's detail and caption fade in.</summary>
    public const int DetailFading = 3;

    /// <summary>A short hold on the whole picture before the main screen.</summary>
    public const int Holding = 4;
}

namespace Sprout.Engine.Audio.Synth;

/// <summary>A fault in a tune's text, with the line (counted from 1) where it was found.</summary>
internal sealed class TuneFormatException : Exception
{
    public TuneFormatException(int line, string message)
        : base(message)
    {
        Line = line;
    }

    public int Line { get; }
}

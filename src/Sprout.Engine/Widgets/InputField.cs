using System.Globalization;
using System.Text;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;

namespace Sprout.Engine.Widgets;

/// <summary>
/// A one-line text entry. A click focuses it; typed and pasted text arrive through the engine's input.
/// The limit counts code points, so a cut never splits a surrogate pair.
/// </summary>
public sealed class InputField : Component
{
    private readonly List<Action<string>> changeListeners = new();
    private string text = "";

    public string Text
    {
        get => text;
        set => SetText(value, notify: false);
    }

    public string Placeholder { get; set; } = "";

    /// <summary>The most characters it holds, 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public float FontSize { get; set; } = 32;

    public Color32 TextColor { get; set; } = new(60, 50, 40, 255);

    public Color32 PlaceholderColor { get; set; } = new(160, 150, 140, 255);

    public bool IsFocused { get; internal set; }

    /// <summary>The button Enter presses while the field is focused (its dialog's confirm), if any.</summary>
    public Button? Confirm { get; set; }

    public override bool BlocksPointer => true;

    public void AddChangeListener(Action<string> listener) => changeListeners.Add(listener);

    internal void Insert(string typed)
    {
        var clean = new StringBuilder();
        foreach (var rune in typed.EnumerateRunes())
        {
            if (!Rune.IsControl(rune))
            {
                clean.Append(rune.ToString());
            }
        }

        if (clean.Length > 0)
        {
            SetText(text + clean, notify: true);
        }
    }

    internal void Backspace()
    {
        if (text.Length == 0)
        {
            return;
        }

        var elements = StringInfo.ParseCombiningCharacters(text);
        SetText(text[..elements[^1]], notify: true);
    }

    private void SetText(string value, bool notify)
    {
        var limited = Limit(value ?? "");
        if (limited == text)
        {
            return;
        }

        text = limited;
        if (notify)
        {
            foreach (var listener in changeListeners.ToArray())
            {
                listener(text);
            }
        }
    }

    private string Limit(string value)
    {
        if (CharacterLimit <= 0)
        {
            return value;
        }

        // Counted in code points: a cut never splits a surrogate pair, and, unlike whole text elements,
        // stacked accents cannot stretch one "character" to any length.
        int kept = 0;
        int length = 0;
        foreach (var rune in value.EnumerateRunes())
        {
            if (kept == CharacterLimit)
            {
                return value[..length];
            }

            kept++;
            length += rune.Utf16SequenceLength;
        }

        return value;
    }
}

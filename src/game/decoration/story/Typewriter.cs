namespace Sunvarrow.Decoration;

/// <summary>Lets a text out a little at a time.</summary>
public sealed class Typewriter
{
    const int FastStep = 5;

    int nextStrCnt;

    /// <summary>Set by the player's first tap; it holds for every text after that.</summary>
    public bool openingSkip { get; set; }

    public void Restart() => nextStrCnt = 0;

    public bool HasFinished(string text) => nextStrCnt > text.Length;

    /// <summary>The part of the text to show after one more step. A tag is never cut in half.</summary>
    public string nextStringOneChar(string text)
    {
        var shown = text[..Math.Min(nextStrCnt, text.Length)];
        if (shown.LastIndexOf('<') > shown.LastIndexOf('>') && text.IndexOf('>', shown.Length) is >= 0 and var close)
            shown = text[..(nextStrCnt = close + 1)];
        // A fast step stops at the end, or its last few letters would never be shown.
        var next = Math.Min(nextStrCnt + (openingSkip ? FastStep : 1), text.Length);
        nextStrCnt = shown.Length == text.Length ? text.Length + 1 : next;
        return shown;
    }
}

namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>A growable character buffer for the tokens of the two JSON readers; kept as a field and reused per token.</summary>
internal struct JSONCharBuffer
{
    private char[]? chars;
    private int length;

    /// <summary>The characters collected since the last <see cref="Clear"/>.</summary>
    public readonly ReadOnlySpan<char> Span => chars is null ? default : chars.AsSpan(0, length);

    /// <summary>Number of characters collected.</summary>
    public readonly int Length => length;

    /// <summary>Forgets the collected characters and keeps the storage.</summary>
    public void Clear() => length = 0;

    /// <summary>Appends one character.</summary>
    public void Append(char c)
    {
        if (chars is null || length == chars.Length)
        {
            Grow(1);
        }

        chars![length++] = c;
    }

    /// <summary>Appends a run of characters.</summary>
    public void Append(ReadOnlySpan<char> run)
    {
        if (chars is null || chars.Length - length < run.Length)
        {
            Grow(run.Length);
        }

        run.CopyTo(chars.AsSpan(length));
        length += run.Length;
    }

    private void Grow(int needed)
    {
        int size = Math.Max(Math.Max(64, (chars?.Length ?? 0) * 2), length + needed);
        var bigger = new char[size];
        if (chars is not null)
        {
            chars.AsSpan(0, length).CopyTo(bigger);
        }

        chars = bigger;
    }
}

namespace KnockoutLeague.Engine;

/// <summary>A tween of a value of type <typeparamref name="T"/> from a start (read when it starts) to an end.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> from;
    private readonly T to;
    private readonly Action<T> set;
    private readonly Func<T, T, float, T> lerp;
    private T start = default!;

    internal ValueTween(object target, Func<T> from, T to, float duration, Action<T> set, Func<T, T, float, T> lerp)
        : base(target, duration)
    {
        this.from = from;
        this.to = to;
        this.set = set;
        this.lerp = lerp;
    }

    protected override void Capture() => start = from();

    protected override void Apply(float progress)
    {
        try { set(lerp(start, to, progress)); }
        catch (Exception ex)
        {
            Log.Exception("tween setter", ex);
            Cancel();
        }
    }
}

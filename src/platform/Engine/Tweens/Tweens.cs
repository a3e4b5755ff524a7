using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>Creates tweens on the current runtime. Each starts now (after its delay) and reads its start value then.</summary>
public static class Tweens
{
    private static TweenManager Manager => EngineRuntime.Current.Tweens;

    public static Tween Float(object target, float from, float to, float duration, Action<float> set) =>
        Manager.Add(new ValueTween<float>(target, () => from, to, duration, set, Lerp));

    /// <summary>A float tween whose start value is read when it starts.</summary>
    public static Tween Float(object target, Func<float> from, float to, float duration, Action<float> set) =>
        Manager.Add(new ValueTween<float>(target, from, to, duration, set, Lerp));

    public static Tween Vector(object target, Func<Vector3> from, Vector3 to, float duration, Action<Vector3> set) =>
        Manager.Add(new ValueTween<Vector3>(target, from, to, duration, set, Vector3.Lerp));

    public static Tween Color(object target, Color from, Color to, float duration, Action<Color> set) =>
        Manager.Add(new ValueTween<Color>(target, () => from, to, duration, set, KnockoutLeague.Engine.Color.LerpUnclamped));

    /// <summary>Tweens the colour of an image or text to <paramref name="to"/>.</summary>
    public static Tween Color(IHasColor target, Color to, float duration) =>
        Manager.Add(new ValueTween<Color>(target, () => target.Color, to, duration, c => target.Color = c, KnockoutLeague.Engine.Color.LerpUnclamped));

    /// <summary>Tweens the opacity of an image, a text or a canvas group.</summary>
    public static Tween Alpha(IHasAlpha target, float to, float duration) =>
        Manager.Add(new ValueTween<float>(target, () => target.Alpha, to, duration, a => target.Alpha = a, Lerp));

    public static Tween Alpha(IHasAlpha target, float from, float to, float duration) =>
        Manager.Add(new ValueTween<float>(target, () => from, to, duration, a => target.Alpha = a, Lerp));

    public static Tween Scale(Transform target, Vector3 to, float duration) =>
        Manager.Add(new ValueTween<Vector3>(target, () => target.LocalScale, to, duration, v => target.LocalScale = v, Vector3.Lerp));

    public static Tween Scale(Transform target, float to, float duration) => Scale(target, new Vector3(to, to, 1), duration);

    /// <summary>Moves the transform's world position.</summary>
    public static Tween Move(Transform target, Vector3 to, float duration) =>
        Manager.Add(new ValueTween<Vector3>(target, () => target.Position, to, duration, v => target.Position = v, Vector3.Lerp));

    /// <summary>Moves the transform's local position (for UI elements: the anchored position).</summary>
    public static Tween MoveLocal(Transform target, Vector3 to, float duration) =>
        Manager.Add(new ValueTween<Vector3>(target, () => target.LocalPosition, to, duration, v => target.LocalPosition = v, Vector3.Lerp));

    public static Tween MoveLocal(Transform target, Vector2 to, float duration) =>
        MoveLocal(target, new Vector3(to, target.LocalPosition.Z), duration);

    /// <summary>Rotates to a world rotation in degrees.</summary>
    public static Tween Rotate(Transform target, float toDegrees, float duration) =>
        Manager.Add(new ValueTween<float>(target, () => target.Rotation, toDegrees, duration, v => target.Rotation = v, Lerp));

    public static Tween RotateLocal(Transform target, float toDegrees, float duration) =>
        Manager.Add(new ValueTween<float>(target, () => target.LocalRotation, toDegrees, duration, v => target.LocalRotation = v, Lerp));

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> (a tween with no value).</summary>
    public static Tween DelayedCall(object target, float delay, Action action) =>
        Manager.Add(new ValueTween<float>(target, () => 0, 0, 0, _ => { }, Lerp)).SetDelay(delay).OnComplete(action);

    /// <summary>Cancels every tween of <paramref name="target"/>.</summary>
    public static int Cancel(object target, bool complete = false) => Manager.Cancel(target, complete);

    public static bool IsTweening(object target) => Manager.IsTweening(target);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

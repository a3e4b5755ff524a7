using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// What a UI element draws with: the draw list and the matrix from the element's own space (origin at its pivot)
/// to window pixels, including visual-only effects such as a button's press scale.
/// </summary>
public sealed class UiDrawContext
{
    internal UiDrawContext(DrawList list) => List = list;

    public DrawList List { get; }

    /// <summary>The element's own space to window pixels.</summary>
    public Matrix3x2 Matrix { get; internal set; } = Matrix3x2.Identity;

    /// <summary>The element's rectangle in its own space.</summary>
    public Rect LocalRect { get; internal set; }

    /// <summary>Uniform scale of the matrix (window pixels per unit along the element's x axis).</summary>
    public float Scale => new Vector2(Matrix.M11, Matrix.M12).Length();

    /// <summary>Rotation of the matrix in degrees, clockwise on screen.</summary>
    public float Rotation => MathF.Atan2(Matrix.M12, Matrix.M11) * 180f / MathF.PI;

    /// <summary>Transforms a point of the element's space to window pixels.</summary>
    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, Matrix);

    /// <summary>
    /// A local rectangle in window pixels: the rectangle to draw and the rotation about its centre (0 when the
    /// element is not rotated, in which case the rectangle is the exact axis-aligned bounds).
    /// </summary>
    public Rect ToWorld(Rect local, out float rotation)
    {
        rotation = Rotation;
        if (MathF.Abs(rotation) < 0.01f)
        {
            rotation = 0;
            var a = ToWorld(local.Position);
            var b = ToWorld(new Vector2(local.Right, local.Bottom));
            var min = Vector2.Min(a, b);
            var max = Vector2.Max(a, b);
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
        var sx = new Vector2(Matrix.M11, Matrix.M12).Length();
        var sy = new Vector2(Matrix.M21, Matrix.M22).Length();
        return Rect.FromCenter(ToWorld(local.Center), new Vector2(local.Width * sx, local.Height * sy));
    }
}

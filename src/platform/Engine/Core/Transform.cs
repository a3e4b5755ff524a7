using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// Place of a scene object in its parent: position, rotation (degrees, about the axis out of the screen) and scale,
/// and the tree of parents and children. World values are derived from the parent chain on demand.
/// </summary>
public class Transform
{
    private readonly List<Transform> children = new();
    private Transform? parent;

    internal Transform(SceneObject owner) => Owner = owner;

    /// <summary>The scene object this transform places.</summary>
    public SceneObject Owner { get; }

    public Transform? Parent => parent;
    /// <summary>The children in sibling order.</summary>
    public ReadOnlyListView<Transform> Children => new(children);
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition { get; set; }
    /// <summary>Rotation about the screen axis in degrees, clockwise on screen (y grows downwards).</summary>
    public float LocalRotation { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The parent-to-world matrix of this transform's local space (2D part).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var origin = LocalOrigin;
            var local = Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
                        * Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f)
                        * Matrix3x2.CreateTranslation(origin.X, origin.Y);
            return parent == null ? local : local * parent.LocalToWorld;
        }
    }

    /// <summary>
    /// Where this transform's origin sits in its parent's space. A plain transform uses its local position;
    /// a UI rectangle adds the anchor reference point.
    /// </summary>
    protected internal virtual Vector2 LocalOrigin => new(LocalPosition.X, LocalPosition.Y);

    /// <summary>World position of the origin; setting it keeps the parent and moves the local position to match.</summary>
    public Vector3 Position
    {
        get
        {
            var o = LocalOrigin;
            if (parent == null) return new Vector3(o, LocalPosition.Z);
            var p = Vector2.Transform(o, parent.LocalToWorld);
            return new Vector3(p, LocalPosition.Z + parent.Position.Z);
        }
        set
        {
            var target = new Vector2(value.X, value.Y);
            var z = value.Z;
            if (parent != null)
            {
                Matrix3x2.Invert(parent.LocalToWorld, out var inverse);
                target = Vector2.Transform(target, inverse);
                z -= parent.Position.Z;
            }
            var shift = target - LocalOrigin;
            LocalPosition = new Vector3(LocalPosition.X + shift.X, LocalPosition.Y + shift.Y, z);
        }
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => parent == null ? LocalRotation : LocalRotation + parent.Rotation;
        set => LocalRotation = parent == null ? value : value - parent.Rotation;
    }

    /// <summary>The product of the scales up the parent chain.</summary>
    public Vector3 LossyScale => parent == null ? LocalScale : LocalScale * parent.LossyScale;

    /// <summary>Moves this transform under <paramref name="newParent"/> (null: a root of its scene).</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = false)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{Owner.Name}' cannot become a child of its own descendant");
        var world = Position;
        var worldRotation = Rotation;
        var wasActive = Owner.ActiveInHierarchy;
        parent?.children.Remove(this);
        if (parent == null) Owner.DetachAsRoot();
        parent = newParent;
        if (newParent != null) newParent.children.Add(this);
        else Owner.AttachAsRoot();
        if (worldPositionStays)
        {
            Position = world;
            Rotation = worldRotation;
        }
        Owner.OnParentChanged(wasActive);
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? Owner.RootIndex();

    public void SetSiblingIndex(int index)
    {
        if (parent == null) { Owner.SetRootIndex(index); return; }
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current.children)
                if (child.Owner.Name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>True when this transform is <paramref name="other"/> or lies below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Copies the local placement of another transform (used when instantiating templates).</summary>
    internal virtual void CopyFrom(Transform source)
    {
        LocalPosition = source.LocalPosition;
        LocalRotation = source.LocalRotation;
        LocalScale = source.LocalScale;
    }

    internal void AttachChildUnchecked(Transform child)
    {
        child.parent = this;
        children.Add(child);
    }

    internal void RemoveChildUnchecked(Transform child) => children.Remove(child);
}

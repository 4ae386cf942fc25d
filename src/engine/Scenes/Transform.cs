using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and its ordered children. World values follow the
/// parent chain; matrices are row-vector (<c>v * M</c>), as System.Numerics has them.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> children = new(2);
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool worldDirty = true;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>Grows whenever this transform or an ancestor moves; lets followers skip work when nothing changed.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
                return;
            localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value)
                return;
            localRotation = value;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;
            localScale = value;
            MarkMoved();
        }
    }

    /// <summary>Rotation as angles in degrees about x, y and z, applied z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                localToWorld = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                worldDirty = false;
            }

            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Concatenate(localRotation, Parent.Rotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? GameObject.Scene.RootIndexOf(GameObject);

    public Transform GetChild(int index) => children[index];

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Turns the transform so that its forward axis points at a world position.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var forward = target - Position;
        if (forward.LengthSquared() < 1e-12f)
            return;
        Rotation = MathUtil.LookRotation(Vector3.Normalize(forward), up ?? Vector3.UnitY);
    }

    /// <summary>
    /// Moves this transform under another (or to its scene's root). With <paramref name="worldPositionStays"/> the object keeps
    /// where it is in the world; otherwise it keeps its local values.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, Parent))
            return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, this))
                throw new InvalidOperationException($"\"{GameObject.Name}\" cannot become a child of its own descendant.");
        }

        var world = worldPositionStays ? (Position, Rotation, LossyScale) : default;
        var scene = GameObject.Scene;
        if (Parent is null)
            scene.RemoveRoot(GameObject);
        else
            Parent.RemoveChild(this);

        Parent = parent;
        if (parent is null)
        {
            scene.AddRoot(GameObject);
        }
        else
        {
            parent.children.Add(this);
            SetScene(parent.GameObject.Scene);
            parent.OnChildrenChanged();
        }

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDivide(world.LossyScale.X, parentScale.X), SafeDivide(world.LossyScale.Y, parentScale.Y), SafeDivide(world.LossyScale.Z, parentScale.Z));
            Rotation = world.Rotation;
            Position = world.Position;
        }

        MarkMoved();
        OnParentChanged();
        GameObject.RefreshActivity();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.Scene.SetRootIndex(GameObject, index);
            return;
        }

        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent.OnChildrenChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A descendant by a path of names separated by "/"; each step takes the first child of that name.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
                return null;
            current = next;
        }

        return current;
    }

    /// <summary>The first descendant of that name at any depth, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.GameObject.Name == name)
                return child;
            if (child.FindDeep(name) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>The names from the scene root down to this object, joined by "/".</summary>
    public string Path => Parent is null ? GameObject.Name : Parent.Path + "/" + GameObject.Name;

    protected virtual void OnParentChanged()
    {
    }

    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>Called when this transform or an ancestor moved.</summary>
    protected virtual void OnMoved()
    {
    }

    /// <summary>Called when the object becomes active or inactive in the hierarchy; layouts reflow around it.</summary>
    protected virtual void OnActiveInHierarchyChanged()
    {
    }

    internal void NotifyActiveInHierarchyChanged() => OnActiveInHierarchyChanged();

    internal void DetachFromParentForDestroy()
    {
        if (Parent is not null)
        {
            Parent.RemoveChild(this);
            Parent = null;
        }
    }

    private void RemoveChild(Transform child)
    {
        children.Remove(child);
        OnChildrenChanged();
    }

    private void SetScene(Scene scene)
    {
        GameObject.Scene = scene;
        foreach (var child in children)
            child.SetScene(scene);
    }

    private void MarkMoved()
    {
        worldDirty = true;
        Version++;
        OnMoved();
        foreach (var child in children)
            child.MarkMoved();
    }

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}

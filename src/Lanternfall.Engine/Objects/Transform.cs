/*
 * Stores an object's local position, rotation and scale, and works out world values on each read
 * by climbing the parents, so no world value here can go stale. Setting a local value notifies the
 * World that transforms changed. The world setters convert to local space and then use the local
 * setters, so they notify as well.
 */
using System.Numerics;
using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Engine.Objects;

/// <summary>Local position, rotation and scale of a scene object, relative to its parent.</summary>
public class Transform
{
    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            SceneObject.World.NoteTransformChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            SceneObject.World.NoteTransformChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            SceneObject.World.NoteTransformChanged();
        }
    }

    public Transform? Parent => SceneObject.Parent?.Transform;

    /// <summary>Local rotation as Euler degrees (Z roll is what 2D content turns).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(LocalRotation);
        set => LocalRotation = MathUtil.FromEuler(value);
    }

    /// <summary>
    /// With row vectors the left factor applies first: scale, rotation, then translation. At scale
    /// 2 and position (5, 0, 0), the point (1, 0, 0) lands on (7, 0, 0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p is not null; p = p.Parent)
            {
                m *= p.LocalMatrix;
            }

            return m;
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.WorldMatrix);
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }

            // Undoes the parent's matrix. Under a parent at x 10 without rotation or scale, a
            // world x of 12 is stored as local x 2.
            Matrix4x4.Invert(Parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            var r = LocalRotation;
            for (var p = Parent; p is not null; p = p.Parent)
            {
                // Quaternion products apply the right factor first, the reverse of the matrices
                // above, so each parent goes on the left.
                r = p.LocalRotation * r;
            }

            return r;
        }
        set
        {
            var parent = Parent?.Rotation ?? Quaternion.Identity;
            // World rotation is parent * local, so the parent's inverse has to stand on the left
            // to leave the local part.
            LocalRotation = Quaternion.Inverse(parent) * value;
        }
    }

    public Vector3 LossyScale
    {
        get
        {
            var s = LocalScale;
            for (var p = Parent; p is not null; p = p.Parent)
            {
                // Multiplies axis by axis and ignores rotation between levels: (2, 1, 1) under (3,
                // 1, 1) gives (6, 1, 1) at any angle.
                s *= p.LocalScale;
            }

            return s;
        }
    }

    /// <summary>Copies the local layout values (used when a tree is instantiated).</summary>
    internal virtual void CopyLocalFrom(Transform other)
    {
        LocalPosition = other.LocalPosition;
        LocalRotation = other.LocalRotation;
        LocalScale = other.LocalScale;
    }
}

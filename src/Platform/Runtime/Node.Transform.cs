using Microsoft.Xna.Framework;

namespace Volkara.Platform.Runtime;

/// <summary>
/// The transform. Local values are stored; the world matrix is rebuilt lazily on read, because tweens
/// write scale and rotation on hundreds of nodes every frame and most of them are read once, when drawn.
/// Rotation is in degrees: z turns in the plane; y is a spin about the vertical axis that drawing
/// shows as a horizontal squash; x is kept for completeness. Euler order is z, then x, then y.
/// </summary>
public sealed partial class Node
{
    private Vector3 _localPosition;
    private Vector3 _localEulerAngles;
    private Vector3 _localScale = Vector3.One;
    private Matrix _world = Matrix.Identity;
    private bool _worldDirty = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkTransformDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localEulerAngles;
        set
        {
            _localEulerAngles = value;
            MarkTransformDirty();
        }
    }

    /// <summary>The rotation in the plane (about z), degrees.</summary>
    public float LocalRotation
    {
        get => _localEulerAngles.Z;
        set => LocalEulerAngles = new Vector3(_localEulerAngles.X, _localEulerAngles.Y, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkTransformDirty();
        }
    }

    public Matrix LocalMatrix =>
        Matrix.CreateScale(_localScale)
        * Matrix.CreateRotationZ(MathHelper.ToRadians(_localEulerAngles.Z))
        * Matrix.CreateRotationX(MathHelper.ToRadians(_localEulerAngles.X))
        * Matrix.CreateRotationY(MathHelper.ToRadians(_localEulerAngles.Y))
        * Matrix.CreateTranslation(_localPosition);

    /// <summary>Local to world, row-vector convention: <c>world = local * parent</c>.</summary>
    public Matrix LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                _world = _parent == null ? LocalMatrix : LocalMatrix * _parent.LocalToWorld;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Matrix WorldToLocal => Matrix.Invert(LocalToWorld);

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = _parent == null ? value : Vector3.Transform(value, _parent.WorldToLocal);
    }

    /// <summary>World rotation as the sum of the local rotations up the tree (exact for the plane rotation).</summary>
    public Vector3 EulerAngles
    {
        get => _parent == null ? _localEulerAngles : _localEulerAngles + _parent.EulerAngles;
        set => LocalEulerAngles = _parent == null ? value : value - _parent.EulerAngles;
    }

    public float Rotation
    {
        get => EulerAngles.Z;
        set => LocalRotation = _parent == null ? value : value - _parent.Rotation;
    }

    /// <summary>The product of the scales up the tree; ignores the skew a rotated non-uniform parent adds.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _localScale * _parent.LossyScale;

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.TransformNormal(localDirection, LocalToWorld);

    /// <summary>The node's up axis (local +y) in world space, normalised.</summary>
    public Vector3 Up
    {
        get
        {
            var up = TransformDirection(Vector3.UnitY);
            return up == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(up);
        }
    }

    public Vector3 Right
    {
        get
        {
            var right = TransformDirection(Vector3.UnitX);
            return right == Vector3.Zero ? Vector3.UnitX : Vector3.Normalize(right);
        }
    }

    private void MarkTransformDirty()
    {
        if (_worldDirty)
        {
            // A dirty node's descendants are dirty too: a child can only be read clean through its parent.
            return;
        }
        _worldDirty = true;
        for (var i = 0; i < _children.Count; i++)
            _children[i].MarkTransformDirty();
    }
}

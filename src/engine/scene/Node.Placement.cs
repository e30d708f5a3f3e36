using System.Runtime.InteropServices;
using Engine.Primitives;

namespace Engine.Scene;

public partial class Node
{
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private float rotation;
    private Matrix4x4 localToWorld;
    private bool placementStale = true;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
                return;
            localPosition = value;
            Stage.MarkPictureChanged();
            InvalidatePlacement();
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
            Stage.MarkPictureChanged();
            InvalidatePlacement();
        }
    }

    /// <summary>The turn against the parent in degrees, anticlockwise as the player sees it.</summary>
    public float Rotation
    {
        get => rotation;
        set
        {
            if (rotation == value)
                return;
            rotation = value;
            Stage.MarkPictureChanged();
            InvalidatePlacement();
        }
    }

    /// <summary>The position in the world.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The product of the scales from the root down to this node.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (placementStale)
                ComputePlacement();
            return ref localToWorld;
        }
    }

    public Vector3 ToWorld(Vector3 local) => Fused.Transform(local, LocalToWorld);

    /// <summary>A world point in this node's space; the origin while the node is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Fused.Transform(world, inverse) : Vector3.Zero;

    /// <summary>The board lies in the x-z plane, so its nodes turn about y.</summary>
    private protected virtual Matrix4x4 CreateRotation(float radians) => Matrix4x4.CreateRotationY(-radians);

    // A stale node has only stale descendants, so the walk stops at the first one.
    private protected void InvalidatePlacement()
    {
        if (placementStale)
            return;
        placementStale = true;
        foreach (var child in CollectionsMarshal.AsSpan(children))
            child.InvalidatePlacement();
    }

    private void ComputePlacement()
    {
        var local = Matrix4x4.CreateScale(localScale);
        if (rotation != 0)
            local = Fused.Multiply(local, CreateRotation(float.DegreesToRadians(rotation)));
        local.Translation = LocalPosition;
        localToWorld = Parent is null ? local : Fused.Multiply(local, Parent.LocalToWorld);
        placementStale = false;
    }

    private void PlaceInWorld(Vector3 position, Vector3 scale)
    {
        Position = position;
        var inherited = Parent?.WorldScale ?? Vector3.One;
        if (inherited.X * inherited.Y * inherited.Z != 0)
            LocalScale = scale / inherited;
    }
}

namespace Crumb.Engine;

/// <summary>A collider that walks: solids stop it, and it slides along them.</summary>
public sealed class CharacterMover : Collider
{
    private const float Gap = CollisionWorld.TouchingDistance / 2;

    internal override bool HasBody => true;

    public void Move(Vector3 motion)
    {
        // One axis at a time, so that a wall takes away only the part of the motion that runs into it.
        for (int axis = 0; axis < 3; axis++)
        {
            if (motion[axis] == 0)
                continue;

            var direction = Vector3.Zero.WithElement(axis, MathF.Sign(motion[axis]));
            Node.Position += direction * FreeWay(direction, MathF.Abs(motion[axis]));
        }
    }

    private float FreeWay(Vector3 direction, float wanted)
    {
        var own = Shape;
        foreach (var other in Run.Current.Collisions.Colliders)
        {
            // What it already stands in, itself included, doesn't hold it: it could never get out.
            if (other is not Collider { IsTrigger: false } || other.Shape.Overlaps(own))
                continue;

            var grown = other.Shape with { Half = other.Shape.Half + own.Half - new Vector3(Gap / 2) };
            if (grown.Entry(new Ray(own.Center, direction), wanted + 2 * Gap) is { } distance)
                wanted = Math.Clamp(distance - 1.5f * Gap, 0, wanted);
        }

        return wanted;
    }
}

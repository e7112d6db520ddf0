using System.Collections.Concurrent;

namespace Crumb.Content;

/// <summary>The look of one café. It follows the <see cref="FloorPlan"/> and knows nothing of the rules.</summary>
public abstract class Room
{
    // Meshes never change, so all runs can share them.
    private static readonly ConcurrentDictionary<Type, IReadOnlyList<SetPiece>> Built = new();

    /// <summary>The picture of the counter and the board's tray: 1080 x 940, at the bottom of the screen.</summary>
    public abstract string Counter { get; }

    public abstract Color Background { get; }

    /// <summary>A strong bounce keeps the props as bright as the painted flats, which take no light.</summary>
    public virtual Lighting Lighting { get; } = new() { Bounce = new(0.8f, 0.73f, 0.72f) };

    public IReadOnlyList<SetPiece> Pieces => Built.GetOrAdd(GetType(), _ => Build());

    /// <summary>Adds the floor, walls, props, tables and chairs.</summary>
    public void Furnish(Node parent)
    {
        foreach (var piece in Pieces)
            piece.AddTo(parent);
    }

    /// <summary>Everything but the guests' tables and chairs.</summary>
    protected abstract void Decorate(Scenery scenery);

    /// <summary>Stands on the origin.</summary>
    protected abstract void Table(MeshBuilder mesh, int index);

    /// <summary>Stands on the origin and faces the player. Guests get in from the side, so it has no arms.</summary>
    protected abstract void Chair(MeshBuilder mesh, int index);

    private IReadOnlyList<SetPiece> Build()
    {
        var scenery = new Scenery();
        foreach (var (index, spot) in FloorPlan.Tables.Index())
        {
            scenery.Put(spot.Position.X, spot.Position.Z, mesh => Table(mesh, index), shadow: 0.72f);
            scenery.Put(spot.Seat.X, spot.Seat.Z, mesh => Chair(mesh, index), shadow: 0.42f);
        }

        Decorate(scenery);
        return scenery.Finish();
    }
}

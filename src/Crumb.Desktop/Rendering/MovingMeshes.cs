namespace Crumb.Desktop;

/// <summary>
/// The meshes that move, each as it was last drawn, and the areas of the big picture to draw again in a frame: where one
/// has moved, or changed, or gone, since. A mesh is drawn again only once some point of it has drifted half a pixel of the
/// window; a guest breathes, or a boat bobs, by less than that in most frames. They are compared at most every other frame.
/// </summary>
/// <param name="exact">Whether to draw a mesh again as soon as it moves at all, in every frame.</param>
/// <param name="clock">Times the turns; the system's unless a test's.</param>
internal sealed class MovingMeshes(int mostAreas, float areaCost, bool exact, TimeProvider? clock = null)
{
    // How far a mesh may drift, in the big picture's pixels: half a pixel of the window.
    private readonly float _drift = exact ? 0 : PictureSpace.Supersampling / 2f;

    // In a full café some guest has drifted half a pixel in almost every frame, and each pass over the big picture costs
    // a software GPU's threads a fixed while to wake and finish, whatever it draws. So what moves in the room is drawn
    // again at most every other frame of 60 a second, or in every frame of 30, and the interface in every frame.
    private static readonly TimeSpan Turn = TimeSpan.FromSeconds(1 / 40.0);

    private readonly TimeProvider _clock = clock ?? TimeProvider.System;
    private long _compared;

    private readonly Dictionary<Mesh, MeshBounds> _bounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<MeshRenderer, Pose> _poses = new(ReferenceEqualityComparer.Instance);

    // A guest's emote comes and goes in an idle café, and a frame in which nothing is done allocates nothing.
    private readonly Stack<Pose> _sparePoses = [];
    private int _frame;

    /// <summary>Where the picture is to be drawn again in this frame.</summary>
    public ChangedAreas Moved { get; } = new(mostAreas, areaCost);

    /// <summary>
    /// Finds the areas where a moving mesh has moved, or changed, or gone, and places in the batches each mesh that
    /// reaches into one, as it was last drawn, so that an area drawn again for another shows it as the rest of the picture
    /// does.
    /// </summary>
    /// <param name="sameRoom">Whether the room's picture is the one drawn; if not, all of it is drawn again.</param>
    public void Find(List<MeshRenderer> meshes, Lighting lighting, in PictureSpace space, bool sameRoom, CellBatches batches)
    {
        Moved.Clear(space.Whole);
        if (sameRoom && !exact && _clock.GetElapsedTime(_compared) < Turn)
            return;

        _compared = _clock.GetTimestamp();
        _frame++;
        if (!sameRoom)
            Moved.AddWhole();
        foreach (var mesh in meshes)
        {
            if (CellBatches.IsLaid(mesh))
                continue;

            if (!_poses.TryGetValue(mesh, out var pose))
                _poses[mesh] = pose = _sparePoses.TryPop(out var spare) ? spare.Reset() : new Pose();
            pose.Seen = _frame;
            if (pose.Update(mesh, space, BoundsOf(mesh.Mesh), redraw: !sameRoom, _drift))
            {
                Moved.Add(pose.Area);
                pose.Area = space.Covered(mesh.Mesh, pose.World);
                Moved.Add(pose.Area);
            }
        }

        foreach (var (mesh, pose) in _poses)
        {
            if (pose.Seen != _frame && _poses.Remove(mesh))
            {
                Moved.Add(pose.Area);
                _sparePoses.Push(pose);
            }
        }

        // A mesh that has moved by less than the drift, but wholly within an area that is drawn again anyway, is drawn
        // there as it is now, for nothing: a guest's face then moves with the head, not a frame or two after it.
        foreach (var mesh in meshes)
        {
            if (CellBatches.IsLaid(mesh))
                continue;
            var pose = _poses[mesh];
            if (!pose.HasChanged(mesh) || !IsMoved(pose.Area, wholly: true))
                continue;

            var area = space.Covered(mesh.Mesh, mesh.Node.WorldMatrix);
            if (IsMoved(area.Union(pose.Area), wholly: true))
            {
                pose.Take(mesh);
                pose.Area = area;
            }
        }

        // A mesh that reaches into no area drawn again would be scissored away whole, so it isn't even placed.
        foreach (var mesh in meshes)
        {
            if (!CellBatches.IsLaid(mesh) && _poses[mesh] is var pose && IsMoved(pose.Area, wholly: false))
                batches.Place(mesh, pose, lighting, space);
        }

        if (!sameRoom)
        {
            Reserve();
            batches.Reserve();
        }
    }

    /// <summary>Lets go of the last room's meshes, and keeps their records for the next.</summary>
    public void Forget()
    {
        foreach (var pose in _poses.Values)
            _sparePoses.Push(pose);
        _poses.Clear();
        _bounds.Clear();
    }

    /// <summary>Whether an area drawn again reaches into this one, or holds all of it.</summary>
    private bool IsMoved(Rect area, bool wholly)
    {
        for (int i = 0; i < Moved.Count; i++)
        {
            if (wholly ? Moved[i].Contains(area) : Moved[i].Overlaps(area))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Keeps records ready for as many moving meshes again as a new room began with. Emotes come long after, and more of
    /// them at once than ever before must not cost an idle frame its allocation-free state.
    /// </summary>
    private void Reserve()
    {
        int most = 2 * _poses.Count;
        _poses.EnsureCapacity(most);
        _sparePoses.EnsureCapacity(most);
        while (_sparePoses.Count < _poses.Count)
            _sparePoses.Push(new Pose());
    }

    private MeshBounds BoundsOf(Mesh mesh) =>
        _bounds.TryGetValue(mesh, out var bounds) ? bounds : _bounds[mesh] = MeshBounds.Of(mesh);
}

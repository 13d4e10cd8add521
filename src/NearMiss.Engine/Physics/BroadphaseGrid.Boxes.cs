using System.Runtime.Intrinsics;

namespace NearMiss.Engine;

/// <summary>
/// A world box as the ray test reads it: corners in whole 16-byte lanes with the fourth lane zero, so
/// the test's vector arithmetic never meets leftover bits there.
/// </summary>
internal readonly struct FiledBox(Vector3 min, Vector3 max)
{
    public readonly Vector128<float> min = min.AsVector128();
    public readonly Vector128<float> max = max.AsVector128();
}

/// <summary>
/// Copies of the filed colliders' world boxes beside the bucket entries: a ray tests a bucket's boxes in one
/// pass over packed memory and reads a collider only when its box lies across the ray. Boxes move every step
/// without a new filing, so a collider whose box moved queues itself here and its copies are brought up to
/// date before the next query. Large colliders are not filed and are always read from the collider.
/// </summary>
internal sealed partial class BroadphaseGrid
{
    // Each filed collider's slot lists the entries it was filed under: _slotEntries[_slotStart[s].._slotStart[s + 1]].
    private int[] _slotStart = new int[65];
    private int[] _slotEntries = new int[256];
    private Collider?[] _slotOwner = new Collider?[64];
    private int _slots, _slotFill;
    private readonly List<Collider> _moved = new(64);

    /// <summary>The collider's box changed: its copies are behind until the next query catches up.</summary>
    public void NoteMoved(Collider c)
    {
        if (c.boxCopyBehind) return;
        c.boxCopyBehind = true;
        _moved.Add(c);
    }

    /// <summary>Brings the copies of the colliders that moved since the last query up to date.</summary>
    private void CatchUpBoxes()
    {
        for (int i = 0; i < _moved.Count; i++)
        {
            var c = _moved[i];
            c.boxCopyBehind = false;
            int s = c.gridSlot;
            // A collider filed by another world, or no longer filed here, has no copies of ours to bring along.
            if ((uint)s >= (uint)_slots || _slotOwner[s] != c) continue;
            var box = new FiledBox(c.aabbMin, c.aabbMax);
            for (int k = _slotStart[s], end = _slotStart[s + 1]; k < end; k++) _boxes[_slotEntries[k]] = box;
        }
        _moved.Clear();
    }

    private void StartSlots(int colliders, int entries)
    {
        // Every copy is made afresh by this filing.
        for (int i = 0; i < _moved.Count; i++) _moved[i].boxCopyBehind = false;
        _moved.Clear();
        if (_slotStart.Length < colliders + 1) _slotStart = new int[colliders + 1];
        if (_slotOwner.Length < colliders) _slotOwner = new Collider?[Math.Max(colliders, _slotOwner.Length * 2)];
        if (_slotEntries.Length < entries) _slotEntries = new int[Math.Max(entries, _slotEntries.Length * 2)];
        Array.Clear(_slotOwner, 0, _slots);
        _slots = 0;
        _slotFill = 0;
    }

    private void OpenSlot(Collider c)
    {
        c.gridSlot = _slots;
        c.boxCopyBehind = false;
        _slotOwner[_slots] = c;
        _slotStart[_slots++] = _slotFill;
    }

    private void File(Collider c, int entry)
    {
        _items[entry] = c;
        _boxes[entry] = new FiledBox(c.aabbMin, c.aabbMax);
        _slotEntries[_slotFill++] = entry;
    }

    private void CloseSlots() => _slotStart[_slots] = _slotFill;

    private void ForgetSlots()
    {
        for (int i = 0; i < _moved.Count; i++) _moved[i].boxCopyBehind = false;
        _moved.Clear();
        Array.Clear(_slotOwner, 0, _slots);
        _slots = 0;
        _slotFill = 0;
    }
}

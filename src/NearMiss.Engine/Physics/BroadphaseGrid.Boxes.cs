using System.Runtime.InteropServices;

namespace NearMiss.Engine;

/// <summary>
/// Copies of the filed colliders' world boxes beside the bucket entries, one array per corner component, so
/// that a ray tests eight of a bucket's boxes at once and reads a collider only when its box lies across the
/// ray. Boxes move every step without a new filing: a collider whose box moved queues itself here, and its
/// copies are brought up to date before the next query. Large colliders are not filed; rays read them direct.
/// </summary>
internal sealed partial class BroadphaseGrid
{
    // Each filed collider's slot lists the entries it was filed under: _slotEntries[_slotStart[s].._slotStart[s + 1]].
    private int[] _slotStart = new int[65];
    private int[] _slotEntries = new int[256];
    private Collider?[] _slotOwner = new Collider?[64];
    private int _slots, _slotFill;
    private readonly List<Collider> _moved = new(64);

    // Corner components per entry, with a lane-width of spare room at the end for whole-vector loads.
    private float[] _loX = new float[256 + Lanes], _loY = new float[256 + Lanes], _loZ = new float[256 + Lanes];
    private float[] _hiX = new float[256 + Lanes], _hiY = new float[256 + Lanes], _hiZ = new float[256 + Lanes];

    private const int Lanes = 8;

    private void GrowBoxes(int entries)
    {
        if (_loX.Length >= entries + Lanes) return;
        int n = entries + Lanes;
        _loX = new float[n];
        _loY = new float[n];
        _loZ = new float[n];
        _hiX = new float[n];
        _hiY = new float[n];
        _hiZ = new float[n];
    }

    private void CopyBox(int entry, Vector3 min, Vector3 max)
    {
        _loX[entry] = min.X;
        _loY[entry] = min.Y;
        _loZ[entry] = min.Z;
        _hiX[entry] = max.X;
        _hiY[entry] = max.Y;
        _hiZ[entry] = max.Z;
    }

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
        // The arrays in locals: stores into one would otherwise make the loop fetch every field again.
        var owners = _slotOwner;
        var starts = _slotStart;
        var entries = _slotEntries;
        float[] loX = _loX, loY = _loY, loZ = _loZ, hiX = _hiX, hiY = _hiY, hiZ = _hiZ;
        int slots = _slots;
        foreach (var c in CollectionsMarshal.AsSpan(_moved))
        {
            c.boxCopyBehind = false;
            int s = c.gridSlot;
            // A collider filed by another world, or no longer filed here, has no copies of ours to bring along.
            if ((uint)s >= (uint)slots || owners[s] != c) continue;
            var min = c.aabbMin;
            var max = c.aabbMax;
            for (int k = starts[s], end = starts[s + 1]; k < end; k++)
            {
                int e = entries[k];
                loX[e] = min.X;
                loY[e] = min.Y;
                loZ[e] = min.Z;
                hiX[e] = max.X;
                hiY[e] = max.Y;
                hiZ[e] = max.Z;
            }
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
        CopyBox(entry, c.aabbMin, c.aabbMax);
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
